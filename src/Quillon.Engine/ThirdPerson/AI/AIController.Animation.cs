using System.Numerics;
using Quillon.Engine.Navigation;

namespace Quillon.Engine.ThirdPerson.AI;

// The same parameters the player's controller feeds, so one animator controller serves both.
public sealed partial class AIController
{
    void FeedAnimator()
    {
        if (Animator is null) return;
        var v = Velocity;
        bool crossing = engaged && agent is { IsOnOffMeshLink: true };
        bool climbing = crossing && agent!.CurrentLinkKind == OffMeshLinkKind.Climb;
        // A climb's pace is mostly upwards; the climbing cycle runs at the player's full-stick rate.
        SetFloat(AnimatorNames.InputMagnitude, climbing ? 1f : new Vector2(v.X, v.Z).Length() / ThirdPersonController.DefaultMoveSpeed);
        SetFloat(AnimatorNames.VerticalVelocity, v.Y);
        SetBool(AnimatorNames.IsGrounded, IsGrounded);
        SetBool(AnimatorNames.IsJumping, crossing && agent!.CurrentLinkKind == OffMeshLinkKind.Jump);
        SetBool(AnimatorNames.IsClimbing, climbing);
    }

    void SetBool(string name, bool value)
    {
        if (Animator is { } a && a.HasParameter(name)) a.SetBool(name, value);
    }

    void SetFloat(string name, float value)
    {
        if (Animator is { } a && a.HasParameter(name)) a.SetFloat(name, value);
    }
}
