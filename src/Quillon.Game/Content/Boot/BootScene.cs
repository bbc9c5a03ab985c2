using PellumTeam.Sdk.Services.Ads;
using Quillon.Engine.Core;
using Quillon.Services;

namespace Quillon.Content.Boot;

/// <summary>
/// Build index 0, in the order things start: the analytics and remote configuration service
/// (it checks its dependencies on its first frame, while consent is asked); the ad service, the
/// facade with its mediation adapter as its first child, which is the registry's ads service from
/// its creation and is initialised by the start-up once consent is settled; and one persistent
/// object with the start-up manager and, under it, the loading overlay that covers the first
/// playable scene until it is ready.
/// </summary>
public static class BootScene
{
    public const string Name = "boot";
    public const string ObjectName = "Loading Start";
    public const string ServicesObjectName = "Game Service";
    public const string AdsObjectName = "Ad Manager";
    public const string MediationObjectName = "Mediation";
    public const float TimeLoading = 5f;   // seconds of the bar's run to 90 %

    public static void Register(Runtime runtime)
    {
        if (runtime.Scenes.Find(Name) is not null) return;
        runtime.Scenes.Register(Name, Build);
    }

    static void Build(Scene scene)
    {
        _ = scene;
        new GameObject(ServicesObjectName).AddComponent(new GameService());
        var boot = new GameObject(ObjectName);
        var overlay = LoadingOverlay.Build(boot.Transform);
        var ads = new GameObject(AdsObjectName);
        var mediation = new GameObject(MediationObjectName);
        mediation.Transform.SetParent(ads.Transform, false);
        mediation.AddComponent(new MediationController());
        var facade = ads.AddComponent(new AdManager());
        ads.AddComponent(new AdDevKeys());
        boot.AddComponent(new LoadingStartManager
        {
            group = overlay.Group,
            imgLoading = overlay.Bar,
            timeLoading = TimeLoading,
            AdService = facade,
        });
    }
}
