using Quillon.Engine.Core;
using Quillon.Engine.Storage;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Obby.Profile;

/// <summary>
/// The first-start screen: a gender choice that dresses the character in that gender's default
/// outfit, then the name step, whose confirm button saves both. Once confirmed it never shows
/// again; until then a choice is only in memory, so quitting half way asks again next time.
/// </summary>
public sealed class PlayerInfoInitUI : Component
{
    public const string PrefKey = "PlayerInfoInit";

    public Dictionary<Gender, List<SkinData>> genderSkin = [];
    public Dictionary<Gender, Button> genderSelectBtn = [];
    public Button? confirmBtn;
    public TweenAnimation? genderSelectAnim;
    public TweenAnimation? nameChangeAnim;

    readonly List<(Button Button, Action Click)> wired = [];
    Action? close;

    public static bool IsDone => Prefs.HasKey(PrefKey);

    public bool IsConfirmed { get; private set; }

    protected override void Start()
    {
        if (IsDone)
        {
            Clear();
            return;
        }
        foreach (var (gender, button) in genderSelectBtn)
        {
            Action click = () => SelectGender(gender);
            button.OnClick.AddListener(click);
            wired.Add((button, click));
        }
        if (confirmBtn is not null) confirmBtn.OnClick.AddListener(close = Close);
    }

    protected override void OnDestroy()
    {
        foreach (var (button, click) in wired) button.OnClick.RemoveListener(click);
        wired.Clear();
        if (close is not null) confirmBtn?.OnClick.RemoveListener(close);
    }

    public void SelectGender(Gender gender)
    {
        if (ObbyDataManager.Instance is not { } store) return;
        store.PreferedGender = gender;
        if (genderSkin.TryGetValue(gender, out var outfit))
            foreach (var item in outfit)
                if (store.ShopItemList.TryGetValue(item.id, out var listed) && listed is SkinData skin)
                    store.SetEquipment(skin.type, skin);
        // Dressed at once, so the figure behind the screen changes with the choice.
        ObbyCourseRefresh();
        genderSelectAnim?.PlayFromStart();
    }

    public void Close()
    {
        if (IsConfirmed) return;
        IsConfirmed = true;
        nameChangeAnim?.PlayFromStart();
        ObbyDataManager.Instance?.SaveData();
        Prefs.SetInt(PrefKey, 1);
    }

    public void Clear() => Destroy(GameObject);

    static void ObbyCourseRefresh() => Course.ObbyManager.Instance?.player?.UpdatePlayerInfo();
}
