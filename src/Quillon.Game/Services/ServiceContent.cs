using Quillon.App.Prompts;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;

namespace Quillon.Services;

/// <summary>
/// The services' content: the start-up service's template (for a scene that reaches analytics
/// before the boot made one), and the consent and rating pop-ups with the desktop review sheet.
/// </summary>
public static class ServiceContent
{
    public static void Register(Runtime runtime)
    {
        PromptContent.Register(runtime);
        if (runtime.Assets.Contains(GameService.TemplateAddress)) return;
        runtime.Assets.Register(new Template(GameService.TemplateAddress, static () =>
        {
            var go = new GameObject(GameService.TemplateAddress);
            go.AddComponent(new GameService());
            return go;
        }));
    }
}
