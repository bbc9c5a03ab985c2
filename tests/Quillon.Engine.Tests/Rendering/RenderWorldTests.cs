/*
 * Tests how scene objects reach the renderer: the lists RenderWorld keeps, the static bake that
 * watches them, the choice of main camera, the screen size used for projection and the set of
 * needed glyphs. xUnit builds a new instance per test, so each starts with its own headless host
 * and an empty world, and Dispose shuts that host down. Objects are created without naming the
 * host, yet the tests expect them in its world.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.Tests.Rendering;

public class RenderWorldTests : IDisposable
{
    readonly HeadlessHost host = new();
    RenderWorld World => RenderWorld.Of(host.Runtime);

    public void Dispose() => host.Dispose();

    static MeshRenderer Renderer(string name, bool still = false)
    {
        var r = new GameObject(name).AddComponent<MeshRenderer>();
        // The flag is set after the component was added, so the lists have to follow a change on a
        // live renderer.
        r.IsStatic = still;
        return r;
    }

    [Fact]
    public void Renderers_AreListedWhileActive_InTheListOfTheirKind()
    {
        var moving = Renderer("moving");
        var still = Renderer("still", still: true);
        moving.CastShadow = true;
        Assert.True(World.DynamicRenderers.Contains(moving));
        Assert.True(World.StaticRenderers.Contains(still));
        Assert.True(World.ShadowCasters.Contains(moving));

        moving.GameObject.SetActive(false);
        Assert.False(World.DynamicRenderers.Contains(moving));
        Assert.False(World.ShadowCasters.Contains(moving));

        moving.GameObject.SetActive(true);
        moving.IsStatic = true;
        Assert.False(World.DynamicRenderers.Contains(moving));
        Assert.True(World.StaticRenderers.Contains(moving));

        Component.Destroy(still.GameObject);
        // Removal is checked only after a frame has run, since Destroy is not expected to act at
        // once.
        host.Step();
        Assert.False(World.StaticRenderers.Contains(still));
        // The one left is "moving", which became static above.
        Assert.Equal(1, World.StaticRenderers.Count);
    }

    [Fact]
    public void StaticBake_RebuildsOnlyWhenTheStaticSetOrAStaticTransformChanges()
    {
        var a = Renderer("a", still: true);
        Renderer("b", still: true);
        Renderer("moving").Transform.Position = new Vector3(3, 0, 0);
        var bake = new StaticBake();

        // The first call finds nothing baked yet and reports a rebuild; the second sees no change.
        Assert.True(bake.Update(World));
        Assert.False(bake.Update(World));

        var moving = World.DynamicRenderers[0];
        moving.Transform.Position = new Vector3(9, 0, 0);
        moving.Color = Color.Red;
        Assert.False(bake.Update(World)); // moving things are not baked

        a.Color = Color.Red;
        Assert.True(bake.Update(World));
        a.Color = Color.Red;
        a.Visible = true;
        Assert.False(bake.Update(World)); // writing the same values is no change
        a.Transform.Position = new Vector3(0, 5, 0);
        Assert.True(bake.Update(World));
        Renderer("c", still: true);
        Assert.True(bake.Update(World));
        // One generation per call that returned true: the first bake, the colour, the position and
        // the added renderer "c".
        Assert.Equal(4, bake.Generation);
    }

    [Fact]
    public void Main_IsTheFirstEnabledCameraTaggedMainCamera_ElseTheFirstCamera()
    {
        Assert.Null(Camera.Main);
        var plain = new GameObject("plain").AddComponent<Camera>();
        Assert.Same(plain, Camera.Main);
        var tagged = new GameObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);
        // Disabling the tagged camera must not leave Main null: the choice falls back to the
        // untagged one.
        tagged.Enabled = false;
        Assert.Same(plain, Camera.Main);
    }

    [Fact]
    public void Camera_ProjectsAtTheRenderSizeTheHostReports()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        // The size is set after the camera exists, so projection has to read the current size. The
        // origin lies straight ahead and lands at the centre, (400, 300).
        World.SetScreenSize(800, 600);
        var s = cam.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(400f, s.X, 3);
        Assert.Equal(300f, s.Y, 3);
        Assert.Equal(800f / 600f, cam.Aspect, 4);
    }

    [Fact]
    public void GlyphSet_CountsSurrogatePairsAsOneCodepoint_AndChangesVersionOnlyWhenItGrows()
    {
        var set = new GlyphSet();
        int before = set.Version;
        set.Add("Ab");
        Assert.Equal(before, set.Version); // Latin is there from the start
        // Three UTF-16 units but two codepoints, as the emoji is a surrogate pair. The version
        // rises once for each new codepoint, hence + 2 below.
        set.Add("中😀");
        Assert.True(set.Contains(0x4E2D));
        Assert.True(set.Contains(0x1F600));
        Assert.False(set.Contains(0xD83D)); // no lone surrogate halves
        Assert.Equal(before + 2, set.Version);
    }
}
