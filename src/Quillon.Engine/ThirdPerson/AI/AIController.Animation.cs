using System.Numerics;

namespace Quillon.Engine.ThirdPerson.AI;

// The same parameters the player's controller feeds, so one animator controller serves both.
public sealed partial class AIController
{
    void FeedAnimator()
    {
        if (Animator is null) return;
        var v = Velocity;
        SetFloat(AnimatorNames.InputMagnitude, new Vector2(v.X, v.Z).Length() / ThirdPersonController.DefaultMoveSpeed);
        SetFloat(AnimatorNames.VerticalVelocity, v.Y);
        SetBool(AnimatorNames.IsGrounded, IsGrounded);
        SetBool(AnimatorNames.IsJumping, engaged && agent is { IsOnOffMeshLink: true });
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
