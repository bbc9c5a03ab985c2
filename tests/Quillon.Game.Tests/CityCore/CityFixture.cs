using System.Numerics;
using Quillon.App;
using Quillon.Content;
using Quillon.Content.CityStage;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Testing;
using Quillon.World.Core;
using Quillon.World.Progress;

namespace Quillon.Game.Tests.CityCore;

/// <summary>
/// A city runtime as the game registers it, keeping its save in a folder of its own, with a small
/// map of its own drawn below and a stand-in player (the body, the player's component and an
/// inventory) on its spawn. The clock's day is set by the test.
/// </summary>
public abstract class CityFixture : SceneTest
{
    public const string MapName = "test-block";

    // Five gem spots on a strip of pavement with a block in the middle; gems 0..4 west to east,
    // then the row below:
    //   g.#.g
    //   .gSg.
    //   ..g..
    public static readonly YardPlan Block = YardPlan.Parse(
        "g.#.g",
        ".gSg.",
        "..g..");

    protected CityFixture(string? dataDir = null)
        : base(new RuntimeOptions { Seed = 7, RethrowExceptions = true, LogOutput = TextWriter.Null, DataDirectory = dataDir ?? NewFolder() })
    {
        GameContent.Register(Runtime);
        CityStage.RegisterMap(Runtime, MapName, _ => Block.Build(MapName));
        CityStage.BuildPlayer = StandInPlayer;
        CalendarDay.Clock = () => Today;
    }

    protected DateTime Today { get; set; } = new(2031, 2, 3, 12, 0, 0);

    protected string DataDir => Runtime.Data!.Root;
    protected string SaveFile => Path.Combine(DataDir, "Save", "save");
    protected ExtraStageManager Stage => ExtraStageManager.Instance!;
    protected ExtraDataManager Data => ExtraDataManager.Instance!;
    protected ThirdPersonController Body => Stage.player!.GetComponent<ThirdPersonController>()!;
    protected StandInInventory Inventory => (StandInInventory)Stage.Hooks.Inventory!;

    protected IEnumerable<string> Log => Runtime.Log.Recent.Select(l => l.Text);

    static string NewFolder() => Directory.CreateTempSubdirectory("quillon-city-").FullName;

    /// <summary>Loads the test map and runs its first frame (the gems are placed, the save is read).</summary>
    protected void EnterMap(string name = MapName)
    {
        Step($"load {name}", () => Runtime.Scenes.LoadScene(name));
        Frames(2);
    }

    protected int[] ShownGems() => [.. Stage.gemCollectibles.Where(g => g.GameObject.ActiveSelf).Select(g => g.index)];

    protected void WriteSave(string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SaveFile)!);
        File.WriteAllText(SaveFile, json);
    }

    static ExtraPlayerControl StandInPlayer(ExtraStageManager stage)
    {
        var body = PlayerRig.Body(stage.spawnPoint!.Position);
        var player = body.GameObject.AddComponent(new ExtraPlayerControl());
        stage.player = player;
        stage.Hooks.Inventory = new StandInInventory();
        return player;
    }

    public override void Dispose()
    {
        var root = Runtime.Data?.Root;
        base.Dispose();
        if (root is null) return;
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>The inventory the shooter's would be: items by ID and amount, and what was done to it.</summary>
public sealed class StandInInventory : IPlayerInventory
{
    public List<ItemData> Items { get; } = [new(0, 1), new(10, 1), new(14, 16)];
    public int Clears { get; private set; }

    public void CopyItems(List<ItemData> into) => into.AddRange(Items.Select(i => i.Copy()));

    public void ClearItems()
    {
        Items.Clear();
        Clears++;
    }

    public void AddItem(int id, int amount) => Items.Add(new ItemData(id, amount));
}
