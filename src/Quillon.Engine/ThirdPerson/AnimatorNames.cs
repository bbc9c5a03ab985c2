namespace Quillon.Engine.ThirdPerson;

/// <summary>The animator parameters the controller feeds; a controller without one of them is left alone.</summary>
public static class AnimatorNames
{
    public const string InputMagnitude = "InputMagnitude";
    public const string VerticalVelocity = "VerticalVelocity";
    public const string IsGrounded = "IsGrounded";
    public const string IsJumping = "IsJumping";
    public const string IsClimbing = "IsClimbing";
    public const string IsDead = "IsDead";
    public const string IsAiming = "IsAiming";
    public const string IsTwoHanded = "IsTwoHanded";
}
