using System.Numerics;

namespace Quillon.Content.Course;

/// <summary>
/// A walkable top face: the centre of the top, its half extents on X and Z, and whether it moves
/// (a moving deck is described where it rests or lines up with its neighbours).
/// </summary>
internal readonly record struct Deck(Vector3 Top, float HalfX, float HalfZ, bool Moving = false)
{
    /// <summary>Narrower tops vanish from the bots' mesh, which keeps an agent's radius from every edge.</summary>
    public const float MinMeshWidth = 1.2f;   // m

    public float Front => Top.Z + HalfZ;

    /// <summary>Still and wide enough to be on the bots' baked mesh.</summary>
    public bool OnMesh => !Moving && 2f * MathF.Min(HalfX, HalfZ) >= MinMeshWidth;

    public static Deck Of(Vector3 top, Vector3 size, bool moving = false) => new(top, size.X / 2f, size.Z / 2f, moving);

    /// <summary>Horizontal distance between the edges of two decks; 0 when they overlap.</summary>
    public static float Gap(in Deck a, in Deck b)
    {
        float dx = MathF.Max(0f, MathF.Abs(a.Top.X - b.Top.X) - a.HalfX - b.HalfX);
        float dz = MathF.Max(0f, MathF.Abs(a.Top.Z - b.Top.Z) - a.HalfZ - b.HalfZ);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The point of the top nearest to <paramref name="p"/>, kept <paramref name="inset"/> inside the edges.</summary>
    public Vector3 Nearest(Vector3 p, float inset)
    {
        float ix = MathF.Max(0f, HalfX - inset), iz = MathF.Max(0f, HalfZ - inset);
        return new Vector3(Math.Clamp(p.X, Top.X - ix, Top.X + ix), Top.Y, Math.Clamp(p.Z, Top.Z - iz, Top.Z + iz));
    }
}

/// <summary>
/// One jump a runner has to make: the edge-to-edge gap, the height gained, whether it waits on
/// motion, how far on from the take-off edge the landing ends (NaN: not measured), and whether it
/// takes a double jump.
/// </summary>
internal readonly record struct Leap(int Stage, float Gap, float Rise, bool Timed, float Beyond = float.NaN, bool DoubleJump = false);
