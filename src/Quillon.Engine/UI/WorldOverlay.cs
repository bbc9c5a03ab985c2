using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.UI;

/// <summary>
/// Keeps a screen-canvas element over a point in the world (a target's position plus an offset)
/// as the main camera sees it, every layout pass. While the point is behind the camera, or farther
/// than <see cref="MaxDistance"/>, the element and everything under it is neither drawn nor hit.
/// </summary>
public sealed class WorldOverlay : UIBehaviour
{
    /// <summary>Followed when set; otherwise <see cref="WorldPoint"/>.</summary>
    public Transform? Target { get; set; }

    public Vector3 WorldPoint { get; set; }

    /// <summary>World units added to the followed point (above a head: +Y).</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Canvas units added on screen after projecting (y up).</summary>
    public Vector2 ScreenOffset { get; set; }

    /// <summary>0: no limit.</summary>
    public float MaxDistance { get; set; }

    public bool IsVisible { get; private set; }

    public Vector3 FollowedPoint => (Target is { } t && t.GameObject.IsAlive ? t.Position : WorldPoint) + Offset;

    internal bool Follow(Camera? camera, in Matrix4x4 parentToScreen)
    {
        IsVisible = false;
        if (camera is null) return false;
        var view = camera.View;
        var point = FollowedPoint;
        var screen = view.WorldToScreenPoint(point);
        if (screen.Z <= view.Near) return false;
        if (MaxDistance > 0f && Vector3.DistanceSquared(point, view.Position) > MaxDistance * MaxDistance) return false;
        if (!UIGeometry.ScreenToLocal(parentToScreen, new Vector2(screen.X, screen.Y), out var inParent)) return false;
        var t = Transform;
        var local = new Vector3(inParent + ScreenOffset, t.LocalPosition.Z);
        if (t.LocalPosition != local) t.LocalPosition = local;
        IsVisible = true;
        return true;
    }
}
