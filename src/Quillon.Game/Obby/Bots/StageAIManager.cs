using System.Collections;
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Obby.Course;
using Quillon.Obby.UI.Ranking;

namespace Quillon.Obby.Bots;

/// <summary>
/// Keeps the stage looking like a busy server: a crowd of bots around the player when it opens,
/// then one more every 45 to 149 seconds while there is room, each on a checkpoint near the player
/// under a name no other bot is using.
/// </summary>
public sealed class StageAIManager : Component
{
    // Checkpoints either side of the player. The opening crowd stands close around the player, so
    // a new player meets others on the first stages rather than a table of bots near the finish;
    // later arrivals may turn up a little further off.
    public const int OpeningRange = 6;
    public const int TimedRange = 15;
    static readonly Vector3 _outOfSight = new(0f, -1000f, 0f);

    public Template? botTemplate;

    /// <summary>Bounds, in whole seconds, of the pause between two timed spawns (the upper one excluded).</summary>
    public readonly (int Min, int Max) spawnTimeRange = (45, 150);

    public float spawnTimeStamp;

    public ObbyManager? manager;
    public RankingUI? ranking;
    public SimpleObjectPool? pool;

    ObbyManager? Manager => manager.Exists() ? manager : manager = ObbyManager.Instance;
    SimpleObjectPool? Pool => pool.Exists() ? pool : pool = SimpleObjectPool.Instance;

    protected override void Start()
    {
        ScheduleNextSpawn();
        StartRoutine(OpeningBurst());
    }

    // A frame's wait lets the course manager place the player and add the player's row first.
    IEnumerator OpeningBurst()
    {
        yield return Wait.Frame;
        if (Manager is not { } m) yield break;
        int count = Rng.Range(m.maxAICount / 4, m.maxAICount / 2);
        for (int i = 0; i < count; i++) Spawn(OpeningRange);
    }

    protected override void Update()
    {
        if (Manager is not { } m || m.currentAICount >= m.maxAICount || Time.Time < spawnTimeStamp) return;
        ScheduleNextSpawn();
        Spawn(TimedRange);
    }

    void ScheduleNextSpawn() => spawnTimeStamp = (float)Time.Time + Rng.Range(spawnTimeRange.Min, spawnTimeRange.Max);

    /// <summary>Adds one bot on a checkpoint within <paramref name="range"/> of the player's.</summary>
    public ObbyAIControl? Spawn(int range)
    {
        if (Manager is not { } m || botTemplate is null || Pool is not { } p) return null;
        m.currentAICount++;
        int player = m.CurrentCPIndex;
        int index = Rng.Range(Math.Max(0, player - range), Math.Min(player + range, m.checkpointList.Count));
        var bot = p.Get<ObbyAIControl>(botTemplate, _outOfSight, Quaternion.Identity);
        bot.manager = m;
        bot.pool = p;
        if (ranking is not null) bot.ranking = ranking;
        bot.Resume();
        bot.SpawnAt(index);
        return bot;
    }
}
