using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Melee;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Engine.ThirdPerson.Throw;

namespace Quillon.Content.Weapons;

/// <summary>
/// Arms a body for the open world: the inventory over the game's item list starting with the
/// default items, weapon models in the hands, the guns, the fists, grenades on a "Throw" child, and
/// the shots' effects. Returns the fighting input for <see cref="PlayerRig.Follow"/>, the attack
/// action wired when given.
/// </summary>
public static class FighterKit
{
    public const string ThrowName = "Throw";
    public const string SoundName = "Weapon sounds";
    const float ThrowUpAngle = 22f;   // degrees above the camera's aim: a lob that clears heads

    public static ShooterMeleeInput Fit(ThirdPersonController body, Transform? leftHand, Transform? rightHand, PlayerControlActions? actions = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var go = body.GameObject;
        var items = go.AddComponent(new ItemManager { ItemList = WeaponItems.List });
        items.StartItems.AddRange(WeaponItems.DefaultInventory);
        items.GetEquipPoint(EquipPoints.LeftArm)!.DefaultHandler = leftHand;
        items.GetEquipPoint(EquipPoints.RightArm)!.DefaultHandler = rightHand;
        go.AddComponent(new WeaponVisual());
        var sounds = new GameObject(SoundName, go.Transform).AddComponent(new AudioSource { SpatialBlend = 0f });
        go.AddComponent(new ShooterManager { Audio = sounds });
        go.AddComponent(new MeleeCombo());
        new GameObject(ThrowName, go.Transform).AddComponent(new ThrowManager { GrenadeModel = WeaponModels.GrenadeTemplate, UpAngle = ThrowUpAngle });
        go.AddComponent(new ShotEffects());
        return new ShooterMeleeInput { AttackAction = actions?.Attack };
    }
}
