using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Content.Course;

/// <summary>
/// How far the course player carries in a running jump, from the controller's own numbers: the
/// course lays every leap well inside it, so it stays fair without the later skills. A leap laid
/// for the double jump is measured against a second jump taken at the top of the first.
/// </summary>
internal static class CourseReach
{
    /// <summary>Share of the full reach a laid gap may use: room for a late take-off and an imperfect run-up.</summary>
    public const float Margin = 0.7f;

    /// <summary>Share of the jump height a leap may climb.</summary>
    public const float RiseMargin = 0.8f;

    /// <summary>How far before the edge a forgiving leap may be taken off and still land (m).</summary>
    public const float EarlyTakeOff = 2f;

    public static float JumpSpeed => MathF.Sqrt(2f * CharacterMotor.DefaultGravity * ThirdPersonController.DefaultJumpHeight);

    /// <summary>
    /// Horizontal distance (m) covered at full running speed from take-off until the jump comes
    /// back down to <paramref name="rise"/> above its start; 0 when it never gets that high.
    /// </summary>
    public static float Distance(float rise) => ThirdPersonController.DefaultMoveSpeed * AirTime(rise, 0f);

    /// <summary>The same with a second jump at the top of the first, from a standstill in height.</summary>
    public static float DoubleJumpDistance(float rise) =>
        ThirdPersonController.DefaultMoveSpeed * (JumpSpeed / CharacterMotor.DefaultGravity + AirTime(rise, ThirdPersonController.DefaultJumpHeight));

    public static float MaxRise => ThirdPersonController.DefaultJumpHeight * RiseMargin;

    public static float DoubleJumpMaxRise => 2f * ThirdPersonController.DefaultJumpHeight * RiseMargin;

    public static bool IsFair(in Leap leap) => leap.DoubleJump
        ? leap.Rise <= DoubleJumpMaxRise && leap.Gap <= DoubleJumpDistance(leap.Rise) * Margin
        : leap.Rise <= MaxRise && leap.Gap <= Distance(leap.Rise) * Margin;

    /// <summary>
    /// A leap that lets a new player get it a little wrong: a running jump from the very edge
    /// still comes down on the landing, and so does one taken <see cref="EarlyTakeOff"/> short of it.
    /// </summary>
    public static bool Forgives(in Leap leap)
    {
        if (leap.DoubleJump) return IsFair(leap);
        float reach = Distance(leap.Rise);
        return leap.Beyond >= reach && leap.Gap <= reach - EarlyTakeOff;
    }

    // Seconds from leaving `from` metres up, rising at the jump speed, until back down at `rise`.
    static float AirTime(float rise, float from)
    {
        float g = CharacterMotor.DefaultGravity, v = JumpSpeed;
        float disc = v * v - 2f * g * (rise - from);
        return disc < 0f ? 0f : (v + MathF.Sqrt(disc)) / g;
    }
}
