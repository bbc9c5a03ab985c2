using Quillon.App;
using Quillon.World.Core;

namespace Quillon.World.UI;

/// <summary>
/// The city's pause menu: while it shows, the game is held as the course's pause holds it (game
/// time at 0 under its own claim, so an ad's or a modal screen's hold is neither broken nor
/// overridden; the input maps suspended; the cursor freed from mouse look; the music lowered).
/// Resume lets go; the menu button saves and goes back to the open world's menu. Leaving the
/// window during play opens it.
/// </summary>
public sealed class PauseMenuUI() : PauseMenuBase(ClaimOwner)
{
    public const string ClaimOwner = "city pause menu";

    /// <summary>The scene the menu button leads to.</summary>
    public string menuScene = "";

    protected override void GoToMenu()
    {
        if (ExtraStageManager.Instance is { } stage) stage.LoadStage(menuScene);
        else if (Runtime.Scenes.Find(menuScene) is not null) Runtime.Scenes.LoadScene(menuScene);
    }
}
