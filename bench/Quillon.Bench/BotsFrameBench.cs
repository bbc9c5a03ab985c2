using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Quillon.Content;
using Quillon.Content.Bots;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Obby.Bots;
using Quillon.Obby.Course;

namespace Quillon.Bench;

/// <summary>
/// One headless frame with a crowd of bots: on the real course (where gaps without links send many
/// of them "Busy"), and on an open floor of forty connected checkpoints where every bot runs all
/// the time. The crowd is kept full and has played a minute before measuring, so the pools are
/// warm; the steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Percentiles))]
public class BotsFrameBench
{
    const float FrameTime = 1f / 60f;     // s
    const int SettleFrames = 3600;        // a minute of play
    const int FloorCheckpoints = 40;
    const float FloorSpacing = 12f;       // m between checkpoints
    const int CourseWide = 100;           // checkpoints either side: the crowd spreads over the whole course

    sealed class Percentiles : ManualConfig
    {
        public Percentiles() => AddColumn(StatisticColumn.P95);
    }

    HeadlessHost host = null!;
    ObbyManager manager = null!;
    StageAIManager population = null!;

    [Params(0, 20)]
    public int Bots { get; set; }

    [Params("course", "floor")]
    public string Ground { get; set; } = "course";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new RuntimeOptions { Seed = 1 });
        GameContent.Register(host.Runtime);
        if (Ground == "course") host.Runtime.Scenes.LoadScene(CourseScene.Name);
        else
        {
            host.Runtime.Scenes.Register("floor", _ => Floor());
            host.Runtime.Scenes.LoadScene("floor");
        }
        manager = ObbyManager.Instance ?? throw new InvalidOperationException("No course manager.");
        population = Component.FindObjectOfType<StageAIManager>() ?? throw new InvalidOperationException("No bots on the course.");
        manager.maxAICount = Bots;
        host.Step(3);
        for (int i = 0; i < SettleFrames; i++) Frame();
    }

    static void Floor()
    {
        var walkable = new GameObject("floor");
        walkable.Transform.Position = new Vector3(0f, -0.5f, FloorCheckpoints * FloorSpacing / 2f);
        walkable.AddComponent(new BoxCollider { Size = new Vector3(16f, 1f, FloorCheckpoints * FloorSpacing + 16f) });
        walkable.AddComponent(new NavMeshSurface { AutoUpdate = false }).BuildNavMesh();
        var holder = new GameObject("course");
        holder.SetActive(false);
        var m = holder.AddComponent(new ObbyManager());
        for (int i = 0; i < FloorCheckpoints; i++)
        {
            var cp = new GameObject($"checkpoint {i}");
            cp.Transform.Position = new Vector3(0f, 0f, i * FloorSpacing);
            cp.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(3f, 3f, 3f), Center = new Vector3(0f, 1.5f, 0f) });
            m.checkpointList.Add(cp.AddComponent(new CheckPoint()));
        }
        holder.SetActive(true);
        ObbyBots.AddTo(m);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame()
    {
        // Bots leave faster than the timed spawns bring them back: the crowd is kept at its size.
        while (manager.currentAICount < Bots) population.Spawn(CourseWide);
        host.Runtime.Frame(FrameTime);
    }
}
