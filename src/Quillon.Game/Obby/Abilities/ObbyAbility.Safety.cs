using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Course;

namespace Quillon.Obby.Abilities;

// Hits, deaths and the body's sounds, and the safe spots the time reversal goes back to.
public sealed partial class ObbyAbility
{
    void OnReceiveDamage(Damage damage)
    {
        if (IsDead) return;
        var c = characterController!;
        GlobalAudioManager.Instance?.DoHaptic(HapticType.MediumImpact);
        if (damage.Value >= c.CurrentHealth && !c.IsInvulnerable) OnDead(damage);
    }

    void OnDead(Damage damage)
    {
        EndGlide();
        if (damage.DamageType == FallDamageType) GlobalAudioManager.Instance?.PlaySound(Voice?.fallSound);
        else PlayOnBody(Voice?.damageSound);
        if (Climbing) freeClimb!.QuickExit(shortened: true);
    }

    void PlayJumpSound() => PlayOnBody(doubleJumping ? Voice?.doubleJumpSound ?? Voice?.jumpSound : Voice?.jumpSound);

    void OnLanded(float fallSpeed)
    {
        if (fallSpeed < LandSoundSpeed || IsDead || Voice?.landSound is not { } clip || audioSource is null) return;
        GlobalAudioManager.Instance?.PlaySound(clip, audioSource, false);
    }

    protected override void LateUpdate()
    {
        // The input component is off while flying, so the camera is turned from here.
        if (gliding) controllerInput?.CameraInput();
        SampleSafePosition();
    }

    void SampleSafePosition()
    {
        if (Now <= safePosStamp || !IsGrounded || characterController is not { } c || c.LockMovement) return;
        safePosStamp = Now + SafeSamplePeriod;
        if (!c.IsDead) RunningCourse.Reversal?.UpdateSafePos(Position);
    }

    protected override void OnDisable()
    {
        // Routines stop with the component; nothing may stay shielded or airborne without them.
        if (gliding) Land(loud: false);
        if (Hud.ShieldActive)
        {
            StopRoutine(shieldRoutine);
            SetShield(false, loud: false);
        }
    }
}
