using System.Diagnostics;
using Quillon.Content;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;
using Quillon.Services;
using Quillon.Testing;

namespace Quillon.Game.Tests.Services;

/// <summary>The start of the game over a data folder in which analytics.jsonl is something other than a file.</summary>
public sealed class AnalyticsFileTests : SceneTest
{
    readonly string dataDir;

    public AnalyticsFileTests() : this(Directory.CreateTempSubdirectory("quillon-analytics-").FullName) { }

    AnalyticsFileTests(string dir) : base(new RuntimeOptions { Seed = 4, RethrowExceptions = true, DataDirectory = dir, LogOutput = TextWriter.Null })
    {
        dataDir = dir;
        Runtime.Log.KeepOn = true;
        GameContent.Register(Runtime);
    }

    [Fact]
    public void ANamedPipeInPlaceOfTheAnalyticsFile_IsLeftAlone_AndTheStartGoesOn()
    {
        if (!OperatingSystem.IsLinux()) return;
        var pipe = Path.Combine(dataDir, AnalyticsSink.FileName);
        using (var mkfifo = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { pipe }, UseShellExecute = false })!)
            mkfifo.WaitForExit();
        // Something reads the pipe all along, so a build that writes into it shows it instead of hanging.
        using var reader = new PipeReader(pipe);

        Step("load build index 0", () => Runtime.Scenes.LoadScene(0));
        Until("analytics is up", () => GameService.Instantiated && GameService.Instance!.ServicesInitialized, 600);
        Frames(5);

        Check("nothing was written into the pipe", () => reader.Stop(), 0);
        Check("the log says analytics is kept in memory only", () =>
            Runtime.Log.Recent.Any(l => l.Text.Contains(AnalyticsSink.FileName) && l.Text.Contains("named pipe")));
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>Opens the pipe to read again each time a writer has closed it, counting the bytes.</summary>
    sealed class PipeReader : IDisposable
    {
        readonly string path;
        readonly Task<long> reading;
        volatile bool stopping;

        public PipeReader(string path)
        {
            this.path = path;
            reading = Task.Factory.StartNew(Read, TaskCreationOptions.LongRunning);
        }

        long Read()
        {
            long bytes = 0;
            while (!stopping)
            {
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read);
                var buffer = new byte[4096];
                for (int n; (n = stream.Read(buffer)) > 0;) bytes += n;
            }
            return bytes;
        }

        /// <summary>
        /// The bytes read. A reader waiting in its open is let go by a writer; opened to read and
        /// write, a pipe does not wait for the other end, so this cannot hang when no reader is left.
        /// </summary>
        public long Stop()
        {
            if (!stopping)
            {
                stopping = true;
                new FileStream(path, FileMode.Open, FileAccess.ReadWrite).Dispose();
            }
            return reading.Result;
        }

        public void Dispose() => Stop();
    }
}
