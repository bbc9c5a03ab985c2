using System.Numerics;
using Quillon.World.Map;

namespace Quillon.Content.City;

/// <summary>
/// A fixed camera route round a map, as a closed loop of points walked at an even pace: along an
/// avenue at eye height, up over the roofs, across the map above them, and down another avenue.
/// <see cref="At"/> gives the eye and its view for any share of the loop, so a bench can spread
/// its frames over the whole route.
/// </summary>
public sealed class CityTour
{
    const float RoofFlight = 48f;       // m: just over the tall roofs
    const float LaneOffset = 2.5f;      // m right of the centre line, as a car would drive
    const float LookAhead = 30f;        // m along the route the eye looks at
    const float StreetPitch = 3f, RoofPitch = 14f;    // degrees down

    readonly List<Vector3> points;
    readonly float[] distances;

    CityTour(List<Vector3> points)
    {
        this.points = points;
        distances = new float[points.Count + 1];
        for (int i = 1; i <= points.Count; i++) distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i % points.Count]);
    }

    public float Length => distances[^1];

    public static CityTour For(CityMap map)
    {
        // The avenues are the streets with lights at their junctions; the route uses the first
        // one along X and the first one along Z.
        var lit = map.Junctions.Where(j => j.HasLights).ToList();
        float avenueZ = lit.GroupBy(j => j.Center.Y).OrderByDescending(g => g.Count()).First().Key;
        float avenueX = lit.GroupBy(j => j.Center.X).OrderByDescending(g => g.Count()).First().Key;
        var b = map.Bounds.Inset(40f);
        float eye = CityDimensions.RoadTop + CityViews.EyeHeight;
        var route = new List<Vector3>
        {
            new(b.MinX, eye, avenueZ - LaneOffset),
            new(b.MaxX, eye, avenueZ - LaneOffset),
            new(b.MaxX, RoofFlight, avenueZ - LaneOffset - 20f),
            new(b.MaxX * 0.5f, RoofFlight, b.MinZ),
            new(avenueX + LaneOffset, RoofFlight, b.MinZ),
            new(avenueX + LaneOffset, eye, b.MinZ + 40f),
            new(avenueX + LaneOffset, eye, b.MaxZ),
            new(avenueX + LaneOffset, RoofFlight, b.MaxZ),
            new(b.MinX, RoofFlight, b.MaxZ),
            new(b.MinX, RoofFlight, avenueZ + 40f),
        };
        return new CityTour(route);
    }

    /// <summary>The eye and its view at a share of the loop (wrapping past 1).</summary>
    public CityView At(float share)
    {
        float s = (share - MathF.Floor(share)) * Length;
        var eye = PointAt(s);
        var ahead = PointAt(s + LookAhead);
        float pitch = eye.Y > CityViews.EyeHeight * 2f ? RoofPitch : StreetPitch;
        return new CityView("Tour", eye, CityViews.YawTowards(eye, ahead), pitch);
    }

    Vector3 PointAt(float s)
    {
        s %= Length;
        for (int i = 0; i < points.Count; i++)
        {
            if (s > distances[i + 1]) continue;
            float t = (s - distances[i]) / MathF.Max(1e-3f, distances[i + 1] - distances[i]);
            return Vector3.Lerp(points[i], points[(i + 1) % points.Count], t);
        }
        return points[0];
    }
}
