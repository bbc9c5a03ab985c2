namespace Quillon.App;

/// <summary>The game's object tags, the same in every mode.</summary>
public static class GameTags
{
    /// <summary>The player's body: what hazards, gates, pickups and triggers react to.</summary>
    public const string Player = "Player";
}
