/*
 * Checks that the message pop-up is made once from its template, closes on Enter and is reused for
 * the next message.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Game.Tests.Ads;

public sealed class PopupDialogTests : AdsFixture
{
    [Fact]
    public void TheFirstMessage_MakesThePopupFromItsTemplate_AndItsButtonClosesIt()
    {
        Step("show a message", () => PopupDialogCanvas.Instance!.Show(QuillonAdManager.NoVideoText));
        Check("made from the template and named after its type", () =>
            PopupDialogCanvas.Instance!.GameObject.Name == typeof(PopupDialogCanvas).FullName && PopupText == QuillonAdManager.NoVideoText);
        Frames(1);
        Tap(Key.Enter, "Enter");
        Check("closed", () => PopupText is null && !PopupDialogCanvas.Instance!.GameObject.ActiveSelf);
        Step("another message", () => PopupDialogCanvas.Instance!.Show(QuillonAdManager.NoInternetText));
        // Closing only deactivates the pop-up, so the search includes inactive objects; otherwise
        // a hidden duplicate would escape the count.
        Check("the same pop-up again", () => PopupText == QuillonAdManager.NoInternetText
            && Component.FindObjectsOfType<PopupDialogCanvas>(includeInactive: true).Length == 1);
    }
}
