using System.Numerics;
using Quillon.App;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.Course;
using Quillon.Obby.UI;
using Quillon.Obby.UI.Revive;

namespace Quillon.Content.Revive;

/// <summary>
/// The info bar's skip slot made into the rewarded skip: a video icon, "Skip" and its key caps. A
/// click is the choice of the video; the key and the pad button press a second, unseen button on
/// it, which asks first.
/// </summary>
internal static class SkipButtonLook
{
    public const string Text = "Skip";
    public const Key SkipKey = Key.K;
    public const GamepadButton SkipPad = GamepadButton.DpadDown;
    const float IconSize = 44f;

    public static SkipStageBtn Dress(GameObject slot, ObbyManager? course)
    {
        ArgumentNullException.ThrowIfNull(slot);
        // The slot's face tints as it is pressed; the clear image over it is what the pointer hits,
        // so the click reaches this button rather than the slot beneath it.
        var button = new Button { ShowKeyCaps = false, TargetGraphic = slot.GetComponent<Image>() };
        var keyButton = new Button { ShowKeyCaps = false, Key = SkipKey, PadButton = SkipPad };
        var node = new UINode("Skip") { Components = { new Image { Color = Color.Clear }, button, new ClickSound(), new HudKeyCaps { key = SkipKey, pad = SkipPad } } }.Fill();
        node.Children.Add(new UINode("Skip key") { Components = { keyButton } }.Fill());
        node.Children.Add(HudArt.IconNode("Video", IconId.Video, IconSize, new Vector2(0f, 0.5f), new Vector2(8f, 0f)));
        node.Children.Add(new UINode("Label")
        {
            Components = { new Label { Text = Text, FontSize = UIStyle.SizeSmall, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } },
        }.Fill(IconSize + 4f, 0f, 6f, 0f));
        node.Build(slot.Transform);
        var skip = button.GameObject.AddComponent(new SkipStageBtn { button = button, keyButton = keyButton, course = course });
        slot.Name = "Skip stage";
        slot.SetActive(true);
        return skip;
    }
}
