using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;

namespace Quillon.Obby.Profile;

/// <summary>
/// The lobby's profile badge: an avatar from the worn hair's picture and the stored name, shown
/// as typed. The course manager refreshes it after every save.
/// </summary>
public sealed class ProfileDisplayUI : Component
{
    public Image? avatarDisplay;
    public InputField? nameDisplay;

    /// <summary>Finds an item's picture by its display name; the badge shows none without it.</summary>
    public Func<string, Sprite?>? spriteSource;

    protected override void Start() => UpdateInfo();

    public void UpdateInfo()
    {
        if (ObbyDataManager.Instance is not { } store) return;
        if (avatarDisplay is not null && spriteSource is not null)
            avatarDisplay.Sprite = spriteSource(store.GetEquipment(ItemType.Hair).display);
        nameDisplay?.SetTextWithoutNotify(store.Name);
    }
}
