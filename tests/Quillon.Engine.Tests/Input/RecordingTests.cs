/*
 * Checks that recorded input plays back exactly, and that a damaged or unreadable recording is
 * refused when it is opened. The main test drives a scripted player through one host while
 * recording each frame's devices and duration, then feeds the bytes to a second host with the same
 * seed and compares the walker's position frame by frame. The other tests need no host: they send
 * every device field through a recording, go by way of a file on disk, or damage a short recording
 * at known byte offsets. Recordings are read back only after their recorder has been disposed.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Input;
using Quillon.Engine.Tests.Storage;

namespace Quillon.Engine.Tests.Input;

public class RecordingTests
{
    /// <summary>Moves by the stick and keys, jumps by a random amount, and is pushed by swipes.</summary>
    sealed class Walker : Component
    {
        InputActionMap? map;
        Vector3 velocity;

        protected override void Awake()
        {
            var set = InputSystem.Of(Runtime).CreateSet(InputActionSetDefinition.Parse(InputFixture.TestSet));
            map = set["Play"];
            map.Enable();
            // The jump speed is drawn from the runtime's own random source, so a replay can match
            // only if it starts from the recorded seed and its jumps begin in the same order.
            map["Jump"].Started += _ => velocity.Y += Runtime.Random.Range(3f, 6f);
        }

        /// <summary>
        /// Gravity is applied in the fixed step and movement once per frame, so the path also
        /// depends on the frame times being replayed exactly.
        /// </summary>
        protected override void FixedUpdate() => velocity.Y -= 9.81f * Time.DeltaTime;

        protected override void Update()
        {
            var move = map!["Move"].ReadValue();
            var p = Transform.Position + new Vector3(move.X, 0f, move.Y) * 4f * Time.DeltaTime + velocity * Time.DeltaTime;
            foreach (var t in InputSystem.Of(Runtime).Touches)
                if (t.IsMoving) p.X += t.DeltaPosition.X * 0.001f;
            Transform.Position = p with { Y = MathF.Max(0f, p.Y) };
        }
    }

    /// <summary>Ten seconds of a player's input at an uneven frame rate, made up from a seed.</summary>
    static void Script(InputDevices d, Random r, int frame, out float dt)
    {
        // The one random draw per frame sets the duration, from about 16.7 to 36.7 ms; everything
        // below follows from the frame number alone. The cycles differ in length (90, 50, 70, 40
        // and 37 frames), so the inputs keep overlapping in new ways.
        dt = 1f / 60f + (float)r.NextDouble() * 0.02f;
        d.SetKey(Key.W, frame % 90 < 60);
        d.SetKey(Key.D, frame % 50 < 10);
        // Down for two frames in every 70, so the key is pressed afresh at frames 5, 75, 145 and
        // so on.
        d.SetKey(Key.Space, frame % 70 == 5 || frame % 70 == 6);
        d.SetGamepadAxis(GamepadAxis.LeftX, MathF.Sin(frame * 0.05f));
        d.SetMouseButton(MouseButton.Left, frame % 40 < 20);
        // x climbs by 9 a frame from 600 to 924, then jumps back: frame 36 gives 924, frame 37
        // gives 600.
        d.MousePosition = new Vector2(600 + frame % 37 * 9, 300);
        d.MouseWheel = frame % 100 == 0 ? 1f : 0f;
        if (frame % 120 == 7) d.AddTypedCharacter('q');
    }

    static HeadlessHost NewHost(int seed)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = seed, RethrowExceptions = true });
        InputSystem.Of(host.Runtime);
        new GameObject("walker").AddComponent<Walker>();
        return host;
    }

    static Vector3 WalkerPosition(HeadlessHost host) => Component.FindObjectOfType<Walker>()!.Transform.Position;

    [Fact]
    public void ReplayedRun_EndsBitForBitWhereTheRecordedOneDid()
    {
        var stream = new MemoryStream();
        var recorded = new List<Vector3>();
        using (var host = NewHost(seed: 42))
        using (var recorder = new InputRecorder(stream, host.Runtime.Random.Seed, "walk"))
        {
            var r = new Random(7);
            for (int frame = 0; frame < 600; frame++)
            {
                Script(host.Input, r, frame, out float dt);
                // Recorded once the script has set the devices but before the frame runs, because
                // a frame ends by clearing the wheel and the typed characters, which would then be
                // missing from the recording.
                recorder.RecordFrame(host.Input, dt);
                host.Runtime.Frame(dt);
                recorded.Add(WalkerPosition(host));
            }
        }

        // The recorder was disposed at the end of the block above, so the stream is complete;
        // ToArray still works on a closed MemoryStream.
        var replayer = InputReplayer.FromBytes(stream.ToArray());
        Assert.Equal((42, "walk", 600), (replayer.Seed, replayer.StartScene, replayer.FrameCount));
        var replayed = new List<Vector3>();
        // Made only after the recording host is disposed: WalkerPosition searches without naming a
        // runtime, so with two hosts alive it would be unclear whose walker it found.
        using (var host = NewHost(replayer.Seed))
        {
            while (replayer.TryNextFrame(host.Input, out float dt))
            {
                host.Runtime.Frame(dt);
                replayed.Add(WalkerPosition(host));
            }
        }

        Assert.NotEqual(recorded[0], recorded[^1]); // the run did go somewhere
        Assert.Equal(recorded.Count, replayed.Count);
        // Going through all the frames, and not just the last, makes the failure message name the
        // first one where the runs part.
        for (int i = 0; i < recorded.Count; i++)
            Assert.True(Bits(recorded[i]) == Bits(replayed[i]), $"frame {i}: recorded {recorded[i]}, replayed {replayed[i]}");
    }

    /// <summary>
    /// Turns the floats into their raw bits, because == would let 0 and -0 pass as equal and would
    /// call two identical NaNs different.
    /// </summary>
    static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    [Fact]
    public void EveryField_ComesBack_AndFrameEventsDoNotCarryOver()
    {
        var source = new InputDevices();
        source.SetKey(Key.Backquote, true);
        source.SetMouseButton(MouseButton.Middle, true);
        source.PointerInWindow = false;
        source.MousePosition = new Vector2(-0f, 123.456f);
        source.MouseWheel = -2.5f;
        source.GamepadConnected = true;
        source.SetGamepadButton(GamepadButton.DpadRight, true);
        source.SetGamepadAxis(GamepadAxis.RightTrigger, -0.25f);
        source.AddTypedCharacter('é');
        // This code point does not fit in a 16-bit char, so it shows that typed characters are not
        // cut down to one.
        source.AddTypedCharacter(0x1F600);
        source.ScreenSize = new Vector2(1920, 1080);
        var stream = new MemoryStream();
        using (var recorder = new InputRecorder(stream, seed: -5))
        {
            recorder.RecordFrame(source, 0.0125f);
            source.EndFrame(); // as a frame does: wheel and typing are gone, the rest stays
            recorder.RecordFrame(source, 0.02f);
        }

        var replayer = InputReplayer.FromBytes(stream.ToArray());
        var d = new InputDevices();
        Assert.True(replayer.TryNextFrame(d, out float dt));
        Assert.Equal(0.0125f, dt);
        Assert.True(d.IsDown(Key.Backquote) && !d.IsDown(Key.A));
        Assert.True(d.IsDown(MouseButton.Middle) && !d.IsDown(MouseButton.Left));
        Assert.False(d.PointerInWindow);
        // Compared as bits, since -0f equals 0f as a float and a lost sign would go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(d.MousePosition.X));
        Assert.Equal(123.456f, d.MousePosition.Y);
        Assert.Equal(-2.5f, d.MouseWheel);
        Assert.True(d.GamepadConnected && d.IsDown(GamepadButton.DpadRight));
        Assert.Equal(-0.25f, d.Axis(GamepadAxis.RightTrigger));
        Assert.Equal([0xE9, 0x1F600], d.TypedCharacters);
        Assert.Equal(new Vector2(1920, 1080), d.ScreenSize);
        Assert.Equal(-5, replayer.Seed);

        // A fresh set of devices, so the held key and the connected gamepad can only have come
        // from the replayer and not from what the first frame left in d.
        var next = new InputDevices();
        Assert.True(replayer.TryNextFrame(next, out dt));
        Assert.Equal(0.02f, dt);
        Assert.True(next.IsDown(Key.Backquote) && next.GamepadConnected); // state carries over
        Assert.Equal(0f, next.MouseWheel);
        Assert.Empty(next.TypedCharacters);
        Assert.False(replayer.TryNextFrame(next, out _));
    }

    /// <summary>
    /// The key is down on even frames and up on odd ones, so each frame differs from the one before
    /// it. The fixed seed, scene and duration keep the byte layout the same for Damage.
    /// </summary>
    static byte[] ShortRecording(int frames = 3)
    {
        var stream = new MemoryStream();
        var d = new InputDevices();
        using (var recorder = new InputRecorder(stream, 1, "s"))
            for (int i = 0; i < frames; i++)
            {
                d.SetKey(Key.A, i % 2 == 0);
                recorder.RecordFrame(d, 0.016f);
            }
        return stream.ToArray();
    }

    /// <summary>
    /// Each name selects a case in Damage; a name without one throws ArgumentException there, which
    /// fails the test.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "empty", "it is not an input recording" },
        { "garbage", "it is not an input recording" },
        { "newer version", "it is a version 9 recording" },
        { "cut in the header", "truncated" },
        { "cut inside a frame", "it ends inside" },
        { "no end marker", "without its end marker (truncated)" },
        { "bad frame tag", "not a frame tag" },
        { "wrong frame count", "counts 4 frames but it holds 3" },
        { "bytes after the end", "there are bytes after its end marker" },
        { "negative frame time", "is not a duration" },
    };

    static byte[] Damage(string how)
    {
        var ok = ShortRecording();
        // Adds up to 17, so byte 17 is the first frame's tag and bytes 18 to 21 hold its duration.
        int header = 4 + 2 + 2 + 3 + 4 + 1 + 1; // magic, version, counts, seed, scene "s"
        switch (how)
        {
            case "empty": return [];
            case "garbage": return [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11))];
            case "newer version": ok[4] = 9; return ok;
            case "cut in the header": return ok[..8];
            // Leaves the first frame's tag and two of the four bytes of its duration.
            case "cut inside a frame": return ok[..(header + 3)];
            case "no end marker": return ok[..^5];
            case "bad frame tag": ok[header] = 0x99; return ok;
            // The end marker fills the last five bytes, and its frame count starts at the second
            // of them, low byte first: 3 becomes 4 while three frames remain.
            case "wrong frame count": ok[^4] = 4; return ok;
            case "bytes after the end": return [.. ok, 0];
            // 0.016f is 0x3C83126F; with the top byte replaced it reads 0xBF83126F, about -1.024.
            case "negative frame time": ok[header + 4] = 0xBF; return ok; // sign bit of the first dt
            default: throw new ArgumentException(how);
        }
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedRecording_IsRefusedAtOpen_WithTheReason(string how, string reason)
    {
        // The name is only a label for the message; the bytes come from memory and no such file is
        // opened.
        var e = Assert.Throws<InputRecordingException>(() => InputReplayer.FromBytes(Damage(how), "run.qinr"));
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
        Assert.Contains("run.qinr", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void MissingFile_IsARecordingError_NotAnIoCrash()
    {
        var path = Path.Combine(Path.GetTempPath(), $"quillon-missing-{Guid.NewGuid():N}.qinr");
        var e = Assert.Throws<InputRecordingException>(() => InputReplayer.Open(path));
        Assert.Contains("cannot be read", e.Message, StringComparison.Ordinal);
    }

    [LinuxFact]
    public void NamedPipe_IsRefusedAtOpen_LikeAFileThatCannotBeRead()
    {
        using var temp = new TempFolder();
        var pipe = temp.PathOf("run.qinr");
        NamedPipe.Make(pipe);

        // Opening a pipe for reading normally blocks until something opens it for writing, so the
        // attempt goes through the helper and its exception is handed back to be checked here.
        var e = NamedPipe.Read(pipe, () => Record.Exception(() => InputReplayer.Open(pipe)));

        var refusal = Assert.IsType<InputRecordingException>(e);
        Assert.Contains("cannot be read", refusal.Message, StringComparison.Ordinal);
        Assert.Contains("named pipe", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void FileRecording_RoundTripsThroughDisk()
    {
        var path = Path.Combine(Path.GetTempPath(), $"quillon-rec-{Guid.NewGuid():N}.qinr");
        try
        {
            var d = new InputDevices();
            using (var recorder = InputRecorder.Create(path, 3, "lobby"))
            {
                d.SetKey(Key.E, true);
                recorder.RecordFrame(d, 0.5f);
            }
            // The recorder's block has ended, so the file is closed before it is opened again.
            var replayer = InputReplayer.Open(path);
            var into = new InputDevices();
            Assert.True(replayer.TryNextFrame(into, out float dt));
            Assert.True(into.IsDown(Key.E));
            Assert.Equal((0.5f, "lobby"), (dt, replayer.StartScene));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
