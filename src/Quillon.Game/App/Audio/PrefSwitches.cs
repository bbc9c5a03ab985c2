using Quillon.Engine.Core;
using Quillon.Engine.Storage;

namespace Quillon.App;

/// <summary>
/// The on/off switches of the settings screens ("music", "SFX", "Vibration": ints, default 1) and
/// the change event their listeners hear. This event is the Obby data store's PrefValueChanged:
/// the settings screens write through the store's UpdatePrefValue, which stores the int and calls
/// <see cref="Raise"/>. The list belongs to the current runtime rather than to one store, so a
/// listener stays subscribed while stores come and go with the scenes, and no test or host hears
/// another's changes.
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

    /// <summary>Writes the preference and tells the listeners: what the store's UpdatePrefValue does, for callers with no store.</summary>
    public static void Update(string key, int value)
    {
        Prefs.SetInt(key, value);
        Raise(key, value);
    }

    public static void Raise(string key, int value) => _changed.Value?.Invoke(key, value);
}
