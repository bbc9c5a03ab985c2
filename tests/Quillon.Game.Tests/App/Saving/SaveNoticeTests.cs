/*
 * Plays the game over a data folder that cannot be written and follows what the player and the
 * console are told. A plain file is put at the folder's path before the lobby loads, so saving
 * fails from the start; removing it lets the next change save again. The tests drive the game
 * through named steps and waits, then read the notice on screen, the console lines picked out by
 * their opening words, and the preferences kept in memory or on disk. Order matters: the path must
 * be blocked before the lobby is loaded.
 */
using Quillon.App.Saving;
using Quillon.Content.Boot;
using Quillon.Content.Challenge;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Game.Tests.Progress;
using Quillon.Obby.Progress;

namespace Quillon.Game.Tests.App.Saving;

/// <summary>The Obby over a data folder that cannot be written: a file stands where the folder should be.</summary>
public sealed class SaveNoticeTests : SavedCourse
{
    string PrefsPath => Path.Combine(DataDir, "prefs.json");
    string Reason => $"{DataDir} is a file, not a folder";
    /// <summary>
    /// Inactive objects are included because a closed notice is only deactivated, and the tests
    /// still read it to see that it has gone.
    /// </summary>
    static SaveNotice Notice => Component.FindObjectOfType<SaveNotice>(includeInactive: true)!;
    static bool Showing => Component.FindObjectOfType<SaveNotice>() is { IsShowing: true };
    string[] FailureLines => ConsoleLines.Where(l => l.StartsWith("Quillon: progress cannot be saved", StringComparison.Ordinal)).ToArray();
    string[] RecoveryLines => ConsoleLines.Where(l => l.StartsWith("Quillon: progress is saved", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Writing the file needs the path to be free of a folder, so a test that has already created
    /// one deletes it first.
    /// </summary>
    void BlockTheDataFolder() => Step("a file where the data folder should be", () => File.WriteAllText(DataDir, "not a folder"));

    void FreeTheDataFolder() => Step("the file makes way for the folder", () =>
    {
        // The file has to go first, since a directory cannot be created at a path that a file
        // occupies.
        File.Delete(DataDir);
        Directory.CreateDirectory(DataDir);
    });

    void StartWithTheLogOff()
    {
        BlockTheDataFolder();
        // With the log disabled, the console lines checked later show that the save messages do
        // not depend on it.
        Step("the log is off, as the boot leaves it for players", () => Runtime.Log.Enabled = false);
        LoadTheLobby();
    }

    [Fact]
    public void AFolderThatCannotBeWritten_IsToldOnceOnScreenAndOnTheConsole_OverEveryScene_UntilThePlayerClosesIt()
    {
        StartWithTheLogOff();

        Until("the notice is up", () => Showing, 30);
        // The notice shows the same reason as the console, made into a sentence: first letter
        // raised and a full stop added.
        Check("it says where and why", () => Notice.whereText!.Text == PrefsPath && Notice.whyText!.Text == char.ToUpperInvariant(Reason[0]) + Reason[1..] + ".");
        Check("the game beneath gets no input", () => ScreenInputHold.IsHeld);
        Check("the console says it once, with the log off", () =>
            FailureLines.SequenceEqual([$"Quillon: progress cannot be saved to {PrefsPath} ({Reason}). The game plays on, keeps it in memory and tries again at every change."]));

        Step("load the challenge", () => Runtime.Scenes.LoadScene(ChallengeScene.Name));
        Frames(5);
        Check("the notice is still up over the next scene", () => Showing && Notice.whereText!.Text == PrefsPath);

        Tap(Key.Escape, "Esc");
        Until("the notice is gone", () => !Notice.GameObject.ActiveSelf, 30);
        Check("the game has its input back", () => !ScreenInputHold.IsHeld);

        // This change triggers another failed save. The checks after it show that a repeated
        // failure stays quiet while the new amount is kept in memory.
        Step("earn coins, which cannot be saved either", () => Store.Money += 10);
        Frames(3);
        Check("nothing new is told", () => !Showing && FailureLines.Length == 1);
        Check("the coins are held", () => Store.Money == 10 && Runtime.Prefs.HasUnsavedChanges);
    }

    [Fact]
    public void ASaveThatWorksAgain_TakesTheNoticeAway_WritesWhatWasHeld_AndAFailureAfterThatIsToldAgain()
    {
        StartWithTheLogOff();
        Until("the notice is up", () => Showing, 30);
        Step("earn coins", () => Store.Money += 10);

        FreeTheDataFolder();
        // Freeing the folder does not save by itself; this change brings the next attempt, which
        // also writes the 10 coins held from before, so the file must show 15.
        Step("earn more coins", () => Store.Money += 5);
        Until("the notice is gone", () => !Notice.GameObject.ActiveSelf, 30);
        Check("the console says saving works again", () => RecoveryLines.SequenceEqual([$"Quillon: progress is saved to {PrefsPath} again."]));
        Check("everything held is on the disk", () => File.ReadAllText(PrefsPath).Contains($"\"{ObbyDataManager.MoneyKey}\": 15"));

        Step("the folder goes", () => Directory.Delete(DataDir, recursive: true));
        BlockTheDataFolder();
        // The successful save in between ended the first failure, so this one counts as new and
        // brings a second console line and the notice again.
        Step("earn coins again", () => Store.Money += 1);
        Until("the notice is up again", () => Showing, 5);
        Check("the console says so again", () => FailureLines.Length, 2);
    }

    public enum Way { Escape, Enter, CloseButton, KeepPlayingButton, PadB }

    [Theory]
    [InlineData(Way.Escape)]
    [InlineData(Way.Enter)]
    [InlineData(Way.CloseButton)]
    [InlineData(Way.KeepPlayingButton)]
    [InlineData(Way.PadB)]
    public void TheNotice_ClosesByItsKeysAndButtons(Way way)
    {
        StartWithTheLogOff();
        Until("the notice is up", () => Showing, 30);
        Frames(20);
        switch (way)
        {
            case Way.Escape: Tap(Key.Escape, "Esc"); break;
            case Way.Enter: Tap(Key.Enter, "Enter"); break;
            case Way.CloseButton: Step("click the close button", () => Notice.closeBtn!.Press()); break;
            case Way.KeepPlayingButton: Step("click Keep playing", () => Notice.keepPlayingBtn!.Press()); break;
            case Way.PadB: Tap(GamepadButton.East, "B"); break;
        }
        Until("the notice is gone", () => !Notice.GameObject.ActiveSelf, 30);
        // The key or click that closes the notice must not also reach the lobby, where it could
        // leave the lobby or open the pause menu.
        Check("the lobby under it took nothing", () => Manager.UIControl!.lobbyUI!.IsInLobby && Manager.UIControl.pauseMenu is not { IsPaused: true });
    }
}
