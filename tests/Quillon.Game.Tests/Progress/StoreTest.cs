using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Obby.Progress;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Game.Tests.Progress;

/// <summary>
/// A runtime over its own temporary data folder with the store's template holding a small
/// catalogue: one default per slot (b0 h0 t0 f0 a0), a few priced items, and one always-owned hat.
/// <see cref="Restart"/> starts a fresh runtime over the same folder, as the next launch would.
/// </summary>
public abstract class StoreTest : IDisposable
{
    protected static readonly SkinBaseData Body0 = new() { id = "b0", type = ItemType.Body };
    protected static readonly SkinPartData Hair0 = new() { id = "h0", type = ItemType.Hair };
    protected static readonly SkinPartData Hat0 = new() { id = "t0", type = ItemType.Hat, partIndex = -1 };
    protected static readonly SkinPartData Face0 = new() { id = "f0", type = ItemType.Face };
    protected static readonly SkinPartData Accessory0 = new() { id = "a0", type = ItemType.Accessory, partIndex = -1 };
    protected static readonly SkinPartData Cap250 = new() { id = "t1", type = ItemType.Hat, price = 250, partIndex = 0 };
    protected static readonly SkinPartData Beanie80 = new() { id = "t2", type = ItemType.Hat, price = 80, partIndex = 1 };
    protected static readonly SkinBaseData Dress500 = new() { id = "b1", type = ItemType.Body, price = 500, gender = Gender.Female, modelIndex = 1 };
    protected static readonly SkinPartData Crown = new() { id = "t9", type = ItemType.Hat, price = 9000, untradable = true, partIndex = 4 };
    protected static readonly ShopItemData[] Items = [Body0, Dress500, Hair0, Hat0, Cap250, Beanie80, Crown, Face0, Accessory0];
    protected static readonly SkinData[] Defaults = [Body0, Hair0, Hat0, Face0, Accessory0];

    readonly string dataDir = Path.Combine(Path.GetTempPath(), "quillon-store-" + Guid.NewGuid().ToString("N"));

    protected StoreTest() => Host = Start();

    protected HeadlessHost Host { get; private set; }
    protected Runtime Runtime => Host.Runtime;
    protected string DataDir => dataDir;
    protected ObbyDataManager Store => ObbyDataManager.Instance!;
    protected string SavedJson => Runtime.Prefs.GetString(ObbyDataManager.SaveDataKey);
    protected IEnumerable<string> Warnings => Runtime.Log.Recent.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    /// <summary>Ends this runtime (the store goes with it) and starts the next one over the same data folder.</summary>
    protected void Restart()
    {
        Host.Dispose();
        Host = Start();
    }

    protected void SaveTextBeforeStart(string json) => Runtime.Prefs.SetString(ObbyDataManager.SaveDataKey, json);

    HeadlessHost Start()
    {
        var host = new HeadlessHost(new RuntimeOptions
        {
            Seed = 1, RethrowExceptions = true, DataDirectory = dataDir, LogOutput = TextWriter.Null,
        });
        host.Runtime.Assets.Register(new Template(ObbyDataManager.TemplateAddress, BuildStore));
        return host;
    }

    static GameObject BuildStore()
    {
        var store = new ObbyDataManager();
        foreach (var item in Items) store.ShopItemList.Add(item.id, item);
        foreach (var item in Defaults) store.extraPreEquipItem[item.type] = item;
        store.extraPreUnlockItem.Add(Crown);
        var obj = new GameObject("store");
        obj.AddComponent(store);
        return obj;
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        else File.Delete(dataDir);
        GC.SuppressFinalize(this);
    }
}
