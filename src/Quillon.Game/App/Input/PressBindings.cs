using Quillon.Engine.Input;

namespace Quillon.App;

/// <summary>Handlers subscribed to the start of a press of their actions, let go of together.</summary>
public sealed class PressBindings
{
    readonly List<(InputAction Action, Action<InputAction> Handler)> bound = [];

    public PressBindings On(InputAction action, Action<InputAction> handler)
    {
        ArgumentNullException.ThrowIfNull(action);
        action.Started += handler;
        bound.Add((action, handler));
        return this;
    }

    public void Release()
    {
        foreach (var (action, handler) in bound) action.Started -= handler;
        bound.Clear();
    }
}
