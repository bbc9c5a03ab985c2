/*
 * Runs two headless hosts in turn over the same static fields and checks that the second sees
 * defaults, not the first host's values.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;

namespace Quillon.Engine.Tests.Core;

public class HostStaticTests
{
    static readonly HostStatic<bool> _flag = new();
    static readonly HostStatic<string?> _text = new();
    /// <summary>
    /// The factory has to give each runtime its own list; a shared one would still hold the 1 under
    /// the second host.
    /// </summary>
    static readonly HostStatic<List<int>> _list = new(static () => []);

    [Fact]
    public void StaticsOfDifferentTypes_KeepTheirOwnValues_PerRuntime_AndDisposeClearsThem()
    {
        using (new HeadlessHost())
        {
            _flag.Value = true;
            _text.Value = "a";
            _list.Value.Add(1);
            Assert.True(_flag.Value);
            Assert.Equal("a", _text.Value);
        }
        using (new HeadlessHost())
        {
            Assert.False(_flag.Value);
            Assert.Null(_text.Value);
            Assert.Empty(_list.Value);
        }
    }
}
