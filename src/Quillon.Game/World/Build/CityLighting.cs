using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.World.Map;

namespace Quillon.World.Build;

/// <summary>
/// A map's sun, ambient light and fog. They are the world's light, which outlives scenes, so the
/// light that was there before is put back when the map's scene goes: the Obby the player goes
/// back to is lit as it always is.
/// </summary>
internal sealed class CityLighting : Component
{
    readonly record struct Light(Vector3 SunDirection, Color SunColor, Color SkyAmbient, Color GroundAmbient, Color FogColor, float FogDensity);

    Light before;
    bool applied;

    public CityLook Look { get; init; } = null!;

    protected override void Awake()
    {
        var settings = RenderWorld.Of(Runtime).Settings;
        before = new Light(settings.SunDirection, settings.SunColor, settings.SkyAmbient, settings.GroundAmbient, settings.FogColor, settings.FogDensity);
        Apply(settings, new Light(Look.SunDirection, Look.Sun, Look.SkyLight, Look.GroundLight, Look.Fog, Look.FogDensity));
        applied = true;
    }

    protected override void OnDestroy()
    {
        if (!applied) return;
        applied = false;
        Apply(RenderWorld.Of(Runtime).Settings, before);
    }

    static void Apply(RenderSettings settings, in Light light)
    {
        settings.SunDirection = light.SunDirection;
        settings.SunColor = light.SunColor;
        settings.SkyAmbient = light.SkyAmbient;
        settings.GroundAmbient = light.GroundAmbient;
        settings.FogColor = light.FogColor;
        settings.FogDensity = light.FogDensity;
    }
}
