/*
 * Tests the first-start screen on the HUD course: it blocks the game beneath, takes a gender and a
 * name, saves on confirming and does not come back. Choices reach the store at once, but the
 * preferences change only when the screen is confirmed. FirstStart looks the screen up at each
 * read and becomes null once it has faded out, which is what the tests wait for. The last test
 * starts with the screen already confirmed and checks the badge instead.
 */
using System.Numerics;
using Quillon.Content.Catalogue;
using Quillon.Engine.Input;
using Quillon.Content.ItemIcons;
using Quillon.Obby.Profile;
using Quillon.Obby.Progress;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Game.Tests.Profile;

public class FirstStartScreenTests : FirstRunCourse
{
    const string SavedRecordKey = "SaveData";

    [Fact]
    public void AFreshStart_ShowsTheScreenOverTheLobby_AndTheGameBeneathTakesNoInput()
    {
        Build();
        Check("the screen shows over the lobby", () => FirstStart is { IsAlive: true } && FirstStart.GameObject.ActiveInHierarchy && Lobby.IsInLobby);
        var start = Player.Transform.Position;
        // Walking and the badge's key are both tried against the screen; the 0.05 m tolerance
        // leaves room for the body to settle.
        Hold("W", 0.5f, Key.W);
        PressTimes(Key.N, 1, "the badge's key");
        Check("the player stood still and the name card stayed shut", () => Vector3.Distance(Player.Transform.Position, start) < 0.05f && !NameCard.IsOpen);
        Tap(Lobby.playBtn!, "the play button");
        Check("still in the lobby", () => Lobby.IsInLobby);
    }

    [Fact]
    public void ChoosingAGenderTwice_EquipsTheSecondSet_AndOnlyTheConfirmButtonSaves()
    {
        Build();
        // Taken before any choice and compared as raw text, so it does not matter whether a record
        // already exists.
        string before = Runtime.Prefs.GetString(SavedRecordKey, "");
        var screen = FirstStart!;
        Step("pick the boy, go back, pick the girl", () =>
        {
            // All three presses fall in one step, so the second choice arrives before the first
            // has had a frame to itself.
            screen.genderSelectBtn[Gender.Male].Press();
            FirstStartKeys!.back!.Press();
            screen.genderSelectBtn[Gender.Female].Press();
        });
        Frames(2);
        var girl = ObbyCatalogue.Create().DefaultOutfit(Gender.Female);
        Check("every slot wears the girl's outfit", () =>
        {
            // Goes slot by slot, so a single piece left over from the boy's outfit fails the
            // check.
            foreach (var item in girl)
                if (Store.GetEquipment(item.type).id != item.id) return false;
            return Store.PreferedGender == Gender.Female;
        });
        Check("nothing saved yet", () => Runtime.Prefs.GetString(SavedRecordKey, "") == before && !PlayerInfoInitUI.IsDone);

        Step("confirm", () => screen.confirmBtn!.Press());
        // The item's id is searched for in the raw saved text, which proves that the outfit was
        // written and not just held in memory.
        Check("the outfit and the gender are saved, the screen is done", () =>
            Runtime.Prefs.GetString(SavedRecordKey, "").Contains(girl[0].id, StringComparison.Ordinal) && Runtime.Prefs.GetInt(PlayerInfoInitUI.PrefKey) == 1);
        Until("the screen has faded and gone", () => FirstStart is null, 60);
    }

    [Fact]
    public void ASecondStart_NeverShowsTheScreen()
    {
        Build();
        Step("pick and confirm", () =>
        {
            FirstStart!.SelectGender(Gender.Male);
            FirstStart.Close();
        });
        Until("the screen has gone", () => FirstStart is null, 60);

        // Reloading the scene runs the profile setup again, and only the mark kept in the
        // preferences can hold the screen back.
        Step("start again", () => Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveScene.Name));
        Frames(3);
        Check("no first-start screen, and the lobby takes its keys", () => FirstStart is null && !Quillon.Content.Boot.ScreenInputHold.IsHeld);
        Play();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKeyboardOrThePad_PicksTheSecondChoice_TypesAName_AndConfirms(bool pad)
    {
        Build();
        if (pad) Tap(GamepadButton.DpadRight, "right");
        else Tap(Key.Right, "right");
        // Counted from 0: one move to the right goes from the first choice to the second, the
        // girl.
        Check("the second choice is highlighted", () => FirstStartKeys!.Highlighted, 1);
        if (pad) Tap(GamepadButton.South, "A");
        else Tap(Key.Enter, "Enter");
        Check("the girl is picked and the name field takes typing", () =>
            Store.PreferedGender == Gender.Female && FirstStartKeys!.OnNameStep && FirstStartKeys.field!.IsFocused);
        Check("the field holds the stored name", () => FirstStartKeys!.field!.Text, ObbyDataManager.DefaultName);

        // The field already holds the default name, so it is emptied with one Backspace per letter
        // before typing. Deleting and typing use the keyboard in the pad case too; only the moves
        // and confirmations differ.
        PressTimes(Key.Backspace, ObbyDataManager.DefaultName.Length, "Backspace");
        Type("Zoe");
        if (pad) Tap(GamepadButton.South, "A");
        else Tap(Key.Enter, "Enter");
        Check("the name is stored and the screen confirmed", () => Store.Name == "Zoe" && PlayerInfoInitUI.IsDone);
        Until("the screen has gone", () => FirstStart is null, 60);
        Play();
    }

    [Fact]
    public void TheBadge_ShowsTheWornHairsPicture_AndTheName_AfterEverySave()
    {
        BuildKnownPlayer();
        Frames(2);
        Check("the name is on the badge", () => Badge.nameDisplay!.Text, ObbyDataManager.DefaultName);
        var hair = (SkinData)Store.ItemByType[ItemType.Hair][^1];
        Step("wear other hair and rename", () =>
        {
            Store.SetEquipment(hair);
            Store.Name = "Mo";
        });
        // Compares references, so the badge must show the very sprite the shared atlas holds for
        // this hair; a missing sprite fails as well.
        Check("the badge follows", () => Badge.nameDisplay!.Text == "Mo" && Badge.avatarDisplay!.Sprite is { } shown && ReferenceEquals(shown, ItemIconAtlas.Shared.Find(hair.display)));
    }
}
