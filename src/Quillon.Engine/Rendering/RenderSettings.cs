using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>The world's light and air, shared by every camera.</summary>
public sealed class RenderSettings
{
    Vector3 sunDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));

    /// <summary>The direction sunlight travels (from the sun towards the ground), unit length.</summary>
    public Vector3 SunDirection
    {
        get => sunDirection;
        set => sunDirection = value.LengthSquared() > 1e-8f ? Vector3.Normalize(value) : -Vector3.UnitY;
    }

    public Color SunColor { get; set; } = new(0.78f, 0.74f, 0.66f);

    /// <summary>Ambient light arriving from above (lights faces turned up) and from below.</summary>
    public Color SkyAmbient { get; set; } = new(0.52f, 0.58f, 0.70f);
    public Color GroundAmbient { get; set; } = new(0.40f, 0.36f, 0.40f);

    public Color FogColor { get; set; } = Color.FromBytes(200, 228, 250);

    /// <summary>Exponential-squared fog: visibility is exp(-(density * distance)^2).</summary>
    public float FogDensity { get; set; } = 0.006f;
}
