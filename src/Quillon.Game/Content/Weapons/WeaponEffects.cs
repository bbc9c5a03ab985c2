using Quillon.App;
using Quillon.Content.Bots;
using Quillon.Engine.Assets;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.World.Core;

namespace Quillon.Content.Weapons;

/// <summary>
/// The pooled looks of firing: the tracer line and the blast (an orange ball of flecks with its
/// boom), in the asset catalog beside the shared hit effects (sparks) they go with.
/// </summary>
public static class WeaponEffects
{
    public const string Tracer = "FX/Tracer";
    public const string Explosion = "FX/Explosion";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        PoolContent.Register(runtime);
        var assets = runtime.Assets;
        if (assets.Contains(Tracer)) return;
        assets.Register(new Template(Tracer, static () =>
        {
            var go = new GameObject(Tracer);
            go.AddComponent(new LineRenderer());
            go.AddComponent(new AutoLineRenderer());
            return go;
        }));
        assets.Register(new Template(Explosion, static () =>
        {
            var go = new GameObject(Explosion);
            var system = go.AddComponent(new ParticleSystem
            {
                capacity = 40, burstCount = 36, lifetime = 0.9f, startSize = 0.6f, endSize = 0.15f,
                startColor = Color.FromHex("#FFF4A8"), endColor = Color.FromHex("#FF4A1C") with { A = 0f },
                speed = 9f, spread = 1f, radius = 0.4f, gravity = -1.5f, drag = 4f, shape = PrimitiveMesh.Sphere,
            });
            go.AddComponent(new AudioSource { Clip = WeaponSounds.ExplosionBoom, PlayOnEnable = true, SpatialBlend = 1f, MaxDistance = 80f });
            go.AddComponent(new ParticleElement { particle = system });
            return go;
        }));
    }
}
