using System.Numerics;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;

namespace Quillon.Engine.ThirdPerson.Throw;

/// <summary>
/// Throwing grenades: while aiming, the arc from the hand along the aim (tilted up a little) is
/// worked out one physics step at a time, up to where it first lands, and drawn by the preview
/// line; a throw launches a grenade on exactly that arc. Grenades come from
/// <see cref="GrenadeItemId"/> in the inventory, or without limit when it is -1. Usually on a child
/// of the character.
/// </summary>
public sealed partial class ThrowManager : Component
{
    public const float DefaultThrowSpeed = 14f;        // m/s
    public const float DefaultUpAngle = 12f;           // degrees above the aim
    public const float DefaultFuse = 2.5f;             // s from the throw
    public const float DefaultExplosionRadius = 5f;    // m
    public const float DefaultExplosionForce = 12f;    // m/s at the centre
    public const float DefaultDamage = 80f;            // at the centre
    public const float DefaultGrenadeRadius = 0.12f;   // m
    public const float DefaultPreviewTime = 3f;        // s of flight the preview looks ahead at most
    const int PreviewStride = 3;                        // physics steps per drawn preview point
    const float PreviewWidth = 0.08f;                   // m
    static readonly Vector3 _defaultHand = new(0.35f, 1.6f, 0.25f);   // m, in the thrower's frame

    readonly List<Vector3> path = [];
    readonly Stack<ThrownBody> idle = new();
    Transform? thrower;
    ItemManager? items;

    public bool CanThrow { get; set; } = true;
    public int GrenadeItemId { get; set; } = -1;
    public float ThrowSpeed { get; set; } = DefaultThrowSpeed;
    public float UpAngle { get; set; } = DefaultUpAngle;
    public float Fuse { get; set; } = DefaultFuse;
    public float ExplosionRadius { get; set; } = DefaultExplosionRadius;
    public float ExplosionForce { get; set; } = DefaultExplosionForce;
    public float ExplosionUpwards { get; set; } = 1f;   // m the push centre sits below the grenade
    public float Damage { get; set; } = DefaultDamage;
    public float GrenadeRadius { get; set; } = DefaultGrenadeRadius;
    public float Bounciness { get; set; } = 0.35f;     // share of the speed into a surface kept
    public float Friction { get; set; } = 0.3f;        // share of the speed along a surface lost per bounce
    public float PreviewTime { get; set; } = DefaultPreviewTime;
    public LayerMask HitMask { get; set; } = PhysicsWorld.DefaultRaycastLayers;
    public Template? GrenadeModel { get; set; }

    /// <summary>Where the aim comes from (the camera); null: the main camera, or the thrower's forward without one.</summary>
    public Transform? AimSource { get; set; }

    /// <summary>Where the grenade leaves; null: a point at the thrower's right shoulder.</summary>
    public Transform? Hand { get; set; }

    /// <summary>The line that draws the arc while aiming; one is made on this object when none is set.</summary>
    public LineRenderer? Preview { get; set; }

    public bool IsAiming { get; private set; }

    /// <summary>The body throwing: the character this sits on or under.</summary>
    public Transform Thrower => thrower ??= GetComponentInParent<ThirdPersonController>()?.Transform ?? Transform;

    /// <summary>The arc as last worked out: the hand, then one point per physics step, ending where it lands.</summary>
    public IReadOnlyList<Vector3> PreviewPath => path;

    public int GrenadeCount => GrenadeItemId < 0 ? int.MaxValue : Items?.CountOf(GrenadeItemId) ?? 0;

    ItemManager? Items => items ??= GetComponentInParent<ItemManager>();

    public event Action<ThrownBody>? OnThrow;
    public event Action<ThrownBody, Vector3>? OnExplode;

    protected override void Awake()
    {
        Preview ??= GetComponent<LineRenderer>() ?? GameObject.AddComponent(new LineRenderer { Width = PreviewWidth, Color = new Color(1f, 0.95f, 0.55f) });
        Preview.Enabled = false;
    }

    public void StartAiming()
    {
        if (!CanThrow || GrenadeCount <= 0) return;
        IsAiming = true;
        WorkOutArc();
        ShowArc();
        if (Preview is { } line) line.Enabled = true;
    }

    public void CancelAiming()
    {
        IsAiming = false;
        if (Preview is { } line) line.Enabled = false;
    }

    /// <summary>Throws along the current arc; false when throwing is not allowed or no grenade is left.</summary>
    public bool Throw()
    {
        CancelAiming();
        if (!CanThrow || GrenadeCount <= 0) return false;
        if (GrenadeItemId >= 0) Items?.RemoveAmount(GrenadeItemId, 1);
        LaunchState(out var start, out var velocity);
        var body = idle.Count > 0 ? idle.Pop() : NewGrenade();
        body.Launch(this, start, velocity);
        OnThrow?.Invoke(body);
        return true;
    }

    protected override void LateUpdate()
    {
        if (!IsAiming) return;
        if (!CanThrow)
        {
            CancelAiming();
            return;
        }
        WorkOutArc();
        ShowArc();
    }

    internal void Exploded(ThrownBody body, Vector3 at)
    {
        idle.Push(body);
        OnExplode?.Invoke(body, at);
    }

    ThrownBody NewGrenade()
    {
        var obj = new GameObject("Grenade");
        obj.SetActive(false);
        if (GrenadeModel is { } model) Instantiate(model, obj.Transform);
        return obj.AddComponent(new ThrownBody());
    }
}
