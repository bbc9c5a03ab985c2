using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>
/// Decides per bounding sphere whether a camera draws it: its layer is in the culling mask, it is
/// within the layer's cull distance (the far plane when the layer has none), and it touches the
/// view frustum. Set once per camera per frame, then asked once per object.
/// </summary>
public sealed class ViewCuller
{
    readonly float[] limits = new float[LayerTable.Count];
    ViewFrustum frustum;
    Vector3 eye;
    int mask;

    public void Set(in CameraView view, LayerMask cullingMask, ReadOnlySpan<float> layerCullDistances)
    {
        frustum = view.Frustum;
        eye = view.Position;
        mask = cullingMask.Value;
        for (int i = 0; i < limits.Length; i++)
        {
            float d = i < layerCullDistances.Length ? layerCullDistances[i] : 0f;
            limits[i] = d > 0f ? MathF.Min(d, view.Far) : view.Far;
        }
    }

    public void Set(Camera camera, in CameraView view) => Set(view, camera.CullingMask, camera.LayerCullDistances);

    public bool IsVisible(int layer, Vector3 center, float radius)
    {
        if ((uint)layer >= (uint)limits.Length || (mask & (1 << layer)) == 0) return false;
        float reach = limits[layer] + radius;
        if (Vector3.DistanceSquared(center, eye) > reach * reach) return false;
        return frustum.IntersectsSphere(center, radius);
    }

    /// <summary>A sphere around a mesh placed by a world matrix (scale included).</summary>
    public static void WorldSphere(in Matrix4x4 world, MeshData mesh, out Vector3 center, out float radius)
    {
        center = Vector3.Transform(mesh.BoundsCenter, world);
        float sx = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        float sy = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        float sz = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        radius = mesh.BoundsRadius * MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
    }
}
