/*
 * Exercises an AI character on two platforms joined by an off-mesh link: walking, jumping,
 * falling, damage, death, freezing and its animator values. The constructor lays the ground, bakes
 * the mesh, adds the link and then the character, so a test begins with a character standing on
 * the mesh. Control switches between the agent, with a kinematic body, and plain physics; much of
 * what is asserted is which of the two holds the character at a given moment. FlatSpeed and
 * FlatDistance leave height out, so falls and jumps do not disturb those checks.
 */
using System.Numerics;
using Quillon.Content.Characters;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Testing;

namespace Quillon.Game.Tests.Bots;

public class AICharacterTests : SceneTest
{
    //   z   0 ......... 10    gap    14 ......... 24
    //      [ platform A ] ~~link~~ [ platform B ]        nothing below: a fall goes on for ever
    readonly AIController ai;

    /// <summary>
    /// The character is built last, after the mesh and link it depends on. Its start at z 2 leaves
    /// room on platform A to reach full speed.
    /// </summary>
    public AICharacterTests() : base(new RuntimeOptions { Seed = 3, RethrowExceptions = true })
    {
        var walkable = new GameObject("walkable").Transform;
        // The block is 1 high and centred at y -0.5, so its top lies at 0. With a length of 10 it
        // covers z 0 to 10, and the one at 19 covers 14 to 24.
        Block(new Vector3(0, -0.5f, 5f), walkable);
        Block(new Vector3(0, -0.5f, 19f), walkable);
        // AutoUpdate is off, so the mesh holds what stands when it is built: both blocks must
        // exist by now.
        walkable.GameObject.AddComponent(new NavMeshSurface { AutoUpdate = false }).BuildNavMesh();
        var link = new GameObject("link");
        link.Transform.Position = new Vector3(0, 0, 12f);
        // The ends are offsets from the link at z 12, giving 9 and 15: one unit inside the edge of
        // either platform, where there is mesh to join.
        link.AddComponent(new OffMeshLink { StartPoint = new Vector3(0, 0, -3f), EndPoint = new Vector3(0, 0, 3f) });

        var body = new GameObject("ai");
        body.Transform.Position = new Vector3(0, 0, 2f);
        body.AddComponent(new CharacterMotor());
        body.AddComponent(new NavMeshAgent { Acceleration = 40f });
        ai = body.AddComponent(new AIController());
        CharacterRig.Build(CharacterPresets.DefaultBoy, "Model", body.Transform);
        // These frames let the character settle onto the mesh, which the first test asserts before
        // it gives any order.
        Frames(5);
    }

    static void Block(Vector3 at, Transform parent)
    {
        var go = new GameObject("platform", parent);
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { Size = new Vector3(6f, 1f, 10f) });
    }

    float FlatSpeed => new Vector2(ai.Velocity.X, ai.Velocity.Z).Length();

    [Theory]
    [InlineData(AIMovementSpeed.Walking, AIController.DefaultWalkSpeed)]
    [InlineData(AIMovementSpeed.Running, AIController.DefaultRunSpeed)]
    public void MoveTo_GoesOverTheMeshAtItsGait_AndStopsAtThePoint(AIMovementSpeed gait, float speed)
    {
        Assert.True(ai.IsOnNavMesh);
        Step("send it along the platform", () => ai.MoveTo(new Vector3(0, 0, 8f), gait));
        // The speed is read in mid-run, once the character has had time to accelerate and before
        // it brakes for the target 6 units away.
        Frames(20);
        Assert.Equal(speed, FlatSpeed, 0.1f);
        Until("it arrives", () => Vector3.Distance(ai.Transform.Position, new Vector3(0, 0, 8f)) < 0.3f, 400);
        Frames(10);
        Assert.True(FlatSpeed < 0.05f);
        Assert.Equal(0f, ai.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void ALink_IsCrossedOnAnArc_WithOneJumpEvent()
    {
        int jumps = 0;
        ai.OnJump += () => jumps++;
        bool wasAirborne = false;
        Step("send it across", () => ai.MoveTo(new Vector3(0, 0, 20f), AIMovementSpeed.Running));
        Until("it is over there", () =>
        {
            // The flag latches because the character is airborne for a short part of the crossing
            // and has landed by the time the wait ends. The height limit of 0.3 keeps a brief loss
            // of ground contact from counting as a jump.
            wasAirborne |= !ai.IsGrounded && ai.Transform.Position.Y > 0.3f;
            return Vector3.Distance(ai.Transform.Position, new Vector3(0, 0, 20f)) < 0.3f;
        }, 600);
        Assert.Equal(1, jumps);
        Assert.True(wasAirborne);
        Assert.True(ai.IsOnNavMesh);
    }

    [Fact]
    public void WithoutTheAgent_ItRunsStraightOverTheEdge_AndFalls_ThenTakesTheMeshAgainOnceItStands()
    {
        Step("switch the agent's use off", () => ai.UseNavMeshAgent = false);
        Assert.False(ai.IsOnNavMesh);
        Assert.False(ai.Body.IsKinematic);
        // The target is at x 10 while the platform ends at x 3, so a straight run must leave the
        // ground.
        Step("send it off the side", () => ai.MoveTo(new Vector3(10f, 0, 2f), AIMovementSpeed.Running));
        Until("it falls", () => ai.Transform.Position.Y < -3f, 200);
        Step("put it back on a platform", () => ai.Teleport(new Vector3(0, 0.5f, 5f), Quaternion.Identity));
        Frames(30);
        // Standing on a platform is not enough to rejoin the mesh; UseNavMeshAgent has to be
        // switched on again first.
        Assert.False(ai.IsOnNavMesh);
        Step("switch the agent's use on", () => ai.UseNavMeshAgent = true);
        Until("on the mesh again", () => ai.IsOnNavMesh, 30);
        Assert.True(ai.Body.IsKinematic);
    }

    [Fact]
    public void TheDamageEvent_ComesBeforeHealthDrops_AndDeathComesOnce_UntilHealingBringsItBack()
    {
        var seen = new List<float>();
        int deaths = 0;
        // The handler stores the health as it is when the event fires. The first hit records 100
        // and leaves 70, the second records 70 and kills, and the third finds a dead character and
        // records nothing, hence [100, 70].
        ai.OnReceiveDamage += _ => seen.Add(ai.CurrentHealth);
        ai.OnDead += _ => deaths++;
        ai.TakeDamage(new Damage(30f));
        ai.TakeDamage(new Damage(100f));
        ai.TakeDamage(new Damage(100f));
        Assert.Equal([100f, 70f], seen);
        Assert.Equal(1, deaths);
        Assert.True(ai.IsDead);
        Assert.True(ai.Animator!.GetBool(AnimatorNames.IsDead));
        ai.AddHealth(100f);
        Assert.False(ai.IsDead);
        Assert.Equal(100f, ai.CurrentHealth);
        Assert.False(ai.Animator.GetBool(AnimatorNames.IsDead));
        ai.IsInvulnerable = true;
        ai.TakeDamage(new Damage(500f));
        Assert.Equal(100f, ai.CurrentHealth);
    }

    [Fact]
    public void ADeadCharacter_LeavesTheMesh_AndNeitherMovesNorTakesItBack()
    {
        Step("send it along", () => ai.MoveTo(new Vector3(0, 0, 8f), AIMovementSpeed.Running));
        Frames(10);
        ai.TakeDamage(new Damage(100f));
        var where = ai.Transform.Position;
        Frames(60);
        Assert.False(ai.IsOnNavMesh);
        Assert.False(ai.HasDestination);
        // The half unit leaves room for the body to slide a little after it dies in mid-run.
        Assert.True(FlatDistance(where, ai.Transform.Position) < 0.5f);
    }

    [Fact]
    public void Frozen_ItHangsKinematicWithATriggerCollider_AndGoesNowhere_UntilThawed()
    {
        // All three happen in one step, so no frame runs between the teleport and the freeze. The
        // move order is given on purpose while frozen, and the exact position check afterwards
        // shows that neither it nor gravity had an effect.
        Step("freeze it in the air", () =>
        {
            ai.Teleport(new Vector3(0, 3f, 5f), Quaternion.Identity);
            ai.IsFrozen = true;
            ai.MoveTo(new Vector3(0, 0, 9f), AIMovementSpeed.Running);
        });
        Frames(60);
        Assert.Equal(new Vector3(0, 3f, 5f), ai.Transform.Position);
        Assert.True(ai.Body.IsKinematic);
        Assert.True(ai.OwnCollider.IsTrigger);
        Step("thaw it", () => ai.IsFrozen = false);
        Until("it lands and takes the mesh", () => ai.IsOnNavMesh, 120);
        // The order is given again after the thaw, so the test does not depend on what became of
        // the one given while frozen.
        ai.MoveTo(new Vector3(0, 0, 9f), AIMovementSpeed.Running);
        Until("it goes", () => ai.Transform.Position.Z > 8.5f, 200);
    }

    [Fact]
    public void TheAnimator_ReadsTheSpeedAsAShareOfTheFullRunningInput()
    {
        Step("run", () => ai.MoveTo(new Vector3(0, 0, 9f), AIMovementSpeed.Running));
        Frames(20);
        // The expected value is the AI's run speed divided by the third-person controller's
        // default move speed, not a speed in units per second.
        Assert.Equal(AIController.DefaultRunSpeed / ThirdPersonController.DefaultMoveSpeed, ai.Animator!.GetFloat(AnimatorNames.InputMagnitude), 0.05f);
        Assert.True(ai.Animator.GetBool(AnimatorNames.IsGrounded));
    }

    static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
