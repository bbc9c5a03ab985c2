using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;

namespace Quillon.Content.ShootingRange;

/// <summary>
/// The range's player keys: the aim toggle (over the shoulder, or through the scope for a gun that
/// has one, without a blend), the next weapon and the weapon slots, and the fire, reload and throw
/// actions handed to the fighting input. Putting a weapon away ends aiming; aiming a grenade looks
/// over the shoulder too.
/// </summary>
public sealed class RangeControls : Component
{
    InputActionSet actions = null!;
    ShooterMeleeInput input = null!;
    ItemManager items = null!;
    InputAction aim = null!, next = null!;
    bool lobbing;
    readonly InputAction[] slots = new InputAction[RangeActions.Slots];

    public RangeHud? Hud { get; set; }

    /// <summary>The range's keys (see <see cref="RangeActions"/>).</summary>
    public InputActionSet Actions => actions;

    protected override void Awake()
    {
        input = GetComponent<ShooterMeleeInput>()!;
        items = GetComponent<ItemManager>()!;
        actions = RangeActions.Create(InputSystem.Of(Runtime));
        input.AttackAction = actions.FindAction(RangeActions.Fire);
        input.ReloadAction = actions.FindAction(RangeActions.Reload);
        input.ThrowAction = actions.FindAction(RangeActions.Throw);
        aim = actions.FindAction(RangeActions.Aim)!;
        next = actions.FindAction(RangeActions.Switch)!;
        for (int i = 0; i < slots.Length; i++) slots[i] = actions.FindAction(RangeActions.SlotPrefix + (i + 1))!;
        items.OnUnequip += PutAway;
    }

    protected override void OnDestroy()
    {
        items.OnUnequip -= PutAway;
        actions.Disable();
    }

    protected override void Update()
    {
        if (aim.WasPressedThisFrame) ToggleAim();
        if (next.WasPressedThisFrame) items.NextSlot();
        for (int i = 0; i < slots.Length; i++)
            if (slots[i].WasPressedThisFrame) items.EquipSlot(i);
        FrameTheLob();
    }

    // While a grenade is aimed the view goes over the shoulder, so the arc is seen from the side.
    void FrameTheLob()
    {
        bool now = input.Thrower is { IsAiming: true } && !input.IsAimingMode;
        if (now == lobbing) return;
        lobbing = now;
        if (now) input.ChangeCameraState(ThirdPersonCamera.AimingStateName, blend: true);
        else if (!input.IsAimingMode) input.ResetCameraState();
    }

    void ToggleAim()
    {
        if (input.IsAimingMode)
        {
            StopAiming();
            return;
        }
        bool scope = input.Shooter?.CurrentData is { HasScope: true };
        if (scope) input.ChangeCameraState(ThirdPersonCamera.ScopeStateName, blend: false);
        else input.ChangeCameraState(ThirdPersonCamera.AimingStateName, blend: true);
        input.IsAimingMode = true;
        Hud?.ShowAim(true, scope);
    }

    void StopAiming()
    {
        input.IsAimingMode = false;
        input.ResetCameraState();
        Hud?.ShowAim(false, false);
    }

    void PutAway(InventoryItem _)
    {
        if (input.IsAimingMode) StopAiming();
    }
}
