using Quillon.App;
using Quillon.Engine.Core;

namespace Quillon.World.UI;

public sealed partial class UIControl
{
    /// <summary>Spotlights an element of the HUD above a dimmed screen (tutorial moments).</summary>
    public UIFocusUtility? uIFocusUtility;

    /// <summary>The minimap's place on the HUD; none until the HUD has one.</summary>
    public Transform? minimap;
}
