using System.Numerics;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;

namespace Quillon.Content.Characters;

/// <summary>
/// Walks a character to and fro along a line at the speed its InputMagnitude stands for, turning at
/// each end, so a preview shows whether the feet slide.
/// </summary>
public sealed class Pacer : Component
{
    const float TurnSeconds = 0.3f;

    Vector3 from;
    float travelled;

    public Vector3 Direction { get; set; } = Vector3.UnitX;
    public float Distance { get; set; } = 6f;
    public float InputMagnitude { get; set; } = 0.5f;

    protected override void Start() => from = Transform.Position;

    protected override void Update()
    {
        var animator = GetComponent<Animator>();
        float speed = InputMagnitude * CharacterAnimations.FullInputSpeed;
        float leg = Distance / speed + TurnSeconds;
        travelled += Time.DeltaTime;
        float t = travelled % (2f * leg);
        bool back = t >= leg;
        float along = back ? t - leg : t;
        bool turning = along > leg - TurnSeconds;
        float d = MathF.Min(along * speed, Distance);
        var dir = back ? -Direction : Direction;
        Transform.Position = (back ? from + Direction * Distance : from) + dir * d;
        Transform.Rotation = MathX.LookRotation(turning ? -dir : dir);
        animator?.SetFloat(CharacterAnimations.InputMagnitude, turning ? 0f : InputMagnitude);
    }
}
