using Quillon.App;
using Quillon.Content.Boot;
using Quillon.Content.Demo;
using Quillon.Content.CityStage;
using Quillon.Content.Sound;
using Quillon.Engine.Core;

namespace Quillon.Content;

/// <summary>Puts the game's systems, templates and scene list into a fresh runtime.</summary>
public static class GameContent
{
    public static void Register(Runtime runtime)
    {
        GameLayers.Define(runtime.Layers);
        // Input is the first system: its frame start must run before every other system and component.
        InputContent.Register(runtime);
        UIScaleSetting.Apply(runtime);
        AudioContent.Register(runtime);
        SdkContent.Register(runtime);
        Services.ServiceContent.Register(runtime);
        App.Saving.SaveNoticeContent.Register(runtime);
        SoundBank.PrepareInBackground();
        // The build order is part of the game: 0 starts it, 1 is the Obby, the course's exit loads
        // the next index, 2 (the city's default map). The rest are reached by name.
        BootScene.Register(runtime);
        Course.CourseScene.Register(runtime);
        City.CityScenes.Register(runtime);
        CityStageContent.Register(runtime);
        YardMap.Register(runtime);
        DemoScene.Register(runtime);
        Characters.RigPreviewScene.Register(runtime);
        UiGallery.UiGalleryScene.Register(runtime);
        Challenge.ChallengeScene.Register(runtime);
        CityPlayer.CityPlayerContent.Register(runtime);
        ShootingRange.ShootingRangeScene.Register(runtime);
        Humans.HumanContent.Register(runtime);
        CityStage.CityPopupsPreview.Register(runtime);
        CityStage.CityHudPreview.Register(runtime);
    }
}
