/*
 * Walks the map's props once, in list order, giving each its coloured mesh copies and one box. Add
 * opens an instance set the first time a mesh turns up and reuses it afterwards. The boxes gather
 * in a list and go to a single collider after the loop, on the same holder object as the sets.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.World.Map;
using static Quillon.World.Build.CityObjects;

namespace Quillon.World.Build;

/// <summary>
/// The street furniture: copies of a few low-poly meshes, each kind's copies of a part in one set
/// per block, left out of far chunks, with a solid box per piece. Pieces are not in the walkway
/// navigation: a lamp post would cut it into slivers.
/// </summary>
internal static class CityProps
{
    const float CrownScaleMin = 0.8f, CrownScaleSpread = 0.5f;

    public static void Build(CityMap map, Transform root)
    {
        var group = Group("Props", root, ignoreNav: true);
        // Keyed by mesh identity: PropMeshes holds each mesh in a static field, so the same object
        // comes back for every prop of a kind.
        var sets = new Dictionary<MeshData, StaticInstances>(ReferenceEqualityComparer.Instance);
        var solid = new List<LocalBox>();
        var holder = new GameObject("Street furniture", group);
        int n = 0;
        foreach (var p in map.Props)
        {
            float yaw = p.Heading;
            switch (p.Kind)
            {
                case PropKind.Lamp:
                    Add(sets, holder, PropMeshes.LampPost, p.Position, Vector3.One, yaw, CityColors.LampPost);
                    Add(sets, holder, PropMeshes.LampHead, p.Position, Vector3.One, yaw, CityColors.LampHead);
                    // Only the post is solid; the arm and head overhang freely.
                    solid.Add(Upright(p.Position, new Vector3(0.3f, PropMeshes.LampHeight, 0.3f), yaw));
                    break;
                case PropKind.Tree:
                    // Spreads sizes over 0.8 to 1.3 without a random source: n = 0 gives 0.8, n =
                    // 1 about 1.11, n = 2 about 0.92. As n counts props of all kinds, inserting
                    // one earlier in the list changes later trees' size and colour.
                    float s = CrownScaleMin + CrownScaleSpread * ((n * 0.618f) % 1f);
                    // The trunk stretches in height only, by the crown's own scale, so its top
                    // stays inside the crown.
                    Add(sets, holder, PropMeshes.Trunk, p.Position, new Vector3(1f, s, 1f), yaw, CityColors.Trunk);
                    Add(sets, holder, PropMeshes.Crown, p.Position, new Vector3(s), yaw, CityColors.Crowns[n % CityColors.Crowns.Length]);
                    solid.Add(Upright(p.Position, new Vector3(0.45f, PropMeshes.TrunkHeight * s, 0.45f), yaw));
                    break;
                case PropKind.Bench:
                    Add(sets, holder, PropMeshes.Bench, p.Position, Vector3.One, yaw, CityColors.Bench);
                    solid.Add(Upright(p.Position, new Vector3(1.8f, 0.5f, 0.55f), yaw));
                    break;
                case PropKind.Bin:
                    Add(sets, holder, PropMeshes.Bin, p.Position, Vector3.One, yaw, CityColors.Bin);
                    solid.Add(Upright(p.Position, new Vector3(0.6f, 0.95f, 0.6f), yaw));
                    break;
                case PropKind.Hydrant:
                    Add(sets, holder, PropMeshes.Hydrant, p.Position, Vector3.One, yaw, CityColors.HydrantRed);
                    solid.Add(Upright(p.Position, new Vector3(0.35f, 0.7f, 0.35f), yaw));
                    break;
            }
            n++;
        }
        var c = holder.AddComponent(new MergedBoxCollider());
        c.AddBoxes(solid);
    }

    /// <summary>
    /// Sets are numbered by first use, since Count is read before the new entry goes in.
    /// </summary>
    static void Add(Dictionary<MeshData, StaticInstances> sets, GameObject holder, MeshData mesh, Vector3 at, Vector3 scale, float yaw, Color color)
    {
        if (!sets.TryGetValue(mesh, out var set))
            sets[mesh] = set = Copies($"{holder.Name} {sets.Count}", holder.Transform, mesh);
        set.Add(at, scale, yaw, color);
    }

    /// <summary>
    /// LocalBox takes a centre, so the foot is raised by half the height: a 0.5 m bench box is
    /// centred 0.25 m up. Yaw is in degrees.
    /// </summary>
    static LocalBox Upright(Vector3 foot, Vector3 size, float yaw) =>
        new(foot + new Vector3(0, size.Y / 2f, 0), size, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathX.Deg2Rad));
}
