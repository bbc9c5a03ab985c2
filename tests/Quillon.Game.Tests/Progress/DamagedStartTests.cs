/*
 * Runs the real course over a prefs.json that is damaged or holds extreme values. Each sealed
 * class hands its file text to DamagedStartTest, whose constructor puts it in a new temporary
 * folder before the runtime starts. A test then calls LoadCourse, which brings the game up to the
 * point of play, and checks the store, the log, the counter or the files left behind. The balance
 * tests also walk the player onto a checkpoint to earn a reward.
 */
using System.Numerics;
using System.Text.Json;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Storage;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using Quillon.Obby.UI;
using Quillon.Testing;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Progress;

/// <summary>
/// The real course started over a data folder whose prefs.json was written before the launch, as
/// a damaged disk or a person editing it would leave it.
/// </summary>
public abstract class DamagedStartTest : SceneTest
{
    /// <summary>
    /// The folder and its file are made while the base constructor's argument is worked out, so the
    /// damaged text is already on the disk when the runtime is built.
    /// </summary>
    protected DamagedStartTest(string prefsJson) : base(OptionsOver(NewFolderHolding(prefsJson))) =>
        Runtime.Log.KeepOn = true;

    protected string DataDir => Runtime.Data!.Root;
    protected IEnumerable<string> Warnings => Runtime.Log.Recent.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);
    protected ObbyDataManager Store => ObbyDataManager.Instance!;

    /// <summary>
    /// The star stands for whatever ending the set-aside file gets, so callers check the number of
    /// matches as well as the content.
    /// </summary>
    protected string[] FilesAside() =>
        Directory.GetFiles(DataDir, PreferenceStore.FileName + "." + PreferenceStore.CorruptLabel + "-*");

    protected ObbyManager LoadCourse()
    {
        GameContent.Register(Runtime);
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        Step("press Play", () => ObbyManager.Instance!.UIControl!.lobbyUI!.StartGame());
        Frames(3);
        return ObbyManager.Instance!;
    }

    protected static ObbyMoneyDisplay Counter => Component.FindObjectOfType<ObbyMoneyDisplay>()!;

    /// <summary>
    /// Checkpoints count from 0 and stages from 1, so stage 2 is index 1. The player is put just
    /// above the pad, and the course has to notice the landing itself within the limit of 60.
    /// </summary>
    protected void ReachStageTwo(ObbyManager manager)
    {
        var pad = manager.checkpointList[1].Transform.Position;
        Step("stand on the second pad", () => manager.player!.Place(pad + Vector3.UnitY * 0.1f));
        Until("stage 2 reached", () => manager.CurrentCPIndex == 1, 60);
    }

    /// <summary>
    /// Zero charges is what a fresh record gives. In the test whose damaged record holds three
    /// Jetpack charges, this check would fail if any of them had been taken over.
    /// </summary>
    protected void CheckTheSkillButtonsStarted()
    {
        var buttons = Component.FindObjectsOfType<ObbySkillButton>().ToList();
        Check("three skill buttons", () => buttons.Count == 3);
        Check("each offers a video for want of charges", () => buttons.All(b => b.adsIcon!.GameObject.ActiveSelf));
    }

    static RuntimeOptions OptionsOver(string dir) =>
        new() { Seed = 5, RethrowExceptions = true, DataDirectory = dir, LogOutput = TextWriter.Null };

    static string NewFolderHolding(string prefsJson)
    {
        var dir = Path.Combine(Path.GetTempPath(), "quillon-damaged-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, PreferenceStore.FileName), prefsJson);
        return dir;
    }

    public override void Dispose()
    {
        // The path is read through the runtime, so it is fetched before the base class disposes of
        // it. The folder goes last, once the runtime has finished with its files.
        var dir = DataDir;
        base.Dispose();
        Directory.Delete(dir, recursive: true);
    }
}

public sealed class LoneSurrogateInPrefsTests() : DamagedStartTest(Text)
{
    /// <summary>
    /// In a raw string the escape stays as typed, so the file holds plain characters that follow
    /// JSON's grammar but name half of a surrogate pair, which is no valid text. The 50 coins are
    /// readable, yet the test expects 0, since the whole file is given up.
    /// </summary>
    const string Text = """{"version":1,"ints":{"Money":50},"strings":{"PlayerName":"\ud800x"}}""";

    [Fact]
    public void TheGameStarts_OnDefaults_AndTheFileIsSetAsideAsItWas()
    {
        LoadCourse();
        Check("the store runs on defaults", () => Store.Money == 0 && Store.Name == ObbyDataManager.DefaultName);
        CheckTheSkillButtonsStarted();
        var aside = FilesAside();
        Check("the file is set aside byte for byte", () => aside.Length == 1 && File.ReadAllText(aside[0]) == Text);
        Check("the log says where it went", () => Warnings.Any(w => w.Contains(aside[0], StringComparison.Ordinal)));

        Step("pay for a charge", () => Store.AddSkillUse(SkillType.Jetpack, 1));
        // A second PreferenceStore over the same folder reads the disk, so this can't pass on what
        // the running game merely holds in memory.
        Check("the new file is written and reads back", () =>
            new PreferenceStore(new DataFolder(DataDir)).GetString(ObbyDataManager.SaveDataKey).Contains("Jetpack"));
    }
}

public sealed class LoneSurrogateInTheObbyRecordTests() : DamagedStartTest(_text)
{
    const string Record = """{ "skillUseCount": { "Jetpack": 3 }, "unlockItemProgress": { "\ud800x": 1 } }""";
    /// <summary>
    /// Serializing the record escapes its quotes and backslash, so the outer file is sound and only
    /// the record inside it is damaged. That is why the coins survive here. Of the five closing
    /// braces, three end the interpolation and two belong to the JSON.
    /// </summary>
    static readonly string _text = $$$"""{"version":1,"ints":{"Money":50},"strings":{"SaveData":{{{JsonSerializer.Serialize(Record)}}}}}""";

    [Fact]
    public void TheStoreStartsANewRecord_KeepsTheOldText_AndSavesAgain()
    {
        LoadCourse();
        Check("the coins are kept", () => Store.Money == 50);
        Check("a new record", () => Store.GetSkillCount(SkillType.Jetpack) == 0);
        CheckTheSkillButtonsStarted();
        Check("the old text is kept", () => Runtime.Prefs.GetString(ObbyDataManager.BackupKey) == Record);
        Check("the log says so", () => Warnings.Any(w => w.Contains("unreadable") && w.Contains(ObbyDataManager.BackupKey)));

        Check("a save writes", () => Store.SaveData() && !Runtime.Prefs.HasUnsavedChanges);
        var saved = new PreferenceStore(new DataFolder(DataDir)).GetString(ObbyDataManager.SaveDataKey);
        // The count of 0 is written out, which shows that the file holds the new record and not
        // the old one with its 3 charges.
        Check("the file holds the new record", () => saved.StartsWith('{') && !saved.Contains("\\ud800") && saved.Contains("\"Jetpack\": 0"));
    }
}

/// <summary>
/// The balance starts 7 below int.MaxValue, so a reward of 10 would wrap round to -2147483646 if it
/// were simply added.
/// </summary>
public sealed class CoinsAtTheTopTests() : DamagedStartTest("""{"version":1,"ints":{"Money":2147483640}}""")
{
    [Fact]
    public void AStageReward_StopsTheBalanceAtTheTop_InsteadOfWrappingRound()
    {
        var manager = LoadCourse();
        ReachStageTwo(manager);
        Check("the balance stops at the top", () => Store.Money == int.MaxValue);
        // The counter has a limit of its own, so it is compared with MaxShown and not with the
        // balance. It gets time to catch up.
        Until("the counter shows its most", () => Counter.ShownValue == ObbyMoneyDisplay.MaxShown, 120);
    }
}

/// <summary>
/// Adding the reward to the stored number would leave the player in debt: -500 and 10 make -490.
/// The balance has to count as 0 before the reward is added.
/// </summary>
public sealed class NegativeCoinsTests() : DamagedStartTest("""{"version":1,"ints":{"Money":-500}}""")
{
    [Fact]
    public void ANegativeBalance_ShowsAsNone_AndTheNextRewardPaysFromNone()
    {
        var manager = LoadCourse();
        Check("the counter shows none", () => Counter.ShownValue == 0 && Store.Money == 0);
        ReachStageTwo(manager);
        Until("the counter shows the reward", () => Counter.ShownValue == manager.StageReward, 120);
        Check("the balance is the reward", () => Store.Money == manager.StageReward);
    }
}
