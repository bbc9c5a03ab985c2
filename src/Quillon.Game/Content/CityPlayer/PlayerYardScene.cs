using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using Quillon.World.Core;

namespace Quillon.Content.CityPlayer;

/// <summary>
/// A walled yard for the city player's moves until the city's maps have them: a low block whose
/// walls climb, a tower whose walls take the hook, and a wall round it all that the hook refuses.
/// The player starts facing the low block.
/// </summary>
public static class PlayerYardScene
{
    public const string Name = "player-yard";
    public const float Cell = 3f;                      // m per character
    public const char Low = 'L', Tower = 'T', Border = '#', HookBorder = 'B';
    public const float LowHeight = 5f;                 // m
    public const float TowerHeight = 14f;              // m
    public const float BorderHeight = 3f;              // m
    const float GroundMargin = 60f;                    // m of grass beyond the wall, where a glide off the tower lands

    //   #  the yard's wall, tagged as the border: neither hooked nor climbed
    //   L  a low block, its walls tagged climbable
    //   T  a tower on the hook's layer (so its walls climb too)
    //   S  where the player starts, facing +Z (up the page)
    // and, for drawings of the tests, B: a border on the hook's layer, which the hook refuses.
    public const string Drawing = """
        ##############
        #............#
        #............#
        #..LLL...TTT.#
        #..LLL...TTT.#
        #..LLL...TTT.#
        #............#
        #...S........#
        #............#
        ##############
        """;

    public static readonly IReadOnlyDictionary<char, YardSurface> Legend = new Dictionary<char, YardSurface>
    {
        [Border] = new("Yard wall", BorderHeight, LayerTable.Default, ExtraPlayerControl.BorderTag, Color.FromHex("#B79AF7")),
        [HookBorder] = new("Hooked border", BorderHeight, GameLayers.Grapple, ExtraPlayerControl.BorderTag, Color.FromHex("#B79AF7")),
        [Low] = new("Low block", LowHeight, LayerTable.Default, FreeClimb.ClimbableTag, Color.FromHex("#FFD64F")),
        [Tower] = new("Tower", TowerHeight, GameLayers.Grapple, "", Color.FromHex("#5CC4FF")),
    };

    public static YardPlan Plan { get; } = new(Drawing, Cell);

    public static void Register(Runtime runtime)
    {
        if (runtime.Scenes.Find(Name) is not null) return;
        runtime.Scenes.Register(Name, _ => YardHud.Build(Build(Plan, Legend)));
    }

    /// <summary>A yard with the city player on it, as a map furnishes one: the stage with its spawn point, then the player.</summary>
    public static ExtraPlayerControl Build(YardPlan plan, IReadOnlyDictionary<char, YardSurface> legend)
    {
        var settings = RenderWorld.Of(Runtime.Current).Settings;
        settings.SunDirection = new Vector3(0.45f, -1f, 0.6f);
        settings.FogColor = Color.FromBytes(196, 226, 250);
        settings.FogDensity = 0.004f;

        plan.Build(new GameObject("Yard").Transform, legend, Color.FromHex("#8FD694"), GroundMargin);
        var spawn = new GameObject("Spawn Point").Transform;
        spawn.Position = plan.Find(YardPlan.Spawn);
        new GameObject("Stage").AddComponent(new ExtraStageManager { spawnPoint = spawn });
        return CityPlayerRig.Build(spawn.Position);
    }
}
