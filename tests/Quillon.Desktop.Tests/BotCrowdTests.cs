/*
 * Plays the course for 7200 frames from a fixed seed and checks the number of bots after each one.
 * Newcomers are counted from the announcer's text alongside, to show that the crowd held its size
 * through real replacements.
 */
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Content.Tutorial;
using Quillon.Engine.Core;
using Quillon.Obby.Bots;
using Quillon.Obby.Course;
using Quillon.Testing;

namespace Quillon.Desktop.Tests;

public class BotCrowdTests : SceneTest
{
    const int PlayFrames = 7200;   // two minutes at 60 frames a second

    public BotCrowdTests() : base(new RuntimeOptions { Seed = 5, RethrowExceptions = true }) { }

    [Theory]
    [InlineData(20)]
    [InlineData(3)]
    public void TheCourse_HoldsTheAskedCrowd_OnEveryFrame_WhileBotsLogOutAndOthersComeIn(int size)
    {
        GameContent.Register(Runtime);
        FirstRun.MarkSeen(Runtime.Prefs);
        BotCrowd.Keep(Runtime, size);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        var manager = ObbyManager.Instance!;
        var announcer = Component.FindObjectOfType<AnnouncerUI>(includeInactive: true)!;
        Frames(2);

        // A bot that leaves is announced and its replacement logs in within the same frame, so the
        // announcer ends such a frame on the newcomer.
        int newcomers = 0;
        // Taken before the loop, so a log-in message already standing is not counted as a
        // newcomer.
        string? shown = announcer.message?.Text;
        for (int i = 0; i < PlayFrames; i++)
        {
            Frames(1);
            // Two frames ran before the loop, so i = 0 is the third frame, hence i + 3.
            if (manager.currentAICount != size) Assert.Fail($"{manager.currentAICount} bots in play on frame {i + 3}, not {size}");
            string? text = announcer.message?.Text;
            // A message that stands for many frames counts once, on the frame it appears.
            if (text != shown && text?.EndsWith(AnnouncerUI.LogInSuffix, StringComparison.Ordinal) == true) newcomers++;
            shown = text;
        }
        // Without this, a run in which no bot ever left would pass too.
        Check($"bots left and were replaced ({newcomers} came in)", () => newcomers > 0);
        Check("the course's own spawns stay within the crowd", () => manager.maxAICount == size);
    }
}
