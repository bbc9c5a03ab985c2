/*
 * Builds the small course that the ability tests run on and gives them the means to play it. A
 * test calls Build first: it registers Lay as a scene, loads it, and waits until the player stands
 * on the tower. Until then Ability, Manager, Controller and Tower are null. After that the test
 * gives charges, taps keys, steers or kills the player, and reads the outcome from the ability,
 * the store, and the records of sounds, video requests and pacing resets.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Catalogue;
using Quillon.Content.Sound;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Game.Tests.App.Audio;
using Quillon.Obby.Abilities;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using Quillon.Testing;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Abilities;

/// <summary>
/// A player with abilities on a small course, seen from the side (x right, y up, all at z = 0):
/// <code>
///                  S                      S  start: checkpoint 0 on the tower, y = 4
///              +--------+                 C  checkpoint 1, on the floor
///              | tower  |  ledge at x = 4
///   C          |        |               L    L  lava (a hazard that is not a fall)
///   +----------+--------+---------------LL---+     floor, top at y = 0, x = -20..20
///  x=-15      -4   0    4              15   20     beyond: the void, a "Fall" plane at y = -10
/// </code>
/// Rewarded videos are held until the test finishes (or refuses) them; sounds are logged by name.
/// </summary>
public abstract class AbilityCourse : SceneTest
{
    protected const float TowerTop = 4f;     // m
    protected const float LedgeX = 4f;       // m

    /// <summary>
    /// Tests tell the sounds apart by clip name in the play log, so a renamed clip breaks their
    /// counts. The samples are all zero.
    /// </summary>
    protected static readonly BodySounds Voice = new()
    {
        jumpSound = new AudioClip("jump", new short[100], 1000),
        doubleJumpSound = new AudioClip("double jump", new short[100], 1000),
        landSound = new AudioClip("land", new short[100], 1000),
        damageSound = new AudioClip("damage", new short[100], 1000),
        fallSound = new AudioClip("fall", new short[100], 1000),
    };

    /// <summary>
    /// Played is already set here, because C# runs property initialisers before the constructors.
    /// The content is registered before a test can call Build, whose scene relies on it.
    /// </summary>
    protected AbilityCourse() : base(new RuntimeOptions { Seed = 5, RethrowExceptions = true, LogOutput = TextWriter.Null })
    {
        AudioSystem.Of(Runtime).Backend = Played;
        InputContent.Register(Runtime);
        AudioContent.Register(Runtime);
        ObbyDataContent.Register(Runtime);
    }

    protected PlayLog Played { get; } = new();
    protected ObbyAbility Ability { get; private set; } = null!;
    protected ObbyManager Manager { get; private set; } = null!;
    protected GameObject Tower { get; private set; } = null!;
    protected ThirdPersonController Controller { get; private set; } = null!;
    protected ObbyDataManager Store => ObbyDataManager.Instance!;
    protected List<string> VideoRequests { get; } = [];
    protected int PacingResets { get; private set; }
    /// <summary>
    /// Holds only the latest request: a second one made before FinishVideo replaces the first,
    /// though VideoRequests lists both.
    /// </summary>
    Action<int>? pendingVideo;

    protected void Build(Action<ObbyAbility>? configure = null)
    {
        Runtime.Scenes.Register("course", _ => Lay(configure));
        Runtime.Scenes.LoadScene("course");
        // Waits for the motor and the ability alike, since each keeps its own grounded state and a
        // jump pressed between the two could be judged wrongly.
        Until("the player stands on the tower", () => Controller.Motor.IsGrounded && Ability.IsGrounded);
    }

    void Lay(Action<ObbyAbility>? configure)
    {
        // Boxes are placed by their centre: 1 m thick at y = -0.5 puts the top at 0. In the same
        // way the tower, 8 m wide around x = 0, ends at x = 4, which is LedgeX; change the two
        // together.
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 20f));
        Tower = Box("tower", new Vector3(0f, TowerTop / 2f, 0f), new Vector3(8f, TowerTop, 8f));
        // Spans x = 15 to 17 and rises 0.5 m from the floor. Its empty damage type is what sets it
        // apart from the void's fall.
        Hazard("lava", new Vector3(16f, 0.25f, 0f), new Vector3(2f, 0.5f, 4f), "");
        Hazard("void", new Vector3(0f, -10f, 0f), new Vector3(200f, 1f, 200f), DeathBlock.FallDamage);

        var body = new GameObject("player") { Tag = GameTags.Player };
        body.Transform.Position = new Vector3(0f, TowerTop + 0.05f, 0f);
        Controller = body.AddComponent(new ThirdPersonController());
        body.AddComponent(new ThirdPersonInput());
        var player = body.AddComponent(new ObbyPlayerControl());
        var voice = body.AddComponent(new AudioSource());
        Ability = new ObbyAbility { currentBody = Voice, audioSource = voice, glideSpeed = 8f, maxGlideEnergy = 100f, startGlideEnergy = 20f };
        Ability.Services.ShowAdsReward = (callback, placement) =>
        {
            VideoRequests.Add(placement);
            pendingVideo = callback;
        };
        Ability.Services.ResetInterTime = () => PacingResets++;
        // Runs after the defaults and services are set, so a test can override them, and before
        // the ability joins the body, so it starts with the test's values.
        configure?.Invoke(Ability);
        body.AddComponent(Ability);

        var holder = new GameObject("course");
        // Kept inactive while it is filled, so that the manager first becomes active with its
        // player and both checkpoints in place.
        holder.SetActive(false);
        Manager = holder.AddComponent(new ObbyManager { player = player });
        // The order of these calls gives the checkpoints their index: 0 on the tower, 1 on the
        // floor.
        Checkpoint(new Vector3(0f, TowerTop + 0.05f, 0f));
        Checkpoint(new Vector3(-15f, 0.05f, 0f));
        holder.SetActive(true);
    }

    static GameObject Box(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        go.AddComponent(new BoxCollider { Size = size });
        return go;
    }

    static void Hazard(string name, Vector3 centre, Vector3 size, string type)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        // A trigger reports the touch without blocking, so the player passes into the hazard
        // instead of standing on it.
        go.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        go.AddComponent(new DeathBlock { damageType = type });
    }

    void Checkpoint(Vector3 at)
    {
        // The count is read before the checkpoint is added, so the name carries the index it is
        // about to get.
        var cp = new GameObject($"checkpoint {Manager.checkpointList.Count}");
        cp.Transform.Position = at;
        Manager.checkpointList.Add(cp.AddComponent(new CheckPoint()));
    }

    protected int Charges(SkillType type) => Store.GetSkillCount(type);

    protected void Give(SkillType type, int charges) => Step($"give {charges} {type}", () => Store.AddSkillUse(type, charges));

    protected void PressJetpack() => Tap(Key.Digit2, "jetpack");
    protected void PressShield() => Tap(Key.Digit1, "shield");
    protected void PressReverse() => Tap(Key.Digit3, "time reversal");
    protected void PressJump() => Tap(Key.Space, "jump");

    /// <summary>
    /// Answers the held request with a reward, where 0 stands for a video closed early. It throws
    /// if no video was asked for, so a test cannot pass by answering nothing.
    /// </summary>
    protected void FinishVideo(int reward = 1)
    {
        var callback = pendingVideo ?? throw new InvalidOperationException("No video was asked for.");
        // Cleared before the callback runs, so a new request made inside the callback is kept.
        pendingVideo = null;
        Step(reward == 0 ? "close the video early" : "watch the video to the end", () => callback(reward));
    }

    /// <summary>
    /// Writes the movement axes directly instead of pressing keys. The values stay until the next
    /// Move, so one call keeps the player walking; x steers along world x and z along world z.
    /// </summary>
    protected void Move(float x, float z)
    {
        var axes = InputSystem.Of(Runtime).Axes;
        axes.FindOrRegister(ThirdPersonInput.HorizontalAxis).Update(x);
        axes.FindOrRegister(ThirdPersonInput.VerticalAxis).Update(z);
    }

    /// <summary>
    /// Goes through the controller's own damage path, as a hazard would. The empty default type is
    /// a death that is not a fall; pass DeathBlock.FallDamage for one that is.
    /// </summary>
    protected void Kill(string type = "") => Step("kill the player", () => Controller.TakeDamage(new Damage(DeathBlock.LethalDamage, true, type)));

    /// <summary>Two safe samples a second apart, as standing still gives.</summary>
    protected void StandForSafeSamples() => Seconds(1.2f);

    protected Vector3 Position => Controller.Transform.Position;
    protected Vector3 Velocity => Controller.Motor.Body.Velocity;
}
