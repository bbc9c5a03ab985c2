using System.Numerics;
using Quillon.Engine.Physics;

namespace Quillon.Game.Tests.Obby.Run;

/// <summary>How fast the pieces the runner looks at move over the ground, from one look to the next.</summary>
public sealed class PieceMotion
{
    const double MaxGap = 0.1;   // s between two looks for their difference to count as a speed

    readonly Dictionary<Collider, (Vector2 Centre, double Time, Vector2 Velocity)> seen = [];

    /// <summary>Ground velocity (m/s) since the piece was last looked at; zero after a long look away.</summary>
    public Vector2 Velocity(Collider piece, double now)
    {
        var centre = CourseRoute.Centre(piece);
        if (!seen.TryGetValue(piece, out var last)) last = (centre, now, Vector2.Zero);
        if (now > last.Time)
            last = (centre, now, now - last.Time <= MaxGap ? (centre - last.Centre) / (float)(now - last.Time) : Vector2.Zero);
        seen[piece] = last;
        return last.Velocity;
    }
}
