/*
 * Builds ready-wired controls as trees of nodes. Each method creates the components first, because
 * a control needs direct references to the graphics and rects it drives, then places those same
 * objects in the nested nodes. The caller gets the root node to place, and for most controls an
 * out parameter to bind or adjust. Nothing is kept between calls, and the size constants are
 * shared so that insets and corner radii stay in step.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Engine.UI;

/// <summary>
/// The look's standard controls as node trees, ready to drop into a screen's <see cref="UINode.Children"/>.
/// Each hands back the control it built so the screen can bind it to its state. Sizes are set on
/// the returned node's rect (a layout group may take them over).
/// </summary>
public static class UIWidgets
{
    public const float RowHeight = 72f;
    const float TextInset = 22f;
    const float SwitchWidth = 104f;
    const float SwitchHeight = 56f;
    /// <summary>
    /// The switch height leaves (56 - 46) / 2 = 5 units above and below the knob, matching the
    /// 5-unit side insets of the knob area; change them together to keep the gap even.
    /// </summary>
    const float KnobSize = 46f;
    const float TrackHeight = 18f;
    const float HandleSize = 48f;

    public static UINode Text(string text, out Label label, float size = UIStyle.SizeBody, Color? color = null, bool bold = false,
        TextAlignment alignment = TextAlignment.Left)
    {
        // A null colour selects the dark text, since a Color value cannot be a compile-time
        // default argument.
        label = new Label { Text = text, FontSize = size, Color = color ?? UIStyle.DarkText, Bold = bold, Alignment = alignment };
        return new UINode("Text") { Components = { label } };
    }

    public static UINode Panel(string name, Color fill, Color rim, Vector2 size) => new(name)
    {
        Rect = { SizeDelta = size },
        Components = { new Image().Panelled(fill, rim) },
    };

    /// <summary>A rounded button in a style of the look, its text centred, its key and pad caps on its corner.</summary>
    public static UINode Button(string text, ButtonStyle style, out Button button, Key key = Key.None, GamepadButton? pad = null,
        float width = 380f, float height = UIStyle.ButtonHeight)
    {
        var (fill, rim, ink) = UIStyle.Colors(style);
        // Only the bindings are handed over here; no cap node is part of this tree.
        button = new Button { Key = key, PadButton = pad };
        return new UINode(text)
        {
            Rect = { SizeDelta = new Vector2(width, height) },
            Components = { new Image().Panelled(fill, rim, UIStyle.ButtonRadius), button },
            Children =
            {
                new UINode("Label")
                {
                    // The text stays on one line and shrinks when too long: at the default width
                    // it has 380 - 2 * 22 = 336 units.
                    Components = { new Label { Text = text, FontSize = UIStyle.SizeBody, Bold = true, Color = ink, Alignment = TextAlignment.Center, Wrap = false, Overflow = TextOverflow.Shrink } },
                }.Fill(TextInset, 0f, TextInset, 0f),
            },
        };
    }

    /// <summary>A labelled row with a switch at its right end.</summary>
    public static UINode Switch(string text, bool isOn, out Toggle toggle, float width = 480f)
    {
        // The toggle shows and hides this image, so the same instance must go into the "Lit" node
        // below. It takes no raycasts, as it lies over the track.
        var lit = new Image { Color = UIStyle.Green, CornerRadius = SwitchHeight / 2f, RaycastTarget = false };
        // Toggle moves the knob by setting its anchors and pivot to one end, so a zero anchored
        // position keeps it flush there. The area is 104 - 10 = 94 wide, which gives a 46-unit
        // knob 48 units of travel.
        var knob = new UINode("Knob")
        {
            Rect = { SizeDelta = new Vector2(KnobSize, KnobSize), AnchoredPosition = Vector2.Zero },
            Components = { new Image { Color = UIStyle.White, CornerRadius = KnobSize / 2f, OutlineColor = UIStyle.WhiteRim, OutlineWidth = 2f, RaycastTarget = false } },
        };
        var track = new Image().Panelled(UIStyle.Well, UIStyle.WhiteRim, SwitchHeight / 2f);
        // Must follow Panelled, so that the track ends up with a clear shadow.
        track.ShadowColor = Color.Clear;
        // The target is named explicitly because Awake would otherwise pick the graphic on the
        // toggle's own object, the transparent row image, where a tint would not show.
        toggle = new Toggle { TargetGraphic = track, Graphic = lit, Knob = knob.Rect };
        // The setters above have already shown the off state, so passing false changes nothing
        // here, while true lights the track and moves the knob.
        toggle.SetIsOnWithoutNotify(isOn);
        // The toggle sits on the whole row, whose transparent Image gives it a graphic to hit
        // beyond the track. The label stops 104 + 12 units from the right end, leaving a 12-unit
        // gap before the switch.
        return new UINode(text)
        {
            Rect = { SizeDelta = new Vector2(width, RowHeight) },
            Components = { new Image { Color = Color.Clear }, toggle },
            Children =
            {
                new UINode("Label") { Components = { new Label { Text = text, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false } } }
                    .Fill(0f, 0f, SwitchWidth + 12f, 0f),
                new UINode("Track")
                {
                    Components = { track },
                    Children =
                    {
                        new UINode("Lit") { Components = { lit } }.Fill(),
                        new UINode("Knob area") { Children = { knob } }.Fill(5f, 0f, 5f, 0f),
                    },
                }.At(new Vector2(1f, 0.5f), new Vector2(SwitchWidth, SwitchHeight)),
            },
        };
    }

    /// <summary>A horizontal slider: a rounded track filling green up to the value, and a round handle.</summary>
    public static UINode Slider(out Slider slider, float value = 0.5f, float width = 480f)
    {
        var fill = new UINode("Fill") { Components = { new Image { Color = UIStyle.Green, CornerRadius = TrackHeight / 2f, RaycastTarget = false } } };
        // The height is 0 because the handle stretches to its area, which is 72 - 2 * 12 = 48
        // tall; with a width of 48 and a radius of 24 that makes a disc.
        var handle = new UINode("Handle")
        {
            Rect = { SizeDelta = new Vector2(HandleSize, 0f) },
            Components = { new Image().Panelled(UIStyle.White, UIStyle.WhiteRim, HandleSize / 2f) },
        };
        // These setters place both rects at once. Slider's Awake places them again, which matters
        // because fill.Fill() is called after this.
        slider = new Slider { FillRect = fill.Rect, HandleRect = handle.Rect };
        // The limits are still 0 and 1 here, so a value of 30 would be stored as 1. For another
        // range, set the limits on the returned slider first and its value afterwards.
        slider.SetValueWithoutNotify(value);
        var track = new Image { Color = UIStyle.Well, CornerRadius = TrackHeight / 2f, OutlineColor = UIStyle.WhiteRim, OutlineWidth = 2f };
        // Track and handle area share the same 24-unit side insets, so a fraction means the same
        // place on both: 480 - 48 = 432 units of travel. Vertically the track is inset by (72 -
        // 18) / 2 = 27.
        return new UINode("Slider")
        {
            Rect = { SizeDelta = new Vector2(width, RowHeight) },
            Components = { new Image { Color = Color.Clear }, slider },
            Children =
            {
                new UINode("Track") { Components = { track }, Children = { fill.Fill() } }
                    .Fill(HandleSize / 2f, (RowHeight - TrackHeight) / 2f, HandleSize / 2f, (RowHeight - TrackHeight) / 2f),
                new UINode("Handle area") { Children = { handle } }.Fill(HandleSize / 2f, (RowHeight - HandleSize) / 2f, HandleSize / 2f, (RowHeight - HandleSize) / 2f),
            },
        };
    }

    /// <summary>A white rounded text box with a muted placeholder.</summary>
    public static UINode InputField(string placeholder, out InputField field, int characterLimit = 16, float width = 480f)
    {
        var text = new Label { FontSize = UIStyle.SizeBody, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false, Overflow = TextOverflow.Clip };
        // Rich text is off so that any markup in the placeholder is shown as written.
        var hint = new Label { Text = placeholder, RichText = false, FontSize = UIStyle.SizeBody, Color = UIStyle.MutedText, Alignment = TextAlignment.Left, Wrap = false };
        field = new InputField { TextComponent = text, Placeholder = hint, CharacterLimit = characterLimit };
        // Both labels have identical insets, so typed text starts where the placeholder did.
        return new UINode("Input field")
        {
            Rect = { SizeDelta = new Vector2(width, RowHeight + 8f) },
            Components = { new Image().Panelled(UIStyle.White, UIStyle.WhiteRim, 18f), field },
            Children =
            {
                new UINode("Placeholder") { Components = { hint } }.Fill(TextInset, 0f, TextInset, 0f),
                new UINode("Text") { Components = { text } }.Fill(TextInset, 0f, TextInset, 0f),
            },
        };
    }

    /// <summary>
    /// A vertical scrolling list. Rows go into <paramref name="content"/>'s children before the tree is
    /// built, or under its rect afterwards; the content grows to fit them.
    /// </summary>
    public static UINode ScrollList(out ScrollView scroll, out UINode content, float spacing = 10f, float inset = 12f)
    {
        // Anchored across the viewport's top edge with its pivot there, the content takes the
        // viewport's width and grows downwards as rows are added, so the top row stays put. Its
        // height comes from FitToContent, hence the zero size.
        var contentNode = new UINode("Content")
        {
            Rect = { AnchorMin = new Vector2(0f, 1f), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1f), SizeDelta = Vector2.Zero },
            Components = { new VerticalLayout { Spacing = spacing, StretchChildren = true, FitToContent = true, Padding = Padding.All(inset) } },
        };
        // The content must be a direct child of the viewport, because ScrollView reads its local
        // position as lying in the viewport's space.
        var viewport = new UINode("Viewport") { Components = { new Image { Color = Color.Clear } }, Children = { contentNode } }.Fill(4f, 4f, 4f, 4f);
        content = contentNode;
        // Assigning Viewport adds a clipping mask only if the rect is alive; ScrollView's Awake
        // assigns it again, so the mask does not depend on the tree being built by now.
        scroll = new ScrollView { Content = contentNode.Rect, Viewport = viewport.Rect };
        // No size is set on this node, so the caller or a layout group has to give the list its
        // extent.
        return new UINode("Scroll list")
        {
            Components = { new Image { Color = UIStyle.Well, CornerRadius = 20f, OutlineColor = UIStyle.WhiteRim, OutlineWidth = 2f }, scroll },
            Children = { viewport },
        };
    }
}
