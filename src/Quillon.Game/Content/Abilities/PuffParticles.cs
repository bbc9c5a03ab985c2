using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Abilities;

/// <summary>
/// Little boxes that puff out, slow down, shrink and fade: jetpack exhaust, the shield's pop, the
/// rewind streak. The puffs live in world space under a root of their own, so they stay where
/// they were let go while the emitter moves on. A fixed pool, reused oldest first: nothing is
/// allocated once built.
/// </summary>
public sealed class PuffParticles : Component
{
    const int PoolSeed = 0x5EED;   // cosmetic randomness apart from the game's own draws

    public int capacity = 32;
    public float lifetime = 0.45f;                 // s
    public float startSize = 0.16f;                // m
    public float endSize = 0.03f;                  // m
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public float speed = 4f;                       // m/s out along the emitter's down axis
    public float spread = 0.3f;                    // sideways jitter, as a fraction of speed
    public float rate;                             // puffs per second while emitting
    public float drag = 3f;                        // 1/s
    public float lift;                             // m/s^2 upward: hot exhaust rises a little
    public bool emitting;

    struct Puff
    {
        public Vector3 position, velocity;
        public float age, life;
        public bool alive;
    }

    readonly RandomSource random = new(PoolSeed);
    Puff[] puffs = [];
    MeshRenderer[] renderers = [];
    Transform? root;
    float pending;
    int next;

    public int AliveCount
    {
        get
        {
            int n = 0;
            foreach (var p in puffs) if (p.alive) n++;
            return n;
        }
    }

    protected override void Awake()
    {
        root = new GameObject(Runtime, Name + " puffs").Transform;
        puffs = new Puff[capacity];
        renderers = new MeshRenderer[capacity];
        for (int i = 0; i < capacity; i++)
        {
            var go = new GameObject(Runtime, "puff", root);
            var r = go.AddComponent<MeshRenderer>();
            r.Primitive = PrimitiveMesh.Box;
            r.Visible = false;
            renderers[i] = r;
        }
    }

    /// <summary>Lets one puff go, living <paramref name="life"/> seconds (the component's lifetime when not given).</summary>
    public void Emit(Vector3 at, Vector3 velocity, float life = -1f)
    {
        if (puffs.Length == 0) return;
        int slot = next;
        next = (next + 1) % puffs.Length;
        ref var p = ref puffs[slot];
        p = new Puff { position = at, velocity = velocity, life = life > 0f ? life : lifetime, alive = true };
        // Each puff tumbles to its own angle, so a stream of boxes reads as smoke, not as a stack.
        renderers[slot].Transform.Rotation = random.Rotation();
    }

    /// <summary>Puffs flying out in every direction from a sphere of <paramref name="radius"/> metres round a point.</summary>
    public void Burst(int count, Vector3 at, float burstSpeed, float radius = 0f)
    {
        for (int i = 0; i < count; i++)
        {
            var dir = random.OnUnitSphere();
            Emit(at + dir * radius, dir * (burstSpeed * random.Range(0.6f, 1f)));
        }
    }

    /// <summary>
    /// An arc of puffs from <paramref name="from"/> to <paramref name="to"/>, <paramref name="arc"/>
    /// metres high in the middle, all at once, each set off it by up to <paramref name="scatter"/>
    /// metres and drifting as slowly; they go out from the <paramref name="from"/> end, the last
    /// ones <paramref name="sweep"/> seconds later.
    /// </summary>
    public void Streak(Vector3 from, Vector3 to, int count, float sweep, float arc = 0f, float scatter = 0f)
    {
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0f : (float)i / (count - 1);
            var at = Vector3.Lerp(from, to, t) + new Vector3(0f, 4f * arc * t * (1f - t), 0f) + random.InsideUnitSphere() * scatter;
            Emit(at, random.InsideUnitSphere() * scatter, lifetime + sweep * t);
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (emitting && rate > 0f)
        {
            pending += rate * dt;
            var down = -Transform.Up;
            while (pending >= 1f)
            {
                pending -= 1f;
                var jitter = random.InsideUnitSphere() * spread;
                Emit(Transform.Position, (down + jitter) * speed);
            }
        }
        else
        {
            pending = 0f;
        }
        Simulate(dt);
    }

    void Simulate(float dt)
    {
        float slow = 1f / (1f + drag * dt);
        for (int i = 0; i < puffs.Length; i++)
        {
            ref var p = ref puffs[i];
            var r = renderers[i];
            if (!p.alive)
            {
                if (r.Visible) r.Visible = false;
                continue;
            }
            p.age += dt;
            if (p.age >= p.life)
            {
                p.alive = false;
                r.Visible = false;
                continue;
            }
            p.velocity = p.velocity * slow + new Vector3(0f, lift * dt, 0f);
            p.position += p.velocity * dt;
            float k = p.age / p.life;
            float size = startSize + (endSize - startSize) * k;
            var t = r.Transform;
            t.Position = p.position;
            t.LocalScale = new Vector3(size);
            r.Color = Lerp(startColor, endColor, k);
            r.Visible = true;
        }
    }

    static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    protected override void OnDisable()
    {
        for (int i = 0; i < puffs.Length; i++)
        {
            puffs[i].alive = false;
            renderers[i].Visible = false;
        }
        pending = 0f;
    }

    protected override void OnDestroy()
    {
        if (root.Exists()) Destroy(root!.GameObject);
    }
}
