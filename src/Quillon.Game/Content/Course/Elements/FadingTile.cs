using System.Numerics;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Obby.Course;

namespace Quillon.Content.Course.Elements;

/// <summary>
/// A tile that gives way: a moment after a character stands on it, it shakes, fades and drops out,
/// and a few seconds later it grows back in place. Standing is read from the character's own
/// ground probe (its ground collider is this tile's solid box) while it is inside a thin trigger
/// over the top, so brushing past the side or jumping over it does not set it off.
/// </summary>
public sealed class FadingTile : Component
{
    public const float ShakeTime = 0.6f;     // s from the first step until it gives way
    public const float DropTime = 0.45f;     // s it fades and sinks, no longer solid
    public const float AwayTime = 3f;        // s gone
    public const float ReturnTime = 0.4f;    // s growing back; solid again at the end
    const float ShakeAmplitude = 0.07f;      // m
    const float ShakeRate = 50f;             // rad/s
    const float DropDistance = 1.6f;         // m it sinks while fading
    const float ReturnStartScale = 0.2f;

    public enum Phase { Solid, Shaking, Dropping, Away, Returning }

    public BoxCollider? solid;
    /// <summary>The looks: shaken, sunk and shrunk as one; every renderer under it fades.</summary>
    public Transform? look;
    public AudioClip? crackSound;

    MeshRenderer[] renderers = [];
    Color[] restColors = [];
    Vector3 restPosition;
    Vector3 restScale;
    float timer;

    public Phase State { get; private set; }

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    protected override void Start()
    {
        if (look is null) return;
        restPosition = look.LocalPosition;
        restScale = look.LocalScale;
        renderers = look.GameObject.GetComponentsInChildren<MeshRenderer>();
        restColors = new Color[renderers.Length];
        for (int i = 0; i < renderers.Length; i++) restColors[i] = renderers[i].Color;
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnTriggerStay(Collider other) => Touch(other);

    void Touch(Collider other)
    {
        if (State != Phase.Solid || solid is null) return;
        if (other.GetComponent<CharacterMotor>() is not { IsGrounded: true } motor || motor.GroundCollider != solid) return;
        Enter(Phase.Shaking);
        if (other.CompareTag(GameTags.Player)) GlobalAudioManager.Instance?.PlaySound(crackSound);
    }

    protected override void Update()
    {
        if (State == Phase.Solid) return;
        timer += Time.DeltaTime;
        switch (State)
        {
            case Phase.Shaking:
                Place(restPosition + new Vector3(MathF.Sin(ShakeRate * timer), 0f, MathF.Cos(1.3f * ShakeRate * timer)) * ShakeAmplitude,
                    restScale, 1f);
                if (timer >= ShakeTime) Enter(Phase.Dropping);
                break;
            case Phase.Dropping:
                float d = MathX.Clamp01(timer / DropTime);
                Place(restPosition - new Vector3(0f, DropDistance * d * d, 0f), restScale * (1f - 0.3f * d), 1f - d);
                if (timer >= DropTime) Enter(Phase.Away);
                break;
            case Phase.Away:
                if (timer >= AwayTime) Enter(Phase.Returning);
                break;
            case Phase.Returning:
                float r = MathX.Clamp01(timer / ReturnTime);
                Place(restPosition, restScale * MathX.LerpUnclamped(ReturnStartScale, 1f, r), r);
                if (timer >= ReturnTime) Enter(Phase.Solid);
                break;
        }
    }

    void Enter(Phase next)
    {
        State = next;
        timer = 0f;
        if (solid is not null) solid.Enabled = next is Phase.Solid or Phase.Shaking;
        foreach (var r in renderers) r.Visible = next != Phase.Away;
        if (next == Phase.Solid) Place(restPosition, restScale, 1f);
    }

    void Place(Vector3 position, Vector3 scale, float opacity)
    {
        if (look is null) return;
        look.LocalPosition = position;
        look.LocalScale = scale;
        for (int i = 0; i < renderers.Length; i++) renderers[i].Color = restColors[i].WithAlpha(restColors[i].A * opacity);
    }
}
