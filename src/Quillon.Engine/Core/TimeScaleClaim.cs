namespace Quillon.Engine.Core;

/// <summary>
/// One owner's hold on the game clock's speed: the pause menu, a full-screen ad, a modal screen.
/// Owners never write the scale itself: the clock runs at the lowest scale held, and at 1 when
/// none is, so letting go of a claim takes away only that claim and never puts back a value
/// some other owner has stopped holding. An owner keeps its claim and holds or releases it again.
/// </summary>
public sealed class TimeScaleClaim
{
    readonly GameTime clock;

    internal TimeScaleClaim(GameTime clock, string owner)
    {
        this.clock = clock;
        Owner = owner;
    }

    /// <summary>Who holds it, for the log and for tests.</summary>
    public string Owner { get; }

    public float Scale { get; private set; } = 1f;

    public bool IsHeld { get; private set; }

    /// <summary>Holds the claim at this scale (0 freezes game time), or changes the scale held.</summary>
    public void Hold(float scale)
    {
        Scale = scale < 0f || float.IsNaN(scale) ? 0f : scale;
        if (!IsHeld)
        {
            IsHeld = true;
            clock.Add(this);
        }
        else clock.Refresh();
    }

    public void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        clock.Remove(this);
    }

    public override string ToString() => IsHeld ? $"{Owner} holds {Scale}" : $"{Owner} (released)";
}
