/*
 * Holds the live maps of one action set and finds them and their actions by name. The constructor
 * builds one map per definition entry, in the same order, and that array never changes afterwards.
 * Enabling, disabling and disposing pass through to each map in turn.
 */
namespace Quillon.Engine.Input;

/// <summary>The live maps and actions of one action set, built by <see cref="InputSystem.CreateSet"/>. Maps start disabled.</summary>
public sealed class InputActionSet : IDisposable
{
    readonly InputActionMap[] maps;

    internal InputActionSet(InputSystem system, InputActionSetDefinition definition)
    {
        System = system;
        Name = definition.Name;
        maps = new InputActionMap[definition.Maps.Count];
        for (int i = 0; i < maps.Length; i++) maps[i] = new InputActionMap(this, definition.Maps[i]);
    }

    public InputSystem System { get; }
    public string Name { get; }
    public IReadOnlyList<InputActionMap> Maps => maps;

    public InputActionMap this[string mapName] =>
        FindMap(mapName) ?? throw new KeyNotFoundException($"The action set {Name} has no map \"{mapName}\".");

    public InputActionMap? FindMap(string mapName)
    {
        foreach (var m in maps)
            if (string.Equals(m.Name, mapName, StringComparison.Ordinal)) return m;
        return null;
    }

    /// <summary>An action by "Map/Action", or by its name alone when it is unique in the set.</summary>
    public InputAction? FindAction(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        // Splits at the first slash only: "Menu/Open/Fast" looks for the action "Open/Fast" in the
        // map "Menu". An unknown map gives null instead of throwing.
        if (slash >= 0) return FindMap(nameOrPath[..slash])?.FindAction(nameOrPath[(slash + 1)..]);
        InputAction? found = null;
        foreach (var m in maps)
        {
            var a = m.FindAction(nameOrPath);
            if (a is null) continue;
            // A second map with the same action name makes the bare name ambiguous, so the answer
            // is null instead of the first match.
            if (found is not null) return null;
            found = a;
        }
        return found;
    }

    public void Enable()
    {
        foreach (var m in maps) m.Enable();
    }

    public void Disable()
    {
        foreach (var m in maps) m.Disable();
    }

    public void Dispose() => Disable();
}
