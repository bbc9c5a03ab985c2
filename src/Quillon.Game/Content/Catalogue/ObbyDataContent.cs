using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Obby.Progress;

namespace Quillon.Content.Catalogue;

/// <summary>The Obby data store's scene object: the store filled with the shop catalogue and its defaults.</summary>
public static class ObbyDataContent
{
    public const string ObjectName = "ObbyDataManager";

    /// <summary>
    /// Makes the store's template available, so the first use of the store builds it. The Obby's
    /// scenes register it; registering it again changes nothing.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!runtime.Assets.Contains(ObbyDataManager.TemplateAddress))
            runtime.Assets.Register(new Template(ObbyDataManager.TemplateAddress, () => Build(null)));
    }

    /// <summary>Puts the store into the current scene (under <paramref name="parent"/>), or returns the live one.</summary>
    public static ObbyDataManager Create(Transform? parent = null)
    {
        if (ObbyDataManager.HaveInstance) return ObbyDataManager.Instance!;
        return Build(parent).GetComponent<ObbyDataManager>()!;
    }

    static GameObject Build(Transform? parent)
    {
        var obj = new GameObject(ObjectName, parent);
        obj.AddComponent(ObbyCatalogue.Create().NewStore());
        return obj;
    }
}
