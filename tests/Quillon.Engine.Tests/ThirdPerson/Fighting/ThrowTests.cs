/*
 * Throws grenades and compares their flight, blast and count with what the thrower promised. Build
 * points the aim at a view tilted slightly up, and aiming for one frame fills PreviewPath, which
 * serves as the expected flight in one test and as the landing point in another. Time is stepped
 * one frame at a time where the path matters, and up to the fuse where only the blast does.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson.Throw;
using Quillon.Testing;

namespace Quillon.Engine.Tests.ThirdPerson.Fighting;

//   side view: the fighter throws along +Z, the grenade lands some 10 m ahead
//   o ~~~~~~~~~~~~.
//   ===============X=====   targets stand beside the landing point, clear of the arc
public class ThrowTests : ArmedScene
{
    void Build()
    {
        Arm();
        var view = new GameObject("view");
        view.Transform.Rotation = MathX.Euler(-10f, 0f, 0f);   // looking a little up, along +Z
        Thrower.AimSource = view.Transform;
    }

    [Fact]
    public void AThrownGrenade_FliesTheArcThePreviewDrew_ToWhereItLands()
    {
        Build();
        Step("aim", () => Thrower.StartAiming());
        Frames(1);
        // Copied to a list of its own, since the path is still needed after the throw has ended
        // the aiming.
        var preview = Thrower.PreviewPath.ToList();
        var line = Thrower.GetComponent<LineRenderer>()!;
        Check("the preview ends on the floor ahead", () => (preview[^1].Y < 0.2f, preview[^1].Z > 5f), (true, true));
        Check("the line is drawn through the arc to its end", () => (line.Enabled, line.GetPosition(line.PositionCount - 1)), (true, preview[^1]));

        ThrownBody? grenade = null;
        Thrower.OnThrow += g => grenade = g;
        Step("throw", () => Assert.True(Thrower.Throw()));
        Check("the line goes", () => line.Enabled, false);
        var flown = new List<Vector3>();
        Step("follow it to the first bounce", () =>
        {
            // Stops at the first bounce, or five steps past the preview's length, so a grenade
            // that never lands fails the count below instead of looping forever.
            while (grenade!.Bounces == 0 && flown.Count < preview.Count + 5)
            {
                Frames(1);
                flown.Add(grenade.Transform.Position);
            }
        });
        // The preview also holds the starting point, so n points make n - 1 steps, and flown[i] is
        // compared with preview[i + 1].
        Check("it took as many steps as the preview", () => flown.Count, preview.Count - 1);
        float worst = flown.Select((p, i) => Vector3.Distance(p, preview[i + 1])).Max();
        Check("and never left the drawn arc", () => worst, Is.AtMost(1e-4f));
    }

    [Fact]
    public void TheExplosion_HurtsAndPushesWithinItsRadius_MoreNearTheMiddle_AndNothingBeyond()
    {
        Build();
        // No bounce and full friction keep the grenade where it lands, so the blast's centre can
        // be predicted from the preview.
        Thrower.Bounciness = 0f;
        Thrower.Friction = 1f;
        Step("aim", () => Thrower.StartAiming());
        Frames(1);
        // The preview's last point, dropped to floor level; the targets are placed around it
        // before the throw, which uses the same aim.
        var landing = Thrower.PreviewPath[^1] with { Y = 0f };
        // Sideways distances from the landing point are 1.5, 3.5 and the radius plus 1.5. The
        // sides keep them out of the arc, and the different distances show the falloff.
        var near = Dummy("near", landing + new Vector3(1.5f, 1f, 0f));
        var middling = Dummy("middling", landing + new Vector3(-3.5f, 1f, 0f));
        var far = Dummy("far", landing + new Vector3(Thrower.ExplosionRadius + 1.5f, 1f, 0f));
        var crate = DynamicBox("crate", landing + new Vector3(0f, 0.5f, 2.5f));
        Frames(20);

        Vector3? blast = null;
        Thrower.OnExplode += (_, at) => blast = at;
        Step("throw", () => Thrower.Throw());
        // The fuse in steps of 0.02 s, with five more to spare.
        Until("it goes off after its fuse", () => blast is not null, (int)(Thrower.Fuse / 0.02f) + 5);
        Check("where it landed", () => Vector3.Distance(blast!.Value with { Y = 0f }, landing), Is.AtMost(0.3f));
        Check("each within the radius is hit once", () => (near.Hits.Count, middling.Hits.Count, far.Hits.Count), (1, 1, 0));
        Check("nearer is hurt more", () => near.Total > middling.Total && middling.Total > 0f, true);
        Check("the blast's damage falls off from the full value", () => near.Total, Is.AtMost(Thrower.Damage));
        Frames(1);
        Check("the crate flies off, away and up", () => (crate.Velocity.Z > 1f, crate.Velocity.Y > 0f), (true, true));
    }

    [Fact]
    public void GrenadesFromTheInventory_RunOut_AndAForbiddenThrowDoesNothing()
    {
        Build();
        Thrower.GrenadeItemId = PistolAmmo;   // any counted item will do
        Items.AddItem(PistolAmmo, 2);
        // The calls run from left to right with no frame between them, and each takes one of the
        // two items.
        Check("two throws", () => (Thrower.Throw(), Thrower.Throw()), (true, true));
        Check("then none", () => (Thrower.Throw(), Thrower.GrenadeCount), (false, 0));

        Items.AddItem(PistolAmmo, 1);
        Thrower.CanThrow = false;
        Step("aim while forbidden", () => Thrower.StartAiming());
        // The refused throw must leave the count at 1: an item may be spent only when a grenade
        // really leaves.
        Check("no aim, no throw, nothing spent", () => (Thrower.IsAiming, Thrower.Throw(), Thrower.GrenadeCount), (false, false, 1));
    }
}
