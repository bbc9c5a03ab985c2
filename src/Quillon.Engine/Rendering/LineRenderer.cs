using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>
/// A polyline through world points, drawn as thin boxes from each point to the next (children of
/// this object, made as the point count first grows and kept). Points are world positions; the
/// object itself should stay unscaled. Changing the points costs a few transform writes, no
/// allocation once the segments exist. A disabled line shows nothing.
/// </summary>
public sealed class LineRenderer : Component
{
    public const float DefaultWidth = 0.05f;   // m

    readonly List<Vector3> points = [];
    readonly List<MeshRenderer> segments = [];
    Color color = Color.White;
    float width = DefaultWidth;
    bool dirty = true;

    public int PositionCount
    {
        get => points.Count;
        set
        {
            value = Math.Max(0, value);
            while (points.Count > value) points.RemoveAt(points.Count - 1);
            while (points.Count < value) points.Add(points.Count > 0 ? points[^1] : Transform.Position);
            dirty = true;
        }
    }

    public Color Color
    {
        get => color;
        set { color = value; dirty = true; }
    }

    public float Width
    {
        get => width;
        set { width = MathF.Max(0f, value); dirty = true; }
    }

    public Vector3 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector3 position)
    {
        points[index] = position;
        dirty = true;
    }

    /// <summary>Replaces the points.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        for (int i = 0; i < positions.Length; i++) points[i] = positions[i];
        dirty = true;
    }

    protected override void OnEnable() => dirty = true;

    protected override void OnDisable()
    {
        foreach (var segment in segments)
            if (segment.IsAlive) segment.Visible = false;
    }

    protected override void LateUpdate()
    {
        if (!dirty) return;
        dirty = false;
        int needed = Math.Max(0, points.Count - 1);
        while (segments.Count < needed) segments.Add(NewSegment(segments.Count));
        for (int i = 0; i < segments.Count; i++)
        {
            var segment = segments[i];
            if (i >= needed)
            {
                segment.Visible = false;
                continue;
            }
            var a = points[i];
            var b = points[i + 1];
            float length = Vector3.Distance(a, b);
            segment.Visible = length > 1e-4f && width > 0f;
            if (!segment.Visible) continue;
            segment.Color = color;
            var t = segment.Transform;
            t.SetPositionAndRotation((a + b) * 0.5f, MathX.LookRotation((b - a) / length, MathF.Abs((b - a).Y) > 0.99f * length ? Vector3.UnitX : Vector3.UnitY));
            t.LocalScale = new Vector3(width, width, length);
        }
    }

    MeshRenderer NewSegment(int index)
    {
        var go = new GameObject($"{Name} segment {index}") { Layer = GameObject.Layer };
        go.Transform.SetParent(Transform, worldPositionStays: false);
        var r = go.AddComponent<MeshRenderer>();
        r.Primitive = PrimitiveMesh.Box;
        return r;
    }
}
