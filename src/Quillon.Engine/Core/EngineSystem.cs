namespace Quillon.Engine.Core;

/// <summary>
/// A per-runtime service stepped by the frame loop (physics, rendering lists, input actions, audio).
/// Systems run in the order they were added.
/// </summary>
public abstract class EngineSystem : IDisposable
{
    public Runtime Runtime { get; internal set; } = null!;

    /// <summary>After the host has written this frame's device input, before any component runs.</summary>
    public virtual void BeginFrame() { }

    /// <summary>Once per fixed step, after the components' FixedUpdate.</summary>
    public virtual void FixedStep(float deltaTime) { }

    /// <summary>After the end-of-frame routines, before deferred destruction.</summary>
    public virtual void EndFrame() { }

    public virtual void Dispose() { }
}
