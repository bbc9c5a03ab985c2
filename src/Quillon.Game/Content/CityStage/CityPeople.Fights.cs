using System.Numerics;
using Quillon.World.Map;

namespace Quillon.Content.CityStage;

public enum CityFightKind
{
    /// <summary>Gang members behind two low walls, thugs hanging about in front.</summary>
    GangCorner,
    /// <summary>The boss in a pen of low walls with two gang members, a gunman before it.</summary>
    BossYard,
}

/// <summary>A fight on a map: its kind, its middle at street level and the way its front faces (level, unit).</summary>
public readonly record struct CityFight(CityFightKind Kind, Vector3 Centre, Vector3 Front);

// Where a map's fights go, from its data: in its open blocks (squares, parks, docks), at the
// open place farthest from where the player comes in (a corner, mostly), facing into the block; never within sight
// of the spawn, nor on anything built there (sheds, containers, the fountain or pond, furniture,
// gems). The farthest block holds the boss.
public static partial class CityPeople
{
    public const int MaxFights = 3;
    public const float MinFromSpawn = 70f;     // m: a start in peace
    const float EdgeInset = 6f;                // m in from the block's pavement
    const float GridStep = 3f;                 // m between the places tried
    const float WallsAhead = 1.5f;             // m from a fight's middle to the middle of its walls
    const float WallsReach = 4.5f;             // m from there to the far end of a wall
    const float PropClear = 1f;                // m kept between a wall and the nearest furniture

    public static IReadOnlyList<CityFight> FightsOf(CityMap map)
    {
        ArgumentNullException.ThrowIfNull(map);
        var spawn = new Vector2(map.Spawn.Position.X, map.Spawn.Position.Z);
        var spots = new List<(Vector2 At, Vector2 Inward, float FromSpawn)>();
        foreach (var block in map.Blocks)
        {
            if (block.Kind is not (BlockKind.Plaza or BlockKind.Park or BlockKind.Dock)) continue;
            if (FarthestClearSpot(map, block, spawn) is { } spot) spots.Add(spot);
        }
        spots.Sort((a, b) => b.FromSpawn.CompareTo(a.FromSpawn));
        var fights = new List<CityFight>();
        foreach (var (at, inward, _) in spots)
        {
            if (fights.Count == MaxFights) break;
            var kind = fights.Count == 0 ? CityFightKind.BossYard : CityFightKind.GangCorner;
            fights.Add(new CityFight(kind, new Vector3(at.X, CityDimensions.KerbHeight, at.Y), new Vector3(inward.X, 0f, inward.Y)));
        }
        return fights;
    }

    // Tried on a grid over the block's open middle; the farthest from the spawn that is clear wins.
    static (Vector2 At, Vector2 Inward, float FromSpawn)? FarthestClearSpot(CityMap map, Block block, Vector2 spawn)
    {
        var inner = block.Inner.Inset(EdgeInset);
        if (inner.Width <= 0f || inner.Depth <= 0f) return null;
        (Vector2 At, Vector2 Inward, float FromSpawn)? best = null;
        for (float x = inner.MinX; x <= inner.MaxX; x += GridStep)
            for (float z = inner.MinZ; z <= inner.MaxZ; z += GridStep)
            {
                var at = new Vector2(x, z);
                float from = Vector2.Distance(at, spawn);
                if (from < MinFromSpawn || (best is { } b && b.FromSpawn >= from)) continue;
                var inward = inner.Center - at;
                inward = inward.LengthSquared() > 1e-4f ? Vector2.Normalize(inward) : new Vector2(0f, 1f);
                if (!IsClear(map, block, at + inward * WallsAhead)) continue;
                best = (at, inward, from);
            }
        return best;
    }

    // Nothing built, standing or lying within reach of where the walls go.
    static bool IsClear(CityMap map, Block block, Vector2 walls)
    {
        var area = MapRect.Around(walls, WallsReach, WallsReach);
        if (block.Centerpiece is { } piece && piece.Overlaps(area)) return false;
        foreach (var b in block.Buildings)
            if (b.Footprint.Overlaps(area)) return false;
        foreach (var c in block.Containers)
            if (c.Footprint.Overlaps(area)) return false;
        float reach = (WallsReach + PropClear) * (WallsReach + PropClear);
        foreach (var p in map.Props)
            if (Vector2.DistanceSquared(new Vector2(p.Position.X, p.Position.Z), walls) < reach) return false;
        foreach (var g in map.GemSpots)
            if (Vector2.DistanceSquared(new Vector2(g.X, g.Z), walls) < reach) return false;
        foreach (var t in map.TravelPoints)
            if (Vector2.DistanceSquared(new Vector2(t.At.Position.X, t.At.Position.Z), walls) < reach) return false;
        return true;
    }
}
