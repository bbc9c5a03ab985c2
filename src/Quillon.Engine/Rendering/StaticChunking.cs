using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>
/// How a scene's still geometry is cut up for drawing: into square chunks of <see cref="ChunkSize"/>
/// on the ground plane, each culled as a whole, and drawn with its reduced parts beyond
/// <see cref="FarDistance"/>. A scene without one gets the defaults; the first enabled one counts.
/// </summary>
public sealed class StaticChunking : Component
{
    /// <summary>Edge of a chunk when a scene sets none, metres: small, so small scenes cull finely.</summary>
    public const float DefaultChunkSize = 32f;

    float chunkSize = DefaultChunkSize;
    RenderWorld? world;

    /// <summary>Metres along X and Z.</summary>
    public float ChunkSize
    {
        get => chunkSize;
        set
        {
            float size = MathF.Max(1f, value);
            if (size == chunkSize) return;
            chunkSize = size;
            world?.MarkStaticChanged();
        }
    }

    /// <summary>Metres from the eye to a chunk's box beyond which the chunk is drawn reduced; 0 never.</summary>
    public float FarDistance { get; set; }

    protected override void OnEnable()
    {
        world = RenderWorld.Of(Runtime);
        world.AddChunking(this);
    }

    protected override void OnDisable()
    {
        world?.RemoveChunking(this);
        world = null;
    }
}
