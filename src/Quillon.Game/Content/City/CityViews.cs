using System.Numerics;
using Quillon.World.Map;

namespace Quillon.Content.City;

/// <summary>A camera spot to look at a map from: where the eye is, its yaw (0 looks north) and pitch (down is positive), degrees.</summary>
public readonly record struct CityView(string Name, Vector3 Position, float Yaw, float Pitch);

/// <summary>
/// The views a map offers its viewer, worked out from the map: the street at the spawn point, a
/// roof near it, a corner of the crossing of the avenues, and the whole map from high up.
/// </summary>
public static class CityViews
{
    public const float EyeHeight = 1.7f;            // m above what one stands on
    const float RoofLow = 20f, RoofHigh = 34f;      // m: the roof view stands on a mid-rise
    const float RoofRing = 120f;                    // m from the middle of the map at least
    const float BlockingRange = 140f;               // m
    const float RoofStandBack = 1.5f;               // m behind the parapet
    const float RoofPitch = 8f;                     // degrees
    const float QuayInset = 3f;                     // m in from the quay's edge
    const float QuayTurn = -20f;                    // degrees towards the water
    const float OverviewHeight = 110f;              // m
    const float OverviewInset = 60f;                // m in from the map's corner
    const float OverviewPitch = 32f;                // degrees

    public static IReadOnlyList<CityView> For(CityMap map)
    {
        var spawn = map.Spawn.Position;
        var views = new List<CityView> { new("Street", spawn + Vector3.UnitY * EyeHeight, map.Spawn.Heading, 2f) };

        // A mid-rise roof out from the middle with nothing much taller between it and downtown,
        // seen from its corner nearest the middle: the eye looks over the lower roofs.
        var buildings = map.Buildings.ToList();
        var roof = buildings
            .Where(b => b.Height is >= RoofLow and <= RoofHigh && b.Footprint.Center.Length() > RoofRing)
            .OrderBy(b => Blocking(b, buildings))
            .ThenBy(b => Vector2.Distance(b.Footprint.Center, new Vector2(spawn.X, spawn.Z)))
            .First();
        var f = roof.Footprint.Inset(CityDimensions.ParapetWidth + RoofStandBack);
        Vector2[] corners = [new(f.MinX, f.MinZ), new(f.MaxX, f.MinZ), new(f.MinX, f.MaxZ), new(f.MaxX, f.MaxZ)];
        var near = corners
            .Where(c => roof.RoofHut is not { } hut || !hut.Inset(-RoofStandBack * 2f).Contains(c))
            .OrderBy(c => c.Length())
            .First();
        var roofEye = new Vector3(near.X, roof.RoofTop + EyeHeight, near.Y);
        views.Add(new CityView("Roof", roofEye, YawTowards(roofEye, Vector3.Zero), RoofPitch));

        if (map.Junctions.FirstOrDefault(j => j.HasLights && j.IsCrossing) is { } crossing)
        {
            var corner = new Vector3(crossing.Center.X - crossing.HalfX - 2f, CityDimensions.KerbHeight + EyeHeight, crossing.Center.Y - crossing.HalfZ - 2f);
            views.Add(new CityView("Junction", corner, 45f, 4f));
        }
        if (map.Blocks.FirstOrDefault(b => b.OnWater) is { } quay)
        {
            // On the promenade near one end, looking along the quay with the water on one side.
            var side = quay.EdgeSide;
            var step = side.Step();
            var along = new Vector2(MathF.Abs(step.Y), MathF.Abs(step.X));
            var at = quay.Kerb.Center - along * (MathF.Max(quay.Kerb.Width, quay.Kerb.Depth) * 0.4f) + step * (MathF.Min(quay.Kerb.Width, quay.Kerb.Depth) * 0.5f - QuayInset);
            var eye = new Vector3(at.X, CityDimensions.KerbHeight + EyeHeight, at.Y);
            views.Add(new CityView("Quay", eye, YawTowards(eye, eye + new Vector3(along.X, 0, along.Y)) + QuayTurn, 2f));
        }
        var high = new Vector3(map.Bounds.MinX + OverviewInset, OverviewHeight, map.Bounds.MinZ + OverviewInset);
        views.Add(new CityView("Overview", high, 45f, OverviewPitch));
        return views;
    }

    // How much taller than this roof the buildings are that stand towards the middle of the map.
    static float Blocking(Building from, List<Building> all)
    {
        var at = from.Footprint.Center;
        var toMiddle = Vector2.Normalize(-at);
        float worst = 0f;
        foreach (var b in all)
        {
            var d = b.Footprint.Center - at;
            float along = Vector2.Dot(d, toMiddle);
            if (along <= 0f || along > BlockingRange || MathF.Abs(d.X * toMiddle.Y - d.Y * toMiddle.X) > along * 0.5f) continue;
            worst = MathF.Max(worst, b.Height - from.Height);
        }
        return worst;
    }

    public static float YawTowards(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
}
