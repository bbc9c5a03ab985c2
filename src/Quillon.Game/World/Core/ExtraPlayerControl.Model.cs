using System.Numerics;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.World.Progress;

namespace Quillon.World.Core;

// Wearing another character model: a fresh copy of its template hangs under the hold, the
// player's animator drives its bones, its hook line, climbing speed and sounds are the player's
// now, its hands are the inventory's equip points, and whatever the hands held moves into the new
// hands. The model taken off is destroyed:
// a swap comes after every revive and with every trial, and copies kept switched off would pile up.
public sealed partial class ExtraPlayerControl
{
    CharacterModelInfo? currentModel;

    public void SwitchModel(Template target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var hold = ModelHold ?? Transform;
        var previous = currentModel;
        var heldLeft = FirstChild(previous?.leftArm);
        var heldRight = FirstChild(previous?.rightArm);

        for (int i = 0; i < hold.ChildCount; i++) hold.GetChild(i).GameObject.SetActive(false);
        if (characterController is { IsAlive: true } c) c.Enabled = false;

        var copy = Instantiate(target, hold);
        copy.Name = target.Name;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.SetAsFirstSibling();
        currentModel = copy.GetComponent<CharacterModelInfo>();
        if (currentModel is null) throw new InvalidOperationException($"Template \"{target.Name}\" has no CharacterModelInfo.");

        if (animator is { } a)
        {
            a.Enabled = false;
            a.Skeleton = currentModel.skeleton ?? copy.Transform;
            a.Enabled = true;
            a.Rebind();
        }
        if (currentModel.animator is { } own && own != animator) own.Enabled = false;

        grapplingHook = currentModel.grapplingHook;
        if (freeClimb is { } climb) climb.ClimbSpeed = FreeClimb.DefaultClimbSpeed * currentModel.climbSpeed;

        if (itemManager is { IsAlive: true } items)
        {
            items.GetEquipPoint(EquipPoints.LeftArm)!.DefaultHandler = currentModel.leftArm;
            items.GetEquipPoint(EquipPoints.RightArm)!.DefaultHandler = currentModel.rightArm;
            items.ReinitializeArms();
        }

        grapplingHook?.Hide();
        if (characterController is { IsAlive: true } body) body.Enabled = !IsPulling && !gliding;
        Hold(heldLeft, previous?.leftArm, currentModel.leftArm);
        Hold(heldRight, previous?.rightArm, currentModel.rightArm);
        if (previous is { IsAlive: true }) Destroy(previous.GameObject);

        if (mainCam is { IsAlive: true } cam) FaceHorizontally(-cam.Transform.Forward);
    }

    static Transform? FirstChild(Transform? arm) => arm is { GameObject.IsAlive: true, ChildCount: > 0 } ? arm.GetChild(0) : null;

    // The weapons' models are the inventory's: re-hung by it above, shown or not as it decides.
    static void Hold(Transform? item, Transform? oldHand, Transform? hand)
    {
        if (item is null || hand is null || item.Parent != oldHand) return;
        item.SetParent(hand, false);
        item.GameObject.SetActive(true);
        item.LocalPosition = Vector3.Zero;
    }
}
