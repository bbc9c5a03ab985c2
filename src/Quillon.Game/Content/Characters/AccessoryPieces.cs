/*
 * Builds one character accessory out of boxes, spheres, cylinders, striped pieces and a picture,
 * all placed through the piece kit relative to the rig's torso or head. Build picks the pieces by
 * style, and both kinds of glasses go through Glasses. In either bone's space Y climbs from its
 * base, so TorsoHeight is the top of the torso, and +Z is the front. Paired pieces come from a
 * loop over side -1 and 1 that flips X.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Characters.RigSize;

namespace Quillon.Content.Characters;

/// <summary>
/// Accessories, each where it belongs: glasses and headphones on the head, a scarf or bow tie at
/// the neck, a backpack, cape or wings on the back. Glasses are a picture (frames and lenses) on
/// the face with arms back to the ears.
/// </summary>
public static class AccessoryPieces
{
    const float FaceFront = HeadDepth / 2f;
    const float GlassesLift = 0.012f;   // in front of the face decal
    /// <summary>
    /// Negative because the back faces -Z: subtracting from it moves a piece further out behind the
    /// body.
    /// </summary>
    const float Back = -TorsoDepth / 2f;

    static readonly Color _frame = Color.FromHex("#23232E");
    static readonly Color _clasp = Color.FromHex("#FFC83D");

    public static void Build(PieceKit kit, AccessoryStyle style, Color color)
    {
        var rig = kit.Rig;
        var dark = RigParts.Shade(color, 0.75f);
        // There is no default case, so a style not listed here adds no pieces.
        switch (style)
        {
            case AccessoryStyle.Backpack:
                // Half the pack's 0.2 depth equals its 0.1 offset, so its front face lies right
                // against the back; change the two together.
                kit.Box("Pack", rig.Torso, new Vector3(0, TorsoHeight * 0.52f, Back - 0.1f), new Vector3(0.52f, 0.56f, 0.2f), color);
                kit.Box("Pack pocket", rig.Torso, new Vector3(0, TorsoHeight * 0.4f, Back - 0.21f), new Vector3(0.38f, 0.22f, 0.05f), dark);
                for (int side = -1; side <= 1; side += 2)
                {
                    // The centre sits 0.012 out and the strap is 0.02 thick, which leaves its
                    // inner face 0.002 clear of the chest instead of in the same plane.
                    kit.Box("Strap", rig.Torso, new Vector3(0.2f * side, TorsoHeight * 0.7f, TorsoDepth / 2f + 0.012f), new Vector3(0.07f, TorsoHeight * 0.6f, 0.02f), dark);
                    // Runs from 0.09 behind the back, inside the pack, to 0.01 past the chest,
                    // where it meets the front strap.
                    kit.Box("Strap over", rig.Torso, new Vector3(0.2f * side, TorsoHeight + 0.01f, -0.04f), new Vector3(0.07f, 0.02f, TorsoDepth + 0.1f), dark);
                }
                break;
            case AccessoryStyle.Glasses:
            case AccessoryStyle.Sunglasses:
                Glasses(kit, style == AccessoryStyle.Sunglasses, color);
                break;
            case AccessoryStyle.Scarf:
                var knit = PrintTextures.MaterialFor(TopPrint.Stripes, color)!;
                float front = TorsoDepth / 2f + 0.05f;
                kit.Textured("Scarf", rig.Torso, new Vector3(0, TorsoHeight + 0.02f, 0), new Vector3(0.64f, 0.15f, TorsoDepth + 0.1f), knit);
                kit.Box("Scarf knot", rig.Torso, new Vector3(0.16f, TorsoHeight - 0.04f, front), new Vector3(0.15f, 0.13f, 0.08f), dark);
                // Its top, 0.1 below the torso's top, tucks just behind the knot, whose lower edge
                // is at 0.105.
                kit.Textured("Scarf end", rig.Torso, new Vector3(0.18f, TorsoHeight - 0.26f, front - 0.01f), new Vector3(0.13f, 0.32f, 0.05f), knit,
                    MathX.Euler(0f, 0f, -6f));
                kit.Box("Fringe", rig.Torso, new Vector3(0.2f, TorsoHeight - 0.43f, front - 0.01f), new Vector3(0.13f, 0.04f, 0.05f), dark, MathX.Euler(0f, 0f, -6f));
                break;
            case AccessoryStyle.Cape:
                kit.Box("Cape", rig.Torso, new Vector3(0, TorsoHeight / 2f - 0.22f, Back - 0.04f), new Vector3(0.86f, 1.3f, 0.04f), color);
                kit.Box("Cape collar", rig.Torso, new Vector3(0, TorsoHeight + 0.02f, -0.05f), new Vector3(0.8f, 0.08f, TorsoDepth), dark);
                // Set 0.005 further back and 0.01 wider than the cape, so the band shows over the
                // cloth and covers its bottom edge.
                kit.Box("Cape hem", rig.Torso, new Vector3(0, TorsoHeight / 2f - 0.84f, Back - 0.045f), new Vector3(0.87f, 0.07f, 0.04f), dark);
                for (int side = -1; side <= 1; side += 2)
                    kit.Shape("Clasp", PrimitiveMesh.Sphere, rig.Torso, new Vector3(0.3f * side, TorsoHeight - 0.02f, TorsoDepth / 2f - 0.02f), new Vector3(0.09f), _clasp);
                break;
            case AccessoryStyle.Wings:
                for (int side = -1; side <= 1; side += 2)
                {
                    // Turns about Y and Z both change sign with side, which makes the two wings
                    // mirror images; the tip shares the turn to stay in line.
                    var spread = MathX.Euler(0f, -20f * side, 24f * side);
                    kit.Box("Wing", rig.Torso, new Vector3(0.34f * side, TorsoHeight * 0.66f, Back - 0.14f), new Vector3(0.6f, 0.42f, 0.05f), color, spread);
                    kit.Box("Wing tip", rig.Torso, new Vector3(0.48f * side, TorsoHeight * 0.42f, Back - 0.2f), new Vector3(0.36f, 0.22f, 0.05f), RigParts.Shade(color, 0.92f), spread);
                }
                break;
            case AccessoryStyle.BowTie:
                var knot = new Vector3(0, TorsoHeight - 0.06f, TorsoDepth / 2f + 0.03f);
                kit.Box("Knot", rig.Torso, knot, new Vector3(0.07f, 0.07f, 0.05f), dark);
                // Each loop starts 0.025 from the middle, inside the knot's 0.035 half width, so
                // no gap shows.
                for (int side = -1; side <= 1; side += 2)
                    kit.Box("Bow", rig.Torso, knot + new Vector3(0.09f * side, 0, 0), new Vector3(0.13f, 0.12f, 0.04f), color, MathX.Euler(0f, 0f, 12f * side));
                break;
            case AccessoryStyle.Headphones:
                kit.Box("Headband", rig.Head, new Vector3(0, HeadHeight + 0.06f, 0), new Vector3(0.7f, 0.06f, 0.12f), dark);
                for (int side = -1; side <= 1; side += 2)
                {
                    kit.Box("Band side", rig.Head, new Vector3(0.34f * side, HeadHeight - 0.06f, 0), new Vector3(0.04f, 0.22f, 0.1f), dark);
                    // A cylinder stands on its end, so a quarter turn about Z points its flat
                    // faces at the ears.
                    kit.Shape("Ear cup", PrimitiveMesh.Cylinder, rig.Head, new Vector3(0.33f * side, HeadHeight * 0.5f, 0), new Vector3(0.24f, 0.05f, 0.24f), color,
                        MathX.Euler(0f, 0f, 90f));
                }
                break;
        }
    }

    static void Glasses(PieceKit kit, bool shaded, Color color)
    {
        var head = kit.Rig.Head;
        kit.Decal("Glasses", head, new Vector3(0, HeadHeight * 0.58f, FaceFront + GlassesLift), new Vector2(HeadWidth * 0.94f, HeadHeight * 0.4f),
            GlassesPicture.MaterialFor(shaded, color));
        // The extra 0.01 is half the arm's thickness, so it rests on the side of the head.
        // Sunglasses keep dark arms whatever the colour, which then only reaches the picture.
        for (int side = -1; side <= 1; side += 2)
            kit.Box("Glasses arm", head, new Vector3((HeadWidth / 2f + 0.01f) * side, HeadHeight * 0.6f, 0.1f), new Vector3(0.02f, 0.03f, 0.34f), shaded ? _frame : color);
    }
}
