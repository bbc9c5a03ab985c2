/*
 * Gives physics tests a world, builders for common objects and a way to wait until things come to
 * rest. The constructor sets the frame time and fetches the world from the base class's runtime,
 * so derived tests can build and step at once. The builders create objects without stepping, so
 * callbacks appear only once a test advances frames.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Testing;

namespace Quillon.Engine.Tests.Physics;

/// <summary>A headless runtime stepping exactly one 50 Hz physics step per frame, with scene builders.</summary>
public abstract class PhysicsScene : SceneTest
{
    protected PhysicsScene()
    {
        // Frame time equals the fixed step, so tests can count frames as physics steps.
        Host.FrameTime = GameTime.DefaultFixedDeltaTime;
        World = PhysicsWorld.Of(Runtime);
    }

    protected PhysicsWorld World { get; }

    protected BoxCollider Box(string name, Vector3 center, Vector3 size, bool trigger = false, int layer = 0)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = center;
        return obj.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
    }

    /// <summary>
    /// The box is 1 m thick, so its centre lies half a metre below the requested top.
    /// </summary>
    protected BoxCollider Floor(float size = 40f, float top = 0f) =>
        Box("floor", new Vector3(0f, top - 0.5f, 0f), new Vector3(size, 1f, size));

    protected Rigidbody DynamicBox(string name, Vector3 center, Vector3? size = null, int layer = 0)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = center;
        obj.AddComponent(new BoxCollider { Size = size ?? Vector3.One });
        return obj.AddComponent(new Rigidbody());
    }

    protected Rigidbody DynamicSphere(string name, Vector3 center, float radius = 0.5f, int layer = 0)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = center;
        obj.AddComponent(new SphereCollider { Radius = radius });
        return obj.AddComponent(new Rigidbody());
    }

    /// <summary>
    /// Reuses an existing log, so asking through a collider and through its body gives the same
    /// one.
    /// </summary>
    protected static ContactLog Log(Component on) => on.GameObject.GetComponent<ContactLog>() ?? on.GameObject.AddComponent<ContactLog>();

    /// <summary>Steps until every dynamic body sleeps (or the limit passes).</summary>
    protected void Settle(int maxFrames = 600)
    {
        // Kinematic bodies are left out of the wait, and a scene without bodies passes at once.
        Until("everything sleeps", () => Component.FindObjectsOfType<Rigidbody>().All(r => r.IsKinematic || r.IsSleeping), maxFrames);
    }
}
