/*
 * Checks that a renderer marked static but carrying a ColorPulse is kept among the dynamic
 * renderers, so that its pulsing leaves the version of the static geometry unchanged.
 */
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Testing;

namespace Quillon.Game.Tests.Content;

public class ColorPulseTests : SceneTest
{
    [Fact]
    public void APulsingRenderer_LeavesTheStaticGeometryAlone()
    {
        Runtime.Scenes.Register("pulse", _ =>
        {
            var go = new GameObject("lava");
            go.AddComponent(new MeshRenderer { IsStatic = true });
            go.AddComponent(new ColorPulse());
        });
        Runtime.Scenes.LoadScene("pulse");
        Frames(2);
        var world = RenderWorld.Of(Runtime);
        // Read after two frames, so changes made while the scene loads do not count.
        int version = world.StaticVersion;
        Frames(10);
        Assert.Equal(version, world.StaticVersion);
        Assert.Equal(1, world.DynamicRenderers.Count);
    }
}
