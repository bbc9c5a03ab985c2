namespace Quillon.Obby.Course;

/// <summary>The parts of the course screen the manager drives.</summary>
public interface IObbyUIControl
{
    void ShowStage(int stageNumber, bool stageClear);
    void ShowLobby();
    void ShowLoading();
    void HideLoading();
}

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
