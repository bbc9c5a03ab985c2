using System.Numerics;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Course;

namespace Quillon.Content.Course.Elements;

/// <summary>
/// A spring in the floor: a character stepping into its trigger is launched up and along the
/// pad's forward, and the cap squashes and wobbles back. Bots are launched like the player.
/// </summary>
public sealed class JumpPad : Component
{
    const float Cooldown = 0.3f;          // s before the pad launches again (the trigger re-enters on landing)
    const float SquashDepth = 0.6f;       // share of the cap's height pressed in at the launch
    const float SquashBulge = 0.25f;      // share the cap widens while pressed
    const float SpringDecay = 6f;         // 1/s: how fast the wobble dies out
    const float SpringRate = 18f;         // rad/s of the wobble
    const float SettleTime = 1f;          // s after which the cap is back at rest

    public float upSpeed = 11f;           // m/s
    public float forwardSpeed = 3f;       // m/s along the pad's forward
    public Transform? cap;
    public AudioClip? sound;

    Vector3 capRest;
    float sinceLaunch = float.MaxValue;

    public int Launches { get; private set; }

    protected override void Start()
    {
        if (cap is not null) capRest = cap.LocalScale;
    }

    protected override void OnTriggerEnter(Collider other) => Launch(other.GameObject);

    /// <summary>Launches a character; anything without a motor, or a second touch within the cooldown, is ignored.</summary>
    public bool Launch(GameObject other)
    {
        if (sinceLaunch < Cooldown || other.GetComponent<CharacterMotor>() is not { } motor) return false;
        var forward = Transform.Forward;
        motor.Launch(new Vector3(forward.X, 0f, forward.Z) * forwardSpeed + Vector3.UnitY * upSpeed);
        // Airborne by the pad, not by a jump: no coyote jump may cut the launch short.
        if (other.GetComponent<ThirdPersonController>() is { } controller) controller.IsJumping = true;
        sinceLaunch = 0f;
        Launches++;
        if (other.CompareTag(GameTags.Player)) GlobalAudioManager.Instance?.PlaySound(sound);
        return true;
    }

    protected override void Update()
    {
        if (sinceLaunch > SettleTime + Cooldown) return;
        sinceLaunch += Time.DeltaTime;
        if (cap is null) return;
        float t = sinceLaunch;
        float press = t >= SettleTime ? 0f : SquashDepth * MathF.Exp(-SpringDecay * t) * MathF.Cos(SpringRate * t);
        cap.LocalScale = new Vector3(capRest.X * (1f + SquashBulge * press), capRest.Y * (1f - press), capRest.Z * (1f + SquashBulge * press));
    }
}
