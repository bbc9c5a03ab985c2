using System.Numerics;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.ThirdPerson;

/// <summary>
/// A way of framing the target: how far behind, how high, how far to the right of the target the
/// view sits and how wide it sees. The camera's own settings are the "Default" state.
/// </summary>
public sealed record CameraState(string Name, float Distance, float PivotHeight, float SideOffset, float FieldOfView);

// Named states: the over-the-shoulder aim and the sniper's scope. Changing state blends the
// framing over StateBlendTime, or jumps to it; resetting goes back to the camera's own framing.
// While a state other than the default holds, the wheel zoom is left alone.
public sealed partial class ThirdPersonCamera
{
    public const string DefaultStateName = "Default";
    public const string AimingStateName = "Aiming";
    public const string ScopeStateName = "SRAiming";
    public const float DefaultStateBlendTime = 0.2f;   // s

    // Over the right shoulder, close; the scope sits beside the head, above the raised gun arm,
    // clear of the body, and narrows the view to a sight.
    static readonly CameraState _aiming = new(AimingStateName, Distance: 4.5f, PivotHeight: 1.95f, SideOffset: 1.5f, FieldOfView: 50f);
    static readonly CameraState _scope = new(ScopeStateName, Distance: 0.4f, PivotHeight: 1.95f, SideOffset: 0.75f, FieldOfView: 16f);

    CameraState? state;           // null: the camera's own framing
    Framing from, current;
    float blend = 1f;             // 0..1 of the way from `from` to the goal
    float ownFieldOfView = 60f;   // degrees, the camera's before a state changed it

    readonly record struct Framing(float Distance, float PivotHeight, float SideOffset, float FieldOfView);

    public List<CameraState> States { get; } = [_aiming, _scope];

    public float StateBlendTime { get; set; } = DefaultStateBlendTime;

    public string CurrentStateName => state?.Name ?? DefaultStateName;

    /// <summary>Frames the target as the named state does; an unknown name changes nothing.</summary>
    public void ChangeState(string name, bool blend = true)
    {
        if (name == DefaultStateName)
        {
            ResetState(blend);
            return;
        }
        foreach (var s in States)
        {
            if (s.Name != name) continue;
            Begin(s, blend);
            return;
        }
    }

    /// <summary>Back to the camera's own framing.</summary>
    public void ResetState(bool blend = true) => Begin(null, blend);

    bool Settled => state is null && blend >= 1f;

    float WantedDistance => Settled ? Distance : current.Distance;
    float WantedPivotHeight => Settled ? PivotHeight : current.PivotHeight;

    void Begin(CameraState? next, bool blendIn)
    {
        if (next == state) return;
        if (Settled)
        {
            ownFieldOfView = OwnCamera()?.FieldOfView ?? ownFieldOfView;
            current = Goal();
        }
        from = current;
        state = next;
        blend = blendIn && StateBlendTime > 0f ? 0f : 1f;
        if (blend >= 1f) current = Goal();
    }

    Framing Goal() => state is { } s
        ? new Framing(s.Distance, s.PivotHeight, s.SideOffset, s.FieldOfView)
        : new Framing(Distance, PivotHeight, 0f, ownFieldOfView);

    /// <summary>Moves the framing on by <paramref name="dt"/>; the field of view is the camera's own once back at rest.</summary>
    void AdvanceFraming(float dt, bool snap)
    {
        bool wasSettled = Settled;
        blend = snap ? 1f : MathF.Min(1f, blend + (StateBlendTime > 0f ? dt / StateBlendTime : 1f));
        var goal = Goal();
        float t = blend * blend * (3f - 2f * blend);
        current = blend >= 1f ? goal : new Framing(
            from.Distance + (goal.Distance - from.Distance) * t,
            from.PivotHeight + (goal.PivotHeight - from.PivotHeight) * t,
            from.SideOffset + (goal.SideOffset - from.SideOffset) * t,
            from.FieldOfView + (goal.FieldOfView - from.FieldOfView) * t);
        if (!wasSettled && OwnCamera() is { } cam) cam.FieldOfView = current.FieldOfView;
    }

    Camera? OwnCamera() => GameObject.GetComponent<Camera>();

    Vector3 SideOf(Quaternion rotation) => Settled ? Vector3.Zero : Vector3.Transform(Vector3.UnitX, rotation) * current.SideOffset;
}
