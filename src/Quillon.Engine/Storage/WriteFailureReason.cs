namespace Quillon.Engine.Storage;

/// <summary>
/// Says plainly why a write failed. The exception's own message names a temporary file the player
/// never sees ("Access to the path '…/prefs.json.tmp-3f…' is denied"), so the usual causes get
/// words of their own; anything else keeps the system's message.
/// </summary>
static class WriteFailureReason
{
    // Linux error numbers, which .NET gives as the HResult of an IOException it makes from one.
    const int NoSpaceLeft = 28;       // ENOSPC
    const int ReadOnlyDisk = 30;      // EROFS
    const int QuotaUsedUp = 122;      // EDQUOT

    public static string Of(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission to write there is denied",
        IOException { HResult: NoSpaceLeft } => "the disk is full",
        IOException { HResult: QuotaUsedUp } => "the disk quota is used up",
        IOException { HResult: ReadOnlyDisk } => "the disk is read-only",
        _ => e.Message,
    };

    /// <summary>
    /// Why <paramref name="folder"/> could not be made: a file standing in its place or in the place
    /// of one of its parents is named; otherwise as <see cref="Of"/>.
    /// </summary>
    public static string OfFolder(string folder, Exception e)
    {
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
            if (File.Exists(path)) return $"{path} is a file, not a folder";
        return Of(e);
    }
}
