using System.Diagnostics.CodeAnalysis;
using Quillon.App;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.World.Core;

namespace Quillon.World.Progress;

/// <summary>
/// The one owner of the open world's progress: money and gems, the chosen character and weapon
/// skins, unlock progress, fares paid towards travel points, the gems still lying in each map and
/// the day's quests. It keeps them in the save file, saves by itself every minute, re-equips the
/// player after a load and carries the arrest gauge from one map to the next. Made from its
/// template on first use, it lasts the whole run.
/// </summary>
public sealed partial class ExtraDataManager : Component
{
    public const string TemplateAddress = "System/PfDataManager";
    public const string DefaultModelID = "Char00";
    public const float NoArrestGauge = -1f;
    /// <summary>Gems one rewarded video counts for towards an unlock.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The unlock screens know the rate by this name.")]
    public const int videoGemValue = 25;

    static readonly HostStatic<ExtraDataManager?> _instance = new();

    int money, gem;
    string currentModelID = DefaultModelID;
    bool twin;

    /// <summary>Name of the map the game was last saved in; only ever a map of the build, or empty.</summary>
    public string lastMap = "";

    /// <summary>The carried arrest gauge for the next map, <see cref="NoArrestGauge"/> for none. Never saved.</summary>
    public float arrestGauge = NoArrestGauge;

    /// <summary>The persistent data folder followed by "/Save/"; empty while there is no data folder.</summary>
    public string saveDirectory = "";

    public event Action<int>? MoneyChanged;
    public event Action<int>? GemChanged;

    /// <summary>
    /// A preference switch changed. The list is the one the Obby store's switches raise too, so a
    /// city sound hears the settings screen's "SFX" at once, whichever store wrote it.
    /// </summary>
    public event Action<string, int>? NewPrefValue
    {
        add => PrefSwitches.PrefValueChanged += value;
        remove => PrefSwitches.PrefValueChanged -= value;
    }

    public static bool HaveInstance => Runtime.CurrentOrNull is not null && _instance.Value.Exists();

    /// <summary>The live store, made from its template when there is none; nothing without a template.</summary>
    public static ExtraDataManager? Instance
    {
        get
        {
            if (HaveInstance) return _instance.Value;
            var template = Runtime.Current.Assets.LoadAsync<Template>(TemplateAddress).WaitForCompletion();
            if (template is null) return null;
            var created = Instantiate(template).GetComponent<ExtraDataManager>();
            // Asked for while a scene is being built, it wakes (and loads) only once the scene is
            // complete: held from now on, so a second request does not make a twin.
            if (created is not null && !HaveInstance) _instance.Value = created;
            return _instance.Value;
        }
    }

    public int Money
    {
        get => money;
        set
        {
            money = value;
            MoneyChanged?.Invoke(value);
        }
    }

    public int Gem
    {
        get => gem;
        set
        {
            gem = value;
            GemChanged?.Invoke(value);
        }
    }

    /// <summary>Pays or charges money; the balance stops at the largest int and at none instead of wrapping round.</summary>
    public void AddMoney(int amount) => Money = Saturate(money, amount);

    /// <summary>Pays or charges gems, saturating like <see cref="AddMoney"/>.</summary>
    public void AddGem(int amount) => Gem = Saturate(gem, amount);

    static int Saturate(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0L, int.MaxValue);

    /// <summary>Takes only the ID of a character model the resource catalogue has; anything else leaves the choice as it was.</summary>
    public string CurrentModelID
    {
        get => currentModelID;
        set
        {
            if (value is not null && ExtraResourceManager.Instance?.characterModels.ContainsKey(value) == true) currentModelID = value;
        }
    }

    public CharacterModelInfo? CurrentModel =>
        ExtraResourceManager.Instance?.characterModels.GetValueOrDefault(currentModelID);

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
        if (Runtime.Data is { } data) saveDirectory = data.Root + "/" + SaveFolder;
        _ = ExtraResourceManager.Instance;
        _ = GlobalAudioManager.Instance;
        LoadGame(false);
        DontDestroyOnLoad(GameObject);
        StartRoutine(AutoSave());
    }

    protected override void OnDestroy()
    {
        if (twin) return;
        ReleaseRecord();
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }
}
