namespace Quillon.Desktop;

/// <summary>What a --bench run keeps of one frame. Drawing figures stay 0 headless; bots is -1 off a course.</summary>
internal readonly record struct BenchFrame(
    double FrameMs,
    double UpdateMs,
    double DrawMs,
    long AllocatedBytes,
    int DrawCalls = 0,
    int DrawnObjects = 0,
    int UiCommands = 0,
    int UiBatches = 0,
    int Bots = -1);
