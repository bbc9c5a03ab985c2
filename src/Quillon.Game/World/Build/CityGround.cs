using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Rendering;
using Quillon.World.Map;
using static Quillon.World.Build.CityObjects;

namespace Quillon.World.Build;

/// <summary>
/// What one walks and drives on: the streets with their markings, the junctions, the raised
/// blocks with pavements and kerbs, parks, squares, crossings and ramps; each drawn, solid and in
/// the navigation mesh as road or walkway.
/// </summary>
internal sealed partial class CityGround(CityMap map, Transform root)
{
    const float RoadDepth = 1f;             // m of solid road under the surface
    const float MarkingLift = 0.015f;       // m above the road
    const float DashLength = 3f, DashGap = 3f;  // m
    const float LineWidth = 0.18f;          // m
    const float CentreGap = 0.2f;           // m between the two yellow lines of an avenue
    const float EdgeLineInset = 0.45f;      // m from the kerb
    const float StopLineWidth = 0.45f;      // m
    const float StopLineOut = 0.6f;         // m past the crossing
    const float StripeWidth = 0.6f;         // m, a zebra bar and the gap after it
    const float StripeMargin = 0.25f;       // m at the ends of a bar
    const float CrossingTop = 0.01f;        // m: a crossing is a hair above the road, so it alone is walkway there
    const float KerbLine = 0.25f;           // m of pale stone along the kerb's top edge

    public void Build()
    {
        var roads = Group("Roads", root, area: CityNav.RoadArea);
        var walkways = Group("Walkways", root, area: NavAreas.Walkable);
        var obstacles = Group("Obstacles", root, area: NavAreas.NotWalkable);
        Streets(roads);
        Junctions(roads);
        Crossings(walkways);
        var blocks = new TiledMesh();
        foreach (var b in map.Blocks) LayBlock(b, blocks, walkways, obstacles);
        blocks.Emit("Blocks", walkways);
        Ramps(walkways);
    }

    void Streets(Transform parent)
    {
        var surface = new TiledMesh();
        var marks = new TiledMesh();
        var solid = new List<(Vector3, Vector3)>();
        foreach (var s in map.Streets)
            foreach (var (rect, dir, fromJunction, toJunction) in s.Pieces(map.Junctions))
            {
                surface.Top(rect, CityDimensions.RoadTop, CityColors.Asphalt);
                Markings(marks, s, rect, dir, fromJunction, toJunction);
                solid.Add((new Vector3(rect.MinX, CityDimensions.RoadTop - RoadDepth, rect.MinZ), new Vector3(rect.MaxX, CityDimensions.RoadTop, rect.MaxZ)));
            }
        surface.Emit("Street", parent);
        marks.Emit("Street markings", parent, RenderDetail.NearOnly);
        Boxes("Street surface", parent, solid);
    }

    void Markings(TiledMesh w, Street s, MapRect rect, Vector2 dir, bool startAtJunction, bool endAtJunction)
    {
        bool alongX = MathF.Abs(dir.X) > 0.5f;
        float lo = alongX ? rect.MinX : rect.MinZ, hi = alongX ? rect.MaxX : rect.MaxZ;
        float centre = alongX ? rect.Center.Y : rect.Center.X;
        float hw = s.HalfWidth;
        // Lines along the piece: a dashed centre or a double yellow one, lane dividers, edge lines.
        if (s.LanesPerDirection == 1) Dashes(w, alongX, lo, hi, centre, CityColors.LineWhite);
        else
        {
            Line(w, alongX, lo, hi, centre - CentreGap / 2f - LineWidth / 2f, CityColors.LineYellow);
            Line(w, alongX, lo, hi, centre + CentreGap / 2f + LineWidth / 2f, CityColors.LineYellow);
            for (int lane = 1; lane < s.LanesPerDirection; lane++)
            {
                Dashes(w, alongX, lo, hi, centre - lane * CityDimensions.LaneWidth, CityColors.LineWhite);
                Dashes(w, alongX, lo, hi, centre + lane * CityDimensions.LaneWidth, CityColors.LineWhite);
            }
        }
        Line(w, alongX, lo, hi, centre - hw + EdgeLineInset, CityColors.LineWhite);
        Line(w, alongX, lo, hi, centre + hw - EdgeLineInset, CityColors.LineWhite);

        // Stop lines across the lanes that arrive, just past the crossing. Traffic keeps right:
        // arriving along `dir` that is the side to the right of it.
        float dirSign = alongX ? MathF.Sign(dir.X) : MathF.Sign(dir.Y);
        var right = new Vector2(dir.Y, -dir.X);
        float rightSign = alongX ? MathF.Sign(right.Y) : MathF.Sign(right.X);
        float back = CityDimensions.CrossingWidth + StopLineOut;
        if (endAtJunction) StopLine(w, alongX, dirSign > 0 ? hi - back : lo + back, centre, rightSign * hw);
        if (startAtJunction) StopLine(w, alongX, dirSign > 0 ? lo + back : hi - back, centre, -rightSign * hw);
    }

    static void StopLine(TiledMesh w, bool alongX, float at, float centre, float towards)
    {
        float a = centre + MathF.Min(0f, towards), b = centre + MathF.Max(0f, towards);
        float half = StopLineWidth / 2f;
        var r = alongX ? new MapRect(at - half, a, at + half, b) : new MapRect(a, at - half, b, at + half);
        w.Top(r, MarkingLift, CityColors.LineWhite);
    }

    static void Line(TiledMesh w, bool alongX, float lo, float hi, float at, Color color)
    {
        float h = LineWidth / 2f;
        w.Top(alongX ? new MapRect(lo, at - h, hi, at + h) : new MapRect(at - h, lo, at + h, hi), MarkingLift, color);
    }

    static void Dashes(TiledMesh w, bool alongX, float lo, float hi, float at, Color color)
    {
        float h = LineWidth / 2f;
        // Dashes keep to a grid of the world, so the pieces of one street join up.
        float step = DashLength + DashGap;
        for (float t = MathF.Ceiling(lo / step) * step; t + DashLength <= hi; t += step)
            w.Top(alongX ? new MapRect(t, at - h, t + DashLength, at + h) : new MapRect(at - h, t, at + h, t + DashLength), MarkingLift, color);
    }

    void Junctions(Transform parent)
    {
        var solid = new List<(Vector3, Vector3)>();
        var w = new TiledMesh();
        foreach (var j in map.Junctions)
        {
            w.Top(j.Area, CityDimensions.RoadTop, CityColors.JunctionAsphalt);
            solid.Add((new Vector3(j.Area.MinX, -RoadDepth, j.Area.MinZ), new Vector3(j.Area.MaxX, CityDimensions.RoadTop, j.Area.MaxZ)));
        }
        // Corners of the ring road are squares of road too, drawn by the street that turns there.
        foreach (var s in map.Streets)
            for (int i = 1; i < s.Points.Count - 1; i++)
            {
                var c = MapRect.Around(s.Points[i], s.HalfWidth, s.HalfWidth);
                solid.Add((new Vector3(c.MinX, -RoadDepth, c.MinZ), new Vector3(c.MaxX, CityDimensions.RoadTop, c.MaxZ)));
            }
        w.Emit("Junction", parent);
        Boxes("Junction surface", parent, solid);
    }

    void Crossings(Transform parent)
    {
        var solid = new List<(Vector3, Vector3)>();
        var stripes = new TiledMesh();
        foreach (var c in map.Crossings)
        {
            var a = c.Area;
            solid.Add((new Vector3(a.MinX, CityDimensions.RoadTop - 0.2f, a.MinZ), new Vector3(a.MaxX, CityDimensions.RoadTop + CrossingTop, a.MaxZ)));
            // Bars along the traffic, laid side by side across the street.
            float across0 = c.StreetAlongX ? a.MinZ : a.MinX, across1 = c.StreetAlongX ? a.MaxZ : a.MaxX;
            int bars = (int)((across1 - across0) / (2 * StripeWidth));
            float start = (across0 + across1) / 2f - (bars * 2 - 1) * StripeWidth / 2f;
            for (int k = 0; k < bars; k++)
            {
                float b0 = start + k * 2 * StripeWidth, b1 = b0 + StripeWidth;
                var bar = c.StreetAlongX
                    ? new MapRect(a.MinX + StripeMargin, b0, a.MaxX - StripeMargin, b1)
                    : new MapRect(b0, a.MinZ + StripeMargin, b1, a.MaxZ - StripeMargin);
                stripes.Top(bar, MarkingLift, CityColors.LineWhite);
            }
        }
        stripes.Emit("Crossings", parent, RenderDetail.NearOnly);
        Boxes("Crossing surface", parent, solid);
    }

    void Ramps(Transform parent)
    {
        int i = 0;
        foreach (var r in map.Ramps)
        {
            var w = new CityMeshWriter();
            w.Wedge(r.Foot, r.Heading, r.Width, r.Length, r.Rise, CityColors.RampTop, CityColors.RampSide);
            var drawing = Drawing($"Ramp {i}", parent, w)!;
            // Solid: a slab tilted to the slope, its top face on the wedge's.
            const float thickness = 1f;
            float slope = MathF.Atan2(r.Rise, r.Length);
            var rotation = Quaternion.CreateFromYawPitchRoll(r.Heading * MathX.Deg2Rad, -slope, 0f);
            float hyp = MathF.Sqrt(r.Length * r.Length + r.Rise * r.Rise);
            var normal = Vector3.Transform(Vector3.UnitY, rotation);
            var along = Vector3.Transform(Vector3.UnitZ, rotation);
            var center = r.Foot + along * (hyp / 2f) - normal * (thickness / 2f);
            var c = drawing.GameObject.AddComponent(new Engine.Physics.MergedBoxCollider());
            c.AddBox(center, new Vector3(r.Width, thickness, hyp), rotation);
            i++;
        }
    }
}
