using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.World.Core;
using Quillon.World.UI;

namespace Quillon.Content.CityStage;

/// <summary>
/// What brings the ammunition offer up in a map: every change of the rounds in hand (a shot, a
/// reload, a switch) looks whether the gun has run dry, and pulling the trigger on an empty gun
/// with nothing left to load says so.
/// </summary>
public sealed class AmmoPopupTriggers : Component
{
    public PopUpAmmoRefill? popUp;

    ExtraStageManager? stage;
    ShooterManager? shooter;
    Action? onAmmo;
    Action<InventoryItem>? onEmpty;

    protected override void Start()
    {
        stage = ExtraStageManager.Instance;
        if (stage is not null) stage.Hooks.ReadoutsChanged += Bind;
        Bind();
    }

    protected override void OnDestroy()
    {
        if (stage.Exists()) stage!.Hooks.ReadoutsChanged -= Bind;
        Unbind();
    }

    void Bind()
    {
        var now = PlayerArms.Of(stage);
        if (ReferenceEquals(now, shooter)) return;
        Unbind();
        shooter = now;
        if (shooter is null) return;
        shooter.OnAmmoChanged += onAmmo ??= () => popUp?.Activate();
        shooter.OnEmptyClip += onEmpty ??= _ =>
        {
            if (shooter is { HasReserveAmmo: false }) popUp?.ShowNoAmmo();
        };
    }

    void Unbind()
    {
        if (shooter is null) return;
        shooter.OnAmmoChanged -= onAmmo;
        shooter.OnEmptyClip -= onEmpty;
        shooter = null;
    }
}
