using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

/// <summary>A component of a UI element: it makes sure the object has a rect transform.</summary>
public abstract class UIBehaviour : Component
{
    RectTransform? rect;

    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected UISystem UISystem => UISystem.Of(Runtime);

    protected override void Awake() => _ = RectTransform;
}
