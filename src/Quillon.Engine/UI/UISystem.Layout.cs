/*
 * Turns the live canvases into one flat array of graphics in back-to-front order, which drawing
 * reads forwards and hit testing backwards. Refresh empties the array, sorts the canvases that
 * order themselves, then walks the tree of each with Visit, which places a rect, adds its graphics
 * and goes on to its children. Alpha, raycast gates and clips travel down that walk in an
 * Inherited value. Readers must stay below entryCount and see the layout as of the last Refresh.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.UI;

public sealed partial class UISystem
{
    /// <summary>
    /// Filled up to entryCount and kept between refreshes, so a steady UI reuses the same storage.
    /// </summary>
    UIElementEntry[] entries = new UIElementEntry[128];
    int entryCount;
    Canvas[] ordered = new Canvas[8];
    Camera? camera;

    /// <summary>What flows down the tree: canvas-group alpha and gates, and the clip of the masks above.</summary>
    struct Inherited
    {
        public float Alpha { get; set; }
        public bool Blocks { get; set; }
        public ScreenRect Clip { get; set; }
        public bool Clipped { get; set; }
    }

    /// <summary>
    /// Places every canvas and element for the current screen size, runs the layout groups and the
    /// world overlays, and lists the graphics in draw order. Runs at the start of each frame and
    /// again for drawing and for each outside hit test, so changes made during the frame count.
    /// </summary>
    public void UpdateLayout() => Refresh();

    void Refresh()
    {
        ClearEntries();
        var screen = ScreenSize;
        camera = RenderWorld.Of(Runtime).MainCamera;
        int n = SortCanvases();
        for (int i = 0; i < n; i++)
        {
            var canvas = ordered[i];
            // Empties the scratch slot so the array does not keep a destroyed canvas reachable.
            ordered[i] = null!;
            if (!canvas.IsAlive || !canvas.IsActiveAndEnabled) continue;
            // A nested canvas has its own turn in the order but takes placement, visibility and
            // scale from its root.
            var root = canvas.IsRoot ? canvas : canvas.RectTransform.Canvas!;
            root.UpdatePlacement(screen, camera);
            if (!root.IsVisible) continue;
            var state = InheritedAt(canvas);
            var rect = canvas.RectTransform;
            var parent = rect.Parent;
            // Row-vector order: the parent's local space goes to world first, then to the screen.
            // Without a parent, local space is world space.
            var parentToScreen = (rect.Transform.Parent?.LocalToWorldMatrix ?? Matrix4x4.Identity) * root.WorldToScreen;
            Visit(rect, parent?.Size ?? Vector2.Zero, parent?.Pivot ?? Vector2.Zero, parentToScreen, state, root, canvas);
        }
    }

    // Canvases that sort on their own, by sort order, ties by the order they were enabled.
    int SortCanvases()
    {
        int n = 0;
        foreach (var c in canvases)
        {
            if (!c.SortsAlone) continue;
            if (n == ordered.Length) Array.Resize(ref ordered, n * 2);
            ordered[n++] = c;
        }
        // In-place insertion sort, which allocates nothing. With (order, sequence) pairs (0,1),
        // (5,2), (0,3), the last one moves past (5,2) and stops at (0,1).
        for (int i = 1; i < n; i++)
        {
            var c = ordered[i];
            int j = i - 1;
            while (j >= 0 && Before(c, ordered[j]))
            {
                ordered[j + 1] = ordered[j];
                j--;
            }
            ordered[j + 1] = c;
        }
        return n;
    }

    static bool Before(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.EnableSequence < b.EnableSequence;

    // A nested canvas drawn on its own still inherits the alpha and raycast gate of the groups above it.
    Inherited InheritedAt(Canvas canvas)
    {
        var state = new Inherited { Alpha = 1f, Blocks = true };
        if (canvas.IsRoot) return state;
        float alpha = 1f;
        bool blocks = true, ignoring = false;
        // Starts above the canvas because Visit applies the canvas object's own group. A group
        // that ignores its parents still counts, then ends the climb: 0.5 ignoring under 0.2 gives
        // 0.5, not 0.1. No clip is gathered, so masks above do not cut this canvas.
        for (var t = canvas.Transform.Parent; t is not null && !ignoring; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup { IsActiveAndEnabled: true } g) continue;
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
                ignoring |= g.IgnoreParentGroups;
            }
        }
        state.Alpha = alpha;
        state.Blocks = blocks;
        return state;
    }

    /// <summary>
    /// The state is passed by value, so what a node changes reaches its descendants but not its
    /// siblings.
    /// </summary>
    void Visit(RectTransform rect, Vector2 parentSize, Vector2 parentPivot, in Matrix4x4 parentToScreen, Inherited state, Canvas root, Canvas start)
    {
        var obj = rect.GameObject;
        if (!obj.ActiveInHierarchy) return;
        CanvasGroup? group = null;
        bool mask = false;
        LayoutGroup? layout = null;
        WorldOverlay? overlay = null;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas c when c != start && c.IsActiveAndEnabled && c.OverrideSorting: return; // drawn in its own turn
                case CanvasGroup g when g.IsActiveAndEnabled: group = g; break;
                case RectMask m when m.IsActiveAndEnabled: mask = true; break;
                case ScrollView v when v.IsActiveAndEnabled && v.Viewport is null: mask = true; break;
                case LayoutGroup l when l.IsActiveAndEnabled: layout = l; break;
                case WorldOverlay w when w.IsActiveAndEnabled: overlay = w; break;
            }
        }
        rect.PlaceIn(parentSize, parentPivot);
        if (overlay is not null && !overlay.Follow(camera, parentToScreen)) return;
        if (group is not null)
        {
            state.Alpha = group.IgnoreParentGroups ? group.Alpha : state.Alpha * group.Alpha;
            state.Blocks = (group.IgnoreParentGroups || state.Blocks) && group.BlocksRaycasts;
        }
        // FitSelf runs before the size is read, so Arrange and the local rect work with the fitted
        // size.
        layout?.FitSelf(rect, parentSize);
        var size = rect.SizeIn(parentSize);
        layout?.Arrange(rect, size);
        var toScreen = rect.Transform.LocalToWorldMatrix * root.WorldToScreen;
        // Local space has its origin at the pivot: a 300x80 rect with pivot (0.5, 1) spans x from
        // -150 to 150 and y from -80 to 0.
        var local = new Rect(-rect.Pivot.X * size.X, -rect.Pivot.Y * size.Y, size.X, size.Y);
        // Own graphics go in before the clip is narrowed and before the children, so a mask does
        // not cut its own graphic and children draw over it.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic { IsActiveAndEnabled: true } g) AddEntry(g, root, toScreen, local, state);
        if (mask)
        {
            var bounds = UIGeometry.Bounds(toScreen, local);
            state.Clip = state.Clipped ? UIGeometry.Intersect(state.Clip, bounds) : bounds;
            state.Clipped = true;
        }
        var children = rect.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // A child without a RectTransform is skipped, and this walk does not look below it.
            if (children[i].GameObject.GetComponent<RectTransform>() is { } child)
                Visit(child, size, rect.Pivot, toScreen, state, root, start);
        }
    }

    void AddEntry(Graphic g, Canvas root, in Matrix4x4 toScreen, Rect local, in Inherited state)
    {
        if (entryCount == entries.Length) Array.Resize(ref entries, entryCount * 2);
        bool world = root.RenderMode == CanvasRenderMode.WorldSpace;
        entries[entryCount++] = new UIElementEntry
        {
            Graphic = g, Canvas = root, ToScreen = toScreen, Rect = local, Alpha = state.Alpha, BlocksRaycasts = state.Blocks,
            Clip = state.Clip, Clipped = state.Clipped, LayoutScale = world ? 1f : root.ScaleFactor, WorldSpace = world,
        };
    }

    void ClearEntries()
    {
        // Clears just the used part, releasing graphics and canvases that may since have been
        // destroyed.
        Array.Clear(entries, 0, entryCount);
        entryCount = 0;
    }
}
