/*
 * Checks that the character's animator offers the states, parameters and key-frame events the game
 * relies on by name. The rig is stepped by hand through `Run`, with no scene loop involved. One
 * test plays each state directly, and another sets only parameters and records which base layer
 * states follow from them. The last adds a component to the rig and expects the hook animation to
 * call its methods.
 */
using Quillon.Content.Characters;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using static Quillon.Content.Characters.CharacterAnimations;

namespace Quillon.Game.Tests.Characters;

public class CharacterControllerTests : RigFixture
{
    // States the game plays by name, on the layer it names (-1: the first layer having it).
    [Theory]
    [InlineData("Null", FullBodyLayer)]
    [InlineData("LandLow", -1)]
    [InlineData("StartFly", -1)]
    [InlineData("Jump", -1)]
    [InlineData("JumpDouble", -1)]
    [InlineData("Start Glide", -1)]
    [InlineData("Prep Hook", -1)]
    [InlineData("Throw Hook", -1)]
    [InlineData("ExitPrep", -1)]
    [InlineData("StartDriveBike", -1)]
    [InlineData("StartDriveCar", -1)]
    [InlineData("Idle", -1)]
    public void GameStates_PlayWithoutAWarning(string state, int layer)
    {
        Run(0.1f);
        Animator.CrossFadeInFixedTime(state, 0.1f, layer);
        // With -1 the animator picks the layer, so the test finds the same one: the first that has
        // the state.
        int played = layer >= 0 ? layer : Enumerable.Range(0, Animator.LayerCount).First(l => Animator.HasState(l, state));
        // A cross fade leaves the target as the next state until the blend ends, whereas `Play`
        // below makes it current at once.
        Assert.True(Animator.GetNextAnimatorStateInfo(played).IsName(state));
        Animator.Play(state, layer, 0f);
        Assert.True(Animator.GetCurrentAnimatorStateInfo(played).IsName(state));
        Run(0.2f);
        // An unknown state name shows up as a warning in the log, so the log is searched as well.
        Assert.DoesNotContain(Runtime.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("no state"));
    }

    [Theory]
    [InlineData(InputMagnitude)]
    [InlineData(VerticalVelocity)]
    [InlineData(GroundDistance)]
    [InlineData(IsGrounded)]
    [InlineData(IsJumping)]
    [InlineData(IsFlying)]
    [InlineData(IsGliding)]
    [InlineData(IsGrappling)]
    [InlineData(GetOutVehicle)]
    [InlineData(PoseIndex)]
    public void GameParameters_Exist(string parameter) => Assert.True(Animator.HasParameter(parameter));

    [Fact]
    public void Parameters_RunTheCharacterThroughMoveJumpFallLand_ByThemselves()
    {
        var seen = new List<string> { "Idle" };
        void Hold(float seconds) => Run(seconds, () =>
        {
            // During a blend the state being entered is taken, so a change is recorded as soon as
            // it begins. Only changes are added, so a state held for many steps appears once.
            string now = Animator.IsInTransition(BaseLayer) ? Animator.GetNextAnimatorStateInfo(BaseLayer).Name : Animator.GetCurrentAnimatorStateInfo(BaseLayer).Name;
            if (seen[^1] != now) seen.Add(now);
        });

        Step("walk", () => { Animator.SetFloat(InputMagnitude, 0.4f); Hold(0.5f); });
        Step("run", () => { Animator.SetFloat(InputMagnitude, 1f); Hold(0.5f); });
        Step("take off", () =>
        {
            // Flags and speed change together, before the next step is evaluated, so the animator
            // never sees a half-made take-off.
            Animator.SetBool(IsJumping, true);
            Animator.SetBool(IsGrounded, false);
            Animator.SetFloat(VerticalVelocity, 6f);
            Hold(0.3f);
        });
        Step("come down", () => { Animator.SetBool(IsJumping, false); Animator.SetFloat(VerticalVelocity, -4f); Hold(0.4f); });
        Step("touch down and stop", () =>
        {
            Animator.SetBool(IsGrounded, true);
            Animator.SetFloat(VerticalVelocity, 0f);
            // The input drops to zero on touchdown so that the landing leads to Idle and not back
            // to Walk or Run. The 1.5 seconds cover the landing and the blend after it.
            Animator.SetFloat(InputMagnitude, 0f);
            Hold(1.5f);
        });

        Assert.Equal(["Idle", "Walk", "Run", "Jump", "Fall", "Land", "Idle"], seen);
    }

    [Fact]
    public void KeyFrameEvents_ReachTheCharactersComponents()
    {
        var hook = rig.GameObject.AddComponent<HookReceiver>();
        Animator.CrossFadeInFixedTime("Throw Hook", 0.2f);
        Run(1f);
        // Comparing the whole list checks the order and also that each event fires just once.
        Assert.Equal(["ShootHook", "PullHook"], hook.Calls);
    }

    /// <summary>
    /// Nothing calls these two methods directly. The animation's events reach them by name, so
    /// renaming one breaks the link.
    /// </summary>
    sealed class HookReceiver : Component
    {
        public List<string> Calls { get; } = [];
        public void ShootHook() => Calls.Add(nameof(ShootHook));
        public void PullHook() => Calls.Add(nameof(PullHook));
    }
}
