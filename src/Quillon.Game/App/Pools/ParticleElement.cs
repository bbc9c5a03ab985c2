using Quillon.Engine.Core;

namespace Quillon.App;

/// <summary>
/// A pooled effect: each time it is enabled it plays its particle system, then looks every tenth
/// of a second whether the system still plays and, once it has stopped, returns itself.
/// </summary>
public sealed class ParticleElement : Component
{
    const float CheckInterval = 0.1f;   // s of game time

    public ParticleSystem? particle;

    // The manager that handed it out; the scene's manager when it was placed by hand.
    internal SimpleParticleManager? manager;
    double nextCheck;
    bool watching;

    protected override void Awake() => particle ??= GetComponentInChildren<ParticleSystem>(includeInactive: true);

    protected override void OnEnable()
    {
        particle?.Play();
        watching = true;
        nextCheck = Time.Time;
    }

    protected override void OnDisable() => watching = false;

    protected override void Update()
    {
        if (!watching || Time.Time < nextCheck) return;
        nextCheck = Time.Time + CheckInterval;
        if (particle is { IsPlaying: true }) return;
        watching = false;
        var owner = manager.Exists() ? manager : SimpleParticleManager.Instance;
        if (owner is not null) owner.Return(this);
        else GameObject.SetActive(false);
    }
}
