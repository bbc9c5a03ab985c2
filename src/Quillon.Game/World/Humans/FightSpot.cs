using System.Numerics;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.World.Core;

namespace Quillon.World.Humans;

/// <summary>One person a fight spot puts down: whom, where, facing which way.</summary>
public readonly record struct FightPost(Template Template, Vector3 At, Quaternion Facing);

/// <summary>
/// A fixed fight on a map (a gang's corner, a boss's yard): it puts its people on their posts on
/// its first frame, once the walkway mesh is there, each taken to the mesh within reach of its
/// post. They keep about their posts until the player comes near enough to be seen or heard.
/// </summary>
public sealed class FightSpot : Component
{
    readonly List<ExtraEnemyControl> members = [];

    public List<FightPost> posts = [];

    public IReadOnlyList<ExtraEnemyControl> Members => members;

    protected override void Start()
    {
        var navigation = NavigationWorld.Of(Runtime);
        foreach (var post in posts)
        {
            var at = navigation.SamplePosition(post.At, EnemyPlacement.MeshReach, NavAreas.AllAreas, out var hit) ? hit.Position : post.At;
            if (EnemyPlacement.Place(post.Template, at + new Vector3(0f, EnemyPlacement.Lift, 0f), post.Facing) is { } member) members.Add(member);
        }
    }
}
