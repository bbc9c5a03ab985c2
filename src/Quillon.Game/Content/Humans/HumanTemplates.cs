using System.Numerics;
using Quillon.App;
using Quillon.Content.Characters;
using Quillon.Content.CityStage;
using Quillon.Content.Weapons;
using Quillon.Engine.Assets;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Melee;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.World.Core;
using Quillon.World.Humans;

namespace Quillon.Content.Humans;

/// <summary>
/// Makes a person of a <see cref="HumanKind"/>: the blocky rig dressed afresh for each copy on the
/// AI character over the walkway mesh, its eyes and ears, its fall, what it fights with, the game's
/// enemy component with its drop table, and a lock-on point at the chest. The living stand on the
/// "Enemy" layer, tagged "Enemy".
/// </summary>
public static class HumanTemplates
{
    public const string ModelName = "Model";
    public const string LockOnName = "LockOnPoint";
    const float LockOnHeight = 1.25f;          // m above the feet: the chest
    const float AgentAcceleration = 20f;       // m/s^2
    const float AgentTurnSpeed = 540f;         // degrees per second
    const float VoiceNear = 3f;                // m: full volume within
    const float VoiceFar = 30f;                // m: silent beyond
    const int ClipsCarried = 40;               // a gunman never runs dry in one fight

    static readonly Dictionary<HumanKind, Lazy<IReadOnlyList<AudioClip>>> _cries = [];

    /// <summary>Registers every kind's template at its address; a kind without a drop is refused.</summary>
    public static void Register(Runtime runtime, IEnumerable<HumanKind> kinds)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(kinds);
        foreach (var kind in kinds)
        {
            DropTable(kind);   // the content check, before anything of it is made
            if (!runtime.Assets.Contains(kind.Address)) runtime.Assets.Register(Create(kind));
        }
    }

    public static Template Create(HumanKind kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        return new Template(kind.Address, () => Build(kind));
    }

    /// <summary>The kind's drop table; an empty one is a content error.</summary>
    public static WeightedList<DropType> DropTable(HumanKind kind) =>
        new WeightedList<DropType>(kind.Drops).RequireEntries($"the drop table of \"{kind.Name}\"");

    static GameObject Build(HumanKind kind)
    {
        var random = Runtime.Current.Random;
        var root = new GameObject(kind.Name) { Layer = HumanLayers.Enemy, Tag = HumanLayers.EnemyTag };
        var motor = root.AddComponent(new CharacterMotor());
        motor.Height *= kind.Size;
        motor.Radius *= kind.Size;
        root.AddComponent(new NavMeshAgent
        {
            Acceleration = AgentAcceleration,
            AngularSpeed = AgentTurnSpeed,
            AreaMask = kind.KeepsToWalkways ? NavAreas.MaskOf(NavAreas.Walkable) : NavAreas.AllAreas,
        });
        var ai = root.AddComponent(new AIController { MaxHealth = kind.Health, WalkSpeed = kind.WalkSpeed, RunSpeed = kind.RunSpeed, SolidOnMesh = true });
        root.AddComponent(new AIPerception { ObstacleMask = HumanLayers.SightBlockers, SightRange = kind.SightRange });
        root.AddComponent(new AIDeathFall());
        root.AddComponent(new SimpleShadow());

        var rig = CharacterRig.Build(kind.Look(random), ModelName, root.Transform);
        rig.Transform.LocalScale = new Vector3(kind.Size);
        if (kind.Gun is { } gun) Arm(root, rig, gun);
        else if (kind.Fighter) root.AddComponent(new MeleeCombo { Animator = rig.Animator });

        root.AddComponent(new AIBehaviourRunner { StartBehaviour = kind.Behaviour, AimError = kind.AimError });
        if (kind.Hostile) root.AddComponent(new HumanTargeting());
        var voice = root.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = VoiceNear, MaxDistance = VoiceFar });
        root.AddComponent(new ExtraEnemyControl
        {
            aiControl = ai,
            audioSource = voice,
            deathSound = [.. Cries(kind)],
            arrestAmount = kind.ArrestAmount,
            dropTable = DropTable(kind),
        });
        var lockOn = new GameObject(LockOnName, root.Transform) { Tag = HumanLayers.LockOnPointTag, Layer = HumanLayers.Enemy };
        lockOn.Transform.LocalPosition = new Vector3(0f, LockOnHeight * kind.Size, 0f);
        return root;
    }

    // The gun in the right hand with a full reserve, its model drawn, streaks and sparks from the pools.
    static void Arm(GameObject root, CharacterRig rig, WeaponEntry gun)
    {
        var items = root.AddComponent(new ItemManager { ItemList = WeaponItems.List });
        items.StartItems.Add(new ItemAmount(gun.ItemId, 1));
        items.StartItems.Add(new ItemAmount(gun.Data.AmmoItemId, gun.Data.ClipSize * ClipsCarried));
        items.GetEquipPoint(EquipPoints.LeftArm)!.DefaultHandler = rig.HandL;
        items.GetEquipPoint(EquipPoints.RightArm)!.DefaultHandler = rig.HandR;
        root.AddComponent(new WeaponVisual());
        var sound = new GameObject(FighterKit.SoundName, root.Transform).AddComponent(new AudioSource { SpatialBlend = 1f, MaxDistance = VoiceFar * 2f });
        root.AddComponent(new ShooterManager { Audio = sound });
        root.AddComponent(new ShotEffects());
    }

    static IReadOnlyList<AudioClip> Cries(HumanKind kind)
    {
        lock (_cries)
        {
            if (!_cries.TryGetValue(kind, out var cries))
                _cries[kind] = cries = new Lazy<IReadOnlyList<AudioClip>>(() => CharacterVoices.Make("Human." + kind.Name, kind.VoicePitch).Dead);
            return cries.Value;
        }
    }
}
