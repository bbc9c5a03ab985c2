using System.Numerics;

namespace Quillon.Content.Hud;

/// <summary>
/// Where the HUD's pieces sit on the 1920x1080 reference screen (it scales with the window's
/// height): the stick bottom left, the jump button bottom right with the skills on an arc around
/// it, the info bar top centre, the coins top right.
/// </summary>
internal static class HudLayout
{
    public const float Margin = 40f;

    /// <summary>
    /// The least canvas the pieces stay apart on, in canvas units. The width is a 4:3 screen's: the
    /// top row (the badge or the pause and skip, the bar, the coins) and the bottom one in flight
    /// (the stick, the fuel gauge, the fly buttons) just fit it. The height is the left column's
    /// (the pause, the ranking, the stick) with a little room; it is what lets a large UI scale
    /// grow the HUD past the reference on a wide window.
    /// </summary>
    public static readonly Vector2 MinimumCanvas = new(1440f, 920f);

    public const float StickRing = 300f;
    public const float StickKnob = 128f;
    public static readonly Vector2 StickCentre = new(Margin + 70f + StickRing / 2f, Margin + 40f + StickRing / 2f);

    public const float JumpSize = 220f;
    public static readonly Vector2 JumpCentre = new(-(Margin + 60f + JumpSize / 2f), Margin + 30f + JumpSize / 2f);   // from the bottom-right corner

    public const float SkillSize = 140f;
    public const float SkillArc = 300f;            // from the jump button's centre to a skill's
    public static readonly float[] SkillAngles = [165f, 125f, 85f];   // degrees: shield, jetpack, time reversal

    public const float FlyUpSize = 200f;
    public const float FlyDownSize = 128f;
    public static readonly Vector2 FlyDownOffset = new(-168f, -72f);   // from the jump button's centre

    public static readonly Vector2 GaugeSize = new(480f, 72f);
    public const float GaugeBottom = Margin + 30f;

    public static Vector2 SkillOffset(int slot)
    {
        float a = SkillAngles[slot] * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * SkillArc;
    }
}
