using System.Collections;
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.World.Humans;
using Quillon.World.UI;

namespace Quillon.World.Core;

/// <summary>
/// Finds what the player could lock on to outside aim mode: the lock-on points of the people
/// inside its trigger volume, ten times a second the nearest one the camera sees clearly, marked
/// with the lock-on indicator. Goes on a child of the player with a trigger collider; it keeps to a
/// layer of its own that meets only the living, so pickups and triggers never take it for the player.
/// </summary>
public sealed class TargetDetector : Component
{
    public const float SearchInterval = 0.1f;          // s of game time
    public const float SightRange = 1000f;             // m from the camera
    public const int DetectorLayer = 16;
    public const string DetectorLayerName = "TargetDetector";
    static readonly WaitSeconds _searchWait = Wait.Seconds(SearchInterval);

    /// <summary>What hides a target: the ground, walls, obstacles and buildings, and the people themselves (who let the line through).</summary>
    public static LayerMask SightObstacles => new(HumanLayers.SightBlockers.Value | LayerMask.Of(HumanLayers.Enemy));

    public readonly List<Transform> targetList = [];
    public LayerMask obstacleLayerMask;
    public Camera? mainCam;

    readonly List<Collider> overlaps = [];

    /// <summary>The point the indicator marks now; none while nothing is chosen.</summary>
    public Transform? Chosen { get; private set; }

    /// <summary>Gives the detector's layer its place and keeps it from meeting anything but the living.</summary>
    public static void DefineLayer(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var layers = runtime.Layers;
        if (layers.NameToLayer(DetectorLayerName) >= 0) return;
        layers.Define(DetectorLayer, DetectorLayerName);
        var physics = PhysicsWorld.Of(runtime);
        for (int layer = 0; layer < LayerTable.Count; layer++)
            physics.IgnoreLayerCollision(DetectorLayer, layer, layer != HumanLayers.Enemy);
    }

    protected override void Awake() => DefineLayer(Runtime);

    protected override void OnEnable()
    {
        mainCam = Camera.Main;
        // Whatever is inside already raised its enter while the detector was off: collect it again.
        if (GetComponent<SphereCollider>() is { } volume)
        {
            PhysicsWorld.Of(Runtime).OverlapSphere(Transform.Position, volume.Radius * MaxScale(Transform.LossyScale), overlaps,
                LayerMask.Of(HumanLayers.Enemy), QueryTriggerInteraction.Ignore);
            foreach (var c in overlaps) Add(c);
            overlaps.Clear();
        }
        StartRoutine(Search());
    }

    protected override void OnDisable()
    {
        targetList.Clear();
        Chosen = null;
        if (LockOnIndicator.Existing is { } indicator) indicator.Hide();
    }

    protected override void OnTriggerEnter(Collider other) => Add(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (TargetOf(other) is { } point) targetList.Remove(point);
    }

    void Add(Collider other)
    {
        if (TargetOf(other) is { } point && !targetList.Contains(point)) targetList.Add(point);
    }

    static Transform? TargetOf(Collider other) =>
        other.Transform.Root.GameObject.GetComponentInChildren<ITargetable>()?.LockOnPoint;

    IEnumerator Search()
    {
        while (!ExtraStageManager.HaveInstance) yield return Wait.EndOfFrame;
        while (true)
        {
            Choose();
            yield return _searchWait;
        }
    }

    void Choose()
    {
        for (int i = targetList.Count - 1; i >= 0; i--)
            if (!targetList[i].Exists() || targetList[i].GameObject.Layer != HumanLayers.Enemy) targetList.RemoveAt(i);
        if (!mainCam.Exists()) mainCam = Camera.Main;
        Transform? best = null;
        if (mainCam is not null && LockOnAssist.IsOn)
        {
            var physics = PhysicsWorld.Of(Runtime);
            var from = mainCam.Transform.Position;
            float bestDistance = float.PositiveInfinity;
            foreach (var point in targetList)
            {
                if (!HasClearLine(physics, from, point.Position, obstacleLayerMask)) continue;
                float d = Vector3.DistanceSquared(point.Position, Transform.Position);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = point;
                }
            }
        }
        Chosen = best;
        var indicator = best is not null ? LockOnIndicator.Instance : LockOnIndicator.Existing;
        if (best is not null) indicator?.ShowOn(best);
        else indicator?.Hide();
    }

    /// <summary>
    /// Nothing on <paramref name="obstacles"/> between the camera and the point, or what is there
    /// first is a person or a vehicle: one target never hides another.
    /// </summary>
    public static bool HasClearLine(PhysicsWorld physics, Vector3 from, Vector3 point, LayerMask obstacles)
    {
        ArgumentNullException.ThrowIfNull(physics);
        var toPoint = point - from;
        if (toPoint.LengthSquared() < 1e-8f) return true;
        if (!physics.Raycast(from, Vector3.Normalize(toPoint), out var hit, SightRange, obstacles, QueryTriggerInteraction.Ignore)) return true;
        var root = hit.Transform.Root.GameObject;
        return IsTargetTag(hit.GameObject) || IsTargetTag(root);
    }

    static bool IsTargetTag(GameObject obj) => obj.CompareTag(HumanLayers.EnemyTag) || obj.CompareTag(VehicleTag);

    /// <summary>The tag of a vehicle's body, which sight lines let through as they do people.</summary>
    public const string VehicleTag = "Vehicle";

    static float MaxScale(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
}
