using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;

namespace Quillon.Content.Bots;

/// <summary>
/// How an announcement shows: each time the announcer is enabled it pops in (out-back, 0.9 to 1
/// over a quarter second), stays a while, then fades out. The name and the words after it sit side
/// by side, centred, and the pill behind them fits them.
/// </summary>
public sealed class AnnouncerPresentation : Component
{
    const float PopTime = 0.25f;      // s
    const float StartScale = 0.9f;
    const float HoldTime = 3.5f;      // s fully shown after the pop
    const float FadeTime = 0.15f;     // s
    const float PillPadding = 30f;    // canvas units either side of the text

    public Image? pill;
    public Label? nameText;
    public Label? message;

    CanvasGroup? group;
    float age;
    string? fittedName, fittedMessage;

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

    // After every update of the frame, so a notice set during one is laid out before it is drawn.
    protected override void LateUpdate() => Fit();

    void Apply()
    {
        float pop = MathX.Clamp01(age / PopTime);
        float scale = StartScale + (1f - StartScale) * Easing.Evaluate(Ease.OutBack, pop);
        var s = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != s) Transform.LocalScale = s;
        float fade = MathX.Clamp01((age - PopTime - HoldTime) / FadeTime);
        if (group is not null) group.Alpha = 1f - fade;
    }

    void Fit()
    {
        if (pill is null || message is null || nameText is null) return;
        if (ReferenceEquals(fittedName, nameText.Text) && ReferenceEquals(fittedMessage, message.Text)) return;
        fittedName = nameText.Text;
        fittedMessage = message.Text;
        float name = nameText.Text.Length > 0 ? nameText.PreferredSize.X : 0f;
        float words = message.PreferredSize.X;
        float line = name + words;
        Place(nameText.RectTransform, -line / 2f, name);
        Place(message.RectTransform, -line / 2f + name, words);
        var rect = pill.RectTransform;
        rect.SizeDelta = rect.SizeDelta with { X = line + PillPadding * 2f };
    }

    // A piece of the line from its left edge, in canvas units from the announcer's middle.
    static void Place(RectTransform rect, float left, float width)
    {
        rect.SizeDelta = rect.SizeDelta with { X = width };
        rect.AnchoredPosition = rect.AnchoredPosition with { X = left + width / 2f };
    }
}
