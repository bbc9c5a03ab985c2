using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;

namespace Quillon.World.UI;

/// <summary>
/// The full-screen cover over a map that is starting or about to be left. It appears at once (a
/// load follows within the frame) and fades on real time, so it also leaves while the clock is
/// held; the map under it is playable while it fades.
/// </summary>
public sealed class LoadingDisplay : Component
{
    public const float FadeOutSeconds = 0.3f;

    public CanvasGroup? group;

    Tween? fade;

    public bool IsShown { get; private set; }

    public void Show()
    {
        fade?.Kill();
        fade = null;
        IsShown = true;
        if (group is { } g)
        {
            g.Alpha = 1f;
            g.BlocksRaycasts = true;
        }
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        if (!IsShown) return;
        IsShown = false;
        if (group is not { } g || !GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            return;
        }
        g.BlocksRaycasts = false;
        fade = Tween.To(() => g.Alpha, v => g.Alpha = v, 0f, FadeOutSeconds).SetRealTime().BindTo(this)
            .OnComplete(() => GameObject.SetActive(false));
    }
}
