using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Navigation;

// Crossing an off-mesh link: a parabolic jump from where the agent stands to the link's far end,
// taking longer the longer the jump.
public sealed partial class NavMeshAgent
{
    const float JumpSpeed = 5f;             // metres per second along the jump
    const float MinJumpTime = 0.35f;        // seconds
    const float MinArc = 0.5f;              // metres above the higher end at the top of the jump
    const float ArcPerMetre = 0.25f;        // extra height per metre of horizontal distance

    bool onLink;
    Vector3 linkStart, linkEnd;
    float linkTime, linkDuration, linkArc;

    public bool IsOnOffMeshLink => onLink;

    /// <summary>The link being jumped, while <see cref="IsOnOffMeshLink"/>.</summary>
    public OffMeshLink? CurrentOffMeshLink { get; private set; }

    /// <summary>Raised when the agent leaves the ground at the start of a link.</summary>
    public SimpleEvent LinkJumpStarted { get; } = new();

    /// <summary>Raised when it lands at the far end.</summary>
    public SimpleEvent LinkJumpLanded { get; } = new();

    void BeginLink(OffMeshLink link, Vector3 end)
    {
        onLink = true;
        CurrentOffMeshLink = link;
        linkStart = position;
        linkEnd = end;
        linkTime = 0f;
        float distance = Vector3.Distance(linkStart, linkEnd);
        linkDuration = MathF.Max(MinJumpTime, distance / JumpSpeed);
        linkArc = MinArc + ArcPerMetre * FlatDistance(linkStart, linkEnd);
        LinkJumpStarted.Raise();
    }

    void StepLink(float dt)
    {
        linkTime += dt;
        float u = MathF.Min(1f, linkTime / linkDuration);
        var previous = position;
        position = ArcPoint(u);
        if (dt > 0f) Velocity = (position - previous) / dt;
        if (UpdatePosition) Transform.Position = position;
        Face(Velocity, dt);
        if (u < 1f) return;

        onLink = false;
        CurrentOffMeshLink = null;
        world!.Query.FindNearest(linkEnd, AttachDistance, AreaMask, out polygon, out position);
        polygonMeshVersion = world.Version;
        cornerIndex += 2;
        LinkJumpLanded.Raise();
        if (hasDestination && (planPending || plannedVersion != world.Version)) Plan();
    }

    // The straight line between the ends lifted by a parabola that tops out linkArc above the higher end.
    Vector3 ArcPoint(float u)
    {
        var p = Vector3.Lerp(linkStart, linkEnd, u);
        float lineTop = MathF.Max(linkStart.Y, linkEnd.Y) - Vector3.Lerp(linkStart, linkEnd, 0.5f).Y;
        p.Y += 4f * (linkArc + lineTop) * u * (1f - u);
        return p;
    }

    void CancelLink()
    {
        if (!onLink) return;
        onLink = false;
        CurrentOffMeshLink = null;
    }
}
