/*
 * Holds the wall, roof, trim and container colours and the light and sky settings of the two maps
 * as ready-made static values. CityMapContent hands CityPaint and CityAir to its CityPlan, and
 * CityScenes later copies the sky colours of the built map's look onto the viewer's camera.
 * Nothing is computed here, but the fields depend on their order, since static initialisers run
 * from top to bottom.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.World.Map;

namespace Quillon.Content.City;

/// <summary>The two maps' paint and air: candy facades for the city, brick and painted steel for the harbour.</summary>
internal static class CityLooks
{
    /// <summary>
    /// One array shared by both palettes, so a changed entry shows in the city and the harbour
    /// alike. It has to stay above them: placed below, it would still be null when they are built.
    /// </summary>
    static readonly Color[] _roofs =
    [
        Color.FromHex("#C77F5E"), Color.FromHex("#7FB8A4"), Color.FromHex("#8E9AB0"), Color.FromHex("#D9A066"),
        Color.FromHex("#A994C4"), Color.FromHex("#B56A5A"), Color.FromHex("#6FA5C0"),
    ];

    /// <summary>
    /// The lists differ in length between the palettes, with two shed colours here and four in
    /// HarbourPaint, so an index that fits one can overrun the other.
    /// </summary>
    public static readonly CityPalette CityPaint = new(
        BrickWalls: [Color.FromHex("#E9785E"), Color.FromHex("#D9655A"), Color.FromHex("#F08A5D"), Color.FromHex("#C96B7A")],
        StuccoWalls: [Color.FromHex("#FFE3A3"), Color.FromHex("#A8E6CF"), Color.FromHex("#FFD1DC"), Color.FromHex("#B8D8FF"), Color.FromHex("#D7C4F5"), Color.FromHex("#FFF1C9")],
        GlassWalls: [Color.FromHex("#6FC3E8"), Color.FromHex("#7BD3D0"), Color.FromHex("#8DB8F0")],
        ShedWalls: [Color.FromHex("#6C9BC7"), Color.FromHex("#5FB89A")],
        Roofs: _roofs,
        LightTrim: Color.FromHex("#FFF8EC"),
        ContainerA: Color.FromHex("#E8533F"), ContainerB: Color.FromHex("#2F8FD8"), ContainerC: Color.FromHex("#F2B134"));

    public static readonly CityPalette HarbourPaint = new(
        BrickWalls: [Color.FromHex("#C8553D"), Color.FromHex("#B5523B"), Color.FromHex("#D77A61"), Color.FromHex("#A8644E")],
        StuccoWalls: [Color.FromHex("#F4E1C1"), Color.FromHex("#BFE3D6"), Color.FromHex("#F2C6A0"), Color.FromHex("#BCD6F0"), Color.FromHex("#F5CFDA")],
        GlassWalls: [Color.FromHex("#5FB3D6"), Color.FromHex("#6CC4C0")],
        ShedWalls: [Color.FromHex("#3F8FA8"), Color.FromHex("#5DAE8B"), Color.FromHex("#C0504D"), Color.FromHex("#E0A33A")],
        Roofs: _roofs,
        LightTrim: Color.FromHex("#FFF6E6"),
        ContainerA: Color.FromHex("#E0473A"), ContainerB: Color.FromHex("#2A7FC9"), ContainerC: Color.FromHex("#3BA55C"));

    /// <summary>
    /// Must stay above CityAir, which copies it during initialisation; moved below, it would hand
    /// over a default colour.
    /// </summary>
    static readonly Color _skyTop = Color.FromBytes(58, 140, 230);

    /// <summary>
    /// The second argument and the last are the same colour, in this look and in HarbourAir, so
    /// change both together to keep them equal.
    /// </summary>
    public static readonly CityLook CityAir = new(new Vector3(0.45f, -1f, 0.6f), Color.FromBytes(200, 228, 250), 0.0035f, _skyTop, Color.FromBytes(200, 228, 250));
    public static readonly CityLook HarbourAir = new(new Vector3(-0.5f, -1f, 0.45f), Color.FromBytes(210, 230, 246), 0.0037f, Color.FromBytes(66, 146, 226), Color.FromBytes(210, 230, 246));
}
