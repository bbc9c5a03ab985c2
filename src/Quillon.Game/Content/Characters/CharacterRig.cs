using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Characters;

/// <summary>
/// A blocky character built from boxes: bones named for the animator (see <see cref="Bone"/>) under
/// a "Model" object, attachment points for worn pieces, a name tag anchor above the head and a blob
/// shadow under the torso. <see cref="Build"/> makes one; the look can be changed afterwards.
/// </summary>
public sealed partial class CharacterRig : Component
{
    readonly List<MeshRenderer> skinParts = [];
    readonly List<MeshRenderer> topParts = [];
    readonly List<MeshRenderer> bottomParts = [];
    readonly List<MeshRenderer> shoeParts = [];
    MeshRenderer? skirt;
    FaceExpression expression;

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

    /// <summary>The face drawn for the head's front. Shown as boxes until meshes can carry textures.</summary>
    public PixelImage FaceTexture { get; } = new(Characters.FaceTexture.Size, Characters.FaceTexture.Size, "Face");

    public FaceExpression Expression
    {
        get => expression;
        set
        {
            expression = value;
            Characters.FaceTexture.Draw(FaceTexture, value);
            BuildFaceMarks(value);
        }
    }

    /// <summary>Recolours the body and rebuilds hair and hat.</summary>
    public void ApplyLook(CharacterLook look)
    {
        Look = look;
        foreach (var r in skinParts) r.Color = look.Skin;
        foreach (var r in topParts) r.Color = look.Top;
        foreach (var r in bottomParts) r.Color = look.Bottom;
        foreach (var r in shoeParts) r.Color = look.Shoes;
        if (skirt is not null) skirt.Visible = look.Skirt;
        WornPieces.Hair(HairPoint, look.Hair, look.HairColor);
        WornPieces.Hat(HatPoint, look.Hat, look.HatColor);
        Expression = look.Face;
    }
}
