using Quillon.Engine.Core;

namespace Quillon.Engine.Tweening;

/// <summary>
/// Steps a runtime's tweens once per frame, in the order they were made. It steps them when the
/// frame begins, after the clocks advance and before any component runs: every Update and the
/// picture of the frame see this frame's values, and a tween made during a frame first moves on
/// the next one, as a routine's wait does. Game-time tweens follow the time scale (frozen at 0);
/// real-time tweens do not. Stepping allocates nothing.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    readonly List<Tween> tweens = [];
    bool stepping;

    public static TweenSystem Of(Runtime runtime) => runtime.GetOrAddSystem<TweenSystem>();

    /// <summary>Tweens not in a sequence that are still alive (playing or paused).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens)
                if (!t.killed && t.parent is null) n++;
            return n;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.system = this;
        tweens.Add(tween);
        return tween;
    }

    public override void BeginFrame() => Step(Runtime.Time.UnscaledDeltaTime, Runtime.Time.DeltaTime);

    internal void Step(float realDelta, float gameDelta)
    {
        if (stepping) return;
        stepping = true;
        bool dropped = false;
        int count = tweens.Count;   // tweens made by callbacks during the step move from the next frame
        try
        {
            for (int i = 0; i < count; i++)
            {
                var t = tweens[i];
                if (t.killed || t.parent is not null)
                {
                    dropped = true;
                    continue;
                }
                try
                {
                    t.Step(realDelta, gameDelta);
                }
                catch (Exception e) when (Runtime.Report(e, t.linkedComponent, "tween"))
                {
                    t.KillCore();
                }
                if (t.killed) dropped = true;
            }
        }
        finally
        {
            stepping = false;
        }
        if (dropped) tweens.RemoveAll(static t => t.killed || t.parent is not null);
    }

    /// <summary>Kills every tween whose target is this object; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.killed || t.parent is not null || !ReferenceEquals(t.target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (tweens[i].parent is null) tweens[i].Kill(complete);
    }

    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
            if (!t.killed && t.parent is null && ReferenceEquals(t.target, target)) return true;
        return false;
    }

    public override void Dispose()
    {
        foreach (var t in tweens) t.killed = true;
        tweens.Clear();
    }
}
