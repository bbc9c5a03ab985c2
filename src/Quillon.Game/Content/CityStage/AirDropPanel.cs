using System.Numerics;
using Quillon.Content.Hud;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using LastInputDevice = Quillon.Obby.UI.LastInputDevice;

namespace Quillon.Content.CityStage;

/// <summary>
/// The first drop's card of what the keys do on foot, each row with its key caps and, while the
/// pad is in use, its pad buttons, as the HUD shows them; "Got it" (Enter or A) closes it. The
/// returned button sits right under the panel's root, which is what shows and hides.
/// </summary>
internal static class AirDropPanel
{
    public const string Title = "On foot";
    public const string CloseText = "Got it";
    public const int SortOrder = 60;           // over the HUD and its menus, under the loading cover

    const float CardWidth = 1080f;
    const float CardInset = 48f;
    const float TitleHeight = 72f;
    const float RowHeight = 64f;
    const float KeysWidth = 300f;
    const float PadsWidth = 150f;
    const float CapHeight = 52f;
    const float CapGap = 8f;
    const float CapPadding = 14f;
    const float CapTextSize = 28f;
    const float CharWidth = 17f;               // of the cap's bold text at its size, to size a cap to its word
    const float ButtonWidth = 320f;
    const float ButtonGap = 36f;               // between the card and the button under it

    // What each row does, with its keys and pad buttons.
    static readonly (string Does, string[] Keys, GamepadButton[] Pads)[] _rows =
    [
        ("Move (Shift runs)", ["W", "A", "S", "D"], [GamepadButton.LeftStick]),
        ("Jump, again for a double jump; high up, glide", ["Space"], [GamepadButton.West]),
        ("Grappling hook: get it ready, then throw", ["F", "X"], [GamepadButton.North, GamepadButton.East]),
        ("Aim", ["Z"], [GamepadButton.LeftTrigger]),
        ("Fire", ["Left click"], [GamepadButton.RightTrigger]),
    ];

    public static Button Build()
    {
        var close = UIWidgets.Button(CloseText, ButtonStyle.Go, out var button, width: ButtonWidth).Keys(button, Key.Enter, GamepadButton.South);
        var rows = new UINode("Rows") { Components = { new VerticalLayout { Spacing = 14f, StretchChildren = true, FitToContent = true } } };
        var padColumn = new List<UINode>();
        foreach (var (does, keys, pads) in _rows) rows.Children.Add(Row(does, keys, pads, padColumn));
        var header = new UINode("Title")
        {
            Rect = { SizeDelta = new Vector2(0f, TitleHeight) },
            Components = { new Label { Text = Title, FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false } },
        };
        var card = new UINode("Card")
        {
            Components =
            {
                new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim),
                new VerticalLayout { Padding = Padding.All(CardInset), Spacing = 24f, StretchChildren = true, FitToContent = true },
            },
            Children = { header, rows },
        }.At(new Vector2(0.5f), new Vector2(CardWidth, 0f));

        // The card with the button under it, both right under the root.
        var root = HudArt.DimmedPanel("Controls panel", card);
        var padCaps = new PadCaps();
        root.Components.AddRange([new VerticalLayout { Spacing = ButtonGap, ChildAlignment = TextAlignment.Center }, padCaps]);
        root.Children.Add(close.At(new Vector2(0.5f), new Vector2(ButtonWidth, UIStyle.ButtonHeight)));
        var canvas = ObbyHud.Canvas("Air drop panel", SortOrder);
        canvas.Children.Add(root);
        canvas.Build(null);
        foreach (var node in padColumn) padCaps.caps.Add(node.Rect.GameObject);
        return button;
    }

    static UINode Row(string does, string[] keys, GamepadButton[] pads, List<UINode> padColumn)
    {
        var keyCaps = Caps("Keys", KeysWidth);
        foreach (var k in keys) keyCaps.Children.Add(Cap(k, UIStyle.KeyCap, round: false));
        var padCaps = Caps("Pad buttons", PadsWidth);
        foreach (var p in pads) padCaps.Children.Add(Cap(KeyNames.Of(p), UIStyle.PadColor(p), round: true));
        padColumn.Add(padCaps);
        return new UINode(does)
        {
            Rect = { SizeDelta = new Vector2(0f, RowHeight) },
            Children =
            {
                keyCaps.At(new Vector2(0f, 0.5f), new Vector2(KeysWidth, RowHeight), pivot: new Vector2(0f, 0.5f)),
                padCaps.At(new Vector2(0f, 0.5f), new Vector2(PadsWidth, RowHeight), new Vector2(KeysWidth + 16f, 0f), new Vector2(0f, 0.5f)),
                new UINode("Does") { Components = { new Label { Text = does, FontSize = UIStyle.SizeBody, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false, Overflow = TextOverflow.Shrink } } }
                    .Fill(KeysWidth + PadsWidth + 40f, 0f, 0f, 0f),
            },
        };
    }

    static UINode Caps(string name, float width) => new(name)
    {
        Rect = { SizeDelta = new Vector2(width, RowHeight) },
        Components = { new HorizontalLayout { Spacing = CapGap, ChildAlignment = TextAlignment.Left } },
    };

    static UINode Cap(string text, Color fill, bool round)
    {
        float width = MathF.Max(CapHeight, text.Length * CharWidth + 2 * CapPadding);
        return new UINode(text)
        {
            Rect = { SizeDelta = new Vector2(round ? CapHeight : width, CapHeight) },
            Components = { new Image { Color = fill, CornerRadius = round ? CapHeight / 2f : 10f, OutlineColor = UIStyle.KeyCapRim, OutlineWidth = 2.5f, RaycastTarget = false } },
            Children =
            {
                new UINode("Text") { Components = { new Label { Text = text, FontSize = CapTextSize, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false, RichText = false } } }.Fill(),
            },
        };
    }

    /// <summary>Shows the rows' pad buttons only while the pad is the device used last, as the HUD's caps do.</summary>
    sealed class PadCaps : Component
    {
        public readonly List<GameObject> caps = [];

        protected override void LateUpdate()
        {
            bool show = LastInputDevice.PadInUse;
            foreach (var cap in caps)
                if (cap.ActiveSelf != show) cap.SetActive(show);
        }
    }
}
