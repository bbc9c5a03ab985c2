/*
 * Checks the third-person camera's placement: behind the target after a reset, in front of walls,
 * within its pitch and zoom limits, still when frozen, and shaken only briefly by a haptic. Most
 * tests take a target and a camera from Rig, run two frames to let the camera settle, then drive
 * it through its methods or the host's mouse and measure where it stands. Distances are taken from
 * the pivot above the target's feet, not from the feet.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Engine.Tests.ThirdPerson;

public class CameraTests : ControllerScene
{
    static (Transform Target, ThirdPersonCamera Camera) Rig(float targetYaw = 0f)
    {
        var target = new GameObject("target").Transform;
        target.Rotation = MathX.Euler(0f, targetYaw, 0f);
        var camera = new GameObject("camera").AddComponent(new ThirdPersonCamera { Target = target });
        return (target, camera);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void Reset_PutsTheCameraBehindTheTarget_LookingTheWayItFaces(float yaw)
    {
        var (target, camera) = Rig();
        Frames(2);
        // Turns the camera off its place first, so that Reset has something to undo.
        camera.RotateCamera(5f, 3f);
        target.Rotation = MathX.Euler(0f, yaw, 0f);

        // No frame runs between this call and the checks, so Reset itself has to move the camera.
        camera.Reset();

        var facing = target.Forward;
        var offset = camera.Transform.Position - target.Position;
        // The height is dropped before comparing directions, since the camera also looks down. A
        // dot product above 0.999 allows about 2.5 degrees of error.
        var flat = Vector3.Normalize(new Vector3(offset.X, 0f, offset.Z));
        Assert.True(Vector3.Dot(flat, -facing) > 0.999f, $"camera at {offset} for facing {facing}");
        Assert.True(offset.Y > 1.5f, "above the pivot, looking down");
        Assert.InRange(Vector3.Distance(camera.Transform.Position, target.Position + new Vector3(0f, 1.5f, 0f)), 4.99f, 5.01f);
        var look = camera.Transform.Forward;
        Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(look.X, 0f, look.Z)), facing) > 0.999f);
    }

    //        target (z = 0), facing +Z
    //   ======== wall face at z = -2
    //        camera would be at z = -4.8 without it
    [Fact]
    public void AWallBehindTheTarget_KeepsTheCameraInFrontOfIt_AndItBacksOutOnceTheWallIsGone()
    {
        // Centred at z = -2.5 and 1 m thick, so its near face lies at z = -2.
        var wall = Box("wall", new Vector3(0f, 2f, -2.5f), new Vector3(10f, 8f, 1f));
        var (_, camera) = Rig();
        Frames(2);
        for (int i = 0; i < 30; i++)
        {
            Frames(1);
            // Checked on each of the 30 frames, so a single dip into the wall fails. The camera
            // must keep more than 0.3 m clear of the face, at z > -1.7.
            Assert.True(camera.Transform.Position.Z > -2f + 0.3f, $"camera at {camera.Transform.Position} is in the wall");
        }

        wall.GameObject.SetActive(false);
        Seconds(2f);
        Assert.True(camera.Transform.Position.Z < -4.7f, $"camera stayed at {camera.Transform.Position}");
    }

    [Fact]
    public void ThePlayersOwnCapsule_DoesNotPullTheCameraIn()
    {
        Floor();
        var player = Player(Vector3.Zero);
        // No target is given: Init has to find the player by itself, which the Assert.Same below
        // confirms.
        var camera = new GameObject("camera").AddComponent(new ThirdPersonCamera());
        camera.Init();
        Frames(5);
        Assert.Same(player.Transform, camera.Target);
        Assert.InRange(Vector3.Distance(camera.Transform.Position, player.Transform.Position + new Vector3(0f, 1.5f, 0f)), 4.9f, 5.01f);
    }

    [Fact]
    public void LookInput_TurnsTheCamera_AndPitchStaysWithinItsLimits()
    {
        var (_, camera) = Rig();
        Frames(2);
        for (int i = 0; i < 100; i++)
        {
            // A negative second argument raises the pitch. A hundred such steps must end exactly
            // at MaxPitch, and one large positive step at MinPitch.
            camera.RotateCamera(1f, -1f);
            Frames(1);
        }
        Assert.Equal(camera.MaxPitch, camera.Pitch);
        Assert.InRange(camera.Yaw, 1f, 359f);
        camera.RotateCamera(0f, 1000f);
        // Read without running a frame, so the limit has to be applied inside RotateCamera.
        Assert.Equal(camera.MinPitch, camera.Pitch);
    }

    // A notch in from 5 m, then far more notches out than the range holds.
    [Fact]
    public void TheWheel_ZoomsTheCameraInAndOut_WithinItsLimits()
    {
        var (target, camera) = Rig();
        Frames(2);
        float Away() => Vector3.Distance(camera.Transform.Position, target.Position + new Vector3(0f, camera.PivotHeight, 0f));

        Host.Input.MouseWheel = 1f;
        Seconds(1f);
        Assert.InRange(Away(), 5f - camera.ZoomStep - 0.05f, 5f - camera.ZoomStep + 0.05f);

        // Sixty notches in all, far more than the zoom range holds.
        for (int i = 0; i < 20; i++)
        {
            Host.Input.MouseWheel = -3f;
            Frames(1);
        }
        Seconds(4f);
        Assert.InRange(Away(), camera.MaxZoom - 0.05f, camera.MaxZoom + 0.01f);
        camera.Reset();
        // Reset puts the camera behind the target but must keep the zoom the player chose.
        Assert.InRange(Away(), camera.MaxZoom - 0.01f, camera.MaxZoom + 0.01f);
    }

    [Fact]
    public void TheWheelOverTheUI_LeavesTheCameraWhereItIs()
    {
        var (_, camera) = Rig();
        var ui = Quillon.Engine.UI.UISystem.Of(Runtime);
        var canvas = Quillon.Engine.UI.UINode.Canvas("HUD", 0).Build(null);
        new Quillon.Engine.UI.UINode("list") { Components = { new Quillon.Engine.UI.Image() } }
            .At(new Vector2(0.5f, 0.5f), new Vector2(400f, 400f)).Build(canvas.Transform);
        Host.Input.MousePosition = new Vector2(640f, 360f);
        Frames(2);
        // Confirms that the pointer really is over the image, so a failure below points to the
        // camera and not to the layout.
        Assert.True(ui.IsPointerOverUI());

        Host.Input.MouseWheel = 2f;
        Seconds(1f);
        Assert.Equal(ThirdPersonCamera.DefaultDistance, camera.Distance);
    }

    [Fact]
    public void AFrozenCamera_HoldsStill_AtThePlaceItWasPut()
    {
        var (target, camera) = Rig();
        Frames(2);
        // Frozen before it is placed. The target then moves and the camera is told to turn, and
        // neither may shift it by any amount over 20 frames.
        camera.IsFreezed = true;
        var deathPos = new Vector3(3f, 4f, 5f);
        camera.SetPosition(deathPos);
        target.Position = new Vector3(20f, 0f, 0f);
        camera.RotateCamera(10f, 0f);
        Frames(20);
        Assert.Equal(deathPos, camera.Transform.Position);

        camera.IsFreezed = false;
        Seconds(2f);
        // The target is now some 18 m from where the camera was held, so being within 6 m shows
        // that it follows again.
        Assert.True(Vector3.Distance(camera.Transform.Position, target.Position) < 6f);
    }

    [Fact]
    public void AHaptic_ShakesTheViewBriefly_ThenTheCameraSettlesBack()
    {
        var (_, camera) = Rig();
        Frames(2);
        // The settled position, against which both the shake and the return are measured with the
        // same 1 mm limit.
        var rest = camera.Transform.Position;
        Quillon.Engine.Audio.Haptics.Of(Runtime).Play(Quillon.Engine.Audio.HapticType.HeavyImpact);
        Frames(3);
        Assert.True(Vector3.Distance(rest, camera.Transform.Position) > 1e-3f, "no shake");
        Seconds(1.5f);
        Assert.True(Vector3.Distance(rest, camera.Transform.Position) < 1e-3f, "still shaking");
    }
}
