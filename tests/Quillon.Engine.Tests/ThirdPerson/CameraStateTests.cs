/*
 * Checks how the third-person camera moves between its named states: blended, at once, or not at
 * all for an unknown name. Build makes a target at the origin and a camera looking at it, and the
 * tests then change the state, step frames and compare the distance, side offset and field of view
 * with the values held by the state itself.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using Quillon.Testing;

namespace Quillon.Engine.Tests.ThirdPerson;

// The target faces +Z; the camera sits behind it, 5 m from the pivot, seeing 60 degrees wide.
public class CameraStateTests : ControllerScene
{
    Transform target = null!;
    ThirdPersonCamera cam = null!;
    Camera view = null!;

    void Build()
    {
        target = new GameObject("target").Transform;
        var obj = new GameObject("camera");
        view = obj.AddComponent(new Camera { FieldOfView = 60f });
        // With no pitch the camera is level with its pivot, so the whole 5 m shows up along Z and
        // Behind can measure it.
        cam = obj.AddComponent(new ThirdPersonCamera { Target = target, Pitch = 0f, RestPitch = 0f });
        Frames(2);
    }

    /// <summary>
    /// Both offsets are read along the world axes, which works only while the target keeps facing
    /// +Z.
    /// </summary>
    float Behind => target.Position.Z - cam.Transform.Position.Z;
    float Right => cam.Transform.Position.X - target.Position.X;

    [Fact]
    public void Aiming_BlendsOverTheRightShoulder_AndResetBlendsBack()
    {
        Build();
        Step("aim", () => cam.ChangeState(ThirdPersonCamera.AimingStateName, blend: true));
        Frames(2);
        // Two frames in, the view must have left 60 degrees but still be wider than 50, which
        // tells a blend from a jump.
        Check("on its way, not there", () => (cam.CurrentStateName, view.FieldOfView < 60f, view.FieldOfView > 50f), (ThirdPersonCamera.AimingStateName, true, true));
        Seconds(1f);
        var aim = cam.States.Single(s => s.Name == ThirdPersonCamera.AimingStateName);
        Check("close behind", () => Behind, Is.Near(aim.Distance, 0.05f));
        Check("to the right", () => Right, Is.Near(aim.SideOffset, 0.05f));
        Check("narrower", () => view.FieldOfView, Is.Near(aim.FieldOfView, 0.01f));

        Step("reset", () => cam.ResetState());
        Seconds(1f);
        Check("back behind, centred, as wide as before", () => (MathF.Round(Behind, 2), MathF.Round(Right, 2), view.FieldOfView), (5f, 0f, 60f));
    }

    [Fact]
    public void TheScope_JumpsInWithoutABlend_AndAnUnknownStateChangesNothing()
    {
        Build();
        Step("look through the scope", () => cam.ChangeState(ThirdPersonCamera.ScopeStateName, blend: false));
        Frames(1);
        var scope = cam.States.Single(s => s.Name == ThirdPersonCamera.ScopeStateName);
        Check("at once narrow", () => view.FieldOfView, Is.Near(scope.FieldOfView, 0.01f));
        Step("ask for a state that does not exist", () => cam.ChangeState("Nope", blend: false));
        Frames(1);
        // Compared exactly: the refused change must not start even a slight drift.
        Check("still the scope", () => (cam.CurrentStateName, view.FieldOfView), (ThirdPersonCamera.ScopeStateName, scope.FieldOfView));
    }

    [Fact]
    public void WhileAiming_TheWheelLeavesTheDistanceAlone()
    {
        Build();
        cam.ChangeState(ThirdPersonCamera.AimingStateName, blend: false);
        Frames(1);
        Step("zoom out by the wheel", () =>
        {
            // The wheel is turned for one frame and put back to 0, so later frames see no more
            // scrolling.
            Host.Input.MouseWheel = -3f;
            Frames(1);
            Host.Input.MouseWheel = 0f;
        });
        // Distance is the camera's own zoom setting, apart from the aiming state's distance that
        // the view uses meanwhile.
        Check("the wanted distance is the camera's own", () => cam.Distance, ThirdPersonCamera.DefaultDistance);
        Seconds(0.5f);
        Check("and the view stays close", () => Behind, Is.Near(cam.States.Single(s => s.Name == ThirdPersonCamera.AimingStateName).Distance, 0.05f));
    }
}
