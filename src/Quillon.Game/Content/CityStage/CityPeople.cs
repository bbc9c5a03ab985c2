using System.Numerics;
using Quillon.App;
using Quillon.Content.Humans;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.World.Build;
using Quillon.World.Core;
using Quillon.World.Humans;

namespace Quillon.Content.CityStage;

/// <summary>
/// The people of a city map: passers-by kept about the player on the pavements, and the map's
/// fixed fights, each a few people on their posts behind low walls. The walls go in with the
/// map, before its walkway mesh is baked, so nobody plans a way through them.
/// </summary>
public static partial class CityPeople
{
    public const string CrowdName = "Passers-by";
    public const string FightsName = "Fights";
    public const float CoverHeight = 1.1f;      // m: below a gunman's muzzle, above a crouch
    const float CoverThickness = 0.45f;         // m
    static readonly Color _cover = Color.FromHex("#C99A6B");
    static readonly Color _coverTop = Color.FromHex("#A87B52");

    /// <summary>Puts the people into the map being built round <paramref name="spawn"/>; a stage with no city map (a yard) gets none.</summary>
    public static void Furnish(Transform? spawn)
    {
        if (spawn?.Root.GameObject.GetComponent<CityMapRoot>() is not { } root) return;
        var runtime = Runtime.Current;
        var crowd = new PasserbyCrowd { spots = WalkwaySpots.Of(root.Map) };
        if (Template(runtime, HumanKinds.Pedestrian) is { } walker) crowd.templates.items.Add(new WeightedItem<Template>(walker, 1f));
        new GameObject(CrowdName).AddComponent(crowd);

        var holder = new GameObject(FightsName, root.Transform).Transform;
        int n = 0;
        foreach (var fight in FightsOf(root.Map))
        {
            var spot = new GameObject($"{fight.Kind} {n++}", holder);
            spot.Transform.Position = fight.Centre;
            spot.AddComponent(new FightSpot { posts = Lay(runtime, fight, spot.Transform) });
        }
    }

    static Template? Template(Runtime runtime, HumanKind kind) => runtime.Assets.Load<Template>(kind.Address);

    // The walls and the posts of one fight, laid out on its front (f) and side (s) directions.
    static List<FightPost> Lay(Runtime runtime, CityFight fight, Transform parent)
    {
        var f = fight.Front;
        var s = new Vector3(f.Z, 0f, -f.X);
        var c = fight.Centre;
        var posts = new List<FightPost>();
        var facing = MathX.LookRotation(f);
        void Post(HumanKind kind, Vector3 at)
        {
            if (Template(runtime, kind) is { } t) posts.Add(new FightPost(t, at, facing));
        }
        if (fight.Kind == CityFightKind.GangCorner)
        {
            Wall(parent, c + f * 2.2f + s * 2.2f, f, 3.2f);
            Wall(parent, c + f * 2.2f - s * 2.2f, f, 3.2f);
            Post(HumanKinds.GangMember, c + s * 2.2f);
            Post(HumanKinds.GangMember, c - s * 2.2f);
            Post(HumanKinds.Thug, c + f * 7f + s * 3f);
            Post(HumanKinds.Thug, c + f * 7.5f - s * 2.5f);
            Post(HumanKinds.ThugWithPistol, c + f * 5.5f);
        }
        else
        {
            Wall(parent, c + f * 3f, f, 5.5f);
            Wall(parent, c + f * 0.5f + s * 3.2f, s, 4.5f);
            Wall(parent, c + f * 0.5f - s * 3.2f, s, 4.5f);
            Post(HumanKinds.Boss, c);
            Post(HumanKinds.GangMember, c + f * 1.5f + s * 1.8f);
            Post(HumanKinds.GangMember, c + f * 1.5f - s * 1.8f);
            Post(HumanKinds.ThugWithPistol, c + f * 7f + s * 1.5f);
            Post(HumanKinds.Thug, c + f * 7f - s * 2f);
        }
        return posts;
    }

    // A waist-high wall across `normal`, of `length`, standing on the ground at `at`.
    static void Wall(Transform parent, Vector3 at, Vector3 normal, float length)
    {
        var wall = new GameObject("Cover", parent) { Layer = GameLayers.Obstacle };
        wall.Transform.Position = at + new Vector3(0f, CoverHeight / 2f, 0f);
        wall.Transform.Rotation = MathX.LookRotation(normal);
        wall.Transform.LocalScale = new Vector3(length, CoverHeight, CoverThickness);
        var mr = wall.AddComponent<MeshRenderer>();
        mr.Primitive = PrimitiveMesh.Box;
        mr.Color = _cover;
        mr.IsStatic = true;
        wall.AddComponent<BoxCollider>();
        var top = new GameObject("Coping", wall.Transform);
        top.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        top.Transform.LocalScale = new Vector3(1.04f, 0.1f, 1.15f);
        var cap = top.AddComponent<MeshRenderer>();
        cap.Primitive = PrimitiveMesh.Box;
        cap.Color = _coverTop;
        cap.IsStatic = true;
    }
}
