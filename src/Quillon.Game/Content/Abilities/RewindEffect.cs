using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Abilities;

namespace Quillon.Content.Abilities;

/// <summary>
/// What a time reversal looks and sounds like: the screen flashes violet and fades back, a streak
/// of glints runs from where the player was to where it is now, vanishing towards the player, and
/// a tape-rewind warble plays.
/// </summary>
public sealed class RewindEffect : Component
{
    const float TintPeak = 0.45f;            // alpha right after the jump back
    const float TintTime = 0.8f;             // s to fade out
    const float StreakSpacing = 0.25f;       // m between glints
    const int MaxGlints = 60;
    const float StreakSweep = 0.5f;          // s for the vanishing to run the streak's length
    const float StreakHeight = 1f;           // m above the feet: the body's middle
    const float StreakScatter = 0.3f;        // m either way, and m/s of drift
    const float ArcRise = 0.3f;              // of the way back: the arc's height, so a chase camera sees it over the player
    const float MinArc = 1f;                 // m
    const int TintSortOrder = 40;            // over the HUD, under pop-ups

    static readonly Color _tint = new(0.5f, 0.35f, 1f, 0f);
    static readonly Color _glintHot = new(1f, 0.95f, 1f, 1f);
    static readonly Color _glintCool = new(0.6f, 0.4f, 1f, 0.2f);

    ObbyAbility? ability;
    Image? tint;
    PuffParticles? streak;
    float tintLeft;

    public float TintAlpha => tint is { IsAlive: true } t && t.GameObject.ActiveSelf ? t.Color.A : 0f;
    public PuffParticles? Streak => streak;

    public static RewindEffect Build(Transform player, ObbyAbility ability)
    {
        var holder = new GameObject("Rewind effect", player);
        var effect = holder.AddComponent<RewindEffect>();
        effect.ability = ability;
        effect.streak = holder.AddComponent(new PuffParticles
        {
            capacity = MaxGlints,
            lifetime = 0.6f,
            startSize = 0.3f,
            endSize = 0.06f,
            startColor = _glintHot,
            endColor = _glintCool,
            drag = 0f,
        });
        var image = new Image { Color = _tint, RaycastTarget = false };
        var canvas = UINode.Canvas("Rewind tint", TintSortOrder);
        canvas.Children.Add(new UINode("Tint") { Components = { image }, Active = false }.Fill());
        canvas.Build(null);
        effect.tint = image;
        ability.TimeReversed += effect.OnTimeReversed;
        return effect;
    }

    void OnTimeReversed(Vector3 from, Vector3 to)
    {
        if (!IsAlive) return;
        var lift = new Vector3(0f, StreakHeight, 0f);
        int glints = Math.Clamp((int)(Vector3.Distance(from, to) / StreakSpacing) + 1, 2, MaxGlints);
        // Going out from the old spot first, the streak seems to reel back into the player.
        float arc = MathF.Max(MinArc, ArcRise * Vector3.Distance(from, to));
        streak?.Streak(from + lift, to + lift, glints, StreakSweep, arc, StreakScatter);
        tintLeft = TintTime;
        if (tint.Exists()) tint!.GameObject.SetActive(true);
        GlobalAudioManager.Instance?.PlaySound(AbilitySounds.Rewind);
    }

    protected override void Update()
    {
        if (tintLeft <= 0f || !tint.Exists()) return;
        tintLeft = MathF.Max(0f, tintLeft - Time.DeltaTime);
        float k = tintLeft / TintTime;
        tint!.Color = _tint with { A = TintPeak * k };
        if (tintLeft <= 0f) tint.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ability.Exists()) ability!.TimeReversed -= OnTimeReversed;
        if (tint.Exists()) Destroy(tint!.GetComponentInParent<Canvas>()?.GameObject);
    }
}
