/*
 * Runs the fighter's melee combo against targets placed within reach and reads the blows they
 * record. Attack starts a move or, when pressed late enough in the current one, chains the next;
 * the tests wait on IsAttacking, CurrentMove and MoveTime to press at the right moment. Expected
 * damage comes from the MeleeCombo moves themselves, so tuning a move does not break the checks.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Melee;
using Quillon.Testing;

namespace Quillon.Engine.Tests.ThirdPerson.Fighting;

//   top view, the fighter faces +Z:
//        [front]   z = +1
//          o
//        [back]    z = -1
public class MeleeTests : ArmedScene
{
    [Fact]
    public void APunch_HitsWhatIsInFront_Once_AndNotWhatIsBehind()
    {
        Arm();
        var front = Dummy("front", new Vector3(0f, 1f, 1f));
        var back = Dummy("back", new Vector3(0f, 1f, -1f));
        Step("punch", () => Melee.Attack());
        Until("the punch is over", () => !Melee.IsAttacking, 60);
        Check("the one in front took one blow", () => front.Hits.Count, 1);
        Check("of the jab's damage, from the fighter", () => (front.Total, front.Hits[0].Sender == Fighter.Transform), (MeleeCombo.Jab.Damage, true));
        Check("the one behind was not touched", () => back.Hits.Count, 0);
    }

    [Fact]
    public void PressesDuringABlow_ChainThePunchesIntoTheKick_AndALatePressStartsOver()
    {
        Arm();
        var started = new List<string>();
        Melee.OnMoveStart += m => started.Add(m.Name);
        Step("press", () => Melee.Attack());
        // This press must be dropped and not queued, or the list of started moves would not match.
        Step("press again at once: too early to chain", () => Melee.Attack());
        for (int i = 0; i < 2; i++)
        {
            // A copy for each pass: the lambda would otherwise capture the loop variable itself,
            // which all passes share.
            int blow = i;
            Until($"blow {i + 1} chainable", () => Melee.CurrentMove == Melee.Moves[blow] && Melee.MoveTime >= Melee.Moves[blow].ChainAfter, 60);
            Step($"press in blow {i + 1}", () => Melee.Attack());
        }
        Until("the combo ends", () => !Melee.IsAttacking, 120);
        Check("punch, punch, kick", () => started, ["Punch", "Punch Left", "Kick"]);

        Step("press after the combo", () => Melee.Attack());
        Check("it starts over", () => started[^1], "Punch");
    }

    [Fact]
    public void ABlowKnocksACharacterBack_AndHurtsIt()
    {
        Arm();
        var other = new GameObject("other");
        // 1.1 m ahead and turned to face the fighter.
        other.Transform.SetPositionAndRotation(new Vector3(0f, 0f, 1.1f), MathX.Euler(0f, 180f, 0f));
        var victim = other.AddComponent(new ThirdPersonController());
        // Standing first, so that the position taken next is a settled one and the later
        // difference comes from the blow.
        Until("the other stands", () => victim.Motor.IsGrounded);
        var before = victim.Transform.Position;
        Step("kick it", () =>
        {
            // Removing the two punches leaves the kick as the first move, so a single press starts
            // it.
            Melee.Moves.RemoveRange(0, 2);
            Melee.Attack();
        });
        // Time for both the blow to land and the push to carry the victim half a metre.
        Seconds(0.8f);
        Check("it lost the kick's damage", () => victim.CurrentHealth, victim.MaxHealth - MeleeCombo.Kick.Damage);
        Check("and was pushed away", () => victim.Transform.Position.Z - before.Z, Is.AtLeast(0.5f));
    }
}
