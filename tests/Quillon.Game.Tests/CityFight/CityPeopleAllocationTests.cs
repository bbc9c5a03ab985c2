/*
 * Measures the bytes allocated per frame in two situations, the crowd walking and a gang member
 * firing at the player, and requires both to be zero.
 */
using System.Numerics;
using Quillon.Content.Humans;
using Quillon.Testing;
using Quillon.World.Humans;

namespace Quillon.Game.Tests.CityFight;

public sealed class CityPeopleAllocationTests : CityFightTest
{


    // The crowd walking about the player as it crosses the square, then a gang's gunfire at it.
    [Fact]
    public void TheCrowdAboutThePlayer_AndAGangFiringAtIt_AllocateNothingPerFrame()
    {
        EnterCity();
        Until("the crowd out", () => Crowd.Walking.Count, PasserbyCrowd.DefaultCount, 120);
        long walking = FrameBytes(warmUp: 300);
        var gang = Living(HumanKinds.GangMember).First();
        StandAt(gang.Transform.Position + gang.Transform.Forward * 12f + new Vector3(0f, 0.3f, 0f), gang.Transform.Position, "before a gang");
        // Keeps the player alive under fire for as long as the measurement takes.
        Step("the player untouchable", () => Controller.IsInvulnerable = true);
        Until("the gang fires", () => StateOf(gang), "Fire", 300);
        long fighting = FrameBytes(warmUp: 120);
        // Both figures are asserted together, so a failure reports the two of them.
        Assert.True(walking == 0 && fighting == 0, $"per frame: walking {walking} bytes, fighting {fighting} bytes");
    }
}
