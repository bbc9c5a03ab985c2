using System.Numerics;
using Quillon.Engine.Input;

namespace Quillon.Engine.UI;

/// <summary>One graphic as the layout pass found it: drawn in this order, hit tested in reverse.</summary>
internal struct UIElementEntry
{
    public Graphic Graphic { get; set; }
    public Canvas Canvas { get; set; }
    public Matrix4x4 ToScreen { get; set; }
    public Rect Rect { get; set; }
    public float Alpha { get; set; }
    public bool BlocksRaycasts { get; set; }
    public ScreenRect Clip { get; set; }
    public bool Clipped { get; set; }
    public float LayoutScale { get; set; }
    public bool WorldSpace { get; set; }
}
