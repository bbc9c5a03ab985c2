using System.Numerics;
using Jitter2.Collision.Shapes;
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

/// <summary>
/// A solid or trigger volume. Without a <see cref="Rigidbody"/> on its object or a parent it is
/// static; otherwise it is a part of that body. Each enable registers it with the runtime's
/// <see cref="PhysicsWorld"/>, each disable removes it (raising the exits of its contacts).
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;

    internal PhysicsWorld? world;
    internal int id;
    internal Rigidbody? attached;
    internal readonly List<RigidBodyShape> shapes = [];
    internal readonly ShapeCache shapeCache = new();
    internal readonly List<BodyLink> staticLinks = [];
    internal int staticSlot = -1;
    internal int syncedVersion;
    internal Vector3 syncedScale;
    internal int queryStamp;
    internal int querySlot;
    internal int layer;
    internal bool dirty;
    Action<GameObject>? layerHandler;
    bool listening;
    internal Transform? cachedTransform;
    Action<Transform>? transformHandler;
    internal bool movedSinceSync;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            NavGeometryVersion++;
            world?.OnTriggerFlagChanged(this);
        }
    }

    /// <summary>The body this collider is part of; null when it is static.</summary>
    public Rigidbody? AttachedRigidbody => world is not null ? attached : GetComponentInParent<Rigidbody>();

    /// <summary>World box around the collider's current placement.</summary>
    public Bounds Bounds
    {
        get
        {
            var parts = PartScratch.Get();
            GetParts(parts);
            var pos = Transform.Position;
            var rot = Transform.Rotation;
            if (parts.Count == 0) return new Bounds(pos, Vector3.Zero);
            var b = parts[0].WorldBounds(pos, rot);
            for (int i = 1; i < parts.Count; i++) b = b.Encapsulate(parts[i].WorldBounds(pos, rot));
            return b;
        }
    }

    internal bool IsRegistered => world is not null;

    /// <summary>
    /// Hears its object's layer and placement changes from the first registration on, switched off
    /// or not (the world ignores a collider it does not hold): subscribing on every switch would
    /// build a new delegate list each time when the object holds a second collider.
    /// </summary>
    internal void Listen()
    {
        if (listening) return;
        listening = true;
        layerHandler = _ => world?.OnLayerChanged(this);
        transformHandler = _ => world?.OnStaticMoved(this);
        GameObject.LayerChanged += layerHandler;
        Transform.Changed += transformHandler;
    }

    protected override void OnEnable() => PhysicsWorld.Of(Runtime).AddCollider(this);

    protected override void OnDisable() => world?.RemoveCollider(this);

    protected override void OnDestroy()
    {
        if (!listening) return;
        listening = false;
        GameObject.LayerChanged -= layerHandler;
        Transform.Changed -= transformHandler;
    }

    /// <summary>The convex parts in the object's frame, scaled by the object's world scale.</summary>
    internal abstract void GetParts(List<ShapePart> parts);

    /// <summary>Changes when the shape or the trigger flag changes, so a navigation surface rebakes.</summary>
    public int NavGeometryVersion { get; private set; }

    /// <summary>Call after a change of size or placement so the body is rebuilt.</summary>
    private protected void ShapeChanged()
    {
        NavGeometryVersion++;
        world?.RebuildCollider(this);
    }
}

/// <summary>A reusable list for callers that need the parts of a collider for a moment.</summary>
internal static class PartScratch
{
    [ThreadStatic] static List<ShapePart>? _list;

    public static List<ShapePart> Get()
    {
        var list = _list ??= [];
        list.Clear();
        return list;
    }
}
