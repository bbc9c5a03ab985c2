using Quillon.Engine.Core;

namespace Quillon.Engine.Tweening;

/// <summary>
/// Fluent settings, kept as extensions so each returns the tween's own type. Set them when making
/// the tween: a delay means nothing once it has started, and a tween inside a sequence keeps the
/// place it had when added. Callback setters add a handler; they do not replace earlier ones.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = Math.Max(seconds, 0f);
        return tween;
    }

    /// <summary>Plays the loop this many times; -1 loops for ever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.loopType = type;
        return tween;
    }

    /// <summary>Runs on real time: pause screens and ad overlays animate while game time is frozen.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.realTime = realTime;
        return tween;
    }

    /// <summary>Off: the tween stays alive at its end, to be replayed, rewound or played backwards.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>What the tween animates, for <see cref="TweenSystem.Kill(object, bool)"/>.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>The tween ends, without completing, once the object is destroyed.</summary>
    public static T BindTo<T>(this T tween, GameObject obj) where T : Tween
    {
        tween.linkedObject = obj;
        return tween;
    }

    /// <summary>The tween ends, without completing, once the component or its object is destroyed.</summary>
    public static T BindTo<T>(this T tween, Component component) where T : Tween
    {
        tween.linkedComponent = component;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.onStart += callback;
        return tween;
    }

    /// <summary>After each step that moved the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.onUpdate += callback;
        return tween;
    }

    /// <summary>At the end of each loop played forwards.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.onStepComplete += callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.onComplete += callback;
        return tween;
    }

    /// <summary>When the tween ends for good: killed, completed with auto-kill, or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.onKill += callback;
        return tween;
    }

    /// <summary>When the playhead gets back to the start (rewound, or played backwards to it).</summary>
    public static T OnRewind<T>(this T tween, Action callback) where T : Tween
    {
        tween.onRewind += callback;
        return tween;
    }
}
