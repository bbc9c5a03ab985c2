/*
 * Builds the whole file in memory, a fixed 44-byte header and then the samples, writing each
 * number as little-endian explicitly so the bytes do not depend on the machine.
 */
using System.Buffers.Binary;

namespace Quillon.Engine.Audio;

/// <summary>A clip as a RIFF/WAVE file (16-bit PCM), for listening to synthesised clips outside the game.</summary>
public static class WavFile
{
    const int HeaderBytes = 44;

    public static byte[] ToBytes(AudioClip clip)
    {
        var samples = clip.Samples;
        int dataBytes = samples.Length * sizeof(short);
        var bytes = new byte[HeaderBytes + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // Leaves out the first 8 bytes, the tag and this size itself: 1000 samples make 2000 data
        // bytes, so 2036 is written.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        // Size of the format fields from here to the "data" tag.
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);   // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        // Bytes per second; 44100 Hz mono gives 88200, and 2 bytes per frame in the next field.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * clip.Channels * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(clip.Channels * sizeof(short)));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderBytes + i * 2)..], samples[i]);
        return bytes;
    }

    public static void Write(AudioClip clip, string path) => File.WriteAllBytes(path, ToBytes(clip));
}
