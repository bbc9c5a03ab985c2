/*
 * Hits the player in the middle of gliding, aiming the hook or being pulled, and checks what goes
 * on, what is put away and which sound is heard. Start brings the player into the wanted state;
 * the test then deals damage straight to the controller. Sounds are told apart by the clip on the
 * player's one audio source, which voice, footsteps and jumps share.
 */
using Quillon.Engine.Audio;
using Quillon.Engine.Input;
using Quillon.Engine.ThirdPerson;
using Quillon.Testing;
using Quillon.World.Core;

namespace Quillon.Game.Tests.CityPlayer;

public sealed class DamageTests : CityPlayerTest
{
    const string TowerAhead = """
        .......
        ..TTT..
        .......
        .......
        ...S...
        """;

    AudioSource Voice => Player.GetComponent<AudioSource>()!;

    /// <summary>
    /// Each value names a state that Start can set up and that a killing hit has to end.
    /// </summary>
    public enum Doing { Gliding, AimingTheHook, Pulled }

    /// <summary>
    /// Every case begins on a fresh yard facing the tower, and gliding and being pulled are
    /// confirmed before the test goes on.
    /// </summary>
    void Start(Doing doing)
    {
        LoadYard(TowerAhead);
        Look(0f);
        switch (doing)
        {
            case Doing.Gliding:
                // The player needs air below it first; on the ground the same key is a jump.
                Lift(20f);
                Tap(Key.Space, "glide");
                Check("gliding", () => Player.Gliding);
                break;
            case Doing.AimingTheHook:
                Press(Actions.Grapple, "the hook button");
                break;
            case Doing.Pulled:
                Press(Actions.Grapple, "the hook button");
                // Attack throws the hook that the button before it prepared, and the pull sets in
                // some frames later, hence the wait.
                Press(Actions.Attack, "attack");
                Until("pulled", () => Player.IsPulling, 30);
                break;
        }
    }

    [Theory]
    [InlineData(Doing.Gliding)]
    [InlineData(Doing.AimingTheHook)]
    [InlineData(Doing.Pulled)]
    public void AKillingHit_PutsAwayWhatThePlayerWasDoing_WithTheModelsDeathCry(Doing doing)
    {
        Start(doing);
        // Damage equal to the current health is just enough to kill, whatever the player's
        // maximum.
        Step("take a killing hit", () => Controller.TakeDamage(new Damage(Controller.CurrentHealth)));
        Check("dead", () => Controller.IsDead);
        Check("no glide, no hook", () => (Player.Gliding, Player.GrapplePrep, Player.IsHooked), (false, false, false));
        Check("the player's camera has the view", () => Orbit.Enabled);
        Check("crying out", () => (Voice.IsPlaying, Voice.Clip), (true, Player.CurrentModel!.deadSound[0]));
    }

    // A hit as big as the health does not kill an invulnerable player (as just after a revive), so
    // nothing is put away and there is no death cry.
    [Fact]
    public void AHitAsBigAsTheHealth_OnAnInvulnerablePlayer_LeavesTheGlideGoing()
    {
        Start(Doing.Gliding);
        Step("make the player invulnerable", () => Controller.IsInvulnerable = true);
        Step("take a hit as big as the health", () => Controller.TakeDamage(new Damage(Controller.CurrentHealth)));
        Check("alive", () => Controller.IsDead, false);
        Check("still gliding", () => Player.Gliding);
        // Compares the clip and not IsPlaying, as another sound may rightly be playing.
        Check("no death cry", () => Voice.Clip == Player.CurrentModel!.deadSound[0], false);
    }

    [Fact]
    public void AHitThatDoesNotKill_SoundsTheModelsHurt_AndTheGlideGoesOn()
    {
        Start(Doing.Gliding);
        Step("take a light hit", () => Controller.TakeDamage(new Damage(10f)));
        Check("still gliding", () => Player.Gliding);
        Check("hurt", () => (Voice.IsPlaying, Voice.Clip), (true, Player.CurrentModel!.hitSound[0]));
    }

    [Fact]
    public void Running_PattersFootsteps_AndAJumpSoundsTheModelsJump()
    {
        LoadYard(TowerAhead);
        // Silence is checked first, so the sound found next can be put down to running.
        Step("stand still", () => Frames(30));
        Check("silent", () => Voice.IsPlaying, false);
        Step("run", () => Host.Input.SetKey(Key.S, true));
        // Any clip of the footstep set will do, as the test does not fix which one comes first.
        Until("a footstep", () => Voice.IsPlaying && Player.runSound.Contains(Voice.Clip!), 30);
        Step("stop", () => Host.Input.SetKey(Key.S, false));
        Tap(Key.Space, "jump");
        Check("the jump", () => Voice.Clip, Player.CurrentModel!.jumpSound[0]);
    }
}
