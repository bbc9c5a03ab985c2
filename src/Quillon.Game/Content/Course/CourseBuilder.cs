using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Rendering;
using Quillon.Obby.Course;
using static Quillon.Content.Course.CourseShapes;

namespace Quillon.Content.Course;

/// <summary>
/// Lays a course piece after piece along +Z, so a course reads like its level description. Each
/// checkpoint opens a stage and moves the colour on to the next stage group.
/// </summary>
internal sealed partial class CourseBuilder
{
    public const float PadWidth = 7f;          // m, the checkpoint platform
    const float PlatformThickness = 1.2f;      // m
    const float PadRadius = 1.6f;              // m
    const float FlagPoleHeight = 2.4f;         // m
    const float CheckpointTriggerHeight = 3f;  // m

    readonly Transform walkable;
    float z;
    float y;
    int stage = -1;

    public CourseBuilder(Transform walkable) => this.walkable = walkable;

    public List<CheckPoint> Checkpoints { get; } = [];
    public List<(Vector3 From, Vector3 To)> Gaps { get; } = [];
    public Vector3 End => new(0, y, z);

    Color StageColor => CandyPalette.Stage(Math.Max(stage, 0));

    Vector3 Ahead(float distance) => new(0, y, z + distance);

    /// <summary>A wide platform with a pad and flag; touching the pad reaches the stage.</summary>
    public CourseBuilder Checkpoint(float rise = 0f)
    {
        stage++;
        float gap = stage == 0 ? 0f : 2.5f;
        MarkGap(gap);
        y += rise;
        var top = Ahead(gap + PadWidth / 2f);
        Platform($"Stage {stage + 1} start", top, new Vector3(PadWidth, PlatformThickness, PadWidth), StageColor, walkable);
        z += gap + PadWidth;

        var go = new GameObject($"Checkpoint {stage}");
        go.Transform.Position = top;
        go.AddComponent(new Engine.Physics.BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(PadRadius * 2f, CheckpointTriggerHeight, PadRadius * 2f),
            Center = new Vector3(0, CheckpointTriggerHeight / 2f, 0),
        });
        var cp = go.AddComponent(new CheckPoint());
        Checkpoints.Add(cp);
        var pad = Shape($"Checkpoint {stage} pad", PrimitiveMesh.Cylinder, top + new Vector3(0, 0.05f, 0),
            new Vector3(PadRadius * 2f, 0.1f, PadRadius * 2f), CheckpointLight.Unreached, go.Transform, still: false);
        Shape($"Checkpoint {stage} pole", PrimitiveMesh.Cylinder, top + new Vector3(PadRadius, FlagPoleHeight / 2f, 0),
            new Vector3(0.12f, FlagPoleHeight / 2f, 0.12f), CandyPalette.Cream, go.Transform);
        var flag = Shape($"Checkpoint {stage} flag", PrimitiveMesh.Box, top + new Vector3(PadRadius + 0.45f, FlagPoleHeight - 0.3f, 0),
            new Vector3(0.8f, 0.5f, 0.05f), CheckpointLight.Unreached, go.Transform, still: false);
        go.AddComponent(new CheckpointLight { checkpoint = cp, pad = pad, flag = flag });
        DemoBuild.Label(stage == 0 ? "START" : $"STAGE {stage + 1}", top + new Vector3(0, 3.4f, 0), 0.7f, StageColor);
        return this;
    }

    /// <summary>Small platforms with jumps between them.</summary>
    public CourseBuilder Hops(int count, float gap, float size = 2.6f, float sideStep = 0.6f)
    {
        for (int i = 0; i < count; i++)
        {
            MarkGap(gap);
            float x = (i % 2 == 0 ? 1 : -1) * sideStep;
            var top = new Vector3(x, y, z + gap + size / 2f);
            Platform($"Stage {stage + 1} hop {i}", top, new Vector3(size, PlatformThickness, size), StageColor, walkable);
            z += gap + size;
        }
        return this;
    }

    void MarkGap(float gap)
    {
        if (gap > 0.5f) Gaps.Add((new Vector3(0, y, z - 0.8f), new Vector3(0, y, z + gap + 0.8f)));
    }

    /// <summary>A path of stone-free steps: the narrow beam.</summary>
    public CourseBuilder Beam(float length, float width = 0.7f)
    {
        var top = Ahead(length / 2f);
        Platform($"Stage {stage + 1} beam", top, new Vector3(width, 0.5f, length), CandyPalette.Rim(StageColor), walkable);
        z += length;
        return this;
    }

    public static void SurfaceOver(Transform walkable) =>
        walkable.GameObject.AddComponent(new NavMeshSurface { AutoUpdate = false }).BuildNavMesh();
}
