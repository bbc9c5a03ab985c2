using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.CityStage;

/// <summary>
/// A city block for the open world to stand on until its maps arrive: a square of pavement round
/// a few buildings, with a gem on most corners. It is the build's first map.
/// </summary>
public static class YardMap
{
    public const string Name = "yard";

    static readonly YardPlan _plan = YardPlan.Parse(
        "g.....g.....g",
        ".###.....66..",
        ".#3#..g..66..",
        ".###.....g...",
        "g.....S.....g",
        "..44.....##..",
        "..44..g..##g.",
        "g.....g.....g");

    public static void Register(Runtime runtime) => CityStage.RegisterMap(runtime, Name, _ => Build());

    static StageSpots Build()
    {
        var settings = RenderWorld.Of(Runtime.Current).Settings;
        settings.SunDirection = Vector3.Normalize(new Vector3(0.45f, -1f, 0.6f));
        settings.FogColor = Color.FromBytes(200, 228, 250);
        settings.FogDensity = 0.006f;
        return _plan.Build(Name);
    }
}
