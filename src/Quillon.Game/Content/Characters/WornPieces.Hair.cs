/*
 * Builds a hairstyle from coloured boxes, or one sphere, hung under a point on the head. Hair
 * empties the point, then either finishes a style in the first switch or lays the common top slab
 * and adds the style's parts in the second. Back, Sides and Fringe place the pieces that several
 * styles share, in the point's local space, with +Z to the front and lengths hanging down from
 * just above y = 0.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Characters.RigParts;

namespace Quillon.Content.Characters;

public static partial class WornPieces
{
    const float HairTop = 0.12f;   // thickness of the hair on top of the head

    public static void Hair(Transform point, HairStyle style, Color color)
    {
        // Removes every child of the point, whatever put it there, before the new pieces are
        // added, so restyling doesn't stack hair and None leaves the head bare.
        Clear(point);
        if (style == HairStyle.None) return;
        var edge = Shade(color, 0.85f);
        // These styles return early because they must not get the common top slab below.
        switch (style)
        {
            case HairStyle.Mohawk:
                Box("Crest", point, new Vector3(0, 0.1f, -0.02f), new Vector3(0.14f, 0.24f, 0.56f), color);
                Back(point, 0.22f, edge);
                return;
            case HairStyle.Afro:
                Shape("Afro", PrimitiveMesh.Sphere, point, new Vector3(0, 0.02f, -0.05f), new Vector3(0.86f, 0.62f, 0.82f), color);
                return;
            case HairStyle.Buzz:
                Box("Hair top", point, new Vector3(0, 0.01f, -0.01f), new Vector3(0.6f, 0.05f, 0.56f), color);
                Back(point, 0.2f, edge);
                return;
        }
        // Spans y from -0.02 to 0.10, low enough to overlap the tops of the back, sides and fringe
        // so no gap opens between them. A style without a case below ends up with this slab alone.
        Box("Hair top", point, new Vector3(0, HairTop / 2f - 0.02f, -0.01f), new Vector3(0.62f, HairTop, 0.58f), color);
        switch (style)
        {
            case HairStyle.Short:
                Back(point, 0.32f, edge);
                Sides(point, 0.18f, edge);
                Fringe(point, color);
                break;
            case HairStyle.Spiky:
                Back(point, 0.3f, edge);
                // One index sets both place and tilt, so the outer spikes mirror each other at
                // 0.17 either side, while the middle one has no sideways tilt and sits 0.03
                // further forward.
                for (int i = -1; i <= 1; i++)
                    Box($"Spike {i + 1}", point, new Vector3(0.17f * i, 0.15f, 0.03f * (1 - Math.Abs(i))),
                        new Vector3(0.17f, 0.2f, 0.17f), color, MathX.Euler(-10f, 0f, -22f * i));
                break;
            case HairStyle.Long:
                // Has its own box instead of Back: slightly wider and thicker, reaching from y =
                // 0.04 down to -0.76.
                Box("Hair back", point, new Vector3(0, -0.36f, -0.28f), new Vector3(0.64f, 0.8f, 0.12f), edge);
                Sides(point, 0.5f, edge);
                Fringe(point, color);
                break;
            case HairStyle.Bun:
                Back(point, 0.3f, edge);
                Fringe(point, color);
                Box("Bun", point, new Vector3(0, 0.15f, -0.2f), new Vector3(0.26f, 0.22f, 0.24f), color);
                break;
            case HairStyle.Ponytail:
                Back(point, 0.3f, edge);
                Sides(point, 0.2f, edge);
                Fringe(point, color);
                Box("Tie", point, new Vector3(0, -0.12f, -0.33f), new Vector3(0.14f, 0.08f, 0.08f), Color.FromHex("#FF6FA8"));
                Box("Tail", point, new Vector3(0, -0.36f, -0.38f), new Vector3(0.16f, 0.42f, 0.14f), color, MathX.Euler(12f, 0f, 0f));
                break;
            case HairStyle.Pigtails:
                Back(point, 0.32f, edge);
                Fringe(point, color);
                // Side flips both the offset and the tilt, which keeps the two pigtails mirrored.
                for (int side = -1; side <= 1; side += 2)
                {
                    Box("Tie", point, new Vector3(0.34f * side, -0.1f, -0.08f), new Vector3(0.1f, 0.08f, 0.1f), Color.FromHex("#FFD64F"));
                    Box("Pigtail", point, new Vector3(0.4f * side, -0.3f, -0.08f), new Vector3(0.14f, 0.36f, 0.14f), color, MathX.Euler(0f, 0f, -10f * side));
                }
                break;
            case HairStyle.Bob:
                Back(point, 0.44f, edge);
                Sides(point, 0.44f, edge, thick: 0.08f);
                Box("Fringe", point, new Vector3(0, -0.06f, 0.28f), new Vector3(0.64f, 0.14f, 0.06f), color);
                break;
            case HairStyle.Quiff:
                Back(point, 0.3f, edge);
                Sides(point, 0.16f, edge);
                Box("Quiff", point, new Vector3(0, 0.1f, 0.2f), new Vector3(0.5f, 0.16f, 0.24f), color, MathX.Euler(-18f, 0f, 0f));
                break;
        }
    }

    /// <summary>
    /// The top edge stays at y = 0.02 whatever the length, so a longer back grows downwards only:
    /// 0.32 ends at -0.30.
    /// </summary>
    static void Back(Transform p, float length, Color c) =>
        Box("Hair back", p, new Vector3(0, -length / 2f + 0.02f, -0.27f), new Vector3(0.62f, length, 0.1f), c);

    static void Sides(Transform p, float length, Color c, float thick = 0.06f)
    {
        // Keeps the inner face at 0.285 for any thickness, 0.005 inside half the head's width of
        // 0.58, so thicker sides grow outwards: 0.06 centres at 0.315, 0.08 at 0.325.
        float x = 0.29f + thick / 2f - 0.005f;
        for (int side = -1; side <= 1; side += 2)
            Box(side < 0 ? "Hair left" : "Hair right", p, new Vector3(x * side, -length / 2f + 0.02f, -0.06f), new Vector3(thick, length, 0.42f), c);
    }

    static void Fringe(Transform p, Color c) =>
        Box("Fringe", p, new Vector3(0, -0.04f, 0.275f), new Vector3(0.62f, 0.1f, 0.06f), c);
}
