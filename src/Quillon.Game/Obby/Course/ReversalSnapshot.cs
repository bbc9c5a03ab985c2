using System.Numerics;

namespace Quillon.Obby.Course;

/// <summary>What a time reversal does: nothing, a step back to the safe spot, or a return to before the last death.</summary>
public enum ReversalKind { Nowhere, SafeSpot, BeforeDeath }

/// <summary>Where a time reversal takes the player, and the stage it restores (only after a death).</summary>
public readonly record struct ReversalStep(ReversalKind Kind, Vector3 Spot, int Stage);

/// <summary>
/// Everything a time reversal may return to, in one place: the two newest grounded samples (the
/// older one is the safe spot), and after a death the safe spot of that life with the stage it had
/// reached. Each way the run moves on is one call here that sets all of it, so nothing of an
/// earlier life is left behind for a later reversal to find.
/// </summary>
public sealed class ReversalSnapshot
{
    Vector3 newest, safe;
    // The zero vector can be a real spot on a course, so a sample and a pending return are flagged.
    bool hasNewest, hasSafe;
    Vector3 deathSpot;
    bool deathPending;
    int stage;

    public bool DeathPending => deathPending;

    /// <summary>The spot a return after a death goes to; the zero vector when none is pending.</summary>
    public Vector3 DeathPos => deathSpot;

    public Vector3 SafePos => safe;
    public bool HasSafePos => hasSafe;

    /// <summary>The stage a return after a death restores.</summary>
    public int Stage => stage;

    public bool CanReverse => deathPending || hasSafe;

    /// <summary>The run starts, or is put somewhere else than where it was heading: nothing to go back to but what comes from here.</summary>
    public void Forget(int currentStage)
    {
        stage = currentStage;
        ClearDeath();
        ForgetSamples();
    }

    /// <summary>Keeps the two newest grounded samples.</summary>
    public void Sample(Vector3 pos)
    {
        safe = newest;
        hasSafe = hasNewest;
        newest = pos;
        hasNewest = true;
    }

    /// <summary>Drops both samples: they lie where the player no longer is, so a reversal must not go there.</summary>
    public void ForgetSamples()
    {
        newest = safe = Vector3.Zero;
        hasNewest = hasSafe = false;
    }

    /// <summary>A checkpoint reached: the way back to before a death goes, and that checkpoint is the stage kept.</summary>
    public void Progressed(int reached)
    {
        stage = reached;
        ClearDeath();
    }

    /// <summary>A death on <paramref name="atStage"/>: the way back leads to this life's safe spot, if it had one.</summary>
    public void Died(int atStage)
    {
        stage = atStage;
        deathSpot = safe;
        deathPending = hasSafe;
    }

    /// <summary>A way back to <paramref name="spot"/> on <paramref name="atStage"/>, as if a death had happened there.</summary>
    public void Offer(Vector3 spot, int atStage)
    {
        stage = atStage;
        deathSpot = spot;
        deathPending = true;
    }

    /// <summary>
    /// Takes the way back from <paramref name="currentStage"/>: to before the last death when one is
    /// pending (which it uses up), else to the safe spot; before any safe sample there is nowhere.
    /// </summary>
    public ReversalStep Take(int currentStage)
    {
        if (!deathPending) return hasSafe ? new(ReversalKind.SafeSpot, safe, currentStage) : new(ReversalKind.Nowhere, default, currentStage);
        var step = new ReversalStep(ReversalKind.BeforeDeath, deathSpot, stage);
        // Samples taken on another stage than the one restored would carry that stage back there.
        if (stage != currentStage) ForgetSamples();
        ClearDeath();
        return step;
    }

    void ClearDeath()
    {
        deathPending = false;
        deathSpot = Vector3.Zero;
    }
}
