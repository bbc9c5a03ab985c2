using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

/// <summary>
/// The runtime's physics: colliders and rigid bodies registered by their components, stepped once
/// per fixed step after the components' FixedUpdate. A step places moved static and kinematic
/// bodies, simulates, writes dynamic poses back to their transforms, then raises the trigger and
/// collision callbacks. The solver runs in deterministic mode on the calling thread, so the same
/// scene fed the same input unfolds the same way.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    internal readonly World world;
    readonly List<Collider> staticColliders = [];
    readonly List<Rigidbody> rigidbodies = [];
    readonly List<Collider> dirtyColliders = [];
    readonly Dictionary<ulong, IColliderShape> shapesById = [];
    int nextColliderId = 1;
    int triggerCount;
    int stepIndex;
    bool disposed;

    public PhysicsWorld()
    {
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = DefaultGravity.ToJ(),
            NarrowPhaseFilter = null,
        };
        world.BroadPhaseFilter = new LayerFilter(this);
        world.DynamicTree.Filter = PairWorthTracking;
        InitLayers();
        InitQueries();
    }

    /// <summary>The world of a runtime, created on first use.</summary>
    public static PhysicsWorld Of(Runtime runtime) => runtime.GetOrAddSystem<PhysicsWorld>();

    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToJ();
    }

    /// <summary>What queries with <see cref="QueryTriggerInteraction.UseGlobal"/> do with triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Fixed steps simulated so far.</summary>
    public int StepCount => stepIndex;

    public int ColliderCount { get; private set; }
    public int RigidbodyCount => rigidbodies.Count;
    public int BodyCount => world.RigidBodies.Count - 1 - ParkedCount;

    public override void BeginFrame() => DispatchPending();

    public override void FixedStep(float deltaTime) => Simulate(deltaTime);

    /// <summary>One step: sync transforms in, simulate, write poses out, raise contact callbacks.</summary>
    public void Simulate(float deltaTime)
    {
        if (disposed || deltaTime <= 0f) return;
        DispatchPending();
        SyncTransforms(deltaTime);
        world.Step(deltaTime, multiThread: false);
        stepIndex++;
        WriteBack();
        DetectContacts();
        DispatchEvents();
    }

    public override void Dispose()
    {
        if (disposed) return;
        disposed = true;
        world.Dispose();
    }

    // Decided once, when two boxes first overlap: static bodies never become anything else (a body
    // that gains a Rigidbody is rebuilt), so pairs of statics (a course resting on its floor) are
    // never tracked. Without this the broad phase walks thousands of them every step.
    static bool PairWorthTracking(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        return ba != bb && !(ba.MotionType == MotionType.Static && bb.MotionType == MotionType.Static);
    }

    sealed class LayerFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        // Triggers never reach the solver: their overlaps are found by our own pass after the step.
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return false;
            var ca = a.Collider;
            var cb = b.Collider;
            if (ca.IsTrigger || cb.IsTrigger) return false;
            return owner.LayersCollide(ca.layer, cb.layer);
        }
    }
}
