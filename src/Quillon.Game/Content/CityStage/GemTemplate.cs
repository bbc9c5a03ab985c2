using System.Numerics;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.World.Core;

namespace Quillon.Content.CityStage;

/// <summary>
/// The gem pickup's template under the "Collectible" label: a faceted stone hovering over a glow
/// on the ground, turning slowly and bobbing, with a blob shadow, taken by walking through it.
/// </summary>
internal static class GemTemplate
{
    public const string Address = "Collectible/Gem";
    public const float HoverHeight = 1.1f;   // m from the ground to the stone's middle
    const float StoneSize = 0.55f;           // m
    const float GlowSize = 1.3f;             // m
    const float TouchRadius = 1.1f;          // m round the stone: walking through it takes the gem
    static readonly Color _stone = Color.FromHex("#3FE0D0");
    static readonly Color _facet = Color.FromHex("#B5FFF6");
    static readonly Color _glow = Color.FromHex("#3FE0D0") with { A = 0.35f };

    public static void Register(Runtime runtime)
    {
        if (!runtime.Assets.Contains(Address)) runtime.Assets.Register(new Template(Address, Build), ExtraResourceManager.CollectibleLabel);
    }

    static GameObject Build()
    {
        var root = new GameObject("Gem");
        root.AddComponent(new GemCollectible { pickUpAudio = Sound.SoundBank.Coin });
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = TouchRadius, Center = new Vector3(0f, HoverHeight, 0f) });
        var glow = Part("Glow", PrimitiveMesh.Cylinder, root.Transform, new Vector3(0f, 0.03f, 0f), new Vector3(GlowSize, 0.02f, GlowSize), _glow);
        glow.CastShadow = false;
        var floater = new GameObject("Stone", root.Transform);
        floater.Transform.LocalPosition = new Vector3(0f, HoverHeight, 0f);
        floater.AddComponent(new GemHover());
        // A cube stood on its corner reads as a cut stone; a smaller paler one inside catches the light.
        var corner = MathX.Euler(45f, 0f, 45f);
        var stone = Part("Facets", PrimitiveMesh.Box, floater.Transform, Vector3.Zero, new Vector3(StoneSize), _stone, corner);
        stone.CastShadow = true;
        stone.ShadowRadius = 0.45f;
        Part("Shine", PrimitiveMesh.Box, floater.Transform, new Vector3(0f, 0.06f, 0f), new Vector3(StoneSize * 0.7f), _facet, corner).CastShadow = false;
        return root;
    }

    /// <summary>One coloured primitive of a pickup's model, placed under <paramref name="parent"/>.</summary>
    internal static MeshRenderer Part(string name, PrimitiveMesh shape, Transform parent, Vector3 at, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        if (rotation is { } r) go.Transform.LocalRotation = r;
        var mr = go.AddComponent<MeshRenderer>();
        mr.Primitive = shape;
        mr.Color = color;
        return mr;
    }
}

/// <summary>A gem's slow turn and bob, on game time.</summary>
public sealed class GemHover : Component
{
    const float TurnDegreesPerSecond = 60f;
    const float BobHeight = 0.12f;      // m
    const float BobPerSecond = 0.8f;    // cycles

    Vector3 rest;
    float phase;

    protected override void Start() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        phase += Time.DeltaTime;
        Transform.LocalRotation = MathX.Euler(0f, phase * TurnDegreesPerSecond, 0f);
        Transform.LocalPosition = rest + new Vector3(0f, MathF.Sin(phase * BobPerSecond * MathF.Tau) * BobHeight, 0f);
    }
}
