using System.Numerics;
using Quillon.Desktop.Rendering;
using Quillon.Engine.Rendering;

namespace Quillon.Desktop.Tests;

public class TexturedBatchesTests
{
    const int IdleFrames = 600;

    // A tour of the course: a billboard's texture drops out of view for longer than the idle limit,
    // and another texture (or the same one again) comes into view on a later frame.
    [Fact]
    public void ATextureComingIntoView_AfterAnotherWasDropped_AllocatesNothing()
    {
        using var batches = new TexturedBatches();
        var billboard = new PixelImage(4, 4, "billboard");
        var banner = new PixelImage(4, 4, "banner");
        var shown = Matrix4x4.Identity;
        batches.BeginFrame();
        batches.For(billboard).Add(PrimitiveMesh.Box, in shown);
        batches.EndFrame();
        for (int i = 0; i < IdleFrames; i++)
        {
            batches.BeginFrame();
            batches.EndFrame();
        }
        Assert.Equal(0, batches.Count);

        long before = GC.GetAllocatedBytesForCurrentThread();
        batches.BeginFrame();
        batches.For(banner).Add(PrimitiveMesh.Box, in shown);
        batches.EndFrame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(banner, batches[0].Image);
        Assert.False(batches[0].IsEmpty);
    }
}
