using System.Numerics;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.CityStage;

// The pickups' shapes, each about half a metre across round its middle, big and bright enough to
// read from ten metres down a street.
public static partial class CityPickups
{
    const float ShadowRadius = 0.4f;   // m

    static readonly Color _bill = Color.FromHex("#4CC26A");
    static readonly Color _billDark = Color.FromHex("#2E8B4A");
    static readonly Color _band = Color.FromHex("#FFD64F");
    static readonly Color _kit = Color.FromHex("#FFFFFF");
    static readonly Color _cross = Color.FromHex("#E8473B");
    static readonly Color _crate = Color.FromHex("#8FAF5A");
    static readonly Color _lid = Color.FromHex("#6B8A3E");
    static readonly Color _brass = Color.FromHex("#E8B84A");

    public const string GunHoldName = "Gun hold";
    public const string GunHoldPath = FloaterName + "/" + GunHoldName;

    // Two wads of notes crossed, each tied with a yellow band.
    static void Money(Transform at)
    {
        Solid(Part("Notes", PrimitiveMesh.Box, at, new Vector3(0f, -0.07f, 0f), new Vector3(0.5f, 0.12f, 0.26f), _bill));
        Part("Band", PrimitiveMesh.Box, at, new Vector3(0f, -0.07f, 0f), new Vector3(0.1f, 0.13f, 0.27f), _band);
        var turn = MathX.Euler(0f, 35f, 0f);
        Part("Notes on top", PrimitiveMesh.Box, at, new Vector3(0f, 0.06f, 0f), new Vector3(0.5f, 0.12f, 0.26f), _billDark, turn);
        Part("Band on top", PrimitiveMesh.Box, at, new Vector3(0f, 0.06f, 0f), new Vector3(0.1f, 0.13f, 0.27f), _band, turn);
    }

    // A white case with a red cross on both faces and on the lid.
    static void FirstAid(Transform at)
    {
        Solid(Part("Case", PrimitiveMesh.Box, at, Vector3.Zero, new Vector3(0.46f, 0.34f, 0.26f), _kit));
        Part("Cross", PrimitiveMesh.Box, at, Vector3.Zero, new Vector3(0.26f, 0.08f, 0.28f), _cross);
        Part("Cross upright", PrimitiveMesh.Box, at, Vector3.Zero, new Vector3(0.08f, 0.26f, 0.28f), _cross);
        Part("Handle", PrimitiveMesh.Box, at, new Vector3(0f, 0.2f, 0f), new Vector3(0.18f, 0.05f, 0.06f), _cross);
    }

    // An olive box with its lid off and three brass rounds standing in it.
    static void AmmoBox(Transform at)
    {
        Solid(Part("Box", PrimitiveMesh.Box, at, new Vector3(0f, -0.05f, 0f), new Vector3(0.44f, 0.24f, 0.28f), _crate));
        Part("Rim", PrimitiveMesh.Box, at, new Vector3(0f, 0.075f, 0f), new Vector3(0.46f, 0.04f, 0.3f), _lid);
        for (int i = -1; i <= 1; i++)
            Part("Round", PrimitiveMesh.Cylinder, at, new Vector3(i * 0.11f, 0.14f, 0f), new Vector3(0.07f, 0.2f, 0.07f), _brass);
    }

    // The gun itself goes here when the drop knows which (see DroppedItems).
    static void GunHold(Transform at)
    {
        var hold = new GameObject(GunHoldName, at);
        hold.Transform.LocalScale = new Vector3(1.3f);
    }

    /// <summary>Puts <paramref name="gun"/>'s model in the pickup's hold, level, its barrel along the hold's forward.</summary>
    internal static void ShowGun(Transform hold, WeaponEntry gun)
    {
        var model = Component.Instantiate(WeaponModels.Template(gun.Kind), hold);
        // The model hangs from a hand, its barrel down the arm: turned back, it lies level.
        model.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        model.Transform.LocalPosition = new Vector3(0f, -0.2f, -0.1f);
        foreach (var mr in model.GetComponentsInChildren<MeshRenderer>()) mr.CastShadow = false;
        if (model.GetComponentInChildren<MeshRenderer>() is { } body) Solid(body);
    }

    static void Solid(MeshRenderer mr)
    {
        mr.CastShadow = true;
        mr.ShadowRadius = ShadowRadius;
    }
}
