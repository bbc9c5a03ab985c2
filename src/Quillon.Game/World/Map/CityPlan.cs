using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.World.Map;

/// <summary>
/// Writes a map the way one describes a city: a grid of streets (columns along Z, rows along X,
/// each with its lanes and name), a few street pieces left out (which makes T-junctions and larger
/// blocks), what some blocks are instead of buildings, where the water is, the ramps and the places
/// that matter. <see cref="Build"/> lays out the rest from a seed: the buildings and their looks,
/// crossings, street furniture and gem spots. The outermost columns and rows are the ring road.
/// </summary>
public sealed partial class CityPlan
{
    readonly string name;
    readonly MapRect bounds;
    readonly int seed;
    readonly CityPalette palette;
    readonly CityLook look;
    readonly List<Line> columns = [];
    readonly List<Line> rows = [];
    readonly HashSet<(int Column, int Row)> missingAlongColumns = [];
    readonly HashSet<(int Column, int Row)> missingAlongRows = [];
    readonly Dictionary<(int Column, int Row), BlockKind> kinds = [];
    readonly List<MapSide> waterSides = [];
    readonly List<Ramp> ramps = [];
    readonly List<(string Map, int Destination, BlockSpot Spot)> travel = [];
    readonly List<(int Id, BlockSpot Spot)> arrivals = [];
    BlockSpot spawn;
    Vector2 downtown;
    float tallest = 40f, lowest = 8f, downtownRadius = 300f;

    public CityPlan(string name, float halfSize, int seed, CityPalette palette, CityLook look)
    {
        this.name = name;
        bounds = new MapRect(-halfSize, -halfSize, halfSize, halfSize);
        this.seed = seed;
        this.palette = palette;
        this.look = look;
    }

    /// <summary>A street along Z at <paramref name="x"/>.</summary>
    public CityPlan Column(float x, int lanesPerDirection, string streetName)
    {
        columns.Add(new Line(x, lanesPerDirection, streetName));
        return this;
    }

    /// <summary>A street along X at <paramref name="z"/>.</summary>
    public CityPlan Row(float z, int lanesPerDirection, string streetName)
    {
        rows.Add(new Line(z, lanesPerDirection, streetName));
        return this;
    }

    /// <summary>Leaves out the piece of column <paramref name="column"/> between rows <paramref name="row"/> and the next.</summary>
    public CityPlan WithoutColumnPiece(int column, int row)
    {
        missingAlongColumns.Add((column, row));
        return this;
    }

    /// <summary>Leaves out the piece of row <paramref name="row"/> between columns <paramref name="column"/> and the next.</summary>
    public CityPlan WithoutRowPiece(int row, int column)
    {
        missingAlongRows.Add((column, row));
        return this;
    }

    /// <summary>The block whose south-west corner is at column <paramref name="column"/>, row <paramref name="row"/> is of this kind.</summary>
    public CityPlan Block(int column, int row, BlockKind kind)
    {
        kinds[(column, row)] = kind;
        return this;
    }

    public CityPlan Water(params MapSide[] sides)
    {
        waterSides.AddRange(sides);
        return this;
    }

    /// <summary>Buildings are tallest round <paramref name="center"/>, falling to <paramref name="low"/> metres <paramref name="radius"/> away.</summary>
    public CityPlan Downtown(Vector2 center, float tall, float low, float radius)
    {
        downtown = center;
        tallest = tall;
        lowest = low;
        downtownRadius = radius;
        return this;
    }

    public CityPlan WithRamp(Vector3 foot, float heading, float width, float length, float rise)
    {
        ramps.Add(new Ramp(foot, heading, width, length, rise));
        return this;
    }

    public CityPlan SpawnAt(BlockSpot spot)
    {
        spawn = spot;
        return this;
    }

    public CityPlan TravelTo(string map, int destinationId, BlockSpot spot)
    {
        travel.Add((map, destinationId, spot));
        return this;
    }

    public CityPlan ArriveAt(int id, BlockSpot spot)
    {
        arrivals.Add((id, spot));
        return this;
    }

    public CityMap Build()
    {
        if (columns.Count < 2 || rows.Count < 2) throw new InvalidOperationException("A map needs at least two columns and two rows of streets.");
        columns.Sort((a, b) => a.At.CompareTo(b.At));
        rows.Sort((a, b) => a.At.CompareTo(b.At));
        var random = new RandomSource(seed);
        var (streets, junctions) = LayRoads();
        var blocks = LayBlocks(random);
        var crossings = LayCrossings(junctions, streets);
        var props = LayProps(blocks, random);
        var gems = PickGemSpots(blocks, random);
        return new CityMap(name, bounds, look)
        {
            Streets = streets,
            Junctions = junctions,
            Blocks = blocks,
            Crossings = crossings,
            Ramps = ramps,
            Props = props,
            GemSpots = gems,
            Spawn = Place(spawn, blocks),
            TravelPoints = travel.Select(t => new TravelPoint(t.Map, t.Destination, Place(t.Spot, blocks))).ToList(),
            Arrivals = arrivals.Select(a => new Arrival(a.Id, Place(a.Spot, blocks))).ToList(),
            WaterSides = waterSides,
        };
    }

    readonly record struct Line(float At, int Lanes, string Name)
    {
        public float HalfWidth => Lanes * CityDimensions.LaneWidth;
    }
}

/// <summary>
/// A spot on a block's pavement: the block by the grid cell at its south-west corner, the side of
/// the block, and how far along that side (0 the west or south end, 1 the other), facing along the
/// pavement towards the far end.
/// </summary>
public readonly record struct BlockSpot(int Column, int Row, MapSide Side, float Along);
