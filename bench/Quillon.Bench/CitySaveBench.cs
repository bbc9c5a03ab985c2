using BenchmarkDotNet.Attributes;
using Quillon.Content;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.World.Core;
using Quillon.World.Progress;

namespace Quillon.Bench;

/// <summary>
/// One save of the city's store to a folder of its own, as the minute's autosave or a purchase
/// writes it: the record made from the store and, when it differs from the file, the file before
/// it kept as the backup and the new one written beside it, flushed to the disk and renamed over
/// it. The store is a player's some way in: money and gems, the day's gems of both maps, a full
/// inventory, a skin chosen for every kind of weapon, every character's unlock progress, a fare
/// paid towards the harbour and the day's quests.
/// </summary>
[MemoryDiagnoser]
public class CitySaveBench
{
    const int GemsPerMap = 10;     // the most a map lays out in a day

    string folder = null!;
    HeadlessHost host = null!;
    ExtraDataManager store = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("quillon-save-bench-").FullName;
        host = new HeadlessHost(new RuntimeOptions { Seed = 3, LogOutput = TextWriter.Null, DataDirectory = folder });
        GameContent.Register(host.Runtime);
        store = ExtraDataManager.Instance ?? throw new InvalidOperationException("The city's store has no template.");
        host.Step();
        Fill(store);
        if (!store.SaveGame()) throw new InvalidOperationException($"The save could not be written to {folder}.");
    }

    static void Fill(ExtraDataManager store)
    {
        store.Money = 184_250;
        store.Gem = 1_375;
        store.CurrentModelID = "Char03";
        foreach (var map in OpenWorldMaps.Names) store.gemInMap[map] = [.. Enumerable.Range(3, GemsPerMap)];
        var resources = ExtraResourceManager.Instance!;
        foreach (var (type, skins) in resources.weaponSkins) store.SetWeaponSkin(type, skins.Keys.Last());
        int step = 0;
        foreach (var id in resources.characterModels.Keys) store.SetUnlockStatus(id, 25 * step++);
        store.SetAdjoinPointCurrency(("City", "Harbour"), 40);
        store.currentDailyQuests.AddRange(
        [
            new DailyQuestInfo { trackingStat = "GemsCollected", description = "Collect 5 gems", requiredAmount = 5, moneyReward = 500, gemReward = 5 },
            new DailyQuestInfo { trackingStat = "Glides", description = "Glide 3 times", requiredAmount = 3, moneyReward = 300 },
            new DailyQuestInfo { trackingStat = "Hooks", description = "Use the hook 10 times", requiredAmount = 10, gemReward = 10, claimed = true },
        ]);
        // Away from a map the save keeps the items of the record last written.
        store.lastSave = new SaveData
        {
            health = 80f,
            itemList = [new(0, 1), new(10, 1), new(11, 1), new(12, 1), new(13, 1), new(14, 96), new(15, 240), new(16, 24), new(17, 6), new(18, 4)],
        };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // A coin more each time, so every save has something new to write.
    [Benchmark]
    public bool SaveAfterAChange()
    {
        store.AddMoney(1);
        return store.SaveGame();
    }

    // The autosave's usual case: nothing changed since the last save, so the file is left as it is.
    [Benchmark]
    public bool SaveUnchanged() => store.SaveGame();
}
