using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

/// <summary>
/// Where a UI element sits in its parent's rectangle: anchors (fractions of the parent rect), a
/// pivot (a fraction of its own rect), the pivot's offset from the anchors' reference point and the
/// size beyond the anchors' span. Local space is y up with the pivot at the origin. It writes the
/// object's Transform.LocalPosition x and y; rotation, scale and sibling order (draw order) stay the
/// Transform's. A write to Transform.LocalPosition or Position is taken as a new anchored position,
/// so Transform.SetParent keeping the world placement keeps the element where it was on screen,
/// and without it the element lands at its anchored position in the new parent. An element with
/// no UI parent (a canvas) leaves its transform alone: its anchored position is its local position.
/// </summary>
public sealed partial class RectTransform : Component
{
    public static readonly Vector2 DefaultSize = new(100f, 100f);
    static readonly Vector2 _half = new(0.5f);

    Vector2 anchorMin = _half, anchorMax = _half, pivot = _half;
    Vector2 anchoredPosition;
    Vector2 sizeDelta = DefaultSize;
    Vector2 writtenLocal;   // what this component last wrote to the transform
    bool written;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { Adopt(); anchorMin = value; Write(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { Adopt(); anchorMax = value; Write(); }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { Adopt(); pivot = value; Write(); }
    }

    /// <summary>The pivot's offset from the point the anchors and pivot pick in the parent's rect.</summary>
    public Vector2 AnchoredPosition
    {
        get { Adopt(); return anchoredPosition; }
        set { anchoredPosition = value; Write(); }
    }

    /// <summary>The size beyond the anchors' span: the size itself when both anchors are one point.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { Adopt(); sizeDelta = value; Write(); }
    }

    /// <summary>The parent's rect transform, if the parent is a UI element.</summary>
    public RectTransform? Parent => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    public Vector2 Size => SizeIn(ParentSize);
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The element's rectangle in its local space (the pivot is the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var delta = value - OffsetMin;
            sizeDelta -= delta;
            AnchoredPosition += delta * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var delta = value - OffsetMax;
            sizeDelta += delta;
            AnchoredPosition += delta * pivot;
        }
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Adopt();
        anchorMin = min;
        anchorMax = max;
        Write();
    }

    /// <summary>Gives the element this size whatever its anchors span.</summary>
    public void SetSize(Vector2 size)
    {
        Adopt();
        sizeDelta = size - (anchorMax - anchorMin) * ParentSize;
        Write();
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2(left, bottom) + sizeDelta * pivot;
        Write();
    }

    internal Vector2 ParentSize => Parent?.Size ?? Vector2.Zero;

    internal Vector2 SizeIn(Vector2 parentSize) => (anchorMax - anchorMin) * parentSize + sizeDelta;

    Vector2 ReferencePoint(Vector2 parentSize, Vector2 parentPivot) =>
        (Vector2.Lerp(anchorMin, anchorMax, pivot) - parentPivot) * parentSize;

    Vector2 ReferencePoint()
    {
        var parent = Parent;
        return parent is null ? Vector2.Zero : ReferencePoint(parent.Size, parent.pivot);
    }

    // Someone moved the transform since this component last placed it: that is the new position.
    void Adopt()
    {
        if (!written || !IsAlive) return;
        var local = Transform.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (xy == writtenLocal) return;
        anchoredPosition = xy - ReferencePoint();
        writtenLocal = xy;
    }

    void Write()
    {
        if (!IsAlive) return;
        WriteAt(ReferencePoint() + anchoredPosition);
    }

    /// <summary>The layout pass: places the element in a parent of known size without walking up.</summary>
    internal void PlaceIn(Vector2 parentSize, Vector2 parentPivot)
    {
        var reference = ReferencePoint(parentSize, parentPivot);
        if (written)
        {
            var local = Transform.LocalPosition;
            var xy = new Vector2(local.X, local.Y);
            if (xy != writtenLocal) anchoredPosition = xy - reference;
        }
        WriteAt(reference + anchoredPosition);
    }

    /// <summary>Set by layout groups: anchors at one point, a size and a position in one placement.</summary>
    internal void SetLayout(Vector2 anchor, Vector2 size, Vector2 position)
    {
        anchorMin = anchorMax = anchor;
        sizeDelta = size;
        anchoredPosition = position;
        Write();
    }

    void WriteAt(Vector2 xy)
    {
        var local = Transform.LocalPosition;
        if (local.X != xy.X || local.Y != xy.Y) Transform.LocalPosition = new Vector3(xy, local.Z);
        writtenLocal = xy;
        written = true;
    }

    protected override void Awake()
    {
        // A root placed through its transform before it woke (a world-space canvas) keeps that place.
        var local = Transform.LocalPosition;
        if (Parent is null && anchoredPosition == Vector2.Zero && (local.X != 0f || local.Y != 0f))
            anchoredPosition = new Vector2(local.X, local.Y);
        Write();
    }
}
