namespace Quillon.Engine.Storage;

public sealed partial class DataFolder
{
    public const string EnvironmentVariable = "QUILLON_DATA_DIR";
    const string AppFolderName = "quillon";

    /// <summary>
    /// The data folder's full path: <paramref name="explicitDir"/> (from --data-dir) wins, then
    /// QUILLON_DATA_DIR, then $XDG_DATA_HOME/quillon, else ~/.local/share/quillon. Empty values
    /// count as unset; a relative XDG_DATA_HOME is ignored, as the XDG base directory rules say.
    /// </summary>
    public static string Resolve(string? explicitDir, Func<string, string?>? getEnv = null)
    {
        getEnv ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrEmpty(explicitDir)) return Path.GetFullPath(explicitDir);

        var fromEnv = getEnv(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnv)) return Path.GetFullPath(fromEnv);

        var xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.GetFullPath(Path.Combine(xdg, AppFolderName));

        var home = getEnv("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.GetFullPath(Path.Combine(home, ".local", "share", AppFolderName));
    }
}
