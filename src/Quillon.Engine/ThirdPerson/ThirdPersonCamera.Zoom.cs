using Quillon.Engine.UI;

namespace Quillon.Engine.ThirdPerson;

// The mouse wheel pulls the camera in and pushes it out between two limits, eased so a notch
// glides rather than jumps. A wheel turned over the UI belongs to the UI (a scrolling list).
public sealed partial class ThirdPersonCamera
{
    public const float DefaultMinZoom = 3f;            // m from the pivot
    public const float DefaultMaxZoom = 16f;           // m
    public const float DefaultZoomStep = 1.2f;         // m per wheel notch
    const float ZoomSharpness = 10f;                   // 1/s: the share of the way left covered each second

    public float MinZoom { get; set; } = DefaultMinZoom;
    public float MaxZoom { get; set; } = DefaultMaxZoom;
    public float ZoomStep { get; set; } = DefaultZoomStep;

    /// <summary>Off where the wheel means something else (switching weapons); <see cref="Zoom"/> still works.</summary>
    public bool ZoomWithWheel { get; set; } = true;

    /// <summary>Moves the wanted distance by wheel notches (positive: in, towards the target).</summary>
    public void Zoom(float notches)
    {
        if (IsFreezed || notches == 0f) return;
        Distance = Math.Clamp(Distance - notches * ZoomStep, MinZoom, MaxZoom);
    }

    void ZoomByWheel()
    {
        float wheel = ZoomWithWheel ? Runtime.Devices.MouseWheel : 0f;
        if (wheel == 0f || Runtime.GetSystem<UISystem>() is { } ui && ui.IsPointerOverUI()) return;
        Zoom(wheel);
    }

    static float EaseZoom(float from, float to, float dt) =>
        from + (to - from) * (1f - MathF.Exp(-ZoomSharpness * dt));
}
