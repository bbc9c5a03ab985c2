using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

/// <summary>
/// Moves its <see cref="Content"/> (a direct child of the viewport, which clips it) by dragging and
/// by the mouse wheel, along the enabled axes, and glides on after a flick. The content is kept
/// covering the viewport: it cannot be pulled past its ends, and content smaller than the view
/// sits at its top-left. With no <see cref="Viewport"/> the scroll view is its own viewport.
/// </summary>
public sealed class ScrollView : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public const float DefaultScrollSensitivity = 90f; // canvas units per wheel notch
    public const float DefaultDecelerationRate = 0.135f; // velocity kept after one second
    const float StopSpeed = 1f; // canvas units per second

    RectTransform? viewport;
    Vector2 dragStartContent, dragStartPointer, lastDragPosition;
    bool dragging;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport
    {
        get => viewport;
        set
        {
            viewport = value;
            if (value is not null && value.IsAlive && value.GetComponent<RectMask>() is null) value.GameObject.AddComponent<RectMask>();
        }
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = DefaultDecelerationRate;
    public float ScrollSensitivity { get; set; } = DefaultScrollSensitivity;

    /// <summary>Canvas units per second the content is gliding at.</summary>
    public Vector2 Velocity { get; set; }

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    RectTransform View => viewport ?? RectTransform;

    /// <summary>1 shows the top end, 0 the bottom end.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (content, view) = Bounds(ContentPosition);
            float range = content.Height - view.Height;
            return range <= 0f ? 1f : 1f - Math.Clamp((content.YMax - view.YMax) / range, 0f, 1f);
        }
        set
        {
            if (Content is null) return;
            var (content, view) = Bounds(ContentPosition);
            float range = MathF.Max(0f, content.Height - view.Height);
            float want = view.YMax + (1f - Math.Clamp(value, 0f, 1f)) * range;
            MoveTo(ContentPosition + new Vector2(0f, want - content.YMax));
        }
    }

    /// <summary>0 shows the left end, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            var (content, view) = Bounds(ContentPosition);
            float range = content.Width - view.Width;
            return range <= 0f ? 0f : Math.Clamp((view.XMin - content.XMin) / range, 0f, 1f);
        }
        set
        {
            if (Content is null) return;
            var (content, view) = Bounds(ContentPosition);
            float range = MathF.Max(0f, content.Width - view.Width);
            float want = view.XMin - Math.Clamp(value, 0f, 1f) * range;
            MoveTo(ContentPosition + new Vector2(want - content.XMin, 0f));
        }
    }

    Vector2 ContentPosition => Content?.AnchoredPosition ?? Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData data) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content is null || !View.ScreenToLocal(data.PressPosition, out dragStartPointer)) return;
        dragging = true;
        dragStartContent = Content.AnchoredPosition;
        lastDragPosition = dragStartContent;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!dragging || Content is null || !View.ScreenToLocal(data.Position, out var pointer)) return;
        var target = dragStartContent + Mask(pointer - dragStartPointer);
        MoveTo(target);
        float dt = Time.UnscaledDeltaTime;
        var now = Content.AnchoredPosition;
        if (dt > 0f) Velocity = Vector2.Lerp(Velocity, (now - lastDragPosition) / dt, 0.5f);
        lastDragPosition = now;
    }

    public void OnEndDrag(PointerEventData data) => dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content is null) return;
        Velocity = Vector2.Zero;
        float d = data.ScrollDelta * ScrollSensitivity;
        // The wheel scrolls vertically; a list that only scrolls sideways takes it sideways.
        var delta = Vertical ? new Vector2(0f, -d) : new Vector2(d, 0f);
        MoveTo(ContentPosition + delta);
    }

    protected override void Awake()
    {
        base.Awake();
        Viewport = viewport;
    }

    protected override void LateUpdate()
    {
        if (Content is null) return;
        var at = ContentPosition;
        if (!dragging && Inertia && Velocity != Vector2.Zero)
        {
            float dt = Time.UnscaledDeltaTime;
            at += Mask(Velocity) * dt;
            Velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
            if (Velocity.LengthSquared() < StopSpeed * StopSpeed) Velocity = Vector2.Zero;
        }
        MoveTo(at);
    }

    /// <summary>Puts the content at an anchored position, pulled back inside its limits.</summary>
    public void MoveTo(Vector2 anchoredPosition)
    {
        if (Content is null) return;
        var clamped = Clamp(anchoredPosition);
        if (clamped.X != anchoredPosition.X) Velocity = Velocity with { X = 0f };
        if (clamped.Y != anchoredPosition.Y) Velocity = Velocity with { Y = 0f };
        if (Content.AnchoredPosition == clamped) return;
        Content.AnchoredPosition = clamped;
        OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    /// <summary>The nearest anchored position at which the content covers the view (or sits top-left in it).</summary>
    public Vector2 Clamp(Vector2 anchoredPosition)
    {
        var (content, view) = Bounds(anchoredPosition);
        var offset = Vector2.Zero;
        if (Vertical)
        {
            if (content.Height <= view.Height || content.YMax < view.YMax) offset.Y = view.YMax - content.YMax;
            else if (content.YMin > view.YMin) offset.Y = view.YMin - content.YMin;
        }
        if (Horizontal)
        {
            if (content.Width <= view.Width || content.XMin > view.XMin) offset.X = view.XMin - content.XMin;
            else if (content.XMax < view.XMax) offset.X = view.XMax - content.XMax;
        }
        return anchoredPosition + offset;
    }

    Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    // The content's rect in the view's space, were it at this anchored position.
    (Rect Content, Rect View) Bounds(Vector2 anchoredPosition)
    {
        var view = View.Rect;
        if (Content is null) return (view, view);
        var local = Content.Transform.LocalPosition;
        var shift = new Vector2(local.X, local.Y) - Content.AnchoredPosition + anchoredPosition;
        var scale = Content.Transform.LocalScale;
        var r = Content.Rect;
        var min = shift + r.Min * new Vector2(scale.X, scale.Y);
        var max = shift + r.Max * new Vector2(scale.X, scale.Y);
        return (Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max)), view);
    }
}
