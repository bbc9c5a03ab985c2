/*
 * Each Process call first updates hover from the mouse position, then runs every touch through
 * Began, Moved or Lifted by its phase, and last sends the wheel to a scroll handler. Targets are
 * found by raycasting through the UI system and walking up the hierarchy with Dispatch, which also
 * makes the calls. A press spans many calls, so its targets and flags stay in the finger's
 * PointerEventData from Began until Lifted clears them. Hover uses a separate data object and
 * remembers the objects it last entered.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Engine.UI;

/// <summary>
/// Turns the mouse and the touches into pointer events. The mouse hovers (enter and exit go to
/// every object between the root and the element under it); each touch presses the element it
/// began on, drags once it moves past the threshold (a drag by another element takes the press
/// away, so a list scrolled by a finger that began on a row's button does not click it), and clicks
/// when it lifts over the handler that got the down.
/// </summary>
internal sealed class PointerDispatcher(UISystem ui)
{
    const int MaxPointers = 10;

    /// <summary>
    /// Indexed by finger id, so only ids 0 to 9 are tracked; touches with other ids are ignored.
    /// </summary>
    readonly PointerEventData[] pointers = CreatePointers();
    readonly PointerEventData mouse = new(MouseTouchId);
    readonly List<GameObject> hovered = [];
    readonly List<GameObject> nextHovered = [];

    const int MouseTouchId = 0;

    Runtime Runtime => ui.Runtime;

    static PointerEventData[] CreatePointers()
    {
        var all = new PointerEventData[MaxPointers];
        for (int i = 0; i < MaxPointers; i++) all[i] = new PointerEventData(i);
        return all;
    }

    /// <summary>
    /// The cast turns a negative id into a huge number, so one comparison rejects both ends of the
    /// range. Lifting leaves the flag alone, so the answer holds until the finger's next press.
    /// </summary>
    public bool StartedOverUI(int fingerId) => (uint)fingerId < MaxPointers && pointers[fingerId].StartedOverUI;

    public void Process(InputSystem input, InputDevices devices)
    {
        // With the cursor locked or outside the window the hit is null, which makes Hover send
        // exits to everything still hovered.
        bool canHover = devices.PointerInWindow && !devices.CursorLocked;
        var top = canHover ? ui.RaycastTop(devices.MousePosition) : null;
        mouse.Position = devices.MousePosition;
        mouse.Delta = devices.MouseDelta;
        mouse.Hit = top;
        Hover(top);
        foreach (var touch in input.Touches)
            if ((uint)touch.FingerId < MaxPointers) Touch(touch, pointers[touch.FingerId]);
        if (canHover && devices.MouseWheel != 0f && Dispatch.Find<IScrollHandler>(top?.GameObject) is { } scroller)
        {
            mouse.ScrollDelta = devices.MouseWheel;
            Dispatch.Call(Runtime, scroller, (IScrollHandler)scroller, mouse, static (h, d) => h.OnScroll(d), "OnScroll");
        }
    }

    /// <summary>
    /// Compares the old and new chains from element to root. Moving from one child of a panel to
    /// its sibling exits the first and enters the second, while the panel, being in both chains,
    /// hears nothing.
    /// </summary>
    void Hover(Graphic? top)
    {
        nextHovered.Clear();
        for (var t = top?.Transform; t is not null; t = t.Parent) nextHovered.Add(t.GameObject);
        for (int i = 0; i < hovered.Count; i++)
        {
            var obj = hovered[i];
            if (obj.IsAlive && !nextHovered.Contains(obj))
                Dispatch.CallAll<IPointerExitHandler>(Runtime, obj, mouse, static (h, d) => h.OnPointerExit(d), "OnPointerExit");
        }
        // The chain is stored element first, so walking it backwards enters parents before their
        // children; exits above run the other way.
        for (int i = nextHovered.Count - 1; i >= 0; i--)
        {
            var obj = nextHovered[i];
            if (!hovered.Contains(obj))
                Dispatch.CallAll<IPointerEnterHandler>(Runtime, obj, mouse, static (h, d) => h.OnPointerEnter(d), "OnPointerEnter");
        }
        hovered.Clear();
        hovered.AddRange(nextHovered);
    }

    void Touch(in Touch touch, PointerEventData p)
    {
        p.Position = touch.Position;
        p.Delta = touch.DeltaPosition;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Began(p);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                Moved(p);
                break;
            default:
                Lifted(p, clicks: touch.Phase == TouchPhase.Ended);
                break;
        }
    }

    void Began(PointerEventData p)
    {
        // A finger that begins again while still down gets its old press finished without a click,
        // before the state is overwritten.
        if (p.Down) Lifted(p, clicks: false);
        var hit = ui.RaycastTop(p.Position);
        var obj = hit?.GameObject;
        p.Hit = hit;
        p.PressPosition = p.Position;
        p.Down = true;
        p.Dragging = false;
        p.StartedOverUI = hit is not null;
        p.EligibleForClick = true;
        ui.SetSelected(Dispatch.Find<ISelectHandler>(obj), p);
        var down = Dispatch.Find<IPointerDownHandler>(obj);
        p.ClickTarget = Dispatch.Find<IPointerClickHandler>(obj);
        // A click-only element is stored as the press too, because Moved cancels the click only
        // when there is a press to take away.
        p.PointerPress = down ?? p.ClickTarget;
        p.DragTarget = Dispatch.Find<IDragHandler>(obj);
        if (down is IPointerDownHandler d) Dispatch.Call(Runtime, down, d, p, static (h, e) => h.OnPointerDown(e), "OnPointerDown");
        if (p.DragTarget is IInitializePotentialDragHandler init)
            Dispatch.Call(Runtime, p.DragTarget, init, p, static (h, e) => h.OnInitializePotentialDrag(e), "OnInitializePotentialDrag");
    }

    void Moved(PointerEventData p)
    {
        if (!p.Down) return;
        var drag = p.DragTarget;
        if (drag is null || !drag.IsAlive) return;
        float threshold = ui.DragThreshold;
        // Distance is measured from the press point, not per frame. With a threshold of 10, an
        // offset of (6, 8) gives 100 >= 100 and starts the drag.
        if (!p.Dragging && Vector2.DistanceSquared(p.Position, p.PressPosition) >= threshold * threshold)
        {
            p.Dragging = true;
            if (drag is IBeginDragHandler begin) Dispatch.Call(Runtime, drag, begin, p, static (h, e) => h.OnBeginDrag(e), "OnBeginDrag");
            // A component that is both press and drag target keeps its press, and can still be
            // clicked after dragging.
            if (p.PointerPress is { } press && !ReferenceEquals(press, drag))
            {
                Up(p);
                p.EligibleForClick = false;
            }
        }
        if (p.Dragging && p.Delta != Vector2.Zero && drag is IDragHandler d)
            Dispatch.Call(Runtime, drag, d, p, static (h, e) => h.OnDrag(e), "OnDrag");
    }

    void Lifted(PointerEventData p, bool clicks)
    {
        if (!p.Down) return;
        var click = p.ClickTarget;
        bool eligible = p.EligibleForClick;
        Up(p);
        // Tested after the up handler has run, since that may disable the target. The new raycast
        // must lead to the same component, so pressing a button's label and lifting over its icon
        // still clicks.
        if (clicks && eligible && click is IPointerClickHandler c && click.IsActiveAndEnabled
            && ReferenceEquals(Dispatch.Find<IPointerClickHandler>(ui.RaycastTop(p.Position)?.GameObject), click))
            Dispatch.Call(Runtime, click, c, p, static (h, e) => h.OnPointerClick(e), "OnPointerClick");
        if (p.Dragging && p.DragTarget is IEndDragHandler end && p.DragTarget.IsAlive)
            Dispatch.Call(Runtime, p.DragTarget, end, p, static (h, e) => h.OnEndDrag(e), "OnEndDrag");
        p.Down = false;
        p.Dragging = false;
        p.ClickTarget = null;
        p.DragTarget = null;
        p.EligibleForClick = false;
    }

    /// <summary>
    /// Clears the press before calling out, so a press taken by a drag gets no second up when the
    /// finger lifts.
    /// </summary>
    void Up(PointerEventData p)
    {
        var press = p.PointerPress;
        p.PointerPress = null;
        if (press is IPointerUpHandler up && press.IsAlive) Dispatch.Call(Runtime, press, up, p, static (h, e) => h.OnPointerUp(e), "OnPointerUp");
    }
}
