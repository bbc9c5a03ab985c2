/*
 * Builds two gallery panels, one of buttons and one of settings, and wires their controls to
 * labels that show the result. Each method creates its labels first, lets the widget helpers
 * return the live controls through out parameters, then attaches handlers that write to those
 * labels. The handlers keep their state in captured locals, so the class itself holds none. The
 * caller supplies each panel's place and size, and the jump action that the last button drives.
 */
using System.Globalization;
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using static Quillon.Content.UiGallery.GalleryPanels;

namespace Quillon.Content.UiGallery;

/// <summary>The buttons in the look's four styles with their key caps, a disabled one, and the settings switches and slider.</summary>
internal static class GalleryControls
{
    const float ButtonWidth = 236f;
    const float ButtonHeight = 80f;
    const float ButtonGap = 24f;

    /// <summary>Four styles with their key caps, a locked one, and one that holds the jump action while pressed.</summary>
    public static UINode Buttons(float x, float y, float width, float height, InputAction jump)
    {
        var panel = Panel("Buttons", x, y, width, height);
        // Captured by the four click handlers below, so they share one running total for this
        // panel.
        int clicks = 0;
        var count = new Label { Text = "Clicks: 0", FontSize = UIStyle.SizeSmall, Bold = true, Color = UIStyle.MutedText, Alignment = TextAlignment.Right, Wrap = false };
        var held = new Label { FontSize = UIStyle.SizeSmall, Bold = true, Color = UIStyle.GreenRim, Alignment = TextAlignment.Right, Wrap = false };
        var column = new UINode("Column")
        {
            Components = { new GridLayout { CellSize = new Vector2(ButtonWidth, ButtonHeight), Spacing = new Vector2(ButtonGap, ButtonGap), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 2 } },
            Children =
            {
                UIWidgets.Button("Play", ButtonStyle.Primary, out var play, Key.Enter, GamepadButton.South, ButtonWidth, ButtonHeight),
                UIWidgets.Button("Claim", ButtonStyle.Go, out var claim, Key.C, GamepadButton.North, ButtonWidth, ButtonHeight),
                UIWidgets.Button("Settings", ButtonStyle.Secondary, out var settings, Key.S, GamepadButton.West, ButtonWidth, ButtonHeight),
                UIWidgets.Button("Quit", ButtonStyle.Danger, out var quit, Key.Q, GamepadButton.East, ButtonWidth, ButtonHeight),
                UIWidgets.Button("Locked", ButtonStyle.Secondary, out var locked, Key.L, null, ButtonWidth, ButtonHeight),
                UIWidgets.Button("Jump", ButtonStyle.Go, out var hold, width: ButtonWidth, height: ButtonHeight),
            },
        };
        hold.Action = jump;
        // The label listens to the action and not to the button, so a jump started by another
        // input shows here too.
        jump.Started += _ => held.Text = "Jumping!";
        jump.Canceled += _ => held.Text = "";
        // It is also left out of the click loop below, so it has no handler that would change the
        // count.
        locked.Interactable = false;
        // The loop variables are new on each pass, so each handler keeps its own name while adding
        // to the shared count.
        foreach (var (button, name) in new[] { (play, "Play"), (claim, "Claim"), (settings, "Settings"), (quit, "Quit") })
        {
            button.OnClick.AddListener(() =>
            {
                clicks++;
                count.Text = string.Create(CultureInfo.InvariantCulture, $"{name} · clicks: {clicks}");
            });
        }
        // Six buttons in two columns make three rows: 3 * 80 + 2 * 24 = 288 high. Another pair of
        // buttons needs the row count here raised.
        panel.Children.Add(At(column, Inset, Inset + TitleHeight + 8f, width - 2 * Inset, 3 * ButtonHeight + 2 * ButtonGap));
        panel.Children.Add(At(new UINode("Clicks") { Components = { count } }, width / 2f, Inset - 4f, width / 2f - Inset, 30f));
        // Starts where the 30-high click label ends, so the two lines stack in the right half of
        // the panel's heading.
        panel.Children.Add(At(new UINode("Held") { Components = { held } }, width / 2f, Inset + 26f, width / 2f - Inset, 30f));
        return panel;
    }

    public static UINode Settings(float x, float y, float width, float height)
    {
        var panel = Panel("Settings", x, y, width, height);
        float rowWidth = width - 2 * Inset;
        // The text is written by hand to match the slider's starting 0.75, because the listener
        // below only runs on later changes.
        var volume = new Label { Text = "Volume 75%", FontSize = UIStyle.SizeSmall, Color = UIStyle.MutedText, Bold = true };
        var column = new UINode("Column")
        {
            Components = { new VerticalLayout { StretchChildren = true } },
            Children =
            {
                UIWidgets.Switch("Music", true, out _, rowWidth),
                UIWidgets.Switch("Sound effects", true, out _, rowWidth),
                UIWidgets.Switch("Vibration", false, out _, rowWidth),
                UIWidgets.Slider(out var slider, 0.75f, rowWidth),
            },
        };
        // The slider's value is a fraction, so 0.5 reads "Volume 50%"; the invariant culture keeps
        // the format the same on every system.
        slider.OnValueChanged.AddListener(v => volume.Text = string.Create(CultureInfo.InvariantCulture, $"Volume {v * 100f:0}%"));
        panel.Children.Add(At(column, Inset, Inset + TitleHeight, rowWidth, 4 * UIWidgets.RowHeight));
        panel.Children.Add(At(new UINode("Volume") { Components = { volume } }, Inset, Inset + TitleHeight + 4 * UIWidgets.RowHeight, rowWidth, 32f));
        return panel;
    }
}
