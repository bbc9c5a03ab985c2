/*
 * Exercises wall climbing by walking a player along +Z into a block whose near face is at z = 3.
 * Build lays out the scene and leaves the player, the FreeClimb component and the block ready; the
 * tests then steer through player.Input and step time. They watch IsClimbing, the climb events and
 * the player's position to tell grabbing, hanging, topping out and letting go apart. Build has to
 * run first, because it fills the player and climb fields.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Engine.Tests.ThirdPerson;

//   side view, walking along +Z:
//                 ______ top at y = 3
//            o-> |      |
//   =============|______|=====
//               z = 3
public class FreeClimbTests : ControllerScene
{
    ThirdPersonController player = null!;
    FreeClimb climb = null!;

    GameObject Build(string tag = FreeClimb.ClimbableTag, int layer = 0)
    {
        Floor(100f);
        // Centre (0, 1.5, 4) and size (6, 3, 2) span x -3 to 3, y 0 to 3 and z 3 to 5, which the
        // position checks below rely on.
        var block = Box("block", new Vector3(0f, 1.5f, 4f), new Vector3(6f, 3f, 2f), layer: layer).GameObject;
        block.Tag = tag;
        player = Player(Vector3.Zero);
        player.CameraTransform = ViewFrom(0f);
        climb = player.GameObject.AddComponent(new FreeClimb());
        Frames(1);
        return block;
    }

    [Fact]
    public void WalkingIntoAClimbableWall_GrabsIt_ClimbsUp_AndTopsOutOnTheEdge()
    {
        Build();
        int starts = 0, ends = 0;
        climb.OnClimbStart += () => starts++;
        climb.OnClimbEnd += () => ends++;
        player.Input = Vector3.UnitZ;

        Until("grabs the wall", () => climb.IsClimbing, 100);
        // The grab comes 0.4 to 0.9 units short of the face at z = 3, so the body hangs in front
        // of the wall and not inside it.
        Assert.True(player.Transform.Position.Z is > 2.1f and < 2.6f, $"grabbed at {player.Transform.Position}");
        Until("tops out", () => !climb.IsClimbing, 200);
        player.Input = Vector3.Zero;
        Frames(20);

        Assert.InRange(player.Transform.Position.Y, 2.95f, 3.05f);
        Assert.True(player.Transform.Position.Z > 3f);
        Assert.True(player.Motor.IsGrounded);
        Assert.Equal((1, 1), (starts, ends));
    }

    [Fact]
    public void OnTheWall_SidewaysInputMovesAlongIt_AndNoInputHangsStill()
    {
        Build();
        player.Input = Vector3.UnitZ;
        Until("grabs the wall", () => climb.IsClimbing, 100);
        Frames(10);
        player.Input = Vector3.Zero;
        Frames(5);
        var hang = player.Transform.Position;
        // A jump request while hanging has to be ignored; the 0.02 limit then also catches any
        // slow slide down the wall.
        player.Jump(false);
        Seconds(0.5f);
        Assert.False(player.IsJumping, "no jumping off the wall");
        Assert.True(Vector3.Distance(player.Transform.Position, hang) < 0.02f, $"slid to {player.Transform.Position}");

        player.Input = Vector3.UnitX;
        Seconds(0.5f);
        var moved = player.Transform.Position - hang;
        Assert.True(moved.X > 1f && MathF.Abs(moved.Y) < 0.05f && MathF.Abs(moved.Z) < 0.05f, $"moved {moved}");
        Assert.True(climb.IsClimbing);
    }

    [Theory]
    [InlineData("Untagged", 0, false)]    // a plain wall only blocks
    [InlineData("Untagged", 9, true)]     // climbable by layer
    [InlineData("Climbable", 0, true)]
    public void OnlyClimbableWalls_AreGrabbed(string tag, int layer, bool climbable)
    {
        Build(tag, layer);
        // The mask holds layer 9 alone, yet the tagged block on layer 0 is still grabbed: a
        // matching tag or a matching layer is enough.
        climb.ClimbableLayers = LayerMask.Of(9);
        bool grabbed = false;
        climb.OnClimbStart += () => grabbed = true;
        player.Input = Vector3.UnitZ;
        Seconds(1.5f);
        Assert.Equal(climbable, grabbed);
        // Walking against the wall leaves the feet near 0, so a height above 1 shows a real climb
        // and not just a raised event.
        Assert.Equal(climbable, player.Transform.Position.Y > 1f);
    }

    [Fact]
    public void WithFreeClimbTurnedOff_TheWallIsNotGrabbed()
    {
        Build();
        climb.EnableFreeClimb = false;
        player.Input = Vector3.UnitZ;
        Seconds(1.5f);
        Assert.False(climb.IsClimbing);
        Assert.InRange(player.Transform.Position.Y, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuickExit_LetsGo_AndThePlayerFallsAndWalksAgain(bool shortened)
    {
        Build();
        player.Input = Vector3.UnitZ;
        Until("grabs the wall", () => climb.IsClimbing, 100);
        Seconds(0.3f);
        Assert.True(player.Transform.Position.Y > 0.5f);

        // Input points away from the wall before the release, so the player can walk off towards
        // -Z once it has landed.
        player.Input = -Vector3.UnitZ;
        climb.QuickExit(shortened);
        Assert.False(climb.IsClimbing);
        Until("back on the floor", () => player.Motor.IsGrounded && player.Transform.Position.Y < 0.05f, 150);
        var landed = player.Transform.Position;
        Seconds(0.5f);
        Assert.True(landed.Z - player.Transform.Position.Z > 2f, "walks away again");
    }
}
