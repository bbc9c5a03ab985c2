using System.Runtime.InteropServices;

namespace Quillon.Engine.Storage;

/// <summary>
/// The two questions about files that .NET has no call for, asked of the C library on Linux: what
/// kind of file a path names, and flushing a folder's entries to the disk. Elsewhere, and where
/// the C library lacks the call, the answers are "unknown" and "not done", and callers go on as
/// before. Only fixed-layout structures and flags that are the same on every Linux architecture
/// .NET runs on are used.
/// </summary>
static partial class LinuxFileSystem
{
    const string CLibrary = "libc";
    const int CurrentFolder = -100;            // AT_FDCWD
    const uint TypeWanted = 0x0001;            // STATX_TYPE
    const int ReadOnlyCloseOnExec = 0x80000;   // O_RDONLY | O_CLOEXEC
    const int TypeBits = 0xF000;               // S_IFMT

    public enum FileType
    {
        Regular = 0x8000,
        Folder = 0x4000,
        NamedPipe = 0x1000,
        CharacterDevice = 0x2000,
        BlockDevice = 0x6000,
        Socket = 0xC000,
    }

    /// <summary>
    /// What <paramref name="path"/> names, following symbolic links; null when that cannot be
    /// told (not Linux, no such file, or the call failed).
    /// </summary>
    public static FileType? TypeOf(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            if (Statx(CurrentFolder, path, 0, TypeWanted, out var status) != 0 || (status.mask & TypeWanted) == 0) return null;
            var type = (FileType)(status.mode & TypeBits);
            return Enum.IsDefined(type) ? type : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Makes the folder's entries (a file renamed into it) survive a power cut. True when flushed;
    /// false where that is not possible, which the caller can only accept.
    /// </summary>
    public static bool FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            int fd = Open(folder, ReadOnlyCloseOnExec);
            if (fd < 0) return false;
            bool flushed = FSync(fd) == 0;
            Close(fd);
            return flushed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // struct statx is the same on every architecture; only the mask and the mode are read.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct StatxResult
    {
        [FieldOffset(0)] public uint mask;
        [FieldOffset(28)] public ushort mode;
    }

    [LibraryImport(CLibrary, EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folderFd, string path, int flags, uint mask, out StatxResult result);

    [LibraryImport(CLibrary, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport(CLibrary, EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport(CLibrary, EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
