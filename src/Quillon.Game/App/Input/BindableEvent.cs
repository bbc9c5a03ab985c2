namespace Quillon.App;

/// <summary>
/// An argument-less event that scene objects (wired when a scene is built) and code both listen to.
/// A raise calls the listeners as they were when it began, so a listener may add or remove listeners.
/// </summary>
public sealed class BindableEvent
{
    Action? listeners;

    public bool HasListeners => listeners is not null;

    public void AddListener(Action listener) => listeners += listener;
    public void RemoveListener(Action listener) => listeners -= listener;
    public void RemoveAllListeners() => listeners = null;
    public void Invoke() => listeners?.Invoke();
}
