namespace Quillon.Engine.Core;

/// <summary>
/// Drives the lifecycle: awakening, enabling, the first-frame Start and the per-phase update lists.
/// Objects built inside a construction batch (a scene build, a template instantiation) are all created
/// before any of them is awakened, so creation hooks can find their siblings.
/// </summary>
internal sealed class Scheduler(Runtime runtime)
{
    readonly ComponentList fixedList = new(UpdatePhase.Fixed);
    readonly ComponentList updateList = new(UpdatePhase.Update);
    readonly ComponentList lateList = new(UpdatePhase.Late);
    readonly List<Component> pendingStarts = [];
    readonly List<Component> batchQueue = [];
    int batchDepth;

    public int UpdatingCount => updateList.Count;

    public ConstructionBatch BeginBatch()
    {
        batchDepth++;
        return new ConstructionBatch(this);
    }

    internal void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Awakening may build more objects; they join the queue and are handled in this same pass.
        for (int i = 0; i < batchQueue.Count; i++)
        {
            var c = batchQueue[i];
            if (!c.destroyed && c.GameObject.ActiveInHierarchy) Activate(c);
        }
        batchQueue.Clear();
    }

    public void Activate(Component c)
    {
        if (c.destroyed || c.GameObject.tearingDown) return;
        if (batchDepth > 0 && !c.awoken)
        {
            batchQueue.Add(c);
            return;
        }
        if (!c.awoken)
        {
            c.awoken = true;
            Invoke(c, static x => x.CallAwake(), "Awake");
            if (c.destroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.live) Enable(c);
    }

    public void Deactivate(Component c)
    {
        if (!c.live) return;
        c.live = false;
        RemoveFromLists(c);
        Invoke(c, static x => x.CallOnDisable(), "OnDisable");
    }

    public void RefreshLiveness(Component c)
    {
        if (!c.awoken) return;
        bool shouldLive = c.Enabled && c.GameObject.ActiveInHierarchy && !c.destroyed && !c.GameObject.tearingDown;
        if (shouldLive && !c.live) Enable(c);
        else if (!shouldLive && c.live) Deactivate(c);
    }

    void Enable(Component c)
    {
        c.live = true;
        Invoke(c, static x => x.CallOnEnable(), "OnEnable");
        if (!c.live) return;
        if (c.started) AddToLists(c);
        else if (!c.pendingStart)
        {
            c.pendingStart = true;
            pendingStarts.Add(c);
        }
    }

    public void RunStarts()
    {
        // Starts may add components; those added here start in this same pass.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            c.pendingStart = false;
            if (!c.live || c.started || c.destroyed) continue;
            c.started = true;
            Invoke(c, static x => x.CallStart(), "Start");
            if (c.live) AddToLists(c);
        }
        pendingStarts.Clear();
    }

    public void RunFixed() => fixedList.Run(runtime);
    public void RunUpdate() => updateList.Run(runtime);
    public void RunLate() => lateList.Run(runtime);

    void AddToLists(Component c)
    {
        var info = c.typeInfo ??= ComponentTypeInfo.For(c.GetType());
        if (info.HasFixedUpdate) fixedList.Add(c);
        if (info.HasUpdate) updateList.Add(c);
        if (info.HasLateUpdate) lateList.Add(c);
    }

    void RemoveFromLists(Component c)
    {
        fixedList.Remove(c);
        updateList.Remove(c);
        lateList.Remove(c);
    }

    internal void Invoke(Component c, Action<Component> callback, string name)
    {
        try
        {
            callback(c);
        }
        catch (Exception e) when (runtime.Report(e, c, name))
        {
        }
    }
}

/// <summary>Ends a construction batch when disposed; see <see cref="Runtime.BeginConstruction"/>.</summary>
public readonly struct ConstructionBatch : IDisposable
{
    readonly Scheduler? scheduler;
    internal ConstructionBatch(Scheduler scheduler) => this.scheduler = scheduler;
    public void Dispose() => scheduler?.EndBatch();
}
