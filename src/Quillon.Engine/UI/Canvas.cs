using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Over the 3D view; the canvas rect is the screen.</summary>
    ScreenSpace,

    /// <summary>
    /// Placed in the world by its transform (world units per canvas unit = its scale) and drawn
    /// facing the camera, like a name tag; hidden while behind the camera.
    /// </summary>
    WorldSpace,
}

/// <summary>
/// The root of a UI tree. Canvases draw in ascending <see cref="SortOrder"/> (equal orders in the
/// order they were enabled), their elements in hierarchy order. A canvas under another canvas is
/// part of it unless <see cref="OverrideSorting"/> gives it its own place in the order.
/// A screen canvas should be a root object: it places its own transform so that its world space
/// is screen pixels, y down.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;

    public int SortOrder { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit for a screen canvas, from its scaler; 1 in world space.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>World space to screen pixels, y down (identity for a screen canvas).</summary>
    public Matrix4x4 WorldToScreen { get; private set; } = Matrix4x4.Identity;

    /// <summary>False for a world-space canvas behind the camera, or with no camera to see it.</summary>
    public bool IsVisible { get; private set; } = true;

    /// <summary>Not inside another canvas.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>Draws as a separate canvas in the sort order.</summary>
    internal bool SortsAlone => IsRoot || OverrideSorting;

    internal int EnableSequence { get; set; }

    /// <summary>Places the canvas for the render world's current screen size and main camera.</summary>
    public void UpdatePlacement()
    {
        var world = RenderWorld.Of(Runtime);
        UpdatePlacement(new Vector2(world.ScreenWidth, world.ScreenHeight), world.MainCamera);
    }

    internal void UpdatePlacement(Vector2 screen, Camera? camera)
    {
        if (!IsRoot) return;
        var rect = RectTransform;
        if (RenderMode == CanvasRenderMode.ScreenSpace) PlaceOnScreen(rect, screen);
        else PlaceInWorld(rect, camera);
    }

    void PlaceOnScreen(RectTransform rect, Vector2 screen)
    {
        var scaler = GetComponent<CanvasScaler>();
        float s = scaler is { Enabled: true } ? scaler.ScaleFor(screen, UISystem.Of(Runtime).Scale) : 1f;
        ScaleFactor = s;
        if (rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.Zero) rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        if (rect.Pivot != new Vector2(0.5f)) rect.Pivot = new Vector2(0.5f);
        var size = screen / s;
        if (rect.SizeDelta != size) rect.SizeDelta = size;
        var t = Transform;
        var position = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0f);
        var scale = new Vector3(s, -s, 1f);
        if (t.LocalPosition != position) t.LocalPosition = position;
        if (t.LocalScale != scale) t.LocalScale = scale;
        if (t.LocalRotation != Quaternion.Identity) t.LocalRotation = Quaternion.Identity;
        WorldToScreen = Matrix4x4.Identity;
        IsVisible = true;
    }

    void PlaceInWorld(RectTransform rect, Camera? camera)
    {
        ScaleFactor = 1f;
        if (camera is null)
        {
            IsVisible = false;
            return;
        }
        var view = camera.View;
        var at = view.WorldToScreenPoint(Transform.Position);
        IsVisible = at.Z > view.Near;
        if (!IsVisible) return;
        float k = Transform.LossyScale.X * view.PixelsPerUnitAt(at.Z);
        WorldToScreen = Transform.WorldToLocalMatrix * Matrix4x4.CreateScale(k, -k, 1f) * Matrix4x4.CreateTranslation(at.X, at.Y, 0f);
    }

    protected override void OnEnable() => UISystem.Register(this);
    protected override void OnDisable() => UISystem.Unregister(this);
}
