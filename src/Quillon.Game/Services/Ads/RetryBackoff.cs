namespace PellumTeam.Sdk.Services.Ads;

/// <summary>
/// Delays between attempts that keep failing: the first is short, each next one twice as long up to
/// a cap, and a success starts over. There is no limit on the number of attempts.
/// </summary>
public sealed class RetryBackoff(float firstSeconds, float maxSeconds)
{
    float next = firstSeconds;

    public float NextDelay()
    {
        float d = next;
        next = MathF.Min(next * 2f, maxSeconds);
        return d;
    }

    public void Reset() => next = First;

    float First { get; } = firstSeconds;
}
