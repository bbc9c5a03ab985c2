namespace Quillon.Engine.Core;

public sealed partial class GameObject
{
    /// <summary>
    /// Activates or deactivates this object. Deactivation raises OnDisable down the hierarchy and stops
    /// every routine of the affected components; activation awakens components that never were and
    /// raises OnEnable.
    /// </summary>
    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value) return;
        activeSelf = value;
        UpdateHierarchyActivity();
    }

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent is not null && parent.GameObject.Scene != Scene) MoveToScene(parent.GameObject.Scene);
        if (parent is null && !Scene.ContainsRoot(this)) Scene.AddRoot(this);
        else if (parent is not null) Scene.RemoveRoot(this);
        UpdateHierarchyActivity();
    }

    // Called with the new parent already set: the object was a root of its old scene, if of any.
    void MoveToScene(Scene scene)
    {
        Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.SetSceneRecursive(scene);
    }

    internal void UpdateHierarchyActivity()
    {
        var parent = Transform.Parent;
        bool now = activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        var scheduler = Runtime.Scheduler;
        if (now)
        {
            // Own components first, then children, as the hierarchy is entered top-down.
            for (int i = 0; i < components.Count; i++) scheduler.Activate(components[i]);
        }
        else
        {
            for (int i = 0; i < components.Count; i++)
            {
                scheduler.Deactivate(components[i]);
                Runtime.Routines.StopAll(components[i]);
            }
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.UpdateHierarchyActivity();
    }
}
