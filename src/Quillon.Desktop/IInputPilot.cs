using Quillon.Engine.Input;

namespace Quillon.Desktop;

/// <summary>
/// A program at the controls in place of a player: it writes each frame's devices after the live
/// ones were read, and runs the game on a fixed frame time so that its runs repeat.
/// </summary>
internal interface IInputPilot
{
    /// <summary>Seconds of game time each frame advances while it drives.</summary>
    float FrameTime { get; }

    /// <summary>Writes the devices for the coming frame.</summary>
    void Drive(InputDevices devices);
}
