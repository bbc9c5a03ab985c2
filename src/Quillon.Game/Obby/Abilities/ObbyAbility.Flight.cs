using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;

namespace Quillon.Obby.Abilities;

// Jetpack flight. While flying the walking controller, its input and the character motor stand
// aside (the motor is what applies gravity to a character), and the body's velocity is steered
// here each physics step. Energy is spent per metre travelled, so hovering costs next to nothing.
public sealed partial class ObbyAbility
{
    /// <summary>Takes off, when <paramref name="reward"/> is set and the player is alive and not flying already.</summary>
    public void StartGlide(bool reward)
    {
        if (!reward || !CanStartGlide) return;
        var c = characterController!;
        Services.ResetInterTime();
        SetAnimatorBool(FlyingParameter, true);
        animator?.CrossFadeInFixedTime(StartFlyState, StartFlyFade);
        PlayOnBody(jetpackStart);
        if (freeClimb is { IsAlive: true } climb)
        {
            if (climb.IsClimbing) climb.QuickExit();
            climb.EnableFreeClimb = false;
        }
        currentGlideEnergy = maxGlideEnergy + startGlideEnergy;
        if (jetpack.Exists()) jetpack!.SetActive(true);
        Hud.ShowEnergy(true);
        Hud.UpdateEnergy(EnergyRate);
        Hud.SetJetpackActive(true);
        Hud.ShowFlightControls(true);
        c.Enabled = false;
        if (controllerInput is { IsAlive: true } input) input.Enabled = false;
        c.Motor.Enabled = false;
        gliding = true;
        if (rbody is { IsAlive: true } body)
        {
            body.Velocity = Vector3.Zero;
            body.Velocity = new Vector3(0f, LaunchSpeed, 0f);
        }
    }

    /// <summary>Lands the flight: the walking controls come back. Nothing when not flying.</summary>
    public void EndGlide()
    {
        if (!gliding) return;
        Land(loud: true);
    }

    // Quietly when the component goes away: no sound and no landing pose for a scene being unloaded.
    void Land(bool loud)
    {
        gliding = false;
        if (freeClimb is { IsAlive: true } climb) climb.EnableFreeClimb = true;
        Hud.ShowEnergy(false);
        if (loud)
        {
            animator?.Play(LandLowState);
            PlayOnBody(jetpackEnd);
        }
        Hud.SetJetpackActive(false);
        if (jetpack.Exists()) jetpack!.SetActive(false);
        Hud.ShowFlightControls(false);
        SetAnimatorBool(FlyingParameter, false);
        if (Climbing || characterController is not { IsAlive: true } c) return;
        c.Enabled = true;
        if (controllerInput is { IsAlive: true } input) input.Enabled = true;
        c.Motor.Enabled = true;
    }

    float EnergyRate => maxGlideEnergy > 0f ? currentGlideEnergy / maxGlideEnergy : 0f;

    protected override void FixedUpdate()
    {
        if (!gliding) return;
        float dt = Time.FixedDeltaTime;
        var target = Vector3.Zero;
        var move = controllerInput?.MoveInput ?? Vector3.Zero;
        var flat = new Vector3(move.X, 0f, move.Z);
        if (flat.Length() > FlightInputDeadZone)
        {
            var dir = FlightDirection(Vector3.Normalize(flat));
            if (dir != Vector3.Zero)
            {
                Transform.Rotation = MathX.RotateTowards(Transform.Rotation, MathX.LookRotation(dir), FlightTurnRate * dt * MathX.Rad2Deg);
                target = dir * glideSpeed;
            }
        }
        float climb = VerticalFlightFactor * glideSpeed;
        var manager = inputManager is { IsAlive: true } m ? m : null;
        if (manager is not null && manager.FlyDown.IsPressed) target.Y = -climb;
        else if (manager is not null && manager.FlyUp.IsPressed) target.Y = climb;

        var velocity = rbody?.Velocity ?? Vector3.Zero;
        velocity = Vector3.Lerp(velocity, target, MathX.Clamp01(FlightBlend * dt));
        if (rbody is { IsAlive: true } body) body.Velocity = velocity;

        float horizontal = new Vector2(velocity.X, velocity.Z).Length() / glideSpeed;
        SetAnimatorFloat(InputMagnitudeParameter, horizontal < HoverInputMagnitude ? 0f : horizontal);
        SetAnimatorFloat(VerticalVelocityParameter, velocity.Y / climb);

        currentGlideEnergy = MathF.Max(0f, currentGlideEnergy - velocity.Length() * dt);
        Hud.UpdateEnergy(EnergyRate);
        if (currentGlideEnergy <= 0f) EndGlide();
    }

    // Input X right, Z forward, turned to where the camera looks, kept level.
    Vector3 FlightDirection(Vector3 input)
    {
        if (mainCam is not { IsAlive: true } cam) return input;
        var turned = Vector3.Transform(input, cam.Transform.Rotation);
        turned.Y = 0f;
        return turned.LengthSquared() > 1e-8f ? Vector3.Normalize(turned) : Vector3.Zero;
    }

    void PlayOnBody(Engine.Audio.AudioClip? clip)
    {
        if (clip is not null && audioSource is not null) GlobalAudioManager.Instance?.PlaySound(clip, audioSource, true);
    }
}
