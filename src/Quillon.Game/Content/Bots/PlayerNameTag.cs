using Quillon.Content.Characters;
using Quillon.Obby.Course;

namespace Quillon.Content.Bots;

/// <summary>The player's name tag over the head, where the bots wear theirs; the course fills in the name.</summary>
public static class PlayerNameTag
{
    public static void AddTo(ObbyPlayerControl player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.skinChange?.GetComponent<CharacterRig>() is not { } rig) return;
        (player.nameDisplay, _) = BotTagBuilder.BuildPlayer(rig.NameTagAnchor);
    }
}
