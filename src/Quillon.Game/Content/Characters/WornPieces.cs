using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Characters.RigParts;

namespace Quillon.Content.Characters;

/// <summary>
/// Hair, hats and the jetpack, built from boxes at the rig's attachment points. Hair sits on the
/// point at the top of the head (y 0 is the head's top, the head spans ±0.29 across, ±0.27 deep).
/// </summary>
public static class WornPieces
{
    const float HairTop = 0.12f;   // thickness of the hair on top of the head

    public static void Hair(Transform point, HairStyle style, Color color)
    {
        Clear(point);
        if (style == HairStyle.None) return;
        var edge = Shade(color, 0.85f);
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
                for (int i = -1; i <= 1; i++)
                    Box($"Spike {i + 1}", point, new Vector3(0.17f * i, 0.15f, 0.03f * (1 - Math.Abs(i))),
                        new Vector3(0.17f, 0.2f, 0.17f), color, MathX.Euler(-10f, 0f, -22f * i));
                break;
            case HairStyle.Long:
                Box("Hair back", point, new Vector3(0, -0.36f, -0.28f), new Vector3(0.64f, 0.8f, 0.12f), edge);
                Sides(point, 0.5f, edge);
                Fringe(point, color);
                break;
            case HairStyle.Bun:
                Back(point, 0.3f, edge);
                Fringe(point, color);
                Box("Bun", point, new Vector3(0, 0.15f, -0.2f), new Vector3(0.26f, 0.22f, 0.24f), color);
                break;
        }
    }

    static void Back(Transform p, float length, Color c) =>
        Box("Hair back", p, new Vector3(0, -length / 2f + 0.02f, -0.27f), new Vector3(0.62f, length, 0.1f), c);

    static void Sides(Transform p, float length, Color c)
    {
        for (int side = -1; side <= 1; side += 2)
            Box(side < 0 ? "Hair left" : "Hair right", p, new Vector3(0.315f * side, -length / 2f + 0.02f, -0.06f), new Vector3(0.06f, length, 0.42f), c);
    }

    static void Fringe(Transform p, Color c) =>
        Box("Fringe", p, new Vector3(0, -0.04f, 0.275f), new Vector3(0.62f, 0.1f, 0.06f), c);

    public static void Hat(Transform point, HatStyle style, Color color)
    {
        Clear(point);
        switch (style)
        {
            case HatStyle.Cap:
                Box("Cap", point, new Vector3(0, 0.07f, 0), new Vector3(0.66f, 0.2f, 0.62f), color);
                Box("Brim", point, new Vector3(0, -0.01f, 0.42f), new Vector3(0.54f, 0.05f, 0.3f), Shade(color, 0.8f));
                break;
            case HatStyle.Beanie:
                Box("Beanie", point, new Vector3(0, 0.09f, 0), new Vector3(0.66f, 0.26f, 0.62f), color);
                Box("Band", point, new Vector3(0, -0.03f, 0), new Vector3(0.68f, 0.09f, 0.64f), Shade(color, 0.75f));
                Shape("Pom", PrimitiveMesh.Sphere, point, new Vector3(0, 0.28f, 0), new Vector3(0.17f), Color.White);
                break;
        }
    }

    public static void Jetpack(Transform point)
    {
        Clear(point);
        var metal = Color.FromHex("#AEB6C4");
        var dark = Color.FromHex("#4B5563");
        Box("Pack", point, new Vector3(0, 0, -0.06f), new Vector3(0.36f, 0.42f, 0.12f), dark);
        for (int side = -1; side <= 1; side += 2)
        {
            Shape("Tank", PrimitiveMesh.Cylinder, point, new Vector3(0.14f * side, 0.02f, -0.16f), new Vector3(0.2f, 0.25f, 0.2f), metal);
            Shape("Nozzle", PrimitiveMesh.Cylinder, point, new Vector3(0.14f * side, -0.28f, -0.16f), new Vector3(0.13f, 0.05f, 0.13f), dark);
        }
    }
}
