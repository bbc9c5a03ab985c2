/*
 * Ties the HUD's buttons to the stage's player. Start looks up the player with its items, guns and
 * fists once, subscribes to their events and shows the first state; from then on the event
 * handlers update the buttons. OnDestroy unsubscribes through the same kept references.
 */
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Melee;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.World.Core;

namespace Quillon.World.UI;

// The buttons follow the map's player: the jump button its jump state, the hook, glide and aim
// buttons its modes, the attack button what is in hand and each shot or blow.
public sealed partial class UIControl
{
    ExtraPlayerControl? followedPlayer;
    ItemManager? playerItems;
    ShooterManager? playerGuns;
    MeleeCombo? playerFists;

    protected override void Start()
    {
        // With no player on the stage nothing is bound and the four fields stay null, which
        // OnDestroy allows for.
        if (ExtraStageManager.Instance?.player is not { } player) return;
        followedPlayer = player;
        jumpBtn?.Bind(player.Hud.JumpButton);
        player.Hud.Changed += ShowModes;
        ShowModes();
        vehicleBtn?.Disable();
        playerItems = player.ItemManager;
        playerGuns = player.Shooter;
        playerFists = player.GetComponent<MeleeCombo>();
        if (playerItems is not null) playerItems.OnFinishEquip += ShowInHand;
        if (playerGuns is not null) playerGuns.OnShot += Fired;
        if (playerFists is not null) playerFists.OnMoveStart += Struck;
        // OnFinishEquip tells only of later changes, so what is already in hand is shown here.
        ShowInHand(playerItems?.EquippedItem);
    }

    protected override void OnDestroy()
    {
        if (followedPlayer is not null) followedPlayer.Hud.Changed -= ShowModes;
        if (playerItems is not null) playerItems.OnFinishEquip -= ShowInHand;
        if (playerGuns is not null) playerGuns.OnShot -= Fired;
        if (playerFists is not null) playerFists.OnMoveStart -= Struck;
    }

    void ShowModes()
    {
        if (followedPlayer is not { } player) return;
        Light(hookBtn, player.Hud.HookActive);
        Light(glideBtn, player.Hud.GlideActive);
        Light(aimBtn, player.Hud.AimActive);
    }

    static void Light(ActivatibleButton? button, bool on)
    {
        if (button is null) return;
        if (on) button.Activate();
        else button.DeActivate();
    }

    /// <summary>
    /// Passes false only for a shooter weapon; a null item, as with nothing equipped, passes true.
    /// </summary>
    void ShowInHand(InventoryItem? item) => attackBtn?.Switch(item is not { IsShooterWeapon: true });

    void Fired(ShotInfo _) => attackBtn?.Active();

    void Struck(MeleeMove _) => attackBtn?.Active();
}
