namespace Quillon.Engine.Core;

/// <summary>
/// An argument-less callback list raised in subscription order. A raise works on the list as it
/// was when the raise began, so handlers may subscribe or unsubscribe (themselves or others)
/// while it runs; the change applies from the next raise.
/// </summary>
public sealed class SimpleEvent
{
    Action? handlers;

    public void Subscribe(Action handler) => handlers += handler;
    public void Unsubscribe(Action handler) => handlers -= handler;
    public void Raise() => handlers?.Invoke();
    public void Clear() => handlers = null;
    public bool HasSubscribers => handlers is not null;

    public static SimpleEvent operator +(SimpleEvent e, Action handler)
    {
        e.Subscribe(handler);
        return e;
    }

    public static SimpleEvent operator -(SimpleEvent e, Action handler)
    {
        e.Unsubscribe(handler);
        return e;
    }
}
