using System.Numerics;
using Quillon.App.Prompts;
using Quillon.Content.Abilities;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Content.Pickups;

/// <summary>
/// One skill's look on the pickup: its icon hung in the air inside a glowing orb of the skill's
/// colour, a tall beam of that light through it from a ring on the ground, sparkles rising, a
/// blob shadow.
/// </summary>
public static class PickupModels
{
    public const float HoverHeight = 1.35f;     // m from the ground to the icon's middle
    const float OrbSize = 1.5f;                 // m
    const float CoreSize = 0.5f;                // m, the bright heart of the orb
    const float IconSize = 128f;                // canvas units
    const float IconScale = 0.0095f;            // m per canvas unit: the icon is about 1.2 m
    const float RingSize = 1.9f;                // m
    const float BeamWidth = 0.36f;              // m
    const float BeamHeight = 9f;                // m: a beacon seen from stages away
    const float OrbAlpha = 0.34f;
    const float RingLift = 0.13f;               // m: just above a checkpoint's pad
    const float BeamAlpha = 0.32f;
    const float BeamWhiteness = 0.55f;          // the beam is paler than the orb, so it reads as light over any ground

    static readonly Color _sparkHot = new(1f, 0.98f, 0.8f, 1f);

    public static Color ColorOf(SkillType skill) => skill switch
    {
        SkillType.Shield => Color.FromHex("#3FA9FF"),
        SkillType.Jetpack => Color.FromHex("#FF7A3D"),
        _ => Color.FromHex("#A77BFF"),
    };

    public static IconId IconOf(SkillType skill) => skill switch
    {
        SkillType.Shield => IconId.Shield,
        SkillType.Jetpack => IconId.Jetpack,
        _ => IconId.TimeReversal,
    };

    /// <summary>A hidden display of <paramref name="skill"/> under <paramref name="pickup"/>.</summary>
    public static GameObject Build(SkillType skill, Transform pickup)
    {
        var color = ColorOf(skill);
        var display = new GameObject($"{skill} display", pickup);
        display.SetActive(false);

        var ring = Shape("Ring", PrimitiveMesh.Cylinder, display.Transform, new Vector3(0f, RingLift, 0f), new Vector3(RingSize, 0.02f, RingSize), color with { A = 0.4f });
        Shape("Beam", PrimitiveMesh.Cylinder, display.Transform, new Vector3(0f, BeamHeight / 2f, 0f), new Vector3(BeamWidth, BeamHeight / 2f, BeamWidth),
            Color.Lerp(color, Color.White, BeamWhiteness) with { A = BeamAlpha });

        var floater = new GameObject("Floater", display.Transform);
        floater.Transform.LocalPosition = Vector3.Zero;
        var orb = Shape("Orb", PrimitiveMesh.Sphere, floater.Transform, new Vector3(0f, HoverHeight, 0f), new Vector3(OrbSize), color with { A = OrbAlpha });
        var core = Shape("Core", PrimitiveMesh.Sphere, floater.Transform, new Vector3(0f, HoverHeight, 0f), new Vector3(CoreSize), Color.Lerp(color, Color.White, 0.6f));
        core.CastShadow = true;
        core.ShadowRadius = 0.5f;

        // The canvas always faces the camera; the face inside it narrows and widens to spin.
        var face = new UINode("Face")
        {
            Components = { new Image { Sprite = PromptIcons.Get(IconOf(skill)), PreserveAspect = true, RaycastTarget = false } },
        }.Fill();
        var icon = new UINode($"{skill} icon")
        {
            Rect = { SizeDelta = new Vector2(IconSize, IconSize) },
            Components = { new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortOrder = -2 } },
            Children = { face },
        }.Build(floater.Transform);
        icon.Transform.LocalPosition = new Vector3(0f, HoverHeight, 0f);
        icon.Transform.LocalScale = new Vector3(IconScale);

        var sparks = new GameObject("Sparkles", floater.Transform);
        sparks.Transform.LocalPosition = new Vector3(0f, HoverHeight - 0.3f, 0f);
        // Puffs leave along the emitter's down axis: turned over, they rise.
        sparks.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        sparks.AddComponent(new PuffParticles
        {
            capacity = 16, lifetime = 0.9f, startSize = 0.09f, endSize = 0.02f, startColor = _sparkHot,
            endColor = color with { A = 0f }, speed = 1.2f, spread = 1.1f, rate = 12f, drag = 1f, lift = 0.6f, emitting = true,
        });

        display.AddComponent(new PickupLook
        {
            floater = floater.Transform, icon = face.Rect.Transform, orb = orb.Transform, orbSize = OrbSize,
            ring = ring, ringColor = color,
        });
        return display;
    }

    static MeshRenderer Shape(string name, PrimitiveMesh shape, Transform parent, Vector3 at, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        var mr = go.AddComponent<MeshRenderer>();
        mr.Primitive = shape;
        mr.Color = color;
        return mr;
    }
}
