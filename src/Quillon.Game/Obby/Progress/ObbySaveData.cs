using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Obby.Progress;

public sealed partial class ObbyDataManager
{
    /// <summary>
    /// The record kept as JSON under "SaveData". The maps keep insertion order, and the written
    /// JSON follows it, so the same play gives the same text.
    /// </summary>
    public sealed class ObbySaveData
    {
        /// <summary>Worn items, one per slot; rebuilt from the store's equipment at every save.</summary>
        public List<EquipItemData> equipItems = [];

        /// <summary>Rewarded videos still needed per item id; 0 is owned, no entry is not yet looked at.</summary>
        public OrderedDictionary<string, int> unlockItemProgress = new(StringComparer.Ordinal);

        /// <summary>Charges held; a missing skill holds none.</summary>
        public OrderedDictionary<SkillType, int> skillUseCount = [];

        public SkinData.Gender preferedGender = SkinData.Gender.Male;

        public sealed class EquipItemData
        {
            public ItemType type;
            public string id = "";
        }
    }
}
