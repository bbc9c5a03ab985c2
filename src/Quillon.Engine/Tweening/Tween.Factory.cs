/*
 * Creates tweens and registers them with the tween system before handing them back for further
 * setup. The typed To overloads only choose how to blend two values and pass on to the generic To,
 * which checks its delegates and adds the tween. Number reuses those overloads with a fixed start,
 * while DelayedCall and Sequence add their own kinds of tween directly.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Color = Quillon.Engine.Core.Color;

namespace Quillon.Engine.Tweening;

// Making tweens on the current runtime. Everything fluent is built on To(getter, setter, end, duration).
public abstract partial class Tween
{
    /// <summary>
    /// Looked up on each use, so a tween joins the runtime current at the time of the call.
    /// TransformTweens.KillTweens searches the object's own runtime, so the two must match for it
    /// to find the tween.
    /// </summary>
    static TweenSystem System => TweenSystem.Of(Runtime.Current);

    /// <summary>
    /// The interpolator gets start, end and eased progress, and must accept progress outside 0..1
    /// because back and elastic eases overshoot.
    /// </summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Interpolator<T> interpolate)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(interpolate);
        return System.Add(new Tweener<T>(getter, setter, end, duration, interpolate));
    }

    /// <summary>
    /// From 2 to 10, progress 0.25 gives 4 and an overshoot of 1.1 gives 10.8.
    /// </summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Whole numbers, rounded at each step.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        To(getter, setter, end, duration, static (a, b, t) => (int)MathF.Round(a + (b - a) * t));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        To(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>
    /// Blends each channel separately, alpha included, without clamping overshoot here.
    /// </summary>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(getter, setter, end, duration, static (a, b, t) =>
            new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t));

    /// <summary>The shorter way round; overshooting eases overshoot the angle too.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        To(getter, setter, end, duration, static (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t)));

    /// <summary>A number that exists only for its per-step callback (counters, fills that drive labels).</summary>
    public static Tweener<float> Number(float from, float to, float duration, Action<float> onStep)
    {
        // Checked here so the exception names onStep; the generic To would report setter.
        ArgumentNullException.ThrowIfNull(onStep);
        // There is no stored value to read, so the getter is a dummy and StartAt supplies the real
        // start.
        return To(static () => 0f, onStep, to, duration).StartAt(from);
    }

    public static Tweener<int> Number(int from, int to, float duration, Action<int> onStep)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        // Steps come from the int overload, where halves round to even: 0 to 10 at progress 0.25
        // is 2.5 and reports 2.
        return To(static () => 0, onStep, to, duration).StartAt(from);
    }

    /// <summary>Calls back after a delay (game time unless set to real time); kill it to cancel.</summary>
    public static Tween DelayedCall(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var t = System.Add(new CallbackTween(callback));
        // A negative wait becomes 0. Inside a Sequence this delay shifts the slot: 2 s inserted at
        // 3 s starts at 5 s.
        t.delay = Math.Max(seconds, 0f);
        return t;
    }

    /// <summary>
    /// Starts empty; fill it before it first plays, since later changes throw.
    /// </summary>
    public static Sequence Sequence() => System.Add(new Sequence());
}
