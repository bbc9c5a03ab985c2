using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.World.Core;
using Quillon.World.Progress;

namespace Quillon.Content.CityStage;

/// <summary>
/// Puts the open world's managers and content into a runtime: the templates of the resource
/// catalogue, the data store and the material cache, the gem and the characters, and the menu.
/// The maps register themselves (through <see cref="CityStage.RegisterMap"/>) in the build order.
/// </summary>
public static class CityStageContent
{
    public const string ResourceObjectName = "PfResourceManager";
    public const string DataObjectName = "PfDataManager";

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var assets = runtime.Assets;
        if (!assets.Contains(ExtraResourceManager.TemplateAddress))
            assets.Register(new Template(ExtraResourceManager.TemplateAddress, static () => new GameObject(ResourceObjectName).AddComponent<ExtraResourceManager>().GameObject));
        if (!assets.Contains(ExtraDataManager.TemplateAddress))
            assets.Register(new Template(ExtraDataManager.TemplateAddress, static () => new GameObject(DataObjectName).AddComponent<ExtraDataManager>().GameObject));
        ExtraMaterialManager.Register(runtime);
        GemTemplate.Register(runtime);
        CityHudLockOn.Register(runtime);
        CharacterModelTemplates.Register(runtime, CityCharacters.All);
        CityMenuScene.Register(runtime);
    }
}
