/*
 * Checks the two pools, SimpleObjectPool for components and SimpleParticleManager for effects, and
 * the DelayedAction timer. The constructor registers the pool content, and the tests then take
 * copies built from two small templates or from the registered effect templates. A copy goes out
 * through Get and comes back through Return, or by itself once an effect's particles have died.
 * Idle copies are counted under the template's name. xUnit makes a new instance of the class for
 * each test, so the counts start afresh.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Bots;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Testing;

namespace Quillon.Game.Tests.Bots;

public class PoolTests : SceneTest
{
    sealed class Crate : Component;

    /// <summary>
    /// The template and the object it builds are named differently on purpose: a copy called
    /// "Crate" can only have got that name from the template.
    /// </summary>
    static readonly Template _crate = new("Crate", static () =>
    {
        var go = new GameObject("built crate");
        go.AddComponent<Crate>();
        return go;
    });

    /// <summary>
    /// Four particles leave in one burst and each lives 0.3 s with no jitter, so they die together
    /// and the moment the effect goes back can be foretold.
    /// </summary>
    static readonly Template _puff = new("Puff", static () =>
    {
        var go = new GameObject("built puff");
        var system = go.AddComponent(new ParticleSystem { capacity = 4, burstCount = 4, lifetime = 0.3f, lifetimeJitter = 0f });
        go.AddComponent(new ParticleElement { particle = system });
        return go;
    });

    public PoolTests() : base(new RuntimeOptions { Seed = 9, RethrowExceptions = true }) => PoolContent.Register(Runtime);

    [Fact]
    public void TwoGetsWithoutAReturn_MakeTwoCopiesNamedLikeTheTemplate_ThenReturnedCopiesComeBackLastInFirstOut()
    {
        var pool = SimpleObjectPool.Instance!;
        var a = pool.Get<Crate>(_crate, Vector3.One, Quaternion.Identity);
        var b = pool.Get<Crate>(_crate, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(a, b);
        Assert.Equal("Crate", a.Name);
        Assert.Equal("Crate", b.Name);
        pool.Return(a);
        pool.Return(b);
        // The crate returned last comes out first: a went in, then b on top of it, so b is handed
        // out and then a.
        Assert.Same(b, pool.Get<Crate>(_crate, Vector3.Zero, Quaternion.Identity));
        Assert.Same(a, pool.Get<Crate>(_crate, Vector3.Zero, Quaternion.Identity));
        Assert.Equal(2, Component.FindObjectsOfType<Crate>().Length);
    }

    [Fact]
    public void ASecondReturnOfTheSameCopy_IsIgnored_SoItIsNeverHandedOutTwice()
    {
        var pool = SimpleObjectPool.Instance!;
        var a = pool.Get<Crate>(_crate, Vector3.Zero, Quaternion.Identity);
        pool.Return(a);
        pool.Return(a);
        Assert.Equal(1, pool.IdleCount("Crate"));
        var first = pool.Get<Crate>(_crate, Vector3.Zero, Quaternion.Identity);
        var second = pool.Get<Crate>(_crate, Vector3.Zero, Quaternion.Identity);
        Assert.Same(a, first);
        // With a held twice, both gets would hand out the same crate to two users. Held once, the
        // second get finds nothing idle and has to build.
        Assert.NotSame(first, second);
        // A return must be refused for a copy that is idle now, not for one that was ever returned
        // before, or a crate could be reused just once.
        Step("return it again once it is back in use", () => pool.Return(first));
        Assert.Same(first, pool.Get<Crate>(_crate, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void AnEffectReturnedTwice_IsKeptOnce()
    {
        var particles = SimpleParticleManager.Instance!;
        var fx = particles.Get(_puff);
        // The particles are still alive here, so the effect's own return at their end must not add
        // a second entry either.
        Step("return it before it has died out", () => particles.Return(fx));
        Step("and again", () => particles.Return(fx));
        Assert.Equal(1, particles.IdleCount("Puff"));
        var first = particles.Get(_puff);
        var second = particles.Get(_puff);
        Assert.Same(fx, first);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Get_PlacesTheCopy_AndLeavesItsActiveStateToTheCaller()
    {
        var pool = SimpleObjectPool.Instance!;
        var a = pool.Get<Crate>(_crate, Vector3.Zero, Quaternion.Identity);
        // The caller switches the crate off. Neither Return nor Get may touch that, so it is still
        // off after both.
        a.GameObject.SetActive(false);
        pool.Return(a);
        Assert.False(a.GameObject.ActiveSelf);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var again = pool.Get<Crate>(_crate, new Vector3(1, 2, 3), rotation);
        Assert.False(again.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), again.Transform.Position);
        // The dot product of two unit quaternions is 1 when they are equal; the small margin
        // allows for rounding.
        Assert.True(Quaternion.Dot(rotation, again.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void ACopyDestroyedWhileIdle_IsDroppedInsteadOfHandedOutDead()
    {
        var pool = SimpleObjectPool.Instance!;
        var a = pool.Get<Crate>(_crate, Vector3.Zero, Quaternion.Identity);
        pool.Return(a);
        // The pool still holds its reference to the crate at this point, so the next Get has to
        // notice that the object is dead and build another.
        Component.DestroyImmediate(a.GameObject);
        var fresh = pool.Get<Crate>(_crate, Vector3.Zero, Quaternion.Identity);
        Assert.True(fresh.Exists());
    }

    [Fact]
    public void ThePools_AreMadeFromTheirTemplates_OnFirstUse_AndTheEffectsAreTheirs()
    {
        var particles = SimpleParticleManager.Instance!;
        Assert.Same(particles, SimpleParticleManager.Instance);
        Assert.NotNull(SimpleObjectPool.Instance);
        Assert.Equal(EffectTemplates.Blood, particles.bloodFX!.Name);
        Assert.Equal(EffectTemplates.Spark, particles.sparkFX!.Name);
        Assert.Equal(EffectTemplates.Pickup, particles.pickupFX!.Name);
        Assert.Equal(EffectTemplates.Dust, particles.dustFX!.Name);
    }

    [Fact]
    public void AnEffect_PlaysWhenTaken_ReturnsItselfInactiveWhenItsParticlesDie_AndIsReusedByTheNextGet()
    {
        var particles = SimpleParticleManager.Instance!;
        var fx = particles.Get(_puff);
        Assert.True(fx.GameObject.ActiveSelf);
        Assert.True(fx.particle!.IsPlaying);
        // The whole burst is out as soon as Get returns, before a frame has run.
        Assert.Equal(4, fx.particle.AliveCount);
        // 0.2 s is short of the 0.3 s lifetime, so the effect must still be active.
        Seconds(0.2f);
        Check("still playing", () => fx.GameObject.ActiveSelf);
        Until("it has gone back", () => !fx.GameObject.ActiveSelf, 30);
        Assert.Equal(1, particles.IdleCount("Puff"));
        // More frames pass while it is idle, to show that a returned effect does not switch itself
        // on again.
        Frames(10);
        Assert.False(fx.GameObject.ActiveSelf);
        var again = particles.Get(_puff);
        Assert.Same(fx, again);
        Assert.True(again.particle!.IsPlaying);
    }

    [Theory]
    [InlineData(EffectTemplates.Blood)]
    [InlineData(EffectTemplates.Spark)]
    [InlineData(EffectTemplates.Pickup)]
    [InlineData(EffectTemplates.Dust)]
    public void EveryHitEffect_PlaysOnceAndComesBackWithinASecondAndAHalf(string address)
    {
        var fx = SimpleParticleManager.Instance!.Get(Runtime.Assets.Load<Template>(address)!);
        Assert.True(fx.particle!.AliveCount > 0);
        // Ninety frames at 60 a second are the second and a half of the name.
        Until("back in the pool", () => !fx.GameObject.ActiveSelf, 90);
    }

    [Fact]
    public void DelayedAction_RunsAfterItsDelayInGameTime_AndNotAtAllOnceDeactivated()
    {
        var holder = new GameObject("delays").AddComponent<DelayedAction>();
        int ran = 0, dropped = 0;
        holder.Enqueue(0.5f, () => ran++);
        // A claimed time scale of 0 stops game time. The second that follows is twice the delay,
        // so an action timed by the real clock would have run.
        var freeze = Runtime.Time.Claim("test", 0f);
        Seconds(1f);
        Check("frozen time holds it", () => ran, 0);
        freeze.Release();
        Seconds(0.6f);
        Assert.Equal(1, ran);
        holder.Enqueue(0.5f, () => dropped++);
        holder.GameObject.SetActive(false);
        // Switched on again before the wait, so a count of 0 means that the action was dropped and
        // not merely held by an inactive object.
        holder.GameObject.SetActive(true);
        Seconds(1f);
        Assert.Equal(0, dropped);
    }
}
