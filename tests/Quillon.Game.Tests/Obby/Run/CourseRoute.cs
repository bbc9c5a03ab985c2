using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Obby.Course;

namespace Quillon.Game.Tests.Obby.Run;

/// <summary>
/// The solid pieces of the loaded course a runner stands on, in the order they are run: the
/// builder names every piece after its stage ("Stage 3 mover 1") and lays them one after another,
/// so creation order is course order. The stone under a lava floor is not a piece to stand on.
/// </summary>
public sealed class CourseRoute
{
    const string PiecePrefix = "Stage ";
    const string LavaBase = "lava base";
    const float PadHeightTolerance = 0.2f;   // m between a checkpoint and the top of its piece

    readonly List<Collider> pieces = [];
    readonly int[] checkpointPieces;

    public CourseRoute(ObbyManager manager)
    {
        foreach (var c in Component.FindObjectsOfType<Collider>())
            if (c is BoxCollider or MergedBoxCollider && !c.IsTrigger && c.Name.StartsWith(PiecePrefix, StringComparison.Ordinal) && !c.Name.Contains(LavaBase, StringComparison.Ordinal))
                pieces.Add(c);
        checkpointPieces = new int[manager.checkpointList.Count];
        for (int i = 0; i < checkpointPieces.Length; i++)
            checkpointPieces[i] = PieceUnder(manager.checkpointList[i].Transform.Position);
    }

    public int Count => pieces.Count;

    public Collider this[int index] => pieces[index];

    /// <summary>The piece the checkpoint stands on.</summary>
    public int PieceOf(int checkpoint) => checkpointPieces[checkpoint];

    public int IndexOf(Collider? collider) => collider is null ? -1 : pieces.IndexOf(collider);

    public static float Top(Collider piece) => piece.Bounds.Max.Y;

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    public static Vector2 Centre(Collider piece) => Flat(piece.Bounds.Center);

    /// <summary>True when the point lies over the piece's top, shrunk by the margin on every side.</summary>
    public static bool Over(Collider piece, Vector2 point, float margin = 0f)
    {
        var b = piece.Bounds;
        return point.X >= b.Min.X + margin && point.X <= b.Max.X - margin && point.Y >= b.Min.Z + margin && point.Y <= b.Max.Z - margin;
    }

    /// <summary>The point over the piece, at least the margin inside its edges, closest to the given one.</summary>
    public static Vector2 ClosestInside(Collider piece, Vector2 point, float margin)
    {
        var b = piece.Bounds;
        float minX = MathF.Min(b.Min.X + margin, b.Center.X), maxX = MathF.Max(b.Max.X - margin, b.Center.X);
        float minZ = MathF.Min(b.Min.Z + margin, b.Center.Z), maxZ = MathF.Max(b.Max.Z - margin, b.Center.Z);
        return new Vector2(Math.Clamp(point.X, minX, maxX), Math.Clamp(point.Y, minZ, maxZ));
    }

    int PieceUnder(Vector3 point)
    {
        for (int i = 0; i < pieces.Count; i++)
            if (Over(pieces[i], Flat(point)) && MathF.Abs(Top(pieces[i]) - point.Y) < PadHeightTolerance) return i;
        throw new InvalidOperationException($"No course piece under the checkpoint at {point}.");
    }
}
