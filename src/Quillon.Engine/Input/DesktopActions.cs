namespace Quillon.Engine.Input;

/// <summary>
/// The desktop habits layered over the touch design: movement keys and the left stick drive the
/// on-screen sticks, the right stick looks around, a held right mouse button drags the view.
/// </summary>
internal static class DesktopActions
{
    public const string MapName = "Navigate";
    public const string Move = "Move";
    public const string Look = "Look";
    public const string Drag = "Drag";

    public static readonly InputActionSetDefinition Definition = InputActionSetDefinition.Parse("""
        {
          "name": "Desktop",
          "maps": [
            {
              "name": "Navigate",
              "actions": [
                {
                  "name": "Move", "type": "Value",
                  "bindings": [
                    { "composite": "2DVector", "up": "<Keyboard>/w", "down": "<Keyboard>/s", "left": "<Keyboard>/a", "right": "<Keyboard>/d" },
                    { "composite": "2DVector", "up": "<Keyboard>/upArrow", "down": "<Keyboard>/downArrow", "left": "<Keyboard>/leftArrow", "right": "<Keyboard>/rightArrow" },
                    "<Gamepad>/leftStick"
                  ]
                },
                { "name": "Look", "type": "Value", "bindings": [ "<Gamepad>/rightStick" ] },
                { "name": "Drag", "type": "Button", "bindings": [ "<Mouse>/rightButton" ] }
              ]
            }
          ]
        }
        """);
}
