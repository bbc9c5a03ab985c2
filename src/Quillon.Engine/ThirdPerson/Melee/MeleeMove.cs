using System.Numerics;

namespace Quillon.Engine.ThirdPerson.Melee;

/// <summary>
/// One blow of a combo. Its hit box (in the body's frame: X right, Y up, Z ahead) is live from
/// <see cref="HitStart"/> to <see cref="HitEnd"/> seconds into the move; a press from
/// <see cref="ChainAfter"/> on chains the next blow when this one ends.
/// </summary>
public sealed record MeleeMove(string Name)
{
    public string AnimatorState { get; init; } = Name;
    public float Damage { get; init; } = 10f;
    public float KnockBack { get; init; } = 3f;                                  // m/s, along the body's forward
    public float Lift { get; init; } = 1f;                                       // m/s upwards with the knock-back
    public float Duration { get; init; } = 0.4f;                                 // s
    public float HitStart { get; init; } = 0.1f;                                 // s
    public float HitEnd { get; init; } = 0.22f;                                  // s
    public float ChainAfter { get; init; } = 0.15f;                              // s
    public Vector3 HitCenter { get; init; } = new(0f, 1.2f, 0.75f);              // m
    public Vector3 HitHalfExtents { get; init; } = new(0.45f, 0.45f, 0.5f);      // m
}
