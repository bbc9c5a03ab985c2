using Quillon.World.Progress;

namespace Quillon.World.Core;

/// <summary>
/// A gem placed on the map; <see cref="index"/> is its place in the stage manager's gem list.
/// Taken, it pays <see cref="amount"/> gems, leaves the map's list of the day's gems (so it is not
/// there on the next start of the map that day), counts towards the gems ever collected, saves the
/// game and goes. A gem never expires.
/// </summary>
public sealed class GemCollectible : ExtraCollectible
{
    public const string CollectedCounter = "GEM_COLLECTED";

    public int index;
    public int amount = 1;

    public GemCollectible() => type = DropType.Premium;

    protected override void Active(ExtraPlayerControl player)
    {
        if (ExtraDataManager.Instance is { } data)
        {
            data.AddGem(amount);
            data.RemoveGem(index);
            var prefs = Runtime.Prefs;
            prefs.SetInt(CollectedCounter, prefs.GetInt(CollectedCounter) + 1);
            data.SaveGame();
        }
        base.Active(player);
        Destroy(GameObject);
    }
}
