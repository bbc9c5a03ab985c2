using System.Numerics;
using Quillon.Engine.Core;
using Color = Quillon.Engine.Core.Color;

namespace Quillon.Engine.Tweening;

public enum TweenKind { Move, LocalMove, Scale, LocalRotate, Fade, Fill, Color, Custom }

/// <summary>
/// A tween configured on its object, made on the first frame (or on the first control call before
/// that) and played then when <see cref="AutoPlay"/> is on. With <see cref="AutoKill"/> off it is
/// kept for replay (open/close panels play it forwards and backwards); an auto-killed one is made
/// afresh by the next play. Vectors are positions, scales or local Euler degrees by kind; Fade,
/// Fill and Color drive <see cref="Target"/>, or the first matching component on this object.
/// </summary>
public sealed class TweenAnimation : Component
{
    Tween? tween;

    public TweenKind Kind { get; set; } = TweenKind.LocalMove;
    public Vector3 FromVector { get; set; }
    public Vector3 ToVector { get; set; }
    public float FromValue { get; set; }
    public float ToValue { get; set; } = 1f;
    public Color FromColor { get; set; } = Color.White;
    public Color ToColor { get; set; } = Color.White;

    /// <summary>Start from the configured from-value instead of the current one.</summary>
    public bool UseFrom { get; set; }

    public float Duration { get; set; } = 1f;
    public Ease Ease { get; set; } = Easing.Default;
    public float Delay { get; set; }
    public int Loops { get; set; } = 1;
    public LoopType LoopType { get; set; }
    public bool RealTime { get; set; }
    public bool AutoPlay { get; set; } = true;
    public bool AutoKill { get; set; } = true;
    public object? Target { get; set; }

    /// <summary>For <see cref="TweenKind.Custom"/>: makes the tween; the settings above are applied to it.</summary>
    public Func<TweenAnimation, Tween>? Factory { get; set; }

    public SimpleEvent Completed { get; } = new();
    public SimpleEvent Rewound { get; } = new();

    public Tween? Tween => tween;
    public bool IsPlaying => tween is { IsPlaying: true };

    protected override void Start() => Ensure();

    protected override void OnDestroy() => tween?.Kill();

    public void Play() => Ensure()?.Play();
    public void PlayForward() => Ensure()?.PlayForward();
    public void PlayBackwards() => Ensure()?.PlayBackwards();
    public void Pause() => tween?.Pause();
    public void Rewind() => Ensure()?.Rewind();
    public void Complete() => tween?.Complete();

    /// <summary>From the start without waiting for the delay.</summary>
    public void PlayFromStart() => Ensure()?.Restart(includeDelay: false);

    /// <summary>From the start, delay included.</summary>
    public void Restart() => Ensure()?.Restart(includeDelay: true);

    public void Kill() => tween?.Kill();

    Tween? Ensure()
    {
        if (tween is { IsActive: true }) return tween;
        tween = Create();
        if (tween is null) return null;
        tween.SetEase(Ease).SetDelay(Delay).SetLoops(Loops, LoopType).SetRealTime(RealTime)
            .SetAutoKill(AutoKill).BindTo(this)
            .OnComplete(Completed.Raise).OnRewind(Rewound.Raise);
        var made = tween;
        made.OnKill(() =>
        {
            if (tween == made) tween = null;
        });
        if (!AutoPlay) made.Pause();
        return made;
    }

    Tween? Create()
    {
        var tr = Transform;
        switch (Kind)
        {
            case TweenKind.Move: return Start(tr.MoveTo(ToVector, Duration), FromVector);
            case TweenKind.LocalMove: return Start(tr.LocalMoveTo(ToVector, Duration), FromVector);
            case TweenKind.Scale: return Start(tr.ScaleTo(ToVector, Duration), FromVector);
            case TweenKind.LocalRotate: return Start(tr.LocalRotateTo(ToVector, Duration), MathX.Euler(FromVector));
            case TweenKind.Fade when Find<IFadeable>() is { } f: return Start(f.FadeTo(ToValue, Duration), FromValue);
            case TweenKind.Fill when Find<IFillable>() is { } f: return Start(f.FillTo(ToValue, Duration), FromValue);
            case TweenKind.Color when Find<ITintable>() is { } c: return Start(c.ColorTo(ToColor, Duration), FromColor);
            case TweenKind.Custom when Factory is not null: return Factory(this);
            default:
                Runtime.Log.Warning($"{this}: nothing to animate for {Kind}.");
                return null;
        }
    }

    Tweener<T> Start<T>(Tweener<T> t, T from) => UseFrom ? t.From(from) : t;

    T? Find<T>() where T : class => Target as T ?? GetComponent<T>();
}
