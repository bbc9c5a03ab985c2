/*
 * Wraps one Linux inotify descriptor for tests that need the order of file events. Start opens the
 * descriptor and adds a single watch, Read drains and decodes what the kernel has queued, and
 * Dispose closes the descriptor. Events come out once: a second Read returns only what has
 * happened since the first.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Quillon.Engine.Tests.Storage;

/// <summary>
/// What the kernel saw happen in one folder (Linux inotify): files renamed into it, and the folder
/// itself being opened, which is how a program gets hold of it to flush it.
/// </summary>
sealed partial class FolderWatch : IDisposable
{
    public enum Kind { Opened, MovedIn }

    public readonly record struct Seen(Kind Kind, string Name, bool IsFolder);

    const int NonBlocking = 0x800;        // IN_NONBLOCK
    const uint OpenedMask = 0x20;         // IN_OPEN
    const uint MovedInMask = 0x80;        // IN_MOVED_TO
    const uint IsFolderMask = 0x40000000; // IN_ISDIR
    const int HeaderBytes = 16;           // wd, mask, cookie, len

    readonly int fd;

    FolderWatch(int fd) => this.fd = fd;

    public static FolderWatch Start(string folder)
    {
        // Non-blocking mode is what ends the loop in Read: with nothing queued, read returns -1
        // instead of waiting.
        int fd = InotifyInit(NonBlocking);
        Assert.True(fd >= 0, $"inotify_init1 failed ({Marshal.GetLastPInvokeError()})");
        var watch = new FolderWatch(fd);
        Assert.True(InotifyAddWatch(fd, folder, OpenedMask | MovedInMask) >= 0, $"inotify_add_watch failed ({Marshal.GetLastPInvokeError()})");
        return watch;
    }

    /// <summary>Everything seen since the start, in order.</summary>
    public List<Seen> Read()
    {
        var seen = new List<Seen>();
        // The kernel hands over whole events only and fails if the next one does not fit, so the
        // buffer is far larger than one header and name.
        var buffer = new byte[64 * 1024];
        nint length;
        while ((length = ReadEvents(fd, buffer, buffer.Length)) > 0)
        {
            for (int at = 0; at < length;)
            {
                var span = buffer.AsSpan(at);
                // The header is four 4-byte fields, so the mask starts at byte 4 and the name
                // length at byte 12.
                uint mask = BinaryPrimitives.ReadUInt32LittleEndian(span[4..]);
                int nameBytes = (int)BinaryPrimitives.ReadUInt32LittleEndian(span[12..]);
                // The name is padded with zero bytes, which are trimmed. An event on the folder
                // itself has length 0 and gives an empty name.
                var name = Encoding.UTF8.GetString(span.Slice(HeaderBytes, nameBytes)).TrimEnd('\0');
                var kind = (mask & MovedInMask) != 0 ? Kind.MovedIn : Kind.Opened;
                seen.Add(new Seen(kind, name, (mask & IsFolderMask) != 0));
                // The length includes the padding, so a name field of 16 bytes moves on by 32, to
                // the next header.
                at += HeaderBytes + nameBytes;
            }
        }
        return seen;
    }

    public void Dispose() => CloseFd(fd);

    [DllImport("libc", EntryPoint = "inotify_init1", SetLastError = true)]
    static extern int InotifyInit(int flags);

    [DllImport("libc", EntryPoint = "inotify_add_watch", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern int InotifyAddWatch(int fd, string path, uint mask);

    [DllImport("libc", EntryPoint = "read", SetLastError = true)]
    static extern nint ReadEvents(int fd, byte[] buffer, nint count);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    static extern int CloseFd(int fd);
}
