using System.Numerics;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Testing;

namespace Quillon.Game.Tests.Obby;

/// <summary>
/// A scene holding one course piece between two checkpoints, laid by the real builder, and a
/// runner (controller, free climbing) standing on the first pad. Input is in world axes: +Z is on.
/// </summary>
public abstract class CourseFixture : SceneTest
{
    protected CourseFixture() : base(new RuntimeOptions { Seed = 5, RethrowExceptions = true }) { }

    internal CourseBuilder Course { get; private set; } = null!;
    protected ThirdPersonController Runner { get; private set; } = null!;
    protected FreeClimb Climber { get; private set; } = null!;

    internal void Lay(Func<CourseBuilder, CourseBuilder> piece)
    {
        Runtime.Scenes.Register("piece", _ =>
        {
            var walkable = new GameObject("Walkable course").Transform;
            Course = piece(new CourseBuilder(walkable).Checkpoint()).Checkpoint();
            var body = new GameObject("Player") { Tag = Quillon.App.GameTags.Player };
            body.Transform.Position = Course.Checkpoints[0].Transform.Position;
            Runner = body.AddComponent(new ThirdPersonController());
            Climber = body.AddComponent(new FreeClimb());
        });
        Runtime.Scenes.LoadScene("piece");
        Until("the runner stands on the first pad", () => Runner.Motor.IsGrounded, 120);
    }

    protected Vector3 At => Runner.Transform.Position;

    protected void PlaceRunner(Vector3 feet) => Step($"place the runner at {feet}", () => Runner.Teleport(feet, Quaternion.Identity));

    protected void Run(Vector3 input) => Runner.Input = input;

    protected static T Find<T>(string nameContains) where T : Component =>
        Component.FindObjectsOfType<T>().First(c => c.Name.Contains(nameContains, StringComparison.Ordinal));
}
