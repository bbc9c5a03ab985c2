/*
 * Decodes a recorded byte stream into per-frame device state, in two passes over the same bytes.
 * The constructor reads the header, then has Validate decode each frame into a scratch state to
 * count the frames and reject bad data. TryNextFrame later decodes one frame per call through the
 * same ReadFrame, so both passes apply identical checks. Frames are deltas: the state object
 * carries unmentioned fields from one frame to the next, which is why frames must be read in order
 * and cannot be seeked into.
 */
using System.Text;
using Quillon.Engine.Storage;

namespace Quillon.Engine.Input;

/// <summary>
/// Plays an input recording back: each <see cref="TryNextFrame"/> writes one recorded frame's device
/// state into the devices and gives the frame time to run it with. The whole file is checked when it
/// is opened, so a bad file fails there with an <see cref="InputRecordingException"/> and playback
/// itself cannot fail. A run replayed from the same start (seed, scene, data folder) unfolds exactly
/// as the recorded one did.
/// </summary>
public sealed class InputReplayer
{
    readonly byte[] data;
    readonly string source;
    readonly int framesStart;
    /// <summary>
    /// Running device state that ReadFrame patches in place; it holds the fields that a frame
    /// leaves out.
    /// </summary>
    readonly RecordedState state;
    int position;

    InputReplayer(byte[] data, string source)
    {
        this.data = data;
        this.source = source;
        var reader = new RecordingReader(data, source);
        reader.Expect(RecordingFormat.Magic, "it is not an input recording");
        int version = reader.UInt16("the version");
        if (version != RecordingFormat.Version)
            throw reader.Fail($"it is a version {version} recording; this build plays version {RecordingFormat.Version}");
        int keys = reader.UInt16("the key count"), mouse = reader.Byte("the mouse button count");
        int pad = reader.Byte("the gamepad button count"), axes = reader.Byte("the gamepad axis count");
        Seed = reader.Int32("the seed");
        int sceneBytes = reader.Count(RecordingFormat.MaxSceneNameBytes, "the start scene");
        StartScene = Encoding.UTF8.GetString(reader.Bytes(sceneBytes, "the start scene"));
        // Taken before validation, because this is the offset of the first frame's tag, where
        // playback starts.
        framesStart = reader.Position;
        state = new RecordedState(keys, mouse, pad, axes);
        // Validation gets its own state object. Sharing the playback one would leave the last
        // frame's held keys and axes in it before the first frame is played.
        FrameCount = Validate(reader, new RecordedState(keys, mouse, pad, axes));
        position = framesStart;
    }

    public static InputReplayer Open(string path)
    {
        byte[] bytes;
        try
        {
            RegularFile.ThrowIfOther(path);
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputRecordingException($"The input recording {path} cannot be read: {e.Message}", e);
        }
        return new InputReplayer(bytes, path);
    }

    /// <summary>
    /// The array is kept, not copied, so the caller must not change it afterwards: playback relies
    /// on the checks made here.
    /// </summary>
    public static InputReplayer FromBytes(byte[] data, string name = "in memory") => new(data, name);

    public int Seed { get; }
    public string StartScene { get; }
    public int FrameCount { get; }
    public int FramesPlayed { get; private set; }
    public bool IsFinished => FramesPlayed >= FrameCount;

    /// <summary>Writes the next frame into the devices; false (devices untouched) once every frame was played.</summary>
    public bool TryNextFrame(InputDevices devices, out float deltaTime)
    {
        deltaTime = 0f;
        if (IsFinished) return false;
        var reader = new RecordingReader(data, source, position);
        // Steps over the tag byte, which Validate already found to be a frame tag.
        reader.Byte("a frame");
        deltaTime = ReadFrame(ref reader, state);
        position = reader.Position;
        state.WriteTo(devices);
        FramesPlayed++;
        return true;
    }

    /// <summary>Starts over from the first frame.</summary>
    public void Rewind()
    {
        position = framesStart;
        FramesPlayed = 0;
    }

    /// <summary>
    /// Walks tags until the end marker, whose count must match and be the last data. After three
    /// frames, a marker counting 3 returns 3, while one counting 4 throws.
    /// </summary>
    static int Validate(RecordingReader reader, RecordedState scratch)
    {
        int frames = 0;
        while (true)
        {
            if (reader.AtEnd) throw reader.Fail($"it ends after {frames} frames without its end marker (truncated)");
            byte tag = reader.Byte("a frame");
            if (tag == RecordingFormat.EndTag)
            {
                int count = reader.Int32("the frame count");
                if (count != frames) throw reader.Fail($"its end marker counts {count} frames but it holds {frames}");
                if (!reader.AtEnd) throw reader.Fail("there are bytes after its end marker");
                return frames;
            }
            if (tag != RecordingFormat.FrameTag) throw reader.Fail($"frame {frames + 1} starts with 0x{tag:X2}, not a frame tag");
            ReadFrame(ref reader, scratch);
            frames++;
        }
    }

    /// <summary>
    /// The mask tells which fields follow, and they are read in a fixed order that the writer must
    /// share. With a mask of 0 the held keys, pointer and axes stay as they were, but the wheel
    /// becomes 0 and the typed characters are emptied, since those belong to a single frame.
    /// </summary>
    static float ReadFrame(ref RecordingReader r, RecordedState s)
    {
        float dt = r.Single("the frame time");
        // Zero is a valid frame time; NaN, infinities and negatives are refused.
        if (!float.IsFinite(dt) || dt < 0f) throw r.Fail($"a frame time of {dt} is not a duration");
        byte mask = r.Byte("the field mask");
        if ((mask & RecordingFormat.KeysField) != 0) r.Bits(s.keys, "the keys");
        if ((mask & RecordingFormat.MouseButtonsField) != 0)
        {
            int bits = r.Byte("the mouse buttons");
            // Bit i is button i, so low bits 101 mean left and middle are down. The pointer flag
            // shares this byte.
            for (int i = 0; i < s.mouse.Length; i++) s.mouse[i] = (bits & (1 << i)) != 0;
            s.pointerInWindow = (bits & RecordingFormat.PointerInWindowBit) != 0;
        }
        if ((mask & RecordingFormat.MousePositionField) != 0) s.mousePosition = new(r.Finite("the mouse position"), r.Finite("the mouse position"));
        s.wheel = (mask & RecordingFormat.WheelField) != 0 ? r.Finite("the wheel") : 0f;
        if ((mask & RecordingFormat.GamepadField) != 0)
        {
            s.gamepadConnected = r.Byte("the gamepad") != 0;
            r.Bits(s.pad, "the gamepad buttons");
        }
        if ((mask & RecordingFormat.AxesField) != 0)
            for (int i = 0; i < s.axes.Length; i++)
            {
                float a = r.Finite("a gamepad axis");
                // The same range that InputDevices.SetGamepadAxis clamps to.
                if (a is < -1f or > 1f) throw r.Fail($"a gamepad axis reads {a}, outside -1..1");
                s.axes[i] = a;
            }
        s.typed.Clear();
        if ((mask & RecordingFormat.TypedField) != 0)
        {
            int count = r.Count(RecordingFormat.MaxTypedPerFrame, "the typed characters");
            for (int i = 0; i < count; i++)
            {
                // 0x10FFFF is the highest Unicode code point.
                int c = r.Count(0x10FFFF, "a typed character");
                s.typed.Add(c);
            }
        }
        if ((mask & RecordingFormat.ScreenField) != 0)
        {
            s.screenSize = new(r.Finite("the screen size"), r.Finite("the screen size"));
            if (s.screenSize.X < 0f || s.screenSize.Y < 0f) throw r.Fail("the screen size is negative");
        }
        return dt;
    }
}
