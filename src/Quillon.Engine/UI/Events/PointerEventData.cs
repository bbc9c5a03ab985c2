using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

/// <summary>
/// One pointer's state, handed to the handlers. Positions are screen pixels, y down; one object per
/// finger is reused for every event of that finger.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The finger id: 0 is the mouse.</summary>
    public int PointerId { get; }

    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement for scroll events (positive: away from the player).</summary>
    public float ScrollDelta { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The topmost graphic under the pointer when the event was raised, if any.</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The component that got the down and would get the click.</summary>
    public Component? PointerPress { get; internal set; }

    internal Component? ClickTarget { get; set; }
    internal Component? DragTarget { get; set; }
    internal bool EligibleForClick { get; set; }
    internal bool Down { get; set; }
    internal bool StartedOverUI { get; set; }
}
