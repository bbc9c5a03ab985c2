/*
 * Covers how a singleton component is found, built, kept and replaced. Reading Instance first
 * looks for one in the scene and, failing that, builds one from the template registered under the
 * path in the type's attribute. Four small types give the cases: one placed by scenes, one with a
 * template, one without an attribute and one whose path has no template. The constructor registers
 * the scenes and the template, so each test starts with the same set in its own runtime.
 */
using Quillon.App;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Testing;

namespace Quillon.Game.Tests.App;

[Singleton("TestService", true)]
public sealed class TestService : Singleton<TestService>
{
    /// <summary>
    /// Counts wake-ups for each instance, which lets a test see that a surplus twin still wakes
    /// before it is destroyed.
    /// </summary>
    public int Awakened { get; private set; }
    public override void OnAwake() => Awakened++;
}

[Singleton("Popup/TestPopup", true)]
public sealed class TestPopup : Singleton<TestPopup>;

/// <summary>
/// It has no attribute, so reading Instance can only find one that already exists.
/// </summary>
public sealed class Unlisted : Singleton<Unlisted>;

/// <summary>
/// Nothing is registered under this path, so the read finds a path to build from but no template
/// behind it.
/// </summary>
[Singleton("Popup/Missing", false)]
public sealed class NoTemplate : Singleton<NoTemplate>;

public class SingletonTests : SceneTest
{
    public SingletonTests()
    {
        var scenes = Runtime.Scenes;
        scenes.Register("first", _ => new GameObject("service A").AddComponent<TestService>());
        scenes.Register("second", _ => new GameObject("service B").AddComponent<TestService>());
        scenes.Register("empty", _ => { });
        Runtime.Assets.Register(new Template("Popup/TestPopup", () =>
        {
            var root = new GameObject("popup root");
            // The child lets a test tell that the template's whole hierarchy was built and not
            // just a bare object with the component.
            new GameObject("panel", root.Transform);
            root.AddComponent<TestPopup>();
            return root;
        }));
    }

    [Fact]
    public void TwoScenesEachWithAnInstance_OnlyTheFirstRemainsAfterTheSecondLoads()
    {
        TestService? first = null;
        Step("load the first scene", () => Runtime.Scenes.LoadScene("first"));
        // This read matters: it resolves the instance and moves it to the persistent scene, so it
        // outlives the next load.
        Step("read the instance", () => first = TestService.Instance);
        Check("the scene's service is the instance", () => first!.Name, "service A");
        Check("a found instance is kept across loads", () => first!.GameObject.Scene.Name, SceneManager.PersistentSceneName);
        Step("load the second scene", () => Runtime.Scenes.LoadScene("second"));
        // The second scene's service is destroyed at the end of a frame, so the count is taken
        // only after one has passed.
        Frames(1);
        Check("only one service is left", () => Component.FindObjectsOfType<TestService>().Length, 1);
        Check("it is the first", () => first.Exists() && TestService.Instance == first);
    }

    [Fact]
    public void ReadWithNoneInTheScene_BuildsOneFromTheTemplate_NamedAfterTheType()
    {
        var popup = TestPopup.Instance;
        Assert.NotNull(popup);
        // The template calls its root "popup root"; the read renames it after the type.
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
        // Immediate destruction clears the instance before the next line, with no frame to wait
        // for.
        Component.DestroyImmediate(first.GameObject);
        Assert.False(TestPopup.Instantiated);
        var second = TestPopup.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void SeveralFoundAtOnce_TheFirstIsKept_AndTheOthersAreDestroyedImmediately()
    {
        Runtime.Scenes.LoadScene("empty");
        var objects = Enumerable.Range(0, 3).Select(i => new GameObject($"u{i}")).ToList();
        // Added inside one batch, as a scene would place them, so no twin check runs before all exist.
        using (Runtime.BeginConstruction())
            foreach (var o in objects) o.AddComponent<Unlisted>();
        // The twin check on creation already marked the extras; the read destroys what is left at once.
        var kept = Unlisted.Instance;
        Assert.NotNull(kept);
        Assert.Single(Component.FindObjectsOfType<Unlisted>());
    }

    [Fact]
    public void NoInstanceAndNoUsableTemplate_ReadsAsNothing_AndStaysUnresolved()
    {
        // A failed read must leave Instantiated false, so that a later read tries again instead of
        // keeping the null.
        Assert.Null(Unlisted.Instance);
        Assert.False(Unlisted.Instantiated);
        Assert.Null(NoTemplate.Instance);
        Assert.False(NoTemplate.Instantiated);
    }

    [Fact]
    public void TwinCreatedLater_DestroysItselfOnCreation()
    {
        Runtime.Scenes.LoadScene("first");
        var first = TestService.Instance!;
        // The first instance was already read, so this one finds it on creation and marks itself
        // for destruction, though its own OnAwake has run.
        var twin = new GameObject("late twin").AddComponent<TestService>();
        Assert.Equal(1, twin.Awakened);
        Frames(1);
        Assert.False(twin.Exists());
        Assert.True(first.Exists());
        Assert.Same(first, TestService.Instance);
    }

    [Fact]
    public void InstancesAreScopedToTheirRuntime()
    {
        var here = TestPopup.Instance;
        // Creating the second host makes its runtime the current one, so Instance resolves there,
        // with the template registered on that runtime.
        using (var other = new HeadlessHost())
        {
            other.Runtime.Assets.Register(new Template("Popup/TestPopup", () => new GameObject("x").AddComponent<TestPopup>().GameObject));
            Assert.NotSame(here, TestPopup.Instance);
        }
        // Instance reads from the current runtime, so this test's own must be made current again
        // before its popup can be found.
        Runtime.MakeCurrent();
        Assert.Same(here, TestPopup.Instance);
    }
}
