using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Obby.UI;

/// <summary>
/// The UI scale's slider: one notch per step of the setting, the percent written beside it. The
/// new scale is kept and shown when the slider is let go (a click, or the end of a drag), not
/// during the drag: the screen it sits on resizes with it and would pull the track from under
/// the pointer.
/// </summary>
public sealed class UIScaleSliderUI : Component
{
    static readonly string[] _texts = MakeTexts();

    public Slider? slider;
    public Label? valueDisplay;

    int chosen = UIScaleSetting.DefaultPercent;
    bool pending;

    public static string PercentText(int percent) => _texts[(UIScaleSetting.Valid(percent) - UIScaleSetting.MinPercent) / UIScaleSetting.StepPercent];

    static string[] MakeTexts()
    {
        var texts = new string[UIScaleSetting.Steps + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = $"{UIScaleSetting.MinPercent + i * UIScaleSetting.StepPercent} %";
        return texts;
    }

    protected override void Awake()
    {
        if (slider is null) return;
        slider.WholeNumbers = true;
        slider.MinValue = 0f;
        slider.MaxValue = UIScaleSetting.Steps;
        slider.OnValueChanged.AddListener(OnSlide);
    }

    protected override void OnEnable()
    {
        pending = false;
        chosen = UIScaleSetting.Stored(Runtime.Prefs);
        slider?.SetValueWithoutNotify((chosen - UIScaleSetting.MinPercent) / UIScaleSetting.StepPercent);
        Show();
    }

    // Closed with the pointer still down: the value the player moved to still counts.
    protected override void OnDisable()
    {
        if (pending) Commit();
    }

    protected override void OnDestroy() => slider?.OnValueChanged.RemoveListener(OnSlide);

    protected override void Update()
    {
        if (pending && slider is not { IsPressed: true }) Commit();
    }

    void OnSlide(float step)
    {
        chosen = UIScaleSetting.MinPercent + (int)step * UIScaleSetting.StepPercent;
        Show();
        pending = true;
    }

    void Commit()
    {
        pending = false;
        if (chosen == UIScaleSetting.Stored(Runtime.Prefs)) return;
        UIScaleSetting.Set(Runtime, chosen);
        var audio = GlobalAudioManager.Instance;
        audio?.PlaySound(audio.buttonClickAudio);
    }

    void Show()
    {
        if (valueDisplay is not null) valueDisplay.Text = PercentText(chosen);
    }
}
