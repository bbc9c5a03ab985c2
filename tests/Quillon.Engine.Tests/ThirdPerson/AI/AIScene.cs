using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Melee;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Engine.Tests.ThirdPerson.Fighting;

namespace Quillon.Engine.Tests.ThirdPerson.AI;

/// <summary>
/// A meadow with its navigation mesh, walls on their own layer, computer characters that see
/// through their eyes and run a behaviour, and a player to be seen, chased and shot at.
/// </summary>
//   top view, +Z up the page, the character at the origin facing +Z:
//
//       z =  8        #######          a wall 6 m wide and 3 m high (x = -3 .. 3), when asked for
//       z =  0           A
//                 x = -20 .. 20, z = -20 .. 20
public abstract class AIScene : ControllerScene
{
    public const int WallLayer = 11;
    public const float WallZ = 8f;

    protected void Meadow(bool wall = false)
    {
        var ground = new GameObject("ground");
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f)).Transform.SetParent(ground.Transform);
        if (wall) Wall(new Vector3(0f, 1.5f, WallZ), new Vector3(6f, 3f, 0.4f)).Transform.SetParent(ground.Transform);
        ground.AddComponent(new NavMeshSurface { AutoUpdate = false }).BuildNavMesh();
    }

    protected BoxCollider Wall(Vector3 centre, Vector3 size) => Box("wall", centre, size, layer: WallLayer);

    /// <summary>A character at <paramref name="feet"/> facing +Z, running <paramref name="behaviour"/> when given.</summary>
    protected AIBehaviourRunner Character(Vector3 feet, AIBehaviour? behaviour = null, int gun = -1, int rounds = 0)
    {
        var go = new GameObject("character");
        go.Transform.Position = feet;
        go.AddComponent(new CharacterMotor());
        go.AddComponent(new NavMeshAgent { Acceleration = 30f, AngularSpeed = 540f });
        go.AddComponent(new AIController { SolidOnMesh = true });
        go.AddComponent(new AIPerception { ObstacleMask = LayerMask.Of(WallLayer) });
        if (gun >= 0)
        {
            var items = go.AddComponent(new ItemManager { ItemList = ArmedScene.TestItems(), EquipTime = 0f });
            items.StartItems.Add(new ItemAmount(gun, 1));
            items.StartItems.Add(new ItemAmount(ArmedScene.PistolAmmo, rounds));
            go.AddComponent(new ShooterManager());
        }
        else go.AddComponent(new MeleeCombo());
        return go.AddComponent(new AIBehaviourRunner { StartBehaviour = behaviour });
    }

    protected sealed class Tally : Component, IDamageReceiver
    {
        public int Hits { get; private set; }
        public void TakeDamage(Damage damage) => Hits++;
    }
}
