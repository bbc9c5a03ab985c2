using Quillon.App.Boot;
using Quillon.Engine.Sdk;

namespace Quillon.Game.Tests.Boot;

/// <summary>A consent form the test answers by hand.</summary>
sealed class ScriptedConsent : IConsentFormPresenter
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
        var a = pending ?? throw new InvalidOperationException("No consent form is open.");
        pending = null;
        a(allow);
    }
}

/// <summary>A full-screen ad screen the test closes by hand.</summary>
sealed class ScriptedAdScreen : IFullScreenAdPresenter
{
    Action? close;

    public List<HouseAdCreative> Shown { get; } = [];
    public bool IsOpen => close is not null;

    public bool Present(HouseAdCreative creative, Action closed)
    {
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

sealed class CountingAdService : IBootAdService
{
    public int Inits { get; private set; }

    public void Init() => Inits++;
}
