using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.UI;

/// <summary>
/// Base of pop-up canvases. Each show and each close consumes at most one stacked callback, the
/// most recently pushed, so a callback pushed for "the next close" does not fire on a later one.
/// </summary>
public class UICanvas : Component
{
    public bool isDestroyWhenClosed;
    public bool isDisableWhenClosed = true;
    public bool isAutoSetSortingLayer = true;

    protected bool isShow;

    RectTransform? rect;
    readonly Stack<Action> actionOpen = new();
    readonly Stack<Action> actionClose = new();

    public bool IsShow => isShow;

    public RectTransform? Rect => rect ??= GetComponent<RectTransform>();

    // isHideMain is kept for subclasses; the base ignores it.
    public virtual void Show(bool isShown, bool isHideMain)
    {
        if (isShown)
        {
            if (isShow)
            {
                if (isAutoSetSortingLayer) Transform.SetAsLastSibling();
                return;
            }
            isShow = true;
            if (isAutoSetSortingLayer) Transform.SetAsLastSibling();
            GameObject.SetActive(true);
            if (actionOpen.TryPop(out var open)) open();
            return;
        }

        if (!isShow) return;
        isShow = false;
        if (actionClose.TryPop(out var close)) close();
        if (isDestroyWhenClosed && !isDisableWhenClosed) Destroy(GameObject);
        else GameObject.SetActive(false);
    }

    public virtual void OnBackPressed() => Show(false, true);

    public void SetActionOpen(Action? action)
    {
        if (action is not null) actionOpen.Push(action);
    }

    public void SetActionClose(Action? action)
    {
        if (action is not null) actionClose.Push(action);
    }
}
