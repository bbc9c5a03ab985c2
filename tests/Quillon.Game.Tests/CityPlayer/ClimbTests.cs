using System.Numerics;
using Quillon.Content.CityPlayer;
using Quillon.Engine.Input;
using Quillon.Engine.ThirdPerson;
using Quillon.Testing;

namespace Quillon.Game.Tests.CityPlayer;

public sealed class ClimbTests : CityPlayerTest
{
    // The tower's face 1.5 m ahead of the player.
    const string TowerAhead = """
        .TTT.
        .TTT.
        ..S..
        """;

    // Reaching a wall by the hook (or a jump) grabs it in the air, falling, not from its foot.
    [Fact]
    public void AWallGrabbedInMidAir_IsClimbedToTheTop()
    {
        LoadYard(TowerAhead);
        var climb = Player.GetComponent<FreeClimb>()!;
        Lift(4f);
        Step("hold W towards the wall", () => Host.Input.SetKey(Key.W, true));
        Until("grabbed the wall in the air", () => climb.IsClimbing, 60);
        Check("above the ground", () => Position.Y, Is.AtLeast(1f));
        float grabbed = Position.Y;
        Seconds(0.5f);
        Check("climbing up", () => Position.Y - grabbed, Is.AtLeast(0.5f));
        Until("on the roof", () => !climb.IsClimbing && Controller.Motor.IsGrounded, 600);
        Check("at the tower's top", () => Position.Y, Is.Near(PlayerYardScene.TowerHeight, 0.1f));
    }
}
