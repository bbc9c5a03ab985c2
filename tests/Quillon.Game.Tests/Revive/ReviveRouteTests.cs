/*
 * Covers a course whose ad gate is routed and open but has no revive screen attached: a death must
 * then fall back to the plain respawn wait, since there is no count to end it.
 */
using Quillon.Engine.Core;
using Quillon.Game.Tests.Obby;
using Quillon.Obby.Ads;

namespace Quillon.Game.Tests.Revive;

public sealed class ReviveRouteTests : TestCourse
{
    // Timeline (game seconds from the death): 0 dead | 1.5 respawn, as with the gate shut
    [Fact]
    public void WithTheGateOpenButNoReviveScreen_TheDeathTakesThePlainWait_NotAnInstantRespawn()
    {
        Build(checkpoints: 3, storedIndex: 1, extra: () =>
        {
            var gate = new GameObject("ads").AddComponent(new ObbyAdsManager { course = Manager });
            ObbyAdsSetup.Route(Manager, gate);
        });
        Step("open the gate", () => ObbyAdsManager.Instance!.nextInterTime = -1f);
        Check("open", () => Manager.Hooks.CanShowInter());
        Kill();
        // 0.2 s short of the 1.5 s wait, so an instant respawn would fail the check below.
        Seconds(1.3f);
        Check("still dead before the wait ends", () => Controller.IsDead);
        UntilRespawned();
        Check("back on its checkpoint", () => DistanceTo(Checkpoint(1).Transform.Position) < 0.1f);
    }
}
