/*
 * Turns an existing slot object into a working skip button. Dress hangs an icon, a label and a
 * key-bound button under the slot, then names and activates the slot and returns the component
 * that handles the skip. A null slot throws before anything is built, while a null course is
 * passed on as it is.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.Course;
using Quillon.Obby.UI.Revive;

namespace Quillon.Content.Revive;

/// <summary>The info bar's skip slot made into the rewarded skip: a video icon, "Skip" and its key.</summary>
internal static class SkipButtonLook
{
    public const string Text = "Skip";
    public const Key SkipKey = Key.K;
    const float IconSize = 44f;

    public static SkipStageBtn Dress(GameObject slot, ObbyManager? course)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var button = new Button();
        var node = new UINode("Skip") { Components = { button, new ClickSound() } }.Fill().Keys(button, SkipKey, GamepadButton.DpadDown);
        node.Children.Add(HudArt.IconNode("Video", IconId.Video, IconSize, new Vector2(0f, 0.5f), new Vector2(8f, 0f)));
        node.Children.Add(new UINode("Label")
        {
            Components = { new Label { Text = Text, FontSize = UIStyle.SizeSmall, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } },
        }.Fill(IconSize + 4f, 0f, 6f, 0f));
        // Build runs first because the next line reaches the new object through button.GameObject
        // to attach the SkipStageBtn there.
        node.Build(slot.Transform);
        var skip = button.GameObject.AddComponent(new SkipStageBtn { button = button, course = course });
        slot.Name = "Skip stage";
        slot.SetActive(true);
        return skip;
    }
}
