/*
 * Checks how static geometry is grouped into square chunks on the x-z plane, baked into batches,
 * and chosen for drawing by distance. Some tests call StaticBatchBuilder directly with hand-made
 * parts; the others place objects in a headless world, let StaticBake gather them, and ask
 * StaticSelection what a given eye would draw. A selection holds indices into the bake's lists, so
 * the two must be read together. The bake takes its chunk size from the world, which falls back to
 * defaults when no StaticChunking component exists.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.Tests.Rendering;

public sealed class StaticChunkingTests : IDisposable
{
    static readonly MeshData _box = PrimitiveGeometry.Get(PrimitiveMesh.Box);
    /// <summary>
    /// Created with each test instance, before any GameObject, since the objects made in the tests
    /// are expected to land in this host's world.
    /// </summary>
    readonly HeadlessHost host = new();
    RenderWorld World => RenderWorld.Of(host.Runtime);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Parts sit at y = 0.5, so the unit box rests on the ground; only x and z decide the chunk.
    /// </summary>
    static StaticPart Part(float x, float z, RenderDetail detail = RenderDetail.Always) =>
        new(_box, Matrix4x4.CreateTranslation(x, 0.5f, z), Color.White, 0, detail);

    static StaticInstancePart Copy(float x, float z) =>
        new(_box, Matrix4x4.CreateTranslation(x, 0.5f, z), Color.White, 0, RenderDetail.NearOnly);

    [Fact]
    public void EachPart_FallsInTheOneChunkOfItsCentre_AndTheChunkBoxHoldsIt()
    {
        //  z 100 +-----+-----+      chunks of 100 m; parts at the crosses, one of them
        //        |   x |     |      a long wall reaching from the first chunk into the second
        //      0 +-----+-----+
        //        | x x | x   |
        //        +-----+-----+
        //        0    100   200  x
        var wall = new StaticPart(_box, Matrix4x4.CreateScale(80f, 1f, 1f) * Matrix4x4.CreateTranslation(70f, 0.5f, -50f), Color.White, 0);
        // Dividing by 100 and rounding down gives cells (0,-1) for 20, 60 and the wall, (1,-1) for
        // 150, and (0,0) for the part at (80, 50). The copies join (0,0) and (1,-1), so they add
        // no chunk of their own.
        StaticPart[] parts = [Part(20, -50), Part(60, -50), Part(150, -50), Part(80, 50), wall];
        var set = StaticBatchBuilder.Build(parts, [Copy(10, 10), Copy(190, -10)], chunkSize: 100f);

        Assert.Equal(parts.Length, set.Chunks.Sum(c => c.PartCount));
        Assert.Equal(2, set.Chunks.Sum(c => c.InstanceCount));
        var first = Assert.Single(set.Chunks, c => c.CellX == 0 && c.CellZ == -1);
        Assert.Equal(3, first.PartCount);
        // The wall is centred in the first chunk, which grows round it instead of splitting it.
        Assert.Equal(110f, first.Max.X, 3);
        // Taking the minimum or maximum of both boxes returns the chunk's own corner only if the
        // batch does not reach past it.
        foreach (var b in set.Batches)
        {
            var c = set.Chunks[b.Chunk];
            Assert.True(Vector3.Min(b.Mesh.BoundsMin, c.Min) == c.Min && Vector3.Max(b.Mesh.BoundsMax, c.Max) == c.Max);
        }
        // No chunk is left without a batch, and the two copies, lying in different chunks, form
        // two instance groups.
        Assert.Equal(set.Chunks.Count, set.Batches.Select(b => b.Chunk).Distinct().Count());
        Assert.Equal(2, set.Instances.Count);
    }

    [Fact]
    public void WithoutChunking_TheOldSmallGridGroupsParts_AsTheCourseIsDrawn()
    {
        // Rounding down x / 32 gives 0, 0, 1 and -1; truncating toward zero would wrongly put -5
        // in with the first two.
        StaticPart[] parts = [Part(1, 1), Part(20, 1), Part(40, 1), Part(-5, 1)];
        var plain = StaticBatchBuilder.Build(parts);
        // Cells of 32 m: x 1 and 20 share one, 40 and -5 have their own.
        Assert.Equal(3, plain.Count);
        Assert.Equal(StaticChunking.DefaultChunkSize, World.ChunkSize);
        Assert.Equal(0f, World.FarChunkDistance);
    }

    [Fact]
    public void AFarChunk_DrawsItsStandInsInsteadOfItsDetail_AndNoCopies()
    {
        // The eye stands at x = 0, so the chunk about 50 m away is nearer than the 150 m limit and
        // the one about 450 m away is beyond it.
        new GameObject("chunking").AddComponent(new StaticChunking { ChunkSize = 100f, FarDistance = 150f });
        Still("near body", new Vector3(50, 0, 50), RenderDetail.Always);
        Still("near detail", new Vector3(50, 0, 50), RenderDetail.NearOnly);
        Still("far body", new Vector3(450, 0, 50), RenderDetail.Always);
        Still("far detail", new Vector3(450, 0, 50), RenderDetail.NearOnly);
        Still("far stand-in", new Vector3(450, 0, 50), RenderDetail.FarOnly);
        var lamps = new GameObject("lamps").AddComponent(new StaticInstances { Mesh = _box });
        lamps.Add(new Vector3(50, 0, 50), Vector3.One, 0f, Color.White);
        lamps.Add(new Vector3(450, 0, 50), Vector3.One, 0f, Color.White);

        var bake = new StaticBake();
        bake.Update(World);
        var selection = new StaticSelection();
        var culler = new ViewCuller();
        var eye = new Vector3(0, 2, 50);
        // Looks along +X with a far plane of 1000 m, so both chunks are in view and only the
        // distance rule can tell them apart.
        var view = new CameraView(eye, MathX.LookRotation(Vector3.UnitX), 60f, 0.3f, 1000f, 1280, 720);
        culler.Set(view, LayerMask.Everything, []);
        selection.Select(bake, culler, eye, World.FarChunkDistance);

        var drawn = selection.Batches.ToArray().Select(b => bake.Batches[b.Index]).ToList();
        var nearChunk = bake.Chunks.ToList().FindIndex(c => c.CellX == 0);
        var farChunk = bake.Chunks.ToList().FindIndex(c => c.CellX == 4);
        Assert.False(selection.IsFar(nearChunk));
        Assert.True(selection.IsFar(farChunk));
        // Each chunk is one drawing at a time: near, the body and its detail; far, the body and its stand-in.
        var near = Assert.Single(drawn, b => b.Chunk == nearChunk);
        var far = Assert.Single(drawn, b => b.Chunk == farChunk);
        Assert.Equal((RenderDetail.NearOnly, 2 * _box.TriangleCount), (near.Detail, near.Mesh.TriangleCount));
        Assert.Equal((RenderDetail.FarOnly, 2 * _box.TriangleCount), (far.Detail, far.Mesh.TriangleCount));
        var copies = Assert.Single(selection.Instances.ToArray());
        Assert.Equal(nearChunk, bake.Instances[copies].Chunk);
        // Nearest first, so the depth test spares the far pixels.
        Assert.True(selection.Batches[0].Distance <= selection.Batches[^1].Distance);
    }

    [Fact]
    public void Selecting_AllocatesNothing_OnceItHasSeenTheBake()
    {
        new GameObject("chunking").AddComponent(new StaticChunking { ChunkSize = 100f, FarDistance = 150f });
        // The multipliers scatter 50 parts over a 600 m square, and i % 3 gives them the detail
        // values 0, 1 and 2 in turn.
        for (int i = 0; i < 50; i++) Still($"part {i}", new Vector3(i * 37 % 600, 0, i * 53 % 600), (RenderDetail)(i % 3));
        var bake = new StaticBake();
        bake.Update(World);
        var selection = new StaticSelection();
        var culler = new ViewCuller();
        var view = new CameraView(new Vector3(300, 50, -100), MathX.LookRotation(Vector3.UnitZ), 60f, 0.3f, 1000f, 1280, 720);
        culler.Set(view, LayerMask.Everything, []);
        // Warm-up: this first call may allocate whatever room the selection needs, so it must come
        // before the byte count is read.
        selection.Select(bake, culler, view.Position, 150f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Shifts the eye up to 270 m along x while the culler stays as set, so chunks can change
        // between near and far without allocating. The counter covers this thread only.
        for (int i = 0; i < 10; i++) selection.Select(bake, culler, view.Position + new Vector3(i * 30, 0, 0), 150f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ChangingTheChunkSize_OrRemovingTheChunking_Rebakes()
    {
        Still("a", Vector3.Zero, RenderDetail.Always);
        var bake = new StaticBake();
        // Update returns true when it bakes, which the first call must do. Each later call follows
        // exactly one change, so its result can be put down to that change.
        Assert.True(bake.Update(World));
        var chunking = new GameObject("chunking").AddComponent(new StaticChunking { ChunkSize = 100f });
        Assert.True(bake.Update(World));
        Assert.Equal(100f, bake.ChunkSize);
        chunking.ChunkSize = 50f;
        Assert.True(bake.Update(World));
        Assert.Equal(50f, bake.ChunkSize);
        // Destroyed at once, because no frame runs before the next Update has to notice that the
        // component is gone.
        Component.DestroyImmediate(chunking.GameObject);
        Assert.True(bake.Update(World));
        Assert.Equal(StaticChunking.DefaultChunkSize, bake.ChunkSize);
    }

    /// <summary>
    /// Adds a static renderer without setting a mesh; the triangle counts expected above rely on it
    /// drawing the box by default.
    /// </summary>
    static void Still(string name, Vector3 at, RenderDetail detail)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.IsStatic = true;
        r.Detail = detail;
    }
}
