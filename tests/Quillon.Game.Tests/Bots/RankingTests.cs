/*
 * Runs the ranking table and the announcer on a canvas of their own, without a course. The tests
 * add, move, rename and remove entries through RankingUI and compare what Rows() reads back from
 * the visible rows. Stages are counted from 0 in the calls and shown from 1, so stage 5 reads
 * "(6)". The announcer is tied to the table in the constructor, so log-ins and log-outs reach it
 * as notices, which follow one another at a fixed interval.
 */
using Quillon.Content.Bots;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Bots;
using Quillon.Obby.Progress;
using Quillon.Obby.UI.Ranking;
using Quillon.Testing;
using Candidate = Quillon.Obby.UI.Ranking.RankingUI.RankingCandidate;

namespace Quillon.Game.Tests.Bots;

public class RankingTests : SceneTest
{
    readonly RankingUI ranking;
    readonly AnnouncerUI announcer;

    public RankingTests() : base(new RuntimeOptions { Seed = 2, RethrowExceptions = true })
    {
        var canvas = UINode.Canvas("hud");
        canvas.Children.Add(RankingTableHud.Build(out ranking));
        canvas.Children.Add(AnnouncerHud.Build(out announcer));
        canvas.Build(null);
        ranking.announcer = announcer;
        Seconds(0.6f);   // past the start, when every log-in is the player's own
    }

    // What the rows show, top first, then the spare row: "name (shown stage)" with a * on the player's background.
    string[] Rows()
    {
        var rows = new List<string>();
        foreach (var row in ranking.rankingElements.Append(ranking.spareRankingElement!))
        {
            // Hidden rows are left out, so the length of the result also tells how many rows are
            // showing.
            if (!row.GameObject.ActiveSelf) continue;
            rows.Add($"{row.nameDisplay!.Text} ({row.stageDisplay!.Text}){(row.ShowsPlayer ? "*" : "")}");
        }
        return [.. rows];
    }

    [Fact]
    public void PlayerAtThree_BotsAtFiveThreeAndTwo_RankByStage_TheEarlierArrivalFirst()
    {
        var early = ranking.AddCandidate("Kai", 0, false);
        var player = ranking.AddCandidate("Me", 0, true);
        var top = ranking.AddCandidate("Vex", 0, false);
        var low = ranking.AddCandidate("Uma", 0, false);
        ranking.UpdateRankingTable(top, 5);
        ranking.UpdateRankingTable(early, 3);
        ranking.UpdateRankingTable(low, 2);
        // The player comes to stage 3 after Kai, so the tie leaves Kai above.
        ranking.UpdateRankingTable(player, 3);
        Assert.Equal(["Vex (6)", "Kai (4)", "Me (4)*", "Uma (3)"], Rows());
    }

    [Fact]
    public void APlayerInSixthPlace_IsShownInTheSpareRow_UntilClimbingIntoTheTopFour()
    {
        // The bots stand on stages 4 to 8, which puts Bot4 on top. Bot0 is fifth and has no row at
        // all, while the player in sixth place gets the spare one.
        for (int i = 0; i < 5; i++) ranking.AddCandidate($"Bot{i}", 4 + i, false);
        var player = ranking.AddCandidate("Me", 1, true);
        Assert.Equal(["Bot4 (9)", "Bot3 (8)", "Bot2 (7)", "Bot1 (6)", "Me (2)*"], Rows());
        // The spare row gives the player's true place, 6, although it is the fifth row on show.
        Assert.Equal("6", ranking.spareRankingElement!.rankDisplay!.Text);
        // Stage 7 ties with Bot3, who was there first, so the player takes third place. Bot1 drops
        // out of the four rows, and the spare row has nothing left to show.
        ranking.UpdateRankingTable(player, 7);
        Assert.Equal(["Bot4 (9)", "Bot3 (8)", "Me (8)*", "Bot2 (7)"], Rows());
        Assert.False(ranking.spareRankingElement.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithTwoEntries_RowsThreeAndFourAreHidden()
    {
        ranking.AddCandidate("Me", 0, true);
        ranking.AddCandidate("Kai", 1, false);
        Assert.Equal(["Kai (2)", "Me (1)*"], Rows());
        Assert.False(ranking.rankingElements[2].GameObject.ActiveSelf);
        Assert.False(ranking.rankingElements[3].GameObject.ActiveSelf);
    }

    [Fact]
    public void AnEntryOnlyClimbs_LoweringItsStageLeavesItInPlace()
    {
        var a = ranking.AddCandidate("A", 5, false);
        ranking.AddCandidate("B", 3, false);
        // The row takes the lower stage, 1 shown as 2, but the entry is not moved down, so A stays
        // above B with its higher number.
        ranking.UpdateRankingTable(a, 1);
        Assert.Equal(["A (2)", "B (4)"], Rows());
    }

    [Fact]
    public void RenamingAnEntry_RedrawsItsRow()
    {
        var player = ranking.AddCandidate("Player", 0, true);
        ranking.UpdateCandidateInfo(player, "Zed");
        Assert.Equal(["Zed (1)*"], Rows());
    }

    // One notice every few seconds: the test waits each one's turn.
    [Fact]
    public void AddingAndRemovingAnEntry_AnnouncesTheLogInAndTheLogOut_OnceEach()
    {
        var bot = ranking.AddCandidate("Nova", 2, false);
        Assert.Equal("Nova <color=#23BA3B> has logged in", announcer.Line);
        // Waits out the interval, so the log-out is shown at once and does not queue behind the
        // log-in.
        Seconds(AnnouncerUI.NoticeInterval);
        ranking.RemoveCandidate(bot);
        Assert.Equal("Nova <color=#F3402D> has logged out", announcer.Line);
        Seconds(AnnouncerUI.NoticeInterval);
        ranking.RemoveCandidate(bot);
        // A second log-out notice would be shown or still queued after this wait; the line and the
        // count of waiting notices rule out both.
        Seconds(AnnouncerUI.NoticeInterval);
        Assert.Equal("Nova <color=#F3402D> has logged out", announcer.Line);
        Assert.Equal(0, announcer.Waiting);
        Assert.Empty(Rows());
    }

    [Fact]
    public void AnAnnouncement_ReplacesTheLast_AndRestartsThePresentation()
    {
        var show = announcer.GetComponent<AnnouncerPresentation>()!;
        ranking.AddCandidate("Nova", 0, false);
        // Long enough for the first showing to end, so IsShowing can be true below only if the
        // second notice started it again.
        Seconds(5f);
        Check("the first has faded", () => !show.IsShowing);
        ranking.AddCandidate("Rex", 0, false);
        Assert.True(show.IsShowing);
        Assert.StartsWith("Rex ", announcer.Line, StringComparison.Ordinal);
    }

    [Fact]
    public void AName_IsShownAsTyped_NeverReadAsMarkup()
    {
        ranking.AddCandidate("<b>Me</b>", 0, true);
        var label = ranking.rankingElements[0].nameDisplay!;
        Assert.Equal("<b>Me</b>", label.Document.Text);
        // Two spaces remain because the colour tag stood between them and is not part of the shown
        // text, while the tags in the name stay as characters.
        Assert.Equal("<b>Me</b>  has logged in", AnnouncerTests.ShownText(announcer));
    }
}
