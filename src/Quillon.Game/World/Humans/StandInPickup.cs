using System.Numerics;
using Quillon.Engine.Core;
using Quillon.World.Core;

namespace Quillon.World.Humans;

/// <summary>
/// A dropped pickup standing in for the real one of its kind until the city's pickups are made:
/// it turns on the spot where it fell and is gone after its stay, giving nothing.
/// </summary>
public sealed class StandInPickup : ExtraCollectible
{
    const float TurnSpeed = 90f;   // degrees per second

    public Transform? spinner;
    float age;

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
}
