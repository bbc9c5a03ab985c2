using Quillon.Engine.Core;
using Quillon.Engine.Hosting;

namespace Quillon.Engine.Tests.Core;

public sealed class ReparentAcrossScenesTests : IDisposable
{
    readonly HeadlessHost host = new(new RuntimeOptions { RethrowExceptions = true, LogOutput = TextWriter.Null });

    public ReparentAcrossScenesTests()
    {
        host.Runtime.Scenes.Register("first", _ => new GameObject("first object"));
        host.Runtime.Scenes.Register("second", _ => new GameObject("second object"));
    }

    public void Dispose() => host.Dispose();

    // A root made in a scene and then hung under a persistent object belongs to the persistent
    // scene alone: the load that ends the scene it was made in must not take it away.
    [Fact]
    public void ARootParentedUnderAPersistentObject_SurvivesTheLoadOfTheSceneItWasMadeIn()
    {
        host.Runtime.Scenes.LoadScene("first");
        var keeper = new GameObject("keeper");
        Component.DontDestroyOnLoad(keeper);
        var made = new GameObject("made in the first scene");
        made.Transform.SetParent(keeper.Transform);

        Assert.DoesNotContain(made, host.Runtime.Scenes.ActiveScene.GetRootGameObjects());
        host.Runtime.Scenes.LoadScene("second");

        Assert.True(made.Exists());
        Assert.Same(keeper.Transform, made.Transform.Parent);
        Assert.Equal(SceneManager.PersistentSceneName, made.Scene.Name);
    }
}
