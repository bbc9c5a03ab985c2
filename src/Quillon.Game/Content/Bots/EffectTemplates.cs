using System.Numerics;
using Quillon.App;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Bots;

/// <summary>
/// The four pooled hit effects: blood (red drops that fall), sparks (quick hot flecks), a pickup
/// (golden glints rising) and dust (pale puffs that swell and fade). Each plays once and returns
/// itself to the particle manager.
/// </summary>
public static class EffectTemplates
{
    public const string Blood = "FX/Blood";
    public const string Spark = "FX/Spark";
    public const string Pickup = "FX/Pickup";
    public const string Dust = "FX/Dust";

    public static IEnumerable<Template> All()
    {
        yield return new Template(Blood, () => Effect(Blood, new ParticleSystem
        {
            capacity = 18, burstCount = 16, lifetime = 0.7f, startSize = 0.15f, endSize = 0.05f,
            startColor = Color.FromHex("#D7263D"), endColor = Color.FromHex("#7A0F1E") with { A = 0.6f },
            speed = 4.2f, spread = 0.7f, gravity = 12f, drag = 1.5f,
        }));
        yield return new Template(Spark, () => Effect(Spark, new ParticleSystem
        {
            capacity = 20, burstCount = 18, lifetime = 0.35f, startSize = 0.09f, endSize = 0.02f,
            startColor = Color.FromHex("#FFF4A8"), endColor = Color.FromHex("#FF8A1C") with { A = 0f },
            speed = 7f, spread = 0.9f, gravity = 9f, drag = 3f,
        }));
        yield return new Template(Pickup, () => Effect(Pickup, new ParticleSystem
        {
            capacity = 24, burstCount = 20, lifetime = 0.8f, startSize = 0.16f, endSize = 0.02f,
            startColor = Color.White, endColor = Color.FromHex("#FFD64F") with { A = 0f },
            speed = 3f, spread = 0.5f, radius = 0.3f, gravity = -2f, drag = 2.5f,
        }));
        yield return new Template(Dust, () => Effect(Dust, new ParticleSystem
        {
            capacity = 14, burstCount = 12, lifetime = 0.9f, startSize = 0.2f, endSize = 0.45f,
            startColor = Color.FromHex("#EDE3D1") with { A = 0.85f }, endColor = Color.FromHex("#EDE3D1") with { A = 0f },
            speed = 1.8f, spread = 0.95f, radius = 0.2f, gravity = -0.4f, drag = 3f, shape = PrimitiveMesh.Sphere,
            direction = Vector3.UnitY,
        }));
    }

    // The system goes on before the element, so a new copy is ready to play when it enables.
    static GameObject Effect(string name, ParticleSystem system)
    {
        var go = new GameObject(name);
        go.AddComponent(system);
        go.AddComponent(new ParticleElement { particle = system });
        return go;
    }
}
