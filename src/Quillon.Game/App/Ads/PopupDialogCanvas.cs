/*
 * Shows a text on a card and hides it by switching the whole GameObject on and off. Show may be
 * called again while the card is open: it replaces the text and restarts the pop.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;

namespace Quillon;

/// <summary>A short message on a card with one button that closes it; one for the whole game.</summary>
[Singleton(TemplateAddress, true)]
public sealed class PopupDialogCanvas : Singleton<PopupDialogCanvas>
{
    public const string TemplateAddress = "Popup/PopupDialogCanvas";
    const float PopFromScale = 0.9f;
    const float PopSeconds = 0.25f;

    public Label? txtContent;
    public Button? btnClose;
    public RectTransform? card;

    bool isShow;

    public bool IsShow => isShow;

    public string Text => txtContent?.Text ?? "";

    protected override void Start() => btnClose?.OnClick.AddListener(Close);

    public void Show(string txt)
    {
        isShow = true;
        if (txtContent is { } label) label.Text = txt;
        GameObject.SetActive(true);
        // Every show jumps the card to 0.9 and eases it to 1 in 0.25 s, with OutBack overshooting
        // before it settles. With no card set, the object still appears, unanimated.
        if (card is { } c)
        {
            c.Transform.LocalScale = new Vector3(PopFromScale);
            c.Transform.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack).SetRealTime();
        }
    }

    public void Close()
    {
        isShow = false;
        GameObject.SetActive(false);
    }
}
