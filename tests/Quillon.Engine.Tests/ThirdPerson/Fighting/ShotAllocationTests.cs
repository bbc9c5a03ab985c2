using System.Numerics;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Testing;

namespace Quillon.Engine.Tests.ThirdPerson.Fighting;

// Once every pool and buffer has been made, firing (the shot, its hit, the damage, a rocket's
// flight and blast, the reloads between clips) makes no garbage.
public class ShotAllocationTests : ArmedScene
{
    sealed class Tally : Engine.Core.Component, IDamageReceiver
    {
        public float Total { get; private set; }
        public void TakeDamage(Damage damage) => Total += damage.Value;
    }

    [Theory]
    [InlineData(Pistol, PistolAmmo)]
    [InlineData(Launcher, Rockets)]
    [InlineData(Laser, Cells)]
    public void FiringOnceWarm_AllocatesNothing(int gun, int ammo)
    {
        Arm(new ItemAmount(gun, 1), new ItemAmount(ammo, 500));
        Box("wall", new Vector3(0f, 1.5f, 10f), new Vector3(8f, 3f, 0.4f), layer: WallLayer);
        var tally = Box("target", new Vector3(1.5f, 1f, 9f), new Vector3(1f, 2f, 1f), layer: TargetLayer).GameObject.AddComponent(new Tally());
        int shots = 0;
        Shooter.OnShot += _ => shots++;
        Shooter.OnHit += _ => { };
        Equip(gun);
        var aim = new Vector3(1.5f, 1.3f, 9f);

        Func<bool> ready = () => Shooter.CanShoot;
        long FireFor(int count)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < count; i++)
            {
                Host.StepUntil(ready, 200);
                Shooter.Shoot(aim);
                Frames(25);   // a rocket reaches the wall and bursts
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Step("warm up", () => FireFor(6));
        // The quietest of a few volleys: what every shot allocates shows in each, a one-off (the
        // runtime compiling something while other tests run) leaves one clean.
        long allocated = Math.Min(FireFor(10), Math.Min(FireFor(10), FireFor(10)));
        Check("shots fired and landing", () => (shots >= 36, tally.Total > 0f), (true, true));
        Check("bytes allocated while firing", () => allocated, 0L);
    }
}
