/*
 * Checks the revive countdown on a bare ObbyManager with its ad gate and revive screen, without
 * loading a course scene. Build has to run first in each test: it makes the screen and swaps its
 * services for the spy, which records interstitials and pacing resets. The tests start a count
 * either directly through Show, whose callback raises revived, or through the manager's death
 * handling, and then compare the label, the ring and the timer with the game time gone by.
 */
using Quillon.Content.Revive;
using Quillon.Engine.Core;
using Quillon.Obby.Ads;
using Quillon.Obby.Course;
using Quillon.Obby.UI.Revive;
using Quillon.Testing;

namespace Quillon.Game.Tests.Revive;

public sealed class ReviveCountdownTests : SceneTest
{
    readonly OfferSpy spy = new();
    ReviveUI revive = null!;
    int revived;

    public ReviveCountdownTests() : base(new RuntimeOptions { Seed = 3, RethrowExceptions = true, LogOutput = TextWriter.Null }) { }

    void Build()
    {
        Step("build the screens", () =>
        {
            var course = new GameObject("Course").AddComponent(new ObbyManager());
            var (gate, _) = ObbyAdsSetup.Attach(course);
            revive = ReviveContent.Attach(course, gate).Revive;
            // Swapped in the same step that builds the screen, so no count can start on other
            // services.
            revive.Services = spy.Services;
        });
        Frames(1);
    }

    bool PanelUp => revive.panel!.ActiveSelf;

    // Timeline (game seconds): 0 "3", pacing reset | 0.5 interstitial | 0.5.. "2" | 1.5.. "1" | 2.5.. "0" | 3 respawn, hidden
    [Fact]
    public void TheCountdown_AsksForTheInterstitialHalfASecondIn_AndRespawnsOnceWhenItReachesZero()
    {
        Build();
        Step("a death", () => revive.Show(() => revived++));
        Check("up at 3 with a full ring, the pacing restarted", () =>
            PanelUp && revive.timeDisplay!.Text == "3" && revive.progressDisplay!.FillAmount == 1f && spy.PacingResets == 1);
        // 0.4 s and then 0.6 s in total, one check on either side of the half second at which the
        // interstitial is due.
        Seconds(0.4f);
        Check("no interstitial yet", () => spy.Interstitials.Count, 0);
        Seconds(0.2f);
        Check("the interstitial is asked for once", () => spy.Interstitials.SequenceEqual([ReviveUI.InterstitialPlacement]));
        // 1.6 s have gone by now, which leaves 1.4 of 3 s: the label rounds to 1 and the ring
        // stands near 0.47.
        Seconds(1.0f);
        Check("1.4 s left shows 1, the ring under half", () => revive.timeDisplay!.Text == "1" && revive.progressDisplay!.FillAmount < 0.5f);
        Check("still waiting", () => revived, 0);
        Seconds(1.5f);
        Check("respawned once", () => revived == 1 && revive.reviveTimer == -1f);
        // Long enough for another full count, so a timer that started over would raise revived to
        // 2.
        Seconds(3f);
        Check("and only once, the panel gone", () => revived == 1 && !PanelUp);
    }

    [Theory]
    [InlineData(2.6f, "3")]
    [InlineData(2.5f, "2")]
    [InlineData(1.6f, "2")]
    [InlineData(1.5f, "2")]
    [InlineData(1.4f, "1")]
    [InlineData(0.6f, "1")]
    [InlineData(0.5f, "0")]
    public void TheLabel_RoundsTheTimeLeft_HalvesToTheEvenNeighbour(float left, string shown)
    {
        Build();
        Step("a death", () => revive.Show(() => revived++));
        // Holds game time still. Otherwise the one frame below would take 1.5 to just under it,
        // and the label would show 1 instead of 2.
        Runtime.Time.Claim("test", 0f);
        Step($"{left} s left", () => revive.reviveTimer = left);
        Frames(1);
        Check("the time shown", () => revive.timeDisplay!.Text, shown);
        Check("not revived", () => revived, 0);
    }

    [Fact]
    public void ADeathWithTheGateOpen_RunsTheCountdown_AndAClosedGateTheWaitWithoutIt()
    {
        Build();
        var course = ObbyManager.Instance!;
        Step("a death in the first minute", () => course.OnPlayerDeath());
        Check("no countdown", () => !revive.IsCounting && !PanelUp);
        // Lets the plain wait of the first death, 1.5 s, run out before the second death.
        Seconds(2f);
        Step("the gate opens", () =>
        {
            // Both conditions of the gate are met by hand: index 0 now lies past the start
            // checkpoint, and the next allowed time is already behind.
            course.startAdsCPIndex = -1;
            ObbyAdsManager.Instance!.nextInterTime = -1f;
        });
        Step("a death", () => course.OnPlayerDeath());
        Check("the count runs in place of the plain wait", () => revive.IsCounting && revive.timeDisplay!.Text == "3");
        Seconds(ReviveUI.CountdownSeconds + 0.3f);
        Check("counted out", () => !revive.IsCounting && revive.reviveTimer == -1f && !PanelUp);
    }
}
