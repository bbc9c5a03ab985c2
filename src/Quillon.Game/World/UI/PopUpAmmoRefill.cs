using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Engine.UI;
using Quillon.World.Core;
using Quillon.World.Progress;

namespace Quillon.World.UI;

/// <summary>
/// The offer that comes when the gun in hand is empty with no rounds left to load: three clips
/// for money, or, when the player cannot pay, ten clips free for a video. Rounds no price is set
/// for are only ever given for a video. Picking another weapon puts the offer away, and the one
/// drawn is looked at again once it is in hand.
/// </summary>
public sealed class PopUpAmmoRefill : Component
{
    public const int DefaultPrice = 1000;
    public const int PaidClips = 3;
    public const int VideoClips = 10;
    public const string VideoPlacement = "video_reward_ammo_button";
    public const string InterPlacement = "inter_refill_ammo";
    public const string FreeText = "<size=100%><sprite=0></size> Free";
    public const float NoAmmoSeconds = 1.5f;   // real time the "no ammo" notice stays

    /// <summary>Base price of one clip's worth, by ammunition item id.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The refill's own name for its price table.")]
    public static readonly IReadOnlyDictionary<int, int> priceDict = new Dictionary<int, int>
    {
        [14] = 220,
        [13] = 550,
        [17] = 440,
        [18] = 1100,
        [19] = 880,
        [2] = 1100,
    };

    static readonly WaitRealSeconds _noAmmoWait = Wait.RealSeconds(NoAmmoSeconds);

    public int price = DefaultPrice;
    public GameObject? mainDisplay;
    public Button? buyBtn;
    public Image? itemDisplay;
    public Image? currencyDisplay;
    public Label? priceDisplay;
    public Label? amountDisplay;
    public GameObject? noAmmoNoti;
    public AudioSource? buyAudio;
    public ItemList? itemData;

    /// <summary>Shown for rounds whose item has no icon of its own.</summary>
    public Sprite? fallbackIcon;

    public int ammoID;
    public int ammoAmount;
    public bool isAds;

    ShooterManager? shooter;
    ItemManager? inventory;
    ExtraStageManager? stage;
    Routine? noAmmoHide;
    Action<int>? onVideo;
    Action<InventoryItem>? onStartEquip, onFinishEquip;

    public PopupAds Ads { get; set; } = new();

    public bool IsShowing => mainDisplay is { ActiveSelf: true };

    protected override void Start()
    {
        buyBtn?.OnClick.AddListener(OnBuy);
        stage = ExtraStageManager.Instance;
        if (stage is not null) stage.Hooks.ReadoutsChanged += Bind;
        Bind();
    }

    protected override void OnDestroy()
    {
        buyBtn?.OnClick.RemoveListener(OnBuy);
        if (stage.Exists()) stage!.Hooks.ReadoutsChanged -= Bind;
        Unbind();
    }

    // The player's guns may come after the HUD: looked for again whenever the player's readouts change.
    void Bind()
    {
        var now = PlayerArms.Of(stage);
        if (ReferenceEquals(now, shooter)) return;
        Unbind();
        shooter = now;
        inventory = now?.Items;
        if (inventory is null) return;
        inventory.OnStartEquip += onStartEquip ??= _ => Close();
        inventory.OnFinishEquip += onFinishEquip ??= _ =>
        {
            Close();
            Activate();
        };
    }

    void Unbind()
    {
        if (inventory is not null)
        {
            inventory.OnStartEquip -= onStartEquip;
            inventory.OnFinishEquip -= onFinishEquip;
        }
        shooter = null;
        inventory = null;
    }

    /// <summary>Makes the offer when the gun in hand has run dry; nothing while the offer already shows. Called after every shot, so it makes nothing otherwise.</summary>
    public void Activate()
    {
        if (IsShowing) return;
        if (shooter is { CurrentWeapon: { LoadedAmmo: 0 } gun, HasReserveAmmo: false }) MakeOffer(gun.Definition.Shooter!);
    }

    public void Close() => mainDisplay?.SetActive(false);

    void MakeOffer(ShooterWeaponData gun)
    {
        ammoID = gun.AmmoItemId;
        ammoAmount = gun.ClipSize;
        if (itemDisplay is not null) itemDisplay.Sprite = itemData?.Find(ammoID)?.Icon ?? fallbackIcon;
        bool priced = priceDict.TryGetValue(ammoID, out int basePrice);
        price = basePrice * PaidClips;
        int money = ExtraDataManager.Instance?.Money ?? 0;
        if (!priced || money < price)
        {
            ammoAmount *= VideoClips;
            currencyDisplay?.GameObject.SetActive(false);
            if (priceDisplay is not null) priceDisplay.Text = FreeText;
            isAds = true;
        }
        else
        {
            ammoAmount *= PaidClips;
            currencyDisplay?.GameObject.SetActive(true);
            if (priceDisplay is not null) priceDisplay.Text = price.ToString(CultureInfo.InvariantCulture);
            isAds = false;
        }
        if (amountDisplay is not null) amountDisplay.Text = "x" + ammoAmount.ToString(CultureInfo.InvariantCulture);
        mainDisplay?.SetActive(true);
    }

    public void OnBuy()
    {
        if (isAds) Ads.ShowAdsReward(onVideo ??= SendReward, VideoPlacement);
        else if (ExtraDataManager.Instance is { } data && data.Money >= price)
        {
            inventory?.AddItem(ammoID, ammoAmount);
            data.Money -= price;
            data.SaveGame();
            buyAudio?.Play();
            if (InterstitialCooldown.TryTake(Time.Time)) Ads.ShowInterstitial(InterPlacement);
        }
        Close();
    }

    /// <summary>The video's result: a non-zero value gives the rounds offered.</summary>
    public void SendReward(int reward)
    {
        if (reward == 0) return;
        inventory?.AddItem(ammoID, ammoAmount);
    }

    public void ShowNoAmmo()
    {
        if (noAmmoNoti is null || noAmmoNoti.ActiveSelf) return;
        noAmmoNoti.SetActive(true);
        StopRoutine(noAmmoHide);
        noAmmoHide = StartRoutine(HideNoAmmo());
    }

    IEnumerator HideNoAmmo()
    {
        yield return _noAmmoWait;
        noAmmoNoti?.SetActive(false);
    }
}
