using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Rendering;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

internal sealed partial class CourseBuilder
{
    const float LiftSize = 3f;             // m square
    const float LiftThickness = 0.6f;      // m
    const float LiftGap = 1.2f;            // m of air onto and off each lift, where it lines up
    const float LiftPeriod = 6f;           // s for a trip up and back down
    const float RailRadius = 0.14f;        // m
    const float LandingDepth = 3.5f;       // m

    /// <summary>
    /// Lifts carrying the course upward, each from the height of the one before to <paramref name="rise"/>
    /// higher. Neighbours run half a trip apart, so one is at the top when the next is at the bottom.
    /// A landing at the top height closes the piece.
    /// </summary>
    public CourseBuilder Lifts(int count, float rise, float period = LiftPeriod)
    {
        var size = new Vector3(LiftSize, LiftThickness, LiftSize);
        for (int i = 0; i < count; i++)
        {
            var bottom = Ahead(LiftGap + LiftSize / 2f);
            var lift = MovingPlatform($"Stage {stage + 1} lift {i}", bottom + new Vector3(0, rise / 2f, 0), size, CandyPalette.Rim(StageColor));
            // Starts at the bottom: the sine is at its lowest a quarter period before zero.
            lift.GameObject.AddComponent(new Mover { Swing = new Vector3(0, rise / 2f, 0), Period = period, Phase = 0.75f + 0.5f * i });
            // Rails beside the shaft show where it goes.
            for (int side = -1; side <= 1; side += 2)
            {
                var rail = bottom + new Vector3(side * (LiftSize / 2f + 0.35f), rise / 2f, 0);
                Shape($"Stage {stage + 1} lift {i} rail", PrimitiveMesh.Cylinder, rail,
                    new Vector3(RailRadius * 2f, rise / 2f + 0.6f, RailRadius * 2f), CandyPalette.Cream, null);
            }
            Step(Deck.Of(bottom, size, moving: true));
            y += rise;
            Reached(Deck.Of(Ahead(LiftGap + LiftSize / 2f), size, moving: true));
            z += LiftGap + LiftSize;
        }
        var landing = Ahead(LiftGap + LandingDepth / 2f);
        var landingSize = new Vector3(4f, PlatformThickness, LandingDepth);
        Platform($"Stage {stage + 1} landing", landing, landingSize, StageColor, walkable);
        Step(Deck.Of(landing, landingSize));
        z += LiftGap + LandingDepth;
        return this;
    }
}
