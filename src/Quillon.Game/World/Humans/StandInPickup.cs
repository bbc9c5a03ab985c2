using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.World.Core;

namespace Quillon.World.Humans;

/// <summary>
/// A dropped pickup standing in for the real one of its kind until the city's pickups are made:
/// it turns on the spot where it fell, goes when the player walks over it, giving nothing, and is
/// gone by itself after its stay.
/// </summary>
public sealed class StandInPickup : ExtraCollectible
{
    const float TurnSpeed = 90f;   // degrees per second

    public Transform? spinner;
    float age;

    public bool Taken { get; private set; }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        age += dt;
        if (age >= stayAlive)
        {
            Destroy(GameObject);
            return;
        }
        spinner?.Rotate(Vector3.UnitY, TurnSpeed * dt, Space.World);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Taken || !other.Transform.Root.GameObject.CompareTag(GameTags.Player)) return;
        Taken = true;
        Destroy(GameObject);
    }
}
