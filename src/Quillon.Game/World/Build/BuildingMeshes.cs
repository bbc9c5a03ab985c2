using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.World.Map;
using static Quillon.World.Build.CityMeshWriter;

namespace Quillon.World.Build;

/// <summary>
/// A building's drawings in its own frame (origin at the middle of its footprint, on the ground):
/// the body every chunk draws, the near detail (parapet, bands, cornice, awnings, roof hut), the
/// far stand-in for its windows. Its windows and doors are part of the near detail: merged with
/// the chunk, they cost far less on a software rasteriser than thousands of instanced copies.
/// </summary>
internal static class BuildingMeshes
{
    const float BandOut = 0.12f;        // m bands stand proud of the wall
    const float BandHeight = 0.25f;     // m
    const float CorniceOut = 0.3f;      // m
    const float CorniceHeight = 0.45f;  // m
    const float CorniceDrop = 0.15f;    // m below the roof
    const float PlinthHeight = 0.6f;    // m
    const float PlinthOut = 0.08f;      // m
    const float PaneOut = 0.05f;        // m windows stand proud of the wall
    const float FarPaneOut = 0.15f;     // m: seen from far, a strip needs more depth to stay clear of the wall
    const float WindowMargin = 1.2f;    // m of wall kept at each end of a facade
    const float DoorWidth = 1.6f, DoorHeight = 2.5f;   // m
    const float ShopfrontHeight = 2.6f; // m
    const float AwningDepth = 1.6f;     // m
    const float AwningAt = 3.1f;        // m above the ground
    public const float HutHeight = 2.8f;    // m
    const float ShedDoorWidth = 5f, ShedDoorHeight = 4.5f;  // m

    /// <summary>A facade's windows: their size, the step between them, the first floor with any, the sill above each floor.</summary>
    readonly record struct WindowRow(float Width, float Height, float Spacing, int FirstFloor, float Sill = 1.0f);

    static WindowRow RowOf(FacadeStyle style) => style switch
    {
        FacadeStyle.Brick => new(1.3f, 1.9f, 3.0f, 0),
        FacadeStyle.Stucco => new(2.0f, 1.6f, 3.8f, 0),
        FacadeStyle.Shops => new(1.6f, 1.7f, 3.2f, 1),
        // A tower's panes run from just over one floor line to just under the next.
        FacadeStyle.Glass => new(2.6f, 2.9f, 3.0f, 0, Sill: 0.3f),
        _ => new(2.6f, 1.0f, 7.0f, 0),
    };

    public static MeshData Body(Building b)
    {
        var w = new CityMeshWriter();
        var (hx, hz) = Half(b);
        w.Box(new Vector3(-hx, 0, -hz), new Vector3(hx, b.Height, hz), b.Wall, b.Roof);
        return w.Build();
    }

    public static MeshData Detail(Building b, int seed)
    {
        var w = new CityMeshWriter();
        Openings(b, seed, w);
        var (hx, hz) = Half(b);
        float h = b.Height;
        float p = CityDimensions.ParapetWidth, top = h + CityDimensions.ParapetHeight;
        // The parapet: an edge to stand on all round the roof.
        w.Box(new Vector3(-hx, h, hz - p), new Vector3(hx, top, hz), b.Trim, b.Trim);
        w.Box(new Vector3(-hx, h, -hz), new Vector3(hx, top, -hz + p), b.Trim, b.Trim);
        w.Box(new Vector3(hx - p, h, -hz + p), new Vector3(hx, top, hz - p), b.Trim, b.Trim);
        w.Box(new Vector3(-hx, h, -hz + p), new Vector3(-hx + p, top, hz - p), b.Trim, b.Trim);

        switch (b.Facade)
        {
            case FacadeStyle.Brick:
                Bands(w, b, every: 2, BandOut, BandHeight, b.Trim);
                Ring(w, b, h - CorniceDrop - CorniceHeight, h - CorniceDrop, CorniceOut, b.Trim);
                Ring(w, b, 0, PlinthHeight, PlinthOut, b.Trim);
                break;
            case FacadeStyle.Stucco:
                Bands(w, b, every: 2, BandOut, BandHeight, b.Trim);
                Ring(w, b, h - CorniceDrop - CorniceHeight, h - CorniceDrop, CorniceOut, b.Trim);
                break;
            case FacadeStyle.Shops:
                Ring(w, b, CityDimensions.FloorHeight - BandHeight, CityDimensions.FloorHeight, BandOut * 2f, b.Trim);
                Ring(w, b, h - CorniceDrop - CorniceHeight, h - CorniceDrop, CorniceOut, b.Trim);
                Awnings(w, b);
                break;
            case FacadeStyle.Glass:
                // Thin dark floor lines, flat on the wall, make the tower's panes read as a grid.
                FloorLines(w, b, CityPalette.Shade(b.Wall, 0.6f));
                break;
        }
        WindowStrips(w, b, b.WindowSides.Where(s => !b.Fronts.Contains(s)), PaneOut);
        if (b.RoofHut is { } hut)
        {
            var c = b.Footprint.Center;
            w.Box(new Vector3(hut.MinX - c.X, h, hut.MinZ - c.Y), new Vector3(hut.MaxX - c.X, h + HutHeight, hut.MaxZ - c.Y), b.Wall, b.Roof);
        }
        else if (b.Footprint.Width > 12f && b.Footprint.Depth > 12f)
        {
            w.Box(new Vector3(-1.6f, h, -1.2f), new Vector3(-0.2f, h + 1.0f, 0.2f), CityColors.RoofUnit, CityColors.RoofUnit);
        }
        return w.Build();
    }

    /// <summary>One dark strip over each row of windows: what a far facade keeps of them.</summary>
    public static MeshData? FarWindows(Building b)
    {
        var w = new CityMeshWriter();
        WindowStrips(w, b, b.WindowSides, FarPaneOut);
        return w.IsEmpty ? null : w.Build();
    }

    // A strip per row of windows on each of `sides`, standing `outwards` off the wall.
    static void WindowStrips(CityMeshWriter w, Building b, IEnumerable<MapSide> sides, float outwards)
    {
        var row = RowOf(b.Facade);
        foreach (var side in sides)
        {
            var (center, normal, along, length) = Wall(b, side);
            int count = Count(length, row);
            if (count == 0) continue;
            float half = ((count - 1) * row.Spacing + row.Width) / 2f;
            foreach (float y in RowHeights(b, row))
            {
                var mid = center + normal * outwards + Vector3.UnitY * y;
                var a = mid - along * half - Vector3.UnitY * row.Height / 2f;
                var c = mid + along * half + Vector3.UnitY * row.Height / 2f;
                w.Quad(a, mid + along * half - Vector3.UnitY * row.Height / 2f, c, mid - along * half + Vector3.UnitY * row.Height / 2f, normal,
                    b.Facade == FacadeStyle.Glass ? CityPalette.Shade(CityColors.TowerGlass, 0.85f) : CityColors.FarGlass);
            }
        }
    }

    /// <summary>
    /// Adds the windows of the building's street sides to <paramref name="panes"/> and its doors to
    /// <paramref name="doors"/>, in world space. Windows round the back, seen only from the roofs,
    /// are strips of the near detail: every pane costs its triangles on a software rasteriser.
    /// </summary>
    static void Openings(Building b, int seed, CityMeshWriter w)
    {
        // Worked out where they stand in the city, written in the building's own frame.
        var origin = new Vector3(b.Footprint.Center.X, CityDimensions.KerbHeight, b.Footprint.Center.Y);
        var row = RowOf(b.Facade);
        bool door = true;
        foreach (var side in b.Fronts)
        {
            var (center, normal, along, length) = Wall(b, side);
            float yaw = side.Heading();
            bool hasDoor = door || b.Facade is FacadeStyle.Shops or FacadeStyle.Shed;
            if (hasDoor) door = false;
            int count = Count(length, row);
            float first = -(count - 1) * row.Spacing / 2f;
            int floor = 0;
            foreach (float y in RowHeights(b, row))
            {
                for (int k = 0; k < count; k++)
                {
                    float t = first + k * row.Spacing;
                    // The ground floor keeps its middle free for the door.
                    if (hasDoor && floor == 0 && row.FirstFloor == 0 && MathF.Abs(t) < (row.Width + DoorWidth) / 2f + 0.3f) continue;
                    var at = origin + center + along * t + normal * PaneOut + Vector3.UnitY * y;
                    Pane(w, origin, at, new Vector3(row.Width, row.Height, 1f), yaw, PaneColor(b, seed, side, floor, k));
                }
                floor++;
            }
            if (!hasDoor) continue;
            var foot = origin + center + normal * PaneOut;
            if (b.Facade == FacadeStyle.Shed)
            {
                Pane(w, origin, foot + Vector3.UnitY * (ShedDoorHeight / 2f), new Vector3(ShedDoorWidth, ShedDoorHeight, 1f), yaw, CityColors.ShedDoor);
                continue;
            }
            if (b.Facade == FacadeStyle.Shops)
            {
                float glass = length - 2 * WindowMargin;
                Pane(w, origin, foot + Vector3.UnitY * (0.3f + ShopfrontHeight / 2f) + normal * 0.01f, new Vector3(glass, ShopfrontHeight, 1f), yaw, CityColors.ShopGlass);
            }
            var doorColor = CityColors.Doors[Math.Abs(seed + (int)side) % CityColors.Doors.Length];
            Pane(w, origin, foot + Vector3.UnitY * (DoorHeight / 2f) + normal * 0.02f, new Vector3(DoorWidth, DoorHeight, 1f), yaw, doorColor);
        }
        if (b.RoofHut is { } hut)
        {
            // The hut's door faces the middle of the roof.
            var c = b.Footprint.Center;
            bool northHalf = hut.Center.Y > c.Y;
            var face = northHalf ? MapSide.South : MapSide.North;
            var at = new Vector3(hut.Center.X, b.RoofTop + DoorHeight / 2f, northHalf ? hut.MinZ - PaneOut : hut.MaxZ + PaneOut);
            Pane(w, origin, at, new Vector3(DoorWidth * 0.8f, DoorHeight * 0.9f, 1f), face.Heading(), CityColors.Doors[0]);
        }
    }

    static void Pane(CityMeshWriter w, Vector3 origin, Vector3 at, Vector3 size, float yaw, Color color) =>
        w.Pane(at - origin, size, yaw, color);

    static Color PaneColor(Building b, int seed, MapSide side, int floor, int k)
    {
        if (b.Facade == FacadeStyle.Glass) return (floor + k) % 5 == 0 ? CityColors.Glass[2] : CityColors.TowerGlass;
        int h = (seed * 31 + (int)side * 17 + floor * 7 + k * 13) & 0x7fffffff;
        // Mostly sky blues, now and then a warm lit window.
        return CityColors.Glass[h % 11 == 0 ? CityColors.Glass.Length - 1 : h % (CityColors.Glass.Length - 1)];
    }

    static int Count(float length, WindowRow row) => Math.Max(0, (int)((length - 2 * WindowMargin - row.Width) / row.Spacing) + 1);

    static IEnumerable<float> RowHeights(Building b, WindowRow row)
    {
        if (b.Facade == FacadeStyle.Shed)
        {
            yield return b.Height - 2f;
            yield break;
        }
        for (int f = row.FirstFloor; f < b.Floors; f++) yield return f * CityDimensions.FloorHeight + row.Sill + row.Height / 2f;
    }

    static (float X, float Z) Half(Building b) => (b.Footprint.Width / 2f, b.Footprint.Depth / 2f);

    /// <summary>A wall's middle at the ground (local), its outward normal, the direction along it, its length.</summary>
    static (Vector3 Center, Vector3 Normal, Vector3 Along, float Length) Wall(Building b, MapSide side)
    {
        var (hx, hz) = Half(b);
        return side switch
        {
            MapSide.North => (new Vector3(0, 0, hz), Vector3.UnitZ, Vector3.UnitX, hx * 2),
            MapSide.South => (new Vector3(0, 0, -hz), -Vector3.UnitZ, Vector3.UnitX, hx * 2),
            MapSide.East => (new Vector3(hx, 0, 0), Vector3.UnitX, Vector3.UnitZ, hz * 2),
            _ => (new Vector3(-hx, 0, 0), -Vector3.UnitX, Vector3.UnitZ, hz * 2),
        };
    }

    const float FloorLineHeight = 0.3f;     // m
    const float FloorLineOut = 0.03f;       // m

    static void FloorLines(CityMeshWriter w, Building b, Color color)
    {
        foreach (var side in b.WindowSides)
        {
            var (center, normal, along, length) = Wall(b, side);
            for (int f = 1; f < b.Floors; f++)
            {
                var mid = center + normal * FloorLineOut + Vector3.UnitY * (f * CityDimensions.FloorHeight);
                var h = Vector3.UnitY * (FloorLineHeight / 2f);
                var l = along * (length / 2f);
                w.Quad(mid - l - h, mid + l - h, mid + l + h, mid - l + h, normal, color);
            }
        }
    }

    static void Bands(CityMeshWriter w, Building b, int every, float outwards, float height, Color color)
    {
        for (int f = every; f < b.Floors; f += every)
        {
            float y = f * CityDimensions.FloorHeight;
            Ring(w, b, y - height / 2f, y + height / 2f, outwards, color);
        }
    }

    // A band round the free walls, standing proud by `outwards`; against a neighbour there is none.
    static void Ring(CityMeshWriter w, Building b, float y0, float y1, float outwards, Color color)
    {
        var (hx, hz) = Half(b);
        foreach (var side in b.WindowSides)
        {
            float o = outwards;
            var (min, max, hidden) = side switch
            {
                MapSide.North => (new Vector3(-hx - o, y0, hz), new Vector3(hx + o, y1, hz + o), Faces.South),
                MapSide.South => (new Vector3(-hx - o, y0, -hz - o), new Vector3(hx + o, y1, -hz), Faces.North),
                MapSide.East => (new Vector3(hx, y0, -hz), new Vector3(hx + o, y1, hz), Faces.West),
                _ => (new Vector3(-hx - o, y0, -hz), new Vector3(-hx, y1, hz), Faces.East),
            };
            w.Box(min, max, color, color, Faces.All & ~hidden);
        }
    }

    static void Awnings(CityMeshWriter w, Building b)
    {
        var (hx, hz) = Half(b);
        var color = CityColors.Awnings[Math.Abs((int)(b.Footprint.MinX * 7 + b.Footprint.MinZ * 3)) % CityColors.Awnings.Length];
        foreach (var side in b.Fronts)
        {
            float y0 = AwningAt, y1 = AwningAt + 0.18f, d = AwningDepth, e = WindowMargin;
            var (min, max) = side switch
            {
                MapSide.North => (new Vector3(-hx + e, y0, hz), new Vector3(hx - e, y1, hz + d)),
                MapSide.South => (new Vector3(-hx + e, y0, -hz - d), new Vector3(hx - e, y1, -hz)),
                MapSide.East => (new Vector3(hx, y0, -hz + e), new Vector3(hx + d, y1, hz - e)),
                _ => (new Vector3(-hx - d, y0, -hz + e), new Vector3(-hx, y1, hz - e)),
            };
            w.Box(min, max, color, color, Faces.All);
        }
    }
}
