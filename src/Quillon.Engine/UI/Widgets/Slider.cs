/*
 * Holds a number within a range and mirrors it in the anchors of a fill and a handle. A press or
 * drag runs through FollowPointer to NormalizedValue, Value and then Set, which alone writes the
 * stored value. Set limits and rounds the number, has ShowValue move the anchors, and raises the
 * event last. Direction and WholeNumbers are plain settings that are read the next time those
 * methods run.
 */
using System.Numerics;

namespace Quillon.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging
/// along the track (the fill's or the handle's parent, else the slider itself). The fill rect's
/// anchors span the track up to the value and the handle's anchors sit at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float min, max = 1f, value;
    RectTransform? fill, handle;

    public UIEvent<float> OnValueChanged { get; } = new();

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => min;
        // The stored value is put through Set again to fit the new limit: with a maximum of 10 and
        // a value of 0, a minimum of 5 moves it to 5 and listeners are told.
        set { min = value; Set(this.value, notify: true); }
    }

    public float MaxValue
    {
        get => max;
        set { max = value; Set(this.value, notify: true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal ends would divide by zero, so they count as 0. From 10 to 20, a value of 15 gives
        // 0.5.
        get => max == min ? 0f : (value - min) / (max - min);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public RectTransform? FillRect
    {
        get => fill;
        set { fill = value; ShowValue(); }
    }

    public RectTransform? HandleRect
    {
        get => handle;
        set { handle = value; ShowValue(); }
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) FollowPointer(data.Position);
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) FollowPointer(data.Position);
    }

    void FollowPointer(Vector2 screen)
    {
        // The handle's anchors are fractions of its parent, so the pointer is measured against
        // that same rect to make the two agree.
        var track = handle?.Parent ?? fill?.Parent ?? RectTransform;
        if (!track.ScreenToLocal(screen, out var local)) return;
        var r = track.Rect;
        // With a left edge at -200 and a width of 400, a pointer at 100 gives 0.75, or 0.25 once
        // reversed. The small floor avoids dividing by zero on a collapsed track.
        float t = Vertical ? (local.Y - r.YMin) / MathF.Max(1e-3f, r.Height) : (local.X - r.XMin) / MathF.Max(1e-3f, r.Width);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    void Set(float v, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, which can happen while the
        // limits are set one after the other, so they are ordered first.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        // Stopping here means a drag within one whole-number step raises no repeated events.
        if (v == value) return;
        value = v;
        ShowValue();
        if (notify) OnValueChanged.Invoke(v);
    }

    void ShowValue()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        if (fill is not null)
        {
            // At 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed, so it grows from the
            // opposite end.
            var (a, b) = Reversed ? (1f - t, 1f) : (0f, t);
            if (Vertical) fill.SetAnchors(new Vector2(0f, a), new Vector2(1f, b));
            else fill.SetAnchors(new Vector2(a, 0f), new Vector2(b, 1f));
        }
        if (handle is not null)
        {
            // Both anchors sit at one point along the track, so the handle's length there comes
            // from its own SizeDelta, while across the track it stretches.
            float at = Reversed ? 1f - t : t;
            if (Vertical) handle.SetAnchors(new Vector2(0f, at), new Vector2(1f, at));
            else handle.SetAnchors(new Vector2(at, 0f), new Vector2(at, 1f));
        }
    }

    protected override void Awake()
    {
        base.Awake();
        ShowValue();
    }
}
