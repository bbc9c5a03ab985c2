using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.World.Core;

/// <summary>
/// The round shadow under a character or a prop: the renderer's blob shadow of the caster's
/// renderers (which finds the ground below and fades with height), switched off while the camera
/// is more than <see cref="MaxCameraDistance"/> away, so a far crowd costs one distance check each.
/// </summary>
public sealed class SimpleShadow : Component
{
    public const float MaxCameraDistance = 75f;        // m

    /// <summary>What casts the shadow: renderers under it marked to cast one; this object when not set.</summary>
    public Transform? targetTransform;
    public Camera? mainCam;

    readonly List<MeshRenderer> casters = [];
    bool shown = true;

    public bool IsShown => shown;

    protected override void LateUpdate()
    {
        if (!mainCam.Exists()) mainCam = Camera.Main;
        if (mainCam is null) return;
        var at = (targetTransform ?? Transform).Position;
        bool near = System.Numerics.Vector3.DistanceSquared(mainCam.Transform.Position, at) <= MaxCameraDistance * MaxCameraDistance;
        if (near == shown) return;
        shown = near;
        if (!near)
        {
            // Taken when going out of reach, so a model worn since is the one switched.
            (targetTransform ?? Transform).GameObject.GetComponentsInChildren(casters, includeInactive: true);
            casters.RemoveAll(static r => !r.CastShadow);
        }
        foreach (var r in casters)
            if (r.IsAlive) r.CastShadow = near;
        if (near) casters.Clear();
    }

    protected override void OnDestroy()
    {
        foreach (var r in casters)
            if (r.IsAlive) r.CastShadow = true;
    }
}
