using System.Collections;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.World.Core;

namespace Quillon.World.Progress;

public sealed partial class ExtraDataManager
{
    public const float AutoSaveSeconds = 60f;     // real time between saves in a map
    public const float AutoSaveRetrySeconds = 5f; // real time between looks for a map, elsewhere

    static readonly WaitRealSeconds _autoSaveWait = Wait.RealSeconds(AutoSaveSeconds);
    static readonly WaitRealSeconds _retryWait = Wait.RealSeconds(AutoSaveRetrySeconds);

    /// <summary>Saves every minute of real time while a map is up.</summary>
    public IEnumerator AutoSave()
    {
        yield return _autoSaveWait;
        while (true)
        {
            if (ExtraStageManager.HaveInstance)
            {
                SaveGame();
                yield return _autoSaveWait;
            }
            else
            {
                yield return _retryWait;
            }
        }
    }

    /// <summary>
    /// Hands the map's player what a load gives: the default inventory in place of whatever it
    /// carried (through the stage's inventory seam), and full health.
    /// </summary>
    public IEnumerator SetupPlayer(SaveData save)
    {
        yield return Wait.EndOfFrame;
        var stage = ExtraStageManager.Instance;
        if (stage?.player is not { } player || !player.Exists()) yield break;
        var inventory = stage.Hooks.Inventory;
        inventory?.ClearItems();
        yield return Wait.EndOfFrame;
        save.itemList = CopyOfDefaultInventory();
        if (inventory is not null)
            foreach (var item in save.itemList) inventory.AddItem(item.id, item.count);
        if (player.Exists() && player.GetComponent<ThirdPersonController>() is { } controller) controller.AddHealth(controller.MaxHealth);
    }
}
