using System.Numerics;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Characters.RigParts;
using static Quillon.Content.Characters.RigSize;

namespace Quillon.Content.Characters;

public sealed partial class CharacterRig
{
    const float WaistBand = 0.1f;   // the bottom colour reaches this far up the torso
    const float SkirtLength = 0.3f;
    const float FaceLift = 0.005f;  // marks stand this far off the head so they never flicker into it
    const float MarkDepth = 0.02f;
    const float HatLift = 0.08f;    // a hat sits on the hair, not in it

    /// <summary>Builds a character standing at the parent's origin, animated by <paramref name="controller"/>
    /// (the default character controller when null).</summary>
    public static CharacterRig Build(CharacterLook look, string name = "Character", Transform? parent = null,
        AnimatorController? controller = null)
    {
        var root = new GameObject(name, parent);
        var rig = root.AddComponent<CharacterRig>();
        rig.BuildBody();
        rig.Animator = root.AddComponent<Animator>();
        rig.Animator.Skeleton = rig.Model;
        rig.Animator.Controller = controller ?? CharacterAnimations.Controller;
        rig.ApplyLook(look);
        return rig;
    }

    void BuildBody()
    {
        Model = Point("Model", Transform, Vector3.Zero);
        Hips = Point(nameof(Bone.Hips), Model, new Vector3(0, HipHeight, 0));
        Torso = Point(nameof(Bone.Torso), Hips, Vector3.Zero);

        var body = Box("Body", Torso, new Vector3(0, TorsoHeight / 2f, 0), new Vector3(TorsoWidth, TorsoHeight, TorsoDepth), default);
        body.CastShadow = true;
        body.ShadowRadius = ShadowRadius;
        topParts.Add(body);
        bottomParts.Add(Box("Waist", Torso, new Vector3(0, WaistBand / 2f, 0), new Vector3(TorsoWidth + 0.02f, WaistBand, TorsoDepth + 0.02f), default));
        skirt = Box("Skirt", Hips, new Vector3(0, -SkirtLength / 2f + WaistBand, 0), new Vector3(TorsoWidth + 0.08f, SkirtLength, TorsoDepth + 0.08f), default);
        bottomParts.Add(skirt);

        Head = Point(nameof(Bone.Head), Torso, new Vector3(0, TorsoHeight + NeckGap, 0));
        skinParts.Add(Box("Skull", Head, new Vector3(0, HeadHeight / 2f, 0), new Vector3(HeadWidth, HeadHeight, HeadDepth), default));
        FacePoint = Point("Face", Head, new Vector3(0, HeadHeight / 2f, HeadDepth / 2f + FaceLift));
        HairPoint = Point("Hair", Head, new Vector3(0, HeadHeight, 0));
        HatPoint = Point("Hat", Head, new Vector3(0, HeadHeight + HatLift, 0));

        ArmL = Arm(Bone.ArmL, Bone.HandL, -1f, out var handL);
        ArmR = Arm(Bone.ArmR, Bone.HandR, 1f, out var handR);
        HandL = handL;
        HandR = handR;
        LegL = Leg(Bone.LegL, -1f);
        LegR = Leg(Bone.LegR, 1f);

        AccessoryPoint = Point("Accessory", Torso, new Vector3(0, TorsoHeight * 0.6f, TorsoDepth / 2f));
        JetpackPoint = Point("Jetpack", Torso, new Vector3(0, TorsoHeight * 0.55f, -TorsoDepth / 2f));
        NameTagAnchor = Point("Name tag", Transform, new Vector3(0, NameTagHeight, 0));
    }

    Transform Arm(Bone arm, Bone hand, float side, out Transform handBone)
    {
        var shoulder = Point(arm.ToString(), Torso, new Vector3(side * ShoulderX, TorsoHeight - ShoulderDrop, 0));
        topParts.Add(Box("Sleeve", shoulder, new Vector3(0, ShoulderDrop - ArmLength / 2f, 0), new Vector3(ArmWidth, ArmLength, ArmDepth), default));
        handBone = Point(hand.ToString(), shoulder, new Vector3(0, ShoulderDrop - ArmLength, 0));
        skinParts.Add(Box("Palm", handBone, new Vector3(0, -HandSize / 2f + 0.01f, 0), new Vector3(HandSize, HandSize, HandSize + 0.02f), default));
        return shoulder;
    }

    Transform Leg(Bone leg, float side)
    {
        var hip = Point(leg.ToString(), Hips, new Vector3(side * HipSpacing, 0, 0));
        float trouser = LegLength - ShoeHeight;
        bottomParts.Add(Box("Trouser", hip, new Vector3(0, -trouser / 2f, 0), new Vector3(LegWidth, trouser, LegDepth), default));
        shoeParts.Add(Box("Shoe", hip, new Vector3(0, -LegLength + ShoeHeight / 2f, 0.03f), new Vector3(LegWidth + 0.02f, ShoeHeight, LegDepth + 0.08f), default));
        return hip;
    }

    void BuildFaceMarks(FaceExpression face)
    {
        Clear(FacePoint);
        foreach (var m in FaceMarks.For(face))
        {
            var centre = new Vector3((m.U - 0.5f) * HeadWidth, (0.5f - m.V) * HeadHeight, MarkDepth / 2f);
            var size = new Vector3(m.Width * HeadWidth, m.Height * HeadHeight, MarkDepth);
            Box(m.Mouth ? "Mouth" : "Eye", FacePoint, centre, size, m.Mouth ? Characters.FaceTexture.MouthInk : Characters.FaceTexture.Ink);
        }
    }
}
