/*
 * Joins the cells of the street grid into blocks, furnishes them as buildings, park, plaza or
 * dock, and fills the space out to the map border with edge strips. LayBlocks drives this: Flood
 * claims a group of cells, the group is checked to be a rectangle, Furnish fills it, and LayEdges
 * closes the list. A block's id is its index in that list and also the mark Flood leaves in the
 * group grid, so blocks must be appended in order. Place needs the finished list, because a spot
 * names a grid cell but is measured along the whole block that swallowed it.
 */
namespace Quillon.World.Map;

public sealed partial class CityPlan
{
    // Grid cells that lose the street between them make one block; every block is a rectangle.
    List<Block> LayBlocks(Engine.Core.RandomSource random)
    {
        int cellsX = columns.Count - 1, cellsZ = rows.Count - 1;
        var group = new int[cellsX, cellsZ];
        // -1 means unclaimed; 0 would not do, since it is the first block's id.
        for (int c = 0; c < cellsX; c++)
            for (int r = 0; r < cellsZ; r++) group[c, r] = -1;
        var blocks = new List<Block>();
        for (int r = 0; r < cellsZ; r++)
            for (int c = 0; c < cellsX; c++)
            {
                if (group[c, r] >= 0) continue;
                var cells = Flood(c, r, group, blocks.Count);
                int c0 = cells.Min(x => x.C), c1 = cells.Max(x => x.C), r0 = cells.Min(x => x.R), r1 = cells.Max(x => x.R);
                // A group is a rectangle when it fills its own bounding box: an L of three cells
                // spans 2 by 2, and 3 is not 4, so it throws.
                if (cells.Count != (c1 - c0 + 1) * (r1 - r0 + 1))
                    throw new InvalidOperationException($"The block at column {c}, row {r} is not a rectangle: leave out whole street pieces round it.");
                // Line positions are street centres, so half a street comes off at each side:
                // centres at 0 and 80 with half widths 5 and 10 leave a kerb from 5 to 70.
                var kerb = new MapRect(columns[c0].At + columns[c0].HalfWidth, rows[r0].At + rows[r0].HalfWidth,
                    columns[c1 + 1].At - columns[c1 + 1].HalfWidth, rows[r1 + 1].At - rows[r1 + 1].HalfWidth);
                // Cells without an entry count as Buildings; in a mixed group the highest enum
                // value wins, so the order of BlockKind matters here.
                var kind = cells.Select(x => kinds.TryGetValue(x, out var k) ? k : BlockKind.Buildings).Max();
                blocks.Add(Furnish(blocks.Count, kerb, kind, random));
            }
        LayEdges(blocks);
        return blocks;
    }

    List<(int C, int R)> Flood(int c, int r, int[,] group, int id)
    {
        var cells = new List<(int C, int R)>();
        var open = new Stack<(int C, int R)>();
        open.Push((c, r));
        group[c, r] = id;
        while (open.Count > 0)
        {
            var (x, z) = open.Pop();
            cells.Add((x, z));
            // Across a missing column piece to the east or west, a missing row piece to the north or south.
            Try(x + 1, z, !ColumnPiece(x + 1, z));
            // Cell (x, z) has column x on its west and row z on its south, hence the +1 only for
            // the east and north tests.
            Try(x - 1, z, !ColumnPiece(x, z));
            Try(x, z + 1, !RowPiece(x, z + 1));
            Try(x, z - 1, !RowPiece(x, z));
        }
        return cells;

        void Try(int x, int z, bool open2)
        {
            if (!open2 || x < 0 || z < 0 || x >= group.GetLength(0) || z >= group.GetLength(1) || group[x, z] >= 0) return;
            // Marked when pushed, not when popped, so a cell reached from two neighbours enters
            // the stack once and the rectangle count stays right.
            group[x, z] = id;
            open.Push((x, z));
        }
    }

    Block Furnish(int id, MapRect kerb, BlockKind kind, Engine.Core.RandomSource random) => kind switch
    {
        BlockKind.Park => Park(id, kerb),
        BlockKind.Plaza => new Block(id, kerb, kind, [], []) { Centerpiece = MapRect.Around(kerb.Center, FountainRadius, FountainRadius) },
        BlockKind.Dock => Dock(id, kerb, random),
        _ => new Block(id, kerb, kind, LayBuildings(kerb.Inset(CityDimensions.PavementWidth), random), []),
    };

    const float FountainRadius = 5f;        // m
    const float ParkPathWidth = 3f;         // m
    const float PondShare = 0.22f;          // of the lawn's shorter side

    static Block Park(int id, MapRect kerb)
    {
        var lawn = kerb.Inset(CityDimensions.PavementWidth);
        var c = lawn.Center;
        float h = ParkPathWidth / 2f;
        // A cross of paths from the middle of each side; the pond sits in the north-east quarter.
        MapRect[] paths =
        [
            new(lawn.MinX, c.Y - h, lawn.MaxX, c.Y + h),
            new(c.X - h, lawn.MinZ, c.X + h, c.Y - h),
            new(c.X - h, c.Y + h, c.X + h, lawn.MaxZ),
        ];
        float pond = MathF.Min(lawn.Width, lawn.Depth) * PondShare;
        // Halfway from the lawn's centre to its north-east corner, clear of the crossing paths.
        var pondCenter = new System.Numerics.Vector2((c.X + lawn.MaxX) / 2f, (c.Y + lawn.MaxZ) / 2f);
        return new Block(id, kerb, BlockKind.Park, [], paths) { Centerpiece = MapRect.Around(pondCenter, pond / 2f, pond / 2f) };
    }

    // The strip between the outer road and the border, round all four sides: north and south run
    // the whole width, east and west fit between them.
    void LayEdges(List<Block> blocks)
    {
        float west = columns[0].At - columns[0].HalfWidth, east = columns[^1].At + columns[^1].HalfWidth;
        float south = rows[0].At - rows[0].HalfWidth, north = rows[^1].At + rows[^1].HalfWidth;
        (MapSide Side, MapRect Rect)[] strips =
        [
            (MapSide.North, new MapRect(bounds.MinX, north, bounds.MaxX, bounds.MaxZ)),
            (MapSide.South, new MapRect(bounds.MinX, bounds.MinZ, bounds.MaxX, south)),
            (MapSide.East, new MapRect(east, south, bounds.MaxX, north)),
            (MapSide.West, new MapRect(bounds.MinX, south, west, north)),
        ];
        foreach (var (side, rect) in strips)
        {
            // A border flush with the outer road leaves no strip; skipping it uses up no id.
            if (rect.Width <= 0f || rect.Depth <= 0f) continue;
            blocks.Add(new Block(blocks.Count, rect, BlockKind.Edge, [], []) { EdgeSide = side, OnWater = waterSides.Contains(side) });
        }
    }

    /// <summary>The map position and heading of a pavement spot.</summary>
    MapPlacement Place(BlockSpot spot, IReadOnlyList<Block> blocks)
    {
        var kerb = new MapRect(columns[spot.Column].At + columns[spot.Column].HalfWidth, rows[spot.Row].At + rows[spot.Row].HalfWidth,
            columns[spot.Column + 1].At - columns[spot.Column + 1].HalfWidth, rows[spot.Row + 1].At - rows[spot.Row + 1].HalfWidth);
        // The cell's centre also lies inside a merged block, so this finds the block whichever of
        // its cells the spot names.
        var block = blocks.FirstOrDefault(b => b.Kind != BlockKind.Edge && b.Kerb.Contains(kerb.Center))
            ?? throw new InvalidOperationException($"No block at column {spot.Column}, row {spot.Row}.");
        var k = block.Kerb;
        float mid = CityDimensions.PavementWidth / 2f;
        float t = Math.Clamp(spot.Along, 0f, 1f);
        System.Numerics.Vector2 p = spot.Side switch
        {
            MapSide.North => new(k.MinX + t * k.Width, k.MaxZ - mid),
            MapSide.South => new(k.MinX + t * k.Width, k.MinZ + mid),
            MapSide.East => new(k.MaxX - mid, k.MinZ + t * k.Depth),
            _ => new(k.MinX + mid, k.MinZ + t * k.Depth),
        };
        // IsAlongX tells which way a side faces, not how its pavement runs. East and west sides
        // give 0, north, and the others 90, east: along the pavement, the way Along grows.
        float heading = spot.Side.IsAlongX() ? 0f : 90f;
        return new MapPlacement(new System.Numerics.Vector3(p.X, CityDimensions.KerbHeight, p.Y), heading);
    }
}
