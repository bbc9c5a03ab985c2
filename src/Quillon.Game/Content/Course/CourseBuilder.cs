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
/// checkpoint opens a stage; every few stages the colour moves on to the next stage group.
/// </summary>
internal sealed partial class CourseBuilder
{
    public const float PadWidth = 7f;          // m, the checkpoint platform
    public const int StagesPerGroup = 5;
    const float PlatformThickness = 1.2f;      // m
    const float PadRadius = 1.6f;              // m
    const float PadGap = 2.5f;                 // m of air before each checkpoint platform
    const float FlagPoleHeight = 2.4f;         // m
    const float PoleWidth = 0.12f;             // m
    const float FlagReach = 0.85f;             // m the flag sticks out from the pole
    const float CheckpointTriggerHeight = 3f;  // m
    const float LabelHeight = 0.55f;           // m above the top of the flag pole
    const float LabelSize = 0.42f;             // m
    const float LabelRange = 90f;              // m: further stage names are not drawn
    const float AlternateTint = 0.28f;         // odd stages of a group are this much paler

    readonly Transform walkable;
    float z;
    float y;
    float cx;
    int stage = -1;
    float? arrivalGap;
    Vector3 portalFoot;                 // under the ring of the gate the next checkpoint is reached by

    public CourseBuilder(Transform walkable) => this.walkable = walkable;

    public List<CheckPoint> Checkpoints { get; } = [];
    public Vector3 End => new(cx, y, z);

    /// <summary>The stage now being laid (the index of its opening checkpoint).</summary>
    public int Stage => stage;

    Color StageColor => StageTint(Math.Max(stage, 0));

    public static Color StageTint(int stageIndex)
    {
        var c = CandyPalette.Stage(stageIndex / StagesPerGroup);
        return stageIndex % 2 == 0 ? c : Color.Lerp(c, CandyPalette.Cream, AlternateTint);
    }

    Vector3 Ahead(float distance) => new(cx, y, z + distance);

    /// <summary>A wide platform with a pad and flag; touching the pad reaches the stage.</summary>
    public CourseBuilder Checkpoint(float rise = 0f)
    {
        stage++;
        float gap = stage == 0 ? 0f : arrivalGap ?? PadGap;
        bool byGate = arrivalGap is not null;
        arrivalGap = null;
        y += rise;
        var top = Ahead(gap + PadWidth / 2f);
        var padSize = new Vector3(PadWidth, PlatformThickness, PadWidth);
        Platform($"Stage {stage + 1} start", top, padSize, StageColor, walkable);
        z += gap + PadWidth;
        OpenSpan(top);
        var deck = Deck.Of(top, padSize);
        if (byGate) Gaps.Add(new BotLink(portalFoot, top, Engine.Navigation.OffMeshLinkKind.Teleport));
        if (stage == 0 || byGate) Reached(deck);
        else Step(deck);

        if (Checkpoints.Count > 0) FaceOnward(Checkpoints[^1].Transform, top);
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
        pad.CastShadow = false;
        // The pole moves never, but it is kept out of the baked geometry so it can turn see-through.
        var pole = Shape($"Checkpoint {stage} pole", PrimitiveMesh.Cylinder, top + new Vector3(PadRadius, FlagPoleHeight / 2f, 0),
            new Vector3(PoleWidth, FlagPoleHeight / 2f, PoleWidth), CandyPalette.Cream, go.Transform, still: false);
        pole.CastShadow = false;
        var flag = Shape($"Checkpoint {stage} flag", PrimitiveMesh.Box, top + new Vector3(PadRadius + 0.45f, FlagPoleHeight - 0.3f, 0),
            new Vector3(0.8f, 0.5f, 0.05f), CheckpointLight.Unreached, go.Transform, still: false);
        go.AddComponent(new CheckpointLight { checkpoint = cp, pad = pad, flag = flag });
        var label = DemoBuild.Label(stage == 0 ? "START" : $"STAGE {stage + 1}", 
            top + new Vector3(PadRadius, FlagPoleHeight + LabelHeight, 0), LabelSize, StageColor);
        label.MaxDistance = LabelRange;
        var upright = new GameObject($"Checkpoint {stage} upright", go.Transform);
        upright.Transform.Position = top + new Vector3(PadRadius, 0f, 0f);
        upright.AddComponent(new SightLineFade
        {
            renderers = [pole, flag], labels = [label], radius = PoleWidth / 2f + FlagReach, height = FlagPoleHeight + LabelHeight + LabelSize,
        });
        return this;
    }

    // A checkpoint's rotation is the respawn's facing: towards the next one, so a respawned runner
    // and its camera look along the course. The last faces on along +Z, where every course runs.
    static void FaceOnward(Transform checkpoint, Vector3 next)
    {
        var onward = (next - checkpoint.Position) with { Y = 0f };
        if (onward.LengthSquared() > 1e-4f) checkpoint.Rotation = MathX.LookRotation(Vector3.Normalize(onward));
    }

    /// <summary>Small platforms with jumps between them, stepping from side to side.</summary>
    public CourseBuilder Hops(int count, float gap, float size = 2.6f, float sideStep = 0.6f, float rise = 0f)
    {
        for (int i = 0; i < count; i++)
        {
            y += rise;
            float x = cx + (i % 2 == 0 ? 1 : -1) * sideStep;
            var top = new Vector3(x, y, z + gap + size / 2f);
            var s = new Vector3(size, PlatformThickness, size);
            Platform($"Stage {stage + 1} hop {i}", top, s, StageColor, walkable);
            Step(Deck.Of(top, s));
            z += gap + size;
        }
        return this;
    }

    /// <summary>A long narrow plank straight on from where the course is.</summary>
    public CourseBuilder Beam(float length, float width = 0.7f)
    {
        var top = Ahead(length / 2f);
        var size = new Vector3(width, 0.5f, length);
        Platform($"Stage {stage + 1} beam", top, size, CandyPalette.Rim(StageColor), walkable);
        Reached(Deck.Of(top, size));
        z += length;
        return this;
    }

    public static void SurfaceOver(Transform walkable) =>
        walkable.GameObject.AddComponent(new NavMeshSurface { AutoUpdate = false }).BuildNavMesh();
}
