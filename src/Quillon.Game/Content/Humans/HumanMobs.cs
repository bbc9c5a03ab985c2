using Quillon.App;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.World.Humans;

namespace Quillon.Content.Humans;

/// <summary>
/// Which people a fight sends for each <see cref="MobType"/>, by weight: mostly bare-fisted thugs
/// with some pistols and a few gang rifles; an officer for the police; the boss; the person of
/// note. Each list is checked when made, so a kind left empty is refused at once.
/// </summary>
public static class HumanMobs
{
    static readonly (MobType Type, (HumanKind Kind, float Weight)[] Kinds)[] _mobs =
    [
        (MobType.Thug, [(HumanKinds.Thug, 0.55f), (HumanKinds.ThugWithPistol, 0.3f), (HumanKinds.GangMember, 0.15f)]),
        (MobType.Police, [(HumanKinds.Officer, 1f)]),
        (MobType.Boss, [(HumanKinds.Boss, 1f)]),
        (MobType.VIP, [(HumanKinds.Vip, 1f)]),
    ];

    /// <summary>The kinds of <paramref name="type"/>, by weight.</summary>
    public static IReadOnlyList<(HumanKind Kind, float Weight)> KindsOf(MobType type)
    {
        foreach (var (t, kinds) in _mobs)
            if (t == type) return kinds;
        return [];
    }

    /// <summary>A fresh table of templates per type, from the runtime's catalogue, for a map's fights.</summary>
    public static Dictionary<MobType, WeightedList<Template>> Table(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var table = new Dictionary<MobType, WeightedList<Template>>();
        foreach (var (type, kinds) in _mobs)
        {
            var list = new WeightedList<Template>();
            foreach (var (kind, weight) in kinds)
                if (runtime.Assets.Load<Template>(kind.Address) is { } template) list.items.Add(new WeightedItem<Template>(template, weight));
            table[type] = list.RequireEntries($"the {type} enemies");
        }
        return table;
    }
}
