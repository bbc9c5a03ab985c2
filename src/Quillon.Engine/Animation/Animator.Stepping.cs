/*
 * Advances a layer in a fixed order: the state's clock, the events it crossed, a running fade, and
 * transitions once no fade remains. State times are normalised to the state's length, while fades
 * run in seconds. If a handler switches the layer during the events, Version differs and the rest
 * of the step is dropped.
 */
namespace Quillon.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>A frame skipping more loops than this raises each event this many times at most.</summary>
    const int MaxPassesPerStep = 16;

    void StepLayer(int li, float dt)
    {
        var l = layers[li];
        var states = plan!.Layers[li].States;
        var state = states[l.State];
        float before = l.Time;
        // With dt 0.1, speed 2 and length 0.5, time grows by 0.4. It is not wrapped, because
        // events and exit times need the pass count.
        l.Time += dt * StateSpeed(state) / state.Length;
        bool fresh = l.Fresh;
        // Cleared before handlers run, so nothing they set on the layer is overwritten.
        l.Fresh = false;
        int version = l.Version;
        if (state.Events.Length > 0)
        {
            RaiseEvents(li, state, before, l.Time, fresh);
            if (l.Version != version) return;   // a handler switched the layer
        }

        if (l.Fading)
        {
            if (!l.SourceFrozen)
            {
                var source = states[l.Source];
                l.SourceTime += dt * StateSpeed(source) / source.Length;
            }
            l.FadeElapsed += dt;
            // An unfinished fade returns here, so transitions cannot interrupt it; the step that
            // ends it still tests them.
            if (l.FadeElapsed >= l.FadeDuration) l.StopFade();
            else return;
        }
        TakeTransition(li, state, before, l.Time);
    }

    /// <summary>
    /// A negative index means that no parameter scales the speed.
    /// </summary>
    float StateSpeed(StatePlan s) => s.SpeedParameter < 0 ? s.Speed : s.Speed * ParameterValue(s.SpeedParameter);

    void TakeTransition(int li, StatePlan state, float before, float now)
    {
        var transitions = state.Transitions;
        for (int i = 0; i < transitions.Length; i++)
        {
            var t = transitions[i];
            if (t.HasExitTime && !ExitReached(t.ExitTime, before, now, state.Loop)) continue;
            if (!ConditionsHold(t.Conditions)) continue;
            // Only the transition taken uses up its triggers; the first match in array order wins.
            ConsumeTriggers(t.Conditions);
            float start = t.Offset;
            // At time 3.4 with offset 0.1 the target starts at 0.5.
            if (t.KeepPhase) start += now - MathF.Floor(now);
            float seconds = t.FixedDuration ? t.Duration : t.Duration * state.Length;
            BeginFade(li, t.Target, seconds, start);
            return;
        }
    }

    /// <summary>
    /// For exit 0.75, a step from 1.7 to 1.8 passes 1.75: the floors go from 0 to 1. The next step
    /// is false again, so conditions must hold in the crossing step or wait a pass. Without a loop,
    /// or from 1 up, it stays true once reached.
    /// </summary>
    static bool ExitReached(float exit, float before, float now, bool loop)
    {
        if (!loop || exit >= 1f) return now >= exit;
        // On a loop an exit time below 1 comes round once a pass.
        return MathF.Floor(now - exit) > MathF.Floor(before - exit);
    }

    bool ConditionsHold(ConditionPlan[] conditions)
    {
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = conditions[i];
            double v = values[c.Parameter];
            // Equality rounds the threshold to a whole number, halves to even: 2.5 compares as 2.
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => v == Math.Round(c.Threshold),
                _ => v != Math.Round(c.Threshold),
            };
            if (!ok) return false;
        }
        return true;
    }

    void ConsumeTriggers(ConditionPlan[] conditions)
    {
        for (int i = 0; i < conditions.Length; i++)
            if (conditions[i].IsTrigger) values[conditions[i].Parameter] = 0;
    }
}
