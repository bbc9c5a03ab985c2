using Quillon.Engine.Input;
using Quillon.World.Core;

namespace Quillon.Game.Tests.CityPlayer;

public sealed class AllocationTests : CityPlayerTest
{
    const int WarmUpFrames = 120;

    // Long enough ahead (+Z) for the run.
    static readonly string _longGround = string.Join('\n', [.. Enumerable.Repeat(".....", 19), "..S.."]);


    // Running (footsteps patter, the jump button is judged every frame), then gliding, the
    // player's frames allocate nothing; the rest of the game runs alongside and counts too.
    [Fact]
    public void RunningAndGliding_AllocateNothingPerFrame()
    {
        LoadYard(_longGround);
        Step("run", () => Host.Input.SetKey(Key.W, true));
        long running = FrameBytes(WarmUpFrames);
        Check("still running on the ground", () => Player.GroundDistance < ExtraPlayerControl.GroundedDistance);
        Step("stop", () => Host.Input.SetKey(Key.W, false));
        Lift(200f);
        Tap(Key.Space, "glide");
        long gliding = FrameBytes(WarmUpFrames);
        Check("still gliding", () => Player.Gliding);
        Assert.True(running == 0 && gliding == 0, $"per frame: running {running} bytes, gliding {gliding} bytes");
    }
}
