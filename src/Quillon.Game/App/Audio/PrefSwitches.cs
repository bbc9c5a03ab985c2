using Quillon.Engine.Core;
using Quillon.Engine.Storage;

namespace Quillon.App;

/// <summary>
/// The on/off switches of the settings screens ("music", "SFX", "Vibration": ints, default 1) and
/// the change event their listeners hear. The data store that the screens write through calls
/// <see cref="Update"/> (or writes the preference itself and then <see cref="Raise"/>). Handlers
/// belong to the current runtime, so no test or host hears another's changes.
/// </summary>
public static class PrefSwitches
{
    public const string Music = "music";
    public const string Sfx = "SFX";
    public const string Vibration = "Vibration";
    public const int DefaultValue = 1;

    static readonly HostStatic<Action<string, int>?> _changed = new();

    public static event Action<string, int>? PrefValueChanged
    {
        add => _changed.Value += value;
        remove => _changed.Value -= value;
    }

    public static int Get(string key) => Prefs.GetInt(key, DefaultValue);

    /// <summary>Writes the preference and tells the listeners.</summary>
    public static void Update(string key, int value)
    {
        Prefs.SetInt(key, value);
        Raise(key, value);
    }

    public static void Raise(string key, int value) => _changed.Value?.Invoke(key, value);
}
