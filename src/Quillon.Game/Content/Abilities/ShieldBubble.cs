using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Abilities;

namespace Quillon.Content.Abilities;

/// <summary>
/// The shield: a translucent bubble round the player that breathes gently while it holds and
/// blinks in its last moments, a shimmer when it goes up and a pop of sparks when it drops.
/// </summary>
public sealed class ShieldBubble : Component
{
    const float Diameter = 2.5f;             // m
    const float CentreHeight = 1.05f;        // m above the feet
    const float PulseHz = 1.2f;
    const float PulseDepth = 0.035f;         // of the diameter
    const float WarningTime = 1.5f;          // s left when the blinking starts
    const float BlinkHz = 6f;
    const float BlinkAlpha = 0.08f;          // alpha at the blink's dim end
    const int PopPuffs = 36;
    const float PopSpeed = 3f;               // m/s

    static readonly Color _bubble = new(0.45f, 0.82f, 1f, 0.32f);
    static readonly Color _sparkHot = new(0.85f, 0.97f, 1f, 1f);
    static readonly Color _sparkCool = new(0.45f, 0.8f, 1f, 0f);

    ObbyAbility? ability;
    MeshRenderer? shell;
    PuffParticles? sparks;
    float phase;

    public PuffParticles? Sparks => sparks;

    /// <summary>Builds a hidden bubble round <paramref name="player"/>; the abilities show it while shielded.</summary>
    public static GameObject Build(Transform player, ObbyAbility ability)
    {
        var bubble = new GameObject("Shield bubble", player);
        bubble.SetActive(false);
        bubble.Transform.LocalPosition = new Vector3(0f, CentreHeight, 0f);
        bubble.Transform.LocalScale = new Vector3(Diameter);
        var shell = bubble.AddComponent<MeshRenderer>();
        shell.Primitive = PrimitiveMesh.Sphere;
        shell.Color = _bubble;
        var b = bubble.AddComponent<ShieldBubble>();
        b.ability = ability;
        b.shell = shell;

        // On a sibling that stays shown, so the pop outlives the bubble.
        var pop = new GameObject("Shield pop", player);
        pop.Transform.LocalPosition = new Vector3(0f, CentreHeight, 0f);
        b.sparks = pop.AddComponent(new PuffParticles
        {
            capacity = PopPuffs,
            lifetime = 0.5f,
            startSize = 0.22f,
            endSize = 0.04f,
            startColor = _sparkHot,
            endColor = _sparkCool,
            drag = 2.5f,
        });
        ability.ShieldChanged += b.OnShieldChanged;
        return bubble;
    }

    void OnShieldChanged(bool on)
    {
        if (!IsAlive) return;
        if (on)
        {
            phase = 0f;
            GlobalAudioManager.Instance?.PlaySound(AbilitySounds.ShieldUp);
            return;
        }
        if (sparks.Exists()) sparks!.Burst(PopPuffs, Transform.Position, PopSpeed, Diameter / 2f);
        GlobalAudioManager.Instance?.PlaySound(AbilitySounds.ShieldPop);
    }

    protected override void Update()
    {
        phase += Time.DeltaTime;
        float breathe = 1f + PulseDepth * MathF.Sin(phase * PulseHz * MathF.Tau);
        Transform.LocalScale = new Vector3(Diameter * breathe);
        if (shell is null) return;
        float left = ability.Exists() ? ability!.ShieldTimeLeft : 0f;
        float alpha = _bubble.A;
        if (left > 0f && left < WarningTime)
        {
            float blink = 0.5f + 0.5f * MathF.Cos(phase * BlinkHz * MathF.Tau);
            alpha = BlinkAlpha + (_bubble.A - BlinkAlpha) * blink;
        }
        shell.Color = _bubble with { A = alpha };
    }

    protected override void OnDestroy()
    {
        if (ability.Exists()) ability!.ShieldChanged -= OnShieldChanged;
    }
}
