using System.Numerics;
using Quillon.Engine.Navigation;

namespace Quillon.Engine.Tests.Navigation;

public class StreetGridTests : NavTestScene
{
    // Four blocks (walls) between 2 and 3 m wide streets. From A, on the east street, three ways
    // lead to B, on the north street: round by the south street, by the middle street, or up the
    // east street to the north one. The middle one is the shortest: north round the south-east
    // block, west along the middle street, north up the middle street round the north-west block.
    // Eroded by the 0.5 m agent radius, the blocks' corners it bends round are (23.5, 6.5),
    // (15.5, 7.5) and (13.5, 12.5).
    const string Grid = """
        ##########################
        ###########B##############
        ###WWWWWWWWWW###WWWWWWW###
        ###WWWWWWWWWW###WWWWWWW###
        ###WWWWWWWWWW###WWWWWWW###
        ###WWWWWWWWWW###WWWWWWW###
        ##########################
        ##########################
        ###WWWWWWWWWW###WWWWWWW###
        ###WWWWWWWWWW###WWWWWWW###
        ###WWWWWWWWWW###WWWWWWWA##
        ###WWWWWWWWWW###WWWWWWW###
        ##########################
        ##########################
        """;

    [Fact]
    public void Path_ThroughAStreetGrid_TakesTheShortestOfTheWaysRoundTheBlocks()
    {
        var c = Load(Grid);
        var path = PathBetween(c['A'], c['B']);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Vector3[] expected = [c['A'], new(23.5f, 0, 6.5f), new(15.5f, 0, 7.5f), new(13.5f, 0, 12.5f), c['B']];
        Assert.Equal(expected.Length, path.CornerCount);
        for (int i = 0; i < expected.Length; i++) Near(expected[i], path.Corners[i]);
        Assert.Equal(3 + Math.Sqrt(65) + Math.Sqrt(29) + 2, path.Length, 0.01);
    }
}
