using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.World.UI;

/// <summary>
/// The world-space mark on the target the player would lock on to: hung under the target's
/// lock-on point while shown, turned to the main camera after every frame's updates. One per
/// map, made from its template on first use.
/// </summary>
[Singleton(TemplateAddress, false)]
public sealed class LockOnIndicator : Singleton<LockOnIndicator>
{
    public const string TemplateAddress = "Prefab/UI/LockOnIndicator";

    /// <summary>The one made already, if any; asking this never makes one.</summary>
    public static LockOnIndicator? Existing => _made.Value.Exists() ? _made.Value : null;

    static readonly HostStatic<LockOnIndicator?> _made = new();

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>What it hangs under now; none while hidden.</summary>
    public Transform? Target => IsShown ? Transform.Parent : null;

    public override void OnAwake()
    {
        if (isDestroy) return;
        _made.Value = this;
        GameObject.SetActive(false);
    }

    /// <summary>Hangs the mark on <paramref name="point"/> (its own placement, not its world position) and shows it.</summary>
    public void ShowOn(Transform point)
    {
        ArgumentNullException.ThrowIfNull(point);
        if (Transform.Parent != point) Transform.SetParent(point, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
    }

    // Taken off the target as well, so a body's clean-up does not take the mark with it.
    public void Hide()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
        if (Transform.Parent is not null) Transform.SetParent(null, false);
    }

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } cam) return;
        var toCamera = cam.Transform.Position - Transform.Position;
        if (toCamera.LengthSquared() > MathX.Epsilon) Transform.Rotation = MathX.LookRotation(Vector3.Normalize(toCamera));
    }
}
