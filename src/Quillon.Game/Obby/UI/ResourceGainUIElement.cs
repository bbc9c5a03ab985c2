using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Obby.UI;

/// <summary>One flying reward icon of a kind; hidden until it flies.</summary>
public sealed class ResourceGainUIElement : Component
{
    public RectTransform? rectTransform;
    public ResourceGainUIVisual.Type type;

    protected override void Awake() => rectTransform ??= GetComponent<RectTransform>();
}
