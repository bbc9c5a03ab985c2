using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.AI;

namespace Quillon.World.Humans;

/// <summary>
/// Makes the player the target of a hostile person (a thug, a gang member, a boss) whenever it has
/// no living target of its own. Goes beside the <see cref="AIBehaviourRunner"/>.
/// </summary>
public sealed class HumanTargeting : Component
{
    AIBehaviourRunner? runner;

    protected override void Awake() => runner = GetComponent<AIBehaviourRunner>();

    protected override void Update()
    {
        if (runner is null || runner.HasLiveTarget || runner.Controller.IsDead) return;
        if (PlayerLocator.Player is { } player) runner.Target = player;
    }
}
