using System.Numerics;
using Quillon.App;
using Quillon.Content;
using Quillon.Content.CityPlayer;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Testing;
using Quillon.World.Core;

namespace Quillon.Game.Tests.CityPlayer;

/// <summary>
/// The city player on a yard drawn for the test (or the game's own yard), with the game's content
/// registered as the shipped game has it, standing and wearing its first model.
/// </summary>
public abstract class CityPlayerTest : SceneTest
{
    protected CityPlayerTest(string? dataDir = null)
        : base(new RuntimeOptions { Seed = 11, RethrowExceptions = true, DataDirectory = dataDir })
    {
        GameContent.Register(Runtime);
        // The player starts on the spawn point, not under the plane.
        Quillon.Content.CityStage.AirDropContent.Skip(Runtime);
    }

    protected ExtraPlayerControl Player { get; private set; } = null!;
    protected ThirdPersonController Controller => Player.CharacterController!;
    protected ThirdPersonCamera Orbit => Camera.GetComponent<ThirdPersonCamera>()!;
    protected CameraController GlideCamera => Player.glideCam!;
    protected Engine.Rendering.Camera Camera => Engine.Rendering.Camera.Main!;
    protected PlayerControlActions Actions => GameInput.Instance!.Actions;
    protected CityControlActions CityActions => GameInput.Instance!.PlayerInput.CityControl;
    protected Vector3 Position => Player.Transform.Position;

    /// <summary>Loads <paramref name="drawing"/> (cells of <paramref name="cell"/> m, the yard's legend) and waits for the player to stand.</summary>
    protected void LoadYard(string drawing, float cell = PlayerYardScene.Cell)
    {
        var plan = new YardPlan(drawing, cell);
        Runtime.Scenes.Register("test yard", _ => PlayerYardScene.Build(plan, PlayerYardScene.Legend));
        Load("test yard");
    }

    protected void Load(string scene)
    {
        Step($"load {scene}", () => Runtime.Scenes.LoadScene(scene));
        Player = ExtraStageManager.Instance!.player!;
        Until("standing", () => Controller.Motor.IsGrounded && Player.GroundDistance < ExtraPlayerControl.GroundedDistance, 120);
        Until("wearing a model", () => Player.CurrentModel is not null, 10);
    }

    /// <summary>The camera straight along a compass direction (degrees from +Z towards +X), level.</summary>
    protected void Look(float yaw, float pitch = 0f) => Step($"look at {yaw}° and {pitch}° down", () =>
    {
        Orbit.Yaw = yaw;
        Orbit.Pitch = pitch;
        Frames(2);
    });

    protected void Lift(float height) => Step($"lift the player {height} m", () =>
    {
        Controller.Teleport(Position + new Vector3(0f, height, 0f), Player.Transform.Rotation);
        Frames(2);
    });

    protected void Hold(string what, Key key, Func<bool> until, int maxFrames)
    {
        Step($"hold {what}", () => Host.Input.SetKey(key, true));
        Until($"{what} done", until, maxFrames);
        Step($"let go of {what}", () => Host.Input.SetKey(key, false));
    }

    protected Vector3 Velocity => Controller.Motor.Body.Velocity;
}
