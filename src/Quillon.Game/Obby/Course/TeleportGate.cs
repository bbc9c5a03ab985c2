using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.AI;

namespace Quillon.Obby.Course;

/// <summary>
/// Moves whoever enters onto a checkpoint (progress is left to the checkpoint itself). A target at
/// or past the end of the list is the course's exit: the player starts loading the next scene.
/// </summary>
public class TeleportGate : Component
{
    const float ArrivalHeight = 1f;    // m above the checkpoint

    public int targetStageIndex;

    SceneLoadOperation? exitLoad;

    public SceneLoadOperation? ExitLoad => exitLoad;

    protected override void OnTriggerEnter(Collider other) => Enter(other.GameObject);

    public void Enter(GameObject other)
    {
        var checkpoints = RunningCourse.Course?.Checkpoints;
        if (checkpoints is not null && targetStageIndex >= 0 && targetStageIndex < checkpoints.Count)
        {
            var cp = checkpoints[targetStageIndex].Transform;
            var pos = cp.Position + Vector3.UnitY * ArrivalHeight;
            if (other.GetComponent<ThirdPersonController>() is { } controller) controller.Teleport(pos, cp.Rotation);
            // A bot on the mesh is carried by its agent, which would put a body moved alone back.
            else if (other.GetComponent<AIController>() is { } ai) ai.Teleport(pos, cp.Rotation);
            else if (other.GetComponent<Rigidbody>() is { } body) body.Teleport(pos, cp.Rotation);
            else
            {
                other.Transform.Position = pos;
                other.Transform.Rotation = cp.Rotation;
            }
            return;
        }
        if (other.CompareTag(GameTags.Player))
        {
            // Standing in the gate raises enter again on a teleport or re-entry: one load is enough.
            if (exitLoad is not null) return;
            var scenes = Runtime.Scenes;
            int next = scenes.ActiveScene.BuildIndex + 1;
            if (scenes.Find(next) is null) return;
            exitLoad = scenes.LoadSceneAsync(next);
            return;
        }
        other.GetComponent<IObbyBot>()?.LogOut();
    }
}
