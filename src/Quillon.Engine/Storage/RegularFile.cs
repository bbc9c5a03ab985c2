namespace Quillon.Engine.Storage;

/// <summary>
/// Reading a named pipe waits until something writes to it, and a device can be endless, so a
/// file the game reads whole must be a regular one. Where the kind of a file cannot be told (see
/// <see cref="LinuxFileSystem"/>), it is read as before.
/// </summary>
public static class RegularFile
{
    /// <summary>Throws an IOException, like any other unreadable file, when the path names something else.</summary>
    public static void ThrowIfOther(string path)
    {
        var type = LinuxFileSystem.TypeOf(path);
        if (type is null or LinuxFileSystem.FileType.Regular) return;
        throw new IOException($"'{path}' is {Describe(type.Value)}, not a regular file.");
    }

    static string Describe(LinuxFileSystem.FileType type) => type switch
    {
        LinuxFileSystem.FileType.Folder => "a folder",
        LinuxFileSystem.FileType.NamedPipe => "a named pipe",
        LinuxFileSystem.FileType.CharacterDevice => "a character device",
        LinuxFileSystem.FileType.BlockDevice => "a block device",
        _ => "a socket",
    };
}
