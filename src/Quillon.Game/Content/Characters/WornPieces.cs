using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Characters.RigParts;

namespace Quillon.Content.Characters;

/// <summary>
/// Hair, hats and the jetpack, built from boxes at the rig's attachment points. Hair and hats sit
/// on points at the top of the head (y 0 is the head's top, the head spans ±0.29 across, ±0.27 deep).
/// </summary>
public static partial class WornPieces
{
    public static void Jetpack(Transform point)
    {
        Clear(point);
        var metal = Color.FromHex("#AEB6C4");
        var dark = Color.FromHex("#4B5563");
        Box("Pack", point, new Vector3(0, 0, -0.06f), new Vector3(0.36f, 0.42f, 0.12f), dark);
        for (int side = -1; side <= 1; side += 2)
        {
            Shape("Tank", PrimitiveMesh.Cylinder, point, new Vector3(0.14f * side, 0.02f, -0.16f), new Vector3(0.2f, 0.25f, 0.2f), metal);
            Shape("Nozzle", PrimitiveMesh.Cylinder, point, new Vector3(0.14f * side, -0.28f, -0.16f), new Vector3(0.13f, 0.05f, 0.13f), dark);
        }
    }
}
