namespace PellumTeam.Sdk.Services.Interfaces;

/// <summary>A cross-promotion wall of other games. Nothing in this game provides one.</summary>
public interface IMoreGamesManager
{
    void RegisterListener(Action? onLoaded, Action<string>? onFailedToLoad, Action? onOpened, Action? onClosed,
        Action? onLeavingApplication, Action<int>? onGetReward);

    void LoadMoreGames(int offset, int limit, bool isRefresh);

    void ShowMoreGames();
}
