using Quillon.Engine.Core;

namespace Quillon.World.Map;

/// <summary>The colours a plan paints its buildings with, chosen per facade style.</summary>
public sealed record CityPalette(
    IReadOnlyList<Color> BrickWalls,
    IReadOnlyList<Color> StuccoWalls,
    IReadOnlyList<Color> GlassWalls,
    IReadOnlyList<Color> ShedWalls,
    IReadOnlyList<Color> Roofs,
    Color LightTrim,
    Color ContainerA,
    Color ContainerB,
    Color ContainerC)
{
    /// <summary>How much darker than its wall a building's trim is, when it is not the light trim.</summary>
    public const float TrimShade = 0.72f;

    public IReadOnlyList<Color> WallsFor(FacadeStyle style) => style switch
    {
        FacadeStyle.Brick => BrickWalls,
        FacadeStyle.Glass => GlassWalls,
        FacadeStyle.Shed => ShedWalls,
        _ => StuccoWalls,
    };

    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
