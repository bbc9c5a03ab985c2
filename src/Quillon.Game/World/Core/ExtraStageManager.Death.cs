using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;

namespace Quillon.World.Core;

// The player's death on a map goes one way: whoever sees the health run out (the death screen)
// lays the player down, and the death is ended exactly once, by a revive the player paid for or
// by the normal respawn. A second ending (a video paying after the player gave up, a button pressed
// twice) finds no death waiting and changes nothing.
public sealed partial class ExtraStageManager
{
    /// <summary>True from the moment the player's health ran out until the death was ended.</summary>
    public bool IsPlayerDown { get; private set; }

    static ThirdPersonCamera? FollowCamera => Camera.Main?.GetComponent<ThirdPersonCamera>();

    /// <summary>Lays the player down: the follow camera holds its view, and the death waits for <see cref="OnPlayerDeath"/>.</summary>
    public void OnPlayerDown()
    {
        if (IsPlayerDown) return;
        IsPlayerDown = true;
        if (FollowCamera is { } camera) camera.IsFreezed = true;
    }

    /// <summary>
    /// Ends the death the player is down in: with <paramref name="paidRevive"/> it stands up where
    /// it fell, otherwise it respawns as after any death. False, and nothing done, when no death is
    /// waiting.
    /// </summary>
    public bool OnPlayerDeath(bool paidRevive)
    {
        if (!IsPlayerDown) return false;
        RevivePlayer(paidRevive);
        return true;
    }

    void ReleaseCamera(bool behindPlayer)
    {
        if (FollowCamera is not { } camera) return;
        camera.IsFreezed = false;
        if (behindPlayer) camera.Reset();
    }
}
