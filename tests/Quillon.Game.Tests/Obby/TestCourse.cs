using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Course;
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
    protected FakeUi Ui { get; } = new();
    protected int StagesPassed { get; private set; }
    protected int RatingPrompts { get; set; }
    protected int StageClears { get; set; }
    protected int HelpOffers { get; set; }
    protected bool InterAllowed { get; set; }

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
        floor.Transform.Position = new Vector3(Spacing * checkpoints / 2f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(Spacing * (checkpoints + 2), 1f, 20f) });

        var body = new GameObject("player") { Tag = TeleportGate.PlayerTag };
        body.AddComponent(new ThirdPersonController());
        Player = body.AddComponent(new ObbyPlayerControl());

        var holder = new GameObject("course");
        holder.SetActive(false);
        Manager = holder.AddComponent(new ObbyManager { player = Player, UIControl = Ui });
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

    protected void Touch(int index) => Step($"touch checkpoint {index}", () => Checkpoint(index).Touch(Player.GameObject));

    protected void Kill() => Step("kill the player", () => Controller.TakeDamage(new Damage(DeathBlock.LethalDamage)));

    protected void UntilRespawned() => Until("respawned", () => !Controller.IsDead, 200);

    protected float DistanceTo(Vector3 point) =>
        Vector2.Distance(new Vector2(Controller.Transform.Position.X, Controller.Transform.Position.Z), new Vector2(point.X, point.Z));

    protected int Money => Runtime.Prefs.GetInt(ObbyCourseHooks.MoneyPref);
}

public sealed class FakeUi : IObbyUIControl
{
    public int Stage { get; private set; }
    public int StageClears { get; private set; }
    public bool Loading { get; private set; }

    public void ShowStage(int stageNumber, bool stageClear)
    {
        Stage = stageNumber;
        if (stageClear) StageClears++;
    }

    public void ShowLobby() { }
    public void ShowLoading() => Loading = true;
    public void HideLoading() => Loading = false;
}
