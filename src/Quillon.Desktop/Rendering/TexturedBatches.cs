using Quillon.Engine.Rendering;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// The instance buffers of every texture drawn lately, found by image. A texture not drawn for
/// <see cref="IdleFramesBeforeDrop"/> frames loses its buffers (its scene is likely gone), so the
/// set follows what is on screen without growing over a session.
/// </summary>
internal sealed class TexturedBatches : IDisposable
{
    const int IdleFramesBeforeDrop = 600;

    readonly List<InstanceBuffers> batches = [];
    readonly Dictionary<PixelImage, int> indexOf = new(ReferenceEqualityComparer.Instance);

    public int Count => batches.Count;

    public InstanceBuffers this[int index] => batches[index];

    public void BeginFrame()
    {
        foreach (var b in batches) b.Clear();
    }

    public InstanceBuffers For(PixelImage image)
    {
        if (indexOf.TryGetValue(image, out int i)) return batches[i];
        var created = new InstanceBuffers(image);
        indexOf[image] = batches.Count;
        batches.Add(created);
        return created;
    }

    public void EndFrame()
    {
        for (int i = batches.Count - 1; i >= 0; i--)
        {
            var b = batches[i];
            b.IdleFrames = b.IsEmpty ? b.IdleFrames + 1 : 0;
            if (b.IdleFrames < IdleFramesBeforeDrop) continue;
            // Swap the last batch into the hole.
            int last = batches.Count - 1;
            indexOf.Remove(b.Image!);
            b.Dispose();
            if (i != last)
            {
                batches[i] = batches[last];
                indexOf[batches[i].Image!] = i;
            }
            batches.RemoveAt(last);
        }
    }

    public void Dispose()
    {
        foreach (var b in batches) b.Dispose();
        batches.Clear();
        indexOf.Clear();
    }
}
