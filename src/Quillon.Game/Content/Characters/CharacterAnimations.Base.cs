/*
 * Fills the base layer of the character's state machine: moving on foot, jumping, flying, gliding,
 * climbing and sitting in vehicles. BuildBase adds each state with its own exits, then a last pass
 * puts the urgent exits in front of them, chosen by the two name lists. Cycle and InStep serve
 * walk and run, matching playback to ground speed and carrying the phase across. Transition order
 * matters throughout, as earlier ones take precedence.
 */
using Quillon.Engine.Animation;
using static Quillon.Engine.Animation.AnimatorCondition;

namespace Quillon.Content.Characters;

public static partial class CharacterAnimations
{
    /// <summary>
    /// Matched against state names in BuildBase's last loop; a state in neither list gets only the
    /// exits written beside it.
    /// </summary>
    static readonly string[] _grounded = ["Idle", "Walk", "Run", "Land", "LandLow", "Wave", "Pose"];
    static readonly string[] _airborne = ["Jump", "JumpDouble", "Fall"];

    static void BuildBase(AnimatorLayer b)
    {
        b.Add("Idle", LocomotionClips.Idle)
            .To("Walk", 0.15f, Greater(InputMagnitude, WalkThreshold))
            .To("Pose", 0.25f, NotEqualTo(PoseIndex, 0))
            .To("Wave", 0.2f, If(Wave));
        var walk = b.Add(Cycle("Walk", LocomotionClips.Walk, LocomotionClips.WalkLegSwing))
            .To("Idle", 0.2f, Less(InputMagnitude, WalkThreshold));
        walk.Transitions.Add(InStep("Run", Greater(InputMagnitude, RunThreshold)));
        // Run has no exit to Idle: when input drops to 0 it passes through Walk first.
        b.Add(Cycle("Run", LocomotionClips.Run, LocomotionClips.RunLegSwing)).Transitions.Add(InStep("Walk", Less(InputMagnitude, RunBackThreshold)));
        b.Add("Wave", ActionClips.Wave).ToAfter("Idle", 2f, 0.25f);
        b.Add("Pose", ActionClips.MenuPose).To("Idle", 0.25f, EqualTo(PoseIndex, 0));

        // Landing also waits for IsJumping to clear, because the character can still count as
        // grounded at take-off and would otherwise land at once.
        b.Add("Jump", AirClips.Jump).On(0.95f, "EndJump")
            .To("Fall", 0.2f, Less(VerticalVelocity, 0f))
            .To("Land", 0.05f, If(IsGrounded), IfNot(IsJumping));
        b.Add("JumpDouble", AirClips.JumpDouble).On(0.95f, "EndJump")
            .To("Land", 0.05f, If(IsGrounded), IfNot(IsJumping))
            .ToAfter("Fall", 0.9f, 0.15f);
        b.Add("Fall", AirClips.Fall).To("Land", 0.05f, If(IsGrounded));
        foreach (var land in new[] { b.Add("Land", AirClips.Land), b.Add("LandLow", AirClips.LandLow) })
            land.ToAfter("Walk", 0.5f, 0.15f, Greater(InputMagnitude, WalkThreshold)).ToAfter("Idle", 0.9f, 0.15f);

        b.Add("StartFly", AirClips.StartFly).To("Fall", 0.25f, IfNot(IsFlying)).ToAfter("Fly", 1f, 0.1f);
        b.Add("Fly", AirClips.Fly).To("Fall", 0.25f, IfNot(IsFlying));
        // There is no IsGliding test here, so a glide cancelled while opening goes on to Glide and
        // drops to Fall from there.
        b.Add("Start Glide", AirClips.StartGlide).To("Land", 0.05f, If(IsGrounded)).ToAfter("Glide", 1f, 0.1f);
        b.Add("Glide", AirClips.Glide).To("Land", 0.05f, If(IsGrounded)).To("Fall", 0.2f, IfNot(IsGliding));
        // The climb clip is one second long, so Speed equals cycles per second; at input 0.5 that
        // is 0.75. A clip of another length would need Speed scaled as in Cycle.
        b.Add(new AnimatorState { Name = "Climb", Motion = AirClips.Climb, SpeedParameter = InputMagnitude, Speed = ClimbCyclesPerSecond })
            .To("Idle", 0.2f, IfNot(IsClimbing), If(IsGrounded)).To("Fall", 0.2f, IfNot(IsClimbing), IfNot(IsGrounded));

        b.Add("StartDriveCar", ActionClips.Sit).To("Idle", 0.25f, If(GetOutVehicle));
        b.Add("StartDriveBike", ActionClips.Sit).To("Idle", 0.25f, If(GetOutVehicle));

        // Leaving the ground goes before any other way out, so a jump is never held up by a walk's fade.
        foreach (var s in b.States)
        {
            bool grounded = _grounded.Contains(s.Name), airborne = _airborne.Contains(s.Name);
            // A scratch state, used only to collect transitions through To and never added to the
            // layer, which is being enumerated.
            var first = new AnimatorState { Name = s.Name };
            if (grounded || airborne) first.To("StartFly", 0.2f, If(IsFlying)).To("Climb", 0.2f, If(IsClimbing));
            // A walker sinking at 1 m/s stays in its state; at 3 m/s it falls.
            if (grounded) first.To("Jump", 0.1f, If(IsJumping)).To("Fall", 0.2f, IfNot(IsGrounded), Less(VerticalVelocity, FallSpeed));
            if (airborne) first.To("Start Glide", 0.1f, If(IsGliding));
            s.Transitions.InsertRange(0, first.Transitions);
        }
    }

    /// <summary>A walk or run whose cycle rate follows InputMagnitude: one cycle per stride travelled.</summary>
    static AnimatorState Cycle(string name, IMotion motion, float legSwing) => new()
    {
        Name = name,
        Motion = motion,
        SpeedParameter = InputMagnitude,
        Speed = FullInputSpeed / LocomotionClips.Stride(legSwing) * motion.Length,
    };

    static AnimatorTransition InStep(string to, AnimatorCondition condition) =>
        new() { To = to, Duration = 0.2f, KeepPhase = true, Conditions = [condition] };
}
