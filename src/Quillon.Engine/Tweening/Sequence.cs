namespace Quillon.Engine.Tweening;

/// <summary>
/// Tweens laid out on one timeline and played as one tween. A nested tween's delay becomes a gap
/// before it, endless loops inside become one loop, and its own play controls do nothing: the
/// sequence drives it. Callbacks placed on the timeline fire each time the playhead passes them
/// playing forwards. A sequence is laid out before it first plays; changing it after throws.
/// </summary>
public sealed class Sequence : Tween
{
    readonly record struct Entry(Tween Tween, float Start, float Span);

    readonly List<Entry> entries = [];
    float lastInsertAt;
    float shown;   // sequence time shown last, after the sequence's ease

    internal Sequence() => ease = Ease.Linear;

    public int Count => entries.Count;

    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Plays the tween alongside the one appended or inserted last.</summary>
    public Sequence Join(Tween tween) => Insert(lastInsertAt, tween);

    public Sequence Prepend(Tween tween)
    {
        float span = SpanOf(tween);
        Shift(span);
        return Insert(0f, tween);
    }

    public Sequence Insert(float atSeconds, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfLaidOut();
        if (tween == this || tween.parent is not null || tween.started || tween.killed)
            throw new InvalidOperationException("Only a fresh tween that is in no other sequence can be added.");
        atSeconds = Math.Max(atSeconds, 0f);
        if (tween.loops < 0) tween.loops = 1;
        tween.parent = this;
        float start = atSeconds + Math.Max(tween.delay, 0f);
        float span = (float)tween.FullDuration;
        int i = entries.Count;
        while (i > 0 && entries[i - 1].Start > start) i--;
        entries.Insert(i, new Entry(tween, start, span));
        lastInsertAt = atSeconds;
        duration = Math.Max(duration, start + span);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        ThrowIfLaidOut();
        duration += Math.Max(seconds, 0f);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        ThrowIfLaidOut();
        Shift(Math.Max(seconds, 0f));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Insert(atSeconds, new CallbackTween(callback));
    }

    static float SpanOf(Tween t) => Math.Max(t.delay, 0f) + (float)(t.loops < 0 ? t.duration : t.FullDuration);

    void Shift(float seconds)
    {
        ThrowIfLaidOut();
        for (int i = 0; i < entries.Count; i++) entries[i] = entries[i] with { Start = entries[i].Start + seconds };
        lastInsertAt += seconds;
        duration += seconds;
    }

    void ThrowIfLaidOut()
    {
        if (started || killed) throw new InvalidOperationException("A sequence cannot change once it has started playing.");
    }

    protected override void Render(float loopTime, bool silent)
    {
        float t = duration > 0f ? Math.Clamp(Easing.Evaluate(ease, loopTime / duration), 0f, 1f) * duration : 0f;
        bool forward = t >= shown;
        shown = t;
        if (forward)
        {
            for (int i = 0; i < entries.Count && !killed; i++) Show(entries[i], t, silent);
        }
        else
        {
            for (int i = entries.Count - 1; i >= 0 && !killed; i--) Show(entries[i], t, silent);
            // Back at the very start every callback is due again, those at time 0 included.
            if (t <= 0f)
                foreach (var e in entries) e.Tween.complete = false;
        }
    }

    static void Show(in Entry e, float t, bool silent)
    {
        var child = e.Tween;
        if (child.killed) return;
        if (t < e.Start)
        {
            // Before its slot: rewound to its start once, then left alone.
            if (child.started && (child.Position > 0 || child.complete)) child.GotoCore(0, silent);
            child.complete = false;
            return;
        }
        double local = Math.Min(t - e.Start, e.Span);
        if (child.started && child.complete && local >= e.Span) return;
        child.GotoCore(local, silent);
    }

    protected override void OnKilled()
    {
        foreach (var e in entries) e.Tween.KillCore();
    }
}
