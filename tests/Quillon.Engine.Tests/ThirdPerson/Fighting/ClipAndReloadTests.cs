/*
 * Drives the shooter component through clips, reserves and reloads, reading LoadedAmmo and
 * ReserveAmmo after each stage. Each test arms the fighter with a counted amount of ammunition,
 * equips a gun, then alternates shots with waits for the reload to end. Expected pairs follow from
 * the pistol's clip of 3 and the starting reserve, so changing either number changes the checks
 * after it.
 */
using System.Numerics;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Testing;

namespace Quillon.Engine.Tests.ThirdPerson.Fighting;

// Pistol: clip 3, 5 shots a second, reload 0.5 s.
public class ClipAndReloadTests : ArmedScene
{
    static readonly Vector3 _ahead = new(0f, 1.3f, 20f);

    /// <summary>
    /// Waits one shot interval after firing (0.2 s at 5 shots a second), so that the next call is
    /// not refused for coming too soon.
    /// </summary>
    void ShootOnce(string what)
    {
        Step(what, () => Assert.True(Shooter.Shoot(_ahead), $"{what}: refused with {Shooter.LoadedAmmo} loaded"));
        Seconds(PistolData.ShotInterval);
    }

    [Fact]
    public void AnEmptyClip_RefusesToFire_AndAReloadMovesTheReserveIntoIt_UntilTheReserveRunsOut()
    {
        Arm(new ItemAmount(Pistol, 1), new ItemAmount(PistolAmmo, 5));
        // With automatic reloading on, equipping would fill the clip, and neither the empty clip
        // nor the manual reload could be observed.
        Shooter.AutoReload = false;
        Equip(Pistol);
        int shots = 0, empties = 0;
        Shooter.OnShot += _ => shots++;
        Shooter.OnEmptyClip += _ => empties++;

        Check("a new gun's clip is empty", () => Shooter.LoadedAmmo, 0);
        Step("pull the trigger", () => Assert.False(Shooter.Shoot(_ahead)));
        Check("nothing left the gun", () => (shots, empties), (0, 1));

        Step("reload", () => Assert.True(Shooter.Reload()));
        Check("rounds stay in the reserve while reloading", () => (Shooter.LoadedAmmo, Shooter.ReserveAmmo), (0, 5));
        // 40 steps of 0.02 s are 0.8 s, enough for the 0.5 s reload.
        Until("reloaded", () => !Shooter.IsReloading, 40);
        Check("a clip's worth moved", () => (Shooter.LoadedAmmo, Shooter.ReserveAmmo), (3, 2));

        for (int i = 0; i < 3; i++) ShootOnce($"shot {i + 1}");
        Check("the clip is spent", () => (shots, Shooter.LoadedAmmo), (3, 0));

        Step("reload the rest", () => Shooter.Reload());
        Until("reloaded", () => !Shooter.IsReloading, 40);
        Check("only what was left came in", () => (Shooter.LoadedAmmo, Shooter.ReserveAmmo), (2, 0));
        Check("the ammunition item is used up", () => Items.Find(PistolAmmo) is null, true);
        Check("with no reserve there is nothing to reload", () => Shooter.Reload(), false);
    }

    [Fact]
    public void WithAutoReload_TheLastRoundStartsAReload_AndSwitchingAwayLosesIt()
    {
        Arm(new ItemAmount(Pistol, 1), new ItemAmount(PistolAmmo, 6));
        Equip(Pistol);
        Until("loaded on equip", () => Shooter.LoadedAmmo == 3, 40);
        for (int i = 0; i < 3; i++) ShootOnce($"shot {i + 1}");
        Check("the last round started a reload", () => Shooter.IsReloading, true);

        // The last ShootOnce used up only 0.2 s of the 0.5 s reload, so this switch comes in the
        // middle of it.
        Equip(Fists);
        Seconds(1f);
        Equip(Pistol);
        Check("the interrupted reload took nothing, and the empty gun reloads again on equip",
            () => (Shooter.LoadedAmmo, Shooter.ReserveAmmo, Shooter.IsReloading), (0, 3, true));
        Until("reloaded", () => !Shooter.IsReloading, 40);
        Check("loaded from the reserve", () => (Shooter.LoadedAmmo, Shooter.ReserveAmmo), (3, 0));
    }

    [Fact]
    public void EachGun_KeepsItsOwnClip_AcrossSwitches()
    {
        Arm(new ItemAmount(Pistol, 1), new ItemAmount(PistolAmmo, 10), new ItemAmount(Rifle, 1), new ItemAmount(RifleAmmo, 40));
        Equip(Pistol);
        Until("pistol loaded", () => Shooter.LoadedAmmo == 3, 40);
        ShootOnce("a pistol shot");
        Equip(Rifle);
        Until("rifle loaded", () => !Shooter.IsReloading && Shooter.LoadedAmmo > 0, 120);
        Check("the rifle took its whole reserve", () => (Shooter.LoadedAmmo, Shooter.ReserveAmmo), (40, 0));
        Equip(Pistol);
        // 10 rounds less a clip of 3 leave 7, and one shot leaves 2 loaded. The rifle still counts
        // as having ammunition through its clip, since its reserve is 0.
        Check("the pistol still has two", () => (Shooter.LoadedAmmo, Shooter.ReserveAmmo, Shooter.HasAmmo(Items.Find(Rifle)!)), (2, 7, true));
    }
}
