using System.Numerics;
using Quillon.App;
using Quillon.Content;
using Quillon.Content.Bots;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Bots;
using Quillon.Obby.Course;
using Quillon.Obby.UI.Ranking;
using Quillon.Testing;
using A = Quillon.Obby.Bots.ObbyAIControl.Action;

namespace Quillon.Game.Tests.Bots;

/// <summary>
/// Four pads along +Z, their tops at y 0, checkpoint i on pad i, the void 20 m below:
/// <code>
///   z   -4 ... 4        8 ... 16              24 ... 32             40 ... 48
///     [  pad 0  ] ~link~ [  pad 1  ]    gap    [  pad 2  ]    gap    [  pad 3  ]
/// </code>
/// 0 to 1 is a walk with a jump over a linked gap; 1 to 2 and 2 to 3 cross gaps no link bridges,
/// so a path there is partial, two corners long. Bots come with the real template and setup; the
/// population brings none on its own (its cap is 0) unless a test raises it.
/// </summary>
public abstract class BotCourse : SceneTest
{
    protected const float PadSize = 8f;      // m
    protected const float PadSpacing = 16f;  // m centre to centre
    protected const int PadCount = 4;

    protected BotCourse(int seed = 11) : base(new RuntimeOptions { Seed = seed, RethrowExceptions = true }) { }

    protected ObbyManager Manager { get; private set; } = null!;
    protected ObbyBots.Setup Bots { get; private set; } = null!;
    protected RankingUI Ranking => Bots.Ranking;
    protected StageAIManager Population => Bots.Population;

    protected void Build(int maxBots = 0)
    {
        GameLayers.Define(Runtime.Layers);
        Runtime.Scenes.Register("bots", _ => Lay(maxBots));
        Runtime.Scenes.LoadScene("bots");
        Frames(2);
    }

    void Lay(int maxBots)
    {
        var walkable = new GameObject("walkable").Transform;
        for (int i = 0; i < PadCount; i++) Block($"pad {i}", new Vector3(0, -0.5f, i * PadSpacing), new Vector3(PadSize, 1f, PadSize), walkable);
        walkable.GameObject.AddComponent(new NavMeshSurface { AutoUpdate = false }).BuildNavMesh();
        var link = new GameObject("link 0-1");
        link.Transform.Position = new Vector3(0, 0, PadSpacing / 2f);
        link.AddComponent(new OffMeshLink { StartPoint = new Vector3(0, 0, -5f), EndPoint = new Vector3(0, 0, 5f) });

        var fall = new GameObject("fall");
        fall.Transform.Position = new Vector3(0, -20f, 24f);
        fall.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(200f, 2f, 200f) });
        fall.AddComponent(new DeathBlock { damageType = DeathBlock.FallDamage });

        var holder = new GameObject("course");
        holder.SetActive(false);
        Manager = holder.AddComponent(new ObbyManager { maxAICount = maxBots });
        for (int i = 0; i < PadCount; i++)
        {
            var cp = new GameObject($"checkpoint {i}");
            cp.Transform.Position = new Vector3(0, 0, i * PadSpacing);
            cp.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(3f, 3f, 3f), Center = new Vector3(0, 1.5f, 0) });
            Manager.checkpointList.Add(cp.AddComponent(new CheckPoint()));
        }
        holder.SetActive(true);
        Bots = ObbyBots.AddTo(Manager, maxBots);
        Manager.maxAICount = maxBots;
    }

    static void Block(string name, Vector3 at, Vector3 size, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>A bot on checkpoint <paramref name="stage"/> that will only ever do <paramref name="next"/>.</summary>
    protected ObbyAIControl Bot(int stage, A next = A.StopMovement, A afterDeaths = A.StopMovement)
    {
        ObbyAIControl bot = null!;
        Step($"spawn a bot on checkpoint {stage}", () =>
        {
            bot = Population.Spawn(0)!;
            bot.actionTable = Only(next);
            bot.throwActionTable = Only(afterDeaths);
            bot.currentCheckpointIndex = stage;
            bot.SetLevel(stage);
            bot.ReturnToCheckPoint();
        });
        return bot;
    }

    protected static WeightedList<A> Only(A action) => new((action, 1f));

    protected static Vector3 PadCentre(int i) => new(0, 0, i * PadSpacing);

    protected static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    protected void Kill(ObbyAIControl bot) =>
        Step($"kill {bot.characterName}", () => bot.aiControl!.TakeDamage(new Damage(DeathBlock.LethalDamage)));

    protected void UntilRevived(ObbyAIControl bot) => Until($"{bot.characterName} revived", () => !bot.aiControl!.IsDead, 300);

    protected int RankOf(ObbyAIControl bot) => Ranking.candidates.IndexOf(bot.rankingEntry!);
}
