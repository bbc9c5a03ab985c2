using System.Numerics;
using Quillon.Engine.Input;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Melee;
using Quillon.Engine.ThirdPerson.Throw;
using Quillon.Engine.UI;

namespace Quillon.Engine.ThirdPerson.Shooter;

/// <summary>
/// The controller's input with fighting added: the attack action fires the gun in hand (held for
/// an automatic, pressed for the rest) at the point under the screen's centre, or fights bare-handed
/// when no gun is held (the pointer's attack action does the same, except for a click on the UI);
/// the reload action reloads; the throw action aims a grenade while held and
/// throws it on release. Aim mode turns the body to the camera and draws the weapons; the camera's
/// framing is the game's to change through <see cref="ChangeCameraState"/>. Replaces the plain
/// <see cref="ThirdPersonInput"/> on a fighting character.
/// </summary>
public sealed class ShooterMeleeInput : ThirdPersonInput
{
    public const float DefaultAimLinger = 1.2f;   // s the body keeps facing its aim after a shot outside aim mode
    const float DefaultAimRange = 100f;            // m looked along with no gun in hand

    readonly List<RaycastHit> aimHits = [];

    ItemManager? items;
    ShooterManager? shooter;
    MeleeCombo? melee;
    ThrowManager? thrower;
    WeaponVisual? visual;
    bool aimMode;
    bool strafingSet;
    float lingerLeft;
    bool triggerHeld;
    bool pointerOnUi;

    public InputAction? AttackAction { get; set; }

    /// <summary>
    /// A second attack, the mouse's button: a press that begins over the UI is the UI's click and
    /// attacks with nothing until it is let go. Held together with <see cref="AttackAction"/> it is
    /// one trigger.
    /// </summary>
    public InputAction? PointerAttackAction { get; set; }
    public InputAction? ReloadAction { get; set; }
    public InputAction? ThrowAction { get; set; }

    /// <summary>The attack, reload and throw actions are read while set.</summary>
    public bool ShotInputEnabled { get; set; } = true;

    public float AimLinger { get; set; } = DefaultAimLinger;

    /// <summary>A point to shoot at in place of the one under the screen's centre (a locked target).</summary>
    public Vector3? AimPointOverride { get; set; }

    public ItemManager? Items => items ??= GetComponent<ItemManager>();
    public ShooterManager? Shooter => shooter ??= GetComponent<ShooterManager>();
    public MeleeCombo? Melee => melee ??= GetComponent<MeleeCombo>();
    public ThrowManager? Thrower => thrower ??= GetComponentInChildren<ThrowManager>(includeInactive: true);
    public WeaponVisual? Visual => visual ??= GetComponent<WeaponVisual>();

    /// <summary>Aim mode: the body faces the camera, the weapons are drawn.</summary>
    public bool IsAimingMode
    {
        get => aimMode;
        set
        {
            aimMode = value;
            if (value) Visual?.DrawWeapons(immediate: false);
            else lingerLeft = 0f;
        }
    }

    /// <summary>Aim mode, or just after a shot: the body is turned to the aim.</summary>
    public bool IsAiming => aimMode || lingerLeft > 0f;

    /// <summary>Stops facing the aim after a shot at once (aim mode itself stays).</summary>
    public void EndAimingEarly() => lingerLeft = 0f;

    public void CancelAimMode() => IsAimingMode = false;

    public void CancelReload() => Shooter?.CancelReload();

    public void ChangeCameraState(string name, bool blend) => Camera?.ChangeState(name, blend);

    public void ResetCameraState() => Camera?.ResetState();

    /// <summary>
    /// Where a shot now would go: the override, else the first thing the camera's centre ray meets
    /// beyond the character (not the character itself, nor what stands between it and the camera),
    /// else the point at the gun's range.
    /// </summary>
    public Vector3 AimPoint
    {
        get
        {
            if (AimPointOverride is { } locked) return locked;
            var data = Shooter?.CurrentData;
            float range = data?.Range ?? DefaultAimRange;
            if (Camera is not { } cam) return Transform.Position + Transform.Forward * range;
            var origin = cam.Transform.Position;
            var forward = cam.Transform.Forward;
            float near = MathF.Max(0f, Vector3.Dot(Transform.Position - origin, forward));
            float reach = near + range;
            int mask = data?.HitMask ?? PhysicsWorld.DefaultRaycastLayers;
            PhysicsWorld.Of(Runtime).RaycastAll(origin, forward, aimHits, reach, mask, QueryTriggerInteraction.Ignore);
            foreach (var hit in aimHits)
            {
                if (hit.Distance < near || hit.Collider.Transform.IsChildOf(Transform)) continue;
                aimHits.Clear();
                return hit.Point;
            }
            aimHits.Clear();
            return origin + forward * reach;
        }
    }

    protected override void Update()
    {
        base.Update();
        lingerLeft = MathF.Max(0f, lingerLeft - Time.DeltaTime);
        // Followed every frame, so a trigger held down while shots were off is no pull when they come back.
        bool wasHeld = triggerHeld;
        triggerHeld = TriggerHeld();
        if (ShotInputEnabled && Enabled) ReadFighting(triggerHeld, triggerHeld && !wasHeld);
        FaceAim();
        FeedAnimator();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        thrower?.CancelAiming();
        // Taken as held: a trigger still down when the input comes back is no new pull.
        triggerHeld = true;
    }

    bool TriggerHeld()
    {
        if (PointerAttackAction is { } pointer)
        {
            if (pointer.WasPressedThisFrame) pointerOnUi = Runtime.Devices.WasPressed(MouseButton.Left) && Runtime.GetSystem<UISystem>() is { } ui && ui.IsPointerOverUI();
            else if (!pointer.IsPressed) pointerOnUi = false;
        }
        return AttackAction is { IsPressed: true } || PointerAttackAction is { IsPressed: true } && !pointerOnUi;
    }

    void ReadFighting(bool held, bool pressed)
    {
        var inHand = Items?.EquipAreas[0].CurrentItem;
        if (inHand is { IsShooterWeapon: true } gun)
        {
            bool pull = gun.Definition.Shooter!.Automatic ? held : pressed;
            if (pull && Shooter is { } s)
            {
                s.Shoot(AimPoint);
                lingerLeft = AimLinger;
            }
        }
        else if (pressed) Melee?.Attack();
        if (ReloadAction is { WasPressedThisFrame: true }) Shooter?.Reload();
        if (ThrowAction is { } toss && Thrower is { } t)
        {
            if (toss.WasPressedThisFrame) t.StartAiming();
            else if (toss.WasReleasedThisFrame && t.IsAiming) t.Throw();
        }
    }

    // The arms come up to aim while a gun is in hand and the body faces its aim.
    void FeedAnimator()
    {
        if (Controller?.Animator is not { } a) return;
        var held = Items?.EquipAreas[0].CurrentItem;
        bool gun = held is { IsShooterWeapon: true };
        if (a.HasParameter(AnimatorNames.IsAiming)) a.SetBool(AnimatorNames.IsAiming, gun && IsAiming);
        if (a.HasParameter(AnimatorNames.IsTwoHanded)) a.SetBool(AnimatorNames.IsTwoHanded, gun && held!.Definition.TwoHanded);
    }

    // Only a change is written, so others (the hook) may set the controller's strafing themselves.
    void FaceAim()
    {
        if (strafingSet == IsAiming || Controller is not { } c) return;
        strafingSet = IsAiming;
        c.IsStrafing = strafingSet;
    }
}
