using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Obby.Course;

namespace Quillon.Obby.Ads;

/// <summary>
/// One in-course billboard, standing at a checkpoint. Where the course turns at that checkpoint it
/// stands at the next one instead, so it lines up with the new heading. Out of the course it is
/// parked far below, out of sight.
/// </summary>
public sealed class AdsBannerHolder : Component
{
    public const int Parked = -1;
    public const float ParkDepth = 2000f;       // m below the origin
    const float SameHeading = 0.9999f;         // dot product of two forward directions

    public int stageIndex = Parked;

    /// <summary>The course stood on; the scene's course manager when not set.</summary>
    public ObbyManager? course;

    ObbyManager? Course => course.Exists() ? course : ObbyManager.Instance;

    public void PlaceAt(int cpIndex)
    {
        // Off and on again: whatever the board plays on appearing plays again at its new spot.
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        var list = Course?.checkpointList;
        if (list is null || cpIndex < 0 || cpIndex >= list.Count)
        {
            Transform.Position = new Vector3(0f, -ParkDepth, 0f);
            stageIndex = Parked;
            return;
        }
        int at = cpIndex;
        // A course that turns on its last checkpoint has no next one; the board stays on the last.
        if (cpIndex > 0 && cpIndex + 1 < list.Count && Turns(list[cpIndex - 1].Transform, list[cpIndex].Transform)) at = cpIndex + 1;
        var spot = list[at].Transform;
        Transform.Position = spot.Position;
        Transform.Rotation = spot.Rotation;
        stageIndex = cpIndex;
    }

    static bool Turns(Transform previous, Transform current) => Vector3.Dot(previous.Forward, current.Forward) < SameHeading;
}
