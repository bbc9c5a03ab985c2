using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.World.Core;

namespace Quillon.World.Humans;

/// <summary>
/// The player as the city's people find it: the stage's player, else the character tagged as the
/// player (a range or a test scene has no stage). Kept once found; a search with none about is
/// not tried again for a moment, so a crowd asking every frame costs nothing.
/// </summary>
public static class PlayerLocator
{
    const float RetrySeconds = 0.5f;   // game time between searches while there is no player

    static readonly HostStatic<Transform?> _found = new();
    static readonly HostStatic<double> _nextSearch = new(() => double.NegativeInfinity);

    public static Transform? Player
    {
        get
        {
            var found = _found.Value;
            if (found.Exists()) return found;
            double now = Runtime.Current.Time.Time;
            if (now < _nextSearch.Value) return null;
            _nextSearch.Value = now + RetrySeconds;
            found = Search();
            _found.Value = found;
            return found;
        }
    }

    static Transform? Search()
    {
        if (ExtraStageManager.HaveInstance && ExtraStageManager.Instance?.player is { IsAlive: true } player) return player.Transform;
        return Component.FindObjectOfType<ThirdPersonController>() is { } body && body.GameObject.CompareTag(GameTags.Player) ? body.Transform : null;
    }
}
