/*
 * Checks that a sponsored card or the consent dialog keeps keys and pad buttons from the game
 * beneath it. The constructor sets up a jump action and a HUD button that count what reaches them.
 * Each test raises a screen, presses the same controls, removes the screen and presses again, so
 * zero counts followed by normal ones show both the hold and its release. With two screens up, the
 * hold must last until both are gone.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Boot;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Sdk;
using Quillon.Engine.UI;
using Quillon.Testing;

namespace Quillon.Game.Tests.Ads;

/// <summary>
/// The game's own screens over a stand-in game: the player's action map, and a HUD canvas whose
/// button answers Enter and pad A, as the course's would.
/// </summary>
public sealed class ScreenInputHoldTests : SceneTest
{
    const float CloseAfter = 1f;

    readonly PlayerInput input;
    /// <summary>
    /// Both counters run for the whole test and are not reset, so later checks compare totals.
    /// </summary>
    int jumps;
    int hudPresses;

    public ScreenInputHoldTests() : base(new RuntimeOptions { Seed = 4, RethrowExceptions = true, LogOutput = TextWriter.Null })
    {
        input = new PlayerInput(InputSystem.Of(Runtime));
        input.Enable();
        input.PlayerControl.Jump.Started += _ => jumps++;
        var hud = UINode.Canvas("HUD", 10);
        hud.Children.Add(UIWidgets.Button("Go", ButtonStyle.Go, out var go, Key.Enter, GamepadButton.South)
            .At(new Vector2(0.5f, 0f), new Vector2(380f, UIStyle.ButtonHeight)));
        hud.Build(null);
        go.OnClick.AddListener(() => hudPresses++);
        Frames(1);
    }

    /// <summary>
    /// Two controls for each counter: Space and West jump, Enter and South press the HUD button.
    /// One call that reaches the game therefore adds 2 to both.
    /// </summary>
    void PressEverything()
    {
        Tap(Key.Space);
        Tap(Key.Enter);
        Tap(GamepadButton.South);
        Tap(GamepadButton.West);
    }

    [Fact]
    public void TheStandInGame_TakesItsKeys_WhenNothingCoversIt()
    {
        // The control case: without it, the zero counts in the other tests could come from
        // controls that never worked.
        PressEverything();
        Check("two jumps and two HUD presses", () => jumps == 2 && hudPresses == 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnderASponsoredCard_TheGameGetsNoKeysOrPadButtons_UntilItIsGone(bool rewarded)
    {
        int closed = 0;
        // A plain card gets a video length of 0 and can be closed after 1 s. The rewarded one has
        // a 2 s video, hence the waits of 1.1 s and 2.1 s before Esc.
        var creative = new HouseAdCreative("house/interstitial/t", HouseMediation.InterstitialFormat, CloseAfter, rewarded ? 2f : 0f);
        Step("the card comes up", () => new SponsoredCard().Present(creative, () => closed++));
        Frames(1);
        PressEverything();
        Check("the game got nothing", () => jumps == 0 && hudPresses == 0);
        Seconds(rewarded ? 2.1f : CloseAfter + 0.1f);
        Step("close with Esc", () => Tap(Key.Escape));
        Check("closed once", () => closed, 1);
        // The close callback has already run, but input is due back only when the card is gone, so
        // some frames pass before trying the controls.
        Frames(30);
        PressEverything();
        Check("the game has its input back", () => jumps == 2 && hudPresses == 2);
    }

    [Fact]
    public void UnderTheConsentDialog_TheGameGetsNoKeys_AndEnterOnlyAnswersTheDialog()
    {
        bool? answer = null;
        Step("the dialog comes up", () => new ConsentDialog().Present(a => answer = a));
        Frames(1);
        Tap(Key.Space);
        Tap(GamepadButton.West);
        Check("no jump", () => jumps, 0);
        Tap(Key.Enter);
        // Enter is bound both to the dialog's Allow answer and to the HUD button, so a single
        // press shows which of them receives it.
        Check("Enter allowed, and pressed nothing beneath", () => answer == true && hudPresses == 0);
        Frames(30);
        Tap(Key.Space);
        Check("the game has its input back", () => jumps, 1);
    }

    [Fact]
    public void ACardOverTheConsentDialog_HoldsItToo_AndTheGameGetsItsInputBackOnlyWhenBothAreGone()
    {
        bool? answer = null;
        int closed = 0;
        Step("the dialog, then a card over it", () =>
        {
            new ConsentDialog().Present(a => answer = a);
            new SponsoredCard().Present(new HouseAdCreative("house/app-open/t", HouseAppOpenAds.Format, CloseAfter), () => closed++);
        });
        Frames(1);
        // Three listeners could take this Enter: the card, the dialog and the HUD button. With the
        // card on top, the dialog must not be answered through it.
        Tap(Key.Enter);
        Check("Enter reaches neither the dialog under the card nor the game", () => answer is null && hudPresses == 0);
        Seconds(CloseAfter + 0.1f);
        Tap(Key.Escape);
        Check("Esc closed the card only", () => closed == 1 && answer is null);
        Frames(30);
        Tap(Key.Space);
        // The card has let go but the dialog's hold remains, so closing one screen must not
        // release input for all of them.
        Check("still held by the dialog", () => jumps == 0 && ScreenInputHold.IsHeld);
        Tap(Key.Enter);
        Check("the dialog is answered", () => answer == true && hudPresses == 0);
        Frames(30);
        Tap(Key.Space);
        Check("the game has its input back", () => jumps == 1 && !ScreenInputHold.IsHeld);
    }
}
