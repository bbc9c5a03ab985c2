using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;

namespace Quillon.Services;

/// <summary>
/// Typed answers about the remote settings, each with the caller's default. A key answers from
/// the service only once an activation has brought it in; before the first one, and for a value
/// that does not read as the kind asked for, the default is the answer (a bad value says so in the
/// log). The fetch goes on asynchronously: its completion, which a real service runs on a thread
/// of its own, builds the new key set whole and swaps it in with one write, and queues its log
/// lines for the main thread.
/// </summary>
public static partial class PellumRemoteConfig
{
    public const string TimeShowAdsInterInGameKey = "time_show_ads_inter_in_game";
    public const string TimeShowInterButtonKey = "time_show_inter_button";
    public const string ConfigShowAdsInterKey = "config_show_ads_inter";
    public const float DefaultTimeShowAdsInterInGame = 45f;   // s
    public const float DefaultTimeShowInterButton = 15f;      // s
    public const bool DefaultConfigShowAdsInter = true;

    static readonly TimeSpan _cacheExpiration = TimeSpan.FromHours(3);
    static readonly HostStatic<State> _state = new(static () => new State());

    sealed class State
    {
        public bool isInit;
        public bool initSuccess;
        public volatile FrozenSet<string> keys = FrozenSet<string>.Empty;
        public readonly ConcurrentQueue<(LogLevel Level, string Text)> log = new();
    }

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The remote settings' own name for it.")]
    public static bool isInit => _state.Value.isInit;

    public static bool InitSuccess => _state.Value.initSuccess;

    /// <summary>The keys the last activated configuration holds.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The remote settings' own name for it.")]
    public static IReadOnlySet<string> remoteKeys => _state.Value.keys;

    static IRemoteConfig Service => SdkServices.Of(Runtime.Current).RemoteConfig;

    public static void RemoteConfigInit()
    {
        var state = _state.Value;
        if (state.isInit) return;
        state.isInit = true;
        state.initSuccess = true;
    }

    public static bool GetBoolConfig(string key, bool defaultValue)
    {
        if (!remoteKeys.Contains(key)) return defaultValue;
        var value = Service.GetValue(key);
        if (value.TryGetBoolean(out bool b)) return b;
        Log.Warning($"Remote setting \"{key}\" is \"{value.StringValue}\", not true or false; {defaultValue} is used");
        return defaultValue;
    }

    public static float GetFloatConfig(string key, float defaultValue)
    {
        if (!remoteKeys.Contains(key)) return defaultValue;
        var text = Service.GetValue(key).StringValue;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f)) return f;
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Remote setting \"{key}\" is \"{text}\", not a number; {defaultValue} is used"));
        return defaultValue;
    }

    /// <summary>Writes the lines the fetch's completion queued; the main thread calls it every frame.</summary>
    public static void WriteQueuedLog()
    {
        var state = _state.Value;
        while (state.log.TryDequeue(out var line)) Runtime.Current.Log.Write(line.Level, line.Text);
    }
}
