using Quillon.App;
using Quillon.App.Prompts;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon;

/// <summary>
/// Asks for one to five stars. Four or five lead to the store's review sheet, behind the waiting
/// overlay; fewer just close it. Before a star is chosen the player can decline; after, only
/// confirm. Keys 1 to 5 pick a star, the arrows and the pad's d-pad move the rating.
/// </summary>
[Singleton(TemplateAddress, true)]
public sealed partial class PopupRateGame : Singleton<PopupRateGame>
{
    public const string TemplateAddress = "Popup/PopupRateGame";
    public const int ReviewFromStars = 4;

    public Button? btnConfirm;
    public Button? btnNoThanks;
    public List<Button> listBtnStar = [];
    public List<Image> listImgStar = [];
    public List<Sprite> listSprStar = [];
    public int star;

    /// <summary>Says what the chosen rating means under the stars.</summary>
    public Label? verdict;
    public PopupMotion? motion;

    bool isShow;

    static readonly string[] _verdicts = ["", "Not fun", "Could be better", "It's OK", "Good fun", "Love it!"];

    public bool IsShow => isShow;

    public override void OnAwake()
    {
        if (isDestroy) return;
        if (!isShow) GameObject.SetActive(false);
        btnConfirm?.OnClick.AddListener(Confirm);
        btnNoThanks?.OnClick.AddListener(Hide);
        for (int i = 0; i < listBtnStar.Count; i++)
        {
            int rating = i + 1;
            listBtnStar[i].OnClick.AddListener(() => OnClickStar(rating));
        }
        ShowRating(0);
    }

    public void Show()
    {
        isShow = true;
        GameObject.SetActive(true);
        motion?.PopIn();
        SetShown(btnConfirm, false);
    }

    public void Hide()
    {
        if (!isShow) return;
        isShow = false;
        StopAllRoutines();
        if (motion is { } m) m.FadeOut(Deactivate);
        else Deactivate();
    }

    void Deactivate()
    {
        if (isShow) return;
        GameObject.SetActive(false);
        ShowRating(0);
        SetShown(btnNoThanks, true);
    }

    public void OnClickStar(int index)
    {
        ShowRating(index);
        SetShown(btnConfirm, true);
        SetShown(btnNoThanks, false);
    }

    public void Confirm()
    {
        if (star < ReviewFromStars)
        {
            Hide();
            return;
        }
        StartRoutine(Review());
        var audio = GlobalAudioManager.Instance;
        audio?.PlaySound(audio.buttonClickAudio);
    }

    void ShowRating(int rating)
    {
        star = Math.Clamp(rating, 0, StarRow.Count);
        if (listSprStar.Count >= 2) StarRow.Fill(listImgStar, listSprStar, star);
        if (verdict is { } v) v.Text = _verdicts[star];
    }

    // The pad and the arrows step the rating; they start it at the first star.
    protected override void Update()
    {
        if (!isShow || reviewing) return;
        var devices = Runtime.Devices;
        int step = devices.WasPressed(Key.Right) || devices.WasPressed(GamepadButton.DpadRight) ? 1
            : devices.WasPressed(Key.Left) || devices.WasPressed(GamepadButton.DpadLeft) ? -1
            : 0;
        if (step != 0) OnClickStar(Math.Clamp(star + step, 1, StarRow.Count));
    }

    static void SetShown(Button? button, bool shown)
    {
        if (button is not null && button.IsAlive) button.GameObject.SetActive(shown);
    }
}
