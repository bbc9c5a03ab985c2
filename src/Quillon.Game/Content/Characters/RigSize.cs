namespace Quillon.Content.Characters;

/// <summary>
/// Measures of the blocky character in metres, standing on its root's origin facing +Z. Chunky on
/// purpose: the head is wider than a leg pair is deep, the torso as wide as both legs.
/// </summary>
public static class RigSize
{
    public const float LegLength = 0.78f;
    public const float LegWidth = 0.34f;
    public const float LegDepth = 0.36f;
    public const float HipSpacing = 0.19f;      // hip joint from the middle
    public const float ShoeHeight = 0.12f;

    public const float TorsoWidth = 0.78f;
    public const float TorsoHeight = 0.78f;
    public const float TorsoDepth = 0.42f;

    public const float ArmLength = 0.62f;       // the sleeve, shoulder to wrist
    public const float ArmWidth = 0.3f;
    public const float ArmDepth = 0.34f;
    public const float ShoulderDrop = 0.12f;    // shoulder joint below the torso's top
    public const float HandSize = 0.26f;

    public const float HeadWidth = 0.58f;
    public const float HeadHeight = 0.54f;
    public const float HeadDepth = 0.54f;
    public const float NeckGap = 0.02f;

    public const float HipHeight = LegLength;
    public const float ShoulderHeight = HipHeight + TorsoHeight - ShoulderDrop;
    public const float Height = HipHeight + TorsoHeight + NeckGap + HeadHeight;
    public const float ShoulderX = TorsoWidth / 2f + ArmWidth / 2f + 0.01f;
    public const float NameTagHeight = Height + 0.45f;
    public const float ShadowRadius = 0.6f;
}
