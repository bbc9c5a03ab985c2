/*
 * Checks that a collider made of many boxes merges them correctly and still answers queries as the
 * separate boxes would. The layout test compares the number of boxes left after merging with a
 * known count. The ray test lays the same course out under three bake settings and requires equal
 * answers from them. The last test covers a plain static collider carried by its parent.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using PhysicsApi = Quillon.Engine.Physics.Physics;

namespace Quillon.Engine.Tests.Physics;

public class MergedBoxColliderTests : PhysicsScene
{
    /// <summary>
    /// Two boxes can join only if together they fill a box exactly. The stairs share a bottom at
    /// -0.25 but have different tops, so all 6 remain. The planks span x from -1.5 to 1.5 and from
    /// 0.5 to 3.5, giving one 5 m plank. In the L, one pair joins and the third box is left over.
    /// The turned boxes are each yawed about their own centre but set apart along X, so their faces
    /// are not flush.
    /// </summary>
    public static TheoryData<string, LocalBox[], int> Layouts => new()
    {
        // name, boxes, boxes left after merging
        { "row of tiles", [.. Enumerable.Range(0, 10).Select(i => new LocalBox(new Vector3(i, 0f, 0f), Vector3.One))], 1 },
        { "grid of tiles", [.. Enumerable.Range(0, 36).Select(i => new LocalBox(new Vector3(i % 6, 0f, i / 6), Vector3.One))], 1 },
        { "stairs", [.. Enumerable.Range(0, 6).Select(i => new LocalBox(new Vector3(i, i * 0.25f, 0f), new Vector3(1f, 0.5f + i * 0.5f, 2f)))], 6 },
        { "overlapping planks", [new(new Vector3(0f, 0f, 0f), new Vector3(3f, 0.2f, 1f)), new(new Vector3(2f, 0f, 0f), new Vector3(3f, 0.2f, 1f))], 1 },
        { "L shape", [new(Vector3.Zero, Vector3.One), new(new Vector3(1f, 0f, 0f), Vector3.One), new(new Vector3(0f, 0f, 1f), Vector3.One)], 2 },
        { "gap", [new(Vector3.Zero, Vector3.One), new(new Vector3(1.5f, 0f, 0f), Vector3.One)], 2 },
        { "turned", [new(Vector3.Zero, Vector3.One, MathX.Euler(0f, 30f, 0f)), new(new Vector3(1f, 0f, 0f), Vector3.One, MathX.Euler(0f, 30f, 0f))], 2 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Merging_JoinsOnlyBoxesWhoseUnionIsABox(string name, LocalBox[] boxes, int left)
    {
        var merged = new GameObject(name).AddComponent(new MergedBoxCollider());
        merged.AddBoxes(boxes);
        Assert.Equal(left, merged.BakedBoxCount);
    }

    [Fact]
    public void MergedAndSeparate_AnswerRaysTheSame()
    {
        // A course of tiles, stairs and pillars, baked three ways, probed by the same rays.
        var random = new RandomSource(5);
        var boxes = new List<LocalBox>();
        for (int i = 0; i < 40; i++) boxes.Add(new LocalBox(new Vector3(i % 8, 0f, i / 8), Vector3.One));
        for (int i = 0; i < 6; i++) boxes.Add(new LocalBox(new Vector3(10f + i, 0.5f + i * 0.25f, 2f), new Vector3(1f, 1f + i * 0.5f, 2f)));
        for (int i = 0; i < 5; i++) boxes.Add(new LocalBox(new Vector3(3f + i * 2f, 2f, 8f), new Vector3(0.6f, 3f, 0.6f)));
        var setups = new[]
        {
            new MergedBoxCollider { MergeAdjacent = false },
            new MergedBoxCollider(),
            new MergedBoxCollider { Bake = StaticBake.SingleBody },
        };
        for (int i = 0; i < setups.Length; i++)
        {
            // The three courses occupy the same space; a layer for each lets a query pick one
            // through the mask 1 << (8 + k).
            var obj = new GameObject($"course{i}") { Layer = 8 + i };
            obj.Transform.SetPositionAndRotation(new Vector3(1f, 2f, 3f), MathX.Euler(0f, 20f, 0f));
            obj.AddComponent(setups[i]).AddBoxes(boxes);
        }
        // Makes sure merging really took place, as otherwise the comparison below would prove
        // little.
        Assert.True(setups[1].BakedBoxCount < setups[0].BakedBoxCount);

        for (int i = 0; i < 300; i++)
        {
            var origin = new Vector3(random.Range(-2f, 20f), random.Range(3f, 10f), random.Range(-2f, 16f));
            var dir = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), -1f, random.Range(-1f, 1f)));
            // A miss becomes -1, so a hit in one setup and a miss in another also count as
            // different answers. Distances are rounded to a millimetre to absorb float noise.
            var answers = setups.Select((_, k) =>
                World.Raycast(origin, dir, out var h, 50f, 1 << (8 + k)) ? MathF.Round(h.Distance, 3) : -1f).ToArray();
            Assert.True(answers.Distinct().Count() == 1, $"ray {i}: {string.Join(", ", answers)}");
            // Sphere casts are compared only to a centimetre.
            var sphere = setups.Select((_, k) =>
                World.SphereCast(origin, 0.4f, dir, out var h, 50f, 1 << (8 + k)) ? MathF.Round(h.Distance, 2) : -1f).ToArray();
            Assert.True(sphere.Distinct().Count() == 1, $"sphere {i}: {string.Join(", ", sphere)}");
        }
    }

    [Fact]
    public void StaticUnderAMovingParent_MovesWithIt()
    {
        var rig = new GameObject("rig");
        var wall = new GameObject("wall", rig.Transform);
        wall.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(2f) });

        // Only the parent moves, after the collider was added. The wall's centre goes to z = 8 and
        // its near face to 7, the distance expected below.
        rig.Transform.Position = new Vector3(0f, 0f, 3f);
        Frames(1);

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(7f, hit.Distance, 0.01f);
    }
}
