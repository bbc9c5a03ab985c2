using Quillon.Engine.Core;
using Color = Quillon.Engine.Core.Color;

namespace Quillon.Engine.Tweening;

// What can be faded, filled or tinted. Images, canvas groups and labels implement these, and get
// FadeTo / FillTo / ColorTo for free.
public interface IFadeable
{
    float Alpha { get; set; }
}

public interface IFillable
{
    float FillAmount { get; set; }
}

public interface ITintable
{
    Color Color { get; set; }
}

public static class TargetTweens
{
    public static Tweener<float> FadeTo(this IFadeable target, float alpha, float duration) =>
        Tween.To(() => target.Alpha, v => target.Alpha = v, alpha, duration).For(target);

    public static Tweener<float> FillTo(this IFillable target, float fillAmount, float duration) =>
        Tween.To(() => target.FillAmount, v => target.FillAmount = v, fillAmount, duration).For(target);

    public static Tweener<Color> ColorTo(this ITintable target, Color color, float duration) =>
        Tween.To(() => target.Color, v => target.Color = v, color, duration).For(target);

    /// <summary>Targets the object, and binds to it when it is a component.</summary>
    public static T For<T>(this T tween, object target) where T : Tween
    {
        tween.SetTarget(target);
        if (target is Component c) tween.BindTo(c);
        return tween;
    }
}
