namespace Quillon.Engine.Navigation;

/// <summary>How an agent gets from one end of an off-mesh link to the other.</summary>
public enum OffMeshLinkKind
{
    /// <summary>A jump on an arc over the gap.</summary>
    Jump,

    /// <summary>Straight up from where it stands to the far end's height, then over onto the far end.</summary>
    Climb,

    /// <summary>A short wait at the near end, then it is at the far end (a portal).</summary>
    Teleport,
}
