using Quillon.Content;
using Quillon.Content.CityStage;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.World.Progress;

namespace Quillon.Game.Tests.CityCore;

/// <summary>
/// The game started again on the same data folder, as after quitting: a second runtime, current
/// while it lives; the test's own runtime is current again once it is disposed.
/// </summary>
public sealed class Reopened : IDisposable
{
    readonly Runtime? previous = Runtime.CurrentOrNull;
    readonly HeadlessHost host;

    public Reopened(string dataDir, DateTime today)
    {
        host = new HeadlessHost(new RuntimeOptions { Seed = 8, RethrowExceptions = true, LogOutput = TextWriter.Null, DataDirectory = dataDir });
        GameContent.Register(host.Runtime);
        CityStage.RegisterMap(host.Runtime, CityFixture.MapName, _ => CityFixture.Block.Build(CityFixture.MapName));
        CalendarDay.Clock = () => today;
    }

    public Runtime Runtime => host.Runtime;
    public ExtraDataManager Data => ExtraDataManager.Instance!;
    public IEnumerable<string> Log => host.Runtime.Log.Recent.Select(l => l.Text);

    public void Dispose()
    {
        host.Dispose();
        previous?.MakeCurrent();
    }
}
