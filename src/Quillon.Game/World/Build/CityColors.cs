/*
 * Parses each colour from its hex string once, when the class is first used, and then serves as a
 * shared palette. CityGround passes the single colours to its mesh calls while it lays streets,
 * junctions and blocks, so changing a value here recolours the surfaces built with it afterwards.
 * No field is computed from another, so their order is free and equal values are not linked.
 */
using Quillon.Engine.Core;

namespace Quillon.World.Build;

/// <summary>The colours of what every map shares: streets, pavements, lawns, water, glass.</summary>
internal static class CityColors
{
    public static readonly Color Asphalt = Color.FromHex("#5A6170");
    /// <summary>
    /// Six steps darker than Asphalt in each channel (5A to 54, 61 to 5B, 70 to 6A), which sets a
    /// junction's square off from the streets that meet there.
    /// </summary>
    public static readonly Color JunctionAsphalt = Color.FromHex("#545B6A");
    public static readonly Color LineWhite = Color.FromHex("#F4F1E8");
    public static readonly Color LineYellow = Color.FromHex("#FFD34F");
    public static readonly Color Pavement = Color.FromHex("#C8C1B4");
    /// <summary>
    /// Used for both the kerb's upright face and the pale line on its top edge, so the two read as
    /// one stone.
    /// </summary>
    public static readonly Color KerbStone = Color.FromHex("#E6E0D4");
    public static readonly Color Courtyard = Color.FromHex("#ADA496");
    public static readonly Color Lawn = Color.FromHex("#6CC25E");
    public static readonly Color Verge = Color.FromHex("#79C267");
    public static readonly Color ParkPath = Color.FromHex("#E9D3A4");
    /// <summary>
    /// PlazaA goes on tiles whose column plus row is even, PlazaB on the odd ones.
    /// </summary>
    public static readonly Color PlazaA = Color.FromHex("#E0C9A6");
    public static readonly Color PlazaB = Color.FromHex("#C7A983");
    public static readonly Color Promenade = Color.FromHex("#D3C2A2");
    public static readonly Color Water = Color.FromHex("#4FB3E8");
    public static readonly Color QuayStone = Color.FromHex("#A89F92");
    public static readonly Color Hedge = Color.FromHex("#3F9E58");
    public static readonly Color Rail = Color.FromHex("#3C4A63");
    public static readonly Color Land = Color.FromHex("#93CF7A");
    public static readonly Color RampTop = Color.FromHex("#FF9F43");
    public static readonly Color RampSide = Color.FromHex("#D9773A");
    /// <summary>
    /// Also colours the rim of a park's pond.
    /// </summary>
    public static readonly Color Fountain = Color.FromHex("#E8E1D4");

    /// <summary>
    /// In the arrays readonly guards only the reference: writing to an element would change it for
    /// all readers.
    /// </summary>
    public static readonly Color[] Glass =
    [
        Color.FromHex("#7FC8F0"), Color.FromHex("#6AB4E6"), Color.FromHex("#9AD6F5"), Color.FromHex("#5FA3D9"),
        Color.FromHex("#FFE9A8"),
    ];
    public static readonly Color TowerGlass = Color.FromHex("#8FD0F2");
    public static readonly Color FarGlass = Color.FromHex("#5E8FC0");
    public static readonly Color ShopGlass = Color.FromHex("#BDE6F7");
    public static readonly Color[] Doors = [Color.FromHex("#7A4A32"), Color.FromHex("#2E5A88"), Color.FromHex("#A23B3B"), Color.FromHex("#2F7A55")];
    public static readonly Color[] Awnings = [Color.FromHex("#FF6B6B"), Color.FromHex("#FFC93C"), Color.FromHex("#4ECDC4"), Color.FromHex("#5D8BF4"), Color.FromHex("#B388EB")];
    public static readonly Color ShedDoor = Color.FromHex("#46566E");
    public static readonly Color RoofUnit = Color.FromHex("#B8BEC8");

    public static readonly Color LampPost = Color.FromHex("#3C4A63");
    public static readonly Color LampHead = Color.FromHex("#FFF3C4");
    public static readonly Color Trunk = Color.FromHex("#8A5A3C");
    public static readonly Color[] Crowns = [Color.FromHex("#4CB963"), Color.FromHex("#63C96A"), Color.FromHex("#3FA65A"), Color.FromHex("#7BCB5A")];
    public static readonly Color Bench = Color.FromHex("#C46A3A");
    public static readonly Color Bin = Color.FromHex("#2F6B4F");
    public static readonly Color HydrantRed = Color.FromHex("#E8453C");
}
