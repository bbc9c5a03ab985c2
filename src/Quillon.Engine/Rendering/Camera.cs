using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>
/// A view into the world. The desktop host draws through <see cref="Main"/>: the first enabled
/// camera tagged "MainCamera", else the first enabled camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float FieldOfView { get; set; } = 60f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Sky gradient: zenith colour, horizon colour, and the void seen below the horizon.</summary>
    public Color SkyTop { get; set; } = Color.FromBytes(58, 140, 230);
    public Color SkyHorizon { get; set; } = Color.FromBytes(200, 228, 250);
    public Color SkyBelow { get; set; } = Color.FromBytes(96, 108, 150);

    /// <summary>Cleared to when <see cref="DrawSky"/> is off.</summary>
    public Color BackgroundColor { get; set; } = Color.FromBytes(49, 77, 121);
    public bool DrawSky { get; set; } = true;

    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Per-layer draw distance; 0 means the far plane.</summary>
    public float[] LayerCullDistances { get; set; } = new float[LayerTable.Count];

    /// <summary>The main camera of the current runtime, or null when there is none.</summary>
    public static Camera? Main => RenderWorld.Current?.MainCamera;

    public float Aspect => View.Aspect;
    public int PixelWidth => World.ScreenWidth;
    public int PixelHeight => World.ScreenHeight;

    RenderWorld World => RenderWorld.Of(Runtime);

    /// <summary>This frame's projection at the current render size.</summary>
    public CameraView View => new(Transform.Position, Transform.Rotation, FieldOfView, NearClipPlane, FarClipPlane,
        World.ScreenWidth, World.ScreenHeight);

    public Vector3 WorldToScreenPoint(Vector3 world) => View.WorldToScreenPoint(world);
    public Vector3 WorldToViewportPoint(Vector3 world) => View.WorldToViewportPoint(world);
    public Ray ScreenPointToRay(Vector2 pixel) => View.ScreenPointToRay(pixel);

    /// <summary>How far away a renderer on <paramref name="layer"/> is still drawn.</summary>
    public float CullDistanceFor(int layer)
    {
        float d = (uint)layer < (uint)LayerCullDistances.Length ? LayerCullDistances[layer] : 0f;
        return d > 0f ? MathF.Min(d, FarClipPlane) : FarClipPlane;
    }

    protected override void OnEnable() => World.Cameras.Add(this);
    protected override void OnDisable() => World.Cameras.Remove(this);
}
