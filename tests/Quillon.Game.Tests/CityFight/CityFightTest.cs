using System.Numerics;
using Quillon.Content.Humans;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Game.Tests.CityPlayer;
using Quillon.World.Core;
using Quillon.World.Humans;

namespace Quillon.Game.Tests.CityFight;

/// <summary>The armed city player on the first map as a player enters it, with its people about it.</summary>
public abstract class CityFightTest(string? dataDir = null) : ArmedCityTest(dataDir)
{
    protected static PasserbyCrowd Crowd => Component.FindObjectOfType<PasserbyCrowd>()!;
    protected static IReadOnlyList<FightSpot> Fights => Component.FindObjectsOfType<FightSpot>();

    protected static string StateOf(Component person) => person.GetComponent<AIBehaviourRunner>()!.CurrentStateName;

    protected static IEnumerable<ExtraEnemyControl> Living(HumanKind kind) =>
        Component.FindObjectsOfType<ExtraEnemyControl>().Where(p => p.GameObject.Name == kind.Address && !p.IsDying);

    /// <summary>Puts the player at <paramref name="at"/> turned towards <paramref name="facing"/>, the camera behind it.</summary>
    protected void StandAt(Vector3 at, Vector3 facing, string where) => Step($"stand {where}", () =>
    {
        var to = facing - at;
        to.Y = 0f;
        Controller.Teleport(at, MathX.LookRotation(Vector3.Normalize(to)));
        Orbit.Yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
        Orbit.Pitch = 0f;
        Frames(3);
    });
}
