using System.Numerics;

namespace Quillon.Content.City;

/// <summary>
/// A fixed round of a map on foot, as the autopilot walks it: pavement points from the spawn to
/// where the hook is thrown, the point on a wall it is aimed at, points across that building's
/// roof to the edge it leaps from, where the glide is steered, and pavement points after the
/// landing. Points are on the ground (or the roof); only their X and Z steer. A lap is done within
/// <see cref="LapFrames"/> frames of <see cref="CityAutopilot.FrameTime"/>.
/// </summary>
public sealed record CityWalkRoute(
    int LapFrames,
    IReadOnlyList<Vector3> ToHook,
    Vector3 Anchor,
    float RoofTop,
    IReadOnlyList<Vector3> OverRoof,
    IReadOnlyList<Vector3> Glide,
    IReadOnlyList<Vector3> WalkOn)
{
    /// <summary>Every point the route steers by, in order (the anchor in its place).</summary>
    public IEnumerable<Vector3> Points => [.. ToHook, Anchor, .. OverRoof, .. Glide, .. WalkOn];

    /// <summary>The route of a map scene by its name; null for a map without one.</summary>
    public static CityWalkRoute? For(string mapName) => mapName switch
    {
        CityScenes.CityName => _city,
        _ => null,
    };

    // The default map: from the spawn on the square's south side, east along its pavement and
    // out onto the square; the hook up the glass tower across Sky Street (roof 31.65 m), across
    // its roof to the east parapet, a leap over Mint Street and a glide south down it past Lilac
    // Street, then along the pavement of the block beyond. It keeps clear of every gem spot, so
    // no lap picks one up (and saves the game) whatever the day's gems are.
    // The lap takes about 2110 frames; the rest is the margin a change to the player's speeds may use.
    static readonly CityWalkRoute _city = new(
        LapFrames: 2250,
        ToHook: [new(8f, 0.15f, -53f), new(22f, 0.15f, -36f)],
        Anchor: new(22f, 24f, -69f),
        RoofTop: 31.65f,
        OverRoof: [new(30f, 31.65f, -73f), new(44f, 31.65f, -76.5f)],
        Glide: [new(55f, 0f, -82f), new(55f, 0f, -230f)],
        WalkOn: [new(48f, 0.15f, -205f), new(48f, 0.15f, -240f)]);
}
