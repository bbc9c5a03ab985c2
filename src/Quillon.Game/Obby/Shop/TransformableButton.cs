/*
 * Switches a tab between two looks, setting image colour, own scale and the IsActivated flag
 * together; callers must deactivate the previous tab themselves.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Obby.Shop;

/// <summary>A tab: lit and a little larger while it is the open one, plain otherwise.</summary>
public sealed class TransformableButton : Component
{
    public Image? display;
    public Button? button;
    public Color activedColor = UIStyle.Yellow;
    public Color deactivatedColor = UIStyle.White;
    /// <summary>
    /// At this default an open tab does not grow; Deactivate returns to scale one whatever is set
    /// here.
    /// </summary>
    public Vector3 activatedScale = Vector3.One;

    public bool IsActivated { get; private set; }

    public void Activate()
    {
        IsActivated = true;
        if (display is not null) display.Color = activedColor;
        Transform.LocalScale = activatedScale;
    }

    public void Deactivate()
    {
        IsActivated = false;
        if (display is not null) display.Color = deactivatedColor;
        Transform.LocalScale = Vector3.One;
    }
}
