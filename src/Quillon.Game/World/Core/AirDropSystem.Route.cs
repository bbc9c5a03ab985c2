using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.World.Core;

/// <summary>Where a flight starts and ends, in the system's local frame (x across, z along, y up).</summary>
public readonly record struct FlightRoute(Vector3 EndPoint, Vector3 Start, Vector3 Direction);

// The flight's route: it ends on a corner of the box and starts somewhere on the line that leaves
// that corner into the box at 30 to 60 degrees from one of its sides, a share of the way to where
// the line meets the far side, so the player is dropped over the map and never near its rim.
public sealed partial class AirDropSystem
{
    public const int MinAngle = 30;          // degrees between the flight line and the corner's side
    public const int MaxAngle = 60;          // degrees, drawn below this
    public const int CornerCount = 4;
    public const float MinShare = 0.1f;      // of the way from the end corner to the box's side
    public const float MaxShare = 0.9f;

    /// <summary>The diagonal's angle from the box's x side, in degrees.</summary>
    public static float MidAngle(Vector2 box) => MathF.Atan(box.Y / box.X) * MathX.Rad2Deg;

    /// <summary>The box's corner <paramref name="corner"/> (0 at the origin, then round through +z, the far corner, +x).</summary>
    public static Vector3 Corner(Vector2 box, int corner) => corner switch
    {
        0 => Vector3.Zero,
        1 => new Vector3(0f, 0f, box.Y),
        2 => new Vector3(box.X, 0f, box.Y),
        _ => new Vector3(box.X, 0f, 0f),
    };

    /// <summary>
    /// The route ending on <paramref name="corner"/> whose line leaves it at <paramref name="angle"/>
    /// degrees, starting <paramref name="share"/> of the way from the corner to the box's side.
    /// </summary>
    public static FlightRoute Route(Vector2 box, float midAngle, int angle, int corner, float share)
    {
        var end = Corner(box, corner);
        var v = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, angle + 90f * corner, 0f));
        bool odd = (corner & 1) == 1;
        // The diagonal's angle from the side the line is measured from: past it, the line meets
        // the other side of the box, and its length there follows from that side's length.
        float m = odd ? midAngle : 90f - midAngle;
        bool pastDiagonal = angle > m;
        float side = odd != pastDiagonal ? box.X : box.Y;
        float c = MathF.Cos((pastDiagonal ? 90f - angle : angle) * MathX.Deg2Rad);
        return new FlightRoute(end, end + v * (side / c) * share, v);
    }
}
