using Quillon.Engine.Core;

namespace Quillon.World.Map;

public enum BlockKind
{
    /// <summary>Buildings round the edge of a raised block, a pavement all round.</summary>
    Buildings,
    /// <summary>Lawn with paths, trees and benches.</summary>
    Park,
    /// <summary>An open paved square with a fountain.</summary>
    Plaza,
    /// <summary>Sheds and stacks of containers on a quay.</summary>
    Dock,
    /// <summary>The strip between the outer road and the border: a verge, or a promenade on the water.</summary>
    Edge,
}

/// <summary>
/// An island of pavement between streets, raised by a kerb: <see cref="Kerb"/> is its outline,
/// with a pavement ring of the map's width inside it and what the kind puts in the middle.
/// </summary>
public sealed record Block(int Id, MapRect Kerb, BlockKind Kind, IReadOnlyList<Building> Buildings, IReadOnlyList<MapRect> Paths)
{
    /// <summary>An edge block's side of the map; for the others, unused.</summary>
    public MapSide EdgeSide { get; init; }

    /// <summary>An edge block on the water: its outer side is a quay.</summary>
    public bool OnWater { get; init; }

    /// <summary>A park's pond or a square's fountain, in the middle.</summary>
    public MapRect? Centerpiece { get; init; }

    /// <summary>A dock's stacks of shipping containers.</summary>
    public IReadOnlyList<ContainerStack> Containers { get; init; } = [];

    public MapRect Inner => Kerb.Inset(CityDimensions.PavementWidth);
}

/// <summary>Shipping containers one on another on a dock, <see cref="Levels"/> high.</summary>
public readonly record struct ContainerStack(MapRect Footprint, int Levels, Color Color)
{
    public const float LevelHeight = 2.6f;  // m

    public float Top => CityDimensions.KerbHeight + Levels * LevelHeight;
}

public enum FacadeStyle
{
    /// <summary>Rows of windows, a cornice, a band every two floors.</summary>
    Brick,
    /// <summary>Smooth walls with a band each floor and wide windows.</summary>
    Stucco,
    /// <summary>A tower of tall panes; too smooth to climb, the hook holds on it.</summary>
    Glass,
    /// <summary>A shop at the street with an awning, flats above.</summary>
    Shops,
    /// <summary>A long low shed with big doors and a few high windows.</summary>
    Shed,
}

/// <summary>
/// A building standing on its lot: its footprint, its height to the roof (the parapet stands on
/// top of it), its look, which sides face the street (doors and shopfronts), which have windows,
/// and whether its walls can be climbed.
/// </summary>
public sealed record Building(MapRect Footprint, float Height, FacadeStyle Facade, Color Wall, Color Trim, Color Roof,
    IReadOnlyList<MapSide> Fronts, IReadOnlyList<MapSide> WindowSides, bool Climbable)
{
    /// <summary>The stair hut on the roof, if any; the rest of the roof is clear to stand on.</summary>
    public MapRect? RoofHut { get; init; }

    public int Floors => Math.Max(1, (int)MathF.Floor(Height / CityDimensions.FloorHeight));

    /// <summary>Height of the roof's walking surface above the ground.</summary>
    public float RoofTop => CityDimensions.KerbHeight + Height;
}
