using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.World.Core;

namespace Quillon.World.UI;

/// <summary>The stage player's guns as the ammunition pop-ups use them: found on the player's body when it carries them.</summary>
public static class PlayerArms
{
    /// <summary>The shooter of the stage's player; null while the player carries no guns.</summary>
    public static ShooterManager? Of(ExtraStageManager? stage) =>
        stage?.player is { IsAlive: true } player ? player.GetComponent<ShooterManager>() : null;
}
