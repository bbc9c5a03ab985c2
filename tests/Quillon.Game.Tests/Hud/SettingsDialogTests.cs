/*
 * Checks the settings and pause dialog in the real scene: its wording and buttons, the rows that
 * come and go, and the UI scale from slider to stored value to HUD size. The scene tests load the
 * lobby and open the dialog with Escape, then wait some frames before measuring, because the panel
 * fades and its layout settles. Row and Card look parts up by their place in the panel, while
 * Centre and EndOf turn them into screen points. The stored-scale test needs no scene, just a host
 * of its own.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.UI;

namespace Quillon.Game.Tests.Hud;

/// <summary>The menu behind the lobby's settings button and the HUD's pause button, in the real Obby scene.</summary>
public sealed class SettingsDialogTests : RealLobby
{
    PauseMenuUI Menu => Ui.pauseMenu!;
    /// <summary>
    /// Relies on the card being the panel's first child; a new child placed before it would be
    /// measured instead.
    /// </summary>
    RectTransform Card => Menu.panel!.Transform.Children[0].GameObject.GetComponent<RectTransform>()!;
    /// <summary>
    /// Looks up by object name along a fixed path, so renaming a row or its parents breaks the
    /// tests here.
    /// </summary>
    GameObject Row(string name) => Menu.panel!.Transform.Find("Card/Settings/" + name)!.GameObject;

    [Fact]
    public void FromTheLobby_ItIsTheSettingsWithALoneClose_AndInPlayThePauseMenuWithResumeAndTheLobby()
    {
        LoadTheLobby();
        Tap(Key.Escape, "the lobby's settings");
        Check("titled Settings, one Close in the middle, no way back to the lobby", () =>
            Menu.IsPaused && Menu.titleDisplay!.Text == PauseMenuUI.SettingsTitle && Menu.resumeLabel!.Text == PauseMenuUI.CloseText
            && !Menu.menuButton!.GameObject.ActiveSelf && Menu.titleIcon!.Sprite == Menu.settingsSprite);
        Frames(20);
        // Compares only X, within a pixel: the lone button must sit midway across the card, at any
        // height.
        Assert.True(MathF.Abs(Centre(Menu.resumeButton!).X - Centre(Card).X) < 1f, $"Close at {Centre(Menu.resumeButton!)}, card at {Centre(Card)}");
        Tap(Key.Escape, "close");
        Check("closed, still the lobby", () => !Menu.IsPaused && Lobby.IsInLobby);
        // IsPaused turns false at once while the panel stays active for its fade, so the two are
        // checked apart.
        Until("the menu has faded out", () => !Menu.panel!.ActiveSelf, 60);

        Tap(Key.Enter, "play");
        Tap(Key.Escape, "pause");
        Check("titled Paused, with Resume and the way back to the lobby", () =>
            Menu.IsPaused && Menu.titleDisplay!.Text == PauseMenuUI.PausedTitle && Menu.resumeLabel!.Text == PauseMenuUI.ResumeText
            && Menu.menuButton!.GameObject.ActiveSelf && Menu.titleIcon!.Sprite == Menu.pauseSprite);
    }

    [Fact]
    public void TheVibrationRow_ShowsOnlyWhileAPadIsConnected_AndTheCardFitsItsRows()
    {
        LoadTheLobby();
        Tap(Key.Escape, "the lobby's settings");
        Frames(20);
        Check("no pad: no vibration row, the others there", () =>
            !Row("Vibration").ActiveSelf && Row("Music").ActiveSelf && Row("Sound effects").ActiveSelf && Row("Fullscreen").ActiveSelf && Row("UI scale").ActiveSelf);
        // Taken before the pad is connected, as the base for the growth measured below.
        float without = Card.Height;

        Step("plug a pad in", () => Host.Input.GamepadConnected = true);
        Frames(2);
        // Lays out now, so that the height read next already counts the new row.
        UISystem.Of(Runtime).UpdateLayout();
        Check("the vibration row has come, the card grown by it", () => Row("Vibration").ActiveSelf);
        // One row adds its own height plus a gap of 8, with half a unit allowed for rounding.
        Assert.True(MathF.Abs(Card.Height - without - (UIWidgets.RowHeight + 8f)) < 0.5f, $"card {without} -> {Card.Height}");
    }

    [Fact]
    public void TheUIScale_IsKeptAndShownWhenTheSliderIsLetGo_NotDuringTheDrag()
    {
        LoadTheLobby();
        var hud = Ui.GetComponent<Canvas>()!;
        float before = hud.ScaleFactor;
        Tap(Key.Escape, "the lobby's settings");
        Frames(20);
        var slider = Row("UI scale").GetComponentInChildren<Slider>()!;
        var value = Row("UI scale").GetComponent<UIScaleSliderUI>()!.valueDisplay!;
        // The slider counts in steps, not per cent: position 5 is 100 %.
        Check("at 100 %", () => value.Text == "100 %" && slider.Value == 5f);

        Step("press the slider's far right end", () =>
        {
            Host.Input.MousePosition = EndOf(slider, right: true);
            Host.Input.SetMouseButton(MouseButton.Left, true);
        });
        Frames(3);
        // The label follows the drag, but the fallback of 0 shows that nothing is stored and the
        // system's scale is still 1.
        Check("dragged to 150 %, nothing kept or resized yet", () =>
            value.Text == "150 %" && Runtime.Prefs.GetInt(UIScaleSetting.PrefKey, 0) == 0 && UISystem.Of(Runtime).Scale == 1f);
        Step("let go", () => Host.Input.SetMouseButton(MouseButton.Left, false));
        Frames(2);
        // A 1280x720 window leaves the HUD room to grow to 920 canvas units tall, not to 150 %.
        Check("kept and shown: the HUD as large as the window allows", () =>
            Runtime.Prefs.GetInt(UIScaleSetting.PrefKey, 0) == 150 && UISystem.Of(Runtime).Scale == 1.5f && MathF.Abs(hud.ScaleFactor - 720f / 920f) < 1e-3f);

        // The pointer and the button are set in one step, so the press lands at the left end and
        // the release stores that value.
        Step("click the slider's left end", () =>
        {
            Host.Input.MousePosition = EndOf(slider, right: false);
            Host.Input.SetMouseButton(MouseButton.Left, true);
        });
        Frames(1);
        Step("let go", () => Host.Input.SetMouseButton(MouseButton.Left, false));
        Frames(2);
        // The preference is a whole percentage: 75 is stored, and the HUD's factor is 0.75 of the
        // one read at the start.
        Check("75 %: the HUD three quarters of its size", () =>
            Runtime.Prefs.GetInt(UIScaleSetting.PrefKey, 0) == 75 && MathF.Abs(hud.ScaleFactor - before * 0.75f) < 1e-3f && value.Text == "75 %");
    }

    /// <summary>
    /// Stored percentages become the nearest scale on offer: 130 gives 1.3, 102 falls to 1.0, and
    /// 400 and 10 stop at the ends, 1.5 and 0.75.
    /// </summary>
    [Theory]
    [InlineData(130, 1.3f)]
    [InlineData(102, 1.0f)]     // between two steps: the nearer
    [InlineData(400, 1.5f)]     // a hand-edited file: the nearest the setting offers
    [InlineData(10, 0.75f)]
    public void TheStoredScale_HoldsFromTheFirstScreen(int stored, float scale)
    {
        // A fresh host, because the preference has to be stored before the content is registered;
        // the class's own runtime is registered in its constructor.
        using var host = new HeadlessHost(new RuntimeOptions { LogOutput = TextWriter.Null });
        host.Runtime.Prefs.SetInt(UIScaleSetting.PrefKey, stored);

        GameContent.Register(host.Runtime);

        // Read right after registration with no scene loaded, so the scale is in place before
        // anything is drawn; compared to three decimals.
        Assert.Equal(scale, UISystem.Of(host.Runtime).Scale, 3);
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their mean is the centre: (100, 50) and (300,
    /// 90) give (200, 70).
    /// </summary>
    static Vector2 Centre(Component element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        return (corners[0] + corners[2]) / 2f;
    }

    /// <summary>
    /// A point 2 pixels inside the chosen end, at mid height, so the press still lands on the
    /// slider: edges at 100 and 300 give 102 or 298.
    /// </summary>
    static Vector2 EndOf(Slider slider, bool right)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        slider.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        return new Vector2(right ? corners[2].X - 2f : corners[0].X + 2f, middle.Y);
    }
}
