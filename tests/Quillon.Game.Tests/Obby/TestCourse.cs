/*
 * Builds a flat course around a real ObbyManager whose hooks record calls instead of showing
 * anything. A test calls Build, which registers and loads the scene; the scene's callback runs
 * Lay, and Build returns once the player is grounded. Lay sets Player, Ui and Manager, so nothing
 * may read them before it has run. Afterwards the helpers touch checkpoints or kill the player,
 * and the counters and the event list show how the manager reacted. FakeUi gives the manager a
 * small screen and counts its stage-clear notices.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Course;
using Quillon.Obby.UI;
using Quillon.Testing;

namespace Quillon.Game.Tests.Obby;

/// <summary>
/// A straight course on one long floor: checkpoint i stands at x = 10·i, the player starts on the
/// stored checkpoint. Build index 0 is the course, 1 the scene after it.
/// </summary>
public abstract class TestCourse : SceneTest
{
    protected const float Spacing = 10f;   // m between checkpoints

    protected TestCourse() : base(new RuntimeOptions { Seed = 7, RethrowExceptions = true }) { }

    protected ObbyManager Manager { get; private set; } = null!;
    protected ObbyPlayerControl Player { get; private set; } = null!;
    protected ThirdPersonController Controller => Player.Controller;
    protected List<string> Events { get; } = [];
    protected FakeUi Ui { get; private set; } = null!;
    protected int StagesPassed { get; private set; }
    protected int RatingPrompts { get; set; }
    protected int StageClears { get; set; }
    protected int HelpOffers { get; set; }
    /// <summary>
    /// Read by the hook at each call, so a test can change the answer after Build.
    /// </summary>
    protected bool InterAllowed { get; set; }

    /// <summary>
    /// The stored index goes into the preferences before the scene loads, so the course starts from
    /// it; with 0 the key is left unset. The extra action runs inside Lay, when the checkpoints are
    /// listed but the manager is still inactive. With nextScene false, no scene is registered after
    /// the course.
    /// </summary>
    protected void Build(int checkpoints, int storedIndex = 0, Action? extra = null, bool nextScene = true)
    {
        if (storedIndex != 0) Runtime.Prefs.SetInt(ObbyManager.LastCheckpointPref, storedIndex);
        Runtime.Scenes.Register("course", _ => Lay(checkpoints, extra));
        if (nextScene) Runtime.Scenes.Register("after", _ => new GameObject("after"));
        Runtime.Scenes.LoadScene("course");
        Until("player stands on the course", () => Controller.Motor.IsGrounded);
    }

    void Lay(int checkpoints, Action? extra)
    {
        var floor = new GameObject("floor");
        // Centred half a metre down with a height of 1, the floor has its top at y = 0. With 6
        // checkpoints it is centred on x = 30 and 80 long, so it spans -10 to 70 while the
        // checkpoints stand at 0 to 50.
        floor.Transform.Position = new Vector3(Spacing * checkpoints / 2f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(Spacing * (checkpoints + 2), 1f, 20f) });

        var body = new GameObject("player") { Tag = GameTags.Player };
        body.AddComponent(new ThirdPersonController());
        Player = body.AddComponent(new ObbyPlayerControl());

        Ui = new FakeUi();
        var holder = new GameObject("course");
        // The holder stays inactive while the manager gets its hooks and checkpoints; activating
        // it last lets the manager start with everything in place.
        holder.SetActive(false);
        Manager = holder.AddComponent(new ObbyManager { player = Player, UIControl = Ui.Control });
        Manager.Hooks.LogEvent = Events.Add;
        Manager.Hooks.CanShowInter = () => InterAllowed;
        Manager.Hooks.ShowRatingPrompt = () => RatingPrompts++;
        Manager.Hooks.ShowStageClear = () => StageClears++;
        Manager.Hooks.ShowHelpOffer = () => HelpOffers++;
        Manager.StagePassed += () => StagesPassed++;
        for (int i = 0; i < checkpoints; i++)
        {
            var cp = new GameObject($"checkpoint {i}");
            cp.Transform.Position = new Vector3(Spacing * i, 0.05f, 0f);
            Manager.checkpointList.Add(cp.AddComponent(new CheckPoint()));
        }
        extra?.Invoke();
        holder.SetActive(true);
    }

    protected CheckPoint Checkpoint(int index) => Manager.checkpointList[index];

    /// <summary>
    /// Calls the checkpoint directly with the player's object, so the player need not walk there,
    /// and checkpoints can be touched in any order.
    /// </summary>
    protected void Touch(int index) => Step($"touch checkpoint {index}", () => Checkpoint(index).Touch(Player.GameObject));

    protected void Kill() => Step("kill the player", () => Controller.TakeDamage(new Damage(DeathBlock.LethalDamage)));

    protected void UntilRespawned() => Until("respawned", () => !Controller.IsDead, 200);

    /// <summary>
    /// Measures on the ground plane only: a player at (3, 5, 4) is 5 m from the origin, whatever
    /// the height.
    /// </summary>
    protected float DistanceTo(Vector3 point) =>
        Vector2.Distance(new Vector2(Controller.Transform.Position.X, Controller.Transform.Position.Z), new Vector2(point.X, point.Z));

    protected int Money => Runtime.Prefs.GetInt(ObbyCourseHooks.MoneyPref);
}

/// <summary>The course screen with only what the manager drives: the info bar, the stage-clear notice and the loading cover.</summary>
public sealed class FakeUi
{
    readonly NoticeCounter notice;

    public FakeUi()
    {
        var root = new GameObject("ui");
        var noticeObject = new GameObject("stage clear", root.Transform);
        // Switched off before the counter is added, so setting up the screen does not count as
        // showing the notice.
        noticeObject.SetActive(false);
        notice = noticeObject.AddComponent(new NoticeCounter());
        var cover = new GameObject("loading", root.Transform).AddComponent(new LoadingCover());
        Control = root.AddComponent(new ObbyUIControl
        {
            infoUI = root.AddComponent(new InfoUIControl { stageClearNoti = noticeObject }),
            loadingDisplay = cover,
        });
    }

    public ObbyUIControl Control { get; }
    public int Stage => Control.infoUI!.currentIndex;
    public int StageClears => notice.Shown;
    public bool Loading => Control.IsLoadingShown;

    sealed class NoticeCounter : Component
    {
        /// <summary>
        /// Goes up by one at each activation; setting an already active notice active again adds
        /// nothing.
        /// </summary>
        public int Shown { get; private set; }
        protected override void OnEnable() => Shown++;
    }
}
