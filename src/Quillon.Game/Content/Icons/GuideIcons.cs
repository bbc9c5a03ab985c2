using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Icons.IconShapes;

namespace Quillon.Content.Icons;

/// <summary>Icons that point things out: locks on items, the tutorial's hand and ring, key hints.</summary>
internal static class GuideIcons
{
    static readonly Color _keyFace = Color.FromHex("#F7F9FD");
    static readonly Color _ringGlow = new(1, 1, 1, 0.85f);

    public static void Lock(IconPainter p) => Padlock(p, open: false);

    public static void LockOpen(IconPainter p) => Padlock(p, open: true);

    static void Padlock(IconPainter p, bool open)
    {
        var shackle = open
            ? new VectorPath().MoveTo(88, 62).LineTo(88, 40).ArcTo(new Vector2(66, 40), 22, 0, -180).LineTo(44, 46).End()
            : new VectorPath().MoveTo(42, 62).LineTo(42, 44).ArcTo(new Vector2(64, 44), 22, 180, 180).LineTo(86, 62).End();
        p.Line(shackle, 12, IconTones.Steel);
        var body = Rect(22, 56, 84, 56, 14);
        p.Part(body, IconTones.Gold);
        p.Shine(Rect(22, 56, 84, 14, 0), body, IconTones.Gold);
        p.Flat(VectorPath.Circle(new Vector2(64, 79), 8), IconTones.Gold.Dark);
        p.Flat(RoundedPolygon([new(60, 80), new(68, 80), new(70, 98), new(58, 98)], 2), IconTones.Gold.Dark);
    }

    /// <summary>A gloved hand pointing up with its index finger: curled fingers to its right, the thumb out to the left.</summary>
    public static void PointingHand(IconPainter p)
    {
        var glove = IconTones.White;
        p.Part(Rect(42, 100, 52, 16, 6), IconTones.Blue);
        p.Part(TurnedEllipse(new Vector2(32, 74), new Vector2(10, 19), -40), glove);
        p.Part(Rect(34, 58, 66, 48, 20), glove);
        p.Part(Rect(86, 60, 15, 28, 7.5f), glove);
        p.Part(Rect(72, 54, 17, 30, 8.5f), glove);
        p.Part(Rect(57, 50, 18, 32, 9), glove);
        p.Part(Rect(38, 12, 22, 74, 11), glove);
    }

    /// <summary>The focus ring, white so the overlay can tint it; its glow needs no shadow.</summary>
    public static void HighlightRing(IconPainter p)
    {
        var c = IconPainter.Center;
        p.Canvas.DropShadow(VectorPath.Ring(c, 50, 40), Vector2.Zero, 8, _ringGlow);
        p.Part(VectorPath.Ring(c, 49, 39), IconTones.Steel with { Fill = Color.White, Light = Color.White });
    }

    /// <summary>The key cap behind a button's key hint; the key's name is drawn on its face.</summary>
    public static void KeyCap(IconPainter p)
    {
        p.Part(Rect(14, 14, 100, 100, 20), IconTones.Steel);
        p.Flat(Rect(22, 18, 84, 82, 14), _keyFace);
    }

    public static void KeyCapRound(IconPainter p)
    {
        p.Part(VectorPath.Circle(IconPainter.Center, 50), IconTones.Steel);
        p.Flat(VectorPath.Circle(new Vector2(64, 59), 42), _keyFace);
    }
}
