/*
 * Decodes a recording's bytes from front to back, throwing an InputRecordingException when they
 * run out or hold an invalid value. Reads after the opening check go through Take, which advances
 * Position. Since this is a struct, pass it by ref so the caller sees that progress.
 */
using System.Buffers.Binary;

namespace Quillon.Engine.Input;

/// <summary>Bounds-checked reads over a recording; every failure says where in which file.</summary>
internal ref struct RecordingReader(byte[] data, string source, int position = 0)
{
    readonly ReadOnlySpan<byte> data = data;

    public int Position { get; private set; } = position;
    public readonly bool AtEnd => Position >= data.Length;

    public readonly InputRecordingException Fail(string why) =>
        new($"The input recording {source} cannot be played: {why} (at byte {Position}).");

    /// <summary>
    /// Checks before advancing, so a truncated read is reported at its first byte. The span is a
    /// view of the data.
    /// </summary>
    ReadOnlySpan<byte> Take(int bytes, string what)
    {
        if (Position + bytes > data.Length) throw Fail($"it ends inside {what} (truncated)");
        var span = data.Slice(Position, bytes);
        Position += bytes;
        return span;
    }

    /// <summary>
    /// Compares from byte 0 whatever Position is, so it belongs before other reads.
    /// </summary>
    public void Expect(ReadOnlySpan<byte> expected, string why)
    {
        if (data.Length < expected.Length || !data[..expected.Length].SequenceEqual(expected)) throw Fail(why);
        Position += expected.Length;
    }

    public byte Byte(string what) => Take(1, what)[0];
    public ushort UInt16(string what) => BinaryPrimitives.ReadUInt16LittleEndian(Take(2, what));
    public int Int32(string what) => BinaryPrimitives.ReadInt32LittleEndian(Take(4, what));
    public float Single(string what) => BinaryPrimitives.ReadSingleLittleEndian(Take(4, what));
    public ReadOnlySpan<byte> Bytes(int count, string what) => Take(count, what);

    public float Finite(string what)
    {
        float v = Single(what);
        // Infinities are refused as well as NaN.
        return float.IsFinite(v) ? v : throw Fail($"{what} is not a number");
    }

    /// <summary>A 7-bit variable-length whole number no larger than <paramref name="max"/>.</summary>
    public int Count(int max, string what)
    {
        // Low seven bits come first, and a set top bit means another byte follows: 0xAC 0x02 gives
        // 44 + (2 << 7) = 300.
        uint v = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            byte b = Byte(what);
            v |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) return v <= (uint)max ? (int)v : throw Fail($"{what} reads {v}, more than {max}");
        }
        throw Fail($"{what} is not a valid number");
    }

    public void Bits(bool[] states, string what)
    {
        var span = Take(RecordingFormat.BitBytes(states.Length), what);
        // Lowest bit first: state 10 is bit 2 of byte 1.
        for (int i = 0; i < states.Length; i++) states[i] = (span[i >> 3] & (1 << (i & 7))) != 0;
    }
}
