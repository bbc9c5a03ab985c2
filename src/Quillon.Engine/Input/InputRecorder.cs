/*
 * Writes a recording as a header, one entry per frame and an end marker. Each frame is compared
 * with the one before, and only the parts that changed are stored, with a mask byte saying which.
 * WriteHeader runs in the constructor, RecordFrame appends, and Dispose closes the recording with
 * the frame count. All three build their bytes in one reused buffer through the small write
 * helpers and hand it to the stream in a single write. InputReplayer reads the same fields in the
 * same order, so both must change together.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quillon.Engine.Input;

/// <summary>
/// Writes each frame's device state and real frame time to a recording (format in RECORDING.md).
/// Call <see cref="RecordFrame"/> once per frame after the host wrote the devices and before the
/// frame runs, with the delta time the frame will be given; dispose to write the end marker.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    // Written out this often so a crash loses at most about a second of input.
    const int FlushEveryFrames = 60;

    readonly Stream stream;
    readonly bool ownsStream;
    readonly RecordedState previous = RecordedState.ForThisBuild();
    readonly RecordedState current = RecordedState.ForThisBuild();
    byte[] buffer = new byte[256];
    int length;
    bool finished;

    public InputRecorder(Stream stream, int seed, string? startScene = null, bool ownsStream = false)
    {
        this.stream = stream;
        this.ownsStream = ownsStream;
        WriteHeader(seed, startScene ?? "");
    }

    public static InputRecorder Create(string path, int seed, string? startScene = null) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), seed, startScene, ownsStream: true);

    public int FrameCount { get; private set; }

    public void RecordFrame(InputDevices devices, float deltaTime)
    {
        ObjectDisposedException.ThrowIf(finished, this);
        current.CopyFrom(devices);
        // The first frame stores every lasting field, so a replay does not depend on what its
        // state held before.
        bool first = FrameCount == 0;
        length = 0;
        Byte(RecordingFormat.FrameTag);
        Single(deltaTime);
        int maskAt = length;
        Byte(0);
        byte mask = 0;
        if (first || !current.keys.AsSpan().SequenceEqual(previous.keys))
        {
            mask |= RecordingFormat.KeysField;
            Bits(current.keys);
        }
        if (first || !current.mouse.AsSpan().SequenceEqual(previous.mouse) || current.pointerInWindow != previous.pointerInWindow)
        {
            mask |= RecordingFormat.MouseButtonsField;
            int bits = 0;
            // Button i takes bit i: buttons 0 and 2 held give 5, before the pointer flag is added.
            for (int i = 0; i < current.mouse.Length; i++) if (current.mouse[i]) bits |= 1 << i;
            if (current.pointerInWindow) bits |= RecordingFormat.PointerInWindowBit;
            Byte((byte)bits);
        }
        if (first || !RecordedState.Same(current.mousePosition, previous.mousePosition))
        {
            mask |= RecordingFormat.MousePositionField;
            Single(current.mousePosition.X);
            Single(current.mousePosition.Y);
        }
        // The wheel is a per-frame amount, so it is compared with zero and not with the previous
        // frame. The replayer reads a missing wheel field as 0.
        if (!RecordedState.Same(current.wheel, 0f))
        {
            mask |= RecordingFormat.WheelField;
            Single(current.wheel);
        }
        if (first || !current.pad.AsSpan().SequenceEqual(previous.pad) || current.gamepadConnected != previous.gamepadConnected)
        {
            mask |= RecordingFormat.GamepadField;
            Byte(current.gamepadConnected ? (byte)1 : (byte)0);
            Bits(current.pad);
        }
        if (first || !RecordedState.Same(current.axes, previous.axes))
        {
            mask |= RecordingFormat.AxesField;
            foreach (float a in current.axes) Single(a);
        }
        if (current.typed.Count > 0)
        {
            mask |= RecordingFormat.TypedField;
            VarInt((uint)current.typed.Count);
            foreach (int c in current.typed) VarInt((uint)c);
        }
        if (first || !RecordedState.Same(current.screenSize, previous.screenSize))
        {
            mask |= RecordingFormat.ScreenField;
            Single(current.screenSize.X);
            Single(current.screenSize.Y);
        }
        // The mask is complete only now. It is stored by index, because Room may have replaced the
        // array since the byte was reserved.
        buffer[maskAt] = mask;
        stream.Write(buffer, 0, length);
        previous.CopyFromState(current);
        FrameCount++;
        if (FrameCount % FlushEveryFrames == 0) stream.Flush();
    }

    void WriteHeader(int seed, string startScene)
    {
        var scene = Encoding.UTF8.GetBytes(startScene);
        if (scene.Length > RecordingFormat.MaxSceneNameBytes) throw new ArgumentException("The start scene name is too long.", nameof(startScene));
        length = 0;
        foreach (byte b in RecordingFormat.Magic) Byte(b);
        UInt16(RecordingFormat.Version);
        // These counts tell the replayer how many states each frame's fields hold.
        UInt16((ushort)Key.Count);
        Byte(RecordingFormat.MouseButtons);
        Byte((byte)GamepadButton.Count);
        Byte((byte)GamepadAxis.Count);
        Int32(seed);
        VarInt((uint)scene.Length);
        foreach (byte b in scene) Byte(b);
        stream.Write(buffer, 0, length);
    }

    public void Dispose()
    {
        if (finished) return;
        finished = true;
        length = 0;
        Byte(RecordingFormat.EndTag);
        // The replayer checks this count against the frames it finds.
        Int32(FrameCount);
        stream.Write(buffer, 0, length);
        stream.Flush();
        if (ownsStream) stream.Dispose();
    }

    /// <summary>
    /// Reserves the next bytes and advances length. Fill the span before the next call: growing the
    /// buffer moves it to a new array and leaves an older span on the old one.
    /// </summary>
    Span<byte> Room(int bytes)
    {
        if (length + bytes > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + bytes));
        var span = buffer.AsSpan(length, bytes);
        length += bytes;
        return span;
    }

    void Byte(byte b) => Room(1)[0] = b;
    void UInt16(ushort v) => BinaryPrimitives.WriteUInt16LittleEndian(Room(2), v);
    void Int32(int v) => BinaryPrimitives.WriteInt32LittleEndian(Room(4), v);
    void Single(float v) => BinaryPrimitives.WriteSingleLittleEndian(Room(4), v);

    /// <summary>
    /// Stores seven bits per byte, lowest first, with the top bit set while more follow: 300
    /// becomes AC 02 in hex.
    /// </summary>
    void VarInt(uint v)
    {
        while (v >= 0x80)
        {
            Byte((byte)(v | 0x80));
            v >>= 7;
        }
        Byte((byte)v);
    }

    void Bits(bool[] states)
    {
        var span = Room(RecordingFormat.BitBytes(states.Length));
        // The reused buffer still holds earlier bytes, and the loop only sets bits.
        span.Clear();
        // State 10 lands in byte 1 as bit 2, value 4.
        for (int i = 0; i < states.Length; i++)
            if (states[i]) span[i >> 3] |= (byte)(1 << (i & 7));
    }
}
