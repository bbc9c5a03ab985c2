using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.ThirdPerson.AI;

/// <summary>
/// What a computer character notices. Sight: a cone ahead of its eyes, as far as
/// <see cref="SightRange"/>, blocked by anything on <see cref="ObstacleMask"/> between the eyes and
/// the point looked at (the target's own colliders and the character's do not count). Hearing:
/// every noise made within the noise's reach is remembered, the latest one kept, unless it is deaf
/// or made the noise itself. Goes beside the <see cref="AIController"/>.
/// </summary>
public sealed class AIPerception : Component, INoiseListener
{
    public const float DefaultFieldOfView = 130f;   // degrees, the whole cone
    public const float DefaultSightRange = 30f;     // m
    public const float DefaultEyeHeight = 1.6f;     // m above the feet
    public const float TargetHeight = 1.2f;         // m above a target's feet that the eyes look for: the chest

    readonly List<RaycastHit> hits = [];
    float fieldOfView = DefaultFieldOfView;
    float cosHalfView = MathF.Cos(DefaultFieldOfView * 0.5f * MathX.Deg2Rad);
    NoiseBoard? board;

    public float FieldOfView
    {
        get => fieldOfView;
        set
        {
            fieldOfView = Math.Clamp(value, 0f, 360f);
            cosHalfView = MathF.Cos(fieldOfView * 0.5f * MathX.Deg2Rad);
        }
    }

    public float SightRange { get; set; } = DefaultSightRange;
    public float EyeHeight { get; set; } = DefaultEyeHeight;

    /// <summary>What blocks sight and a line of fire: walls, buildings, cover.</summary>
    public LayerMask ObstacleMask { get; set; } = LayerMask.Of(LayerTable.Default);

    public bool IsDeaf { get; set; }

    /// <summary>Game time of the latest noise heard; negative infinity before the first.</summary>
    public double LastHeardTime { get; private set; } = double.NegativeInfinity;
    public Vector3 LastNoisePosition { get; private set; }
    public Transform? LastNoiseSource { get; private set; }

    public event Action<Noise>? Heard;

    public Vector3 EyePosition => Transform.Position + new Vector3(0f, EyeHeight, 0f);

    public Vector3 ListeningPosition => Transform.Position;

    public static Vector3 ChestOf(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.Position + new Vector3(0f, TargetHeight, 0f);
    }

    protected override void OnEnable()
    {
        board = NoiseBoard.Of(Runtime);
        board.Add(this);
    }

    protected override void OnDisable() => board?.Remove(this);

    /// <summary>The target's chest is in the cone, in range, with nothing on the obstacle mask in the way.</summary>
    public bool CanSee(Transform target) => CanSee(target, ChestOf(target));

    public bool CanSee(Transform target, Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(target);
        var eye = EyePosition;
        var to = point - eye;
        float distance = to.Length();
        if (distance > SightRange) return false;
        if (distance > 1e-4f && fieldOfView < 360f && Vector3.Dot(Transform.Forward, to / distance) < cosHalfView) return false;
        return HasClearLine(eye, point, target);
    }

    /// <summary>Nothing on the obstacle mask lies between the two points but parts of this body or of <paramref name="target"/>.</summary>
    public bool HasClearLine(Vector3 from, Vector3 to, Transform? target)
    {
        var line = to - from;
        float distance = line.Length();
        if (distance < 1e-4f) return true;
        PhysicsWorld.Of(Runtime).RaycastAll(from, line, hits, distance, ObstacleMask, QueryTriggerInteraction.Ignore);
        bool clear = true;
        foreach (var hit in hits)
        {
            var t = hit.Collider.Transform;
            if (t.IsChildOf(Transform) || (target is not null && t.IsChildOf(target))) continue;
            clear = false;
            break;
        }
        hits.Clear();
        return clear;
    }

    public bool HeardSince(double time) => LastHeardTime >= time;

    public void Hear(in Noise noise)
    {
        if (IsDeaf || (noise.Source is { } source && source.IsChildOf(Transform))) return;
        LastHeardTime = Time.Time;
        LastNoisePosition = noise.Position;
        LastNoiseSource = noise.Source;
        Heard?.Invoke(noise);
    }
}
