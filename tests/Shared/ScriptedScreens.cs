using Quillon.Engine.Sdk;

namespace Quillon.Testing;

/// <summary>A consent form the test answers by hand.</summary>
public sealed class ScriptedConsentPresenter : IConsentFormPresenter
{
    Action<bool>? pending;

    public int Presented { get; private set; }
    public bool IsOpen => pending is not null;

    public void Present(Action<bool> answered)
    {
        Presented++;
        pending = answered;
    }

    public void Answer(bool allow)
    {
        var answer = pending ?? throw new InvalidOperationException("No form is open.");
        pending = null;
        answer(allow);
    }
}

/// <summary>
/// A full-screen ad screen the test closes by hand; it can refuse every ad, or a second one while
/// one is up.
/// </summary>
public sealed class ScriptedAdPresenter : IFullScreenAdPresenter
{
    Action? close;

    public bool Refuse { get; set; }
    public bool OneAtATime { get; init; }
    public List<HouseAdCreative> Shown { get; } = [];
    public bool IsOpen => close is not null;

    public bool Present(HouseAdCreative creative, Action closed)
    {
        if (Refuse || (OneAtATime && IsOpen)) return false;
        Shown.Add(creative);
        close = closed;
        return true;
    }

    public void Close()
    {
        var c = close ?? throw new InvalidOperationException("No ad is open.");
        close = null;
        c();
    }
}
