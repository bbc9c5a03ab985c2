using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>
/// What there is to draw in one runtime. Components add themselves while enabled, so the desktop
/// host walks flat lists each frame without searching the scene or allocating.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    public const int DefaultScreenWidth = 1280;
    public const int DefaultScreenHeight = 720;

    public static RenderWorld Of(Runtime runtime) =>
        runtime.GetSystem<RenderWorld>() ?? runtime.AddSystem(new RenderWorld());

    /// <summary>The render world of <see cref="Runtime.Current"/>, or null outside a host.</summary>
    public static RenderWorld? Current => Runtime.CurrentOrNull is { } r ? Of(r) : null;

    public RenderSettings Settings { get; } = new();
    public GlyphSet Glyphs { get; } = new();

    /// <summary>Screen text; the desktop host replaces the estimate with real fonts.</summary>
    public ITextRenderer Text { get; set; } = EstimatedText.Instance;

    public RenderList<MeshRenderer> StaticRenderers { get; } = new();
    public RenderList<MeshRenderer> DynamicRenderers { get; } = new();
    public RenderList<MeshRenderer> ShadowCasters { get; } = new();
    public RenderList<StaticInstances> StaticInstanceSets { get; } = new();
    public RenderList<Camera> Cameras { get; } = new();
    public RenderList<WorldLabel> Labels { get; } = new();

    /// <summary>Changes whenever the set of static renderers or one of their looks changes.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>The size of the render area in pixels, set by the host before each frame.</summary>
    public int ScreenWidth { get; private set; } = DefaultScreenWidth;
    public int ScreenHeight { get; private set; } = DefaultScreenHeight;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    public Camera? MainCamera
    {
        get
        {
            var cams = Cameras.AsSpan();
            Camera? first = null;
            foreach (var c in cams)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.GameObject.CompareTag(Camera.MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    readonly List<StaticChunking> chunkings = [];

    /// <summary>The scene's chunking of its still geometry, or null for the defaults.</summary>
    public StaticChunking? Chunking => chunkings.Count > 0 ? chunkings[0] : null;

    public float ChunkSize => Chunking?.ChunkSize ?? StaticChunking.DefaultChunkSize;

    /// <summary>Metres beyond which chunks are drawn reduced; 0 never.</summary>
    public float FarChunkDistance => Chunking?.FarDistance ?? 0f;

    internal void MarkStaticChanged() => StaticVersion++;

    internal void AddChunking(StaticChunking c)
    {
        chunkings.Add(c);
        StaticVersion++;
    }

    internal void RemoveChunking(StaticChunking c)
    {
        if (chunkings.Remove(c)) StaticVersion++;
    }

    internal void Register(StaticInstances set)
    {
        if (StaticInstanceSets.Add(set)) StaticVersion++;
    }

    internal void Unregister(StaticInstances set)
    {
        if (StaticInstanceSets.Remove(set)) StaticVersion++;
    }

    internal void Register(MeshRenderer r)
    {
        if (r.IsStatic)
        {
            if (StaticRenderers.Add(r)) StaticVersion++;
        }
        else DynamicRenderers.Add(r);
        if (r.CastShadow) ShadowCasters.Add(r);
    }

    internal void Unregister(MeshRenderer r)
    {
        if (StaticRenderers.Remove(r)) StaticVersion++;
        DynamicRenderers.Remove(r);
        ShadowCasters.Remove(r);
    }
}
