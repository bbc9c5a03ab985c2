/*
 * Checks that subscribing and unsubscribing inside a handler takes effect at the next raise, not
 * in the one already running.
 */
using Quillon.Engine.Core;

namespace Quillon.Engine.Tests.Core;

public class EventTests
{
    [Fact]
    public void SimpleEvent_RaisesInOrder_AndToleratesChangesDuringARaise()
    {
        var e = new SimpleEvent();
        var calls = new List<string>();
        Action? second = null;
        void First()
        {
            calls.Add("first");
            e.Unsubscribe(First);      // removes itself
            // Added while the first raise is running, so it first runs in the second raise, after
            // "second".
            e.Subscribe(() => calls.Add("late"));
        }
        second = () => calls.Add("second");
        e.Subscribe(First);
        e.Subscribe(second);

        e.Raise();
        Assert.Equal(["first", "second"], calls);
        calls.Clear();
        e.Raise();
        Assert.Equal(["second", "late"], calls);
    }
}
