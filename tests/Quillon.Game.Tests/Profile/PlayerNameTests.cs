using Quillon.Engine.Input;
using Quillon.Obby.Profile;
using Quillon.Obby.Progress;

namespace Quillon.Game.Tests.Profile;

public class PlayerNameRulesTests
{
    [Theory]
    [InlineData("  Zoe  ", "Zoe")]
    [InlineData("", "")]
    [InlineData("    ", "")]
    [InlineData(null, "")]
    [InlineData("Zo\te\n", "Zoe")]
    [InlineData("ABCDEFGHIJKLMNOPQRST", "ABCDEFGHIJKLMNOP")]
    [InlineData("ABCDEFGHIJKLMNO  Z", "ABCDEFGHIJKLMNO")]          // cut at 16, then the cut end trimmed
    [InlineData("<color=red>x</color>", "<color=red>x</co")]     // markup stays text, only shortened
    [InlineData("😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀", "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀")]
    public void Clean_TrimsDropsControlsAndLimitsTheLength(string? typed, string expected) =>
        Assert.Equal(expected, PlayerNameRules.Clean(typed));
}

public class NameCardTests : FirstRunCourse
{
    [Fact]
    public void ClearingTheNameField_AndLeavingIt_KeepsTheStoredName()
    {
        BuildKnownPlayer();
        Step("name the player", () => Store.Name = "Zoe");
        Press(Key.N, "the badge's key");
        Check("the card is open, typing into a field that holds the name", () => NameCard.IsOpen && NameCard.field!.IsFocused && NameCard.field.Text == "Zoe");
        PressTimes(Key.Backspace, 3, "Backspace");
        Check("the field is empty", () => NameCard.field!.Text.Length == 0);
        Press(Key.Enter, "Enter");
        Check("the card has closed, the name is kept and back in the field", () => !NameCard.IsOpen && Store.Name == "Zoe" && NameCard.field!.Text == "Zoe");
    }

    [Fact]
    public void ATypedName_IsTrimmedAndLimited_AndItsMarkupIsShownAsTyped()
    {
        BuildKnownPlayer();
        Press(Key.N, "the badge's key");
        PressTimes(Key.Backspace, ObbyDataManager.DefaultName.Length, "Backspace");
        Type("  <b>Zoe</b>  ");
        Press(Key.Enter, "Enter");
        Check("the stored name is trimmed", () => Store.Name == "<b>Zoe</b>");
        var shown = Badge.nameDisplay!.TextComponent!.Document;
        Check("the badge shows the tags as text, unstyled", () => shown.Text == "<b>Zoe</b>" && shown.Spans.Length <= 1 && (shown.Spans.Length == 0 || !shown.Spans[0].Bold));
    }

    public enum Cancel { EscapeWhileTyping, EscapeAfterTheEditEnded, PadBack, CloseButton }

    [Theory]
    [InlineData(Cancel.EscapeWhileTyping)]
    [InlineData(Cancel.EscapeAfterTheEditEnded)]
    [InlineData(Cancel.PadBack)]
    [InlineData(Cancel.CloseButton)]
    public void CancellingTheCard_PutsTheOldNameBack_AndClosesIt(Cancel way)
    {
        BuildKnownPlayer();
        Step("name the player", () => Store.Name = "Zoe");
        Press(Key.N, "the badge's key");
        Type("Zed");
        if (way == Cancel.EscapeAfterTheEditEnded)
        {
            Step("click elsewhere on the card", () => NameCard.field!.DeactivateInputField());
            Frames(1);
            Check("the edit has ended and kept the typed name", () => Store.Name == "Zed" && NameCard.IsOpen);
        }
        switch (way)
        {
            case Cancel.PadBack: PressPad(NameCardUI.CancelPad, "B"); break;
            case Cancel.CloseButton: Tap(NameCard.cancelBtn!, "the close button"); break;
            default: Press(Key.Escape, "Escape"); break;
        }
        Check("the card has closed with the old name stored and in the field", () =>
            !NameCard.IsOpen && Store.Name == "Zoe" && NameCard.field!.Text == "Zoe" && !NameCard.field.IsFocused);
        Seconds(0.5f);
        Check("the lobby is back, its settings untouched", () => Lobby.IsInLobby && !Ui.IsExclusiveUIShowing && Ui.pauseMenu is not { IsPaused: true });
    }

    [Fact]
    public void ThePadsConfirmButton_ClosesTheCard_WhileTheFieldTakesTyping()
    {
        BuildKnownPlayer();
        Press(Key.N, "the badge's key");
        Type("Zed");   // the field opens with the old name selected: typing replaces it
        PressPad(NameCardUI.ConfirmPad, "A");
        Check("closed with the typed name stored", () => !NameCard.IsOpen && Store.Name == "Zed");
    }
}
