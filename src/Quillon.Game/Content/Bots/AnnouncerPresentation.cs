using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;

namespace Quillon.Content.Bots;

/// <summary>
/// How an announcement shows: each time the announcer is enabled it pops in (out-back, 0.9 to 1
/// over a quarter second), stays a while, then fades out. The pill behind the text fits the text.
/// </summary>
public sealed class AnnouncerPresentation : Component
{
    const float PopTime = 0.25f;      // s
    const float StartScale = 0.9f;
    const float HoldTime = 3.5f;      // s fully shown after the pop
    const float FadeTime = 0.15f;     // s
    const float PillPadding = 30f;    // canvas units either side of the text

    public Image? pill;
    public Label? message;

    CanvasGroup? group;
    float age;
    string? fitted;

    public bool IsShowing => age < PopTime + HoldTime + FadeTime;

    protected override void Awake() => group = GetComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        age = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (!IsShowing) return;
        age += Time.UnscaledDeltaTime;
        Apply();
    }

    void Apply()
    {
        float pop = MathX.Clamp01(age / PopTime);
        float scale = StartScale + (1f - StartScale) * Easing.Evaluate(Ease.OutBack, pop);
        var s = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != s) Transform.LocalScale = s;
        float fade = MathX.Clamp01((age - PopTime - HoldTime) / FadeTime);
        if (group is not null) group.Alpha = 1f - fade;
        FitPill();
    }

    void FitPill()
    {
        if (pill is null || message is null || ReferenceEquals(fitted, message.Text)) return;
        fitted = message.Text;
        var rect = pill.RectTransform;
        rect.SizeDelta = rect.SizeDelta with { X = message.PreferredSize.X + PillPadding * 2f };
    }
}
