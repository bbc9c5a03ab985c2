using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Content.Course;

/// <summary>
/// How far the course player carries in a running jump, from the controller's own numbers: the
/// course lays every leap well inside it, so it stays fair without the later skills.
/// </summary>
internal static class CourseReach
{
    /// <summary>Share of the full reach a laid gap may use: room for a late take-off and an imperfect run-up.</summary>
    public const float Margin = 0.7f;

    /// <summary>Share of the jump height a leap may climb.</summary>
    public const float RiseMargin = 0.8f;

    public static float JumpSpeed => MathF.Sqrt(2f * CharacterMotor.DefaultGravity * ThirdPersonController.DefaultJumpHeight);

    /// <summary>
    /// Horizontal distance (m) covered at full running speed from take-off until the jump comes
    /// back down to <paramref name="rise"/> above its start; 0 when it never gets that high.
    /// </summary>
    public static float Distance(float rise)
    {
        float g = CharacterMotor.DefaultGravity, v = JumpSpeed;
        float disc = v * v - 2f * g * rise;
        if (disc < 0f) return 0f;
        return ThirdPersonController.DefaultMoveSpeed * (v + MathF.Sqrt(disc)) / g;
    }

    public static float MaxRise => ThirdPersonController.DefaultJumpHeight * RiseMargin;

    public static bool IsFair(in Leap leap) => leap.Rise <= MaxRise && leap.Gap <= Distance(leap.Rise) * Margin;
}
