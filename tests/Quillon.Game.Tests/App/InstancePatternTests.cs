/*
 * Tests three kinds of static slot that hand out a shared object. TemplateInstance builds one from
 * a registered template when it is read, SceneInstance holds a component that registers itself,
 * and PlainInstance makes an ordinary object for each runtime. The small classes at the top each
 * own one slot. The slots are static, but their values follow the current host and its scenes, so
 * each test gets a host of its own.
 */
using Quillon.App;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;

namespace Quillon.Game.Tests.App;

public sealed class TemplateManager : Component
{
    /// <summary>
    /// The address must match the one the test constructor registers, or there is no template to
    /// build from.
    /// </summary>
    public static readonly TemplateInstance<TemplateManager> Slot = new("System/TestManager");
    public static TemplateManager? Instance => Slot.Value;
}

/// <summary>
/// Puts itself in the slot when it wakes and takes itself out when destroyed. Both calls pass this,
/// so the slot knows which instance is meant.
/// </summary>
public sealed class Controller : Component
{
    public static readonly SceneInstance<Controller> Slot = new(searchScene: true);
    protected override void Awake() => Slot.Set(this);
    protected override void OnDestroy() => Slot.Clear(this);
}

public sealed class PlainService
{
    public static readonly PlainInstance<PlainService> Slot = new();
}

public class InstancePatternTests : IDisposable
{
    readonly HeadlessHost host = new();

    public InstancePatternTests() =>
        host.Runtime.Assets.Register(new Template("System/TestManager", () => new GameObject("m").AddComponent<TemplateManager>().GameObject));

    public void Dispose() => host.Dispose();

    [Fact]
    public void TemplateInstance_CreatesOnFirstRead_AndAgainAfterItsSceneEnds()
    {
        host.Runtime.Scenes.Register("a", _ => { });
        var first = TemplateManager.Instance;
        Assert.NotNull(first);
        Assert.Same(first, TemplateManager.Instance);
        host.Runtime.Scenes.LoadScene("a");
        // The reference itself is still not null after the scene change; Exists tells that the
        // object behind it is gone.
        Assert.False(first.Exists());
        var second = TemplateManager.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void SceneInstance_RegistersOnCreation_AndFallsBackToASceneSearch()
    {
        var c = new GameObject("c").AddComponent<Controller>();
        Assert.Same(c, Controller.Slot.Value);
        Component.DestroyImmediate(c.GameObject);
        // The slot was cleared in OnDestroy, and the scene search that follows an empty slot finds
        // no other Controller.
        Assert.Null(Controller.Slot.Value);
    }

    [Fact]
    public void PlainInstance_IsCreatedOncePerRuntime()
    {
        var a = PlainService.Slot.Value;
        Assert.Same(a, PlainService.Slot.Value);
        // A new host becomes the current one, so the same static slot now answers with a different
        // object.
        using var other = new HeadlessHost();
        Assert.NotSame(a, PlainService.Slot.Value);
    }
}
