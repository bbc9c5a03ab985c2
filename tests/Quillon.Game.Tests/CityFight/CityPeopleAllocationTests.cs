using System.Numerics;
using Quillon.Content.Humans;
using Quillon.Testing;
using Quillon.World.Humans;

namespace Quillon.Game.Tests.CityFight;

public sealed class CityPeopleAllocationTests : CityFightTest
{
    const int MeasuredFrames = 60;
    const int Windows = 3;

    // The quietest of a few windows: what every frame allocates shows in each of them, while a
    // one-off (a type loaded while other tests run) leaves at least one clean.
    long FrameBytes(int warmUp)
    {
        Frames(warmUp);
        long least = long.MaxValue;
        for (int w = 0; w < Windows; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(MeasuredFrames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least / MeasuredFrames;
    }

    // The crowd walking about the player as it crosses the square, then a gang's gunfire at it.
    [Fact]
    public void TheCrowdAboutThePlayer_AndAGangFiringAtIt_AllocateNothingPerFrame()
    {
        EnterCity();
        Until("the crowd out", () => Crowd.Walking.Count, PasserbyCrowd.DefaultCount, 120);
        long walking = FrameBytes(warmUp: 300);
        var gang = Living(HumanKinds.GangMember).First();
        StandAt(gang.Transform.Position + gang.Transform.Forward * 12f + new Vector3(0f, 0.3f, 0f), gang.Transform.Position, "before a gang");
        Step("the player untouchable", () => Controller.IsInvulnerable = true);
        Until("the gang fires", () => StateOf(gang), "Fire", 300);
        long fighting = FrameBytes(warmUp: 120);
        Assert.True(walking == 0 && fighting == 0, $"per frame: walking {walking} bytes, fighting {fighting} bytes");
    }
}
