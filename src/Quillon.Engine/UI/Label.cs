using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.UI;

/// <summary>
/// Text in the element's rect. Rich text is on by default (see <see cref="RichTextParser"/>); text
/// a player typed goes through <see cref="SetPlainText"/>, or a label with <see cref="RichText"/>
/// off, and is never parsed. Sizes are line heights in canvas units (24, 32, 44, 64 on the
/// reference screen). Labels do not catch the pointer unless <see cref="Graphic.RaycastTarget"/> is
/// turned on, so HUD text never swallows a camera swipe.
/// </summary>
public sealed class Label : Graphic
{
    public const float DefaultFontSize = 32f;
    public const float DefaultSpriteScale = 1.3f;
    public static readonly Vector2 DefaultShadowOffset = new(0f, -3f);

    // An inline sprite is centred on the text's middle, this far down its line cell.
    const float TextMiddle = 0.45f;
    const float Unbounded = 1e7f; // canvas units: room for any text, still finite for the alignment arithmetic

    readonly TextLayout layout = new();
    TextLayout? preferred;
    string text = "";
    bool literal;
    RichTextDocument? document;
    string? documentSource;
    bool documentParsed;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            literal = false;
        }
    }

    /// <summary>Shows the text exactly as written whatever <see cref="RichText"/> says, until <see cref="Text"/> is set again.</summary>
    public void SetPlainText(string value)
    {
        text = value ?? "";
        literal = true;
    }

    public bool RichText { get; set; } = true;
    public float FontSize { get; set; } = DefaultFontSize;
    public bool Bold { get; set; }
    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;
    public bool Wrap { get; set; } = true;
    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>Multiplies the font's own line pitch.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Where <c>&lt;sprite index=N&gt;</c> finds sprite N.</summary>
    public SpriteAtlas? SpriteAtlas { get; set; }

    /// <summary>An inline sprite's height over the text size (icons keep a margin inside their cells).</summary>
    public float SpriteScale { get; set; } = DefaultSpriteScale;

    /// <summary>A copy of the text drawn underneath, offset; alpha 0 draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;
    public Vector2 ShadowOffset { get; set; } = DefaultShadowOffset;

    /// <summary>The shown text and its styles, parsed once per distinct string.</summary>
    public RichTextDocument Document
    {
        get
        {
            bool parse = RichText && !literal;
            if (document is null || !ReferenceEquals(documentSource, text) || documentParsed != parse)
            {
                document = parse && IsAlive ? UISystem.TextCache.Get(text) : parse ? RichTextParser.Parse(text) : RichTextDocument.Plain(text);
                documentSource = text;
                documentParsed = parse;
                if (IsAlive) RenderWorld.Of(Runtime).Glyphs.Add(document.Text);
            }
            return document;
        }
    }

    /// <summary>The size of the text as laid out in the current rect, canvas units.</summary>
    public Vector2 TextSize
    {
        get
        {
            var canvas = RectTransform.Canvas;
            LayOut(RectTransform.Size, canvas?.ScaleFactor ?? 1f, canvas is not { RenderMode: CanvasRenderMode.WorldSpace });
            return layout.Size;
        }
    }

    /// <summary>The size the text takes on one line per paragraph, unwrapped and unshrunk.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            preferred ??= new TextLayout();
            var canvas = RectTransform.Canvas;
            preferred.Update(Key(new Vector2(Unbounded), canvas?.ScaleFactor ?? 1f, true) with
            {
                Wrap = false, Overflow = TextOverflow.Overflow, Alignment = TextAlignment.TopLeft,
            });
            return preferred.Size;
        }
    }

    internal TextLayout Layout => layout;

    /// <summary>Where a caret before character <paramref name="index"/> goes: x, top y (down from the rect's top), height.</summary>
    public Vector3 CaretPosition(int index)
    {
        _ = TextSize;
        return layout.Caret(index);
    }

    void LayOut(Vector2 size, float scale, bool snap) => layout.Update(Key(size, scale, snap));

    TextLayoutKey Key(Vector2 size, float scale, bool snap)
    {
        var renderer = IsAlive ? RenderWorld.Of(Runtime).Text : EstimatedText.Instance;
        return new(Document, FontSize, Bold, Wrap, size.X, size.Y, Alignment, Overflow,
            LineSpacing, scale, snap, renderer, renderer.Version, SpriteAtlas, SpriteScale);
    }

    protected internal override void Emit(UIDrawContext context)
    {
        var rect = context.Rect;
        LayOut(rect.Size, context.LayoutScale, !context.ContinuousScale);
        var color = DrawColor;
        var saved = Overflow == TextOverflow.Clip ? context.PushClip(rect) : default;
        bool shadow = ShadowColor.A > 0f;
        foreach (ref readonly var run in layout.Runs)
        {
            var topLeft = new Vector2(rect.XMin + run.X, rect.YMax - run.Y);
            if (run.Sprite is { } sprite)
            {
                float h = run.Size * SpriteScale;
                var box = new Rect(topLeft.X, topLeft.Y - run.Size * TextMiddle - h * 0.5f, run.Width, h);
                context.Quad(box, sprite.Image, Image.UvOf(sprite), Color.White with { A = color.A });
                continue;
            }
            var c = run.Color is { } own ? own with { A = own.A * color.A } : color;
            if (shadow)
                context.Text(run.Source!, run.Start, run.Length, topLeft + ShadowOffset, run.Size, run.Bold, ShadowColor with { A = ShadowColor.A * c.A });
            context.Text(run.Source!, run.Start, run.Length, topLeft, run.Size, run.Bold, c);
        }
        if (Overflow == TextOverflow.Clip) context.PopClip(saved);
    }
}
