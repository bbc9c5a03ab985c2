using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;

namespace Quillon.App;

/// <summary>
/// The full-screen cover over a scene (the course, a city map) that is starting or about to be replaced. It appears at
/// once (a load follows on the next frame, there is no time to fade in) and fades out on real
/// time, so it also leaves while game time is frozen.
/// </summary>
public sealed class LoadingCover : Component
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

    public void FadeOut()
    {
        if (!IsShown) return;
        IsShown = false;
        if (group is not { } g || !GameObject.ActiveInHierarchy)
        {
            HideNow();
            return;
        }
        // The game under the cover is playable while it fades.
        g.BlocksRaycasts = false;
        fade = Tween.To(() => g.Alpha, v => g.Alpha = v, 0f, FadeOutSeconds).SetRealTime().BindTo(this)
            .OnComplete(() => GameObject.SetActive(false));
    }

    public void HideNow()
    {
        fade?.Kill();
        fade = null;
        IsShown = false;
        GameObject.SetActive(false);
    }
}
