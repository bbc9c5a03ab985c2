namespace Quillon.Engine.Animation;

/// <summary>
/// A layer of a controller: its states, the one it starts in (the first state when not named), its
/// starting weight and the bones it writes. Layer 0 always has weight 1.
/// </summary>
public sealed class AnimatorLayer
{
    public required string Name { get; init; }
    public List<AnimatorState> States { get; } = [];
    public string? DefaultState { get; init; }
    public float DefaultWeight { get; init; } = 1f;
    public BoneMask Mask { get; init; } = BoneMask.All;

    public AnimatorState Add(AnimatorState state)
    {
        States.Add(state);
        return state;
    }

    public AnimatorState Add(string name, IMotion? motion) => Add(new AnimatorState { Name = name, Motion = motion });
}

/// <summary>
/// The description of a state machine that animators run: parameters and layers of states with
/// transitions. Many animators may share one. It is checked and read once, when the first animator
/// takes it; changes made after that are not seen.
/// </summary>
public sealed class AnimatorController
{
    ControllerPlan? plan;

    public string Name { get; init; } = "Controller";
    public List<AnimatorParameter> Parameters { get; } = [];
    public List<AnimatorLayer> Layers { get; } = [];

    public AnimatorLayer AddLayer(AnimatorLayer layer)
    {
        Layers.Add(layer);
        return layer;
    }

    /// <summary>Checks the description; throws <see cref="InvalidOperationException"/> naming the first fault.</summary>
    public void Validate() => _ = Plan;

    internal ControllerPlan Plan => plan ??= ControllerPlan.Build(this);

    public override string ToString() => Name;
}
