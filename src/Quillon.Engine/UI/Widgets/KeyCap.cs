using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

/// <summary>
/// A small cap naming a key or a gamepad button, hung on a control's top-right corner and sticking
/// out past it a little. A key's cap is a dark rounded key; a pad button's is a disc in its colour.
/// </summary>
public sealed class KeyCap : UIBehaviour
{
    public const float Height = 40f;
    const float TextSize = 24f;
    const float SidePadding = 10f;
    const float Overhang = 10f;   // how far it sticks out past the corner
    const float Gap = 6f;

    Label? label;

    public string Text => label?.Text ?? "";

    public float Width => RectTransform.SizeDelta.X;

    /// <summary>Adds a cap under <paramref name="owner"/>, <paramref name="along"/> units left of the corner position.</summary>
    public static KeyCap Create(RectTransform owner, string name, string text, Color fill, Color rim, bool round, float along)
    {
        var obj = new GameObject(owner.Runtime, name, owner.Transform);
        var rect = obj.AddComponent(new RectTransform { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One });
        obj.AddComponent(new Image
        {
            Color = fill, CornerRadius = round ? Height / 2f : 9f, OutlineColor = rim, OutlineWidth = 2.5f,
            ShadowColor = UIStyle.Shadow, ShadowSoftness = 6f, ShadowOffset = new Vector2(0f, -3f), RaycastTarget = false,
        });
        var cap = obj.AddComponent<KeyCap>();
        var labelObj = new GameObject(owner.Runtime, "Text", obj.Transform);
        var labelRect = labelObj.AddComponent<RectTransform>();
        labelRect.Stretch();
        cap.label = labelObj.AddComponent(new Label
        {
            FontSize = TextSize, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false,
            RichText = false,
        });
        cap.Place(text, along);
        return cap;
    }

    /// <summary>Changes the text, keeping a key cap at least as wide as it is tall.</summary>
    public void Place(string text, float along)
    {
        if (label is null) return;
        label.SetPlainText(text);
        float width = MathF.Max(Height, label.PreferredSize.X + 2 * SidePadding);
        RectTransform.SizeDelta = new Vector2(width, Height);
        RectTransform.AnchoredPosition = new Vector2(Overhang - along, Overhang);
    }

    /// <summary>The offset that puts a second cap left of this one.</summary>
    public float NextAlong(float along) => along + Width + Gap;
}
