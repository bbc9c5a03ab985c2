using System.Numerics;
using Quillon.Content;
using Quillon.Content.City;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Testing;
using Quillon.World.Build;

namespace Quillon.Game.Tests.City;

/// <summary>How a map's still geometry is cut into chunks and drawn near and far.</summary>
public class CityChunkingTests : SceneTest
{
    // m a chunk's box may reach past its square: a building belongs to the chunk of its middle,
    // and the deepest reach about this far either side of it.
    const float Overhang = 30f;

    // The maps as built, and the viewer that flies their camera, with the player on the spawn point.
    public CityChunkingTests() : base(new RuntimeOptions { Seed = 7, RethrowExceptions = true, LogOutput = TextWriter.Null })
    {
        GameContent.Register(Runtime);
        Quillon.Content.CityStage.AirDropContent.Skip(Runtime);
    }

    StaticBake Bake(string scene)
    {
        Step($"load {scene}", () => Runtime.Scenes.LoadScene(scene));
        Frames(1);
        var bake = new StaticBake();
        bake.Update(RenderWorld.Of(Runtime));
        return bake;
    }

    [Theory]
    [InlineData(CityScenes.CityName)]
    [InlineData(CityScenes.HarbourName)]
    public void EveryStillPart_IsInExactlyOneChunk_WhoseBoxKeepsToItsSquare(string scene)
    {
        var bake = Bake(scene);
        var world = RenderWorld.Of(Runtime);
        Assert.Equal(CitySceneBuilder.ChunkSize, bake.ChunkSize);
        int parts = world.StaticRenderers.AsSpan().ToArray().Count(r => r.Visible && r.Geometry.VertexCount > 0);
        Assert.Equal(parts, bake.Chunks.Sum(c => c.PartCount));
        int copies = world.StaticInstanceSets.AsSpan().ToArray().Sum(s => s.Count);
        Assert.Equal(copies, bake.Chunks.Sum(c => c.InstanceCount));
        Assert.Equal(bake.Chunks.Count, bake.Chunks.Select(c => (c.CellX, c.CellZ)).Distinct().Count());

        var bounds = CityScenes.MapNamed(scene)!.Bounds;
        float size = bake.ChunkSize;
        foreach (var c in bake.Chunks)
        {
            // The sea and the fields round the map are chunks of their own, out past the border.
            if ((c.CellX + 0.5f) * size < bounds.MinX || (c.CellX + 0.5f) * size > bounds.MaxX ||
                (c.CellZ + 0.5f) * size < bounds.MinZ || (c.CellZ + 0.5f) * size > bounds.MaxZ) continue;
            Assert.InRange(c.Min.X, c.CellX * size - Overhang, c.CellX * size + size);
            Assert.InRange(c.Max.X, c.CellX * size, (c.CellX + 1) * size + Overhang);
            Assert.InRange(c.Min.Z, c.CellZ * size - Overhang, c.CellZ * size + size);
            Assert.InRange(c.Max.Z, c.CellZ * size, (c.CellZ + 1) * size + Overhang);
        }
    }

    [Fact]
    public void SeenFromTheStreet_FarChunksDropFurnitureWindowsAndMarkings_AndCostFewerTriangles()
    {
        var bake = Bake(CityScenes.CityName);
        var viewer = CityScenes.AttachViewer(Component.FindObjectOfType<Quillon.World.Build.CityMapRoot>()!)!;
        var world = RenderWorld.Of(Runtime);
        var culler = new ViewCuller();
        var selection = new StaticSelection();
        // Round the whole compass from the spawn point, so every chunk is looked at once.
        var eye = viewer.Views[0].Position;
        int farSeen = 0, nearSeen = 0;
        for (int turn = 0; turn < 360; turn += 45)
        {
            var view = new CameraView(eye, Quaternion.CreateFromYawPitchRoll(turn * MathX.Deg2Rad, 0f, 0f), 60f, 0.3f, 600f, 1280, 720);
            culler.Set(view, LayerMask.Everything, []);
            selection.Select(bake, culler, eye, world.FarChunkDistance);
            foreach (int i in selection.Instances) Assert.False(selection.IsFar(bake.Instances[i].Chunk), "copies drawn in a far chunk");
            foreach (var (_, i) in selection.Batches)
            {
                var b = bake.Batches[i];
                bool far = selection.IsFar(b.Chunk);
                Assert.NotEqual(far ? RenderDetail.NearOnly : RenderDetail.FarOnly, b.Detail);
                if (far) farSeen++;
                else nearSeen++;
            }
        }
        Assert.True(farSeen > 0 && nearSeen > 0, $"{nearSeen} near and {farSeen} far batches seen");

        // Drawn far, a chunk of buildings costs a fraction of its near drawing.
        foreach (var (chunk, index) in bake.Chunks.Select((c, i) => (c, i)).Where(x => x.c.InstanceCount > 100))
        {
            int near = Triangles(bake, index, RenderDetail.NearOnly), far = Triangles(bake, index, RenderDetail.FarOnly);
            Assert.True(far < near / 2, $"chunk ({chunk.CellX}, {chunk.CellZ}): {far} triangles far, {near} near");
        }
    }

    static int Triangles(StaticBake bake, int chunk, RenderDetail level)
    {
        int sum = bake.Batches.Where(b => b.Chunk == chunk && (b.Detail == RenderDetail.Always || b.Detail == level)).Sum(b => b.Mesh.TriangleCount);
        if (level == RenderDetail.NearOnly)
            sum += bake.Instances.Where(b => b.Chunk == chunk && b.Detail != RenderDetail.FarOnly).Sum(b => b.Count * b.Mesh.TriangleCount);
        return sum;
    }
}
