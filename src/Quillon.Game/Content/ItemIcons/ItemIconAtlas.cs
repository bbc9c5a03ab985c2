using System.Numerics;
using Quillon.Content.Characters;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Progress;

namespace Quillon.Content.ItemIcons;

/// <summary>
/// The shop's item icons in one image, rendered from the items themselves: a character is dressed
/// in each item, the piece is drawn by a small offscreen rasteriser in the icon style, and the
/// icon is laid into a square cell with the atlas's soft shadow. Items that wear nothing show the
/// "none" sign. Built once: the first <see cref="Shared"/> read draws every catalogue item; a
/// sprite is found by the item's <c>display</c> name.
/// </summary>
public sealed class ItemIconAtlas
{
    public const int DefaultCellSize = 128;
    public const int Columns = 8;
    public const string ImageName = "item icons";
    public const string SpritePrefix = "item_";
    const float ContentScale = 0.9f;
    const float ShadowSoftness = 4f;
    static readonly Vector2 _shadowOffset = new(0, 3f);
    static readonly Color _shadowColor = new(0.12f, 0.14f, 0.26f, 0.35f);
    static readonly Lock _sharedLock = new();
    static ItemIconAtlas? _shared;

    ItemIconAtlas(PixelImage image, SpriteAtlas sprites)
    {
        Image = image;
        Sprites = sprites;
    }

    public PixelImage Image { get; }
    public SpriteAtlas Sprites { get; }
    public int Count => Sprites.Count;

    /// <summary>The sprite name an item's icon carries: its <c>display</c>.</summary>
    public static string SpriteName(string itemId) => SpritePrefix + itemId;

    public Sprite? Find(string displayName) => Sprites.Find(displayName);

    public Sprite? For(ShopItemData item) => Sprites.Find(item.display);

    /// <summary>The icons of every catalogue item, drawn on first use in the current runtime and kept for the process.</summary>
    public static ItemIconAtlas Shared
    {
        get
        {
            lock (_sharedLock) return _shared ??= Build(Catalogue.ObbyCatalogue.Create().Items);
        }
    }

    /// <summary>
    /// Draws the icons of <paramref name="items"/>. Needs a runtime: a character is built in the
    /// current scene to wear each item and removed before returning, so no frame ever shows it.
    /// </summary>
    public static ItemIconAtlas Build(IReadOnlyList<SkinData> items, int cellSize = DefaultCellSize)
    {
        var subjects = new (List<IconPart> Parts, IconView View)?[items.Count];
        var model = DressableCharacter.Build("Icon sitter");
        try
        {
            for (int i = 0; i < items.Count; i++) subjects[i] = IconSubjects.Take(model, items[i]);
        }
        finally
        {
            Engine.Core.Component.DestroyImmediate(model.GameObject);
        }

        int rows = Math.Max(1, (items.Count + Columns - 1) / Columns);
        var image = new PixelImage(Columns * cellSize, rows * cellSize, ImageName);
        var sprites = new Sprite[items.Count];
        int iconSize = (int)(cellSize * ContentScale);
        Parallel.For(0, items.Count, () => new IconRasterizer(iconSize), (i, _, rasterizer) =>
        {
            var cell = new PixelRect(i % Columns * cellSize, i / Columns * cellSize, cellSize, cellSize);
            var icon = subjects[i] is { } s ? rasterizer.Render(s.Parts, s.View) : NoneIcon.Draw(iconSize);
            var canvas = new PixelCanvas(image) { ClipRect = cell };
            int inset = (cellSize - iconSize) / 2;
            canvas.DrawImageWithShadow(icon, new PixelRect(0, 0, iconSize, iconSize), cell.X + inset, cell.Y + inset / 2,
                _shadowOffset * (cellSize / IconPainter.Size), ShadowSoftness * (cellSize / IconPainter.Size), _shadowColor);
            sprites[i] = new Sprite(image, cell, items[i].display);
            return rasterizer;
        }, _ => { });
        image.MarkChanged();
        return new ItemIconAtlas(image, new SpriteAtlas(image, sprites));
    }
}
