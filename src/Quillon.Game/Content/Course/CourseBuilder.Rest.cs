/*
 * Lays one wide deck level with the piece before it and decorates it with two trees and a ring of
 * flowers. The place comes from the builder's shared cx, y and z, and only z is changed.
 */
using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

internal sealed partial class CourseBuilder
{
    const float RestWidth = 10f;           // m
    static readonly Color _trunk = Color.FromHex("#A0704A");

    /// <summary>A broad garden with nothing that can hurt: a breather between the hard stretches.</summary>
    public CourseBuilder Rest(float length = 10f)
    {
        var top = Ahead(1.5f + length / 2f);
        var size = new Vector3(RestWidth, PlatformThickness, length);
        Platform($"Stage {stage + 1} garden", top, size, CandyPalette.Grass, walkable);
        Step(Deck.Of(top, size));
        for (int side = -1; side <= 1; side += 2)
        {
            var foot = top + new Vector3(side * (RestWidth / 2f - 1.2f), 0, side * length / 5f);
            Shape($"Stage {stage + 1} tree trunk", PrimitiveMesh.Cylinder, foot + new Vector3(0, 1f, 0), new Vector3(0.45f, 1f, 0.45f), _trunk, null);
            // The + 2 keeps the palette index at zero or above even at stage -1, before any
            // checkpoint.
            Shape($"Stage {stage + 1} tree crown", PrimitiveMesh.Sphere, foot + new Vector3(0, 2.6f, 0), new Vector3(2.4f, 2.2f, 2.4f),
                CandyPalette.Stage(stage + side + 2), null);
        }
        for (int f = 0; f < 8; f++)
        {
            // Flowers in a loose ring round the middle, kept out of the straight line through.
            float a = f * 0.785f + 0.3f;
            // The 0.3 turn in the angle matters: without it the third flower would sit at x = 0,
            // while with it the nearest are about 1.2 m off the middle.
            var at = top + new Vector3(MathF.Cos(a) * (RestWidth / 2f - 0.8f), 0.15f, MathF.Sin(a) * (length / 2f - 0.8f));
            Shape($"Stage {stage + 1} flower", PrimitiveMesh.Sphere, at, new Vector3(0.3f), CandyPalette.Stage(f), null);
        }
        z += 1.5f + length;
        return this;
    }
}
