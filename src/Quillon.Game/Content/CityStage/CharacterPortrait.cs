/*
 * Paints a character's badge from its Look with flat shapes at fixed pixel positions, back to
 * front, and wraps the finished image as a sprite; CharacterModelTemplates caches the result for
 * the listed characters.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.CityStage;

/// <summary>A character's picture for lists: the head and shoulders in its colours on a round badge.</summary>
internal static class CharacterPortrait
{
    const int Size = 128;   // px
    static readonly Color _badge = Color.FromHex("#DDEBFF");
    static readonly Color _ink = Color.FromHex("#242636");

    public static Sprite Draw(CityCharacters.Character character)
    {
        var look = character.Look;
        var image = new PixelImage(Size, Size, "Portrait " + character.ID);
        var c = new PixelCanvas(image);
        c.Clear(Color.Clear);
        c.FillCircle(new Vector2(64f, 64f), 62f, _badge);
        // The shoulders span y 86 to 146, past the 128 px image and the badge's edge at 126, so
        // the clip trims them to the circle.
        c.PushClip(Engine.Rendering.VectorPath.Circle(new Vector2(64f, 64f), 62f));
        c.FillRoundedRect(new Vector2(22f, 86f), new Vector2(84f, 60f), 18f, look.Top);
        c.FillRoundedRect(new Vector2(38f, 24f), new Vector2(52f, 56f), 8f, look.Skin);
        if (look.Hair != Characters.HairStyle.None) c.FillRoundedRect(new Vector2(34f, 16f), new Vector2(60f, 20f), 8f, look.HairColor);
        // Drawn after the hair, so the hat's lower 8 px cover the hair's top, y 16 to 24.
        if (look.Hat != Characters.HatStyle.None) c.FillRoundedRect(new Vector2(32f, 8f), new Vector2(64f, 16f), 6f, look.HatColor);
        c.FillCircle(new Vector2(54f, 50f), 4.5f, _ink);
        c.FillCircle(new Vector2(74f, 50f), 4.5f, _ink);
        c.FillRoundedRect(new Vector2(54f, 64f), new Vector2(20f, 5f), 2.5f, _ink);
        c.PopClip();
        return Sprite.Whole(image);
    }
}
