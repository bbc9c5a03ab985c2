/*
 * Drives a name field and a keyed button through simulated devices and checks focus, editing, and
 * which side gets the keyboard. The constructor builds the screen and runs one frame; the tests
 * then queue input on f.Devices, run frames through Type and Tap, and read the field, the events
 * list and the click count. Input takes effect when a frame runs, so a change of focus is followed
 * by a frame before typing starts.
 */
using System.Numerics;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.Engine.Tests.UI;

/// <summary>A name field in the middle of the screen and a button with the E key at the top-left.</summary>
public class InputFieldTests : IDisposable
{
    static readonly Vector2 _field = new(960f, 540f);
    readonly UIFixture f = new();
    readonly InputField field;
    readonly Button button;
    readonly List<string> events = [];
    /// <summary>
    /// Raised by the button's listener, so it shows whether the E key reached the button or went to
    /// the field as text.
    /// </summary>
    int clicks;

    public InputFieldTests()
    {
        var canvas = f.Canvas();
        canvas.GameObject.AddComponent<Image>(); // a backdrop: a press beside the field lands on it
        UIWidgets.InputField("Name", out field, characterLimit: 5).At(new Vector2(0.5f), new Vector2(480f, 80f)).Build(canvas.Transform);
        field.OnSelect.AddListener(t => events.Add("select " + t));
        field.OnEndEdit.AddListener(t => events.Add("end " + t));
        UIWidgets.Button("Go", ButtonStyle.Go, out button, Key.E).At(Vector2.UnitY, new Vector2(200f, 80f)).Build(canvas.Transform);
        button.OnClick.AddListener(() => clicks++);
        f.Frame();
    }

    /// <summary>
    /// Walks runes rather than chars, so an emoji made of two UTF-16 units arrives as one typed
    /// character, with one frame for each.
    /// </summary>
    void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            f.Devices.AddTypedCharacter(rune.Value);
            f.Frame();
        }
    }

    /// <summary>
    /// Runs a frame with the key down and another with it up, so that two taps of the same key in a
    /// row are seen as two presses.
    /// </summary>
    void Tap(Key key)
    {
        f.Devices.SetKey(key, true);
        f.Frame();
        f.Devices.SetKey(key, false);
        f.Frame();
    }

    [Fact]
    public void Typing_GoesInOnlyWhileFocused_AndEnterEndsTheEdit()
    {
        Type("no");
        Assert.Equal("", field.Text);

        f.Click(_field);
        Assert.True(field.IsFocused);
        // "Ana" loses its last letter to Backspace and "ne" makes "Anne". The select event carries
        // the text at the start of the edit, which is empty here.
        Type("Ana");
        Tap(Key.Backspace);
        Type("ne");
        Tap(Key.Enter);

        Assert.False(field.IsFocused);
        Assert.Equal("Anne", field.Text);
        Assert.Equal(["select ", "end Anne"], events);
    }

    [Fact]
    public void WhileTyping_GameKeysDoNothing_AndAfterTheEditTheyWorkAgain()
    {
        var set = InputSystem.Of(f.Runtime).CreateSet(InputActionSetDefinition.Parse(Tests.Input.InputFixture.TestSet));
        set.Enable();
        int jumps = 0;
        set["Play"]["Jump"].Started += _ => jumps++;

        field.Select();
        f.Frame();
        // A real space bar gives both a character and a key press, so the character is queued
        // first and Tap's first frame delivers the two together. The field must take the one while
        // the Jump action ignores the other.
        f.Devices.AddTypedCharacter(' ');
        Tap(Key.Space);
        Assert.Equal(0, jumps);
        Assert.Equal(" ", field.Text);

        Tap(Key.Enter);
        Tap(Key.Space);
        Assert.Equal(1, jumps);
    }

    [Fact]
    public void CharacterLimit_CountsWhatThePlayerSees()
    {
        field.Select();
        f.Frame();
        // The limit of 5 counts a, b, the emoji, c and d, although that string is 6 chars long; e
        // and f are dropped. Text set from code is cut by the same limit.
        Type("ab😀cdef");
        Assert.Equal("ab😀cd", field.Text);
        Tap(Key.Backspace);
        Tap(Key.Backspace);
        Tap(Key.Backspace);
        Assert.Equal("ab", field.Text); // the emoji went as one character
        field.Text = "toolongname";
        Assert.Equal("toolo", field.Text);
    }

    [Fact]
    public void CaretKeys_MoveWhereTypingGoes()
    {
        field.Select();
        f.Frame();
        Type("ac");
        // Left puts the caret between a and c, so b gives "abc"; Home then puts the underscore in
        // front.
        Tap(Key.Left);
        Type("b");
        Tap(Key.Home);
        Type("_");
        Tap(Key.End);
        Tap(Key.Delete); // nothing after the caret
        Assert.Equal("_abc", field.Text);
    }

    [Fact]
    public void TypedMarkup_IsShownLiterally()
    {
        field.Select();
        f.Frame();
        Type("<b>x");
        // The document holds the tag as ordinary characters in a single span that is not bold, so
        // a player cannot style their own name.
        var shown = field.TextComponent!.Document;
        Assert.Equal("<b>x", shown.Text);
        Assert.False(Assert.Single(shown.Spans.ToArray()).Bold);
    }

    [Fact]
    public void WhileTyping_ButtonKeysAndMovementKeysAreText()
    {
        var desktop = InputSystem.Of(f.Runtime).Desktop;
        field.Select();
        f.Frame();
        Assert.False(desktop.Maps[0].Enabled);
        // E is held down in the same frame that delivers the typed "e", which would click the
        // button if the field did not have the keyboard.
        f.Devices.SetKey(Key.E, true);
        Type("e");
        f.Devices.SetKey(Key.E, false);
        Assert.Equal(0, clicks);
        Assert.Equal("e", field.Text);

        f.Click(new Vector2(100f, 540f)); // beside the field: the edit ends
        Assert.False(field.IsFocused);
        Assert.True(desktop.Maps[0].Enabled);
        Assert.Equal("end e", events[^1]);
        Tap(Key.E);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("Bo", "Bo")]                    // typing replaces a selected text
    [InlineData("{Backspace}Lu", "Lu")]         // deleting clears it first
    [InlineData("{Right}!", "Ann!")]            // moving drops the selection
    [InlineData("{Left}!", "!Ann")]
    public void StartingAnEdit_SelectsTheWholeText(string keys, string expected)
    {
        field.Text = "Ann";
        field.Select();
        f.Frame();
        Assert.True(field.IsAllSelected);
        // Splits a script such as "{Backspace}Lu" into a key name before the brace and text after
        // it. A part without a brace gives close = -1, so the slice starts at 0 and the whole part
        // is typed.
        foreach (var part in keys.Split('{', StringSplitOptions.RemoveEmptyEntries))
        {
            int close = part.IndexOf('}');
            if (close > 0) Tap(Enum.Parse<Key>(part[..close]));
            Type(part[(close + 1)..]);
        }
        Assert.Equal(expected, field.Text);
        Assert.False(field.IsAllSelected);
    }

    public void Dispose() => f.Dispose();
}
