using System.Text.Json;
using Quillon.Content;
using Quillon.Content.Challenge;
using Quillon.Content.Course;
using Quillon.Content.Tutorial;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Obby.Challenge;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using Quillon.Obby.Tutorial;
using Quillon.Testing;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Progress;

/// <summary>
/// The Obby as a returning player gets it (the game's content, the real course, its lobby and
/// shop) over a data folder of its own, so that what reaches the disk can be read back. Each
/// write of prefs.json can be kept as it lies on the disk at that moment: what a kill right after
/// that write would leave for the next start. What the game prints on the console is kept too.
/// </summary>
public abstract class SavedCourse : SceneTest
{
    protected SavedCourse() : this(Path.Combine(Path.GetTempPath(), "quillon-saved-" + Guid.NewGuid().ToString("N")), new StringWriter()) { }

    SavedCourse(string dataDir, StringWriter console) : base(new RuntimeOptions
    {
        Seed = 5, RethrowExceptions = true, DataDirectory = dataDir, LogOutput = console,
    })
    {
        DataDir = dataDir;
        this.console = console;
        GameContent.Register(Runtime);
    }

    readonly StringWriter console;

    /// <summary>The folder the game keeps its files in; nothing is there until the first write.</summary>
    protected string DataDir { get; }

    /// <summary>The lines the game wrote to the console (standard error) so far.</summary>
    protected string[] ConsoleLines => console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    protected static ObbyManager Manager => ObbyManager.Instance!;
    protected static ObbyDataManager Store => ObbyDataManager.Instance!;

    /// <summary>What one write left in prefs.json: its whole numbers and the Obby record.</summary>
    protected sealed record Written(IReadOnlyDictionary<string, int> Ints, ObbyDataManager.ObbySaveData Record)
    {
        public int Int(string key) => Ints.GetValueOrDefault(key);
        public int Coins => Int(ObbyDataManager.MoneyKey);
        public int Charges(SkillType skill) => Record.skillUseCount.GetValueOrDefault(skill);
    }

    protected void LoadTheChallenge()
    {
        Step("load the challenge", () => Runtime.Scenes.LoadScene(ChallengeScene.Name));
        Until("standing on the start", () => ((ObbyChallengeManager)Manager).player!.Controller.Motor.IsGrounded, 120);
    }

    protected void LoadTheLobby()
    {
        FirstRun.MarkSeen(Runtime.Prefs);
        Runtime.Prefs.SetInt(TutorialControl.ProgressPref, TutorialControl.Finished);
        Step("load the Obby", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Until("the cover has gone", () => Manager.UIControl?.loadingDisplay is { GameObject.ActiveSelf: false }, 300);
    }

    /// <summary>From now on, every write of prefs.json as it lies on the disk right after it.</summary>
    protected List<Written> RecordWrites()
    {
        var writes = new List<Written>();
        Runtime.Prefs.Saved += path => writes.Add(Read(File.ReadAllText(path)));
        return writes;
    }

    static Written Read(string prefsJson)
    {
        using var document = JsonDocument.Parse(prefsJson);
        var root = document.RootElement;
        var ints = root.GetProperty("ints").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        var record = root.GetProperty("strings").TryGetProperty(ObbyDataManager.SaveDataKey, out var text)
            ? ObbySaveJson.Read(text.GetString()!, [], out _)
            : new ObbyDataManager.ObbySaveData();
        return new Written(ints, record);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
        else if (File.Exists(DataDir)) File.Delete(DataDir);
        GC.SuppressFinalize(this);
    }
}
