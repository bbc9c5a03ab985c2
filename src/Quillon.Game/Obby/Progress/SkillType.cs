namespace Quillon.Obby.Progress;

/// <summary>
/// The player's three skills; one charge is one use. Saves write the member names, so renaming a
/// member loses the charges stored under the old name.
/// </summary>
public enum SkillType
{
    Shield = 0,
    Jetpack = 1,
    TimeReversal = 2,
}
