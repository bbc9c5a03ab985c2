using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.World.Map;

public sealed partial class CityPlan
{
    const float CornerClear = 7f;       // m of pavement kept free at each block corner, where the crossings land
    const float KerbInset = 0.8f;       // m from the kerb to the line of lamps and trees
    const float FurnitureStep = 12f;    // m between places along a pavement
    const float ParkTreeStep = 11f;     // m
    const float ParkClear = 2f;         // m kept free round paths and ponds
    const float PathSideInset = 0.9f;   // m beside a park path
    const float FountainBenchRadius = 9f;   // m
    const float EdgeTreeInset = 3f;     // m in from the border on a verge
    const float QuayInset = 1.2f;       // m in from the quay edge
    const float SpotClear = 4.5f;       // m kept free round the spawn and travel spots

    static List<Crossing> LayCrossings(List<Junction> junctions, List<Street> streets)
    {
        const float w = CityDimensions.CrossingWidth;
        var list = new List<Crossing>();
        foreach (var j in junctions)
            foreach (var arm in j.Arms)
            {
                float hw = streets[arm.Street].HalfWidth;
                var c = j.Center;
                var area = arm.Side switch
                {
                    MapSide.East => new MapRect(c.X + j.HalfX, c.Y - hw, c.X + j.HalfX + w, c.Y + hw),
                    MapSide.West => new MapRect(c.X - j.HalfX - w, c.Y - hw, c.X - j.HalfX, c.Y + hw),
                    MapSide.North => new MapRect(c.X - hw, c.Y + j.HalfZ, c.X + hw, c.Y + j.HalfZ + w),
                    _ => new MapRect(c.X - hw, c.Y - j.HalfZ - w, c.X + hw, c.Y - j.HalfZ),
                };
                list.Add(new Crossing(area, arm.Side.IsAlongX()));
            }
        return list;
    }

    List<Prop> LayProps(List<Block> blocks, RandomSource random)
    {
        var props = new List<Prop>();
        foreach (var b in blocks)
        {
            switch (b.Kind)
            {
                case BlockKind.Edge: EdgeProps(b, props); continue;
                case BlockKind.Park: ParkProps(b, props, random); break;
                case BlockKind.Plaza: PlazaProps(b, props); break;
            }
            foreach (var side in MapSides.All) PavementProps(b.Kerb, side, Leafy(b, side), props);
        }
        var spots = new[] { spawn }.Concat(travel.Select(t => t.Spot)).Concat(arrivals.Select(a => a.Spot))
            .Select(s => Place(s, blocks).Position).ToList();
        props.RemoveAll(p => Blocked(p.Position, spots));
        return props;
    }

    /// <summary>Furniture keeps off the ramps and leaves room round the spots where one arrives.</summary>
    bool Blocked(Vector3 p, List<Vector3> spots)
    {
        var at = new Vector2(p.X, p.Z);
        foreach (var s in spots)
            if (Vector2.Distance(at, new Vector2(s.X, s.Z)) < SpotClear) return true;
        foreach (var r in ramps)
            if (Vector2.Distance(at, new Vector2(r.Foot.X, r.Foot.Z)) < r.Length + r.Width) return true;
        return false;
    }

    /// <summary>Trees line the avenues and every side of a park or square.</summary>
    bool Leafy(Block b, MapSide side)
    {
        if (b.Kind is BlockKind.Park or BlockKind.Plaza) return true;
        return side switch
        {
            MapSide.North => rows.Any(r => r.Lanes > 1 && MathF.Abs(r.At - r.HalfWidth - b.Kerb.MaxZ) < 0.01f),
            MapSide.South => rows.Any(r => r.Lanes > 1 && MathF.Abs(r.At + r.HalfWidth - b.Kerb.MinZ) < 0.01f),
            MapSide.East => columns.Any(c => c.Lanes > 1 && MathF.Abs(c.At - c.HalfWidth - b.Kerb.MaxX) < 0.01f),
            _ => columns.Any(c => c.Lanes > 1 && MathF.Abs(c.At + c.HalfWidth - b.Kerb.MinX) < 0.01f),
        };
    }

    // Along the kerb: a lamp every other place, between them a tree on leafy sides, else now and
    // then a bench, a bin or a hydrant.
    static void PavementProps(MapRect kerb, MapSide side, bool leafy, List<Prop> props)
    {
        var (from, to) = KerbLine(kerb, side, KerbInset);
        float length = Vector2.Distance(from, to) - 2 * CornerClear;
        if (length <= 0f) return;
        var dir = Vector2.Normalize(to - from);
        int places = (int)(length / FurnitureStep) + 1;
        float first = CornerClear + (length - (places - 1) * FurnitureStep) / 2f;
        float heading = side.Heading();
        for (int k = 0; k < places; k++)
        {
            var p = from + dir * (first + k * FurnitureStep);
            var at = new Vector3(p.X, CityDimensions.KerbHeight, p.Y);
            if (k % 2 == 0) props.Add(new Prop(PropKind.Lamp, at, heading));
            else if (leafy) props.Add(new Prop(PropKind.Tree, at, k * 37f));
            else if (k % 6 == 3) props.Add(new Prop(PropKind.Bench, at, heading + 180f));
            else if (k % 6 == 5) props.Add(new Prop(PropKind.Bin, at, heading));
            else if (k % 8 == 1) props.Add(new Prop(PropKind.Hydrant, at, heading));
        }
    }

    /// <summary>The line <paramref name="inset"/> inside a side of the kerb, from its west or south end.</summary>
    static (Vector2 From, Vector2 To) KerbLine(MapRect k, MapSide side, float inset) => side switch
    {
        MapSide.North => (new(k.MinX, k.MaxZ - inset), new(k.MaxX, k.MaxZ - inset)),
        MapSide.South => (new(k.MinX, k.MinZ + inset), new(k.MaxX, k.MinZ + inset)),
        MapSide.East => (new(k.MaxX - inset, k.MinZ), new(k.MaxX - inset, k.MaxZ)),
        _ => (new(k.MinX + inset, k.MinZ), new(k.MinX + inset, k.MaxZ)),
    };

    static void ParkProps(Block b, List<Prop> props, RandomSource random)
    {
        var lawn = b.Inner;
        float top = CityDimensions.KerbHeight;
        for (float x = lawn.MinX + ParkTreeStep / 2f; x < lawn.MaxX; x += ParkTreeStep)
            for (float z = lawn.MinZ + ParkTreeStep / 2f; z < lawn.MaxZ; z += ParkTreeStep)
            {
                var p = new Vector2(x + random.Range(-3f, 3f), z + random.Range(-3f, 3f));
                if (!lawn.Inset(ParkClear).Contains(p) || b.Paths.Any(r => r.Inset(-ParkClear).Contains(p))) continue;
                if (b.Centerpiece is { } pond && pond.Inset(-ParkClear).Contains(p)) continue;
                if (random.Chance(0.25f)) continue;
                props.Add(new Prop(PropKind.Tree, new Vector3(p.X, top, p.Y), random.Range(0f, 360f)));
            }
        // Benches and lamps beside the paths, facing them.
        foreach (var path in b.Paths)
        {
            bool alongX = path.Width >= path.Depth;
            float start = alongX ? path.MinX : path.MinZ, end = alongX ? path.MaxX : path.MaxZ;
            int k = 0;
            for (float t = start + 6f; t < end - 6f; t += 10f, k++)
            {
                var side = k % 2 == 0 ? -1f : 1f;
                var c = path.Center;
                var p = alongX ? new Vector2(t, c.Y + side * (path.Depth / 2f + PathSideInset)) : new Vector2(c.X + side * (path.Width / 2f + PathSideInset), t);
                float facing = alongX ? (side < 0 ? 0f : 180f) : (side < 0 ? 90f : 270f);
                var kind = k % 3 == 0 ? PropKind.Lamp : k % 3 == 1 ? PropKind.Bench : PropKind.Bin;
                props.Add(new Prop(kind, new Vector3(p.X, top, p.Y), facing));
            }
        }
    }

    static void PlazaProps(Block b, List<Prop> props)
    {
        float top = CityDimensions.KerbHeight;
        var c = b.Kerb.Center;
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f + 22.5f;
            var dir = new Vector2(MathF.Sin(a * MathX.Deg2Rad), MathF.Cos(a * MathX.Deg2Rad));
            var p = c + dir * FountainBenchRadius;
            // Benches face the fountain; lamps stand between every other pair.
            props.Add(new Prop(PropKind.Bench, new Vector3(p.X, top, p.Y), a + 180f));
            if (i % 2 == 0)
            {
                var q = c + new Vector2(MathF.Sin((a + 22.5f) * MathX.Deg2Rad), MathF.Cos((a + 22.5f) * MathX.Deg2Rad)) * (FountainBenchRadius + 3f);
                props.Add(new Prop(PropKind.Lamp, new Vector3(q.X, top, q.Y), a));
            }
        }
    }

    static void EdgeProps(Block b, List<Prop> props)
    {
        var inward = b.EdgeSide.Opposite();
        float top = CityDimensions.KerbHeight;
        // Lamps along the road side, as on any pavement.
        PavementProps(b.Kerb, inward, leafy: false, props);
        var (from, to) = KerbLine(b.Kerb, b.EdgeSide, b.OnWater ? QuayInset : EdgeTreeInset);
        var dir = Vector2.Normalize(to - from);
        float length = Vector2.Distance(from, to);
        float step = b.OnWater ? 16f : 9f;
        int k = 0;
        for (float t = CornerClear; t < length - CornerClear; t += step, k++)
        {
            var p = from + dir * t;
            var at = new Vector3(p.X, top, p.Y);
            if (!b.OnWater) props.Add(new Prop(PropKind.Tree, at, k * 53f));
            else if (k % 2 == 0) props.Add(new Prop(PropKind.Lamp, at, b.EdgeSide.Heading()));
            else props.Add(new Prop(PropKind.Bench, at, b.EdgeSide.Heading()));
        }
    }

    const float GemLift = 1f;           // m above the top it lies on
    const float CornerGemInset = 2f;    // m in from a block's corner
    const int RoofGemsPerBlock = 2;

    List<Vector3> PickGemSpots(List<Block> blocks, RandomSource random)
    {
        var spots = new List<Vector3>();
        int corner = 0;
        foreach (var b in blocks)
        {
            if (b.Kind == BlockKind.Edge) continue;
            // Roofs: the climbable first, then the towers the hook reaches.
            var picks = b.Buildings.OrderBy(x => x.Climbable ? 0 : 1).ThenBy(_ => random.Value).Take(RoofGemsPerBlock);
            foreach (var building in picks)
            {
                var p = RoofSpot(building);
                spots.Add(new Vector3(p.X, building.RoofTop + GemLift, p.Y));
            }
            if (b.Containers.Count > 0)
            {
                var top = b.Containers.OrderByDescending(s => s.Levels).First();
                spots.Add(new Vector3(top.Footprint.Center.X, top.Top + GemLift, top.Footprint.Center.Y));
            }
            // Corners of the pavement, going round the compass from block to block.
            var k = b.Kerb.Inset(CornerGemInset);
            var spot = (corner++ % 4) switch
            {
                0 => new Vector2(k.MinX, k.MinZ),
                1 => new Vector2(k.MaxX, k.MinZ),
                2 => new Vector2(k.MaxX, k.MaxZ),
                _ => new Vector2(k.MinX, k.MaxZ),
            };
            spots.Add(new Vector3(spot.X, CityDimensions.KerbHeight + GemLift, spot.Y));
        }
        return spots;
    }

    /// <summary>A clear spot on a roof: its middle, or the middle of the quarter across from the stair hut.</summary>
    static Vector2 RoofSpot(Building b)
    {
        var c = b.Footprint.Center;
        if (b.RoofHut is not { } hut) return c;
        var away = c - hut.Center;
        return c + new Vector2(MathF.Sign(away.X) * b.Footprint.Width / 4f, MathF.Sign(away.Y) * b.Footprint.Depth / 4f);
    }
}
