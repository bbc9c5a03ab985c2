using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;

namespace Quillon.Obby.UI;

/// <summary>
/// A panel's entrance and exit on real time (it also moves while game time is frozen): each time
/// it is switched on its card pops from a little smaller and the panel fades in; <see cref="Hide"/>
/// fades it out, with its controls already dead, and then switches it off.
/// </summary>
public sealed class PanelPop : Component
{
    const float PopFromScale = 0.9f;
    const float PopSeconds = 0.25f;
    const float FadeInSeconds = 0.12f;
    const float FadeOutSeconds = 0.15f;

    public CanvasGroup? group;
    public RectTransform? card;

    Tween? fade;

    public bool IsClosing { get; private set; }

    /// <summary>Shows a panel, its entrance played again even when it was still on its way out.</summary>
    public static void Show(GameObject panel)
    {
        if (panel.ActiveSelf) panel.SetActive(false);
        panel.SetActive(true);
    }

    /// <summary>Hides a panel, through its exit when it has one.</summary>
    public static void Hide(GameObject panel)
    {
        if (panel.GetComponent<PanelPop>() is { } pop) pop.Hide();
        else panel.SetActive(false);
    }

    protected override void OnEnable()
    {
        IsClosing = false;
        fade?.Kill();
        if (card is not null)
        {
            card.Transform.KillTweens();
            card.Transform.LocalScale = new Vector3(PopFromScale);
            card.Transform.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack).SetRealTime();
        }
        if (group is { } g)
        {
            g.Interactable = true;
            g.Alpha = 0f;
            fade = Tween.To(() => g.Alpha, v => g.Alpha = v, 1f, FadeInSeconds).SetRealTime().BindTo(this);
        }
    }

    public void Hide()
    {
        if (IsClosing || !GameObject.ActiveInHierarchy)
        {
            if (!IsClosing) GameObject.SetActive(false);
            return;
        }
        if (group is not { } g)
        {
            GameObject.SetActive(false);
            return;
        }
        IsClosing = true;
        g.Interactable = false;
        fade?.Kill();
        fade = Tween.To(() => g.Alpha, v => g.Alpha = v, 0f, FadeOutSeconds).SetRealTime().BindTo(this)
            .OnComplete(() => GameObject.SetActive(false));
    }
}
