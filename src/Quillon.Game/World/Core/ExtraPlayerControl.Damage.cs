using System.Numerics;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;

namespace Quillon.World.Core;

// Hits and death: the worn model's voice and a haptic for every hit, a splash of blood for one
// that hurts; one that will kill first puts away whatever the player was doing (the hook, a
// glide, a climb, aiming, a reload, the weapons).
public sealed partial class ExtraPlayerControl
{
    const float BloodHeight = 1.2f;                    // m above the feet, where a hit with no point shows

    void OnReceiveDamage(Damage damage)
    {
        if (IsDead || currentModel is null) return;
        PlayRandom(currentModel.hitSound, forced: false);
        GlobalAudioManager.Instance?.DoHaptic(HapticType.MediumImpact);
        if (characterController!.IsInvulnerable) return;
        Bleed();
        // Only a hit that will kill: an invulnerable player (just revived) lives on and keeps its glide.
        if (characterController.CurrentHealth <= damage.Value) OnDead();
    }

    // The hit carries no point or force yet: the splash goes on the chest, facing the camera.
    void Bleed()
    {
        if (SimpleParticleManager.Instance is not { bloodFX: { } blood } particles) return;
        var splash = particles.Get(blood);
        splash.Transform.Position = Position + new Vector3(0f, BloodHeight, 0f);
        if (mainCam is { IsAlive: true } cam) splash.Transform.Rotation = MathX.LookRotation(-cam.Transform.Forward);
    }

    /// <summary>Puts away what the player was doing when a hit is about to kill.</summary>
    public void OnDead()
    {
        if (currentModel is not null) PlayRandom(currentModel.deadSound, forced: true);
        if (grapplePrep || IsHooked) StopGrapple();
        EndGlide();
        if (freeClimb is { IsAlive: true } climb) climb.QuickExit(shortened: true);
        ForceCancelAim();
        HideWeapons();
    }

    void PlayJumpSound()
    {
        if (currentModel is not null) PlayRandom(currentModel.jumpSound, forced: true);
    }

    void PlayRandom(List<AudioClip> clips, bool forced)
    {
        if (clips.Count == 0) return;
        GlobalAudioManager.Instance?.PlaySound(clips[Runtime.Random.Range(0, clips.Count)], audioSource, forced);
    }

    void OnClimb()
    {
        if (grapplePrep && !IsHooked) StopGrapple();
        ForceCancelAim();
        if (weaponVisual is { IsAlive: true } visual) visual.HideWeapons(immediate: true);
        if (IsHooked)
        {
            StopGrapple();
            Velocity = Vector3.Zero;
        }
        if (gliding)
        {
            EndGlide();
            Velocity = Vector3.Zero;
        }
    }
}
