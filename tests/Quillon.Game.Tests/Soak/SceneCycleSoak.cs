using Quillon.Content;
using Quillon.Content.Challenge;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Obby.Course;
using Quillon.Testing;
using Xunit.Abstractions;

namespace Quillon.Game.Tests.Soak;

/// <summary>
/// The course, the challenge and the course's lobby loaded again and again under random keys for
/// more than ten minutes of play. Between rounds everything is unloaded into an empty scene and the
/// managed heap is measured: what a round leaves behind shows as growth from the first round on.
/// </summary>
[Trait("Category", "LongSoak")]
public class SceneCycleSoak(ITestOutputHelper output) : SceneTest(new RuntimeOptions { Seed = 29 })
{
    const string EmptyScene = "soak-empty";
    const float PlayMinutes = 10.5f;
    const float CourseSeconds = 40f;
    const float ChallengeSeconds = 30f;
    const float LobbySeconds = 8f;
    const float KeySeconds = 0.25f;     // how often a random key changes
    const double AllowedGrowth = 0.10;  // of the heap after the first round

    static readonly Key[] _keys =
        [Key.W, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Space, Key.Digit1, Key.Digit2, Key.Digit3, Key.K, Key.Escape, Key.Enter, Key.Left, Key.Right];

    readonly Random random = new(29);
    double played;

    [SoakFact]
    public void LoadingTheModesAgainAndAgain_UnderRandomKeys_GivesTheMemoryBack()
    {
        GameContent.Register(Runtime);
        Runtime.Scenes.Register(EmptyScene, _ => new GameObject("Nothing"));
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);

        long first = 0, peak = 0, last = 0;
        int rounds = 0;
        while (played < PlayMinutes * 60f)
        {
            Step($"round {rounds}: the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
            Frames(3);
            Step($"round {rounds}: play", () => ObbyManager.Instance!.UIControl!.lobbyUI!.StartGame());
            Play(CourseSeconds);
            Step($"round {rounds}: the challenge", () => Runtime.Scenes.LoadScene(ChallengeScene.Name));
            Play(ChallengeSeconds);
            Step($"round {rounds}: the lobby", () => Runtime.Scenes.LoadScene(CourseScene.Name));
            Play(LobbySeconds);
            Step($"round {rounds}: unload", () => Runtime.Scenes.LoadScene(EmptyScene));
            Frames(3);
            last = GC.GetTotalMemory(forceFullCollection: true);
            if (rounds == 0) first = last;
            peak = Math.Max(peak, last);
            rounds++;
        }
        output.WriteLine($"{rounds} rounds, {played / 60:0.0} min of play: heap after the first unload {first / 1024 / 1024.0:0.0} MB, "
            + $"after the last {last / 1024 / 1024.0:0.0} MB, peak {peak / 1024 / 1024.0:0.0} MB; "
            + $"process working set {Environment.WorkingSet / 1024 / 1024} MB");
        Assert.True(last <= first * (1 + AllowedGrowth),
            $"the heap after the last unload is {last / 1024} KiB against {first / 1024} KiB after the first");
    }

    void Play(float seconds)
    {
        for (float t = 0f; t < seconds; t += KeySeconds)
        {
            var key = _keys[random.Next(_keys.Length)];
            Host.Input.SetKey(key, !Host.Input.IsDown(key));
            Seconds(KeySeconds);
        }
        foreach (var key in _keys) Host.Input.SetKey(key, false);
        played += seconds;
    }
}
