/*
 * Checks where advertising boards stand along a course as the player moves on. Build makes a
 * course and its boards with the player at a chosen checkpoint, Reach moves the player by setting
 * the current checkpoint, and the tests compare the stage indices of the front and back rows.
 * Boards with no place on the course are parked below it.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Obby.Ads;
using Quillon.Obby.Course;
using Quillon.Testing;

namespace Quillon.Game.Tests.Revive;

/// <summary>
/// Billboards on a course of ten checkpoints; the course turns left at checkpoint 4:
/// <code>
///   0 - 1 - 2 - 3 - 4        (east)
///                   |
///                   5 - ... - 9   (north from 4 on)
/// </code>
/// </summary>
public sealed class BillboardTests : SceneTest
{
    const int Checkpoints = 10;
    const int TurnAt = 4;

    ObbyManager course = null!;
    AdsBannerManager boards = null!;

    public BillboardTests() : base(new RuntimeOptions { Seed = 3, RethrowExceptions = true, LogOutput = TextWriter.Null }) { }

    /// <summary>
    /// The player's checkpoint goes into the prefs first because the course takes its starting
    /// point from there. With spacing s, the front row begins one checkpoint ahead of the player
    /// and continues in steps of s.
    /// </summary>
    void Build(int front, int back, int spacing, int playerAt = 0)
    {
        Runtime.Prefs.SetInt(ObbyManager.LastCheckpointPref, playerAt);
        Step("build the course and its boards", () =>
        {
            var holder = new GameObject("Course");
            // Kept inactive while the checkpoints and boards are filled in, so that the course
            // starts only once its lists are complete.
            holder.SetActive(false);
            course = holder.AddComponent(new ObbyManager());
            for (int i = 0; i < Checkpoints; i++)
            {
                var cp = new GameObject($"checkpoint {i}");
                bool north = i >= TurnAt;
                // Checkpoints are 10 apart: number 4 is at x = 40, z = 0 and number 5 at x = 40, z
                // = -10.
                cp.Transform.Position = north ? new Vector3(10f * TurnAt, 0f, -10f * (i - TurnAt)) : new Vector3(10f * i, 0f, 0f);
                // A quarter turn about Y makes the eastward checkpoints face along +X; from the
                // corner on, they face -Z unrotated.
                cp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, north ? 0f : -MathF.PI / 2f);
                course.checkpointList.Add(cp.AddComponent(new CheckPoint()));
            }
            boards = new GameObject("Boards").AddComponent(new AdsBannerManager { course = course, spacing = spacing });
            for (int i = 0; i < front; i++) boards.frontSection.Add(new GameObject($"front {i}").AddComponent(new AdsBannerHolder { course = course }));
            for (int i = 0; i < back; i++) boards.backSection.Add(new GameObject($"back {i}").AddComponent(new AdsBannerHolder { course = course }));
            course.bannerManager = boards;
            holder.SetActive(true);
        });
        Frames(1);
    }

    int[] Front => boards.frontSection.Select(h => h.stageIndex).ToArray();
    int[] Back => boards.backSection.Select(h => h.stageIndex).ToArray();

    void Reach(int index) => Step($"reach checkpoint {index}", () => course.CurrentCheckPoint = course.checkpointList[index]);

    [Fact]
    public void AtTheStart_TheFrontBoardsStandAheadSpacingApart_AndTheBackOnesBelowTheStartAreParked()
    {
        Build(front: 3, back: 2, spacing: 2);
        Assert.Equal([1, 3, 5], Front);
        Assert.Equal([AdsBannerHolder.Parked, AdsBannerHolder.Parked], Back);
        Assert.Equal(1, boards.nextStageIndex);
        Assert.All(boards.backSection, h => Assert.Equal(-AdsBannerHolder.ParkDepth, h.Transform.Position.Y));
    }

    [Fact]
    public void PassingTheFirstFrontBoard_SendsItToTheEndOfTheRow_AndTheBackBoardsFollow()
    {
        Build(front: 3, back: 2, spacing: 2, playerAt: 2);
        Assert.Equal([3, 5, 7], Front);
        // Back boards count down from the first front index, farthest first: 3 - 2 * 2 = -1 lies
        // before the start and is parked, 3 - 2 = 1 is placed.
        Assert.Equal([-1, 1], Back);
        Reach(3);
        Check("reaching the first board changes nothing ahead", () => Front.SequenceEqual([3, 5, 7]));
        // The board at 3 is now behind the player and moves one spacing past the last: 7 + 2 = 9.
        Reach(4);
        Check("passed: it leapfrogs", () => Front.SequenceEqual([5, 7, 9]) && boards.nextStageIndex == 5);
        Check("behind: 3 and 1", () => Back.SequenceEqual([1, 3]));
    }

    [Fact]
    public void NearTheEnd_BoardsThatWouldPassTheLastCheckpointStayWhereTheyAre()
    {
        Build(front: 3, back: 1, spacing: 3, playerAt: 4);
        Check("5 and 8 placed, the third would be 11", () => Front.SequenceEqual([5, 8, AdsBannerHolder.Parked]));
        Build(front: 2, back: 1, spacing: 1, playerAt: 9);
        // One ahead of 9 would be 10, off the course, so the first board is held at 9 and the back
        // one stands at 9 - 1 = 8.
        Check("at the last checkpoint the first board stands on it", () => Front[0] == 9 && Back[0] == 8);
    }

    [Fact]
    public void WhereTheCourseTurns_ABoardStandsAtTheNextCheckpoint_FacingTheNewHeading()
    {
        Build(front: 1, back: 0, spacing: 1);
        var board = boards.frontSection[0];
        // The course arrives at 4 heading east and leaves north. The board keeps index 4 but takes
        // the position and heading of checkpoint 5.
        Step("place at the turn", () => board.PlaceAt(TurnAt));
        var next = course.checkpointList[TurnAt + 1].Transform;
        Assert.Equal(TurnAt, board.stageIndex);
        Assert.True(Vector3.Distance(board.Transform.Position, next.Position) < 1e-3f);
        Assert.True(Vector3.Dot(board.Transform.Forward, next.Forward) > 0.999f);
        Step("place on a straight", () => board.PlaceAt(2));
        Assert.True(Vector3.Distance(board.Transform.Position, course.checkpointList[2].Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// The two indices just outside the valid range of 0 to 9.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(Checkpoints)]
    public void OutsideTheCourse_ABoardIsParkedFarBelow(int index)
    {
        Build(front: 1, back: 0, spacing: 1);
        var board = boards.frontSection[0];
        Step("place outside", () => board.PlaceAt(index));
        Assert.Equal(AdsBannerHolder.Parked, board.stageIndex);
        Assert.Equal(new Vector3(0f, -AdsBannerHolder.ParkDepth, 0f), board.Transform.Position);
    }

    [Fact]
    public void ALoneFrontBoard_KeepsGoingAhead()
    {
        Build(front: 1, back: 0, spacing: 1);
        Reach(1);
        Reach(2);
        // One spacing on from its old index 1 would be 2, where the player now stands, so the
        // board has to go to 3.
        Check("on the next checkpoint", () => Front.SequenceEqual([3]));
    }
}
