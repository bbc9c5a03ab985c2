using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Content.UiGallery;

/// <summary>The gallery's one input action, "Jump" on Space and the pad's bottom button, for the button that holds it.</summary>
internal static class GalleryInput
{
    const string Definition = """
        {
          "name": "Gallery",
          "maps": [
            {
              "name": "Play",
              "actions": [ { "name": "Jump", "type": "Button", "bindings": [ "<Keyboard>/space", "<Gamepad>/buttonSouth" ] } ]
            }
          ]
        }
        """;

    public static InputAction CreateJump(GameObject owner)
    {
        var set = InputSystem.Of(owner.Runtime).CreateSet(InputActionSetDefinition.Parse(Definition));
        set.Enable();
        owner.AddComponent(new ActionSetOwner { Set = set });
        return set["Play"]["Jump"];
    }
}

/// <summary>Keeps an action set enabled for as long as its object lives.</summary>
public sealed class ActionSetOwner : Component
{
    public InputActionSet? Set { get; init; }

    protected override void OnDestroy() => Set?.Dispose();
}
