using Quillon.Engine.Animation;
using Quillon.Engine.Core;

namespace Quillon.Content.Characters;

/// <summary>
/// Plays a short script of states on an animator over and over, so a preview shows one-shot states
/// (jumps, landings, deaths) again and again. Each cue fades into its state, or jumps when its fade is 0.
/// </summary>
public sealed class StateLooper : Component
{
    public readonly record struct Cue(float At, string State, int Layer = 0, float Fade = 0f);

    float clock;

    public Animator? Animator { get; set; }
    public Cue[] Cues { get; set; } = [];

    /// <summary>Seconds between repeats of the script.</summary>
    public float Period { get; set; } = 2f;

    protected override void Start() => Animator ??= GetComponent<Animator>();

    protected override void Update()
    {
        if (Animator is null || Cues.Length == 0) return;
        float before = clock;
        clock += Time.DeltaTime;
        foreach (var cue in Cues)
        {
            float at = cue.At;
            bool due = before == 0f ? at <= clock : Passed(before, clock, at, Period);
            if (!due) continue;
            if (cue.Fade > 0f) Animator.CrossFadeInFixedTime(cue.State, cue.Fade, cue.Layer);
            else Animator.Play(cue.State, cue.Layer, 0f);
        }
    }

    static bool Passed(float before, float now, float at, float period) =>
        MathF.Floor((now - at) / period) > MathF.Floor((before - at) / period);
}
