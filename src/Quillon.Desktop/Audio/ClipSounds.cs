using Quillon.Engine.Audio;
using Raylib_cs;

namespace Quillon.Desktop.Audio;

/// <summary>One clip on the device: the loaded sound and the aliases that play it, reused when free.</summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    readonly Sound source;
    readonly Stack<Sound> free = new();
    readonly List<Sound> all = [];

    ClipSounds(Sound source) => this.source = source;

    public static ClipSounds Load(AudioClip clip)
    {
        // LoadSoundFromWave copies the samples, so the clip's own array can be lent for the call.
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,   // raylib's frame count
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            return new ClipSounds(Raylib.LoadSoundFromWave(wave));
        }
    }

    public bool TryTake(out Sound sound)
    {
        if (free.TryPop(out sound)) return true;
        // An alias of an invalid sound crashes raylib.
        if (!Raylib.IsSoundValid(source)) return false;
        sound = Raylib.LoadSoundAlias(source);
        all.Add(sound);
        return true;
    }

    public void Give(Sound sound) => free.Push(sound);

    public void Dispose()
    {
        foreach (var alias in all) Raylib.UnloadSoundAlias(alias);
        all.Clear();
        free.Clear();
        if (Raylib.IsSoundValid(source)) Raylib.UnloadSound(source);
    }
}
