/*
 * Creates the character's object tree and its animator, and draws the face as raised boxes. Both
 * entry points go through BuildBare, which makes the skeleton and then attaches an Animator to it;
 * Build goes on to dress the result with ApplyLook. The bare flag records which path was taken and
 * decides whether looks and face boxes are allowed. Bones take their names from the Bone enum, so
 * renaming a transform would break its link to the clips.
 */
using System.Numerics;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Characters.RigParts;
using static Quillon.Content.Characters.RigSize;

namespace Quillon.Content.Characters;

public sealed partial class CharacterRig
{
    const float FaceLift = 0.005f;  // marks stand this far off the head so they never flicker into it
    const float MarkDepth = 0.02f;
    const float HatLift = 0.08f;    // a hat sits on the hair, not in it

    /// <summary>Builds a character standing at the parent's origin, animated by <paramref name="controller"/>
    /// (the default character controller when null).</summary>
    public static CharacterRig Build(CharacterLook look, string name = "Character", Transform? parent = null,
        AnimatorController? controller = null)
    {
        var rig = BuildBare(name, parent, controller, joinSkin: null);
        // Has to be lowered before ApplyLook, which throws on a bare rig, and before the
        // expression is set, or the face boxes would be skipped.
        rig.bare = false;
        rig.ApplyLook(look);
        return rig;
    }

    /// <summary>
    /// The skeleton with its points, skull and hands, wearing nothing: for a skin changer to dress.
    /// Skin boxes go to <paramref name="joinSkin"/>, which gives them their material.
    /// </summary>
    public static CharacterRig BuildBare(string name, Transform? parent, AnimatorController? controller, Action<MeshRenderer>? joinSkin)
    {
        var root = new GameObject(name, parent);
        var rig = root.AddComponent<CharacterRig>();
        rig.bare = true;
        // Comes before the animator is set up, since this is what creates Model, the root the
        // animator is given.
        rig.BuildSkeleton(joinSkin);
        rig.Animator = root.AddComponent<Animator>();
        rig.Animator.Skeleton = rig.Model;
        rig.Animator.Controller = controller ?? CharacterAnimations.Controller;
        return rig;
    }

    void BuildSkeleton(Action<MeshRenderer>? joinSkin)
    {
        Model = Point("Model", Transform, Vector3.Zero);
        Hips = Point(nameof(Bone.Hips), Model, new Vector3(0, HipHeight, 0));
        // Shares the hips' origin, so the torso bends at the waist. The legs hang from Hips
        // instead and do not tip with it.
        Torso = Point(nameof(Bone.Torso), Hips, Vector3.Zero);

        Head = Point(nameof(Bone.Head), Torso, new Vector3(0, TorsoHeight + NeckGap, 0));
        // The head's origin is the base of the skull, so it nods at the neck. White is only a
        // start: ApplyLook or joinSkin decides the final skin.
        Skin(Box("Skull", Head, new Vector3(0, HeadHeight / 2f, 0), new Vector3(HeadWidth, HeadHeight, HeadDepth), Color.White), joinSkin);
        FacePoint = Point("Face", Head, new Vector3(0, HeadHeight / 2f, HeadDepth / 2f + FaceLift));
        HairPoint = Point("Hair", Head, new Vector3(0, HeadHeight, 0));
        HatPoint = Point("Hat", Head, new Vector3(0, HeadHeight + HatLift, 0));

        ArmL = Arm(Bone.ArmL, Bone.HandL, -1f, joinSkin, out var handL);
        ArmR = Arm(Bone.ArmR, Bone.HandR, 1f, joinSkin, out var handR);
        HandL = handL;
        HandR = handR;
        LegL = Point(nameof(Bone.LegL), Hips, new Vector3(-HipSpacing, 0, 0));
        LegR = Point(nameof(Bone.LegR), Hips, new Vector3(HipSpacing, 0, 0));

        AccessoryPoint = Point("Accessory", Torso, new Vector3(0, TorsoHeight * 0.6f, TorsoDepth / 2f));
        JetpackPoint = Point("Jetpack", Torso, new Vector3(0, TorsoHeight * 0.55f, -TorsoDepth / 2f));
        // Attached to the root, not to Model, so the tag does not bob or tip with the animation.
        NameTagAnchor = Point("Name tag", Transform, new Vector3(0, NameTagHeight, 0));
    }

    Transform Arm(Bone arm, Bone hand, float side, Action<MeshRenderer>? joinSkin, out Transform handBone)
    {
        var shoulder = Point(arm.ToString(), Torso, new Vector3(side * ShoulderX, TorsoHeight - ShoulderDrop, 0));
        // The shoulder pivot sits ShoulderDrop below the top of the arm, so that much is taken off
        // the reach. With a drop of 0.1 and an arm of 0.6, the hand would be 0.5 below the pivot.
        handBone = Point(hand.ToString(), shoulder, new Vector3(0, ShoulderDrop - ArmLength, 0));
        Skin(Box("Palm", handBone, new Vector3(0, -HandSize / 2f + 0.01f, 0), new Vector3(HandSize, HandSize, HandSize + 0.02f), Color.White), joinSkin);
        return shoulder;
    }

    void Skin(MeshRenderer r, Action<MeshRenderer>? joinSkin)
    {
        // The list is what ApplyLook recolours, so a skin box that bypasses this method would stay
        // white.
        skinParts.Add(r);
        joinSkin?.Invoke(r);
    }

    void BuildFaceMarks(FaceExpression face)
    {
        // The previous expression's boxes go first, or two faces would overlap.
        Clear(FacePoint);
        foreach (var m in FaceMarks.For(face))
        {
            // U and V are fractions of the face with V growing downward, while FacePoint is at its
            // centre with Y up. A mark at U 0.5, V 0.25 lands in the middle, a quarter of the
            // head's height above centre.
            var centre = new Vector3((m.U - 0.5f) * HeadWidth, (0.5f - m.V) * HeadHeight, MarkDepth / 2f);
            var size = new Vector3(m.Width * HeadWidth, m.Height * HeadHeight, MarkDepth);
            // The Characters prefix reaches the FaceTexture class; the bare name would mean this
            // rig's image property.
            Box(m.Mouth ? "Mouth" : "Eye", FacePoint, centre, size, m.Mouth ? Characters.FaceTexture.MouthInk : Characters.FaceTexture.Ink);
        }
    }
}
