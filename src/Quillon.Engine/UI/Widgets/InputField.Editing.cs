/*
 * Applies the keyboard to the focused field. ProcessKeys handles one frame: ending the edit comes
 * first, then typed characters, then editing keys and their repeats. Insert and Edit change the
 * string through SetText, which clamps the caret, updates the label and raises OnValueChanged. The
 * caret counts UTF-16 units, so the Step methods move it over a surrogate pair in one go.
 */
using System.Text;
using Quillon.Engine.Input;

namespace Quillon.Engine.UI;

public sealed partial class InputField
{
    // A held editing key repeats after a pause, as text boxes do.
    public const float RepeatDelay = 0.45f;     // seconds
    public const float RepeatInterval = 0.035f; // seconds

    Key repeating = Key.None;
    float repeatTimer;
    bool gameKeysSuspended;

    static readonly Key[] _editKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End];

    /// <summary>Called by the UI system each frame while this field has the focus.</summary>
    internal void ProcessKeys(InputDevices devices, float deltaTime)
    {
        // Returns before reading the rest, so characters typed in the same frame are dropped.
        if (devices.WasPressed(Key.Enter) || devices.WasPressed(Key.Escape))
        {
            DeactivateInputField();
            return;
        }
        var typed = devices.TypedCharacters;
        for (int i = 0; i < typed.Count; i++) Insert(typed[i]);
        foreach (var key in _editKeys)
        {
            if (devices.WasPressed(key))
            {
                // The latest press takes over the repeat; of two in one frame, the later in
                // _editKeys wins.
                repeating = key;
                repeatTimer = RepeatDelay;
                Edit(key);
            }
        }
        if (repeating != Key.None)
        {
            if (!devices.IsDown(repeating)) repeating = Key.None;
            else
            {
                repeatTimer -= deltaTime;
                // Catches up on long frames: a timer at 0.01 less a 0.1 s frame is -0.09, which
                // gives three edits and leaves 0.015.
                for (; repeatTimer <= 0f; repeatTimer += RepeatInterval) Edit(repeating);
            }
        }
    }

    void Insert(int codepoint)
    {
        // Refuses control characters and surrogate halves; the Rune constructor throws on a
        // surrogate or a value past 0x10FFFF.
        if (codepoint < 0x20 || codepoint == 0x7F || codepoint > 0x10FFFF || codepoint is >= 0xD800 and <= 0xDFFF) return;
        // Cleared before the limit is checked, so typing can replace the text of a full field.
        if (allSelected) ClearSelected();
        if (CharacterLimit > 0 && Count() >= CharacterLimit) return;
        var rune = new Rune(codepoint);
        Span<char> chars = stackalloc char[2];
        int n = rune.EncodeToUtf16(chars);
        string next = string.Concat(text.AsSpan(0, caret), chars[..n], text.AsSpan(caret));
        // Moved before SetText, since OnValueChanged handlers run inside it and may read the
        // caret.
        caret += n;
        blink = 0f;
        SetText(next, notify: true);
    }

    void Edit(Key key)
    {
        blink = 0f;
        if (allSelected)
        {
            // Deleting takes the selection away; moving drops it, the caret going to that end.
            allSelected = false;
            // Home and End match no case here and go on to the switch below.
            switch (key)
            {
                case Key.Backspace or Key.Delete:
                    ClearSelected();
                    return;
                case Key.Left:
                    caret = 0;
                    return;
                case Key.Right:
                    caret = text.Length;
                    return;
            }
        }
        switch (key)
        {
            case Key.Backspace when caret > 0:
                int from = caret - StepBack(caret);
                // With "a" and a surrogate pair, caret 3 steps back to 1 and two units go, leaving
                // "a".
                caret = from;
                SetText(text.Remove(from, StepForward(from)), notify: true);
                break;
            case Key.Delete when caret < text.Length:
                SetText(text.Remove(caret, StepForward(caret)), notify: true);
                break;
            case Key.Left when caret > 0:
                caret -= StepBack(caret);
                break;
            case Key.Right when caret < text.Length:
                caret += StepForward(caret);
                break;
            case Key.Home:
                caret = 0;
                break;
            case Key.End:
                caret = text.Length;
                break;
        }
    }

    void ClearSelected()
    {
        allSelected = false;
        caret = 0;
        SetText("", notify: true);
    }

    // The UTF-16 units of the one visible character before (or at) index i: 2 for a surrogate pair.
    int StepBack(int i) => i >= 2 && char.IsLowSurrogate(text[i - 1]) && char.IsHighSurrogate(text[i - 2]) ? 2 : 1;

    /// <summary>
    /// At the end of the text this still gives 1, so callers pass an index inside the text.
    /// </summary>
    int StepForward(int i) => i + 1 < text.Length && char.IsHighSurrogate(text[i]) && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;

    // While typing, no key also drives the game: every input map is off until the edit ends.
    void SuspendGameKeys()
    {
        if (gameKeysSuspended) return;
        gameKeysSuspended = true;
        InputSystem.Of(Runtime).SuspendMaps();
    }

    void ResumeGameKeys()
    {
        // The flag pairs a resume with an earlier suspend, so a call without one leaves the maps
        // alone.
        if (!gameKeysSuspended) return;
        gameKeysSuspended = false;
        InputSystem.Of(Runtime).ResumeMaps();
    }
}
