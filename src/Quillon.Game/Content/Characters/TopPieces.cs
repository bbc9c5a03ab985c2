using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Characters.RigSize;

namespace Quillon.Content.Characters;

/// <summary>
/// Tops on the torso and both arms: the torso block (which carries the character's blob shadow),
/// sleeves down to the elbow, the wrist or not at all with bare skin below, and the cut's extras
/// (hood and pocket, jacket fronts, a shirt and tie). Patterned tops wear their cloth material on
/// torso and sleeves; pictures sit on the chest.
/// </summary>
public static class TopPieces
{
    const float ShortSleeve = 0.28f;     // metres below the shoulder's top
    const float SleeveGrow = 0.02f;      // a sleeve stands a little proud of the arm under it
    const float BareShrink = 0.02f;      // a bare arm is a little thinner than a sleeve
    const float CuffHeight = 0.07f;
    const float PictureSize = 0.34f;
    const float PictureLift = 0.004f;    // off the chest, so it never flickers into it
    const float Front = TorsoDepth / 2f;

    public static void Build(PieceKit kit, TopLook top)
    {
        var rig = kit.Rig;
        var cloth = PrintTextures.IsPattern(top.Print) ? PrintTextures.MaterialFor(top.Print, top.Color) : null;
        var trim = RigParts.Shade(top.Color, 0.8f);
        var torso = Cloth(kit, "Body", rig.Torso, new Vector3(0, TorsoHeight / 2f, 0), new Vector3(TorsoWidth, TorsoHeight, TorsoDepth), top.Color, cloth);
        torso.CastShadow = true;
        torso.ShadowRadius = ShadowRadius;

        float sleeve = top.Style switch
        {
            TopStyle.Tee => ShortSleeve,
            TopStyle.Tank => 0f,
            _ => ArmLength,
        };
        foreach (var arm in (ReadOnlySpan<Transform>)[rig.ArmL, rig.ArmR]) Arm(kit, arm, sleeve, top, cloth, trim);

        switch (top.Style)
        {
            case TopStyle.Tee:
                kit.Box("Collar", rig.Torso, new Vector3(0, TorsoHeight - 0.01f, 0.02f), new Vector3(0.34f, 0.04f, 0.26f), trim);
                break;
            case TopStyle.Tank:
                kit.Box("Neckline", rig.Torso, new Vector3(0, TorsoHeight - 0.01f, 0.02f), new Vector3(0.42f, 0.04f, 0.3f), trim);
                break;
            case TopStyle.Hoodie:
                Hoodie(kit, trim);
                break;
            case TopStyle.Jacket:
                Opened(kit, top.Color, Color.White, tie: null);
                break;
            case TopStyle.Suit:
                Opened(kit, top.Color, Color.White, tie: Color.FromHex("#E8473B"));
                break;
        }

        if (top.Print != TopPrint.None && cloth is null && PrintTextures.MaterialFor(top.Print, top.Color) is { } picture)
        {
            float y = top.Style is TopStyle.Jacket or TopStyle.Suit ? TorsoHeight * 0.62f : TorsoHeight * 0.55f;
            kit.Decal("Print", rig.Torso, new Vector3(0, y, Front + PictureLift), new Vector2(PictureSize), picture);
        }
    }

    // Sleeve from the shoulder down to `sleeve` metres, bare skin from there to the wrist.
    static void Arm(PieceKit kit, Transform arm, float sleeve, TopLook top, Material? cloth, Color trim)
    {
        float topY = ShoulderDrop;
        if (sleeve > 0f)
        {
            Cloth(kit, "Sleeve", arm, new Vector3(0, topY - sleeve / 2f, 0), new Vector3(ArmWidth + SleeveGrow, sleeve, ArmDepth + SleeveGrow), top.Color, cloth);
            if (sleeve >= ArmLength)
                kit.Box("Cuff", arm, new Vector3(0, topY - ArmLength + CuffHeight / 2f, 0), new Vector3(ArmWidth + SleeveGrow * 2, CuffHeight, ArmDepth + SleeveGrow * 2), trim);
        }
        float bare = ArmLength - sleeve;
        if (bare > 0f)
            kit.Skin("Arm", arm, new Vector3(0, topY - sleeve - bare / 2f, 0), new Vector3(ArmWidth - BareShrink, bare, ArmDepth - BareShrink));
    }

    static MeshRenderer Cloth(PieceKit kit, string name, Transform parent, Vector3 centre, Vector3 size, Color color, Material? cloth) =>
        cloth is null ? kit.Box(name, parent, centre, size, color) : kit.Textured(name, parent, centre, size, cloth);

    static void Hoodie(PieceKit kit, Color trim)
    {
        var torso = kit.Rig.Torso;
        kit.Box("Hood", torso, new Vector3(0, TorsoHeight + 0.02f, -Front + 0.02f), new Vector3(0.64f, 0.16f, 0.2f), trim);
        kit.Box("Pocket", torso, new Vector3(0, 0.24f, Front + 0.01f), new Vector3(0.46f, 0.18f, 0.03f), trim);
        for (int side = -1; side <= 1; side += 2)
            kit.Box("String", torso, new Vector3(0.08f * side, TorsoHeight - 0.14f, Front + 0.015f), new Vector3(0.03f, 0.2f, 0.02f), Color.White);
    }

    // A shirt strip down the front between two lapels, with a tie if given.
    static void Opened(PieceKit kit, Color color, Color shirt, Color? tie)
    {
        var torso = kit.Rig.Torso;
        kit.Box("Shirt", torso, new Vector3(0, TorsoHeight / 2f + 0.02f, Front + 0.005f), new Vector3(0.22f, TorsoHeight - 0.04f, 0.02f), shirt);
        var lapel = RigParts.Shade(color, 0.82f);
        for (int side = -1; side <= 1; side += 2)
            kit.Box("Lapel", torso, new Vector3(0.14f * side, TorsoHeight - 0.17f, Front + 0.012f), new Vector3(0.07f, 0.3f, 0.02f), lapel,
                MathX.Euler(0f, 0f, 14f * side));
        if (tie is { } t)
        {
            kit.Box("Knot", torso, new Vector3(0, TorsoHeight - 0.06f, Front + 0.02f), new Vector3(0.07f, 0.06f, 0.02f), RigParts.Shade(t, 0.85f));
            kit.Box("Tie", torso, new Vector3(0, TorsoHeight - 0.3f, Front + 0.02f), new Vector3(0.08f, 0.4f, 0.02f), t);
        }
        else
        {
            kit.Box("Button", torso, new Vector3(0.2f, 0.3f, Front + 0.01f), new Vector3(0.04f, 0.04f, 0.02f), lapel);
        }
    }
}
