namespace Quillon.World.Humans;

/// <summary>The kinds of enemy a fight sends: street thugs, the police, a boss, a person of note.</summary>
public enum MobType
{
    Thug = 0,
    Police = 1,
    Boss = 2,
    VIP = 3,
}
