using Quillon.Engine.Rendering;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Quillon.Desktop.UI;

/// <summary>
/// GPU copies of the engine's pixel images, made on first use and uploaded again when an image's
/// version moves on. Smooth images get mipmaps (icons and rounded corners are drawn smaller than
/// they were made) and are filtered; crisp ones sample the nearest pixel. Images unused for a while are freed.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    const int UnusedFramesBeforeFree = 600;
    const int SweepEveryFrames = 120;

    readonly Dictionary<PixelImage, Entry> textures = new(ReferenceEqualityComparer.Instance);
    readonly List<PixelImage> stale = [];
    int frame;

    public int Count => textures.Count;

    public Texture2D Get(PixelImage image)
    {
        if (textures.TryGetValue(image, out var e))
        {
            if (e.Version != image.Version)
            {
                Update(e.Texture, image);
                e.Version = image.Version;
            }
            e.LastUsed = frame;
            return e.Texture;
        }
        var texture = Upload(image);
        textures[image] = new Entry { Texture = texture, Version = image.Version, LastUsed = frame };
        return texture;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0) return;
        stale.Clear();
        foreach (var (image, e) in textures)
            if (frame - e.LastUsed > UnusedFramesBeforeFree) stale.Add(image);
        foreach (var image in stale)
        {
            Raylib.UnloadTexture(textures[image].Texture);
            textures.Remove(image);
        }
    }

    static unsafe Texture2D Upload(PixelImage source)
    {
        Texture2D texture;
        fixed (byte* pixels = source.Pixels)
        {
            var image = new RlImage
            {
                Data = pixels, Width = source.Width, Height = source.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (source.Smooth) Raylib.GenTextureMipmaps(ref texture);
        // Bilinear from the nearest mipmap level: what is drawn smaller than it was made looks the
        // same as with blending two levels, at half the texel reads per pixel.
        Raylib.SetTextureFilter(texture, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    static unsafe void Update(Texture2D texture, PixelImage source)
    {
        fixed (byte* pixels = source.Pixels) Raylib.UpdateTexture(texture, pixels);
        if (source.Smooth) Raylib.GenTextureMipmaps(ref texture);
    }

    public void Dispose()
    {
        foreach (var (_, e) in textures) Raylib.UnloadTexture(e.Texture);
        textures.Clear();
    }

    sealed class Entry
    {
        public Texture2D Texture { get; init; }
        public int Version { get; set; }
        public int LastUsed { get; set; }
    }
}
