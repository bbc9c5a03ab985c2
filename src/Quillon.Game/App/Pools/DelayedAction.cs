using System.Collections;
using Quillon.Engine.Core;

namespace Quillon.App;

/// <summary>Runs callbacks after a delay of game time; deactivating its object drops the ones still waiting.</summary>
public sealed class DelayedAction : Component
{
    public void Enqueue(float delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        StartRoutine(Run(delay, action));
    }

    static IEnumerator Run(float delay, Action action)
    {
        yield return new WaitSeconds(delay);
        action();
    }
}
