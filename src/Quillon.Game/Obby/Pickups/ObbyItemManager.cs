using System.Collections;
using Quillon.Engine.Core;
using Quillon.Obby.Course;

namespace Quillon.Obby.Pickups;

/// <summary>
/// Puts the course's pickup out from time to time: 15 to 29 seconds after the last one went (or
/// after the start), one to three checkpoints ahead of the player, never before checkpoint 5.
/// </summary>
public sealed class ObbyItemManager : Component
{
    public const int MinDelaySeconds = 15;
    public const int MaxDelaySeconds = 29;
    public const int MinAhead = 1;         // checkpoints
    public const int MaxAhead = 3;
    public const int EarliestStage = 5;    // checkpoint index

    static readonly WaitSeconds _oneSecond = new(1f);

    public ObbyItem? item;

    /// <summary>The course it follows; the scene's course manager when not set.</summary>
    public ObbyManager? course;

    Routine? waiting;

    ObbyManager? Course => course.Exists() ? course : ObbyManager.Instance;

    protected override void Start()
    {
        if (item is null) return;
        item.ItemCollected += OnItemGone;
        waiting = StartRoutine(WaitSpawnItem());
    }

    protected override void OnDestroy()
    {
        if (item is not null) item.ItemCollected -= OnItemGone;
    }

    void OnItemGone()
    {
        StopRoutine(waiting);
        waiting = StartRoutine(WaitSpawnItem());
    }

    public IEnumerator WaitSpawnItem()
    {
        int wait = Runtime.Random.Range(MinDelaySeconds, MaxDelaySeconds + 1);
        for (int i = 0; i < wait; i++) yield return _oneSecond;
        int ahead = Runtime.Random.Range(MinAhead, MaxAhead + 1);
        if (Course is { checkpointList.Count: > 0 } c && item is not null)
            item.Spawn(TargetStage(c.CurrentCPIndex + ahead, c.checkpointList.Count - 1));
    }

    /// <summary>Not before checkpoint 5, and not past the last (a course shorter than that gets its last).</summary>
    public static int TargetStage(int wanted, int lastIndex) => Math.Min(Math.Max(wanted, EarliestStage), lastIndex);
}
