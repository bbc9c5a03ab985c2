using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>
/// Text hung in the world at the object's position plus <see cref="Offset"/>, always turned to the
/// camera (it is drawn flat on the screen after the 3D pass). Name tags and signs.
/// </summary>
public sealed class WorldLabel : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public bool Bold { get; set; } = true;

    /// <summary>Letter height: world units, or pixels when <see cref="SizeInPixels"/> is on.</summary>
    public float Size { get; set; } = 0.5f;
    public bool SizeInPixels { get; set; }

    /// <summary>Alpha 0 draws no outline.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public Vector3 Offset { get; set; }

    /// <summary>Not drawn beyond this distance from the camera; 0 means no limit but the far plane.</summary>
    public float MaxDistance { get; set; }

    public bool Visible { get; set; } = true;

    /// <summary>0 to 1: how much of the label shows (a sign fading with the prop it hangs on).</summary>
    public float Opacity { get; set; } = 1f;

    public Vector3 WorldPosition => Transform.Position + Offset;

    protected override void OnEnable() => RenderWorld.Of(Runtime).Labels.Add(this);
    protected override void OnDisable() => RenderWorld.Of(Runtime).Labels.Remove(this);
}
