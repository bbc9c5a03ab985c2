namespace Quillon.Obby.Course;

/// <summary>The course billboards around the player.</summary>
public interface IObbyBillboards
{
    /// <summary>Places them all again; at the start, after a time reversal and after a return to the start.</summary>
    void Init();

    /// <summary>The player has passed a checkpoint: the board passed goes ahead.</summary>
    void UpdateBannerPlacement();
}

/// <summary>A bot running the course; checkpoints and gates treat it apart from the player.</summary>
public interface IObbyBot
{
    void SetLevel(CheckPoint checkpoint);
    void LogOut();
}

/// <summary>The player's row in the live ranking, as the course moves it.</summary>
public interface IRankingEntry
{
    /// <summary>The player has reached the checkpoint at <paramref name="checkpointIndex"/>.</summary>
    void MoveTo(int checkpointIndex);
}
