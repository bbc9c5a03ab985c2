/*
 * Checks how StageAIManager peoples a course: the burst at the opening, the timed spawns after it,
 * the limit in maxAICount, and the name, row and dress of each bot. Build comes first in each
 * test, since it loads the scene that sets the manager and population fields. A few frames then
 * let the opening burst happen. After that a test either waits for the timed spawns or calls Spawn
 * itself, which brings a bot even when the limit is reached.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Bots;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Obby.Bots;
using Quillon.Obby.Course;
using Quillon.Testing;

namespace Quillon.Game.Tests.Bots;

/// <summary>Forty checkpoints 6 m apart on one long floor; the player's checkpoint comes from the store.</summary>
public class PopulationTests() : SceneTest(new RuntimeOptions { Seed = 4, RethrowExceptions = true })
{
    const int Checkpoints = 40;
    const float Spacing = 6f;   // m

    ObbyManager manager = null!;
    StageAIManager population = null!;

    // Writes the player's checkpoint before the scene loads, so that it is there for the manager
    // to read. The two fields are filled by the scene's builder and are null until it has run.
    void Build(int maxBots, int playerAt = 0)
    {
        Runtime.Prefs.SetInt(ObbyManager.LastCheckpointPref, playerAt);
        Runtime.Scenes.Register("long", _ =>
        {
            var floor = new GameObject("floor");
            // The floor is centred at z = 120 and 250 m long, so it runs from -5 to 245 and leaves
            // 5 m before checkpoint 0 and 11 m after the last one at 234. Its top lies at y = 0,
            // level with the checkpoints.
            floor.Transform.Position = new Vector3(0, -0.5f, Checkpoints * Spacing / 2f);
            floor.AddComponent(new BoxCollider { Size = new Vector3(10f, 1f, Checkpoints * Spacing + 10f) });
            var holder = new GameObject("course");
            // Held inactive until the list is full, so that the manager starts up with all forty
            // checkpoints in place.
            holder.SetActive(false);
            manager = holder.AddComponent(new ObbyManager());
            for (int i = 0; i < Checkpoints; i++)
            {
                var cp = new GameObject($"checkpoint {i}");
                cp.Transform.Position = new Vector3(0, 0, i * Spacing);
                manager.checkpointList.Add(cp.AddComponent(new CheckPoint()));
            }
            holder.SetActive(true);
            population = ObbyBots.AddTo(manager, maxBots).Population;
            manager.maxAICount = maxBots;
        });
        Runtime.Scenes.LoadScene("long");
    }

    ObbyAIControl[] Bots() => Component.FindObjectsOfType<ObbyAIControl>();

    // Leaves the bots a single action to draw, so none of them can choose to log out. It reaches
    // the bots alive at the call, so it has to be repeated after each new spawn.
    void KeepBots()
    {
        foreach (var bot in Bots()) bot.actionTable = new WeightedList<ObbyAIControl.Action>((ObbyAIControl.Action.StopMovement, 1f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheOpeningBurst_WithRoomForEight_BringsTwoOrThreeBots(int seed)
    {
        Runtime.Random.Reseed(seed);
        Build(maxBots: 8);
        Frames(3);
        // The burst is drawn from a quarter of the room up to, but not including, half of it: 8 /
        // 4 = 2 and 8 / 2 = 4 give two or three.
        Assert.InRange(Bots().Length, 2, 3);
        Assert.Equal(Bots().Length, manager.currentAICount);
    }

    // A new player should meet a crowd on the first stages, not a table of bots near the finish.
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(30, 24, 35)]
    public void TheOpeningBurst_GathersAroundThePlayer(int playerAt, int lowest, int highest)
    {
        Build(maxBots: 40, playerAt);
        Frames(3);
        var stages = Bots().Select(b => b.currentCheckpointIndex).ToArray();
        Assert.InRange(stages.Length, 10, 19);
        // The window runs from six checkpoints below the player to five above: 24 to 35 around 30.
        // Around 0 it is cut off at the start, which leaves 0 to 5.
        Assert.All(stages, s => Assert.InRange(s, lowest, highest));
    }

    [Theory]
    [InlineData(0, 0, 14)]
    [InlineData(30, 15, 39)]
    public void ATimedSpawn_PutsTheBotWithinFifteenCheckpointsOfThePlayer(int playerAt, int lowest, int highest)
    {
        // No room means no bots but those spawned below by hand, so nothing else can add to what
        // is seen.
        Build(maxBots: 0, playerAt);
        Frames(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            var bot = population.Spawn(StageAIManager.TimedRange)!;
            seen.Add(bot.currentCheckpointIndex);
            // Each bot goes back to the pool before the next spawn, so 400 draws do not crowd the
            // floor with 400 bots.
            bot.Suspend();
            Component.FindObjectOfType<Quillon.App.SimpleObjectPool>()!.Return(bot);
        }
        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
        // As many different stages as the range holds, 39 - 15 + 1 = 25 for the player at 30, so
        // no checkpoint in between is left out.
        Assert.Equal(highest - lowest + 1, seen.Count);
    }

    [Fact]
    public void TimedSpawns_ComeEvery45To149Seconds_OnePerFrame_WhileThereIsRoom()
    {
        Build(maxBots: 2);
        Frames(3);
        int opened = manager.currentAICount;
        Assert.Equal(0, opened);   // 2 / 4 up to 2 / 2: no bot at the start
        float firstDue = population.spawnTimeStamp;
        Assert.InRange(firstDue, 45f, 150f);
        // The limit counts frames, 60 to a second: 151 s, just past the longest wait.
        Until("the first timed spawn", () => manager.currentAICount, 1, 60 * 151);
        Assert.True(Runtime.Time.Time >= firstDue);
        Step("the first bot stays", KeepBots);
        float next = population.spawnTimeStamp;
        // The next time was drawn when the bot came, a little before this reading, so the lower
        // bound gives a second away.
        Assert.InRange(next - (float)Runtime.Time.Time, 44f, 150f);
        Until("the second", () => manager.currentAICount, 2, 60 * 151);
        Step("the second bot stays", KeepBots);
        float stamp = population.spawnTimeStamp;
        // Longer than the longest wait, so a spawn would have fallen due by now if the limit did
        // not hold it back.
        Seconds(160f);
        Check("full: no more, and the clock waits", () => manager.currentAICount == 2 && population.spawnTimeStamp == stamp);
        Step("a bot leaves", () => Bots()[0].ExecuteAction(ObbyAIControl.Action.LogOut));
        // The stamp ran out while the course was full, so the free slot is filled within five
        // seconds and not after another wait of 45 s or more.
        Until("the slot is filled", () => manager.currentAICount == 2 && population.spawnTimeStamp != stamp, 60 * 5);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void WithRoomForNoneOrOne_TheOpeningBurstIsEmpty(int maxBots)
    {
        // Integer division makes both ends of the range 0 for either limit, and such an empty
        // range has to give no bots instead of failing.
        Build(maxBots);
        Frames(3);
        Assert.Empty(Bots());
    }

    [Fact]
    public void WithRoomForNone_NoBotEverComes()
    {
        Build(maxBots: 0);
        Seconds(200f);
        Assert.Empty(Bots());
    }

    [Fact]
    public void EverySpawnedBot_HasANameNoOtherLiveBotHas_AndItsOwnRow()
    {
        Build(maxBots: 30);
        Frames(3);
        // Twenty more on top of a burst of 7 to 14 pass the limit of 30 in some draws, which puts
        // the supply of names under strain.
        for (int i = 0; i < 20; i++) population.Spawn(StageAIManager.OpeningRange);
        var bots = Bots();
        Assert.Equal(bots.Length, bots.Select(b => b.characterName).Distinct().Count());
        Assert.All(bots, b => Assert.Equal(b.characterName, b.rankingEntry!.name));
        Assert.All(bots, b => Assert.Equal(b.characterName, b.nameDisplay!.Text));
    }

    [Fact]
    public void ABotTakenAgainFromThePool_IsDressedAnew_AndSoundsLikeTheBodyItWears()
    {
        Build(maxBots: 0);
        Frames(3);
        var pool = Quillon.App.SimpleObjectPool.Instance!;
        var dresses = new HashSet<string>();
        ObbyAIControl? first = null;
        for (int i = 0; i < 8; i++)
        {
            var bot = population.Spawn(0)!;
            first ??= bot;
            // One bot is out at a time and goes back each round, so the same object returns, and a
            // change of dress can only come from dressing it again.
            Assert.Same(first, bot);
            var model = bot.currentModel!;
            // Gives -1 when no hair part is active, which counts as a look of its own.
            int hair = model.hairParts.FindIndex(h => h.ActiveSelf);
            dresses.Add($"{model.currentBody!.Name} {model.currentBody.TopIndex} {model.currentBody.BottomIndex} {hair}");
            Assert.NotNull(model.currentBody.jumpSound);
            bot.Suspend();
            pool.Return(bot);
        }
        // Chance may repeat a look, so four different ones in eight rounds are enough.
        Assert.True(dresses.Count > 3, string.Join(" | ", dresses));
    }
}
