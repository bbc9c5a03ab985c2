using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Icons;

/// <summary>
/// Every icon of the game in one image, drawn in code at start-up: square cells in rows of
/// <see cref="Columns"/>, each icon centred in its cell with a transparent margin so it scales
/// down without picking up its neighbours. A sprite's index is its <see cref="IconId"/>.
/// </summary>
public sealed class IconAtlas
{
    public const int DefaultCellSize = 128;
    public const int Columns = 8;
    public const string ImageName = "icons";

    static readonly Vector2 _shadowOffset = new(0, 3f);
    const float ShadowSoftness = 4f;
    static readonly Color _shadowColor = new(0.12f, 0.14f, 0.26f, 0.35f);

    // Drawings use the whole design square; the cell shows them a little smaller and lifted, leaving
    // a transparent margin all round with room for the shadow below.
    const float ContentScale = 0.9f;
    const float ContentLift = 2f;

    IconAtlas(PixelImage image, SpriteAtlas sprites, int cellSize)
    {
        Image = image;
        Sprites = sprites;
        CellSize = cellSize;
    }

    public PixelImage Image { get; }
    public SpriteAtlas Sprites { get; }
    public int CellSize { get; }
    public int Count => Sprites.Count;

    public Sprite this[IconId id] => Sprites[(int)id] ?? throw new ArgumentOutOfRangeException(nameof(id), id, "Not an icon of the atlas.");

    public Sprite? Find(string name) => Sprites.Find(name);

    /// <summary>The name a sprite carries ("coin", "chest_open"): stable, lower case with underscores.</summary>
    public static string NameOf(IconId id) => IconCatalog.Get(id).Name;

    public static IReadOnlyList<IconId> Ids => IconCatalog.Ids;

    public static PixelRect CellOf(IconId id, int cellSize = DefaultCellSize) =>
        new((int)id % Columns * cellSize, (int)id / Columns * cellSize, cellSize, cellSize);

    /// <summary>
    /// Draws every icon. Icons are drawn side by side on the thread pool: each has its own layer
    /// and writes only its own cell of the atlas.
    /// </summary>
    public static IconAtlas Build(int cellSize = DefaultCellSize)
    {
        if (cellSize < 16) throw new ArgumentOutOfRangeException(nameof(cellSize), "Cells under 16 px cannot hold the icons' margins.");
        var ids = IconCatalog.Ids;
        for (int i = 0; i < ids.Count; i++)
            if ((int)ids[i] != i) throw new InvalidOperationException($"Icon index {i} has no drawing; indices must run from 0 without gaps.");
        int rows = (ids.Count + Columns - 1) / Columns;
        var image = new PixelImage(Columns * cellSize, (int)BitOperations.RoundUpToPowerOf2((uint)(rows * cellSize)), ImageName);
        var sprites = new Sprite[ids.Count];
        Parallel.For(0, ids.Count, i =>
        {
            var entry = IconCatalog.Get(ids[i]);
            var cell = CellOf(entry.Id, cellSize);
            DrawCell(image, entry, cell);
            sprites[i] = new Sprite(image, cell, entry.Name);
        });
        image.MarkChanged();
        return new IconAtlas(image, new SpriteAtlas(image, sprites), cellSize);
    }

    static void DrawCell(PixelImage atlas, IconEntry entry, PixelRect cell)
    {
        var scale = Matrix3x2.CreateScale(cell.Width / IconPainter.Size);
        var content = Matrix3x2.CreateScale(ContentScale, IconPainter.Center) * Matrix3x2.CreateTranslation(0, -ContentLift) * scale;
        var layer = new PixelImage(cell.Width, cell.Height);
        entry.Draw(new IconPainter(new PixelCanvas(layer) { Transform = content }));
        var canvas = new PixelCanvas(atlas) { Transform = scale, ClipRect = cell };
        var whole = new PixelRect(0, 0, cell.Width, cell.Height);
        if (entry.Shadow) canvas.DrawImageWithShadow(layer, whole, cell.X, cell.Y, _shadowOffset, ShadowSoftness, _shadowColor);
        else canvas.DrawImage(layer, whole, cell.X, cell.Y);
    }
}
