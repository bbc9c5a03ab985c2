using System.Numerics;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Abilities;

/// <summary>
/// The jetpack worn while flying: the pack on the rig's back, a flickering flame under each nozzle,
/// exhaust puffs trailing behind and the engine's hum. It runs while its object is shown; the
/// abilities show it for the flight and hide it on landing.
/// </summary>
public sealed class JetpackModel : Component
{
    const float NozzleX = 0.14f;             // m either side of the pack's middle
    const float NozzleY = -0.33f;            // m below the attachment point
    const float NozzleZ = -0.16f;            // m behind it
    const float FlameWidth = 0.1f;           // m
    const float FlameLength = 0.22f;         // m at rest; it flickers around this
    const float FlickerHz = 13f;
    const float FlickerDepth = 0.3f;         // of the length
    const float ExhaustRate = 40f;           // puffs per second per nozzle
    const float HumVolume = 0.5f;

    static readonly Color _flame = Color.FromHex("#FFB020");
    static readonly Color _metal = Color.FromHex("#AEB6C4");
    static readonly Color _dark = Color.FromHex("#4B5563");
    static readonly Color _red = Color.FromHex("#E4574B");
    static readonly Color _smokeHot = new(1f, 0.75f, 0.3f, 0.95f);
    static readonly Color _smokeCool = new(0.9f, 0.92f, 0.97f, 0.15f);

    readonly List<Transform> flames = [];
    readonly List<PuffParticles> exhausts = [];
    AudioSource? hum;
    float phase;

    public IReadOnlyList<PuffParticles> Exhausts => exhausts;
    public AudioSource? Hum => hum;

    /// <summary>Hangs a hidden jetpack on <paramref name="point"/> (the rig's jetpack attachment).</summary>
    public static JetpackModel Build(Transform point)
    {
        var holder = new GameObject("Jetpack", point);
        holder.SetActive(false);
        BuildPack(holder.Transform);
        var model = holder.AddComponent<JetpackModel>();
        for (int side = -1; side <= 1; side += 2)
        {
            var nozzle = new Vector3(NozzleX * side, NozzleY, NozzleZ);
            var flame = new GameObject("Flame", holder.Transform);
            flame.Transform.LocalPosition = nozzle + new Vector3(0f, -FlameLength / 2f, 0f);
            flame.Transform.LocalScale = new Vector3(FlameWidth, FlameLength, FlameWidth);
            var fr = flame.AddComponent<MeshRenderer>();
            fr.Primitive = PrimitiveMesh.Box;
            fr.Color = _flame;
            model.flames.Add(flame.Transform);

            var exhaust = new GameObject("Exhaust", holder.Transform);
            exhaust.Transform.LocalPosition = nozzle + new Vector3(0f, -FlameLength, 0f);
            model.exhausts.Add(exhaust.AddComponent(new PuffParticles
            {
                capacity = 20,
                lifetime = 0.4f,
                startSize = 0.1f,
                endSize = 0.34f,
                startColor = _smokeHot,
                endColor = _smokeCool,
                speed = 4f,
                spread = 0.4f,
                rate = ExhaustRate,
                drag = 5f,
                lift = 1.5f,
            }));
        }
        model.hum = holder.AddComponent(new AudioSource { Clip = AbilitySounds.JetpackLoop, Loop = true, Volume = HumVolume });
        return model;
    }

    // Boxes only: the shield bubble is drawn after boxes and before rounder shapes, and would hide
    // a round tank inside it. Each tank is two boxes a quarter turn apart, an eight-sided can.
    static void BuildPack(Transform at)
    {
        Part(at, "Pack", new Vector3(0f, 0f, -0.06f), new Vector3(0.36f, 0.42f, 0.12f), _dark);
        Part(at, "Strap", new Vector3(0f, 0.12f, -0.01f), new Vector3(0.4f, 0.06f, 0.04f), _dark);
        for (int side = -1; side <= 1; side += 2)
        {
            var x = NozzleX * side;
            for (int turn = 0; turn < 2; turn++)
            {
                var r = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 4f);
                Part(at, "Tank", new Vector3(x, 0.02f, NozzleZ), new Vector3(0.17f, 0.46f, 0.17f), _metal, r);
                Part(at, "Cap", new Vector3(x, 0.27f, NozzleZ), new Vector3(0.11f, 0.05f, 0.11f), _red, r);
                Part(at, "Nozzle", new Vector3(x, -0.27f, NozzleZ), new Vector3(0.12f, 0.08f, 0.12f), _dark, r);
            }
        }
    }

    static void Part(Transform parent, string name, Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = centre;
        go.Transform.LocalScale = size;
        if (rotation is { } r) go.Transform.LocalRotation = r;
        var mr = go.AddComponent<MeshRenderer>();
        mr.Primitive = PrimitiveMesh.Box;
        mr.Color = color;
    }

    protected override void OnEnable()
    {
        foreach (var e in exhausts) e.emitting = true;
        if (hum is not null && PrefSwitches.Get(PrefSwitches.Sfx) != 0) hum.Play();
    }

    protected override void OnDisable()
    {
        foreach (var e in exhausts) e.emitting = false;
        hum?.Stop();
    }

    protected override void Update()
    {
        phase += Time.DeltaTime * FlickerHz * MathF.Tau;
        for (int i = 0; i < flames.Count; i++)
        {
            float k = 1f + FlickerDepth * MathF.Sin(phase + i * 2.1f) * MathF.Sin(phase * 0.37f + i);
            var f = flames[i];
            f.LocalScale = new Vector3(FlameWidth, FlameLength * k, FlameWidth);
            f.LocalPosition = new Vector3(f.LocalPosition.X, NozzleY - FlameLength * k / 2f, NozzleZ);
        }
    }
}
