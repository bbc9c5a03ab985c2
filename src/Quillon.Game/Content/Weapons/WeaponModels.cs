using System.Numerics;
using Quillon.Content.Characters;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.World.Core;
using Quillon.World.Progress;
using static Quillon.Content.Characters.RigParts;

namespace Quillon.Content.Weapons;

/// <summary>
/// Toy guns of boxes and tubes, chunky enough for the blocky hands: a dark body with one bright
/// colour per kind. Each hangs from the hand bone (its origin is the grip); the gun itself is built
/// barrel along +Z and top along +Y, then turned so the barrel runs down the arm, which points it
/// ahead when the arm is raised. Its "Body" part is the one a skin paints; "Muzzle" is where shots
/// leave.
/// </summary>
public static class WeaponModels
{
    const float PalmDrop = 0.12f;    // m below the hand bone: the middle of the blocky palm
    const float GripReach = 0.06f;   // m further down the arm, so the gun comes out of the fist
    const float ToyScale = 1.4f;     // guns are drawn big, to suit the chunky hands
    const float Rim = 0.7f;          // shade of the darker trim

    static readonly Color _metal = Color.FromHex("#3B4252");
    static readonly Color _steel = Color.FromHex("#7D8799");
    static readonly Color _coral = Color.FromHex("#FF7B6E");
    static readonly Color _mint = Color.FromHex("#5EDCB0");
    static readonly Color _wood = Color.FromHex("#C99A6B");
    static readonly Color _olive = Color.FromHex("#8FAF5A");
    static readonly Color _danger = Color.FromHex("#FF4A1C");
    static readonly Color _sky = Color.FromHex("#5CC4FF");
    static readonly Color _cream = Color.FromHex("#FFF4E0");
    static readonly Color _glow = Color.FromHex("#7CF7FF");

    static readonly Dictionary<WeaponSkinType, Template> _templates = [];

    // Down the arm (+Z to -Y of the hand), top towards the back of the hand (+Y to +Z).
    static readonly Quaternion _alongArm = MathX.Euler(90f, 0f, 0f);

    /// <summary>The model of a kind, one template per kind.</summary>
    public static Template Template(WeaponSkinType kind)
    {
        if (_templates.TryGetValue(kind, out var t)) return t;
        return _templates[kind] = new Template($"Weapon/{kind}", () => Build(kind));
    }

    public static readonly Template RocketTemplate = new("Weapon/Rocket", BuildRocket);

    public static readonly Template GrenadeTemplate = new("Weapon/Grenade", BuildGrenade);

    static GameObject Build(WeaponSkinType kind)
    {
        var root = new GameObject(kind.ToString());
        var gun = Point("Gun", root.Transform, new Vector3(0f, -(PalmDrop + GripReach), 0f));
        gun.LocalRotation = _alongArm;
        gun.LocalScale = new Vector3(ToyScale);
        float muzzle = kind switch
        {
            WeaponSkinType.Pistol => Pistol(gun),
            WeaponSkinType.Rifle => Rifle(gun),
            WeaponSkinType.Shotgun => Shotgun(gun),
            WeaponSkinType.RPG => Launcher(gun),
            WeaponSkinType.SniperRifle => Sniper(gun),
            _ => Laser(gun),
        };
        Point(WeaponVisual.MuzzleName, gun, new Vector3(0f, 0.06f, muzzle));
        return root;
    }

    static float Pistol(Transform g)
    {
        Box("Body", g, new Vector3(0f, 0.06f, 0.08f), new Vector3(0.1f, 0.1f, 0.32f), _metal);
        Box("Grip", g, new Vector3(0f, -0.05f, -0.02f), new Vector3(0.09f, 0.16f, 0.1f), _coral, MathX.Euler(-12f, 0f, 0f));
        Box("Sight", g, new Vector3(0f, 0.12f, 0.2f), new Vector3(0.03f, 0.03f, 0.04f), _coral);
        return 0.25f;
    }

    static float Rifle(Transform g)
    {
        Box("Body", g, new Vector3(0f, 0.06f, 0.1f), new Vector3(0.1f, 0.13f, 0.5f), _olive);
        Barrel(g, 0.06f, 0.35f, 0.35f, 0.05f, _metal);
        Box("Stock", g, new Vector3(0f, 0.03f, -0.26f), new Vector3(0.09f, 0.13f, 0.24f), RigParts.Shade(_olive, Rim));
        Box("Magazine", g, new Vector3(0f, -0.09f, 0.12f), new Vector3(0.07f, 0.18f, 0.09f), _metal, MathX.Euler(10f, 0f, 0f));
        return 0.7f;
    }

    static float Shotgun(Transform g)
    {
        Box("Body", g, new Vector3(0f, 0.05f, 0.02f), new Vector3(0.12f, 0.12f, 0.3f), _metal);
        for (int side = -1; side <= 1; side += 2) Barrel(g, 0.07f, 0.36f, 0.4f, 0.055f, _steel, side * 0.03f);
        Box("Pump", g, new Vector3(0f, 0.0f, 0.35f), new Vector3(0.13f, 0.07f, 0.16f), _wood);
        Box("Stock", g, new Vector3(0f, 0.0f, -0.24f), new Vector3(0.1f, 0.14f, 0.26f), _wood);
        return 0.76f;
    }

    static float Launcher(Transform g)
    {
        Shape("Body", PrimitiveMesh.Cylinder, g, new Vector3(0f, 0.1f, 0.15f), new Vector3(0.17f, 0.5f, 0.17f), _olive, _alongArm);
        Shape("Warhead", PrimitiveMesh.Sphere, g, new Vector3(0f, 0.1f, 0.66f), new Vector3(0.15f, 0.15f, 0.2f), _danger);
        Box("Grip", g, new Vector3(0f, -0.04f, 0f), new Vector3(0.07f, 0.14f, 0.08f), _metal);
        Box("Sight", g, new Vector3(-0.1f, 0.16f, 0.1f), new Vector3(0.04f, 0.08f, 0.08f), _metal);
        return 0.72f;
    }

    static float Sniper(Transform g)
    {
        Box("Body", g, new Vector3(0f, 0.05f, 0.05f), new Vector3(0.09f, 0.11f, 0.46f), _sky);
        Barrel(g, 0.06f, 0.3f, 0.55f, 0.045f, _metal);
        Shape("Scope", PrimitiveMesh.Cylinder, g, new Vector3(0f, 0.16f, 0.08f), new Vector3(0.07f, 0.14f, 0.07f), _metal, _alongArm);
        Box("Stock", g, new Vector3(0f, 0.01f, -0.28f), new Vector3(0.09f, 0.14f, 0.26f), RigParts.Shade(_sky, Rim));
        return 0.86f;
    }

    static float Laser(Transform g)
    {
        Box("Body", g, new Vector3(0f, 0.06f, 0.1f), new Vector3(0.12f, 0.14f, 0.52f), _cream);
        Box("Glow", g, new Vector3(0f, 0.06f, 0.1f), new Vector3(0.13f, 0.04f, 0.4f), _glow);
        Shape("Emitter", PrimitiveMesh.Cylinder, g, new Vector3(0f, 0.06f, 0.42f), new Vector3(0.09f, 0.06f, 0.09f), _glow, _alongArm);
        Box("Grip", g, new Vector3(0f, -0.06f, 0f), new Vector3(0.08f, 0.14f, 0.09f), _mint);
        return 0.5f;
    }

    // A tube along +Z starting at `from`, `length` long.
    static void Barrel(Transform g, float height, float from, float length, float width, Color color, float x = 0f) =>
        Shape("Barrel", PrimitiveMesh.Cylinder, g, new Vector3(x, height, from + length / 2f), new Vector3(width, length / 2f, width), color, _alongArm);

    // A round olive bomb with a steel cap and a coral pin ring, about as big as a fist.
    static GameObject BuildGrenade()
    {
        var root = new GameObject("Grenade");
        var body = Shape("Body", PrimitiveMesh.Sphere, root.Transform, Vector3.Zero, new Vector3(0.24f), _olive);
        body.CastShadow = true;
        Shape("Cap", PrimitiveMesh.Cylinder, root.Transform, new Vector3(0f, 0.12f, 0f), new Vector3(0.1f, 0.04f, 0.1f), _steel);
        Shape("Pin", PrimitiveMesh.Cylinder, root.Transform, new Vector3(0.06f, 0.15f, 0f), new Vector3(0.07f, 0.01f, 0.07f), _coral, MathX.Euler(0f, 0f, 90f));
        return root;
    }

    static GameObject BuildRocket()
    {
        var root = new GameObject("Rocket");
        root.AddComponent(new BulletChase());
        Shape("Body", PrimitiveMesh.Cylinder, root.Transform, Vector3.Zero, new Vector3(0.14f, 0.22f, 0.14f), _olive, _alongArm);
        Shape("Warhead", PrimitiveMesh.Sphere, root.Transform, new Vector3(0f, 0f, 0.22f), new Vector3(0.14f, 0.14f, 0.18f), _danger);
        Shape("Flame", PrimitiveMesh.Sphere, root.Transform, new Vector3(0f, 0f, -0.28f), new Vector3(0.12f, 0.12f, 0.2f), Color.FromHex("#FFD64F"));
        for (int i = 0; i < 4; i++)
            Box("Fin", root.Transform, Vector3.Transform(new Vector3(0.09f, 0f, -0.18f), MathX.Euler(0f, 0f, i * 90f)),
                new Vector3(0.06f, 0.02f, 0.1f), _metal, MathX.Euler(0f, 0f, i * 90f));
        return root;
    }
}
