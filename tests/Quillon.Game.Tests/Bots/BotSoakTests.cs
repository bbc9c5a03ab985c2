using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Game.Tests.Soak;
using Quillon.Obby.Bots;
using Quillon.Obby.Course;
using Quillon.Testing;
using Xunit.Abstractions;

namespace Quillon.Game.Tests.Bots;

/// <summary>Twenty bots on the real course for half an hour of play: a long run, kept out of the everyday tests.</summary>
[Trait("Category", "LongSoak")]
public class BotSoakTests(ITestOutputHelper output) : SceneTest(new RuntimeOptions { Seed = 17, RethrowExceptions = true })
{
    const int Bots = 20;
    const float SoakMinutes = 30f;
    const float SettleMinutes = 5f;       // spawns, first log-outs and pools filled before memory is measured
    const float SampleSeconds = 10f;
    const long RetainedGrowthLimit = 2 * 1024 * 1024;   // bytes over the measured stretch
    const int CourseWide = 100;           // checkpoints either side: the bots spread over the whole course

    [SoakFact]
    public void TwentyBots_RunTheRealCourseForHalfAnHour_WithoutFault_SomeReachingTheEnd_WithMemoryFlat()
    {
        GameContent.Register(Runtime);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        var manager = ObbyManager.Instance!;
        var population = Component.FindObjectOfType<StageAIManager>()!;
        int last = manager.checkpointList.Count - 1;
        Frames(3);
        manager.maxAICount = Bots;
        // Bots leave faster than the timed spawns bring new ones: the soak keeps the course full.
        void Fill()
        {
            while (manager.currentAICount < Bots) population.Spawn(CourseWide);
        }
        Step("fill the course", Fill);

        var best = new Dictionary<ObbyAIControl, int>();
        int advances = 0, atTheEnd = 0, logOuts = 0;
        long settled = 0;
        for (float t = 0f; t < SoakMinutes * 60f; t += SampleSeconds)
        {
            Seconds(SampleSeconds);
            logOuts += Bots - manager.currentAICount;
            Step($"keep the course full at {t:0} s", Fill);
            foreach (var bot in Component.FindObjectsOfType<ObbyAIControl>())
            {
                int before = best.GetValueOrDefault(bot, bot.currentCheckpointIndex);
                if (bot.currentCheckpointIndex > before) advances += bot.currentCheckpointIndex - before;
                if (bot.currentCheckpointIndex == last && before != last) atTheEnd++;
                best[bot] = bot.currentCheckpointIndex;
            }
            if (settled == 0 && t >= SettleMinutes * 60f) settled = GC.GetTotalMemory(forceFullCollection: true);
            Assert.InRange(manager.currentAICount, 0, Bots);
        }
        long end = GC.GetTotalMemory(forceFullCollection: true);
        output.WriteLine($"advances {advances}, arrivals at the last checkpoint {atTheEnd}, log-outs {logOuts}, "
            + $"bot objects {Component.FindObjectsOfType<ObbyAIControl>(includeInactive: true).Length}, retained growth {(end - settled) / 1024} KiB");
        Assert.True(advances > 50, $"only {advances} checkpoints reached");
        Assert.True(atTheEnd > 0, "no bot reached the last checkpoint");
        Assert.True(logOuts > 0, "no bot ever left");
        Assert.True(end - settled < RetainedGrowthLimit, $"memory grew by {(end - settled) / 1024} KiB");
        Assert.InRange(Component.FindObjectsOfType<ObbyAIControl>(includeInactive: true).Length, Bots, Bots + 2);
    }
}
