using System.Globalization;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Obby.UI;

/// <summary>
/// One skill's button: its charge count (99 at most) or, with none left, the video icon that says
/// a press asks for a rewarded video; a lit border while the skill runs (the button cannot be
/// pressed then) and a focus ring other screens switch on. The press itself is the skill's input
/// action, held by the button.
/// </summary>
public sealed class ObbySkillButton : Component
{
    public const int MaxShownCount = 99;

    static readonly string[] _countTexts = MakeCountTexts();

    public SkillType skillType;
    public Button? button;
    public Image? adsIcon;
    public Label? useCountDisplay;

    /// <summary>What shows and hides with the count (its badge); the count label itself when not set.</summary>
    public GameObject? countBadge;

    public Label? usetimeDisplay;
    public Image? activatedBorder;
    public GameObject? focusBorder;

    ObbyDataManager? store;

    public bool IsActivated { get; private set; }

    /// <summary>The pointer holds the button down: a press made on screen, not by the skill's key.</summary>
    public bool IsHeldOnScreen => button is { IsPressed: true };

    protected override void Start()
    {
        store = ObbyDataManager.Instance;
        if (store is not null) store.SkillCountChanged += UpdateUseCount;
        UpdateUseCount(skillType);
    }

    protected override void OnDestroy()
    {
        if (store.Exists()) store!.SkillCountChanged -= UpdateUseCount;
    }

    public void UpdateUseCount(SkillType type)
    {
        if (type != skillType) return;
        int count = store.Exists() ? store!.GetSkillCount(type) : 0;
        bool none = count <= 0;
        if (adsIcon is not null) adsIcon.GameObject.SetActive(none);
        (countBadge ?? useCountDisplay?.GameObject)?.SetActive(!none);
        if (!none && useCountDisplay is not null) useCountDisplay.Text = CountText(count);
    }

    public static string CountText(int count) => _countTexts[Math.Clamp(count, 0, MaxShownCount)];

    public void Activate()
    {
        IsActivated = true;
        if (button is not null) button.Interactable = false;
        if (activatedBorder is not null) activatedBorder.GameObject.SetActive(true);
    }

    public void Deactivate()
    {
        IsActivated = false;
        if (button is not null) button.Interactable = true;
        if (activatedBorder is not null) activatedBorder.GameObject.SetActive(false);
        if (usetimeDisplay is not null) usetimeDisplay.GameObject.SetActive(false);
    }

    public void UpdateUseTime(int seconds)
    {
        if (usetimeDisplay is null) return;
        usetimeDisplay.GameObject.SetActive(true);
        usetimeDisplay.Text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    public void SwitchFocus(bool on) => focusBorder?.SetActive(on);

    static string[] MakeCountTexts()
    {
        var texts = new string[MaxShownCount + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
