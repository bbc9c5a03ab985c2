namespace Quillon.Engine.UI;

/// <summary>
/// A listener list (a button's click, a toggle's change). A raise works on the list as it was when
/// the raise began, so listeners may add or remove listeners, themselves included, while it runs.
/// </summary>
public sealed class UIEvent
{
    Action? listeners;

    public void AddListener(Action listener) => listeners += listener;
    public void RemoveListener(Action listener) => listeners -= listener;
    public void RemoveAllListeners() => listeners = null;
    public bool HasListeners => listeners is not null;
    public void Invoke() => listeners?.Invoke();
}

/// <inheritdoc cref="UIEvent"/>
public sealed class UIEvent<T>
{
    Action<T>? listeners;

    public void AddListener(Action<T> listener) => listeners += listener;
    public void RemoveListener(Action<T> listener) => listeners -= listener;
    public void RemoveAllListeners() => listeners = null;
    public bool HasListeners => listeners is not null;
    public void Invoke(T value) => listeners?.Invoke(value);
}
