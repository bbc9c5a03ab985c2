using System.Numerics;
using Quillon.Engine.Input;

namespace Quillon.App;

/// <summary>
/// Follows one finger swiping on the right half of the screen and measures its speed. A finger is
/// taken when it is first seen moving right of the middle; the frame it is taken gives no speed.
/// Speeds below <see cref="MinimumSpeed"/> count as none. Tracking ends when that finger's touch ends
/// or is cancelled; a finger that vanishes without either keeps it tracking until <see cref="Reset"/>.
/// </summary>
public sealed class SwipeTracker
{
    public const float MinimumSpeed = 0.1f; // screen sizes per second

    public bool IsTracking { get; private set; }
    public int FingerId { get; private set; } = -1;

    /// <summary>This frame's swipe speed in screen sizes per second, Y up (a swipe upwards is positive).</summary>
    public Vector2 Delta { get; private set; }

    /// <param name="startedOverUI">Fingers for which it holds are never taken: a touch that began on a button is the button's.</param>
    public void Update(ReadOnlySpan<Touch> touches, Vector2 screenSize, Func<int, bool>? startedOverUI = null)
    {
        Delta = Vector2.Zero;
        if (!IsTracking)
        {
            int middle = (int)screenSize.X / 2;
            foreach (var t in touches)
            {
                if (t.Position.X <= middle || !t.IsMoving) continue;
                if (startedOverUI?.Invoke(t.FingerId) == true) continue;
                IsTracking = true;
                FingerId = t.FingerId;
                return;
            }
            return;
        }
        foreach (var t in touches)
        {
            if (t.FingerId != FingerId) continue;
            if (t.IsOver) Reset();
            else if (t.IsMoving) Delta = Speed(t, screenSize);
            return;
        }
    }

    public void Reset()
    {
        IsTracking = false;
        FingerId = -1;
        Delta = Vector2.Zero;
    }

    static Vector2 Speed(in Touch t, Vector2 screen)
    {
        if (t.DeltaTime <= 0f || screen.X <= 0f || screen.Y <= 0f) return Vector2.Zero;
        var perSecond = t.DeltaPosition / t.DeltaTime;
        var speed = new Vector2(perSecond.X / screen.X, -perSecond.Y / screen.Y);
        return speed.Length() < MinimumSpeed ? Vector2.Zero : speed;
    }
}
