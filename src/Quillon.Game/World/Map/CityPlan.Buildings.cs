/*
 * Fills a block with buildings, or a dock with sheds and container stacks. LayBuildings splits the
 * ground inside the pavement into one or two strips, CutLots slices them into lots, and Design
 * turns a lot into a building whose height falls with distance from downtown. Dock reuses CutLots
 * for its sheds and then lays stacks in the yard south of them. The lots must be complete before
 * the first building is made, because windows depend on which neighbours touch a wall. Results
 * follow the sequence of random draws, so adding or reordering a draw changes what comes after it.
 */
using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.World.Map;

public sealed partial class CityPlan
{
    /// <summary>
    /// Bounds for the draw, not for the result: a last lot can grow to nearly 44 m, an alley takes
    /// 3 m off, and a strip shorter than 14 m becomes a single lot.
    /// </summary>
    const float MinLot = 14f, MaxLot = 30f;     // m of street front per building
    const float TwoRowDepth = 56f;              // m: deeper blocks get two rows of buildings, back to back
    const float AlleyWidth = 3f;                // m
    const float AlleyChance = 0.22f;
    const float HeightJitter = 0.35f;           // ± share of the district's height
    const float GlassFrom = 30f;                // m: towers this tall are mostly glass
    const float GlassChance = 0.6f;
    const float ShopChance = 0.45f;
    const float StuccoChance = 0.5f;
    /// <summary>
    /// In whole floors this means ten, 35 m; eleven make 38.5 m.
    /// </summary>
    const float MaxClimbable = 36f;             // m
    const float HutSize = 4f;                   // m, the stair hut on a roof
    const float HutFromEdge = 1.5f;             // m
    const int MinFloors = 2;

    List<Building> LayBuildings(MapRect inner, RandomSource random)
    {
        var lots = new List<MapRect>();
        bool alongX = inner.Width >= inner.Depth;
        float across = alongX ? inner.Depth : inner.Width;
        // Two rows back to back, split a little off the middle.
        var strips = new List<MapRect>();
        if (across >= TwoRowDepth)
        {
            // A block 60 m across splits between 25.2 and 34.8 m.
            float split = across * random.Range(0.42f, 0.58f);
            strips.Add(alongX ? inner with { MaxZ = inner.MinZ + split } : inner with { MaxX = inner.MinX + split });
            strips.Add(alongX ? inner with { MinZ = inner.MinZ + split } : inner with { MinX = inner.MinX + split });
        }
        else strips.Add(inner);
        foreach (var strip in strips) CutLots(strip, alongX, random, lots);

        var buildings = new List<Building>(lots.Count);
        foreach (var lot in lots) buildings.Add(Design(lot, inner, lots, random));
        return buildings;
    }

    static void CutLots(MapRect strip, bool alongX, RandomSource random, List<MapRect> lots)
    {
        float start = alongX ? strip.MinX : strip.MinZ, end = alongX ? strip.MaxX : strip.MaxZ;
        float at = start;
        while (end - at > 0.01f)
        {
            // With 30 m left, a draw of 20 would leave 10, less than MinLot, so the lot takes all
            // 30; a draw of 15 leaves 15 and stands.
            float width = random.Range(MinLot, MaxLot);
            // The last lot takes what is left rather than leave a sliver.
            if (end - (at + width) < MinLot) width = end - at;
            float lotEnd = at + width;
            // The alley is cut from the lot's far end, while the next lot still starts at lotEnd.
            // The last lot gets none, as no neighbour follows it.
            bool alley = lotEnd < end - 0.01f && random.Chance(AlleyChance);
            float buildEnd = alley ? lotEnd - AlleyWidth : lotEnd;
            lots.Add(alongX ? strip with { MinX = at, MaxX = buildEnd } : strip with { MinZ = at, MaxZ = buildEnd });
            at = lotEnd;
        }
    }

    Building Design(MapRect lot, MapRect inner, List<MapRect> lots, RandomSource random)
    {
        float district = Math.Clamp(Vector2.Distance(lot.Center, downtown) / downtownRadius, 0f, 1f);
        // Blends from tallest at downtown to lowest at its radius and beyond. Between 60 and 10,
        // halfway out gives 35 m, which the jitter spreads from 22.75 to 47.25 m.
        float height = (tallest + (lowest - tallest) * district) * (1f + random.Range(-HeightJitter, HeightJitter));
        int floors = Math.Max(MinFloors, (int)MathF.Round(height / CityDimensions.FloorHeight));
        // Snapped to whole floors before the style and climbing tests below, so both judge the
        // height that is built: 34 m rounds to ten floors, 35 m.
        height = floors * CityDimensions.FloorHeight;

        var fronts = MapSides.All.Where(s => OnEdge(lot, inner, s)).ToList();
        // Windows wherever the wall is free: not against a neighbour.
        var windows = MapSides.All.Where(s => !AgainstNeighbour(lot, s, lots)).ToList();
        // The chances apply in turn, to what the earlier ones left: below GlassFrom that is 45%
        // shops, then 27.5% each for stucco and brick.
        var style = height >= GlassFrom && random.Chance(GlassChance) ? FacadeStyle.Glass
            : random.Chance(ShopChance) ? FacadeStyle.Shops
            : random.Chance(StuccoChance) ? FacadeStyle.Stucco : FacadeStyle.Brick;
        var walls = palette.WallsFor(style);
        var wall = walls[random.Range(0, walls.Count)];
        var trim = style is FacadeStyle.Glass or FacadeStyle.Stucco ? palette.LightTrim : CityPalette.Shade(wall, CityPalette.TrimShade);
        var roof = palette.Roofs[random.Range(0, palette.Roofs.Count)];
        return new Building(lot, height, style, wall, trim, roof, fronts, windows, style != FacadeStyle.Glass && height <= MaxClimbable)
        {
            RoofHut = Hut(lot, random),
        };
    }

    /// <summary>A stair hut in one corner of the roof, when the roof is big enough to spare it.</summary>
    static MapRect? Hut(MapRect roof, RandomSource random)
    {
        // Both sides need 12 m, so a lot narrowed to 11 m by an alley gets no hut.
        if (roof.Width < HutSize * 3f || roof.Depth < HutSize * 3f) return null;
        float inset = CityDimensions.ParapetWidth + HutFromEdge;
        bool east = random.Chance(0.5f), north = random.Chance(0.5f);
        float x = east ? roof.MaxX - inset - HutSize : roof.MinX + inset;
        float z = north ? roof.MaxZ - inset - HutSize : roof.MinZ + inset;
        return new MapRect(x, z, x + HutSize, z + HutSize);
    }

    static bool OnEdge(MapRect lot, MapRect inner, MapSide side) => side switch
    {
        MapSide.North => MathF.Abs(lot.MaxZ - inner.MaxZ) < 0.01f,
        MapSide.South => MathF.Abs(lot.MinZ - inner.MinZ) < 0.01f,
        MapSide.East => MathF.Abs(lot.MaxX - inner.MaxX) < 0.01f,
        _ => MathF.Abs(lot.MinX - inner.MinX) < 0.01f,
    };

    /// <summary>
    /// Contact along any stretch of the side counts, and heights play no part: a tower has no
    /// windows on a side where a low house touches it.
    /// </summary>
    static bool AgainstNeighbour(MapRect lot, MapSide side, List<MapRect> lots)
    {
        const float Touch = 0.01f;
        foreach (var o in lots)
        {
            if (o == lot) continue;
            // The margin keeps lots that only meet end to end from overlapping: 0 to 20 and 20 to
            // 45 fail, as 20 is not below 19.99.
            bool overlapX = lot.MinX < o.MaxX - Touch && o.MinX < lot.MaxX - Touch;
            bool overlapZ = lot.MinZ < o.MaxZ - Touch && o.MinZ < lot.MaxZ - Touch;
            bool touches = side switch
            {
                MapSide.North => overlapX && MathF.Abs(o.MinZ - lot.MaxZ) < Touch,
                MapSide.South => overlapX && MathF.Abs(o.MaxZ - lot.MinZ) < Touch,
                MapSide.East => overlapZ && MathF.Abs(o.MinX - lot.MaxX) < Touch,
                _ => overlapZ && MathF.Abs(o.MaxX - lot.MinX) < Touch,
            };
            if (touches) return true;
        }
        return false;
    }

    const float ShedDepth = 24f;            // m
    const float ShedHeight = 10.5f;         // m
    const float ContainerLength = 12f, ContainerWidth = 2.5f;  // m
    const float ContainerGap = 1.5f;        // m between rows of stacks
    const int MaxStack = 3;

    // Sheds along the block's north side, rows of container stacks on the quay in front of them.
    Block Dock(int id, MapRect kerb, RandomSource random)
    {
        var inner = kerb.Inset(CityDimensions.PavementWidth);
        // On shallow docks the sheds take 45% of the depth, leaving the rest for the yard: 18 m of
        // 40.
        var shedStrip = inner with { MinZ = inner.MaxZ - MathF.Min(ShedDepth, inner.Depth * 0.45f) };
        var lots = new List<MapRect>();
        CutLots(shedStrip, alongX: true, random, lots);
        var sheds = new List<Building>();
        foreach (var lot in lots)
        {
            var walls = palette.ShedWalls;
            var wall = walls[random.Range(0, walls.Count)];
            var windows = MapSides.All.Where(s => !AgainstNeighbour(lot, s, lots)).ToList();
            // Big doors to the street behind and to the yard in front.
            List<MapSide> fronts = [MapSide.North, MapSide.South];
            sheds.Add(new Building(lot, ShedHeight, FacadeStyle.Shed, wall, CityPalette.Shade(wall, CityPalette.TrimShade),
                palette.Roofs[random.Range(0, palette.Roofs.Count)], fronts, windows, Climbable: true));
        }

        // Keeps 6 m free in front of the shed doors.
        var yard = inner with { MaxZ = shedStrip.MinZ - ContainerLength / 2f };
        var stacks = new List<ContainerStack>();
        Color[] colors = [palette.ContainerA, palette.ContainerB, palette.ContainerC];
        // Rows of stacks along X with lanes between them to walk and drive through.
        for (float z = yard.MinZ + ContainerGap; z + ContainerWidth <= yard.MaxZ; z += ContainerWidth * 2 + ContainerGap * 3)
            for (float x = yard.MinX + ContainerGap; x + ContainerLength <= yard.MaxX; x += ContainerLength + ContainerGap * 2)
            {
                if (random.Chance(0.2f)) continue;
                // Two stacks stand back to back, 5 m deep together. Rows repeat every 9.5 m, which
                // leaves a 4.5 m lane, and places along X every 15 m, which leaves 3 m.
                for (int row = 0; row < 2; row++)
                {
                    var foot = new MapRect(x, z + row * ContainerWidth, x + ContainerLength, z + (row + 1) * ContainerWidth);
                    // The upper bound is exclusive, hence the +1 to reach MaxStack.
                    stacks.Add(new ContainerStack(foot, random.Range(1, MaxStack + 1), colors[random.Range(0, colors.Length)]));
                }
            }
        return new Block(id, kerb, BlockKind.Dock, sheds, []) { Containers = stacks };
    }
}
