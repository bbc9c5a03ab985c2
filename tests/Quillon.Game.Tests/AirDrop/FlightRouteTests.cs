/*
 * Checks the geometry of an air-drop flight in two ways. The theory calls the static route
 * calculation with a fixed box, angle, corner and share, then works back from the returned start,
 * end and direction to confirm each input. The fact runs the component itself under a headless
 * host and sets up flight after flight, reading the end point and the plane's pose after each.
 * Inside and OnSide do the boundary tests in the box's own frame, with x along its width and z
 * along its depth.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.World.Core;

namespace Quillon.Game.Tests.AirDrop;

public sealed class FlightRouteTests
{
    // Boxes as wide as deep, and much wider or deeper than the other way, where the line from a
    // corner can pass the diagonal by more than its own angle.
    [Theory]
    [InlineData(600f, 600f, 30, 0, 0.5f)]
    [InlineData(600f, 600f, 59, 1, 0.9f)]
    [InlineData(600f, 600f, 45, 2, 0.1f)]
    [InlineData(600f, 600f, 44, 3, 0.7f)]
    [InlineData(300f, 500f, 35, 0, 0.6f)]
    [InlineData(300f, 500f, 55, 1, 0.6f)]
    [InlineData(500f, 300f, 40, 2, 0.3f)]
    [InlineData(500f, 300f, 50, 3, 0.8f)]
    [InlineData(100f, 400f, 30, 0, 0.9f)]
    [InlineData(100f, 400f, 45, 2, 0.9f)]
    [InlineData(400f, 100f, 30, 1, 0.9f)]
    [InlineData(400f, 100f, 59, 3, 0.9f)]
    public void TheFlight_StartsInsideTheBox_AShareOfTheWayToItsSide_HeadingForTheEndCorner(float x, float y, int angle, int corner, float share)
    {
        var box = new Vector2(x, y);
        var route = AirDropSystem.Route(box, AirDropSystem.MidAngle(box), angle, corner, share);

        Assert.Equal(AirDropSystem.Corner(box, corner), route.EndPoint);
        Assert.True(Inside(box, route.Start), $"the start {route.Start} lies outside the box {box}");
        // Dividing by the share undoes it: with 0.5 the vector from the corner to the start
        // doubles, which must land on the box's rim.
        var reach = route.EndPoint + (route.Start - route.EndPoint) / share;
        Assert.True(OnSide(box, reach), $"the line from the corner meets the box's rim at {reach}, not on a side");
        var heading = Vector3.Normalize(route.EndPoint - route.Start);
        // Direction points from the end corner back towards the start, so it is negated before it
        // is compared with the heading.
        Assert.True(Vector3.Dot(heading, -route.Direction) > 0.9999f, "the plane does not head for the end corner");
        // The angle lies between the flight line and a side of the corner.
        float fromX = MathF.Acos(MathF.Abs(route.Direction.X)) * MathX.Rad2Deg;
        float fromZ = MathF.Acos(MathF.Abs(route.Direction.Z)) * MathX.Rad2Deg;
        // The angle may be measured from either side of the corner, so both are folded to the
        // smaller one: 59 and its complement 31 both count as 31.
        Assert.Equal(MathF.Min(angle, 90 - angle), MathF.Min(fromX, fromZ), 0.01f);
    }

    static bool Inside(Vector2 box, Vector3 p) =>
        p.X > 0f && p.X < box.X && p.Z > 0f && p.Z < box.Y && p.Y == 0f;

    static bool OnSide(Vector2 box, Vector3 p)
    {
        const float tolerance = 0.01f;   // m
        bool withinX = p.X > -tolerance && p.X < box.X + tolerance;
        bool withinZ = p.Z > -tolerance && p.Z < box.Y + tolerance;
        bool onX = MathF.Abs(p.X) < tolerance || MathF.Abs(p.X - box.X) < tolerance;
        bool onZ = MathF.Abs(p.Z) < tolerance || MathF.Abs(p.Z - box.Y) < tolerance;
        return withinX && withinZ && (onX || onZ);
    }

    [Fact]
    public void Flights_EndOnEveryCornerOfTheBox()
    {
        using var host = new HeadlessHost(new RuntimeOptions { Seed = 5, RethrowExceptions = true, LogOutput = TextWriter.Null });
        var plane = new GameObject("Plane");
        var drop = new GameObject("Air drop").AddComponent(new AirDropSystem { boxSize = new Vector2(600f, 400f), plane = plane });
        drop.midAngle = AirDropSystem.MidAngle(drop.boxSize);
        var corners = new HashSet<Vector3>();
        // Each pass draws a new flight from the seeded generator, and the set keeps only distinct
        // end points, so repeats do no harm and sixty draws must cover all four corners.
        for (int i = 0; i < 60; i++)
        {
            drop.SetUpFlight();
            corners.Add(drop.endPoint);
            var toEnd = Vector3.Normalize(drop.Transform.TransformPoint(drop.endPoint) - plane.Transform.Position);
            Assert.True(Vector3.Dot(plane.Transform.Forward, toEnd) > 0.9999f, "the plane looks away from its end corner");
        }
        Assert.Equal(4, corners.Count);
    }
}
