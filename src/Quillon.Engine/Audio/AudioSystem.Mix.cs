/*
 * Works out how a voice should sound from its source's settings, the master volume and the current
 * listener; Start sends the result with a new voice, and EndFrame sends it again only when it
 * differs from the last.
 */
using System.Numerics;

namespace Quillon.Engine.Audio;

// Volume and pan of a voice from its source's settings and, for placed sources, the listener.
public sealed partial class AudioSystem
{
    VoiceMix MixOf(Voice v)
    {
        var s = v.source;
        float volume = s.Mute ? 0f : MasterVolume * s.Volume * v.volumeScale;
        float pan = 0f;
        var listener = Listener;
        if (s.SpatialBlend > 0f && listener is not null && listener.IsAlive && s.IsAlive)
        {
            float blend = Math.Clamp(s.SpatialBlend, 0f, 1f);
            var lt = listener.Transform;
            var offset = s.Transform.Position - lt.Position;
            float distance = offset.Length();
            float near = Math.Max(s.MinDistance, 0f), far = Math.Max(s.MaxDistance, near + 1e-3f);
            // With near 1 and far 40, a distance of 20.5 gives gain 0.5.
            float gain = 1f - Math.Clamp((distance - near) / (far - near), 0f, 1f);
            volume *= 1f + (gain - 1f) * blend;
            if (distance > 1e-4f) pan = Vector3.Dot(offset / distance, lt.Right) * blend;
        }
        return new VoiceMix(volume, pan, s.Pitch);
    }
}
