using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;

namespace Quillon.Content.Boot;

/// <summary>
/// A card shown over everything on its own persistent canvas: it pops in, and closing fades it out
/// and destroys the canvas. It runs on real time, so it moves while game time is frozen.
/// </summary>
public sealed class CoverCard : Component
{
    const float PopFromScale = 0.9f;
    const float PopSeconds = 0.25f;
    const float FadeInSeconds = 0.12f;
    const float FadeOutSeconds = 0.15f;

    public RectTransform? Card { get; set; }
    public CanvasGroup? Group { get; set; }

    public bool IsClosing { get; private set; }

    protected override void Start()
    {
        if (Card is { } card)
        {
            card.Transform.LocalScale = new System.Numerics.Vector3(PopFromScale);
            card.Transform.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack).SetRealTime();
        }
        if (Group is { } g)
        {
            g.Alpha = 0f;
            Tween.To(() => g.Alpha, v => g.Alpha = v, 1f, FadeInSeconds).SetRealTime().BindTo(g);
        }
    }

    /// <summary>Stops the card's controls at once, then fades it out and destroys it.</summary>
    public void Close()
    {
        if (IsClosing) return;
        IsClosing = true;
        var root = GameObject;
        if (Group is not { } g)
        {
            Destroy(root);
            return;
        }
        g.Interactable = false;
        Tween.To(() => g.Alpha, v => g.Alpha = v, 0f, FadeOutSeconds).SetRealTime().BindTo(g).OnComplete(() => Destroy(root));
    }
}
