using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.App;

/// <summary>
/// Keeps a world-space label upright and facing the main camera: after every frame's updates it
/// looks at the camera, then keeps only that yaw turned half a circle, so the text reads the right way.
/// </summary>
public sealed class FaceTowardCam : Component
{
    public Transform? cam;

    protected override void LateUpdate()
    {
        if (!cam.Exists()) cam = Camera.Main?.Transform;
        if (cam is null) return;
        var toCamera = cam.Position - Transform.Position;
        if (toCamera.LengthSquared() < MathX.Epsilon) return;
        float yaw = MathF.Atan2(toCamera.X, toCamera.Z) * MathX.Rad2Deg;
        Transform.Rotation = MathX.Euler(0f, yaw + 180f, 0f);
    }
}
