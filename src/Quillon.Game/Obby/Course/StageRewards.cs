namespace Quillon.Obby.Course;

/// <summary>The course's rewards: coins at every checkpoint, and at one of them the rating prompt in place of the stage-clear bonus.</summary>
public sealed class StageRewards(ObbyManager course) : IRewardPolicy
{
    public const int Coins = 10;
    public const int RatingPromptIndex = 10;

    public void StageReached(int index) => course.Hooks.AddMoney(Coins);

    public bool OffersAt(int index)
    {
        if (index != RatingPromptIndex) return false;
        course.Hooks.ShowRatingPrompt();
        return true;
    }

    public void PlayerDied() { }

    public void PlayerRevived() { }
}
