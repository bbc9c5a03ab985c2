namespace Quillon.Engine.Core;

/// <summary>
/// The two clocks of a runtime. Game time follows <see cref="TimeScale"/> (0 freezes it), which
/// is the lowest of the scales its owners claim (<see cref="CreateClaim"/>), 1 when none is held;
/// real time always runs. The host advances both once per frame; nothing else writes them.
/// </summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;   // 50 Hz physics
    public const float DefaultMaximumDeltaTime = 0.1f;  // a stalled frame never runs more than 5 fixed steps

    readonly List<TimeScaleClaim> held = [];
    float timeScale = 1f;
    float frameDelta;

    /// <summary>The scale in force; a change made during a frame applies from the next one.</summary>
    public float TimeScale => timeScale;

    /// <summary>The claims held now, oldest first.</summary>
    public IReadOnlyList<TimeScaleClaim> HeldClaims => held;

    /// <summary>A claim for one owner to hold and release as it needs; it starts released.</summary>
    public TimeScaleClaim CreateClaim(string owner) => new(this, owner);

    /// <summary>A new claim, held at once at this scale.</summary>
    public TimeScaleClaim Claim(string owner, float scale)
    {
        var claim = CreateClaim(owner);
        claim.Hold(scale);
        return claim;
    }

    internal void Add(TimeScaleClaim claim)
    {
        held.Add(claim);
        Refresh();
    }

    internal void Remove(TimeScaleClaim claim)
    {
        held.Remove(claim);
        Refresh();
    }

    internal void Refresh()
    {
        float scale = held.Count == 0 ? 1f : held[0].Scale;
        for (int i = 1; i < held.Count; i++) scale = MathF.Min(scale, held[i].Scale);
        timeScale = scale;
    }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>Scaled seconds of this frame; inside a fixed step it is the fixed step's length.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time in seconds since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Game time at the start of the current fixed step.</summary>
    public double FixedTime { get; private set; }

    public double RealTime { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    double fixedAccumulator;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        RealTime += realDelta;
        frameDelta = MathF.Min(realDelta, MaximumDeltaTime) * timeScale;
        Time += frameDelta;
        fixedAccumulator += frameDelta;
    }

    /// <summary>Takes one fixed step from the accumulator if a whole one is due.</summary>
    internal bool TryBeginFixedStep()
    {
        if (fixedAccumulator + 1e-9 < FixedDeltaTime) return false;
        fixedAccumulator -= FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep()
    {
        FixedTime += FixedDeltaTime;
        InFixedStep = false;
    }
}
