using Quillon.Engine.Input;

namespace Quillon.Desktop;

/// <summary>
/// Where a frame's input comes from: the live devices (optionally taken over by a pilot, and
/// optionally recorded to a file) or a recorded run played back, which also decides the frame's
/// delta time.
/// </summary>
internal sealed class InputSession(InputReplayer? replayer) : IDisposable
{
    public InputReplayer? Replayer { get; } = replayer;
    public InputRecorder? Recorder { get; set; }
    public IInputPilot? Pilot { get; set; }
    public bool IsReplaying => Replayer is not null;

    /// <summary>
    /// Prepares the devices for the next frame; the host has already written live input unless
    /// replaying. False when a replay has run out of frames.
    /// </summary>
    public bool Next(InputDevices devices, float liveDelta, out float dt)
    {
        if (Replayer is not null) return Replayer.TryNextFrame(devices, out dt);
        dt = liveDelta;
        if (Pilot is { } pilot)
        {
            pilot.Drive(devices);
            dt = pilot.FrameTime;
        }
        Recorder?.RecordFrame(devices, dt);
        return true;
    }

    public void Dispose() => Recorder?.Dispose();
}
