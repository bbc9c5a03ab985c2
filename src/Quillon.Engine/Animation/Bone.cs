namespace Quillon.Engine.Animation;

/// <summary>
/// The bones of a blocky character, found as descendants of the animator's skeleton by these exact
/// names. A bone's origin is its joint (hip, shoulder, neck), so rotating it swings the limb.
/// </summary>
public enum Bone
{
    Hips,
    Torso,
    Head,
    ArmL,
    ArmR,
    LegL,
    LegR,
    HandL,
    HandR,
}

/// <summary>Which bones a layer writes; bones outside the mask show the layers below.</summary>
[Flags]
public enum BoneMask
{
    None = 0,
    Hips = 1 << Bone.Hips,
    Torso = 1 << Bone.Torso,
    Head = 1 << Bone.Head,
    ArmL = 1 << Bone.ArmL,
    ArmR = 1 << Bone.ArmR,
    LegL = 1 << Bone.LegL,
    LegR = 1 << Bone.LegR,
    HandL = 1 << Bone.HandL,
    HandR = 1 << Bone.HandR,

    LeftArm = ArmL | HandL,
    RightArm = ArmR | HandR,
    Legs = LegL | LegR,
    UpperBody = Torso | Head | LeftArm | RightArm,
    All = Hips | UpperBody | Legs,
}

public static class Bones
{
    public const int Count = 9;

    static readonly string[] _names = Enum.GetNames<Bone>();

    public static string Name(Bone bone) => _names[(int)bone];

    public static bool Contains(this BoneMask mask, Bone bone) => ((int)mask & (1 << (int)bone)) != 0;
}
