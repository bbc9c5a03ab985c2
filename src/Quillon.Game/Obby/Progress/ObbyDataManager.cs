using Quillon.App;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Storage;
using Quillon.Obby.Profile;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Obby.Progress;

/// <summary>
/// The one owner of the Obby progress: coins, the player's name, skill charges, which items are
/// owned or part paid with videos, what is worn in each slot and the preferred gender. Everything
/// lives in the preference store; nothing else touches its keys. Made from its template on first
/// use; nothing keeps it across scene loads, so each scene's first use reloads the record.
/// </summary>
public sealed partial class ObbyDataManager : Component
{
    public const string TemplateAddress = "System/ObbyDataManager";
    public const string MoneyKey = "Money";
    public const string PlayerNameKey = "PlayerName";
    public const string DefaultName = "Player";
    public const int VideoPrice = 100;   // coins one rewarded video is worth toward an item

    static readonly HostStatic<ObbyDataManager?> _instance = new();
    static readonly HostStatic<Action?> _saved = new();

    public Dictionary<string, ShopItemData> ShopItemList { get; init; } = new(StringComparer.Ordinal);

    /// <summary>The shop's items per slot, in display order.</summary>
    public Dictionary<ItemType, List<ShopItemData>> ItemByType { get; init; } = [];

    // Enumeration order is the order in which slots were first filled, which the save keeps.
    readonly OrderedDictionary<ItemType, SkinData> equipedItems = [];

    public event Action<int>? MoneyChanged;

    // Items every player owns; owned again at every load.
    internal List<ShopItemData> extraPreUnlockItem = [];

    // The default of every slot, also owned at every load.
    internal OrderedDictionary<ItemType, SkinData> extraPreEquipItem = [];

    ObbySaveData? currentSaveData;
    string? nameAsStored, nameAsRead;
    readonly int videoPrice = VideoPrice;
    bool twin;

    public event Action<SkillType>? SkillCountChanged;

    /// <summary>
    /// Raised by <see cref="UpdatePrefValue"/>. The listener list belongs to the runtime, not to
    /// this object: the store is remade in every scene, and a listener such as the audio service
    /// keeps hearing the switches from whichever store is live.
    /// </summary>
    public event Action<string, int>? PrefValueChanged
    {
        add => PrefSwitches.PrefValueChanged += value;
        remove => PrefSwitches.PrefValueChanged -= value;
    }

    /// <summary>
    /// Raised after every save (the course refreshes the player's name and looks from it). Like
    /// <see cref="PrefValueChanged"/> the list belongs to the runtime, so a listener hears whichever
    /// store is live.
    /// </summary>
    public static event Action? Saved
    {
        add => _saved.Value += value;
        remove => _saved.Value -= value;
    }

    public static bool HaveInstance => _instance.Value.Exists();

    /// <summary>The live store, made from its template when there is none; nothing without a template.</summary>
    public static ObbyDataManager? Instance
    {
        get
        {
            if (HaveInstance) return _instance.Value;
            var template = Runtime.Current.Assets.LoadAsync<Template>(TemplateAddress).WaitForCompletion();
            if (template is null) return null;
            var created = Instantiate(template).GetComponent<ObbyDataManager>();
            if (created is not null && !HaveInstance) _instance.Value = created;
            return created;
        }
    }

    /// <summary>
    /// The coin balance; a negative one in the file (no game writes it) reads as none. The coins and
    /// the record go to the disk in one write, so what was changed in the record before paying (an
    /// item unlocked) is never kept without its price, nor the price without it.
    /// </summary>
    public int Money
    {
        get => StoredCoins(Runtime.Prefs);
        set
        {
            using (Runtime.Prefs.Batch())
            {
                Runtime.Prefs.SetInt(MoneyKey, value);
                MoneyChanged?.Invoke(value);
                SaveData();
            }
        }
    }

    /// <summary>
    /// The player's name (the object's name stays reachable through GameObject.Name). The stored
    /// name is put through the same rules as a typed one when it is read, since the file may hold
    /// anything: one with nothing visible left reads as the default.
    /// </summary>
    public new string Name
    {
        get
        {
            var stored = Runtime.Prefs.GetString(PlayerNameKey, DefaultName);
            // Read after every save by the labels that show it: the rules run once per stored value.
            if (!ReferenceEquals(stored, nameAsStored))
            {
                nameAsStored = stored;
                nameAsRead = PlayerNameRules.Clean(stored) is { Length: > 0 } clean ? clean : DefaultName;
            }
            return nameAsRead!;
        }
        set
        {
            using (Runtime.Prefs.Batch())
            {
                Runtime.Prefs.SetString(PlayerNameKey, value);
                SaveData();
            }
        }
    }

    /// <summary>Kept in the record; written by the next save.</summary>
    public SkinData.Gender PreferedGender
    {
        get => Record.preferedGender;
        set => Record.preferedGender = value;
    }

    /// <summary>
    /// Pays coins through the live store, or, with no store to be had, into its coin key so they are
    /// kept. The balance stops at the largest int instead of wrapping round to a negative one.
    /// </summary>
    public static void AddCoins(int coins)
    {
        if (Instance is { } store)
        {
            store.Money = SaturatingAdd(store.Money, coins);
            return;
        }
        var prefs = Runtime.Current.Prefs;
        prefs.SetInt(MoneyKey, SaturatingAdd(StoredCoins(prefs), coins));
    }

    static int StoredCoins(PreferenceStore prefs) => Math.Max(prefs.GetInt(MoneyKey, 0), 0);

    static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    protected override void Awake()
    {
        if (HaveInstance && !ReferenceEquals(_instance.Value, this))
        {
            // Two stores would each write their own record over the other's.
            twin = true;
            Destroy(GameObject);
            return;
        }
        _instance.Value = this;
        LoadData();
    }

    protected override void OnDestroy()
    {
        if (twin) return;
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
        // Unlock progress, equipment and gender wait for the next save; going away is the last chance.
        if (currentSaveData is not null) WriteRecord();
    }

    public int GetSkillCount(SkillType type)
    {
        var counts = Record.skillUseCount;
        if (!counts.TryGetValue(type, out var count)) counts[type] = count = 0;
        return count;
    }

    /// <summary>
    /// Positive grants charges, -1 uses one. Not clamped to zero (callers test the count first), but
    /// stops at the ends of int instead of wrapping round, as the coins do.
    /// </summary>
    public void AddSkillUse(SkillType type, int amount)
    {
        Record.skillUseCount[type] = SaturatingAdd(GetSkillCount(type), amount);
        SkillCountChanged?.Invoke(type);
        SaveData();
    }

    /// <summary>Stores an integer setting (the sound and vibration switches) and tells the listeners. Does not save the record.</summary>
    public void UpdatePrefValue(string name, int value)
    {
        Runtime.Prefs.SetInt(name, value);
        PrefSwitches.Raise(name, value);
    }
}
