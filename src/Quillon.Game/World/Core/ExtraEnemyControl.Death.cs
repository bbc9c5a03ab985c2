using System.Collections;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.World.Humans;

namespace Quillon.World.Core;

// The death: a cry, the drop, the body moved to the corpse layer (map icons keep theirs) and,
// 5 seconds on, gone. Every death drops, whoever caused it.
public sealed partial class ExtraEnemyControl
{
    public const float CorpseSeconds = 5f;

    static readonly WaitSeconds _corpseWait = Wait.Seconds(CorpseSeconds);

    Routine? dying;

    /// <summary>What the last death dropped; null when it dropped nothing.</summary>
    public ExtraCollectible? LastDrop { get; private set; }

    IEnumerator Die()
    {
        if (deathSound.Count > 0)
            GlobalAudioManager.Instance?.PlaySound(deathSound[Runtime.Random.Range(0, deathSound.Count)], audioSource, true);
        if (SimpleParticleManager.Instance is { dustFX: { } dust } particles)
            particles.Get(dust).Transform.Position = Transform.Position;
        Drop();
        ToCorpse(Transform);
        yield return _corpseWait;
        Destroy(GameObject);
    }

    // A table with nothing in it drops nothing; so does a kind the catalogue has no pickup for.
    void Drop()
    {
        LastDrop = null;
        if (!dropTable.TryGetRandom(out var kind)) return;
        if (ExtraResourceManager.Instance is not { } resources || !resources.collectibleDict.TryGetValue(kind, out var templates) || templates.Count == 0) return;
        var pickup = ExtraResourceManager.Spawn(templates[Runtime.Random.Range(0, templates.Count)]);
        if (pickup is null) return;
        pickup.Transform.Position = Transform.Position;
        LastDrop = pickup;
    }

    static void ToCorpse(Transform t)
    {
        if (t.GameObject.Layer == HumanLayers.MiniMap) return;
        t.GameObject.Layer = HumanLayers.Corpse;
        for (int i = 0; i < t.ChildCount; i++) ToCorpse(t.GetChild(i));
    }
}
