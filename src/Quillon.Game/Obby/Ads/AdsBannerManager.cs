using Quillon.Engine.Core;
using Quillon.Obby.Course;

namespace Quillon.Obby.Ads;

/// <summary>
/// Keeps the course billboards around the player: the front ones on the next checkpoints,
/// <see cref="spacing"/> apart, the back ones on those behind. When the player passes the first
/// front board, it leapfrogs to the end of the front row.
/// </summary>
public sealed class AdsBannerManager : Component, IObbyBillboards
{
    public List<AdsBannerHolder> frontSection = [];
    public List<AdsBannerHolder> backSection = [];
    public int spacing = 1;
    public int nextStageIndex;

    /// <summary>The course the boards follow; the scene's course manager when not set.</summary>
    public ObbyManager? course;

    ObbyManager? subscribed;

    ObbyManager? Course => course.Exists() ? course : ObbyManager.Instance;

    protected override void Start()
    {
        subscribed = Course;
        if (subscribed is not null) subscribed.StagePassed += UpdateBannerPlacement;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.StagePassed -= UpdateBannerPlacement;
    }

    public void Init()
    {
        if (Course is not { } c) return;
        PlaceFront(c);
        PlaceBack(c.CurrentCPIndex);
        nextStageIndex = frontSection.Count > 0 ? frontSection[0].stageIndex : AdsBannerHolder.Parked;
    }

    public void UpdateBannerPlacement()
    {
        if (Course is not { } c) return;
        int player = c.CurrentCPIndex;
        if (nextStageIndex >= player) return;
        if (frontSection.Count < 2)
        {
            // A lone front board has no second one to hand over to: it simply goes ahead again.
            PlaceFront(c);
            nextStageIndex = frontSection.Count > 0 ? frontSection[0].stageIndex : AdsBannerHolder.Parked;
        }
        else
        {
            nextStageIndex = frontSection[1].stageIndex;
            int target = nextStageIndex + spacing * (frontSection.Count - 1);
            if (target < c.checkpointList.Count)
            {
                var passed = frontSection[0];
                frontSection.RemoveAt(0);
                passed.PlaceAt(target);
                frontSection.Add(passed);
            }
        }
        PlaceBack(player);
    }

    // Boards that would stand past the last checkpoint stay where they are.
    void PlaceFront(ObbyManager c)
    {
        int last = c.checkpointList.Count - 1;
        int first = Math.Min(c.CurrentCPIndex + 1, last);
        for (int i = 0; i < frontSection.Count; i++)
        {
            int index = first + i * spacing;
            if (index > last) break;
            frontSection[i].PlaceAt(index);
        }
    }

    // The last in the list stands nearest behind the player; those that would stand before the start are parked.
    void PlaceBack(int player)
    {
        for (int k = 0; k < backSection.Count; k++)
            backSection[backSection.Count - 1 - k].PlaceAt(player - 1 - k * spacing);
    }
}
