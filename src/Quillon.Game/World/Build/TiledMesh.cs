using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.World.Map;

namespace Quillon.World.Build;

/// <summary>
/// Writes flat surfaces cut at a grid of <see cref="Tile"/> squares, one mesh per square, so a
/// long kerb or hedge does not make one chunk reach across the map: every square lies inside one
/// chunk of the renderer's grid (the chunk size is a whole number of tiles, both grids start at 0).
/// </summary>
internal sealed class TiledMesh
{
    public const float Tile = CitySceneBuilder.ChunkSize / 2f;

    readonly Dictionary<(int X, int Z), CityMeshWriter> tiles = [];

    public void Top(MapRect r, float y, Color color)
    {
        foreach (var piece in Cut(r)) Writer(piece.Center).Top(piece, y, color);
    }

    /// <summary>An upright face over the straight line from <paramref name="a"/> to <paramref name="b"/> (along X or Z).</summary>
    public void Face(Vector2 a, Vector2 b, float bottom, float top, Vector3 normal, Color color)
    {
        var line = new MapRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        foreach (var p in Cut(line))
            Writer(p.Center).Quad(new(p.MinX, bottom, p.MinZ), new(p.MaxX, bottom, p.MaxZ), new(p.MaxX, top, p.MaxZ), new(p.MinX, top, p.MinZ), normal, color);
    }

    /// <summary>A box cut along the grid like <see cref="Top"/>, with only the faces each piece shows.</summary>
    public void Box(MapRect r, float bottom, float top, Color sides, Color topColor)
    {
        foreach (var p in Cut(r))
        {
            var faces = CityMeshWriter.Faces.Top;
            if (p.MinX <= r.MinX + 1e-3f) faces |= CityMeshWriter.Faces.West;
            if (p.MaxX >= r.MaxX - 1e-3f) faces |= CityMeshWriter.Faces.East;
            if (p.MinZ <= r.MinZ + 1e-3f) faces |= CityMeshWriter.Faces.South;
            if (p.MaxZ >= r.MaxZ - 1e-3f) faces |= CityMeshWriter.Faces.North;
            Writer(p.Center).Box(p, bottom, top, sides, topColor, faces);
        }
    }

    /// <summary>The mesh of the square holding <paramref name="at"/>, for small things that need no cutting.</summary>
    public CityMeshWriter Writer(Vector2 at)
    {
        var key = ((int)MathF.Floor(at.X / Tile), (int)MathF.Floor(at.Y / Tile));
        if (!tiles.TryGetValue(key, out var w)) tiles[key] = w = new CityMeshWriter();
        return w;
    }

    public void Emit(string name, Transform parent, RenderDetail detail = RenderDetail.Always)
    {
        foreach (var ((x, z), w) in tiles) CityObjects.Drawing($"{name} {x},{z}", parent, w, detail);
        tiles.Clear();
    }

    static IEnumerable<MapRect> Cut(MapRect r)
    {
        int x0 = (int)MathF.Floor(r.MinX / Tile), x1 = (int)MathF.Floor((r.MaxX - 1e-4f) / Tile);
        int z0 = (int)MathF.Floor(r.MinZ / Tile), z1 = (int)MathF.Floor((r.MaxZ - 1e-4f) / Tile);
        // A line (zero width or depth) is cut along its length only.
        if (r.Width <= 0f) x1 = x0;
        if (r.Depth <= 0f) z1 = z0;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                var p = new MapRect(MathF.Max(r.MinX, x * Tile), MathF.Max(r.MinZ, z * Tile), MathF.Min(r.MaxX, (x + 1) * Tile), MathF.Min(r.MaxZ, (z + 1) * Tile));
                if (p.Width < 0f || p.Depth < 0f || (p.Width == 0f && p.Depth == 0f)) continue;
                yield return p;
            }
    }
}
