/*
 * Checks the parsing of action set definitions from JSON. Broken input must give a FormatException
 * whose message holds the reason and, once names are known, the place as set/map/action, such as
 * S/M/A. Well-formed paths must match in any letter case.
 */
using Quillon.Engine.Input;

namespace Quillon.Engine.Tests.Input;

public class DefinitionTests
{
    /// <summary>
    /// Wraps an action list in the smallest valid set. With two dollar signs, single braces are
    /// plain JSON and double braces insert the argument.
    /// </summary>
    static string Set(string actions) => $$"""{ "name": "S", "maps": [ { "name": "M", "actions": [ {{actions}} ] } ] }""";

    [Theory]
    [InlineData("{ not json", "not valid JSON")]
    [InlineData("""{ "maps": [] }""", "\"name\" is missing")]
    [InlineData("""{ "name": "S" }""", "S: \"maps\" is missing")]
    [InlineData("""{ "name": "S", "maps": [ { "name": "M", "actions": [ { "name": "A", "bindings": [ "<Keyboard>/nope" ] } ] } ] }""", "S/M/A: unknown control path \"<Keyboard>/nope\"")]
    [InlineData("""{ "name": "S", "maps": [ { "name": "M", "actions": [ { "name": "A", "bindings": [ "space" ] } ] } ] }""", "unknown control path \"space\"")]
    [InlineData("""{ "name": "S", "maps": [ { "name": "M", "actions": [ { "name": "A", "type": "Toggle" } ] } ] }""", "S/M/A: unknown action type \"Toggle\"")]
    [InlineData("""{ "name": "S", "maps": [ { "name": "M", "actions": [ { "name": "A", "type": "Value", "bindings": [ "<Keyboard>/w" ] } ] } ] }""", "a value action takes sticks")]
    [InlineData("""{ "name": "S", "maps": [ { "name": "M", "actions": [ { "name": "A" }, { "name": "A" } ] } ] }""", "S/M/A: the action is defined twice")]
    [InlineData("""{ "name": "S", "maps": [ { "name": "M", "actions": [ { "name": "A", "bindings": [ { "composite": "2DVector", "up": "<Keyboard>/w" } ] } ] } ] }""", "\"down\" is missing")]
    [InlineData("""{ "name": "S", "maps": [ { "name": "M", "actions": [ { "name": "A", "bindings": [ { "composite": "2DVector", "up": "<Gamepad>/leftStick", "down": "<Keyboard>/s", "left": "<Keyboard>/a", "right": "<Keyboard>/d" } ] } ] } ] }""", "is not a button path")]
    public void MalformedDefinition_ThrowsAFormatError_NamingWhereItIs(string json, string expected)
    {
        var e = Assert.Throws<FormatException>(() => InputActionSetDefinition.Parse(json));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Paths_AreMatchedWithoutRegardToCase()
    {
        var def = InputActionSetDefinition.Parse(Set("""{ "name": "A", "bindings": [ "<keyboard>/PAGEUP", "<GAMEPAD>/DPad/Right" ] }"""));
        // An unmatched path would already have thrown in Parse, so reaching two bindings means
        // both were recognised.
        Assert.Equal(2, def.Maps[0].Actions[0].Bindings.Count);
    }
}
