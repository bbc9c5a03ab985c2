using Quillon.World.Progress;

namespace Quillon.World.UI;

/// <summary>
/// A fixed gift of money and gems for a video, offered over a slowed stage (when there is one).
/// The amounts and the video's placement are the scene's.
/// </summary>
public sealed class CurrencyRewardUI : VideoPromptUI
{
    public int moneyReward;
    public int gemReward;
    public string placement = "";

    protected override string Placement => placement;

    public void Show()
    {
        if (!IsShowing) Open();
    }

    public override void SendReward(int reward)
    {
        if (reward == 0 || ExtraDataManager.Instance is not { } data) return;
        data.Money += moneyReward;
        data.Gem += gemReward;
        data.SaveGame();
    }
}
