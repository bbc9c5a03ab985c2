namespace Quillon.Engine.Rendering;

/// <summary>
/// An RGBA image made in code (icons, face textures, patterns). Rows run top to bottom, 4 bytes a
/// pixel, straight (not premultiplied) alpha. The desktop host uploads it as a texture and uploads
/// it again after <see cref="MarkChanged"/>.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "An image needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }
    public byte[] Pixels { get; }

    /// <summary>Changes whenever the pixels were changed through <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth sampling when scaled (icons, faces); false for crisp pixel patterns.</summary>
    public bool Smooth { get; init; } = true;

    public void MarkChanged() => Version++;

    public Core.Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Core.Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Core.Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    public void Fill(Core.Color c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, c);
    }

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}

/// <summary>A rectangle of whole pixels in an image, from its top-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);

/// <summary>A named region of an image, drawn as one picture (an icon in the atlas, a face).</summary>
public sealed record Sprite(PixelImage Image, PixelRect Source, string Name)
{
    public static Sprite Whole(PixelImage image) => new(image, new PixelRect(0, 0, image.Width, image.Height), image.Name);

    public float Aspect => Source.Height == 0 ? 1f : (float)Source.Width / Source.Height;
}

/// <summary>Sprites packed into one image, found by index (as rich text's sprite tags do) or by name.</summary>
public sealed class SpriteAtlas(PixelImage image, IReadOnlyList<Sprite> sprites)
{
    readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(s => s.Name, StringComparer.Ordinal);

    public PixelImage Image { get; } = image;
    public IReadOnlyList<Sprite> Sprites { get; } = sprites;
    public int Count => Sprites.Count;

    public Sprite? this[int index] => (uint)index < (uint)Sprites.Count ? Sprites[index] : null;

    public Sprite? Find(string name) => byName.GetValueOrDefault(name);
}
