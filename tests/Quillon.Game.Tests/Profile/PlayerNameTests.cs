/*
 * Tests player names at three levels: the cleaning rules alone, a stored name read through them,
 * and a name typed into the name card. The card's tests open it with the badge's key, type, and
 * leave by confirming or cancelling. Ending an edit stores the typed name while the card is still
 * open, so cancelling has to restore the earlier name and not merely drop the text.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Obby.Profile;
using Quillon.Obby.Progress;

namespace Quillon.Game.Tests.Profile;

public class PlayerNameRulesTests
{
    /// <summary>
    /// The limit is 16 characters as the player sees them in the emoji row: 16 emoji are kept
    /// although they take 32 UTF-16 units. In the markup row the cut falls inside the closing tag,
    /// after 11 + 1 + 4 characters. Null and names with nothing visible give an empty string, not a
    /// default name.
    /// </summary>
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
    [InlineData("\u200D", "")]                                    // a zero-width joiner alone
    [InlineData("\u200B\u200C\u200D\u2060\uFEFF\u00AD", "")]      // zero-width and format characters
    [InlineData("\u00A0\u3000\u2003 \u200D ", "")]                 // whitespace of other widths among them
    [InlineData("\U000E0041\U000E007F", "")]                      // tag characters, outside the first plane
    [InlineData("\u200BZoe\u200B\u00A0", "Zoe")]                    // blanks at the ends go
    [InlineData("👨\u200D👩\u200D👧 Zo\u200Be", "👨\u200D👩\u200D👧 Zo\u200Be")]  // inside, joiners stay
    public void Clean_TrimsDropsControlsAndLimitsTheLength_AndLeavesNothingOfAnInvisibleName(string? typed, string expected) =>
        Assert.Equal(expected, PlayerNameRules.Clean(typed));
}

/// <summary>A name in prefs.json may be anything (edited by hand, or damaged): it is read through the rules a typed one goes through.</summary>
public sealed class StoredNameTests : Hud.RealLobby
{
    /// <summary>
    /// Where Clean would give an empty string, the store falls back to the default name. The long
    /// name keeps 16 characters: Ann and the 13 letters up to M.
    /// </summary>
    [Theory]
    [InlineData("\u200D\u200B \u00A0", ObbyDataManager.DefaultName)]
    [InlineData("  Ann\n  ", "Ann")]
    [InlineData("AnnABCDEFGHIJKLMNOPQRSTUVWXYZ", "AnnABCDEFGHIJKLM")]
    public void AStoredName_IsShownAsTheRulesMakeIt_OnTheBadgeAndTheNameTag(string stored, string shown)
    {
        // Must be written before the lobby loads, so that the store, the badge and the name tag
        // all start from the raw text.
        Step("a name in the file", () => Runtime.Prefs.SetString(ObbyDataManager.PlayerNameKey, stored));
        LoadTheLobby();

        Check("the store reads it through the rules", () => Store.Name, shown);
        Check("the badge shows that", () => Component.FindObjectOfType<ProfileDisplayUI>()!.nameDisplay!.Text, shown);
        Check("the name tag shows that", () => Manager.player!.nameDisplay!.Text, shown);
    }
}

public class NameCardTests : FirstRunCourse
{
    [Fact]
    public void ClearingTheNameField_AndLeavingIt_KeepsTheStoredName()
    {
        // Marks the first-start screen as done; otherwise it would cover the lobby and swallow the
        // badge's key.
        BuildKnownPlayer();
        Step("name the player", () => Store.Name = "Zoe");
        Tap(Key.N, "the badge's key");
        Check("the card is open, typing into a field that holds the name", () => NameCard.IsOpen && NameCard.field!.IsFocused && NameCard.field.Text == "Zoe");
        PressTimes(Key.Backspace, 3, "Backspace");
        Check("the field is empty", () => NameCard.field!.Text.Length, 0);
        Tap(Key.Enter, "Enter");
        // An empty field is not stored as a name; the field is filled again from the store.
        Check("the card has closed, the name is kept and back in the field", () => !NameCard.IsOpen && Store.Name == "Zoe" && NameCard.field!.Text == "Zoe");
    }

    [Fact]
    public void ATypedName_IsTrimmedAndLimited_AndItsMarkupIsShownAsTyped()
    {
        BuildKnownPlayer();
        Tap(Key.N, "the badge's key");
        PressTimes(Key.Backspace, ObbyDataManager.DefaultName.Length, "Backspace");
        // These are 14 characters, under the limit of 16, so only the trimming changes them,
        // leaving 10.
        Type("  <b>Zoe</b>  ");
        Tap(Key.Enter, "Enter");
        Check("the stored name is trimmed", () => Store.Name, "<b>Zoe</b>");
        var shown = Badge.nameDisplay!.TextComponent!.Document;
        // Tags still present in the text were not parsed as markup. No span or one plain span is
        // accepted, and the length is tested first so that an empty list is not indexed.
        Check("the badge shows the tags as text, unstyled", () => shown.Text == "<b>Zoe</b>" && shown.Spans.Length <= 1 && (shown.Spans.Length == 0 || !shown.Spans[0].Bold));
    }

    /// <summary>
    /// The two Escape cases press the same key and differ in whether the field is still being
    /// edited at that moment.
    /// </summary>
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
        Tap(Key.N, "the badge's key");
        Type("Zed");
        if (way == Cancel.EscapeAfterTheEditEnded)
        {
            // Ending the edit stores "Zed" with the card still open, so the Escape that follows
            // must undo a name already stored.
            Step("click elsewhere on the card", () => NameCard.field!.DeactivateInputField());
            Frames(1);
            Check("the edit has ended and kept the typed name", () => Store.Name == "Zed" && NameCard.IsOpen);
        }
        switch (way)
        {
            case Cancel.PadBack: Tap(NameCardUI.CancelPad, "B"); break;
            case Cancel.CloseButton: Tap(NameCard.cancelBtn!, "the close button"); break;
            default: Tap(Key.Escape, "Escape"); break;
        }
        Check("the card has closed with the old name stored and in the field", () =>
            !NameCard.IsOpen && Store.Name == "Zoe" && NameCard.field!.Text == "Zoe" && !NameCard.field.IsFocused);
        // Waits so that a settings screen opened by the same Escape would be seen by the next
        // check.
        Seconds(0.5f);
        // The pattern also accepts a missing pause menu; only one that is paused fails.
        Check("the lobby is back, its settings untouched", () => Lobby.IsInLobby && !Ui.IsExclusiveUIShowing && Ui.pauseMenu is not { IsPaused: true });
    }

    [Fact]
    public void ThePadsConfirmButton_ClosesTheCard_WhileTheFieldTakesTyping()
    {
        BuildKnownPlayer();
        Tap(Key.N, "the badge's key");
        Type("Zed");   // the field opens with the old name selected: typing replaces it
        Tap(NameCardUI.ConfirmPad, "A");
        // The pad's button stores the typed name by itself, with no Enter to end the edit first.
        Check("closed with the typed name stored", () => !NameCard.IsOpen && Store.Name == "Zed");
    }
}
