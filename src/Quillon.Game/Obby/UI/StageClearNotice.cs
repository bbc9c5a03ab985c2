using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;

namespace Quillon.Obby.UI;

/// <summary>
/// The "stage clear" banner's appearance, played each time it is switched on: it pops in, stays
/// for a moment, fades and switches itself off again.
/// </summary>
public sealed class StageClearNotice : Component
{
    const float PopFromScale = 0.6f;
    const float PopSeconds = 0.3f;
    const float HoldSeconds = 1.4f;
    const float FadeSeconds = 0.35f;

    public CanvasGroup? group;

    Sequence? show;

    protected override void OnEnable()
    {
        show?.Kill();
        Transform.LocalScale = new Vector3(PopFromScale);
        if (group is { } g) g.Alpha = 1f;
        var s = Tween.Sequence();
        s.Append(Transform.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack));
        s.AppendInterval(HoldSeconds);
        if (group is { } fading) s.Append(Tween.To(() => fading.Alpha, v => fading.Alpha = v, 0f, FadeSeconds).BindTo(fading));
        s.OnComplete(() => GameObject.SetActive(false));
        show = s.BindTo(this);
    }

    protected override void OnDisable()
    {
        show?.Kill();
        show = null;
    }
}
