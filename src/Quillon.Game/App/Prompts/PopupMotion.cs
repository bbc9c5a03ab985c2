using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;

namespace Quillon.App.Prompts;

/// <summary>
/// How a pop-up comes and goes in the house style: the card pops in with an out-back scale and
/// the whole screen fades out, its controls dead from the first moment. Real time, so it moves
/// while game time is frozen. Popping in again cancels a fade that is still running.
/// </summary>
public sealed class PopupMotion : Component
{
    const float PopFromScale = 0.9f;
    const float PopSeconds = 0.25f;
    const float FadeOutSeconds = 0.15f;

    Tween? fade;

    public RectTransform? Card { get; set; }
    public CanvasGroup? Group { get; set; }

    public void PopIn()
    {
        fade?.Kill();
        fade = null;
        if (Group is { } g)
        {
            g.Alpha = 1f;
            g.Interactable = true;
        }
        if (Card is not { } card) return;
        card.Transform.KillTweens();
        card.Transform.LocalScale = new Vector3(PopFromScale);
        card.Transform.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack).SetRealTime();
    }

    /// <summary>Runs <paramref name="done"/> once faded; not at all if it pops in again first.</summary>
    public void FadeOut(Action done)
    {
        fade?.Kill();
        if (Group is not { } g)
        {
            done();
            return;
        }
        g.Interactable = false;
        fade = Tween.To(() => g.Alpha, v => g.Alpha = v, 0f, FadeOutSeconds).SetRealTime().BindTo(g).OnComplete(done);
    }
}
