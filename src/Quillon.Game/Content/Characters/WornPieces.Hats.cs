/*
 * Dresses a rig's hat point by assembling one hat from boxes, cylinders and spheres. Hat first
 * clears the point, then a single switch case issues the Box and Shape calls for the chosen style,
 * each with an offset from the point, a size, a colour and sometimes a rotation. The caller's
 * colour tints the main pieces or an accent, while the static colours here stay fixed whatever the
 * caller picks. Nothing is remembered between calls, so changing a style or colour means calling
 * Hat again.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Characters.RigParts;

namespace Quillon.Content.Characters;

public static partial class WornPieces
{
    static readonly Color _gold = Color.FromHex("#FFC83D");
    static readonly Color _ruby = Color.FromHex("#E8473B");
    static readonly Color _cream = Color.FromHex("#FFF4DC");
    static readonly Color _pinkInside = Color.FromHex("#FFB3CB");

    // The hat point sits a little above the head's top, so a hat rests on the hair.
    public static void Hat(Transform point, HatStyle style, Color color)
    {
        // Runs before the switch, so a style without a case still clears the point and then adds
        // nothing.
        Clear(point);
        var dark = Shade(color, 0.75f);
        switch (style)
        {
            case HatStyle.Cap:
                Box("Cap", point, new Vector3(0, 0.07f, 0), new Vector3(0.66f, 0.2f, 0.62f), color);
                Box("Brim", point, new Vector3(0, -0.01f, 0.42f), new Vector3(0.54f, 0.05f, 0.3f), Shade(color, 0.8f));
                break;
            case HatStyle.Beanie:
                Box("Beanie", point, new Vector3(0, 0.09f, 0), new Vector3(0.66f, 0.26f, 0.62f), color);
                // 0.02 larger than the beanie both ways, so the band stands 0.01 proud on each
                // side instead of sharing its faces.
                Box("Band", point, new Vector3(0, -0.03f, 0), new Vector3(0.68f, 0.09f, 0.64f), dark);
                Shape("Pom", PrimitiveMesh.Sphere, point, new Vector3(0, 0.28f, 0), new Vector3(0.17f), Color.White);
                break;
            case HatStyle.TopHat:
                Shape("Brim", PrimitiveMesh.Cylinder, point, new Vector3(0, -0.03f, 0), new Vector3(0.84f, 0.02f, 0.8f), color);
                // A cylinder's Y size is half its height: 0.22 about y 0.2 spans -0.02 to 0.42, so
                // the foot sinks into the brim, whose top is at -0.01.
                Shape("Crown", PrimitiveMesh.Cylinder, point, new Vector3(0, 0.2f, 0), new Vector3(0.56f, 0.22f, 0.54f), color);
                Shape("Band", PrimitiveMesh.Cylinder, point, new Vector3(0, 0.04f, 0), new Vector3(0.58f, 0.04f, 0.56f), _ruby);
                break;
            case HatStyle.Crown:
                Shape("Ring", PrimitiveMesh.Cylinder, point, new Vector3(0, 0.02f, 0), new Vector3(0.64f, 0.08f, 0.6f), _gold);
                for (int i = 0; i < 6; i++)
                {
                    float a = i * 60f * MathX.Deg2Rad;
                    var at = new Vector3(MathF.Sin(a) * 0.28f, 0.16f, MathF.Cos(a) * 0.26f);
                    // The yaw repeats the placement angle so each point faces outward. The 45
                    // degree roll stands the cube on an edge, reaching down to about 0.09, just
                    // inside the ring's top at 0.10.
                    Box("Point", point, at, new Vector3(0.1f, 0.1f, 0.1f), _gold, MathX.Euler(0f, i * 60f, 45f));
                }
                Box("Gem", point, new Vector3(0, 0.03f, 0.31f), new Vector3(0.09f, 0.09f, 0.03f), color, MathX.Euler(0f, 0f, 45f));
                break;
            case HatStyle.Cowboy:
                Box("Brim", point, new Vector3(0, -0.02f, 0.02f), new Vector3(0.9f, 0.04f, 0.8f), color);
                // Side takes -1 then 1, mirroring both offset and roll, so each brim side lifts at
                // its outer edge.
                for (int side = -1; side <= 1; side += 2)
                    Box("Brim side", point, new Vector3(0.44f * side, 0.04f, 0.02f), new Vector3(0.18f, 0.04f, 0.8f), color, MathX.Euler(0f, 0f, 35f * side));
                Box("Crown", point, new Vector3(0, 0.13f, 0), new Vector3(0.54f, 0.26f, 0.5f), color);
                // Centred on the crown's top face at 0.26, so a dark strip 0.01 proud suggests the
                // dent without cutting the crown.
                Box("Dent", point, new Vector3(0, 0.26f, 0), new Vector3(0.14f, 0.02f, 0.4f), dark);
                Box("Band", point, new Vector3(0, 0.04f, 0), new Vector3(0.56f, 0.06f, 0.52f), dark);
                break;
            case HatStyle.Party:
                for (int i = 0; i < 4; i++)
                {
                    // Tiers are 0.44, 0.34, 0.24 and 0.14 wide; a sixth would go negative. Their
                    // 0.11 rise is twice the 0.055 half height, so they stack without gaps.
                    float w = 0.44f - i * 0.1f;
                    Shape("Cone", PrimitiveMesh.Cylinder, point, new Vector3(0, 0.04f + i * 0.11f, 0.02f), new Vector3(w, 0.055f, w), i % 2 == 0 ? color : _cream);
                }
                Shape("Pom", PrimitiveMesh.Sphere, point, new Vector3(0, 0.5f, 0.02f), new Vector3(0.14f), _gold);
                break;
            case HatStyle.Bunny:
                Box("Band", point, new Vector3(0, -0.02f, 0), new Vector3(0.66f, 0.05f, 0.12f), color);
                for (int side = -1; side <= 1; side += 2)
                {
                    // The negated sign leans the ear tops outward. Both ear pieces share this
                    // tilt, keeping the pink aligned 0.005 in front of the ear.
                    var tilt = MathX.Euler(0f, 0f, -12f * side);
                    Box("Ear", point, new Vector3(0.15f * side, 0.24f, 0), new Vector3(0.13f, 0.46f, 0.06f), color, tilt);
                    Box("Ear inside", point, new Vector3(0.15f * side, 0.24f, 0.025f), new Vector3(0.07f, 0.34f, 0.02f), _pinkInside, tilt);
                }
                break;
            case HatStyle.Viking:
                Box("Helmet", point, new Vector3(0, 0.06f, 0), new Vector3(0.68f, 0.22f, 0.64f), color);
                Box("Rim", point, new Vector3(0, -0.04f, 0), new Vector3(0.7f, 0.06f, 0.66f), dark);
                Box("Ridge", point, new Vector3(0, 0.18f, 0), new Vector3(0.08f, 0.06f, 0.66f), dark);
                for (int side = -1; side <= 1; side += 2)
                {
                    Box("Horn", point, new Vector3(0.42f * side, 0.1f, 0), new Vector3(0.2f, 0.1f, 0.1f), _cream, MathX.Euler(0f, 0f, 30f * side));
                    // Rolled the same way as the horn, but this piece is upright, so its top leans
                    // inward.
                    Box("Horn tip", point, new Vector3(0.52f * side, 0.24f, 0), new Vector3(0.07f, 0.18f, 0.07f), _cream, MathX.Euler(0f, 0f, 12f * side));
                }
                break;
            case HatStyle.Chef:
                Shape("Band", PrimitiveMesh.Cylinder, point, new Vector3(0, 0.04f, 0), new Vector3(0.64f, 0.08f, 0.6f), color);
                Shape("Puff", PrimitiveMesh.Sphere, point, new Vector3(0, 0.3f, 0), new Vector3(0.78f, 0.42f, 0.72f), color);
                Shape("Puff top", PrimitiveMesh.Sphere, point, new Vector3(0.12f, 0.42f, -0.06f), new Vector3(0.4f, 0.3f, 0.4f), color);
                break;
            case HatStyle.Halo:
                for (int i = 0; i < 10; i++)
                {
                    // Ten steps of 36 degrees close the circle; change the count and the angle
                    // together.
                    float a = i * 36f * MathX.Deg2Rad;
                    Box("Halo", point, new Vector3(MathF.Sin(a) * 0.24f, 0.22f, MathF.Cos(a) * 0.24f), new Vector3(0.11f, 0.04f, 0.11f), color, MathX.Euler(0f, i * 36f, 0f));
                }
                break;
            case HatStyle.Flowers:
                Box("Band", point, new Vector3(0, -0.04f, 0), new Vector3(0.66f, 0.05f, 0.62f), Color.FromHex("#44C767"));
                Color[] petals = [color, Color.FromHex("#FFD64F"), Color.White, color, Color.FromHex("#B79AF7")];
                for (int i = 0; i < petals.Length; i++)
                {
                    // Five flowers run from -0.26 to 0.26. The array length drives the loop, so a
                    // sixth colour would land at 0.39, beyond the band's 0.33 half width.
                    float x = -0.26f + i * 0.13f;
                    // Depth falls from 0.3 in the middle to about 0.22 at the ends, curving the
                    // row around the brow.
                    Shape("Flower", PrimitiveMesh.Sphere, point, new Vector3(x, 0.01f, 0.3f - MathF.Abs(x) * 0.3f), new Vector3(0.13f), petals[i]);
                }
                break;
            case HatStyle.Bucket:
                Shape("Brim", PrimitiveMesh.Cylinder, point, new Vector3(0, -0.03f, 0), new Vector3(0.86f, 0.025f, 0.82f), dark);
                Shape("Crown", PrimitiveMesh.Cylinder, point, new Vector3(0, 0.08f, 0), new Vector3(0.64f, 0.11f, 0.6f), color);
                break;
        }
    }
}
