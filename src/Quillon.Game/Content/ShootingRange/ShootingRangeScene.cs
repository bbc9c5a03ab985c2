using System.Numerics;
using Quillon.App;
using Quillon.Content.Characters;
using Quillon.Content.Demo;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using static Quillon.Content.Demo.DemoBuild;

namespace Quillon.Content.ShootingRange;

/// <summary>
/// A place to try the weapons, not a level: the player on a meadow with every gun, target boards
/// at 10, 20 and 35 m (one behind a wall, so shots meet the wall), a stack of crates for the
/// blasts and a board on a tower 80 m off for the scope.
/// </summary>
//   top view, the player at the origin looking along +Z:
//
//        z = 80            [ ] on the tower
//        z = 35  [ ]                    ||[ ]  (behind the wall at x = 8)
//        z = 20        [ ]       [ ]
//        z = 10     [ ]    [ ]    [ ]          crates at x = -10, z = 16
//                          o
public static class ShootingRangeScene
{
    public const string Name = "shooting-range";
    const float CameraFov = 60f;         // degrees
    const float CameraFar = 320f;        // m
    const int RoundsPerClip = 6;         // each gun comes with this many clips in reserve

    static readonly PlayerCameraLook _look = new(CameraFov, CameraFar, Color.FromBytes(60, 90, 70), Distance: 5f, PivotHeight: 1.7f, Pitch: 10f);
    static readonly Color _board = Color.FromHex("#FF7B6E");
    static readonly Color _post = Color.FromHex("#C99A6B");

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Scenes.Find(Name) is not null) return;
        runtime.Scenes.Register(Name, Build);
    }

    static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        WeaponEffects.Register(runtime);
        var settings = RenderWorld.Of(runtime).Settings;
        settings.SunDirection = new Vector3(0.4f, -1f, 0.5f);
        settings.FogColor = Color.FromBytes(200, 228, 250);
        settings.FogDensity = 0.004f;

        Box("Meadow", new Vector3(0f, -0.5f, 40f), new Vector3(90f, 1f, 140f), CandyPalette.Grass);
        for (int z = 10; z <= 80; z += 10)
        {
            Shape($"Line {z} m", PrimitiveMesh.Box, new Vector3(0f, 0.01f, z), new Vector3(30f, 0.02f, 0.12f), CandyPalette.Cream);
            Label($"{z} m", new Vector3(-16f, 0.6f, z), 0.6f, CandyPalette.Cream);
        }
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-4f, 10f), (0f, 10f), (4f, 10f), (-6f, 20f), (2f, 20f), (-9f, 35f), (9.5f, 35f)])
            Target(new Vector3(x, 0f, z), 1f);
        Box("Wall", new Vector3(8f, 1.6f, 31f), new Vector3(6f, 3.2f, 0.5f), CandyPalette.Stone);
        Box("Tower", new Vector3(0f, 3f, 80f), new Vector3(3f, 6f, 3f), CandyPalette.Stone);
        Target(new Vector3(0f, 6f, 80f), 1.6f);
        Crates(new Vector3(-10f, 0f, 16f));

        var body = PlayerRig.Body(Vector3.Zero);
        var rig = CharacterRig.Build(CharacterPresets.DefaultBoy, "Model", body.Transform);
        var input = FighterKit.Fit(body, rig.HandL, rig.HandR);
        var items = body.GetComponent<ItemManager>()!;
        foreach (var gun in WeaponBook.All)
        {
            items.StartItems.Add(new ItemAmount(gun.ItemId, 1));
            items.StartItems.Add(new ItemAmount(gun.Data.AmmoItemId, gun.Data.ClipSize * RoundsPerClip));
        }
        PlayerRig.Follow(body, _look, input);
        var controls = body.GameObject.AddComponent(new RangeControls());
        controls.Hud = RangeHud.Build(body.GetComponent<ShooterManager>()!);
        _ = scene;
    }

    // A board on a post, the board's bottom edge `lift` above the ground; it tips about the post's foot.
    static void Target(Vector3 foot, float lift)
    {
        var holder = new GameObject("Target");
        holder.Transform.Position = foot;
        var pivot = new GameObject("Pivot", holder.Transform);
        Shape("Post", PrimitiveMesh.Box, new Vector3(0f, lift / 2f, 0f), new Vector3(0.12f, lift, 0.12f), _post, still: false, parent: pivot.Transform);
        var board = Shape("Board", PrimitiveMesh.Box, new Vector3(0f, lift + 0.55f, 0f), new Vector3(1.1f, 1.1f, 0.12f), _board, still: false, parent: pivot.Transform);
        board.GameObject.AddComponent(new BoxCollider());
        Shape("Bull", PrimitiveMesh.Cylinder, new Vector3(0f, lift + 0.55f, -0.07f), new Vector3(0.4f, 0.02f, 0.4f), CandyPalette.Cream,
            still: false, rotation: MathX.Euler(90f, 0f, 0f), parent: pivot.Transform);
        pivot.AddComponent(new RangeTarget { Board = board });
    }

    static void Crates(Vector3 at)
    {
        for (int layer = 0; layer < 3; layer++)
            for (int i = 0; i < 3 - layer; i++)
            {
                var crate = Shape("Crate", PrimitiveMesh.Box, at + new Vector3(i * 1.05f + layer * 0.52f, 0.5f + layer * 1.0f, 0f), Vector3.One,
                    CandyPalette.Earth, still: false);
                crate.CastShadow = true;
                crate.GameObject.AddComponent(new BoxCollider());
                crate.GameObject.AddComponent(new Rigidbody { Mass = 20f });
            }
    }
}
