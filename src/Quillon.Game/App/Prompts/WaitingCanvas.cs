using System.Collections;
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.App.Prompts;

/// <summary>
/// A full-screen "please wait" over everything, with a line of text and a turning ring. It hides
/// by itself after the time-out it was shown with (real seconds) and then runs the time-out's
/// action; hiding it first, or showing it again, cancels that.
/// </summary>
[Singleton(TemplateAddress, true)]
public sealed class WaitingCanvas : Singleton<WaitingCanvas>
{
    public const string TemplateAddress = "Popup/WaitingCanvas";
    const float SpinDegreesPerSecond = 300f;

    public Label? text;
    public RectTransform? spinner;

    bool isShow;
    Routine? timeout;
    float angle;

    public bool IsShow => isShow;

    public override void OnAwake()
    {
        if (isDestroy) return;
        if (!isShow) GameObject.SetActive(false);
    }

    public void Show(string txt, Action? timeoutAction, float timeout)
    {
        CancelTimeout();
        if (text is { } label) label.Text = txt;
        isShow = true;
        GameObject.SetActive(true);
        this.timeout = StartRoutine(TimeOut(timeoutAction, timeout));
    }

    public void Hide()
    {
        CancelTimeout();
        isShow = false;
        GameObject.SetActive(false);
    }

    void CancelTimeout()
    {
        StopRoutine(timeout);
        timeout = null;
    }

    IEnumerator TimeOut(Action? action, float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        timeout = null;
        Hide();
        action?.Invoke();
    }

    protected override void Update()
    {
        if (spinner is null) return;
        angle = (angle - SpinDegreesPerSecond * Time.UnscaledDeltaTime) % 360f;
        spinner.Transform.LocalRotation = MathX.Euler(new System.Numerics.Vector3(0f, 0f, angle));
    }
}
