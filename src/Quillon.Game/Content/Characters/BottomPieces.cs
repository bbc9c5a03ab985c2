/*
 * Dresses a rig from the waist down by adding boxes to its torso, hips and leg transforms through
 * a PieceKit. Build lays the waist band, then covers each leg by style: Bare fills in skin below a
 * short cover, and Joggers trims a long one. Shoes is a separate call that fills the space below.
 * The pieces meet because leg offsets run downward from the leg's origin and both trousers and
 * bare skin stop at Trouser, the height where the shoe begins.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Characters.RigSize;

namespace Quillon.Content.Characters;

/// <summary>
/// Bottoms on the hips and both legs, and the shoes. The waist band covers the torso's foot so a
/// short top never shows a gap; shorts and skirts leave the lower legs bare.
/// </summary>
public static class BottomPieces
{
    const float WaistBand = 0.1f;        // the bottom colour reaches this far up the torso
    const float ShortsLength = 0.3f;
    const float SkirtLength = 0.3f;
    const float LegGrow = 0.02f;
    const float BareShrink = 0.04f;
    const float Trouser = LegLength - ShoeHeight;

    public static void Build(PieceKit kit, BottomLook bottom)
    {
        var rig = kit.Rig;
        var c = bottom.Color;
        kit.Box("Waist", rig.Torso, new Vector3(0, WaistBand / 2f, 0), new Vector3(TorsoWidth + 0.02f, WaistBand, TorsoDepth + 0.02f), c);
        // Hung from the hips, not the legs, so it stays still while the legs swing. It runs from
        // the top of the waist band, 0.1 above the hips, to 0.2 below them.
        if (bottom.Style == BottomStyle.Skirt)
            kit.Box("Skirt", rig.Hips, new Vector3(0, -SkirtLength / 2f + WaistBand, 0), new Vector3(TorsoWidth + 0.08f, SkirtLength, TorsoDepth + 0.08f), c);

        foreach (var leg in (ReadOnlySpan<Transform>)[rig.LegL, rig.LegR])
        {
            float side = leg == rig.LegL ? -1f : 1f;
            switch (bottom.Style)
            {
                case BottomStyle.Shorts:
                    kit.Box("Shorts", leg, new Vector3(0, -ShortsLength / 2f, 0), new Vector3(LegWidth + LegGrow, ShortsLength, LegDepth + LegGrow), c);
                    Bare(kit, leg, ShortsLength);
                    break;
                case BottomStyle.Skirt:
                    // The skin starts 0.05 down, well above the hem, so no gap shows under the
                    // skirt.
                    Bare(kit, leg, 0.05f);
                    break;
                default:
                    kit.Box("Trouser", leg, new Vector3(0, -Trouser / 2f, 0), new Vector3(LegWidth, Trouser, LegDepth), c);
                    if (bottom.Style == BottomStyle.Joggers) Joggers(kit, leg, side, c);
                    break;
            }
        }
    }

    public static void Shoes(PieceKit kit, Color color)
    {
        var sole = RigParts.Shade(color, color.R + color.G + color.B > 2.4f ? 0.78f : 0.7f);
        foreach (var leg in (ReadOnlySpan<Transform>)[kit.Rig.LegL, kit.Rig.LegR])
        {
            // Shifted 0.03 forward, the shoe sticks out 0.07 past the leg in front but only 0.01
            // behind.
            kit.Box("Shoe", leg, new Vector3(0, -LegLength + ShoeHeight / 2f, 0.03f), new Vector3(LegWidth + 0.02f, ShoeHeight, LegDepth + 0.08f), color);
            kit.Box("Sole", leg, new Vector3(0, -LegLength + 0.015f, 0.03f), new Vector3(LegWidth + 0.03f, 0.03f, LegDepth + 0.09f), sole);
        }
    }

    static void Bare(PieceKit kit, Transform leg, float from)
    {
        // Whatever the start, the skin ends at the shoe's top, so from has to stay below Trouser
        // or the length turns negative.
        float length = Trouser - from;
        kit.Skin("Leg", leg, new Vector3(0, -from - length / 2f, 0), new Vector3(LegWidth - BareShrink, length, LegDepth - BareShrink));
    }

    static void Joggers(PieceKit kit, Transform leg, float side, Color c)
    {
        kit.Box("Stripe", leg, new Vector3(side * (LegWidth / 2f + 0.005f), -Trouser / 2f, 0), new Vector3(0.02f, Trouser - 0.02f, 0.06f), Color.White);
        kit.Box("Cuff", leg, new Vector3(0, -Trouser + 0.04f, 0), new Vector3(LegWidth + 0.03f, 0.08f, LegDepth + 0.03f), RigParts.Shade(c, 0.75f));
    }
}
