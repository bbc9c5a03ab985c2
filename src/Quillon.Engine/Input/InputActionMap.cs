namespace Quillon.Engine.Input;

/// <summary>A group of actions enabled and disabled together. A disabled map's actions read as released and raise nothing.</summary>
public sealed class InputActionMap
{
    readonly InputAction[] actions;

    internal InputActionMap(InputActionSet set, InputMapDefinition definition)
    {
        Set = set;
        Name = definition.Name;
        actions = new InputAction[definition.Actions.Count];
        for (int i = 0; i < actions.Length; i++) actions[i] = new InputAction(this, definition.Actions[i]);
    }

    public InputActionSet Set { get; }
    public string Name { get; }
    public IReadOnlyList<InputAction> Actions => actions;
    public bool Enabled { get; private set; }

    public InputAction this[string actionName] =>
        FindAction(actionName) ?? throw new KeyNotFoundException($"The map {Set.Name}/{Name} has no action \"{actionName}\".");

    public InputAction? FindAction(string actionName)
    {
        foreach (var a in actions)
            if (string.Equals(a.Name, actionName, StringComparison.Ordinal)) return a;
        return null;
    }

    public void Enable()
    {
        if (Enabled) return;
        // Enabled while every map is held: it comes on with the others when the hold ends.
        if (Set.System.Park(this)) return;
        Enabled = true;
        foreach (var a in actions) a.Baseline(Set.System.Devices);
        Set.System.Attach(this);
    }

    public void Disable()
    {
        if (!Enabled) return;
        Enabled = false;
        foreach (var a in actions) a.Clear();
        Set.System.Detach(this);
    }

    internal void Update(InputDevices devices)
    {
        for (int i = 0; i < actions.Length && Enabled; i++) actions[i].Update(devices);
    }

    public override string ToString() => $"{Set.Name}/{Name}";
}
