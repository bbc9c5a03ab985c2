/*
 * Turns the JSON text of an action set into an InputActionSetDefinition, or throws a
 * FormatException at the first fault. Read walks the maps and actions, ReadAction and ReadBinding
 * handle the inner levels, and Text and Array fetch and check the properties. A place such as
 * Set/Map/Action is passed down for use in messages. Nothing is kept between calls, and the result
 * is built only after the whole tree has been read.
 */
using System.Text.Json;

namespace Quillon.Engine.Input;

/// <summary>Reads the JSON of an action set; every error names the set, map and action it was found in.</summary>
internal static class InputDefinitionReader
{
    public static InputActionSetDefinition Read(string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new FormatException($"The input action set is not valid JSON: {e.Message}", e);
        }
        // The elements read below belong to the document, so everything is turned into strings,
        // lists and bindings before it is disposed.
        using (doc)
        {
            var root = doc.RootElement;
            string setName = Text(root, "name", "the action set");
            var maps = new List<InputMapDefinition>();
            foreach (var map in Array(root, "maps", setName))
            {
                string mapName = Text(map, "name", $"a map of {setName}");
                string where = $"{setName}/{mapName}";
                // Names are compared with case, so "Menu" and "menu" are two maps.
                // InputActionSet.FindMap returns the first match, so a duplicate would be out of
                // reach by name.
                if (maps.Exists(m => m.Name == mapName)) throw new FormatException($"{where}: the map is defined twice.");
                var actions = new List<InputActionDefinition>();
                foreach (var action in Array(map, "actions", where))
                {
                    var def = ReadAction(action, where);
                    if (actions.Exists(a => a.Name == def.Name)) throw new FormatException($"{where}/{def.Name}: the action is defined twice.");
                    actions.Add(def);
                }
                maps.Add(new InputMapDefinition(mapName, actions));
            }
            return new InputActionSetDefinition(setName, maps);
        }
    }

    static InputActionDefinition ReadAction(JsonElement action, string mapWhere)
    {
        string name = Text(action, "name", $"an action of {mapWhere}");
        string where = $"{mapWhere}/{name}";
        // A missing type means Button, but a type that is present and not a text still fails in
        // Text.
        string type = action.TryGetProperty("type", out _) ? Text(action, "type", where) : nameof(InputActionKind.Button);
        // TryParse also accepts numbers: "7" parses, and only IsDefined turns it down.
        if (!Enum.TryParse(type, ignoreCase: true, out InputActionKind kind) || !Enum.IsDefined(kind))
            throw new FormatException($"{where}: unknown action type \"{type}\" (Button or Value).");
        var bindings = new List<InputBinding>();
        if (action.TryGetProperty("bindings", out _))
            foreach (var b in Array(action, "bindings", where)) bindings.Add(ReadBinding(b, where));
        // InputBinding.ReadValue would read a plain key as a full upward push while held, so such
        // paths are refused for value actions.
        if (kind == InputActionKind.Value)
            foreach (var b in bindings)
                if (!b.IsComposite && !b.ReadsStick)
                    throw new FormatException($"{where}: a value action takes sticks and 2DVector composites, not \"{b.Path}\".");
        return new InputActionDefinition(name, kind, bindings);
    }

    static InputBinding ReadBinding(JsonElement b, string where)
    {
        if (b.ValueKind == JsonValueKind.String) return Path(b.GetString()!, where);
        if (b.ValueKind != JsonValueKind.Object) throw new FormatException($"{where}: a binding is a path or a composite object.");
        string composite = Text(b, "composite", where);
        if (!composite.Equals("2DVector", StringComparison.OrdinalIgnoreCase))
            throw new FormatException($"{where}: unknown composite \"{composite}\" (2DVector).");
        string up = Text(b, "up", where), down = Text(b, "down", where), left = Text(b, "left", where), right = Text(b, "right", where);
        // Sticks are refused because each part of a composite counts only as down or not, 1 or 0.
        InputControl[] Part(string path) => ControlPath.TryParse(path, out var c) && c[0].Kind != ControlKind.Stick
            ? c : throw new FormatException($"{where}: \"{path}\" is not a button path.");
        // The order up, down, left, right is fixed: InputBinding.ReadValue takes Y from parts 0
        // and 1, and X from parts 3 and 2.
        return InputBinding.Composite(up, down, left, right, [Part(up), Part(down), Part(left), Part(right)]);
    }

    static InputBinding Path(string path, string where) =>
        InputBinding.TryCreate(path) ?? throw new FormatException($"{where}: unknown control path \"{path}\".");

    /// <summary>
    /// The kind is checked first because TryGetProperty throws an InvalidOperationException on
    /// anything but an object. An empty text counts as missing.
    /// </summary>
    static string Text(JsonElement e, string property, string where)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(property, out var v) || v.ValueKind != JsonValueKind.String
            || string.IsNullOrEmpty(v.GetString()))
            throw new FormatException($"{where}: \"{property}\" is missing or not a text.");
        return v.GetString()!;
    }

    static JsonElement.ArrayEnumerator Array(JsonElement e, string property, string where)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(property, out var v) || v.ValueKind != JsonValueKind.Array)
            throw new FormatException($"{where}: \"{property}\" is missing or not a list.");
        return v.EnumerateArray();
    }
}
