/*
 * Checks what the announcer shows when players come and go, and how it limits its pace. A notice
 * that comes when none is holding the line shows at once; later ones wait out NoticeInterval and
 * then merge into a count, or keep the name if one waited alone. Very early notices are treated as
 * the player's own arrival. Most tests build the announcer on a bare canvas and move time by hand;
 * the last one runs the real course.
 */
using Quillon.Content;
using Quillon.Content.Bots;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Bots;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using Quillon.Testing;
using Type = Quillon.Obby.Bots.AnnouncerUI.Type;

namespace Quillon.Game.Tests.Bots;

public class AnnouncerTests() : SceneTest(new RuntimeOptions { Seed = 3, RethrowExceptions = true })
{
    /// <summary>What the player reads: every label of the announcer, tags taken out, in order.</summary>
    public static string ShownText(AnnouncerUI announcer) =>
        string.Concat(announcer.GameObject.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Document.Text));

    // The announcer comes out of the HUD description, but its labels can be read only after the
    // canvas is built.
    AnnouncerUI Build()
    {
        var canvas = UINode.Canvas("hud");
        canvas.Children.Add(AnnouncerHud.Build(out var announcer));
        canvas.Build(null);
        return announcer;
    }

    [Theory]
    [InlineData("<b>Me</b>")]
    [InlineData("<color=#F00>Zed")]
    [InlineData("a<size=90>b")]
    public void ThePlayersOwnArrival_ShowsTheTypedName_AsTyped(string typed)
    {
        GameContent.Register(Runtime);
        // Stored before the first notice, which takes the player's name from these prefs.
        Runtime.Prefs.SetString(ObbyDataManager.PlayerNameKey, typed);
        var announcer = Build();
        // Another player's log-out, sent at time zero, still comes up as the player's own log-in.
        announcer.Announce("Nova", Type.LogOut);
        // Compares the visible text, not the markup: a name whose tags were parsed would lose them
        // here.
        Assert.Equal(typed + "  has logged in", ShownText(announcer));
    }

    [Fact]
    public void InTheFirstHalfSecond_EveryLogInIsThePlayersOne_ShownOnce()
    {
        var announcer = Build();
        announcer.Announce("Nova", Type.LogOut);
        announcer.Announce("Kai", Type.LogIn);
        Assert.Equal(ObbyDataManager.DefaultName + AnnouncerUI.LogInSuffix, announcer.Line);
        // Kai's notice was dropped, not queued; a queued one would appear later as a second
        // arrival.
        Assert.Equal(0, announcer.Waiting);
        // Passes both the opening half second and the interval, so the next notice shows at once
        // under its real name.
        Seconds(AnnouncerUI.NoticeInterval);
        announcer.Announce("Nova", Type.LogOut);
        Assert.Equal("Nova" + AnnouncerUI.LogOutSuffix, announcer.Line);
    }

    // Timeline (interval 4 s):
    //   1.0  Nova joins                 -> shown at once
    //   1.5  Rex and Pax join, Nova goes -> wait
    //   5.0                             -> "2 players joined, 1 left"
    //   6.0  Uma joins                  -> waits
    //   9.0                             -> "Uma has logged in", by name: she waited alone
    [Fact]
    public void NoticesComeAtMostOneAnInterval_TheRestWaitAndMergeIntoACount()
    {
        // Steps past the opening half second before the announcer exists. Nova still shows under
        // her own name, so that window does not start at Build.
        Seconds(1f);
        var announcer = Build();
        var show = announcer.GetComponent<AnnouncerPresentation>()!;
        announcer.Announce("Nova", Type.LogIn);
        Assert.Equal("Nova" + AnnouncerUI.LogInSuffix, announcer.Line);
        Seconds(0.5f);
        announcer.Announce("Rex", Type.LogIn);
        announcer.Announce("Pax", Type.LogIn);
        announcer.Announce("Nova", Type.LogOut);
        Check("three waiting, Nova still shown", () => announcer.Waiting == 3 && announcer.Line == "Nova" + AnnouncerUI.LogInSuffix);
        // 0.5 + 3.4 = 3.9 s since Nova's notice, just short of the 4 s interval; the 0.2 s below
        // brings it to 4.1 s.
        Seconds(3.4f);
        Check("still Nova just before the interval", () => announcer.Line.StartsWith("Nova", StringComparison.Ordinal));
        Seconds(0.2f);
        Check("one count for the three", () => ShownText(announcer) == "2 players joined, 1 left" && announcer.Waiting == 0);
        Check("presented afresh", () => show.IsShowing);
        Seconds(1f);
        announcer.Announce("Uma", Type.LogIn);
        Check("Uma waits", () => announcer.Waiting == 1 && ShownText(announcer) == "2 players joined, 1 left");
        // The count came up about 4 s after Nova. Uma joined some 1.1 s after that, and 3.1 s more
        // makes 4.2 s, so the interval is over.
        Seconds(3.1f);
        Check("Uma by name", () => announcer.Line, "Uma" + AnnouncerUI.LogInSuffix);
    }

    [Theory]
    [InlineData(3, 0, "3 players joined")]
    [InlineData(0, 2, "2 players left")]
    [InlineData(1, 1, "1 player joined, 1 left")]
    [InlineData(2, 3, "2 players joined, 3 left")]
    public void AMergedNotice_CountsWhoCameAndWent(int joined, int left, string shown)
    {
        Seconds(1f);
        var announcer = Build();
        // Takes the free slot at once, so the ones below must wait and merge. It is not part of
        // the expected count.
        announcer.Announce("First", Type.LogIn);
        for (int i = 0; i < joined; i++) announcer.Announce($"In{i}", Type.LogIn);
        for (int i = 0; i < left; i++) announcer.Announce($"Out{i}", Type.LogOut);
        Seconds(AnnouncerUI.NoticeInterval + 0.1f);
        Assert.Equal(shown, ShownText(announcer));
    }

    // The course as the player meets it after the loading screen: the player's row and the opening
    // crowd arrive together, and the chat says so in two notices, not one per name.
    [Fact]
    public void OnTheRealCourse_TheOpeningCrowdIsOneNotice_AfterThePlayersOwn()
    {
        GameContent.Register(Runtime);
        Seconds(1f);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        var manager = ObbyManager.Instance!;
        // Inactive objects are included because the announcer may be hidden between notices.
        var announcer = Component.FindObjectOfType<AnnouncerUI>(includeInactive: true)!;
        int crowd = manager.currentAICount;
        Check("a crowd", () => crowd, Is.AtLeast(2));
        Check("the player's arrival first", () => announcer.Line, ObbyDataManager.DefaultName + AnnouncerUI.LogInSuffix);
        var lines = new List<(double At, string Line)>();
        string last = announcer.Line;
        // One minute at 60 frames a second, stepped singly so that each change of line gets its
        // own time.
        for (int f = 0; f < 60 * 60; f++)
        {
            Frames(1);
            if (announcer.Line == last) continue;
            last = announcer.Line;
            lines.Add((Runtime.Time.RealTime, last));
        }
        // Only the start is compared, because the same notice may also count players who left.
        Check($"then \"{crowd} players joined\"", () => lines.Count > 0 && lines[0].Line.StartsWith($"{crowd} players ", StringComparison.Ordinal));
        // Starts at 1 because a gap needs two recorded lines. The 0.05 s of slack covers about
        // three frames of rounding in when a change is seen.
        for (int i = 1; i < lines.Count; i++)
        {
            double gap = lines[i].At - lines[i - 1].At;
            Check($"\"{lines[i].Line}\", seconds after the one before", () => gap, Is.AtLeast(AnnouncerUI.NoticeInterval - 0.05));
        }
    }
}
