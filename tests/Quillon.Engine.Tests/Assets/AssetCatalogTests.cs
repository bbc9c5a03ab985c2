/*
 * Fills the asset catalog of a headless host and checks what comes back by address, label and
 * type, then how a registered template is built into objects. The catalog belongs to the host's
 * runtime, and the test framework makes a new instance of the class for each test, so entries do
 * not carry over from one test to another.
 */
using System.Numerics;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Tests.Core;

namespace Quillon.Engine.Tests.Assets;

public class AssetCatalogTests : IDisposable
{
    sealed record Skin(string Id);

    readonly HeadlessHost host = new();
    AssetCatalog Catalog => host.Runtime.Assets;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Loads_ByAddressAndLabel_AndAMissingOrMistypedAddressYieldsNothing()
    {
        Catalog.Register("Skins/Red", new Skin("red"), "WeaponSkin");
        Catalog.Register("Skins/Blue", new Skin("blue"), "WeaponSkin", "Cheap");
        // Carries the label but is a string, so LoadAll<Skin> has to pass over it.
        Catalog.Register("Skins/Note", "not a skin", "WeaponSkin");

        Assert.Equal("red", Catalog.Load<Skin>("Skins/Red")!.Id);
        Assert.Null(Catalog.Load<Skin>("Skins/Green"));
        // The address exists but holds another type: the result is null, not a cast error.
        Assert.Null(Catalog.Load<Template>("Skins/Red"));
        Assert.Equal(["red", "blue"], Catalog.LoadAll<Skin>("WeaponSkin").Select(s => s.Id));
        Assert.Empty(Catalog.LoadAll<Skin>("Nothing"));

        var handle = Catalog.LoadAsync<Skin>("Skins/Green");
        // A failed load is finished at once, with no frame to wait for, and waiting on it gives
        // null instead of throwing.
        Assert.True(handle.IsDone);
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Null(handle.WaitForCompletion());
        Assert.Throws<ArgumentException>(() => Catalog.Register("Skins/Red", new Skin("again")));
    }

    [Fact]
    public void InstantiatedTemplate_IsNamedLikeTheTemplate_PlacedAsAsked_AndAwakensAfterItsWholeHierarchyExists()
    {
        var journal = new List<string>();
        // Starts at -1 so that an Awake that never ran differs from one that saw no children.
        int childrenSeenInAwake = -1;
        var template = Catalog.Register(new Template("System/PfThing", () =>
        {
            var root = new GameObject("built");
            // The recorder is added before the child exists, yet its Awake must count one child:
            // waking has to wait until the factory has returned the whole hierarchy.
            root.AddComponent(new Recorder { Journal = journal, Label = "root" }).OnAwake =
                r => childrenSeenInAwake = r.Transform.ChildCount;
            new GameObject("child", root.Transform).AddComponent(new Recorder { Journal = journal, Label = "child" });
            return root;
        }));

        var copy = Component.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var second = Component.Instantiate(Catalog.Load<Template>("System/PfThing")!);

        Assert.Equal("System/PfThing", copy.Name);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(1, childrenSeenInAwake);
        Assert.NotSame(copy, second);
        // Two recorders in each of two copies wake once each, which makes 4.
        Assert.Equal(4, journal.Count(j => j.EndsWith(".Awake", StringComparison.Ordinal)));
    }
}
