namespace Quillon.Obby.Course;

/// <summary>Places the course billboards; called at the start and after a time reversal.</summary>
public interface IObbyBillboards
{
    void Init();
}

/// <summary>A bot running the course; checkpoints and gates treat it apart from the player.</summary>
public interface IObbyBot
{
    void SetLevel(CheckPoint checkpoint);
    void LogOut();
}
