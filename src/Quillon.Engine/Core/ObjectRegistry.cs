/*
 * Tracks the live objects and components of one runtime in two append-only lists, so list order is
 * creation order. Destroy only queues a request; ProcessDestroyQueues, called by Runtime.Frame
 * after the systems' end step, drains the queues through DestroyImmediate, which does the actual
 * teardown. Teardown nulls a slot instead of removing it, so indices stay valid while a loop is
 * running. The slots are squeezed out only once the queues are empty, and the registryIndex kept
 * on each object and component must be rewritten with them.
 */
using System.Numerics;
using Quillon.Engine.Assets;

namespace Quillon.Engine.Core;

/// <summary>
/// Every live object and component of a runtime in creation order, the deferred destruction queue
/// and instantiation of templates.
/// </summary>
public sealed class ObjectRegistry
{
    readonly Runtime runtime;
    /// <summary>
    /// Slot i holds the object whose registryIndex is i, or null once that object has been
    /// destroyed.
    /// </summary>
    readonly List<GameObject?> objects = [];
    readonly List<Component?> components = [];
    readonly List<GameObject> destroyQueue = [];
    readonly List<Component> componentDestroyQueue = [];
    /// <summary>
    /// At is an absolute game time, so these wait while the time scale is 0.
    /// </summary>
    readonly List<(double At, GameObject Obj)> timedDestroys = [];
    /// <summary>
    /// Null slots in each list, raised by Unregister and reset by compaction. The public counts
    /// subtract them: 10 slots with 3 holes report 7.
    /// </summary>
    int objectHoles, componentHoles;

    internal ObjectRegistry(Runtime runtime) => this.runtime = runtime;

    public int ObjectCount => objects.Count - objectHoles;
    public int ComponentCount => components.Count - componentHoles;

    internal void Register(GameObject obj)
    {
        obj.registryIndex = objects.Count;
        objects.Add(obj);
    }

    internal void Register(Component c)
    {
        c.registryIndex = components.Count;
        components.Add(c);
    }

    public GameObject Instantiate(Template template, Transform? parent = null) => Build(template, parent, null);

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Build(template, parent, (position, rotation));

    GameObject Build(Template template, Transform? parent, (Vector3 Position, Quaternion Rotation)? placement)
    {
        // Awakening is held back until the batch is disposed, so name, parent and placement are
        // already set when the components awaken. Disposal happens on return, before the caller
        // receives the object.
        using (runtime.BeginConstruction())
        {
            var obj = template.Build();
            obj.Name = template.Name;
            if (parent is not null) obj.Transform.SetParent(parent, false);
            if (placement is { } p) obj.Transform.SetPositionAndRotation(p.Position, p.Rotation);
            return obj;
        }
    }

    /// <summary>Destroys the object at the end of the frame (or after a delay in game seconds).</summary>
    public void Destroy(GameObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.destroyed) return;
        if (delaySeconds > 0f)
        {
            // pendingDestroy stays unset until the delay has run out. A zero or negative delay
            // skips this branch and queues for the coming drain.
            timedDestroys.Add((runtime.Time.Time + delaySeconds, obj));
            return;
        }
        // A marked object is already queued or belongs to a marked tree, so it is not queued
        // twice.
        if (obj.pendingDestroy) return;
        MarkPending(obj);
        destroyQueue.Add(obj);
    }

    public void Destroy(Component? c)
    {
        // The same component may be queued twice; the second DestroyImmediate finds it destroyed
        // and returns.
        if (c is null || c.destroyed) return;
        componentDestroyQueue.Add(c);
    }

    static void MarkPending(GameObject obj)
    {
        obj.pendingDestroy = true;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) MarkPending(children[i].GameObject);
    }

    /// <summary>
    /// Tears down a whole tree in passes: mark, disable, destroy. Every component in the tree is
    /// therefore deactivated and its routines stopped before the first OnDestroy runs. Only the top
    /// object is unlinked, from its parent or its scene's roots, and last, so the hierarchy is
    /// still intact inside the hooks.
    /// </summary>
    public void DestroyImmediate(GameObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        MarkPending(obj);
        DisableTree(obj);
        DestroyTree(obj);
        var t = obj.Transform;
        if (t.Parent is not null) t.Parent.RemoveChildInternal(t);
        else obj.Scene.RemoveRoot(obj);
    }

    public void DestroyImmediate(Component? c)
    {
        if (c is null || c.destroyed) return;
        runtime.Scheduler.Deactivate(c);
        runtime.Routines.StopAll(c);
        // OnDestroy is paired with awakening: a component that never awoke gets no call.
        if (c.awoken) runtime.Scheduler.Invoke(c, static x => x.CallOnDestroy(), "OnDestroy");
        c.destroyed = true;
        c.GameObject.components.Remove(c);
        Unregister(c);
    }

    void DisableTree(GameObject obj)
    {
        obj.tearingDown = true;
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
        {
            runtime.Scheduler.Deactivate(list[i]);
            runtime.Routines.StopAll(list[i]);
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) DisableTree(children[i].GameObject);
    }

    /// <summary>
    /// Hooks run parent first, but flags are set children first: a child's OnDestroy still sees its
    /// parent's components as not destroyed.
    /// </summary>
    void DestroyTree(GameObject obj)
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.awoken) runtime.Scheduler.Invoke(c, static x => x.CallOnDestroy(), "OnDestroy");
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
        for (int i = 0; i < list.Count; i++)
        {
            list[i].destroyed = true;
            Unregister(list[i]);
        }
        obj.destroyed = true;
        Unregister(obj);
    }

    void Unregister(GameObject obj)
    {
        // The -1 marker makes a repeated call harmless, so a hole is never counted twice.
        if (obj.registryIndex < 0) return;
        objects[obj.registryIndex] = null;
        obj.registryIndex = -1;
        objectHoles++;
    }

    void Unregister(Component c)
    {
        if (c.registryIndex < 0) return;
        components[c.registryIndex] = null;
        c.registryIndex = -1;
        componentHoles++;
    }

    internal void ProcessDestroyQueues()
    {
        if (timedDestroys.Count > 0)
        {
            double now = runtime.Time.Time;
            // Walks backwards so that RemoveAt shifts only entries already visited. Due objects go
            // through Destroy into destroyQueue and are torn down in the loop below, in this same
            // call.
            for (int i = timedDestroys.Count - 1; i >= 0; i--)
            {
                if (timedDestroys[i].At > now) continue;
                var obj = timedDestroys[i].Obj;
                timedDestroys.RemoveAt(i);
                Destroy(obj);
            }
        }
        // Destruction hooks may destroy more; keep going until the queues are empty.
        while (componentDestroyQueue.Count > 0 || destroyQueue.Count > 0)
        {
            // Count is read again on each pass, so components queued by a hook during this loop
            // are handled before the Clear.
            for (int i = 0; i < componentDestroyQueue.Count; i++) DestroyImmediate(componentDestroyQueue[i]);
            componentDestroyQueue.Clear();
            for (int i = 0; i < destroyQueue.Count; i++) DestroyImmediate(destroyQueue[i]);
            destroyQueue.Clear();
        }
        CompactIfSparse();
    }

    /// <summary>
    /// Compacts only above 64 holes and when more than half the slots are holes, which keeps the
    /// linear cost rare. With 65 holes, 129 slots compact (130 &gt; 129) but 130 do not. RemoveAll
    /// keeps the order, so creation order survives.
    /// </summary>
    void CompactIfSparse()
    {
        if (objectHoles > 64 && objectHoles * 2 > objects.Count)
        {
            objects.RemoveAll(static o => o is null);
            for (int i = 0; i < objects.Count; i++) objects[i]!.registryIndex = i;
            objectHoles = 0;
        }
        if (componentHoles > 64 && componentHoles * 2 > components.Count)
        {
            components.RemoveAll(static c => c is null);
            for (int i = 0; i < components.Count; i++) components[i]!.registryIndex = i;
            componentHoles = 0;
        }
    }

    /// <summary>The first live component of type T in creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // A null slot fails the type test, so holes need no check of their own.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && Matches(components[i]!, includeInactive)) return t;
        return null;
    }

    /// <summary>Every live component of type T in creation order; pending destruction excluded.</summary>
    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return [.. list];
    }

    /// <summary>
    /// Appends to results without clearing it, so a caller reusing a list must empty it first.
    /// </summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && Matches(components[i]!, includeInactive)) results.Add(t);
    }

    public int CountObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        int n = 0;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && Matches(components[i]!, includeInactive)) n++;
        return n;
    }

    static bool Matches(Component c, bool includeInactive) =>
        !c.destroyed && c.GameObject.IsFindable && (includeInactive || c.GameObject.ActiveInHierarchy);

    /// <summary>Every live root and descendant; used when the runtime shuts down.</summary>
    internal void DestroyAll()
    {
        for (int i = objects.Count - 1; i >= 0; i--)
        {
            // Descendants go down with their root, leaving null slots that the loop then skips.
            var o = objects[i];
            if (o is not null && o.Transform.Parent is null) DestroyImmediate(o);
        }
        // Drops requests still waiting, including those queued by hooks during the teardown above.
        destroyQueue.Clear();
        componentDestroyQueue.Clear();
        timedDestroys.Clear();
    }

    internal void ForEachLiveComponent(Action<Component> action)
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not null && c.live) action(c);
        }
    }
}
