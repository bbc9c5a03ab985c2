using System.Diagnostics;

namespace Quillon.Engine.Tests.Storage;

/// <summary>Runs on Linux only, where named pipes are made and told apart from files.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Needs Linux.";
    }
}

/// <summary>
/// A named pipe made with mkfifo. Opening one to read waits until a writer comes, so a reader that
/// does not refuse it hangs: <see cref="Read"/> runs the reader on a thread of its own and, when it
/// has not returned in time, comes as the writer to let it go, so that the test fails instead.
/// </summary>
static class NamedPipe
{
    static readonly TimeSpan _patience = TimeSpan.FromSeconds(20);   // the machine may be loaded

    public static void Make(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.True(mkfifo.ExitCode == 0 && File.Exists(path), $"mkfifo {path} failed");
    }

    public static T Read<T>(string pipe, Func<T> reader)
    {
        var reading = Task.Factory.StartNew(reader, TaskCreationOptions.LongRunning);
        if (reading.Wait(_patience)) return reading.Result;
        // A reader waiting in its open lets this open return at once; both then see an empty pipe.
        _ = Task.Run(() => new FileStream(pipe, FileMode.Open, FileAccess.Write).Dispose());
        reading.Wait(_patience);
        Assert.Fail($"The reader waited on the named pipe {pipe} instead of refusing it.");
        return default!;
    }
}
