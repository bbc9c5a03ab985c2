using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;

namespace Quillon.World.Core;

// The player aboard: it rides the plane as a passenger, its body carried and not simulated, its
// collider and controls off, posed as standing; the same parts come back on when it leaves.
public sealed partial class AirDropSystem
{
    const string GroundDistanceParameter = "GroundDistance";

    static void SetAboard(ExtraPlayerControl player, bool aboard)
    {
        bool on = !aboard;
        var go = player.GameObject;
        if (go.GetComponent<Animator>() is { } animator)
        {
            if (animator.HasParameter(AnimatorNames.IsGrounded)) animator.SetBool(AnimatorNames.IsGrounded, true);
            if (animator.HasParameter(GroundDistanceParameter)) animator.SetFloat(GroundDistanceParameter, 0f);
        }
        if (player.CharacterController is { } controller)
        {
            controller.VerticalVelocity = 0f;
            controller.Enabled = on;
        }
        if (go.GetComponent<Rigidbody>() is { } body) body.IsKinematic = aboard;
        if (go.GetComponent<ThirdPersonInput>() is { } input) input.Enabled = on;
        if (go.GetComponent<CapsuleCollider>() is { } collider) collider.Enabled = on;
        if (go.GetComponent<FreeClimb>() is { } climb) climb.Enabled = on;
        player.Enabled = on;
    }

    static ThirdPersonCamera? PackageCamera => Camera.Main is { } main ? main.GetComponent<ThirdPersonCamera>() : null;

    static void PlayerCamera(bool on)
    {
        if (PackageCamera is { } orbit) orbit.Enabled = on;
    }

    void LockCameraInput(bool locked)
    {
        if (Player?.GetComponent<ThirdPersonInput>() is { } input) input.LockCameraInput = locked;
    }
}
