using Quillon.Content.Humans;
using Quillon.Testing;

namespace Quillon.Game.Tests.Humans;

public class HumanAllocationTests : StreetFight
{
    const int WarmUpFrames = 300;


    // The crowd strolling and looking about, then running from a shot, with the fighters held back.
    [Fact]
    public void StrollingAndFleeing_AllocateNothingPerFrame()
    {
        Load();
        Calm(HumanKinds.Thug, HumanKinds.ThugWithPistol, HumanKinds.GangMember, HumanKinds.Boss);
        long strolling = FrameBytes(WarmUpFrames);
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
