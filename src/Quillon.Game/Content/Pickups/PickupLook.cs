using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Pickups;

/// <summary>
/// Makes a pickup read as one: the skill icon bobs and spins like a coin (its face narrows to an
/// edge and turns), the orb round it breathes, and the ring on the ground glows in time. Runs
/// only while its skill is the one shown.
/// </summary>
public sealed class PickupLook : Component
{
    const float BobHeight = 0.14f;          // m either way
    const float BobHz = 0.7f;
    const float SpinHz = 0.45f;             // turns per second
    const float BreathHz = 1.1f;
    const float BreathDepth = 0.07f;        // of the orb's size
    const float RingAlphaLow = 0.25f;
    const float RingAlphaHigh = 0.6f;

    public Transform? floater;
    /// <summary>The icon's face inside its camera-facing canvas.</summary>
    public Transform? icon;
    public Transform? orb;
    public float orbSize = 1.5f;            // m
    public MeshRenderer? ring;
    public Color ringColor = Color.White;

    float phase;

    protected override void OnEnable() => phase = 0f;

    protected override void Update()
    {
        phase += Time.DeltaTime;
        float tau = 2f * MathF.PI;
        if (floater is { } f) f.LocalPosition = new Vector3(0f, BobHeight * MathF.Sin(phase * BobHz * tau), 0f);
        if (icon is { } i) i.LocalScale = new Vector3(MathF.Cos(phase * SpinHz * tau), 1f, 1f);
        float breath = 0.5f + 0.5f * MathF.Sin(phase * BreathHz * tau);
        if (orb is { } o) o.LocalScale = new Vector3(orbSize * (1f + BreathDepth * (2f * breath - 1f)));
        if (ring is { } r) r.Color = ringColor with { A = RingAlphaLow + (RingAlphaHigh - RingAlphaLow) * breath };
    }
}
