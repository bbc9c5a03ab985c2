namespace Quillon.Desktop;

/// <summary>A bench's fixed round of a scene: a warm-up lap first, then the same lap again for the measured frames.</summary>
internal interface IBenchTour
{
    /// <summary>Frames one lap takes.</summary>
    int LapFrames { get; }

    /// <summary>Back to the start of the lap on the next frame.</summary>
    void Restart();

    /// <summary>A line for the report: what the lap covers.</summary>
    string Describe();
}
