/*
 * Loads the real course with a name already in the preferences and follows the tag over the player
 * through the start of play to a rename.
 */
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using Quillon.Obby.UI.Ranking;
using Quillon.Testing;

namespace Quillon.Game.Tests.Bots;

public class PlayerNameTagTests() : SceneTest(new RuntimeOptions { Seed = 4, RethrowExceptions = true })
{
    [Fact]
    public void ThePlayer_WearsANameTagWithTheStoredName_AndARenameShowsOnIt()
    {
        // Stored before the scene loads, so the tag's first text has to come from the preferences.
        Runtime.Prefs.SetString(ObbyDataManager.PlayerNameKey, "Marigold");
        GameContent.Register(Runtime);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        var player = ObbyManager.Instance!.player!;
        var tag = player.GetComponentInChildren<BotTag>(includeInactive: true);
        Assert.NotNull(tag);
        Check("the tag reads the stored name", () => tag!.nameLabel!.Text, "Marigold");

        Step("press Play", () => ObbyManager.Instance!.UIControl!.lobbyUI!.StartGame());
        Frames(3);
        Check("shown over the player in play", () => tag!.canvas!.Enabled);

        Step("rename", () => ObbyDataManager.Instance!.Name = "<b>Fern</b>");
        // The angle brackets must survive as characters: a label that parsed them as markup would
        // hold just Fern.
        Check("the tag follows the save, shown as typed", () => tag!.nameLabel!.Document.Text, "<b>Fern</b>");
    }
}
