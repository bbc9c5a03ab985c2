using System.Numerics;

namespace Quillon.World.UI;

// The gun's cross kicks open at each shot and settles back, restarted by the next shot.
public sealed partial class CrossHair
{
    public const float RecoilSeconds = 0.15f;
    public const float RecoilKick = 0.4f;              // of the cross's size, added at the shot

    float recoilLeft;

    /// <summary>Restarts the gun cross's kick.</summary>
    public void Recoil() => recoilLeft = RecoilSeconds;

    public bool IsRecoiling => recoilLeft > 0f;

    void UpdateRecoil()
    {
        if (shooterCrossHair is null || (recoilLeft <= 0f && shooterCrossHair.Transform.LocalScale == Vector3.One)) return;
        recoilLeft = MathF.Max(0f, recoilLeft - Time.UnscaledDeltaTime);
        shooterCrossHair.Transform.LocalScale = new Vector3(1f + RecoilKick * (recoilLeft / RecoilSeconds));
    }
}
