using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Content.Tutorial;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using Quillon.Obby.Tutorial;
using Quillon.Obby.UI;
using Quillon.Testing;

namespace Quillon.Game.Tests.Hud;

/// <summary>
/// The Obby scene as a returning player gets it: the game's content registered, the real course
/// with its HUD, shop and name card, the first-start screen and (unless a test sets it back) the
/// tutorial behind them. It opens on the lobby; keys go through the devices, as a player's would.
/// </summary>
public abstract class RealLobby : SceneTest
{
    protected RealLobby() : base(new RuntimeOptions { Seed = 7, RethrowExceptions = true, LogOutput = TextWriter.Null }) =>
        GameContent.Register(Runtime);

    protected static ObbyManager Manager => ObbyManager.Instance!;
    protected static ObbyUIControl Ui => Manager.UIControl!;
    protected static LobbyUIControl Lobby => Ui.lobbyUI!;
    protected static ObbyDataManager Store => ObbyDataManager.Instance!;

    /// <summary>Loads the course, as the next start of the game does; the tutorial's progress can be set back.</summary>
    protected void LoadTheLobby(int tutorialProgress = TutorialControl.Finished)
    {
        FirstRun.MarkSeen(Runtime.Prefs);
        Runtime.Prefs.SetInt(TutorialControl.ProgressPref, tutorialProgress);
        Step("load the Obby", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Until("the cover has gone", () => ObbyManager.Instance?.UIControl?.loadingDisplay is { GameObject.ActiveSelf: false }, 300);
        Check("in the lobby", () => Lobby.IsInLobby);
    }

}
