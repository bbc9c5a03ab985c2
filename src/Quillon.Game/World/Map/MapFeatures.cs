using System.Numerics;

namespace Quillon.World.Map;

public enum PropKind
{
    Lamp,
    Bench,
    Bin,
    Tree,
    Hydrant,
}

/// <summary>A piece of street furniture standing at <see cref="Position"/> (its foot), turned to <see cref="Heading"/> degrees.</summary>
public readonly record struct Prop(PropKind Kind, Vector3 Position, float Heading);

/// <summary>A zebra crossing over a street: its area on the road, and whether the street runs along X.</summary>
public readonly record struct Crossing(MapRect Area, bool StreetAlongX);

/// <summary>
/// A wedge to run or drive up: its low edge centred on <see cref="Foot"/>, rising to
/// <see cref="Rise"/> over <see cref="Length"/> towards <see cref="Heading"/> degrees.
/// </summary>
public readonly record struct Ramp(Vector3 Foot, float Heading, float Width, float Length, float Rise)
{
    public float SlopeDegrees => MathF.Atan2(Rise, Length) * 180f / MathF.PI;
}

/// <summary>A place to leave for another map (<see cref="ToMap"/>), arriving at that map's arrival of <see cref="DestinationId"/>.</summary>
public sealed record TravelPoint(string ToMap, int DestinationId, MapPlacement At);

/// <summary>Where a traveller from another map arrives.</summary>
public sealed record Arrival(int Id, MapPlacement At);

/// <summary>
/// How a map's air looks: the sun, the light from the sky and from the ground (which keeps the
/// shaded walls of a street bright), the fog that hides its far edge, the sky.
/// </summary>
public sealed record CityLook(Vector3 SunDirection, Engine.Core.Color Fog, float FogDensity, Engine.Core.Color SkyTop, Engine.Core.Color SkyHorizon)
{
    public Engine.Core.Color Sun { get; init; } = new(0.70f, 0.67f, 0.60f);
    public Engine.Core.Color SkyLight { get; init; } = new(0.62f, 0.66f, 0.76f);
    public Engine.Core.Color GroundLight { get; init; } = new(0.56f, 0.52f, 0.52f);
}
