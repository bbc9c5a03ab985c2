using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Obby.Course;

namespace Quillon.Desktop;

/// <summary>
/// Carries the player of a course bench from checkpoint to checkpoint over the bench's frames, so
/// the figures are for drawing the whole course and not its first stage only. Each stop is beside
/// the pad (off its trigger, so no progress is saved to disk mid-measurement), facing on, with the
/// camera behind, in play (the lobby left). The bench runs one lap to warm up and starts it again
/// for the measured frames.
/// </summary>
internal sealed class CourseBenchTour : Component, IBenchTour
{
    const float PadSideOffset = 2.5f;   // m from a pad's centre: clear of its trigger, still on its platform
    const float StandLift = 0.05f;      // m above the pad top

    ObbyManager manager = null!;
    int framesPerStop;
    int frame;

    public int Stops => manager.checkpointList.Count;
    public int FramesPerStop => framesPerStop;
    public int LapFrames => Stops * framesPerStop;

    /// <summary>Starts a tour that visits every checkpoint within <paramref name="frames"/>, when the loaded scene is a course; null for any other scene.</summary>
    public static CourseBenchTour? Begin(int frames)
    {
        if (Runtime.CurrentOrNull is null || ObbyManager.Instance is not { player: not null } m || m.checkpointList.Count == 0) return null;
        var tour = new CourseBenchTour { manager = m, framesPerStop = Math.Max(1, frames / m.checkpointList.Count) };
        return new GameObject("Bench tour").AddComponent(tour);
    }

    /// <summary>Back to the first checkpoint on the next frame.</summary>
    public void Restart() => frame = 0;

    public string Describe() => $"touring {Stops} checkpoints, {FramesPerStop} frames at each";

    protected override void Update()
    {
        int at = frame++;
        // Play is pressed as soon as the lobby shows: the figures are for the course with its play HUD.
        if (manager.UIControl?.lobbyUI is { IsInLobby: true } lobby) lobby.StartGame();
        if (at % framesPerStop != 0) return;
        var pad = manager.checkpointList[at / framesPerStop % Stops].Transform;
        var beside = Vector3.Transform(new Vector3(PadSideOffset, StandLift, 0f), pad.Rotation);
        manager.player!.Place(pad.Position + beside, pad.Rotation);
        manager.PlayerCamera?.Reset();
    }
}
