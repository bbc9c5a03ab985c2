using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Sdk;

namespace Quillon.Engine.Tests.Sdk;

/// <summary>A headless runtime whose services answer quickly: a consent or start-up answer in 0.1 s, an ad load in 0.5 s.</summary>
public abstract class SdkFixture : IDisposable
{
    protected const float AnswerDelay = 0.1f;
    protected const float LoadDelay = 0.5f;

    protected SdkFixture()
    {
        Host = new HeadlessHost(new RuntimeOptions { Seed = 1, RethrowExceptions = true, LogOutput = TextWriter.Null });
        Services.Settings = new SdkSettings { AnswerDelaySeconds = AnswerDelay, LoadDelaySeconds = LoadDelay, CloseAfterSeconds = 1f };
    }

    protected HeadlessHost Host { get; }
    protected Runtime Runtime => Host.Runtime;
    protected SdkServices Services => SdkServices.Of(Host.Runtime);
    protected SdkSettings Settings => Services.Settings;

    protected void Seconds(float seconds) => Host.StepSeconds(seconds);

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}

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

/// <summary>A full-screen ad screen the test closes by hand, or one that refuses to show.</summary>
public sealed class ScriptedAdPresenter : IFullScreenAdPresenter
{
    Action? close;

    public bool Refuse { get; set; }
    public List<HouseAdCreative> Shown { get; } = [];
    public bool IsOpen => close is not null;

    public bool Present(HouseAdCreative creative, Action closed)
    {
        if (Refuse) return false;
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

/// <summary>A banner view that writes down what it shows and lets the test click it.</summary>
public sealed class ScriptedBannerPresenter : IBannerPresenter
{
    Action? click;

    public List<(HouseAdCreative Creative, BannerPosition Position)> Shown { get; } = [];
    public bool IsShowing { get; private set; }

    public void Show(HouseAdCreative creative, BannerPosition position, Action clicked)
    {
        Shown.Add((creative, position));
        click = clicked;
        IsShowing = true;
    }

    public void Hide() => IsShowing = false;

    public void Click() => (click ?? throw new InvalidOperationException("No banner is showing."))();
}
