using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Challenge;

/// <summary>
/// The night's sun, ambient and fog. They are the world's light, which outlives scenes, so the
/// light that was there before is remembered and put back when the challenge's scene goes: the
/// lobby the player leaves for is lit by day again.
/// </summary>
internal sealed class NightLighting : Component
{
    readonly record struct Light(Vector3 SunDirection, Color SunColor, Color SkyAmbient, Color GroundAmbient, Color FogColor, float FogDensity);

    static readonly Light _night = new(
        new Vector3(-0.35f, -1f, 0.45f), Color.FromHex("#B9A8E8"), Color.FromHex("#6B5AA6"), Color.FromHex("#3A2D5C"), Color.FromHex("#2E2158"), 0.0042f);

    Light before;
    bool applied;

    protected override void Awake()
    {
        var settings = RenderWorld.Of(Runtime).Settings;
        before = new Light(settings.SunDirection, settings.SunColor, settings.SkyAmbient, settings.GroundAmbient, settings.FogColor, settings.FogDensity);
        Apply(settings, _night);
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
