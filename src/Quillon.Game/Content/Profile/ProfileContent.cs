using Quillon.Engine.UI;
using Quillon.Obby.Course;
using Quillon.Obby.Profile;

namespace Quillon.Content.Profile;

/// <summary>
/// The player's identity on a course, in one call once the HUD is built: the lobby badge opens
/// the name card and is refreshed with every save, and a first start gets its screen over the lobby.
/// </summary>
public static class ProfileContent
{
    public static void AddTo(ObbyManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var ui = manager.UIControl;
        var card = NameScreen.Build(out _);
        if (card.panel is { } panel) ui?.AddExclusive(panel);
        var badge = ui?.profileUI?.GetComponent<ProfileDisplayUI>();
        badge?.GetComponent<Button>()?.OnClick.AddListener(card.Open);
        var refresh = manager.Hooks.RefreshPlayerInfo;
        manager.Hooks.RefreshPlayerInfo = () =>
        {
            refresh();
            if (badge is { IsAlive: true }) badge.UpdateInfo();
        };
        FirstStartScreen.Build();
    }
}
