using Quillon.Desktop.Text;
using Quillon.Desktop.UI;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// Draws a render world through its main camera: sky, merged static geometry, instanced and
/// individual moving renderers (textures uploaded on first use), blob shadows, then world labels
/// (under the HUD, which the host draws next, and fading near it). The work is handed to the GPU part by part, so a software rasteriser starts on the world
/// while the rest of the frame is still being put together.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    static readonly Color _noCamera = new(30, 34, 48, 255);

    readonly RenderWorld world;
    readonly LitShader shader = new();
    readonly GpuMeshes meshes = new();
    readonly TextureCache textures = new();
    readonly StaticBatches statics = new();
    readonly DynamicDraw dynamic = new();
    readonly BlobShadows blobs = new();
    readonly LabelDraw labels = new();
    readonly ViewCuller culler = new();

    public SceneRenderer(RenderWorld world, FontLibrary fonts)
    {
        this.world = world;
        Fonts = fonts;
    }

    public FontLibrary Fonts { get; }

    /// <summary>Draw calls of the last frame: meshes, instanced batches, the shadow batch.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Renderers drawn in the last frame (merged batches count as one each).</summary>
    public int DrawnObjects { get; private set; }

    public int StaticBatchCount => statics.Count;
    public int StaticTriangleCount => statics.TriangleCount;
    public int StaticChunkCount => statics.ChunkCount;
    public int StaticInstanceCount => statics.InstanceCount;
    public int FarChunks => statics.FarChunks;
    public int DrawnInstances => statics.DrawnInstances;

    /// <summary>Debug drawing inside the 3D pass, after the scene (the F4 view).</summary>
    public Action? DebugDraw3D { get; set; }

    /// <summary>Call between BeginDrawing and EndDrawing, before the HUD of <paramref name="ui"/> is drawn.</summary>
    public void Draw(UISystem? ui)
    {
        Fonts.BeginFrame();
        var camera = world.MainCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(_noCamera);
            DrawCalls = DrawnObjects = 0;
            return;
        }
        var view = camera.View;
        culler.Set(camera, view);
        statics.Update(world);

        Raylib.ClearBackground(RaylibConvert.ToRaylib(camera.DrawSky ? camera.SkyHorizon : camera.BackgroundColor));

        var eye = RaylibConvert.ToGl(view.Position);
        shader.SetFrame(world.Settings, eye, RaylibConvert.ToVector3(world.Settings.FogColor));
        Rlgl.SetClipPlanes(view.Near, view.Far);
        var glCamera = new Camera3D(eye, RaylibConvert.ToGl(view.Position + view.Forward), RaylibConvert.ToGl(view.Up),
            view.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(glCamera);
        // What is opaque needs no blending, and a software rasteriser saves reading back every
        // pixel it covers; cut-out textures discard their clear texels instead.
        Rlgl.DisableColorBlend();
        int calls = statics.Draw(world, culler, shader, view.Position);
        int drawnStatic = calls;
        // Each large part goes to the rasteriser as soon as it is drawn (see GpuFlush).
        GpuFlush.Now();
        calls += dynamic.Draw(world, culler, meshes, shader, textures, view.Position);
        GpuFlush.Now();
        Rlgl.EnableColorBlend();
        // The sky fills what the opaque scene left, before anything see-through is laid over it.
        Raylib.EndMode3D();
        SkyBackground.Draw(view, camera);
        Raylib.BeginMode3D(glCamera);
        calls += blobs.Draw(world, statics.Ground, culler);
        calls += dynamic.DrawSeeThrough(world, meshes, shader, textures);
        DebugDraw3D?.Invoke();
        Raylib.EndMode3D();

        meshes.EndFrame();
        textures.EndFrame();
        GpuFlush.Now();
        labels.Draw(world, view, culler, Fonts, ui);
        DrawCalls = calls;
        DrawnObjects = drawnStatic + dynamic.DrawnObjects;
    }

    public void Dispose()
    {
        statics.Dispose();
        dynamic.Dispose();
        meshes.Dispose();
        textures.Dispose();
        blobs.Dispose();
        shader.Dispose();
    }
}
