using Quillon.Content.Characters;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.World.Core;

namespace Quillon.Content.Humans;

/// <summary>
/// One kind of the city's people as data: how it behaves, how it is dressed (drawn afresh for
/// every copy), what it fights with, how much it takes to bring down and what its body drops.
/// </summary>
public sealed record HumanKind(string Name)
{
    public const string AddressPrefix = "Humans/";

    public required AIBehaviour Behaviour { get; init; }
    public required Func<RandomSource, CharacterLook> Look { get; init; }
    public float Health { get; init; } = 100f;

    /// <summary>The gun it carries; none fights with its fists (or not at all, when it is no fighter).</summary>
    public WeaponEntry? Gun { get; init; }
    public bool Fighter { get; init; }

    /// <summary>Takes the player as its target whenever it has none.</summary>
    public bool Hostile { get; init; }

    /// <summary>Keeps to the walkways: never plans a way over the carriageway.</summary>
    public bool KeepsToWalkways { get; init; }

    /// <summary>How big it stands; 1 is the player's size.</summary>
    public float Size { get; init; } = 1f;

    public float WalkSpeed { get; init; } = 1.8f;   // m/s
    public float RunSpeed { get; init; } = 5f;      // m/s
    public float AimError { get; init; } = AIBehaviourRunner.DefaultAimError;
    public float SightRange { get; init; } = AIPerception.DefaultSightRange;
    public float ArrestAmount { get; init; } = ExtraEnemyControl.DefaultArrestAmount;

    /// <summary>The pitch of its cries; 1 is the player's.</summary>
    public float VoicePitch { get; init; } = 1f;

    /// <summary>The drop table's entries, shares of 1.</summary>
    public (DropType Kind, float Weight)[] Drops { get; init; } = [];

    public string Address => AddressPrefix + Name;
}
