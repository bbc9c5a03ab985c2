/*
 * Builds the collect prompt as a hidden card on its own canvas, tied to the pickup's transform by
 * a WorldOverlay. The card carries a PickupPromptView, which fills in the icon and title from the
 * item's current skill when the card is enabled. Build wires no click handler; it returns the
 * card's object and its button, which PickupContent stores on the item.
 */
using System.Numerics;
using Quillon.App.Prompts;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.Pickups;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Content.Pickups;

/// <summary>
/// The collect prompt over the pickup: a card with the skill's icon and name, what it gives, and
/// "Collect" with a video mark (E, pad A). It hangs above the pickup on the screen while the
/// player stands in it.
/// </summary>
public static class PickupPrompt
{
    public const string CanvasName = "Pickup prompt";
    public const string Gain = "+1 charge, free with a video";
    public const string CollectText = "Collect";
    public const int SortOrder = 120;

    const float CardWidth = 560f;
    const float CardHeight = 268f;
    /// <summary>
    /// Also the gap between icon and text: the title starts at 2 * 24 + 104 = 152 and is 560 - 104
    /// - 72 = 384 wide, so it ends at 536, one inset from the right edge.
    /// </summary>
    const float Inset = 24f;
    const float IconSize = 104f;
    const float ButtonWidth = 300f;
    const float RaiseAbovePickup = 2.5f;     // m
    const float MaxDistance = 40f;           // m

    /// <summary>
    /// Other skills show their enum name as it stands, so a name of several words needs its own
    /// case here.
    /// </summary>
    public static string NameOf(SkillType skill) => skill switch
    {
        SkillType.TimeReversal => "Time reversal",
        _ => skill.ToString(),
    };

    /// <summary>Builds the canvas with the hidden prompt; the prompt's button is the one to wire.</summary>
    public static (GameObject Element, Button Collect) Build(ObbyItem item)
    {
        // Made ahead of the tree because the card's nodes and the view must hold the same two
        // objects; both stay without content until the view is enabled.
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        var title = new Label { FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false };
        var collectNode = UIWidgets.Button(CollectText, ButtonStyle.Go, out var collect, Key.E, GamepadButton.South, ButtonWidth);
        if (collectNode.Children[0].Components[0] is Label caption)
        {
            caption.SpriteAtlas = PromptIcons.Atlas.Sprites;
            // The tag picks the sprite by the number of IconId.Video, so the atlas order has to
            // agree with the enum.
            caption.Text = $"<sprite index={(int)IconId.Video}> {CollectText}";
        }
        // Starts inactive. The skill is read on enable only, so the item's current skill must be
        // set before the card is activated.
        var card = new UINode("Prompt")
        {
            Active = false,
            Rect = { SizeDelta = new Vector2(CardWidth, CardHeight), Pivot = new Vector2(0.5f, 0f) },
            Components =
            {
                new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim),
                new WorldOverlay { Target = item.Transform, Offset = new Vector3(0f, RaiseAbovePickup, 0f), MaxDistance = MaxDistance },
                new PickupPromptView { item = item, icon = icon, title = title },
            },
            Children =
            {
                new UINode("Icon") { Components = { icon } }
                    .At(new Vector2(0f, 1f), new Vector2(IconSize, IconSize), new Vector2(Inset, -Inset)),
                new UINode("Title") { Components = { title } }
                    .At(new Vector2(0f, 1f), new Vector2(CardWidth - IconSize - 3 * Inset, 56f), new Vector2(2 * Inset + IconSize, -Inset - 4f)),
                new UINode("Gain") { Components = { new Label { Text = Gain, FontSize = UIStyle.SizeSmall, Color = UIStyle.MutedText, Alignment = TextAlignment.Left, Wrap = false } } }
                    .At(new Vector2(0f, 1f), new Vector2(CardWidth - IconSize - 3 * Inset, 40f), new Vector2(2 * Inset + IconSize, -Inset - 62f)),
                collectNode.At(new Vector2(0.5f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(0f, Inset)),
            },
        };
        var canvas = UINode.Canvas(CanvasName, SortOrder);
        canvas.Children.Add(card);
        canvas.Build(null);
        return (card.Rect.GameObject, collect);
    }
}
