using Quillon.App;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;

namespace Quillon.Game.Tests.App;

[Singleton("TestService", true)]
public sealed class TestService : Singleton<TestService>
{
    public int Awakened { get; private set; }
    public override void OnAwake() => Awakened++;
}

[Singleton("Popup/TestPopup", true)]
public sealed class TestPopup : Singleton<TestPopup>;

public sealed class Unlisted : Singleton<Unlisted>;

[Singleton("Popup/Missing", false)]
public sealed class NoTemplate : Singleton<NoTemplate>;

public class SingletonTests : IDisposable
{
    readonly HeadlessHost host = new();

    public SingletonTests()
    {
        var scenes = host.Runtime.Scenes;
        scenes.Register("first", _ => new GameObject("service A").AddComponent<TestService>());
        scenes.Register("second", _ => new GameObject("service B").AddComponent<TestService>());
        scenes.Register("empty", _ => { });
        host.Runtime.Assets.Register(new Template("Popup/TestPopup", () =>
        {
            var root = new GameObject("popup root");
            new GameObject("panel", root.Transform);
            root.AddComponent<TestPopup>();
            return root;
        }));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TwoScenesEachWithAnInstance_OnlyTheFirstRemainsAfterTheSecondLoads()
    {
        host.Runtime.Scenes.LoadScene("first");
        var first = TestService.Instance;
        Assert.Equal("service A", first!.Name);
        Assert.Equal(SceneManager.PersistentSceneName, first.GameObject.Scene.Name); // found + IsDontDestroy

        host.Runtime.Scenes.LoadScene("second");
        host.Step();
        Assert.Single(Component.FindObjectsOfType<TestService>());
        Assert.Same(first, TestService.Instance);
        Assert.True(first.Exists());
    }

    [Fact]
    public void ReadWithNoneInTheScene_BuildsOneFromTheTemplate_NamedAfterTheType()
    {
        var popup = TestPopup.Instance;
        Assert.NotNull(popup);
        Assert.Equal(typeof(TestPopup).FullName, popup.GameObject.Name);
        Assert.Equal(1, popup.GameObject.Transform.ChildCount);
        Assert.True(TestPopup.Instantiated);
        Assert.Same(popup, TestPopup.Instance);
        Assert.NotEqual(SceneManager.PersistentSceneName, popup.GameObject.Scene.Name); // created, so not kept
    }

    [Fact]
    public void AfterTheInstanceIsDestroyed_TheNextReadCreatesANewOne()
    {
        var first = TestPopup.Instance!;
        Component.DestroyImmediate(first.GameObject);
        Assert.False(TestPopup.Instantiated);
        var second = TestPopup.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void SeveralFoundAtOnce_TheFirstIsKept_AndTheOthersAreDestroyedImmediately()
    {
        host.Runtime.Scenes.LoadScene("empty");
        var objects = Enumerable.Range(0, 3).Select(i => new GameObject($"u{i}")).ToList();
        // Added inside one batch, as a scene would place them, so no twin check runs before all exist.
        using (host.Runtime.BeginConstruction())
            foreach (var o in objects) o.AddComponent<Unlisted>();
        // The twin check on creation already marked the extras; the read destroys what is left at once.
        var kept = Unlisted.Instance;
        Assert.NotNull(kept);
        Assert.Single(Component.FindObjectsOfType<Unlisted>());
    }

    [Fact]
    public void NoInstanceAndNoUsableTemplate_ReadsAsNothing_AndStaysUnresolved()
    {
        Assert.Null(Unlisted.Instance);
        Assert.False(Unlisted.Instantiated);
        Assert.Null(NoTemplate.Instance);
        Assert.False(NoTemplate.Instantiated);
    }

    [Fact]
    public void TwinCreatedLater_DestroysItselfOnCreation()
    {
        host.Runtime.Scenes.LoadScene("first");
        var first = TestService.Instance!;
        var twin = new GameObject("late twin").AddComponent<TestService>();
        Assert.Equal(1, twin.Awakened);
        host.Step();
        Assert.False(twin.Exists());
        Assert.True(first.Exists());
        Assert.Same(first, TestService.Instance);
    }

    [Fact]
    public void InstancesAreScopedToTheirRuntime()
    {
        var here = TestPopup.Instance;
        using (var other = new HeadlessHost())
        {
            other.Runtime.Assets.Register(new Template("Popup/TestPopup", () => new GameObject("x").AddComponent<TestPopup>().GameObject));
            Assert.NotSame(here, TestPopup.Instance);
        }
        host.Runtime.MakeCurrent();
        Assert.Same(here, TestPopup.Instance);
    }
}
