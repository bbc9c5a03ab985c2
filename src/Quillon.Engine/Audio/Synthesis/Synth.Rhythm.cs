namespace Quillon.Engine.Audio.Synthesis;

// Drums and note patterns.
public sealed partial class Synth
{
    const float KickStartHz = 120f;
    const float KickEndHz = 45f;
    const float KickSeconds = 0.12f;
    // Notes let go this share of a step before the next step begins, so repeats stay distinct. Only
    // the last step of a held note is shortened: a chord held for a bar sounds up to the bar line
    // instead of leaving a hole before it (which a loop's listener hears at every bar and repeat).
    const float GateShare = 0.15f;

    static readonly Instrument _kick = new(Waveform.Sine, new Envelope(0.001f, 0.16f, 0f, 0.04f), 1f);
    static readonly Instrument _hat = new(Waveform.Noise, new Envelope(0.001f, 0.035f, 0f, 0.01f), 1f);

    /// <summary>A soft kick: a sine falling in pitch, no click.</summary>
    public void Kick(float at, float volume = 0.5f) =>
        Tone(at, KickSeconds, KickStartHz, _kick with { Volume = volume }, KickEndHz);

    /// <summary>A closed hat: a short burst of bright noise.</summary>
    public void Hat(float at, float volume = 0.12f) => Tone(at, 0.02f, 1f, _hat with { Volume = volume });

    public static float SecondsPerBeat(float bpm) => 60f / bpm;

    /// <summary>
    /// Adds a line of notes, one token per step of <paramref name="stepBeats"/> beats: a note
    /// ("C4", "F#3"), several at once ("C4+E4+G4"), "." for a rest, "-" to hold the step before.
    /// Returns the time just after the last step.
    /// </summary>
    public float Pattern(float at, float bpm, float stepBeats, string notes, in Instrument instrument, int transpose = 0)
    {
        float step = SecondsPerBeat(bpm) * stepBeats;
        var tokens = notes.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        for (int i = 0; i < tokens.Length; i++)
        {
            string token = tokens[i];
            if (token is "." or "-") continue;
            int steps = 1;
            while (i + steps < tokens.Length && tokens[i + steps] == "-") steps++;
            float held = (steps - GateShare) * step;
            foreach (var note in token.Split('+'))
                Tone(at + i * step, held, Pitch.Hz(Pitch.Midi(note) + transpose), instrument);
        }
        return at + tokens.Length * step;
    }

    /// <summary>Adds drums from a pattern: "k" kick, "h" hat, "x" both, "." nothing, one per step.</summary>
    public float Drums(float at, float bpm, float stepBeats, string hits, float kickVolume = 0.5f, float hatVolume = 0.12f)
    {
        float step = SecondsPerBeat(bpm) * stepBeats;
        int n = 0;
        foreach (char c in hits)
        {
            if (char.IsWhiteSpace(c)) continue;
            float t = at + n++ * step;
            if (c is 'k' or 'x') Kick(t, kickVolume);
            if (c is 'h' or 'x') Hat(t, hatVolume);
        }
        return at + n * step;
    }
}
