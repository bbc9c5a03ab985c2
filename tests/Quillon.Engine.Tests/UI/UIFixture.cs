using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Engine.Tests.UI;

/// <summary>A headless runtime with a screen of a chosen size, a canvas scaled from 1920x1080, and a mouse to press with.</summary>
public sealed class UIFixture : IDisposable
{
    public UIFixture(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost();
        UI = UISystem.Of(Runtime);
        Resize(width, height);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public UISystem UI { get; }
    public InputDevices Devices => Host.Input;

    public void Resize(int width, int height)
    {
        RenderWorld.Of(Runtime).SetScreenSize(width, height);
        Devices.ScreenSize = new Vector2(width, height);
    }

    public RectTransform Canvas(int sortOrder = 0) => UINode.Canvas("Canvas", sortOrder).Build(null);

    /// <summary>An image of a size at a point of the parent (anchor and pivot alike), offset by a position.</summary>
    public static UINode Box(string name, Vector2 anchor, Vector2 size, Vector2 position = default, Color? color = null) =>
        new UINode(name) { Components = { new Image { Color = color ?? Color.White } } }.At(anchor, size, position);

    public T Add<T>(RectTransform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, T component) where T : Component
    {
        var node = Box(name, anchor, size, position);
        node.Components.Add(component);
        node.Build(parent.Transform);
        return component;
    }

    public void Frame(int count = 1) => Host.Step(count);

    public void MouseTo(Vector2 p) => Devices.MousePosition = p;

    public void Down(Vector2 p)
    {
        MouseTo(p);
        Devices.SetMouseButton(MouseButton.Left, true);
        Frame();
    }

    public void Up(Vector2 p)
    {
        MouseTo(p);
        Devices.SetMouseButton(MouseButton.Left, false);
        Frame();
    }

    /// <summary>A press and release at one point, a frame each.</summary>
    public void Click(Vector2 p)
    {
        Down(p);
        Up(p);
    }

    public List<UIRaycastResult> HitsAt(Vector2 p)
    {
        var hits = new List<UIRaycastResult>();
        UI.RaycastAll(p, hits);
        return hits;
    }

    public void Dispose() => Host.Dispose();
}
