namespace Quillon.Engine.ThirdPerson.Shooter;

// A reload takes the gun's reload time; it is lost if the gun is put away or the reload cancelled
// first. Rounds leave the inventory only when it completes.
public sealed partial class ShooterManager
{
    Items.InventoryItem? reloading;
    float reloadLeft;

    public bool IsReloading => reloading is not null;

    /// <summary>Starts a reload; false when there is no gun, the clip is full, no rounds remain or one is under way.</summary>
    public bool Reload()
    {
        if (CurrentWeapon is not { } gun || reloading is not null) return false;
        var data = gun.Definition.Shooter!;
        if (gun.LoadedAmmo >= data.ClipSize || items.CountOf(data.AmmoItemId) <= 0) return false;
        reloading = gun;
        reloadLeft = data.ReloadTime;
        Play(data.ReloadSound);
        OnReloadStart?.Invoke(gun);
        if (reloadLeft <= 0f) FinishReload();
        return true;
    }

    public void CancelReload() => reloading = null;

    protected override void Update()
    {
        if (reloading is null) return;
        if (CurrentWeapon != reloading)
        {
            CancelReload();
            return;
        }
        reloadLeft -= Time.DeltaTime;
        if (reloadLeft <= 0f) FinishReload();
    }

    void FinishReload()
    {
        var gun = reloading!;
        reloading = null;
        var data = gun.Definition.Shooter!;
        gun.LoadedAmmo += items.RemoveAmount(data.AmmoItemId, data.ClipSize - gun.LoadedAmmo);
        OnReloadFinish?.Invoke(gun);
        AmmoChanged();
    }
}
