/*
 * Fills the runtime's asset catalog with the templates that bots and hit effects are made from.
 * ObbyBots.AddTo calls it first, because it later loads the bot's template by address.
 */
using Quillon.App;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;

namespace Quillon.Content.Bots;

/// <summary>The object pool's and the particle manager's templates, the effects and the bot, in the asset catalog.</summary>
public static class PoolContent
{
    public static void Register(Runtime runtime)
    {
        var assets = runtime.Assets;
        // The pool's address stands for the whole set, so a second call on the same runtime stops
        // here and registers nothing twice.
        if (assets.Contains(SimpleObjectPool.TemplateAddress)) return;
        foreach (var effect in EffectTemplates.All()) assets.Register(effect);
        assets.Register(BotTemplate.Create());
        assets.Register(new Template(SimpleObjectPool.TemplateAddress, static () =>
        {
            var go = new GameObject("PfSimpleObjectPool");
            go.AddComponent<SimpleObjectPool>();
            return go;
        }));
        assets.Register(new Template(SimpleParticleManager.TemplateAddress, () =>
        {
            var go = new GameObject("PfSimpleParticleManager");
            // These loads run when the manager is built, not at registration, and by then the
            // effects are in the catalog.
            go.AddComponent(new SimpleParticleManager
            {
                bloodFX = assets.Load<Template>(EffectTemplates.Blood),
                sparkFX = assets.Load<Template>(EffectTemplates.Spark),
                pickupFX = assets.Load<Template>(EffectTemplates.Pickup),
                dustFX = assets.Load<Template>(EffectTemplates.Dust),
            });
            return go;
        }));
    }
}
