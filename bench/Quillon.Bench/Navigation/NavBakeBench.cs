using BenchmarkDotNet.Attributes;
using Quillon.Engine.Navigation;

namespace Quillon.Bench.Navigation;

/// <summary>Baking a whole level's mesh, as a scene load does: a 50-stage course and a 600 m city of 12 × 12 blocks.</summary>
[MemoryDiagnoser]
public class NavBakeBench
{
    readonly NavBuildSettings settings = new();
    CourseFixture course = null!;
    CityFixture city = null!;

    [GlobalSetup]
    public void Setup()
    {
        course = new CourseFixture(stages: 50);
        city = new CityFixture(blocksPerSide: 12);
        Console.WriteLine($"// course: {course.Boxes.Count} boxes, {NavMeshBuilder.Build(course.Boxes, settings).PolygonCount} polygons; " +
            $"city: {city.Boxes.Count} boxes, {NavMeshBuilder.Build(city.Boxes, settings).PolygonCount} polygons");
    }

    /// <summary>
    /// Returning the count keeps the bake's result in use, so the work can't be optimised away.
    /// </summary>
    [Benchmark]
    public int BakeCourse50Stages() => NavMeshBuilder.Build(course.Boxes, settings).PolygonCount;

    [Benchmark]
    public int BakeCity12x12Blocks() => NavMeshBuilder.Build(city.Boxes, settings).PolygonCount;
}
