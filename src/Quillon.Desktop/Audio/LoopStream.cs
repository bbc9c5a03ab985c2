using Quillon.Engine.Audio;
using Raylib_cs;

namespace Quillon.Desktop.Audio;

/// <summary>A looping voice: an audio stream fed from the clip, wrapping round at its end.</summary>
internal sealed unsafe class LoopStream : IDisposable
{
    readonly AudioClip clip;
    readonly short[] chunk;
    AudioStream stream;
    int cursor;   // next frame of the clip to send

    LoopStream(AudioClip clip, AudioStream stream)
    {
        this.clip = clip;
        this.stream = stream;
        chunk = new short[RaylibAudioBackend.StreamBufferFrames * clip.Channels];
    }

    public static LoopStream? Open(AudioClip clip)
    {
        var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        if (!Raylib.IsAudioStreamValid(stream)) return null;
        var loop = new LoopStream(clip, stream);
        loop.Refill();
        return loop;
    }

    public void Play() => Raylib.PlayAudioStream(stream);

    public void SetPaused(bool hold)
    {
        if (hold) Raylib.PauseAudioStream(stream);
        else Raylib.ResumeAudioStream(stream);
    }

    public void Apply(VoiceMix mix)
    {
        Raylib.SetAudioStreamVolume(stream, mix.Volume);
        Raylib.SetAudioStreamPitch(stream, mix.Pitch);
        Raylib.SetAudioStreamPan(stream, RaylibAudioBackend.ToRaylibPan(mix.Pan));
    }

    /// <summary>Fills whichever halves of the double buffer the device has played.</summary>
    public void Refill()
    {
        // At most both halves: a refused update must not spin here.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            FillChunk();
            fixed (short* p = chunk) Raylib.UpdateAudioStream(stream, p, RaylibAudioBackend.StreamBufferFrames);
        }
    }

    void FillChunk()
    {
        var samples = clip.Samples;
        int channels = clip.Channels, frames = clip.FrameCount;
        var into = chunk.AsSpan();
        while (into.Length > 0)
        {
            int n = Math.Min(into.Length / channels, frames - cursor);
            samples.Slice(cursor * channels, n * channels).CopyTo(into);
            into = into[(n * channels)..];
            cursor = (cursor + n) % frames;
        }
    }

    public void Dispose()
    {
        if (!Raylib.IsAudioStreamValid(stream)) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        stream = default;
    }
}
