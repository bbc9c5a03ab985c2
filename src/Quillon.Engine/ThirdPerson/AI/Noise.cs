using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.ThirdPerson.AI;

/// <summary>
/// Something loud enough for the computer's characters to notice: a shot, a blast. It carries
/// <see cref="Radius"/> metres from where it was made; <see cref="Source"/> made it (a character
/// never startles at its own noise).
/// </summary>
public readonly record struct Noise(Vector3 Position, float Radius, Transform? Source)
{
    public const float ShotRadius = 40f;    // m a gunshot carries
    public const float BlastRadius = 60f;   // m an explosion carries
}

/// <summary>What hears noises: a position and what it does with one that reaches it.</summary>
public interface INoiseListener
{
    Vector3 ListeningPosition { get; }
    void Hear(in Noise noise);
}

/// <summary>
/// Carries each noise, as it is made, to every listener within its radius. Listeners join while
/// they are enabled; one may leave while a noise is being handed round.
/// </summary>
public sealed class NoiseBoard : EngineSystem
{
    readonly List<INoiseListener> listeners = [];

    public static NoiseBoard Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.GetOrAddSystem<NoiseBoard>();
    }

    public int ListenerCount => listeners.Count;

    public void Add(INoiseListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void Remove(INoiseListener listener) => listeners.Remove(listener);

    public void Raise(in Noise noise)
    {
        float reach = noise.Radius * noise.Radius;
        for (int i = listeners.Count - 1; i >= 0; i--)
        {
            if (i >= listeners.Count) continue;
            var listener = listeners[i];
            if (Vector3.DistanceSquared(listener.ListeningPosition, noise.Position) <= reach) listener.Hear(noise);
        }
    }
}
