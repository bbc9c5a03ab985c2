using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillon.Bench.Physics;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;

namespace Quillon.Bench;

/// <summary>
/// Warm cost of one trigger pull in the city-sized scene: a bullet, a shotgun's eight pellets and a
/// laser beam, each resolved against the blocks and delivered to what they hit; none allocates.
/// The guns have no fire-rate limit here, so every call is a shot.
/// </summary>
[MemoryDiagnoser]
public class ShotBench
{
    const int Bullet = 1, Shotgun = 2, Laser = 3, Rounds = 4;
    const int Deep = 50_000_000;  // rounds in a clip: the bench never reloads

    HeadlessHost host = null!;
    ShooterManager bullet = null!, shotgun = null!, laser = null!;
    Vector3 aim;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new RuntimeOptions { Seed = 7 });
        host.FrameTime = GameTime.DefaultFixedDeltaTime;
        PhysicsBenchScenes.City(host.Runtime.Random, StaticSetup.MergedBodyPerBox);
        var list = new ItemList([
            Gun(Bullet, "bullet", ShotKind.Hitscan, 1, 1.5f),
            Gun(Shotgun, "shotgun", ShotKind.Hitscan, 8, 7f),
            Gun(Laser, "laser", ShotKind.Beam, 1, 0f),
            new ItemDefinition { Id = Rounds, Name = "rounds", Kind = ItemKind.Ammo },
        ]);
        var at = new Vector3(12f, 0.2f, 12f);
        bullet = Shooter(list, Bullet, at);
        shotgun = Shooter(list, Shotgun, at + Vector3.UnitX);
        laser = Shooter(list, Laser, at + 2f * Vector3.UnitX);
        host.Step(60);
        aim = at + new Vector3(40f, 1.5f, 25f);
        foreach (var s in (ShooterManager[])[bullet, shotgun, laser])
        {
            s.Reload();
            if (!s.Shoot(aim)) throw new InvalidOperationException($"{s.Name} does not fire.");
        }
    }

    // One character per gun, holding it from the first frame.
    static ShooterManager Shooter(ItemList list, int gun, Vector3 at)
    {
        var obj = new GameObject($"shooter {gun}");
        obj.Transform.Position = at;
        var items = obj.AddComponent(new ItemManager { ItemList = list, EquipTime = 0f });
        items.StartItems.AddRange([new(gun, 1), new(Rounds, Deep)]);
        obj.AddComponent(new ThirdPersonController());
        return obj.AddComponent(new ShooterManager { AutoReload = false });
    }

    static ItemDefinition Gun(int id, string name, ShotKind kind, int pellets, float spread) => new()
    {
        Id = id, Name = name, Kind = ItemKind.Shooter,
        Shooter = new ShooterWeaponData
        {
            AmmoItemId = Rounds, ClipSize = Deep, FireRate = float.PositiveInfinity, Pellets = pellets, Spread = spread, Kind = kind, Range = 80f, ReloadTime = 0f,
        },
    };

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark] public bool BulletShot() => bullet.Shoot(aim);
    [Benchmark] public bool ShotgunShot() => shotgun.Shoot(aim);
    [Benchmark] public bool LaserShot() => laser.Shoot(aim);
}
