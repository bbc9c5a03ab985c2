using Quillon.Content.Humans;
using Quillon.Testing;

namespace Quillon.Game.Tests.Humans;

public class HumanAllocationTests : StreetFight
{
    const int WarmUpFrames = 300;
    const int MeasuredFrames = 60;
    const int Windows = 3;

    // The quietest of a few windows: what every frame allocates shows in each of them, while a
    // one-off (a type loaded while other tests run) leaves at least one clean.
    long FrameBytes(int warmUp = WarmUpFrames)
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

    // The crowd strolling and looking about, then running from a shot, with the fighters held back.
    [Fact]
    public void StrollingAndFleeing_AllocateNothingPerFrame()
    {
        Load();
        Calm(HumanKinds.Thug, HumanKinds.ThugWithPistol, HumanKinds.GangMember, HumanKinds.Boss);
        long strolling = FrameBytes();
        FireIntoTheAir();
        long fleeing = FrameBytes(warmUp: 30);
        Check("still running", () => People(HumanKinds.Pedestrian).Count(p => StateOf(p) == "Flee"), Is.AtLeast(3));
        Assert.True(strolling == 0 && fleeing == 0, $"per frame: strolling {strolling} bytes, fleeing {fleeing} bytes");
    }

    // Thugs punching the player and gunmen firing at it, the player shot down and brought back.
    [Fact]
    public void TheFight_AllocatesNothingPerFrame()
    {
        Load();
        Until("punches and shots", () => People(HumanKinds.Thug).Any(t => StateOf(t) == "Punch") && People(HumanKinds.ThugWithPistol).Any(t => StateOf(t) == "Fire"), 600);
        long fighting = FrameBytes(warmUp: 60);
        Check("still fighting", () => People(HumanKinds.Thug).Any(t => StateOf(t) == "Punch"));
        Assert.True(fighting == 0, $"per frame: fighting {fighting} bytes");
    }
}
