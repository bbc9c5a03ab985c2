using System.Numerics;
using Quillon.Content.City;
using Quillon.Content.Humans;
using Quillon.Content.Weapons;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.World.Core;
using Quillon.World.Humans;

namespace Quillon.Desktop;

/// <summary>
/// A street fight on the first map for the bench: the player stands still on its start, untouchable,
/// firing the rifle at the nearest of 20 armed enemies up the street (gunmen who close in and gang
/// members who hold their ground, all untouchable too, so the fight never thins), while 20
/// passers-by about it run from the shots. The map's own crowd and fights are put away first. Its
/// twin, "city-fight-empty", is the same street with nobody in it and no shots: the difference in
/// update time is what the people and the shots cost.
/// </summary>
internal sealed class CityFightBenchTour : Component, IBenchTour
{
    public const string BenchName = "city-fight";
    public const string EmptyName = "city-fight-empty";
    const int Enemies = 20;
    const int Walkers = 20;
    const int SetUpFrame = 5;                  // frames into the map: the player armed and standing
    const int Rounds = 1_000_000;
    const float StreetZ = -60f;                // m: Sky Street, along the start's pavement
    const float EnemiesFrom = 14f, EnemiesTo = 44f;   // m east of the start
    const float WalkersFrom = -24f, WalkersTo = 12f;  // m east of the start
    static readonly float[] _lanes = [7f, 0f, -7f];    // m north of the street's middle: both pavements and the road

    readonly List<AIController> enemies = [];
    bool empty;
    int lapFrames;
    int frame;
    ExtraPlayerControl player = null!;

    public int LapFrames => lapFrames;

    /// <summary>The scene a bench of this name runs on; null for any other bench.</summary>
    public static string? SceneFor(string bench) =>
        string.Equals(bench, BenchName, StringComparison.OrdinalIgnoreCase) || string.Equals(bench, EmptyName, StringComparison.OrdinalIgnoreCase)
            ? CityScenes.CityName : null;

    public static CityFightBenchTour? Begin(string bench, int frames)
    {
        if (SceneFor(bench) is null || Runtime.CurrentOrNull is null || ExtraStageManager.Instance?.player is not { } player) return null;
        return new GameObject("Bench fight").AddComponent(new CityFightBenchTour
        {
            player = player,
            empty = string.Equals(bench, EmptyName, StringComparison.OrdinalIgnoreCase),
            lapFrames = Math.Max(1, frames),
        });
    }

    int shots, shotsAtRestart;

    public void Restart() => shotsAtRestart = shots;

    public string Describe() => empty
        ? "the player standing still on the first map's start, nobody about and no shots"
        : $"the player standing still on the first map's start, firing the rifle at {enemies.Count} armed enemies, {Walkers} passers-by about " +
          $"({shots - shotsAtRestart} shots while measuring, {Running()} people running at the end)";

    int Running()
    {
        int n = 0;
        foreach (var runner in FindObjectsOfType<AIBehaviourRunner>())
            if (runner.Controller.Velocity.LengthSquared() > 4f) n++;
        return n;
    }

    protected override void Update()
    {
        if (++frame == SetUpFrame) SetUp();
        if (frame > SetUpFrame && !empty) FireAtNearest();
    }

    void SetUp()
    {
        foreach (var crowd in FindObjectsOfType<PasserbyCrowd>()) crowd.count = 0;
        foreach (var person in FindObjectsOfType<ExtraEnemyControl>()) person.GameObject.SetActive(false);
        var body = player.CharacterController!;
        body.IsInvulnerable = true;
        var start = player.Transform.Position;
        var east = Vector3.UnitX;
        if (Camera.Main?.GetComponent<ThirdPersonCamera>() is { } orbit)
        {
            orbit.Yaw = 90f;
            orbit.Pitch = 8f;
        }
        body.Teleport(start, MathX.LookRotation(east));
        if (empty) return;
        var items = player.ItemManager!;
        items.AddItem(WeaponItems.RifleRounds, Rounds);
        items.AddItem(WeaponItems.Rifle, 1, equipNow: true);

        var street = new Vector3(start.X, start.Y, StreetZ);
        for (int i = 0; i < Enemies; i++)
        {
            var kind = i % 2 == 0 ? HumanKinds.ThugWithPistol : HumanKinds.GangMember;
            var at = street + new Vector3(EnemiesFrom + (EnemiesTo - EnemiesFrom) * i / Enemies, 0f, _lanes[i % _lanes.Length]);
            if (Put(kind, at, -east) is { } enemy)
            {
                enemy.IsInvulnerable = true;
                enemies.Add(enemy);
            }
        }
        for (int i = 0; i < Walkers; i++)
        {
            var at = street + new Vector3(WalkersFrom + (WalkersTo - WalkersFrom) * i / Walkers, 0f, _lanes[(i + 1) % _lanes.Length] * 1.1f);
            Put(HumanKinds.Pedestrian, at, east);
        }
    }

    static AIController? Put(HumanKind kind, Vector3 near, Vector3 facing)
    {
        if (Runtime.Current.Assets.Load<Template>(kind.Address) is not { } template) return null;
        var at = NavigationWorld.Of(Runtime.Current).SamplePosition(near, 4f, NavAreas.AllAreas, out var hit) ? hit.Position : near;
        return EnemyPlacement.Place(template, at + new Vector3(0f, EnemyPlacement.Lift, 0f), MathX.LookRotation(facing))?.aiControl;
    }

    void FireAtNearest()
    {
        if (player.Shooter is not { CanShoot: true } shooter) return;
        AIController? nearest = null;
        float best = float.PositiveInfinity;
        var at = player.Transform.Position;
        foreach (var enemy in enemies)
        {
            float d = Vector3.DistanceSquared(enemy.Transform.Position, at);
            if (d < best)
            {
                best = d;
                nearest = enemy;
            }
        }
        if (nearest is not null && shooter.Shoot(AIPerception.ChestOf(nearest.Transform))) shots++;
    }
}
