/*
 * Checks that a remote config fetch fails with one warning when a named pipe lies where its file
 * should be, instead of waiting for a writer. The host, the services and the fetch all live inside
 * the callback given to NamedPipe.Read, and only the status and the warning texts leave it.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Sdk;
using Quillon.Engine.Tests.Storage;

namespace Quillon.Engine.Tests.Sdk;

public sealed class HouseRemoteConfigTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [LinuxFact]
    public void ANamedPipeInPlaceOfTheFile_FailsTheFetch_AndSaysItCannotBeRead()
    {
        var pipe = temp.PathOf(HouseRemoteConfig.FileName);
        NamedPipe.Make(pipe);

        // The whole runtime lives on the reading thread, the one that would wait on the pipe.
        var (status, warnings) = NamedPipe.Read(pipe, () =>
        {
            using var host = new HeadlessHost(new RuntimeOptions { Seed = 1, RethrowExceptions = true, DataDirectory = temp.Root, LogOutput = TextWriter.Null });
            var services = SdkServices.Of(host.Runtime);
            services.Settings = new SdkSettings { AnswerDelaySeconds = 0.1f };
            var config = new HouseRemoteConfig(services);
            var fetch = config.FetchAsync(TimeSpan.Zero);
            // This thread also runs the frames, so it steps until the fetch completes instead of
            // blocking on the task.
            host.StepUntil(() => fetch.IsCompleted, 60);
            // ToList copies the texts while the host is alive; a lazy query would run after its
            // disposal.
            return (config.Info.Status, host.Runtime.Log.Recent.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList());
        });

        Assert.Equal(LastFetchStatus.Failure, status);
        var warning = Assert.Single(warnings);
        Assert.Contains($"{HouseRemoteConfig.FileName} cannot be read", warning, StringComparison.Ordinal);
        Assert.Contains("named pipe", warning, StringComparison.Ordinal);
    }
}
