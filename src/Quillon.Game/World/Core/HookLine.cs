using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.World.Core;

/// <summary>
/// The grappling hook's rope: a thin box stretched from this object (in the character's hand) to
/// <see cref="End"/>, with the hook's head there. Hidden until shown; while shown it follows the
/// hand every frame, after the pose is written.
/// </summary>
public sealed class HookLine : Component
{
    public const float DefaultWidth = 0.05f;           // m
    const float HeadSize = 0.18f;                      // m
    const float MinLength = 1e-3f;                     // m: shorter draws nothing

    public float width = DefaultWidth;
    public Color color = Color.FromBytes(60, 52, 48);
    public Color headColor = Color.FromBytes(150, 158, 170);

    MeshRenderer rope = null!;
    MeshRenderer head = null!;

    public bool IsShown { get; private set; }

    /// <summary>The far end: the anchor the hook holds.</summary>
    public Vector3 End { get; set; }

    /// <summary>Where the rope leaves the hand.</summary>
    public Vector3 From => Transform.Position;

    protected override void Awake()
    {
        rope = Part("Rope", color);
        head = Part("Hook", headColor);
        head.Transform.LocalScale = new Vector3(HeadSize);
        SetVisible(false);
    }

    public void Show()
    {
        IsShown = true;
        Stretch();
    }

    public void Hide()
    {
        IsShown = false;
        SetVisible(false);
    }

    protected override void LateUpdate()
    {
        if (IsShown) Stretch();
    }

    void Stretch()
    {
        var from = From;
        var along = End - from;
        float length = along.Length();
        SetVisible(length > MinLength);
        if (length <= MinLength) return;
        var turn = MathX.LookRotation(along / length);
        rope.Transform.SetPositionAndRotation(from + along * 0.5f, turn);
        rope.Transform.LocalScale = new Vector3(width, width, length);
        head.Transform.SetPositionAndRotation(End, turn);
    }

    void SetVisible(bool on)
    {
        rope.Visible = on;
        head.Visible = on;
    }

    MeshRenderer Part(string name, Color tint)
    {
        var renderer = new GameObject(name, Transform).AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveMesh.Box;
        renderer.Color = tint;
        return renderer;
    }
}
