using Quillon.Engine.Core;
using Quillon.Engine.Sdk;
using Quillon.Services;
using Quillon.Testing;

namespace Quillon.Game.Tests.Services;

/// <summary>
/// A runtime over its own data folder with the house analytics and remote configuration answering
/// in 0.1 s. <see cref="StartServices"/> puts the start-up service in the scene as the boot does and
/// waits until analytics is up and the first fetch has been activated.
/// </summary>
public abstract class ServiceTest : SceneTest
{
    protected const float AnswerDelay = 0.1f;

    readonly string dataDir;

    protected ServiceTest() : this(Path.Combine(Path.GetTempPath(), "quillon-svc-" + Guid.NewGuid().ToString("N"))) { }

    ServiceTest(string dir) : base(new RuntimeOptions { Seed = 11, RethrowExceptions = true, DataDirectory = dir, LogOutput = TextWriter.Null })
    {
        dataDir = dir;
        Runtime.Log.KeepOn = true;
        Sdk.Settings = Settings;
        ServiceContent.Register(Runtime);
    }

    protected SdkSettings Settings { get; } = new() { AnswerDelaySeconds = AnswerDelay };
    protected SdkServices Sdk => SdkServices.Of(Runtime);
    protected AnalyticsSink Sink => Sdk.Analytics;
    protected IEnumerable<string> EventNames => Sink.Recent.Select(e => e.Name);
    protected IEnumerable<string> Warnings => Runtime.Log.Recent.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);
    protected IEnumerable<string> LogLines => Runtime.Log.Recent.Select(l => l.Text);

    protected void PublishRemoteConfig(string json) => Runtime.Data!.WriteText(HouseRemoteConfig.FileName, json);

    protected GameService PlaceService() => new GameObject("Game Service").AddComponent(new GameService());

    protected void StartServices()
    {
        Step("the boot places the start-up service", () => PlaceService());
        Until("analytics is up", () => GameService.Instance!.ServicesInitialized, 60);
        Until("the first fetch has been answered", () => Sdk.RemoteConfig.Info.Status != LastFetchStatus.Pending, 60);
        Frames(2);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
