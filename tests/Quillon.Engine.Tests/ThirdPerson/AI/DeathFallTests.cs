/*
 * Kills a computer character and follows its body: it leaves the navigation mesh, drops to the
 * lying height, slides along the push and stays put, until healing stands it up again. Stand must
 * run first in each test, as it builds the scene, adds the fall component and fills both fields.
 */
using System.Numerics;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Testing;

namespace Quillon.Engine.Tests.ThirdPerson.AI;

public class DeathFallTests : AIScene
{
    AIController ai = null!;
    AIDeathFall fall = null!;

    void Stand()
    {
        Meadow();
        var runner = Character(Vector3.Zero);
        ai = runner.Controller;
        fall = runner.GameObject.AddComponent(new AIDeathFall());
        Frames(3);
    }

    /// <summary>
    /// The stronger push must carry the body farther: at least 2 m for 14, against 0.3 m for 3.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.3f)]       // a bullet's shove
    [InlineData(14f, 2f)]        // a blast close by: thrown, capped
    public void AKillingBlow_LaysTheBodyDownAlongThePush_AndItStaysDown(float push, float atLeast)
    {
        Stand();
        Check("carried by the agent while alive", () => ai.IsOnNavMesh, true);
        Step("a killing blow pushing along +X", () => ai.TakeDamage(new Damage(500f) { Force = new Vector3(push, 0f, 0f), HitPosition = new Vector3(-0.3f, 1.2f, 0f) }));
        Check("dead, off the mesh, lying low", () => (ai.IsDead, ai.IsOnNavMesh, fall.IsLying, ai.Motor.Height), (true, false, true, AIDeathFall.LyingHeight));
        // The push runs along +X, so the body must face -X, which makes the dot product -1.
        Check("its back to the push, so the backward fall lands along it", () => Vector3.Dot(ai.Transform.Forward, Vector3.UnitX), Is.Near(-1f, 0.01f));
        Seconds(3f);
        // Taken after three seconds as the resting place; five seconds later the body may be at
        // most 5 cm from it.
        var lay = ai.Transform.Position;
        Check("moved along the push", () => lay.X, Is.AtLeast(atLeast));
        Check("on the ground", () => lay.Y, Is.Near(0f, 0.1f));
        Seconds(5f);
        Check("still there, still dead", () => (Vector3.Distance(ai.Transform.Position, lay) < 0.05f, ai.IsDead, ai.IsOnNavMesh), (true, true, false));
    }

    [Fact]
    public void BroughtBack_ItStandsAtItsFullHeight_AndTakesTheMeshAgain()
    {
        Stand();
        // Read before the kill, because lying down changes the motor's height.
        float height = ai.Motor.Height;
        Step("kill it", () => ai.TakeDamage(new Damage(500f)));
        Seconds(1f);
        Step("heal it", () => ai.AddHealth(100f));
        Until("on the mesh again", () => ai.IsOnNavMesh, 60);
        Check("standing", () => (fall.IsLying, ai.Motor.Height), (false, height));
    }
}
