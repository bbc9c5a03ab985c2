/*
 * Keeps the components of one phase in an array and calls that phase's method on each. Each
 * component stores its own index in slots, so Add and Remove work without a search. Run walks the
 * array, and Compact closes the gaps once no pass is running.
 */
namespace Quillon.Engine.Core;

/// <summary>
/// Components of one update phase in enable order. Removal leaves a hole so a pass in progress is
/// never disturbed; holes are squeezed out between passes.
/// </summary>
internal sealed class ComponentList(UpdatePhase phase)
{
    Component?[] items = new Component?[256];
    int count;
    int holes;
    /// <summary>
    /// Depth of nested Run calls; indices must not move while it is above zero.
    /// </summary>
    int iterating;

    public int Count => count - holes;

    public void Add(Component c)
    {
        if (c.slots[(int)phase] >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        c.slots[(int)phase] = count;
        items[count++] = c;
    }

    public void Remove(Component c)
    {
        int i = c.slots[(int)phase];
        if (i < 0) return;
        items[i] = null;
        c.slots[(int)phase] = -1;
        holes++;
    }

    public void Run(Runtime runtime)
    {
        // Components added during the pass land at or beyond n, so they first run in the next
        // pass.
        int n = count;
        iterating++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var c = items[i];
                // A component may have been removed or disabled by one that ran earlier in this
                // pass.
                if (c is null || !c.live) continue;
                try
                {
                    switch (phase)
                    {
                        case UpdatePhase.Fixed: c.CallFixedUpdate(); break;
                        case UpdatePhase.Update: c.CallUpdate(); break;
                        default: c.CallLateUpdate(); break;
                    }
                }
                catch (Exception e) when (runtime.Report(e, c, phase))
                {
                }
            }
        }
        finally
        {
            iterating--;
        }
        // Compacts only when at least a quarter of the entries are holes: with count 8, one hole
        // waits and two trigger it.
        if (iterating == 0 && holes > 0 && holes * 4 >= count) Compact();
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var c = items[r];
            if (c is null) continue;
            c.slots[(int)phase] = w;
            items[w++] = c;
        }
        // Entries past w are stale copies of moved components or old holes.
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}
