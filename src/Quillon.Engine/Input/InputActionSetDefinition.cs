using System.Collections.Concurrent;
using System.Reflection;

namespace Quillon.Engine.Input;

public enum InputActionKind { Button, Value }

public sealed record InputActionDefinition(string Name, InputActionKind Kind, IReadOnlyList<InputBinding> Bindings);

public sealed record InputMapDefinition(string Name, IReadOnlyList<InputActionDefinition> Actions);

/// <summary>
/// The parsed, immutable form of an action set's JSON. It holds no state, so one parse serves every
/// runtime of the process; <see cref="InputSystem.CreateSet"/> builds the live actions from it.
/// </summary>
/// <remarks>
/// The JSON: <c>{ "name": "Set", "maps": [ { "name": "Map", "actions": [ { "name": "Jump",
/// "type": "Button" | "Value", "bindings": [ "&lt;Keyboard&gt;/space", { "composite": "2DVector",
/// "up": path, "down": path, "left": path, "right": path } ] } ] } ] }</c>. A value action takes
/// sticks and composites; a button action takes any path (a stick presses it past half way).
/// </remarks>
public sealed class InputActionSetDefinition
{
    static readonly ConcurrentDictionary<(Assembly, string), InputActionSetDefinition> _embedded = new();

    internal InputActionSetDefinition(string name, IReadOnlyList<InputMapDefinition> maps)
    {
        Name = name;
        Maps = maps;
    }

    public string Name { get; }
    public IReadOnlyList<InputMapDefinition> Maps { get; }

    /// <summary>Parses a definition; a malformed one throws a <see cref="FormatException"/> naming the faulty place.</summary>
    public static InputActionSetDefinition Parse(string json) => InputDefinitionReader.Read(json);

    /// <summary>The definition in an embedded resource of the assembly, parsed on first use and kept for the process.</summary>
    public static InputActionSetDefinition FromEmbeddedResource(Assembly assembly, string resourceName) =>
        _embedded.GetOrAdd((assembly, resourceName), static key =>
        {
            using var stream = key.Item1.GetManifestResourceStream(key.Item2)
                ?? throw new InvalidOperationException($"The assembly {key.Item1.GetName().Name} has no embedded resource \"{key.Item2}\".");
            using var reader = new StreamReader(stream);
            return Parse(reader.ReadToEnd());
        });
}
