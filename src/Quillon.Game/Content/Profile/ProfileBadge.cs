/*
 * Builds the node of the lobby's profile button, with a picture on the left and the name and a
 * hint on the right. ProfileDisplayUI holds the picture and the name field and fills them when
 * UpdateInfo is called. The node is returned unbuilt and without a click action: ProfileContent
 * finds the button through the display component and adds the listener that opens the name card.
 */
using System.Numerics;
using Quillon.Content.Hud;
using Quillon.Content.ItemIcons;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.Profile;

namespace Quillon.Content.Profile;

/// <summary>
/// The lobby's profile badge: a round avatar (the worn hair's picture) and the name, the whole
/// badge a button that opens the name field.
/// </summary>
internal static class ProfileBadge
{
    public const string NodeName = "Profile";
    public const string RenameHint = "Tap to rename";
    public const float Width = 340f;
    public const float Height = 120f;
    public static readonly Vector2 Size = new(Width, Height);
    public const Key RenameKey = Key.N;
    public const GamepadButton RenamePad = GamepadButton.West;

    const float Inset = 12f;
    /// <summary>
    /// 120 - 2 * 12 = 96, so the disc keeps the same inset above and below.
    /// </summary>
    const float AvatarSize = Height - 2f * Inset;   // canvas units, the avatar disc's diameter
    /// <summary>
    /// 96 + 2 * 12 = 120: one inset left of the disc and one between disc and text. The name then
    /// has 340 - 120 - 12 = 208 units, and a longer one ends in an ellipsis.
    /// </summary>
    const float TextLeft = AvatarSize + 2f * Inset;

    public static UINode Node()
    {
        var button = new Button();
        var avatar = new Image { PreserveAspect = true, RaycastTarget = false };
        var name = new Label { FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false, Overflow = TextOverflow.Ellipsis };
        // Used only to show the name. It is read-only and not interactable, so typing happens on
        // the name card and the badge's own button handles the press.
        var field = new InputField { TextComponent = name, ReadOnly = true, CharacterLimit = PlayerNameRules.MaxLength, Interactable = false };
        var display = new ProfileDisplayUI { avatarDisplay = avatar, nameDisplay = field, spriteSource = static display => ItemIconAtlas.Shared.Find(display) };
        var node = new UINode(NodeName)
        {
            Components = { new Image().Panelled(UIStyle.White, UIStyle.WhiteRim, UIStyle.ButtonRadius), button, display, new App.ClickSound() },
            Children =
            {
                new UINode("Avatar")
                {
                    // A corner radius of half the size, 48 of 96, turns the square panel into a
                    // disc.
                    Components = { new Image().Panelled(UIStyle.Well, UIStyle.WhiteRim, AvatarSize / 2f) },
                    Children = { new UINode("Picture") { Components = { avatar } }.Fill(6f, 6f, 6f, 6f) },
                }.At(new Vector2(0f, 0.5f), new Vector2(AvatarSize), new Vector2(Inset, 0f), new Vector2(0f, 0.5f)),
                new UINode("Name") { Components = { field }, Children = { new UINode("Text") { Components = { name } }.Fill() } }
                    .At(new Vector2(0f, 1f), new Vector2(Width - TextLeft - Inset, 48f), new Vector2(TextLeft, -18f), new Vector2(0f, 1f)),
                new UINode("Hint") { Components = { new Label { Text = RenameHint, FontSize = UIStyle.SizeSmall, Color = UIStyle.MutedText, Alignment = TextAlignment.Left, Wrap = false } } }
                    .At(new Vector2(0f, 0f), new Vector2(Width - TextLeft - Inset, 34f), new Vector2(TextLeft, 18f), new Vector2(0f, 0f)),
            },
        };
        return node.Keys(button, RenameKey, RenamePad);
    }
}
