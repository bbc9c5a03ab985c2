using Quillon.Engine.Rendering;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// The instance buffers of every texture drawn lately, found by image. A texture not drawn for
/// <see cref="IdleFramesBeforeDrop"/> frames gives its buffers up (its scene is likely gone), so the
/// set follows what is on screen without growing over a session. Given-up buffers are kept for the
/// next texture that comes into view, which then costs no allocation: the spares never outnumber
/// the most textures ever drawn at once.
/// </summary>
internal sealed class TexturedBatches : IDisposable
{
    const int IdleFramesBeforeDrop = 600;

    readonly List<InstanceBuffers> batches = [];
    readonly Dictionary<PixelImage, int> indexOf = new(ReferenceEqualityComparer.Instance);
    readonly Stack<InstanceBuffers> spare = new();

    public int Count => batches.Count;

    public InstanceBuffers this[int index] => batches[index];

    public void BeginFrame()
    {
        foreach (var b in batches) b.Clear();
    }

    public InstanceBuffers For(PixelImage image)
    {
        if (indexOf.TryGetValue(image, out int i)) return batches[i];
        InstanceBuffers created;
        if (spare.Count > 0) (created = spare.Pop()).Reuse(image);
        else created = new InstanceBuffers(image);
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
            b.Reuse(null);
            spare.Push(b);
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
        foreach (var b in spare) b.Dispose();
        batches.Clear();
        spare.Clear();
        indexOf.Clear();
    }
}
