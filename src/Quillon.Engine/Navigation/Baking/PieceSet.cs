using System.Runtime.CompilerServices;

namespace Quillon.Engine.Navigation.Baking;

/// <summary>
/// The convex pieces left of one region while cuts are taken out of it, each with its bounds, so a
/// cut only looks at the pieces it can reach.
/// </summary>
internal sealed class PieceSet
{
    readonly List<D2[]?> polys = [];
    readonly List<Bounds2> bounds = [];
    readonly List<D2[]> scratch = [];

    public int Count => polys.Count;
    public D2[] this[int i] => polys[i]!;

    public void Reset(D2[]? poly)
    {
        polys.Clear();
        bounds.Clear();
        if (poly is not null) Add(poly);
    }

    /// <summary>Takes the convex <paramref name="cut"/> out of every piece.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Cut(ReadOnlySpan<D2> cut)
    {
        var cutBounds = Convex2.BoundsOf(cut);
        int n = polys.Count;
        bool removed = false;
        for (int i = 0; i < n; i++)
        {
            if (!bounds[i].Overlaps(cutBounds)) continue;
            var poly = polys[i]!;
            scratch.Clear();
            Convex2.Subtract(poly, cut, scratch);
            if (scratch.Count == 1 && scratch[0] == poly) continue;
            if (scratch.Count == 0)
            {
                polys[i] = null;
                removed = true;
                continue;
            }
            polys[i] = scratch[0];
            bounds[i] = Convex2.BoundsOf(scratch[0]);
            for (int k = 1; k < scratch.Count; k++) Add(scratch[k]);
        }
        if (!removed) return;
        int w = 0;
        for (int i = 0; i < polys.Count; i++)
        {
            if (polys[i] is null) continue;
            polys[w] = polys[i];
            bounds[w++] = bounds[i];
        }
        polys.RemoveRange(w, polys.Count - w);
        bounds.RemoveRange(w, bounds.Count - w);
    }

    void Add(D2[] poly)
    {
        polys.Add(poly);
        bounds.Add(Convex2.BoundsOf(poly));
    }
}
