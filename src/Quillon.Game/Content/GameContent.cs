using Quillon.Content.Demo;
using Quillon.Content.Sound;
using Quillon.Engine.Core;
using Quillon.World.Core;

namespace Quillon.Content;

/// <summary>Puts the game's systems, templates and scene list into a fresh runtime.</summary>
public static class GameContent
{
    public static void Register(Runtime runtime)
    {
        GameLayers.Define(runtime.Layers);
        // Input is the first system: its frame start must run before every other system and component.
        InputContent.Register(runtime);
        AudioContent.Register(runtime);
        Catalogue.ObbyDataContent.Register(runtime);
        SoundBank.PrepareInBackground();
        // Build index 0 until the boot scene takes that place.
        DemoScene.Register(runtime);
        Characters.RigPreviewScene.Register(runtime);
        UiGallery.UiGalleryScene.Register(runtime);
        Course.CourseScene.Register(runtime);
    }
}
