using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Characters;

/// <summary>
/// A blocky character built from boxes: bones named for the animator (see <see cref="Bone"/>) under
/// a "Model" object, attachment points for worn pieces, a name tag anchor above the head and a blob
/// shadow under the torso. <see cref="Build"/> makes one dressed in a <see cref="CharacterLook"/>
/// that can be changed afterwards; a rig made for a skin changer (see <see cref="BuildBare"/>) is
/// dressed by that instead.
/// </summary>
public sealed partial class CharacterRig : Component
{
    readonly List<MeshRenderer> skinParts = [];
    PieceKit? outfit;
    FaceExpression expression;
    bool bare;

    public CharacterLook Look { get; private set; } = new();
    public Animator Animator { get; private set; } = null!;

    public Transform Model { get; private set; } = null!;
    public Transform Hips { get; private set; } = null!;
    public Transform Torso { get; private set; } = null!;
    public Transform Head { get; private set; } = null!;
    public Transform ArmL { get; private set; } = null!;
    public Transform ArmR { get; private set; } = null!;
    public Transform HandL { get; private set; } = null!;
    public Transform HandR { get; private set; } = null!;
    public Transform LegL { get; private set; } = null!;
    public Transform LegR { get; private set; } = null!;

    public Transform HairPoint { get; private set; } = null!;
    public Transform HatPoint { get; private set; } = null!;
    public Transform FacePoint { get; private set; } = null!;
    public Transform AccessoryPoint { get; private set; } = null!;
    public Transform JetpackPoint { get; private set; } = null!;
    public Transform NameTagAnchor { get; private set; } = null!;

    /// <summary>The skull and hands: the skin every body has, whatever it wears.</summary>
    public IReadOnlyList<MeshRenderer> SkinParts => skinParts;

    /// <summary>The face drawn for the head's front; the plain rig shows it as small boxes.</summary>
    public PixelImage FaceTexture { get; } = new(Characters.FaceTexture.Size, Characters.FaceTexture.Size, "Face");

    public FaceExpression Expression
    {
        get => expression;
        set
        {
            expression = value;
            Characters.FaceTexture.Draw(FaceTexture, value);
            if (!bare) BuildFaceMarks(value);
        }
    }

    /// <summary>Recolours the skin and rebuilds the clothes, hair, hat and accessory.</summary>
    public void ApplyLook(CharacterLook look)
    {
        if (bare) throw new InvalidOperationException($"{GameObject.Name} is dressed by its skin changer, not by a look.");
        Look = look;
        foreach (var r in skinParts) r.Color = look.Skin;
        outfit?.Clear();
        outfit = new PieceKit(this, look.Skin);
        TopPieces.Build(outfit, look.TopLook);
        BottomPieces.Build(outfit, look.BottomLook);
        BottomPieces.Shoes(outfit, look.Shoes);
        AccessoryPieces.Build(outfit, look.Accessory, look.AccessoryColor);
        WornPieces.Hair(HairPoint, look.Hair, look.HairColor);
        WornPieces.Hat(HatPoint, look.Hat, look.HatColor);
        Expression = look.Face;
    }
}
