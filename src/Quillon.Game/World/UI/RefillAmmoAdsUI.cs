using System.Globalization;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.UI;
using Quillon.World.Core;

namespace Quillon.World.UI;

/// <summary>
/// The big refill: ten clips of the gun in hand for a video, offered over a slowed stage. It comes
/// at most once in 5 seconds of game time. Saying no takes up a weapon that can still fight.
/// </summary>
public sealed class RefillAmmoAdsUI : VideoPromptUI
{
    public const float GuardSeconds = 5f;     // game time between two showings
    public const int Clips = 10;
    public const string VideoPlacement = "video_refill_ammo";

    public Image? display;
    public Label? amountDisplay;
    public ItemList? itemData;

    /// <summary>Shown for rounds whose item has no icon of its own.</summary>
    public Sprite? fallbackIcon;

    /// <summary>The small offer a refill makes unnecessary.</summary>
    public PopUpAmmoRefill? ammoPopUp;

    /// <summary>Game time of the last showing; never shown yet at first.</summary>
    public double lastShown = double.NegativeInfinity;

    int offeredId, offeredAmount;

    protected override string Placement => VideoPlacement;

    /// <summary>Offers the refill for the gun in hand; nothing within the guard time or with no gun in hand.</summary>
    public void Show()
    {
        double now = Time.Time;
        if (now - lastShown < GuardSeconds) return;
        var stage = ExtraStageManager.Instance;
        if (PlayerArms.Of(stage)?.CurrentData is not { } gun) return;
        lastShown = now;
        offeredId = gun.AmmoItemId;
        offeredAmount = gun.ClipSize * Clips;
        if (display is not null) display.Sprite = itemData?.Find(offeredId)?.Icon ?? fallbackIcon;
        if (amountDisplay is not null) amountDisplay.Text = "x" + offeredAmount.ToString(CultureInfo.InvariantCulture);
        Open();
    }

    /// <summary>No thanks: back to the game with a weapon that still fights.</summary>
    public override void GetInter()
    {
        Hide();
        if (ExtraStageManager.Instance?.player is { IsAlive: true } player) player.SwitchViableWeapon();
    }

    public override void SendReward(int reward)
    {
        if (reward == 0) return;
        PlayerArms.Of(ExtraStageManager.Instance)?.Items.AddItem(offeredId, offeredAmount);
        ammoPopUp?.Close();
    }
}
