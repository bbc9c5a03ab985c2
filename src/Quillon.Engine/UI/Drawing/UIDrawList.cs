using System.Runtime.InteropServices;

namespace Quillon.Engine.UI;

/// <summary>
/// What the UI draws this frame, back to front, rebuilt by <see cref="UISystem.BuildDrawList"/>.
/// Its buffers keep their capacity, so a steady UI fills it without allocating.
/// </summary>
public sealed class UIDrawList
{
    readonly List<UIDrawCommand> commands = new(256);
    readonly List<UIVertex> vertices = new(512);

    public ReadOnlySpan<UIDrawCommand> Commands => CollectionsMarshal.AsSpan(commands);
    public ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public int Count => commands.Count;

    internal void Clear()
    {
        commands.Clear();
        vertices.Clear();
    }

    internal void Add(in UIDrawCommand command) => commands.Add(command);

    internal int AddVertex(UIVertex v)
    {
        vertices.Add(v);
        return vertices.Count - 1;
    }

    internal int VertexCount => vertices.Count;
}
