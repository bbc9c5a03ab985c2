using Quillon.Engine.Core;

namespace Quillon.Obby.Skins;

/// <summary>
/// One choice of a slot on a dressable character (a hat, a top, a whole body), built the first
/// time it is worn so a character carries only what it has worn. Its boxes hang either under its
/// own object (a hat on the hat point) or on the rig's bones (a top across torso and arms); those
/// it shows and hides with itself, and takes away when it goes.
/// </summary>
public sealed class WornPiece : Component
{
    readonly List<GameObject> spread = [];

    /// <summary>Makes the piece's boxes; runs once, when the piece is first worn.</summary>
    public Action<WornPiece>? Build { get; init; }

    public bool IsBuilt { get; private set; }

    /// <summary>What the piece made on the bones (nothing for a piece that hangs under its own object).</summary>
    public IReadOnlyList<GameObject> SpreadObjects => spread;

    /// <summary>Boxes made on the bones, outside this object, that belong to the piece.</summary>
    public void Spread(IEnumerable<GameObject> objects) => spread.AddRange(objects);

    /// <summary>
    /// Builds the piece now if it never was. Waking does it anyway; this is for readers that cannot
    /// wait for the wake-up (a scene being built defers every wake-up to its end).
    /// </summary>
    public void EnsureBuilt()
    {
        if (IsBuilt) return;
        IsBuilt = true;
        Build?.Invoke(this);
        Show(GameObject.ActiveInHierarchy);
    }

    /// <summary>Shows the boxes on the bones if the piece is worn now, hides them if not, whatever has woken yet.</summary>
    public void ShowAsWorn() => Show(GameObject.ActiveInHierarchy);

    protected override void Awake() => EnsureBuilt();

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    protected override void OnDestroy()
    {
        foreach (var go in spread)
            if (go.Exists()) Destroy(go);
        spread.Clear();
    }

    void Show(bool on)
    {
        foreach (var go in spread)
            if (go.Exists()) go.SetActive(on);
    }
}
