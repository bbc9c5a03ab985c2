using Quillon.Engine.Core;

namespace Quillon.App.Prompts;

/// <summary>Where a tracking-permission request would go; this platform has none to make.</summary>
public sealed class AppTrackingTransparency : Singleton<AppTrackingTransparency>
{
    /// <summary>The one instance, made on a persistent object when there is none.</summary>
    public static AppTrackingTransparency Create()
    {
        if (Instance is { } existing) return existing;
        var go = new GameObject(nameof(AppTrackingTransparency));
        DontDestroyOnLoad(go);
        return go.AddComponent(new AppTrackingTransparency());
    }

    public void Request() { }

    public bool IsShow() => false;
}
