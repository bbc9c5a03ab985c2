using Quillon.App;

namespace Quillon.World.UI;

/// <summary>
/// The desktop's switch for the lock-on help (an integer preference, 1 on by default). With it
/// on, the crosshair slides onto the target it finds and homing rockets take that target; the
/// camera always stays with the mouse. Off, the mark stays where the player aims.
/// </summary>
public static class LockOnAssist
{
    public const string PrefName = "AimAssist";

    public static bool IsOn => PrefSwitches.Get(PrefName) == 1;
}
