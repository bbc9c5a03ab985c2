using System.Numerics;
using Quillon.App;
using Quillon.Content;
using Quillon.Content.Abilities;
using Quillon.Content.Hud;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.UI;
using Quillon.Game.Tests.App.Audio;
using Quillon.Obby.Abilities;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using Quillon.Obby.UI;
using Quillon.Testing;

namespace Quillon.Game.Tests.Hud;

/// <summary>
/// The real HUD over a plain course: checkpoint i at x = 10·i on one long floor, the player with
/// its abilities and camera as the real course has them, the game's content registered. The
/// scene opens on the lobby under the loading cover; <see cref="Build"/> returns once the cover
/// has gone. Clicks and keys go through the devices, as a player's would.
/// </summary>
public abstract class HudCourse : SceneTest
{
    protected const float Spacing = 10f;     // m between checkpoints
    const string SceneName = "hud course";

    /// <summary>
    /// The fixed seed keeps runs repeatable, and rethrowing makes an exception inside a component
    /// fail the test instead of passing unseen.
    /// </summary>
    protected HudCourse() : base(new RuntimeOptions { Seed = 9, RethrowExceptions = true, LogOutput = TextWriter.Null })
    {
        // Played can be used here because C# runs property initializers before the constructor
        // body.
        AudioSystem.Of(Runtime).Backend = Played;
        GameContent.Register(Runtime);
    }

    protected PlayLog Played { get; } = new();
    protected ObbyManager Manager { get; private set; } = null!;
    protected ObbyUIControl Ui { get; private set; } = null!;
    protected ObbyPlayerControl Player { get; private set; } = null!;
    protected ObbyAbility Ability => Player.abilityControl!;
    protected ObbyDataManager Store => ObbyDataManager.Instance!;
    protected InfoUIControl Info => Ui.infoUI!;
    protected LobbyUIControl Lobby => Ui.lobbyUI!;
    protected PlayerControlActions Actions => GameInput.Instance!.Actions;

    /// <summary>
    /// A stored index has to be in the preferences before the scene loads. At 0 nothing is written,
    /// so a value the test stored itself is kept.
    /// </summary>
    protected void Build(int checkpoints = 4, int storedIndex = 0)
    {
        if (storedIndex != 0) Runtime.Prefs.SetInt(ObbyManager.LastCheckpointPref, storedIndex);
        Runtime.Scenes.Register(SceneName, _ => Lay(checkpoints));
        Step("load the course", () => Runtime.Scenes.LoadScene(SceneName));
        Until("the cover has gone", () => Ui.loadingDisplay is { GameObject.ActiveSelf: false }, 200);
    }

    void Lay(int checkpoints)
    {
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(Spacing * checkpoints / 2f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(Spacing * (checkpoints + 2), 1f, 20f) });

        var body = new GameObject("player") { Tag = GameTags.Player };
        var controller = body.AddComponent(new ThirdPersonController());
        Player = body.AddComponent(new ObbyPlayerControl());
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        var camera = cameraObject.AddComponent(new ThirdPersonCamera { Target = body.Transform });
        controller.CameraTransform = cameraObject.Transform;
        body.AddComponent(new ThirdPersonInput { Controller = controller, Camera = camera });
        var controls = new GameObject("Controls");
        controls.AddComponent(new VirtualJoystick());
        controls.AddComponent(new RotationJoystick());
        ObbyAbilityContent.AddTo(Player);

        var holder = new GameObject("course");
        holder.SetActive(false);
        Manager = holder.AddComponent(new ObbyManager { player = Player, PlayerCamera = camera });
        for (int i = 0; i < checkpoints; i++)
        {
            var cp = new GameObject($"checkpoint {i}");
            cp.Transform.Position = new Vector3(Spacing * i, 0.05f, 0f);
            Manager.checkpointList.Add(cp.AddComponent(new CheckPoint()));
        }
        holder.SetActive(true);
        Ui = ObbyHud.Build(Manager, Player);
    }

    /// <summary>The play button, by its key.</summary>
    protected void Play()
    {
        Tap(Key.Enter, "play");
        Check("in play", () => !Lobby.IsInLobby);
    }

    /// <summary>Where an element is drawn: the middle of its rect, in window pixels.</summary>
    protected static Vector2 ScreenCentre(Component element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their mean is the middle even of a rotated
        // rect.
        return (corners[0] + corners[2]) / 2f;
    }

    /// <summary>Holds the mouse down on an element for a frame, then lets go: a tap.</summary>
    protected void Tap(Component element, string what)
    {
        Step($"tap {what}", () =>
        {
            Host.Input.MousePosition = ScreenCentre(element);
            Host.Input.SetMouseButton(MouseButton.Left, true);
        });
        // The press is held for two frames and the release is followed by two more, so the click
        // has been handled when Tap returns.
        Frames(2);
        Step($"lift the finger off {what}", () => Host.Input.SetMouseButton(MouseButton.Left, false));
        Frames(2);
    }

    /// <summary>
    /// Calls the checkpoint's own Touch with the player's object. The player is not moved there, so
    /// the test does not depend on walking or collisions.
    /// </summary>
    protected void Touch(int checkpoint) =>
        Step($"touch checkpoint {checkpoint}", () => Manager.checkpointList[checkpoint].Touch(Player.GameObject));

    protected AudioClip? Music => GlobalAudioManager.Instance!.music!.Clip;
}
