using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.App;

/// <summary>
/// A small particle system of tumbling little shapes: <see cref="Play"/> lets a burst go and, for
/// <see cref="duration"/> seconds, a stream at <see cref="rate"/>; each particle flies out, slows,
/// falls or rises, shrinks and fades. Particles live in the system's own space, so an effect placed
/// right after it starts plays where it was put. A fixed set of renderers made on creation is
/// reused oldest first: playing allocates nothing.
/// </summary>
public sealed class ParticleSystem : Component
{
    const int CosmeticSeed = 0x5EED;   // apart from the game's own random draws

    public int capacity = 24;
    public int burstCount = 12;
    public float duration;                         // s of streaming after the burst
    public float rate;                             // particles per second while streaming
    public float lifetime = 0.6f;                  // s
    public float lifetimeJitter = 0.25f;           // fraction of the lifetime taken off at random
    public float startSize = 0.18f;                // m
    public float endSize = 0.04f;                  // m
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public float speed = 3f;                       // m/s
    public float speedJitter = 0.4f;               // fraction of the speed taken off at random
    public Vector3 direction = Vector3.UnitY;      // local
    public float spread = 0.6f;                    // 0: along the direction, 1: anywhere round it
    public float radius;                           // m: particles start inside this sphere
    public float gravity;                          // m/s^2 downward; negative rises
    public float drag = 2f;                        // 1/s
    public PrimitiveMesh shape = PrimitiveMesh.Box;

    struct Particle
    {
        public Vector3 position, velocity;
        public float age, life;
        public bool alive;
    }

    readonly RandomSource random = new(CosmeticSeed);
    Particle[] particles = [];
    MeshRenderer[] renderers = [];
    float streamLeft;
    float pending;
    int next;
    int aliveCount;
    bool built;

    /// <summary>Still streaming, or some particle still alive.</summary>
    public bool IsPlaying => streamLeft > 0f || aliveCount > 0;

    public int AliveCount => aliveCount;

    protected override void Awake() => Build();

    // Also run by a first Play that comes before this component woke (an effect enabling it first).
    void Build()
    {
        if (built) return;
        built = true;
        var holder = new GameObject(Runtime, "Particles", Transform).Transform;
        particles = new Particle[capacity];
        renderers = new MeshRenderer[capacity];
        for (int i = 0; i < capacity; i++)
        {
            var r = new GameObject(Runtime, "particle", holder).AddComponent<MeshRenderer>();
            r.Primitive = shape;
            r.CastShadow = false;
            r.Visible = false;
            renderers[i] = r;
        }
    }

    public void Play()
    {
        Build();
        Clear();
        for (int i = 0; i < burstCount; i++) Emit();
        streamLeft = duration;
    }

    /// <summary>Stops streaming; particles already out live on.</summary>
    public void Stop() => streamLeft = 0f;

    public void Clear()
    {
        for (int i = 0; i < particles.Length; i++)
        {
            particles[i].alive = false;
            renderers[i].Visible = false;
        }
        aliveCount = 0;
        streamLeft = 0f;
        pending = 0f;
    }

    void Emit()
    {
        if (particles.Length == 0) return;
        int slot = next;
        next = (next + 1) % particles.Length;
        ref var p = ref particles[slot];
        if (!p.alive) aliveCount++;
        var dir = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitY;
        var way = Vector3.Normalize(dir * (1f - spread) + random.OnUnitSphere() * spread + dir * 1e-3f);
        p = new Particle
        {
            position = random.InsideUnitSphere() * radius,
            velocity = way * (speed * (1f - speedJitter * random.Value)),
            life = lifetime * (1f - lifetimeJitter * random.Value),
            alive = true,
        };
        renderers[slot].Transform.LocalRotation = random.Rotation();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (streamLeft > 0f)
        {
            streamLeft -= dt;
            pending += rate * dt;
            while (pending >= 1f)
            {
                pending -= 1f;
                Emit();
            }
        }
        if (aliveCount > 0) Simulate(dt);
    }

    void Simulate(float dt)
    {
        float slow = 1f / (1f + drag * dt);
        var fall = new Vector3(0f, -gravity * dt, 0f);
        for (int i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (!p.alive) continue;
            var r = renderers[i];
            p.age += dt;
            if (p.age >= p.life)
            {
                p.alive = false;
                aliveCount--;
                r.Visible = false;
                continue;
            }
            p.velocity = p.velocity * slow + fall;
            p.position += p.velocity * dt;
            float k = p.age / p.life;
            var t = r.Transform;
            t.LocalPosition = p.position;
            t.LocalScale = new Vector3(startSize + (endSize - startSize) * k);
            r.Color = Lerp(startColor, endColor, k);
            r.Visible = true;
        }
    }

    static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    protected override void OnDisable() => Clear();
}
