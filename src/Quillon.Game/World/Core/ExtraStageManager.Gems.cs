using System.Collections;
using Quillon.Engine.Core;
using Quillon.World.Progress;

namespace Quillon.World.Core;

public sealed partial class ExtraStageManager
{
    /// <summary>
    /// Loads the save (with the player's set-up) and shows the gems still waiting in this map today;
    /// the first start of the day draws up to <see cref="maxGem"/> of them and saves that draw. An
    /// index the save names that the map has no gem for is passed over.
    /// </summary>
    void PlaceGems()
    {
        var data = ExtraDataManager.Instance;
        data?.LoadGame(true);
        foreach (var gem in gemCollectibles)
            if (gem.Exists()) gem.GameObject.SetActive(false);
        if (data is null) return;

        var shown = data.GetGemData();
        if (shown is null)
        {
            shown = new List<int>(gemCollectibles.Count);
            for (int i = 0; i < gemCollectibles.Count; i++) shown.Add(i);
            while (shown.Count > maxGem) shown.RemoveAt(Runtime.Random.Range(0, shown.Count));
            data.UpdateGemData(shown);
            StartRoutine(SaveAtEndOfFrame(data));
        }
        foreach (var index in shown)
        {
            if ((uint)index >= (uint)gemCollectibles.Count || !gemCollectibles[index].Exists()) continue;
            gemCollectibles[index].GameObject.SetActive(true);
        }
    }

    static IEnumerator SaveAtEndOfFrame(ExtraDataManager data)
    {
        yield return Wait.EndOfFrame;
        if (data.Exists()) data.SaveGame();
    }
}
