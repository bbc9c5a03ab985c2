using Quillon.Content.Course;
using Quillon.Obby.Challenge;

namespace Quillon.Content.Challenge;

/// <summary>
/// Makes a furnished course a challenge in one call: its HUD pieces and revive offer, the keys on
/// their ledges and the chests on their pads, the pause menu's way back to the main lobby, and no
/// rewarded skip.
/// </summary>
public static class ChallengeContent
{
    public sealed record Setup(ChallengeUI? Ui, List<ChallengeKey> Keys, List<ChallengeChest> Chests);

    public static Setup AddTo(ObbyChallengeManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ChallengeLayers.Define(Engine.Core.Runtime.Current);
        var parts = manager.UIControl is { } ui ? ChallengeHud.Build(manager, ui) : default;
        if (manager.UIControl?.pauseMenu is { } pause) pause.lobbyScene = CourseScene.Name;
        // A stage bought with a video would be a bought score.
        manager.UIControl?.infoUI?.skipBtn?.SetActive(false);
        var keys = ChallengeSpots.Keys(manager.checkpointList, parts.KeyIcon);
        foreach (var key in keys) key.manager = manager;
        ChallengeSpots.Signs(keys);
        var chests = ChallengeSpots.Chests(manager.checkpointList, manager);
        return new Setup(parts.Ui, keys, chests);
    }
}
