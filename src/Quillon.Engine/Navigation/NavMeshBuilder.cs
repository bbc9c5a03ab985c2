using Quillon.Engine.Navigation.Baking;

namespace Quillon.Engine.Navigation;

/// <summary>
/// Bakes a mesh from solid boxes: take each box's top face if it is flat enough; cut away what
/// other boxes fill above it up to the agent's height; find where the remaining pieces meet (within
/// a step); shrink them by the agent radius away from every edge that meets nothing; join them up.
/// The stages run on the thread pool and the hot bake code is compiled fully optimised on first use
/// (a level's first bake would otherwise run as the runtime's quick, unoptimised first compile).
/// </summary>
public static class NavMeshBuilder
{
    const double MinGridCell = 2, MaxGridCell = 64;    // metres
    internal const double Tile = 32;                     // metres of the grid wider pieces are cut along

    public static NavMeshData Build(IReadOnlyList<NavBox> boxes, NavBuildSettings settings)
    {
        double minNormalY = Math.Cos(Math.Clamp(settings.MaxSlope, 0f, 89.9f) * Math.PI / 180) - 1e-6;
        var baked = new BakeBox[boxes.Count];
        var bounds = new Bounds2[boxes.Count];
        for (int i = 0; i < baked.Length; i++)
        {
            baked[i] = new BakeBox(i, boxes[i], minNormalY);
            bounds[i] = baked[i].Bounds;
        }
        var grid = new BucketGrid(bounds, BucketGrid.CellSizeFor(bounds, MinGridCell, MaxGridCell));

        var carved = PieceMerger.MergeCoplanar(Carver.Carve(baked, grid, settings.AgentHeight, settings.StepHeight));
        var eroded = Eroder.Erode(new EdgeMatcher(carved, settings.StepHeight), settings.AgentRadius, settings.StepHeight);
        var joined = PieceSplitter.Split(PieceMerger.MergeCoplanar(eroded), Tile);
        return MeshAssembler.Assemble(new EdgeMatcher(joined, settings.StepHeight), settings);
    }

    public static NavMeshData Build(NavGeometryBuilder geometry, NavBuildSettings settings) =>
        Build(geometry.Boxes, settings);
}
