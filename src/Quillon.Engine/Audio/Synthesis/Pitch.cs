/*
 * Turns a note name into a MIDI number and that number into hertz, two separate steps so that
 * Pattern can add its transpose in semitones between them.
 */
using System.Globalization;

namespace Quillon.Engine.Audio.Synthesis;

/// <summary>Note names to hertz, equal temperament with A4 = 440 Hz: "C4", "F#3", "Bb5".</summary>
public static class Pitch
{
    const float A4 = 440f;
    const int A4Midi = 69;

    public static float Hz(int midiNote) => A4 * MathF.Pow(2f, (midiNote - A4Midi) / 12f);

    public static float Hz(string note) => Hz(Midi(note));

    public static int Midi(string note)
    {
        if (!TryMidi(note, out int midi)) throw new FormatException($"Not a note: \"{note}\"");
        return midi;
    }

    public static bool TryMidi(ReadOnlySpan<char> note, out int midi)
    {
        midi = 0;
        if (note.Length < 2) return false;
        int semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        if (semitone < 0) return false;
        int i = 1;
        if (note[i] == '#') { semitone++; i++; }
        else if (note[i] == 'b') { semitone--; i++; }
        // The sign is allowed for octaves below zero: "C-1" is note 0.
        if (!int.TryParse(note[i..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        // "A4" gives (4 + 1) * 12 + 9 = 69; a flat C drops into the octave below, so "Cb4" is 59,
        // the same as "B3".
        midi = (octave + 1) * 12 + semitone;
        return true;
    }
}
