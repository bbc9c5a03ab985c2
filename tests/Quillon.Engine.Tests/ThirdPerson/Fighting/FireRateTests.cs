using System.Numerics;
using Quillon.Engine.Input;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Engine.Tests.Input;

namespace Quillon.Engine.Tests.ThirdPerson.Fighting;

// The attack action held for a second: the automatic rifle (10 a second) keeps firing on its beat,
// the pistol (5 a second) fires once per press however often it is pressed.
public class FireRateTests : ArmedScene
{
    InputAction attack = null!;
    int shots;

    void Build(int gun, int ammo)
    {
        Arm(new ItemAmount(gun, 1), new ItemAmount(ammo, 200));
        var set = InputSystem.Of(Runtime).CreateSet(InputActionSetDefinition.Parse(InputFixture.TestSet));
        set.Enable();
        attack = set.FindAction("Fire")!;
        Fighter.GameObject.AddComponent(new ShooterMeleeInput { AttackAction = attack });
        Equip(gun);
        Until("loaded", () => Shooter.CanShoot, 120);
        Shooter.OnShot += _ => shots++;
    }

    [Fact]
    public void HoldingTheTrigger_OfAnAutomatic_FiresAtItsRate()
    {
        Build(Rifle, RifleAmmo);
        Step("hold the trigger for a second", () =>
        {
            attack.PressFromUi();
            Seconds(1f);
            attack.ReleaseFromUi();
        });
        Check("shots in a second at 10 a second", () => shots, 10);
        Seconds(0.5f);
        Check("letting go stops it", () => shots, 10);
    }

    [Fact]
    public void ASingleShotGun_FiresOncePerPress_AndNoFasterThanItsRate()
    {
        Build(Pistol, PistolAmmo);
        Step("hold the trigger", () =>
        {
            attack.PressFromUi();
            Seconds(1f);
            attack.ReleaseFromUi();
            Frames(1);
        });
        Check("one shot for one long press", () => shots, 1);

        shots = 0;
        Step("press every other frame for a second", () =>
        {
            for (int i = 0; i < 25; i++)
            {
                attack.PressFromUi();
                Frames(1);
                attack.ReleaseFromUi();
                Frames(1);
            }
        });
        // 0 s, 0.2 s, 0.4 s: the clip of 3 is spent; the reload runs to 0.9 s; one more at 0.9 s.
        Check("held to its rate, with the reload between", () => shots, 4);
    }
}
