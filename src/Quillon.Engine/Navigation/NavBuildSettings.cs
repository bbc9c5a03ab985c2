namespace Quillon.Engine.Navigation;

/// <summary>The agent a mesh is baked for: it keeps <see cref="AgentRadius"/> from edges and walls.</summary>
public readonly record struct NavBuildSettings
{
    public NavBuildSettings() { }

    public float AgentRadius { get; init; } = 0.5f;      // metres
    public float AgentHeight { get; init; } = 2f;        // metres of headroom needed
    public float StepHeight { get; init; } = 0.4f;       // metres an agent steps up or down
    public float MaxSlope { get; init; } = 45f;          // degrees from horizontal
}
