using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Navigation;

// Crossing an off-mesh link from where the agent stands to the link's far end: a parabolic jump
// taking longer the longer the jump, a climb (up, then over the top), or a portal's short wait.
public sealed partial class NavMeshAgent
{
    const float JumpSpeed = 5f;             // metres per second along the jump
    const float MinJumpTime = 0.35f;        // seconds
    const float MinArc = 0.5f;              // metres above the higher end at the top of the jump
    const float ArcPerMetre = 0.25f;        // extra height per metre of horizontal distance
    const float ClimbSpeed = 2.2f;          // metres per second up a climb
    const float OverSpeed = 2.5f;           // metres per second over the top of a climb
    const float TeleportTime = 0.3f;        // seconds at the near end before the agent is at the far one

    bool onLink;
    OffMeshLinkKind linkKind;
    Vector3 linkStart, linkEnd;
    float linkTime, linkDuration, linkArc, climbShare;

    public bool IsOnOffMeshLink => onLink;

    /// <summary>The link being crossed, while <see cref="IsOnOffMeshLink"/>.</summary>
    public OffMeshLink? CurrentOffMeshLink { get; private set; }

    /// <summary>How the current link is being crossed (meaningful while <see cref="IsOnOffMeshLink"/>).</summary>
    public OffMeshLinkKind CurrentLinkKind => linkKind;

    /// <summary>Raised when the agent leaves the ground at the start of a jump link (not a climb or a portal).</summary>
    public SimpleEvent LinkJumpStarted { get; } = new();

    /// <summary>Raised when it arrives at the far end of any link.</summary>
    public SimpleEvent LinkJumpLanded { get; } = new();

    void BeginLink(OffMeshLink link, Vector3 end)
    {
        onLink = true;
        CurrentOffMeshLink = link;
        linkKind = link.Kind;
        linkStart = position;
        linkEnd = end;
        linkTime = 0f;
        switch (linkKind)
        {
            case OffMeshLinkKind.Climb:
                float up = MathF.Abs(linkEnd.Y - linkStart.Y) / ClimbSpeed, over = FlatDistance(linkStart, linkEnd) / OverSpeed;
                linkDuration = MathF.Max(MinJumpTime, up + over);
                climbShare = up + over > 0f ? up / (up + over) : 1f;
                break;
            case OffMeshLinkKind.Teleport:
                linkDuration = TeleportTime;
                break;
            default:
                linkDuration = MathF.Max(MinJumpTime, Vector3.Distance(linkStart, linkEnd) / JumpSpeed);
                linkArc = MinArc + ArcPerMetre * FlatDistance(linkStart, linkEnd);
                LinkJumpStarted.Raise();
                break;
        }
    }

    void StepLink(float dt)
    {
        linkTime += dt;
        float u = MathF.Min(1f, linkTime / linkDuration);
        var previous = position;
        position = LinkPoint(u);
        bool warped = linkKind == OffMeshLinkKind.Teleport;
        if (dt > 0f) Velocity = warped ? Vector3.Zero : (position - previous) / dt;
        if (UpdatePosition) Transform.Position = position;
        if (!warped) Face(linkKind == OffMeshLinkKind.Climb ? linkEnd - linkStart : Velocity, dt);
        if (u < 1f) return;

        onLink = false;
        CurrentOffMeshLink = null;
        world!.Query.FindNearest(linkEnd, AttachDistance, AreaMask, out polygon, out position);
        polygonMeshVersion = world.Version;
        cornerIndex += 2;
        LinkJumpLanded.Raise();
        if (hasDestination && (planPending || plannedVersion != world.Version)) Plan();
    }

    Vector3 LinkPoint(float u) => linkKind switch
    {
        OffMeshLinkKind.Climb => ClimbPoint(u),
        OffMeshLinkKind.Teleport => u < 1f ? linkStart : linkEnd,
        _ => ArcPoint(u),
    };

    // Up the face at the near end's place, then across at the far end's height.
    Vector3 ClimbPoint(float u)
    {
        if (u < climbShare)
            return new Vector3(linkStart.X, linkStart.Y + (linkEnd.Y - linkStart.Y) * (u / climbShare), linkStart.Z);
        var top = new Vector3(linkStart.X, linkEnd.Y, linkStart.Z);
        return Vector3.Lerp(top, linkEnd, climbShare < 1f ? (u - climbShare) / (1f - climbShare) : 1f);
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
