/*
 * Checks how the first map's people behave towards the player: the crowd stays near, a shot
 * frightens a passer-by, a thug attacks, and a body behind the player leaves the camera alone. The
 * tests wait for the full crowd before they pick anyone from it, then follow a person through the
 * name of its behaviour state.
 */
using System.Numerics;
using Quillon.Content.Humans;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Testing;
using Quillon.World.Humans;

namespace Quillon.Game.Tests.CityFight;

/// <summary>The first map's people as the player meets them: passers-by about the player, the fights on their corners.</summary>
public sealed class CityPeopleTests : CityFightTest
{
    [Fact]
    public void OnTheFirstMap_PassersByWalkAboutThePlayer_AShotSendsOneRunning_AndAThugHurtsThePlayer()
    {
        EnterCity();
        Until("the crowd out on the pavements", () => Crowd.Walking.Count, PasserbyCrowd.DefaultCount, 120);
        Check("every passer-by within reach of the player", () => Crowd.Walking.Max(p => Vector3.Distance(p.Transform.Position, Position)), Is.AtMost(PasserbyCrowd.PutAwayBeyond));
        Check("the map's fights manned", () => Fights.Count, Is.AtLeast(2));
        Check("a boss among them", () => Living(HumanKinds.Boss).Count(), 1);

        var walker = Crowd.Walking.OrderBy(p => Vector3.Distance(p.Transform.Position, Position)).First();
        // The passer-by has to be seen strolling first, so that the later change to Flee can be
        // put down to the shot.
        Until("the passer-by strolling", () => StateOf(walker), "Stroll", 60);
        StandAt(walker.Transform.Position + new Vector3(8f, 0.3f, 0f), walker.Transform.Position, "near the passer-by");
        PickPistol();
        Click("a shot");
        Until("the passer-by runs", () => StateOf(walker), "Flee", 30);

        var thug = Living(HumanKinds.Thug).First();
        // Read before the player is moved next to the thug, so that an early blow counts as well.
        float before = Controller.CurrentHealth;
        StandAt(thug.Transform.Position + new Vector3(0f, 0.3f, 1.2f), thug.Transform.Position, "by a thug");
        Until("the thug hurts the player", () => Controller.CurrentHealth, Is.AtMost(before - 1f), 600);
    }

    [Fact]
    public void APasserByWalkingBehindThePlayer_DoesNotPullTheCameraIn()
    {
        EnterCity();
        Until("the crowd out", () => Crowd.Walking.Count, PasserbyCrowd.DefaultCount, 120);
        Look(90f);
        // The distance with nobody in the way, which the last check compares against with 0.1 m to
        // spare.
        float clear = Vector3.Distance(Camera.Transform.Position, Position);
        var walker = Crowd.Walking[0];
        Step("the passer-by halfway between the player and the camera", () =>
        {
            // With its behaviours off the passer-by stays where it is put. The midpoint lies above
            // the ground because the camera is raised, so its Y is replaced with the player's.
            walker.GetComponent<AIBehaviourRunner>()!.Enabled = false;
            walker.aiControl!.Teleport(Vector3.Lerp(Position, Camera.Transform.Position, 0.5f) with { Y = Position.Y }, Quaternion.Identity);
            Frames(5);
        });
        Check("the camera as far back as before", () => Vector3.Distance(Camera.Transform.Position, Position), Is.AtLeast(clear - 0.1f));
    }
}
