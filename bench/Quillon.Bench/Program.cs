using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;

// --baseline DIR runs every benchmark twice in one run, built against DIR's sources (another
// checkout of the repository, say the commit before a change) and against these, side by side.
int at = Array.IndexOf(args, "--baseline");
IConfig? config = null;
if (at >= 0)
{
    if (at + 1 >= args.Length || !Directory.Exists(Path.Combine(args[at + 1], "src")))
    {
        Console.Error.WriteLine("--baseline needs a checkout of the repository (a folder with src/ in it)");
        return 2;
    }
    string src = Path.GetFullPath(Path.Combine(args[at + 1], "src"));
    config = DefaultConfig.Instance
        .AddJob(Job.Default.WithId("baseline").WithArguments([new MsBuildArgument($"/p:QuillonSrc={src}")]).AsBaseline())
        .AddJob(Job.Default.WithId("this"));
    args = [.. args[..at], .. args[(at + 2)..]];
}
BenchmarkSwitcher.FromAssembly(typeof(Quillon.Bench.FrameLoopBench).Assembly).Run(args, config);
return 0;
