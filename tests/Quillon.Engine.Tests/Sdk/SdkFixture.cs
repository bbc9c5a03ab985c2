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
