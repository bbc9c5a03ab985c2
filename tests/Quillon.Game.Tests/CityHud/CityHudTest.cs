using System.Numerics;
using Quillon.App;
using Quillon.Content.CityPlayer;
using Quillon.Content.CityStage;
using Quillon.Content.Humans;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Game.Tests.CityPlayer;
using Quillon.World.Core;
using Quillon.World.Humans;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityHud;

/// <summary>
/// The city's HUD over the city's own player: on the first map, or on a yard drawn for the test
/// and furnished as a map is (the HUD, the pop-ups, the player). Thugs are put down standing still
/// (their behaviours off) so a test moves them itself.
/// </summary>
public abstract class CityHudTest : ArmedCityTest
{
    protected TargetDetector Detector => Player.GetComponentInChildren<TargetDetector>(includeInactive: true)!;
    protected LockOnIndicator? Mark => LockOnIndicator.Existing;

    /// <summary>Loads <paramref name="drawing"/> (the yard's legend, cells of 3 m) as a map with the city's HUD.</summary>
    protected void LoadArena(string drawing)
    {
        var plan = new Quillon.Content.CityPlayer.YardPlan(drawing, PlayerYardScene.Cell);
        Runtime.Scenes.Register("test arena", _ =>
        {
            plan.Build(new GameObject("Arena").Transform, PlayerYardScene.Legend, Engine.Core.Color.FromHex("#8FD694"), 30f);
            var spawn = new GameObject("Spawn Point").Transform;
            spawn.Position = plan.Find(Quillon.Content.CityPlayer.YardPlan.Spawn);
            CityStage.Furnish(new StageSpots(spawn, []));
        });
        Load("test arena");
        Until("the loading cover lifted", () => Component.FindObjectsOfType<LoadingCover>().All(d => !d.IsShown), 300);
    }

    /// <summary>A thug standing at <paramref name="offset"/> from the player, facing it, doing nothing on its own.</summary>
    protected ExtraEnemyControl Thug(Vector3 offset)
    {
        ExtraEnemyControl thug = null!;
        Step($"a thug at {offset}", () =>
        {
            var template = Runtime.Assets.Load<Template>(HumanKinds.Thug.Address)!;
            var at = Position + offset;
            thug = EnemyPlacement.Place(template, at, Engine.Core.MathX.LookRotation(Vector3.Normalize(-offset with { Y = 0f })))!;
            thug.GetComponent<AIBehaviourRunner>()!.Enabled = false;
            thug.GetComponent<HumanTargeting>()!.Enabled = false;
            Frames(2);
        });
        return thug;
    }

    protected static void Kill(ExtraEnemyControl thug) =>
        thug.GetComponent<AIController>()!.TakeDamage(new Damage(10_000f) { HitPosition = thug.LockOnPoint.Position });

    protected void MoveBy(Component thing, Vector3 step, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            var ai = thing.GetComponent<AIController>()!;
            ai.Teleport(thing.Transform.Position + step, thing.Transform.Rotation);
            Frames(1);
        }
    }
}
