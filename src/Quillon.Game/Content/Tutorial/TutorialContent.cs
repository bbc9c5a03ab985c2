using System.Numerics;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Obby.Course;
using Quillon.Obby.Tutorial;

namespace Quillon.Content.Tutorial;

/// <summary>
/// The first-run tutorial on a course, in one call once the HUD is built: the instruction card,
/// the words of the paused lessons, the control that reduces and completes the HUD, and the two
/// step triggers laid along the manager's checkpoints.
/// </summary>
/// <remarks>
/// The jump lesson waits at the front edge of the start platform, the last step before the first
/// gap. The mode offer waits at the front edge of checkpoint 3's platform: three stages (hops, lava,
/// movers) are behind the player by then, so the offer reaches someone who has played a little and
/// still comes long before checkpoint 10, past which the tutorial is skipped; standing a few metres
/// past the checkpoint keeps it out of the way of the checkpoint's own stage-clear offer.
/// </remarks>
public static class TutorialContent
{
    public const int JumpCheckpoint = 0;
    public const int ModeOfferCheckpoint = 3;
    const float EdgeInset = 1.2f;          // m from the platform's front edge to the trigger's middle
    const float TriggerDepth = 1.2f;       // m along the course
    const float TriggerHeight = 3f;        // m

    public static TutorialControl AddTo(ObbyManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var ui = manager.UIControl;
        var control = new GameObject("Tutorial").AddComponent(new TutorialControl
        {
            tutorialPanel = TutorialCard.Build(),
            hint = TutorialHintView.Build(),
            modeOfferUI = ui?.modeOfferUI,
            SwitchModeBtn = ui?.lobbyUI?.switchModeBtn,
            lobby = ui?.lobbyUI,
        });
        var checkpoints = manager.checkpointList;
        Place(control, checkpoints, JumpCheckpoint, TutorialControl.JumpStep);
        Place(control, checkpoints, ModeOfferCheckpoint, TutorialControl.ModeOfferStep);
        return control;
    }

    /// <summary>Where a step's trigger stands: on the checkpoint's platform, just short of its edge toward the next one.</summary>
    public static Vector3 TriggerPosition(Vector3 checkpoint, Vector3 next) =>
        checkpoint + Forward(checkpoint, next) * (CourseBuilder.PadWidth / 2f - EdgeInset);

    static void Place(TutorialControl control, List<CheckPoint> checkpoints, int at, int step)
    {
        if (at + 1 >= checkpoints.Count) return;
        var from = checkpoints[at].Transform.Position;
        var to = checkpoints[at + 1].Transform.Position;
        var go = new GameObject($"Tutorial trigger {step}");
        go.Transform.Position = TriggerPosition(from, to);
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(Forward(from, to).X, Forward(from, to).Z));
        go.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(CourseBuilder.PadWidth, TriggerHeight, TriggerDepth),
            Center = new Vector3(0f, TriggerHeight / 2f, 0f),
        });
        go.AddComponent(new TutorialTrigger { tutorialControl = control, tutorialIndex = step });
    }

    static Vector3 Forward(Vector3 from, Vector3 to)
    {
        var flat = (to - from) with { Y = 0f };
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}
