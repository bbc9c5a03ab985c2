namespace Quillon.Engine.Animation;

/// <summary>
/// Where one layer of an animator is: the state playing and, during a cross-fade, the state (or
/// the frozen pose of an interrupted fade) it is leaving. Poses are kept here so a frame allocates nothing.
/// </summary>
internal sealed class LayerPlayback
{
    public int State { get; set; }
    public float Time { get; set; } // normalised, keeps growing past 1
    public bool Fresh { get; set; } // just entered: events at the start time are still due

    public int Source { get; set; } = -1; // -1 when not fading
    public float SourceTime { get; set; }
    public bool SourceFrozen { get; set; } // leaving the pose of an interrupted fade, held still
    public float FadeElapsed { get; set; }
    public float FadeDuration { get; set; }

    public float Weight { get; set; }
    public int Version { get; set; } // bumped by every jump or fade, so an event handler's Play stops the pass

    public Pose Current { get; } = new();
    public Pose Leaving { get; } = new();
    public Pose Frozen { get; } = new();
    public float FrozenCoverage { get; set; }

    public Pose Result { get; } = new();
    public float ResultCoverage { get; set; } // how much of the layer shows: 0 for an empty state

    public bool Fading => Source >= 0;

    public float FadeProgress => Fading ? Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f) : 1f;

    public void Enter(int state, float time)
    {
        State = state;
        Time = time;
        Fresh = true;
        Version++;
    }

    public void StopFade()
    {
        Source = -1;
        SourceFrozen = false;
        FadeElapsed = FadeDuration = 0f;
    }
}
