using System.Numerics;

namespace Quillon.Engine.Rendering;

/// <summary>
/// One camera's projection for one frame, in the engine's space (+X right, +Y up, +Z forward).
/// Screen points are pixels from the top-left corner of the render area, y down; their z is the
/// depth along the view direction, negative for points behind the camera.
/// </summary>
public readonly struct CameraView
{
    public CameraView(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float near, float far, int width, int height)
    {
        Position = position;
        Rotation = Quaternion.Normalize(rotation);
        FieldOfView = fieldOfViewDegrees;
        Near = near;
        Far = far;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        TanHalfFov = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        View = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
        Projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfViewDegrees * MathF.PI / 180f, Aspect, near, far);
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public float FieldOfView { get; }
    public float Near { get; }
    public float Far { get; }
    public int Width { get; }
    public int Height { get; }
    public float TanHalfFov { get; }
    public float Aspect => (float)Width / Height;
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProjection => View * Projection;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public ViewFrustum Frustum => new(ViewProjection);

    /// <summary>
    /// Pixels per world unit at a given depth: the on-screen size of a one-unit object that far away.
    /// </summary>
    public float PixelsPerUnitAt(float depth) => Height * 0.5f / (TanHalfFov * MathF.Max(depth, 1e-4f));

    /// <summary>
    /// A point behind the camera comes back mirrored through the screen centre with a negative z,
    /// which callers that push off-screen markers to an edge rely on.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, View);
        float depth = v.Z;
        float w = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        float ndcX = v.X / (w * TanHalfFov * Aspect);
        float ndcY = v.Y / (w * TanHalfFov);
        return new Vector3((ndcX + 1f) * 0.5f * Width, (1f - ndcY) * 0.5f * Height, depth);
    }

    /// <summary>x, y in 0..1 from the bottom-left of the view; z as in <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Width, 1f - s.Y / Height, s.Z);
    }

    /// <summary>A ray from the near plane through a pixel (top-left origin, y down).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        float ndcX = pixel.X / Width * 2f - 1f;
        float ndcY = 1f - pixel.Y / Height * 2f;
        var local = new Vector3(ndcX * TanHalfFov * Aspect, ndcY * TanHalfFov, 1f);
        var dir = Vector3.Normalize(Vector3.Transform(local, Rotation));
        var origin = Position + Vector3.Transform(local * Near, Rotation);
        return new Ray(origin, dir);
    }
}
