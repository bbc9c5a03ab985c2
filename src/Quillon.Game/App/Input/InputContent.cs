using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.App;

/// <summary>The input system and the input manager's template, put into a fresh runtime by the game's content registration.</summary>
public static class InputContent
{
    public static void Register(Runtime runtime)
    {
        // Added first, so its frame start (touches, actions, sticks) runs before the other systems'.
        InputSystem.Of(runtime);
        runtime.Assets.Register(new Template(GameInput.TemplateAddress,
            static () => new GameObject("PfInputManager").AddComponent<GameInput>().GameObject));
    }
}
