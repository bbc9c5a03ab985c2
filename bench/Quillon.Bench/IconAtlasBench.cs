using BenchmarkDotNet.Attributes;
using Quillon.Content.Icons;

namespace Quillon.Bench;

/// <summary>The icon atlas is drawn at start-up: its cost is start-up time.</summary>
[MemoryDiagnoser]
public class IconAtlasBench
{
    [Benchmark]
    public IconAtlas Build() => IconAtlas.Build();
}
