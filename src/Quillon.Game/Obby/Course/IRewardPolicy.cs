namespace Quillon.Obby.Course;

/// <summary>
/// What a mode pays the player for: the course pays a stage reward at every checkpoint and asks for
/// a rating at one; the challenge pays nothing per checkpoint (its chests pay) but gives a time
/// reversal for the first death and points the player at it after each.
/// </summary>
public interface IRewardPolicy
{
    /// <summary>What reaching the checkpoint pays; inside the checkpoint's one write.</summary>
    void StageReached(int index);

    /// <summary>The checkpoint brings its own offer, and takes the place of the stage-clear bonus there.</summary>
    bool OffersAt(int index);

    void PlayerDied();

    void PlayerRevived();
}
