using System.Numerics;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.UI;

namespace Quillon.Content.Hud;

/// <summary>
/// The HUD's look: the one icon atlas (drawn once per process and shared, as pictures never
/// change), round buttons in the house style, text with a soft shadow for use over the 3D view,
/// and the key caps every on-screen button carries.
/// </summary>
internal static class HudArt
{
    public const float IconShare = 0.62f;           // of a round button's size taken by its icon
    public static readonly Color TextShadow = new(0.08f, 0.1f, 0.3f, 0.5f);
    public static readonly Vector2 TextShadowOffset = new(0f, -4f);
    public static readonly Color CoverShade = new(0.08f, 0.1f, 0.22f, 0.55f);
    public static readonly Color Glow = Color.FromHex("#FFE14D");

    static readonly Lazy<IconAtlas> _atlas = new(() => IconAtlas.Build());

    public static IconAtlas Atlas => _atlas.Value;

    public static Sprite Icon(IconId id) => Atlas[id];

    /// <summary>A white disc to tint: covers, rings, the stick.</summary>
    public static readonly Sprite Disc = Sprite.Whole(UITextures.Rounded);

    public static Image IconImage(IconId id) => new() { Sprite = Icon(id), PreserveAspect = true, RaycastTarget = false };

    public static UINode IconNode(string name, IconId id, float size, Vector2 anchor, Vector2 position = default) =>
        new UINode(name) { Components = { IconImage(id) } }.At(anchor, new Vector2(size), position);

    /// <summary>A label that reads over the game: white, bold, with a shadow.</summary>
    public static Label ShadowText(string text, float size, TextAlignment alignment = TextAlignment.Center) => new()
    {
        Text = text, FontSize = size, Bold = true, Color = UIStyle.LightText, Alignment = alignment, Wrap = false,
        ShadowColor = TextShadow, ShadowOffset = TextShadowOffset,
    };

    /// <summary>A round button of the look with an icon in its middle; the button is on the returned node.</summary>
    public static UINode RoundButton(string name, IconId icon, float size, Color fill, Color rim, out Button button, out Image face)
    {
        face = new Image().Panelled(fill, rim, size / 2f);
        button = new Button { ShowKeyCaps = false };
        return new UINode(name)
        {
            Rect = { SizeDelta = new Vector2(size) },
            Components = { face, button },
            Children = { IconNode("Icon", icon, size * IconShare, new Vector2(0.5f)) },
        };
    }

    /// <summary>
    /// Puts the HUD's own key caps on a button (the keyboard key, and the pad button when the pad
    /// was used last) in place of the toolkit's, and gives the button those keys.
    /// </summary>
    public static UINode Keys(this UINode node, Button button, Key key, GamepadButton? pad, bool round = false)
    {
        button.ShowKeyCaps = false;
        button.Key = key;
        button.PadButton = pad;
        node.Components.Add(new HudKeyCaps { key = key, pad = pad, round = round });
        return node;
    }

    /// <summary>Caps for a button that holds an input action: its bindings, plus a pad button the action lacks.</summary>
    public static UINode ActionKeys(this UINode node, Button button, InputAction? action, GamepadButton? extraPad = null)
    {
        button.ShowKeyCaps = false;
        button.Action = action;
        node.Components.Add(new HudKeyCaps { action = action, pad = extraPad, round = true });
        return node;
    }

    public static Image Filled(Color color, FillMethod method, int origin, float radius = 0f) => new()
    {
        Color = color, Type = ImageType.Filled, FillMethod = method, FillOrigin = origin, CornerRadius = radius, RaycastTarget = false,
    };

    /// <summary>A hidden full-screen panel: a dim that catches every click, and the card popping in on it.</summary>
    public static UINode DimmedPanel(string name, UINode card)
    {
        var group = new CanvasGroup();
        return new UINode(name)
        {
            Active = false,
            Components = { new Image { Color = UIStyle.Dim }, group, new PanelPop { group = group, card = card.Rect } },
            Children = { card },
        }.Fill();
    }
}
