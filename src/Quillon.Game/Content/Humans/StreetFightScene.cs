using System.Numerics;
using Quillon.App;
using Quillon.Content.Characters;
using Quillon.Content.ShootingRange;
using Quillon.Content.Weapons;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.World.Humans;

namespace Quillon.Content.Humans;

/// <summary>
/// A place to see the city's people, not a level: a few streets walled in by buildings, the
/// player at the south end with the range's guns and keys. Passers-by stroll the pavements and run
/// at the first shot; thugs come at the player with fists and pistols; gang members hold behind
/// the low walls at the north end and fire over them; the boss waits between them; an officer
/// walks the beat and answers fire; a person of note runs from anyone near.
/// </summary>
public static class StreetFightScene
{
    public const string Name = "street-fight";
    const float CameraFov = 60f;        // degrees
    const float CameraFar = 220f;       // m
    const int RoundsPerClip = 8;        // each of the player's guns comes with this many clips
    const float PlayerHealth = 400f;    // a whole street against one: enough to look about first

    //   north (+Z) is up the page; each character is a 4 m cell
    public static readonly StreetFightPlan Plan = StreetFightPlan.Parse(
        "#################",
        "#...g...B...g...#",
        "#..===.....===..#",
        "#...............#",
        "#..##..###..##..#",
        "#..##.t.#.t.##..#",
        "#rrrrrrrrrrrrrrr#",
        "#...p..k.o..p...#",
        "#..##.......##v.#",
        "#..##.p.S.p.##..#",
        "#.p...........p.#",
        "#...............#",
        "#################");

    static readonly PlayerCameraLook _look = new(CameraFov, CameraFar, Color.FromBytes(60, 70, 90), Distance: 5f, PivotHeight: 1.7f, Pitch: 10f);

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Scenes.Find(Name) is not null) return;
        runtime.Scenes.Register(Name, Build);
    }

    // Everyone starts turned to the player's end of the street.
    static Quaternion Facing(Vector3 from, Vector3 to)
    {
        var d = to - from;
        d.Y = 0f;
        return d.LengthSquared() > 1e-4f ? MathX.LookRotation(Vector3.Normalize(d)) : Quaternion.Identity;
    }

    static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        var settings = RenderWorld.Of(runtime).Settings;
        settings.SunDirection = new Vector3(0.35f, -1f, 0.45f);
        settings.FogColor = Color.FromBytes(200, 220, 245);
        settings.FogDensity = 0.006f;

        var layout = Plan.Build(new GameObject("Street fight").Transform);
        var area = new GameObject("Pavement waypoints").AddComponent(new AIWaypointArea());
        area.Waypoints.AddRange(layout.Pavement);
        foreach (var (kind, at) in layout.People)
        {
            var template = runtime.Assets.Load<Template>(kind.Address) ?? throw new InvalidOperationException($"No template for {kind.Name}.");
            var person = Component.Instantiate(template, at, Facing(at, layout.Spawn));
            // Passers-by and officers walk the whole street; the fighters keep about their corner.
            if (kind.KeepsToWalkways) person.GetComponent<AIController>()!.WaypointArea = area;
        }

        var body = PlayerRig.Body(layout.Spawn);
        body.MaxHealth = PlayerHealth;
        body.AddHealth(PlayerHealth);
        var rig = CharacterRig.Build(CharacterPresets.DefaultBoy, "Model", body.Transform);
        var input = FighterKit.Fit(body, rig.HandL, rig.HandR);
        var items = body.GetComponent<ItemManager>()!;
        foreach (var gun in WeaponBook.All)
        {
            items.StartItems.Add(new ItemAmount(gun.ItemId, 1));
            items.StartItems.Add(new ItemAmount(gun.Data.AmmoItemId, gun.Data.ClipSize * RoundsPerClip));
        }
        var camera = PlayerRig.Follow(body, _look, input);
        // People walking behind the player would otherwise pull the camera into the back of its head.
        camera.CollisionLayers = new LayerMask(camera.CollisionLayers.Value & ~(LayerMask.Of(HumanLayers.Enemy) | LayerMask.Of(HumanLayers.Corpse)));
        var controls = body.GameObject.AddComponent(new RangeControls());
        controls.Hud = RangeHud.Build(body.GetComponent<ShooterManager>()!);
        new GameObject("Referee").AddComponent(new StreetFightReferee { Player = body, Spawn = layout.Spawn });
        _ = scene;
    }
}
