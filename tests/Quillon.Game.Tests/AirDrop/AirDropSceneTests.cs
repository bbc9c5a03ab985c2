/*
 * Plays the air drop that opens the City map: the player hangs under a plane, leaves it in slow
 * motion and then glides. EnterCity loads the scene, and the tests wait on canDrop, which is true
 * aboard and turns false on leaving, and then on Gliding. They check what is taken from the player
 * during the flight and given back afterwards, what can delay the drop, the controls panel of the
 * first drop, and a start with the drop skipped.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content;
using Quillon.Content.City;
using Quillon.Content.CityStage;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.UI;
using Quillon.Testing;
using Quillon.World.Core;

namespace Quillon.Game.Tests.AirDrop;

/// <summary>The air drop over the City map, as the game registers and loads it, with its save in a folder of its own.</summary>
public sealed class AirDropSceneTests : SceneTest
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so each has its own runtime and folder, and
    /// the panel test starts as a first drop.
    /// </summary>
    public AirDropSceneTests()
        : base(new RuntimeOptions { Seed = 3, RethrowExceptions = true, LogOutput = TextWriter.Null, DataDirectory = Directory.CreateTempSubdirectory("quillon-airdrop-").FullName }) =>
        GameContent.Register(Runtime);

    /// <summary>
    /// These look their objects up on every use instead of keeping them, so after a second
    /// EnterCity they refer to the newly loaded scene.
    /// </summary>
    ExtraStageManager Stage => ExtraStageManager.Instance!;
    ExtraPlayerControl Player => Stage.player!;
    AirDropSystem Drop => Component.FindObjectOfType<AirDropSystem>()!;
    GameObject InGameHud => Stage.UIControl!.controlUI!;
    Camera MainCamera => Camera.Main!;
    static AudioSource? Music => GlobalAudioManager.Instance?.music;

    void EnterCity() => Step("load the City", () => Runtime.Scenes.LoadScene(CityScenes.CityName));

    [Fact]
    public void ThePlayer_RidesThePlaneWithTheHudAway_ThenLeavesIt_AndGlides_WithTheHudBack()
    {
        var weapons = new StandInWeapons();
        int races = 0;
        EnterCity();
        Step("the player carries weapons, bare hands held", () => Stage.Hooks.Weapons = weapons);
        Step("a free race is waiting", () => Stage.Hooks.StartFreeRaceQuest = () => races++);
        Frames(2);
        Check("aboard, hanging under the plane", () => Player.Transform.Parent == Drop.plane!.Transform && Player.Transform.LocalPosition == AirDropSystem.HangOffset);
        Check("its weapons put away", () => weapons.Hidden, 1);
        // Physics and controls are switched off while the plane carries the player as a child; the
        // same parts are checked again, reversed, once the player is out.
        Check("its body carried, its collider and controls off", () =>
            (Player.GetComponent<Rigidbody>()!.IsKinematic, Player.GetComponent<CapsuleCollider>()!.Enabled, Player.CharacterController!.Enabled,
                Player.GetComponent<ThirdPersonInput>()!.Enabled, Player.Enabled),
            (true, false, false, false, false));
        Check("the HUD away", () => InGameHud.ActiveSelf, false);
        Check("the view from the plane's mount", () =>
            (Stage.simpleCam!.Enabled, Stage.simpleCam.CurrentTarget() == Drop.camPos, MainCamera.GetComponent<ThirdPersonCamera>()!.Enabled), (true, true, false));
        Check("the flight's drone plays", () => Music?.Clip == Drop.flightSound);
        // Taken while flying, as the base for the next check. Five frames are 5 / 60 = 0.083 s,
        // and that share of FlightSeconds is how much of the distance must have gone.
        float before = ToEnd();
        Frames(5);
        // At an even speed that takes it there in a minute.
        Check("the plane flies towards its end corner", () => ToEnd(), Is.Near(before * (1f - 5f / 60f / AirDropSystem.FlightSeconds), 0.01f));

        Until("out of the plane", () => !Drop.canDrop, 240);
        Check("in slow motion", () => Runtime.Time.TimeScale, AirDropSystem.DropTimeScale);
        // The plane flies on after letting go, so the hang point is worked out from its present
        // position and a gap of up to 1 is allowed.
        Check("on its own, where it hung", () => Player.Transform.Parent is null
            && Vector3.Distance(Player.Transform.Position, Drop.plane!.Transform.TransformPoint(AirDropSystem.HangOffset)) < 1f);
        Check("its body and controls back", () =>
            (Player.GetComponent<Rigidbody>()!.IsKinematic, Player.GetComponent<CapsuleCollider>()!.Enabled, Player.CharacterController!.Enabled, Player.Enabled),
            (false, true, true, true));

        // Leaving the plane and gliding are two stages: body and controls return at the first,
        // while the clock, HUD, weapon and race wait for the second.
        Until("gliding", () => Player.Gliding, 120);
        Check("the clock back", () => Runtime.Time.TimeScale, 1f);
        Check("the HUD back", () => InGameHud.ActiveSelf);
        Check("armed for the street", () => weapons.SelectedSlot, 1);
        Check("the free race started", () => races, 1);
        Check("the glide's camera follows the player", () => Stage.simpleCam!.Enabled && Stage.simpleCam.CurrentTarget()!.IsChildOf(Player.Transform));
        // Gives the camera time to turn to DropPitch before its angle is read.
        Seconds(1.2f);
        Check("looking down over the city", () => MathX.ToEuler(MainCamera.Transform.Rotation).X, Is.Near(AirDropSystem.DropPitch, 1f));
        Check("the map's own music again", () => Music?.Clip is { } clip && clip != Drop.flightSound);
        Check("the plane flies on without the player", () => Drop.plane!.ActiveSelf && Player.Transform.Parent is null);
        Check("high above the streets", () => Player.Transform.Position.Y, Is.AtLeast(AirDropContent.FlightHeight - 20f));
    }

    /// <summary>
    /// Distance left in world space: endPoint is local to the air drop object, so it is transformed
    /// before being compared with the plane.
    /// </summary>
    float ToEnd() => Vector3.Distance(Drop.plane!.Transform.Position, Drop.Transform.TransformPoint(Drop.endPoint));

    [Fact]
    public void TheCitysOwnPlayer_ComesDownFromThePlane_WithItsPistolChosen()
    {
        EnterCity();
        Until("aboard", () => Drop.canDrop, 10);
        Check("bare hands held", () => Player.SelectedSlot, 0);
        Until("out of the plane", () => !Drop.canDrop, 240);
        Until("gliding", () => Player.Gliding, 120);
        // CurrentItem may be null, so the pistol's id is cast to int? and an empty slot simply
        // fails the comparison.
        Check("the pistol chosen for the street", () => Player.ItemManager!.EquipAreas[0].CurrentItem?.Id, (int?)Quillon.Content.Weapons.WeaponItems.Pistol);
    }

    [Fact]
    public void ThePlayer_StaysAboard_WhileAnExclusiveScreenShows()
    {
        EnterCity();
        // A new object is active, so it counts as showing as soon as it is added to the exclusive
        // screens.
        var trial = new GameObject("Trial screen");
        Step("a screen that holds the player's attention", () => Stage.UIControl!.AddExclusive(trial));
        Seconds(3f);
        Check("still aboard", () => Drop.canDrop && Player.Transform.Parent == Drop.plane!.Transform);
        Check("no slow motion yet", () => Runtime.Time.TimeScale, 1f);
        // Hiding the screen is enough to release the drop; it is not taken off the list. The limit
        // of 10 below, against 240 elsewhere, shows that the drop was waiting only for this.
        Step("the screen closes", () => trial.SetActive(false));
        Until("out of the plane", () => !Drop.canDrop, 10);
        Until("gliding", () => Player.Gliding, 120);
    }

    [Fact]
    public void TheControlsPanel_ShowsOnTheFirstDropOnly_HoldingTheClockUntilDismissed_ThenTheMinimapIsSpotlit()
    {
        EnterCity();
        // Built under the HUD so that its parent can be checked at the end: after the spotlight it
        // must be a child of the HUD again.
        var minimap = new UINode("Minimap stand-in").Build(InGameHud.Transform);
        Step("the HUD has a minimap", () => Stage.UIControl!.minimap = minimap.Transform);
        Until("the panel shows", () => Drop.TutorialShowing, 600);
        // Written while the panel is still up, before it is dismissed, so the drop already counts
        // as taught.
        Check("remembered for the installation", () => Runtime.Prefs.GetInt(AirDropSystem.TutorialShownKey), 1);
        Check("the clock almost still", () => Runtime.Time.TimeScale, ExtraStageManager.PausedTimeScale);
        Check("over the gliding player", () => Player.Gliding);
        // Seconds runs on real time here: 5 s may add at most 0.01 s of game time, which allows a
        // time scale of no more than 0.002.
        var standing = Runtime.Time.Time;
        Seconds(5f);
        Check("shown until dismissed", () => Drop.TutorialShowing && Drop.tutorialPanel!.GameObject.ActiveInHierarchy);
        Check("game time barely moved", () => (float)(Runtime.Time.Time - standing), Is.AtMost(0.01f));
        Tap(Key.Enter, "Enter (got it)");
        // Joined with || and expected false, so both the flag and the panel object must be off.
        Check("dismissed", () => Drop.TutorialShowing || Drop.tutorialPanel!.GameObject.ActiveInHierarchy, false);
        Check("the clock runs", () => Runtime.Time.TimeScale, 1f);
        var focus = Stage.UIControl!.uIFocusUtility!;
        Until("the minimap spotlit", () => focus.lastFocusElement is not null, 300);
        Check("on a dimmed screen", () => focus.background!.GameObject.ActiveSelf);
        Until("the spotlight gone", () => focus.lastFocusElement is null, 300);
        Check("the minimap back in the HUD", () => minimap.Transform.Parent?.GameObject, InGameHud);

        // The same runtime loads the map again, so the stored preference survives and must keep
        // the panel away.
        EnterCity();
        Until("gliding again", () => Player.Gliding, 300);
        // Waits a while into the glide, so that a panel coming up late would be caught too.
        Seconds(2f);
        Check("no panel the second time", () => Drop.TutorialShowing, false);
        Check("the clock runs", () => Runtime.Time.TimeScale, 1f);
    }

    [Fact]
    public void WithTheDropSkipped_ThePlayerStartsOnTheSpawnPoint()
    {
        // Set before the load, because the scene decides while being built whether to include the
        // air drop.
        Step("skip the drop", () => AirDropContent.Skipped = true);
        EnterCity();
        Frames(3);
        Check("no air drop", () => Component.FindObjectOfType<AirDropSystem>() is null);
        Check("on the spawn point", () => Vector3.Distance(Player.Transform.Position, Stage.spawnPoint!.Position), Is.AtMost(0.5f));
        Check("the HUD shown", () => InGameHud.ActiveSelf);
    }

    /// <summary>
    /// Counts the calls instead of holding weapons: each switch raises SelectedSlot by one without
    /// wrapping, and each hide raises Hidden.
    /// </summary>
    sealed class StandInWeapons : IPlayerWeapons
    {
        public int SelectedSlot { get; private set; }
        public int Hidden { get; private set; }
        public void SwitchNextWeapon() => SelectedSlot++;
        public void HideWeaponsImmediately() => Hidden++;
    }
}
