using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

/// <summary>
/// A UI element described as an object-initializer tree, then built as game objects:
/// <code>
/// new UINode("Coins")
/// {
///     Rect = { AnchorMin = new(1, 1), AnchorMax = new(1, 1), SizeDelta = new(300, 80) },
///     Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim), },
///     Children = { new UINode("Amount") { Components = { coins = new Label { Text = "0" } } }.Fill() },
/// }.Build(canvas.Transform);
/// </code>
/// Components are attached in order after the rect transform; the whole tree is awakened once it
/// is complete, so a control finds its graphic whatever the order.
/// </summary>
public sealed class UINode
{
    public UINode(string name = "UI") => Name = name;

    public string Name { get; init; }
    public RectTransform Rect { get; init; } = new();
    public List<Component> Components { get; init; } = [];
    public List<UINode> Children { get; init; } = [];
    public bool Active { get; init; } = true;

    /// <summary>Stretches the node over its parent, inset by margins (in canvas units).</summary>
    public UINode Fill(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        Rect.AnchorMin = Vector2.Zero;
        Rect.AnchorMax = Vector2.One;
        Rect.Pivot = new Vector2(0.5f);
        Rect.SizeDelta = new Vector2(-(left + right), -(bottom + top));
        Rect.AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>Anchors the node at a point of its parent (0..1 each way) with a size and an offset.</summary>
    public UINode At(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        Rect.AnchorMin = Rect.AnchorMax = anchor;
        Rect.Pivot = pivot ?? anchor;
        Rect.SizeDelta = size;
        Rect.AnchoredPosition = position;
        return this;
    }

    /// <summary>Builds the tree under <paramref name="parent"/> (null: a root object in the current runtime).</summary>
    public RectTransform Build(Transform? parent)
    {
        var runtime = parent?.GameObject.Runtime ?? Runtime.Current;
        using (runtime.BeginConstruction()) BuildUnder(runtime, parent);
        return Rect;
    }

    void BuildUnder(Runtime runtime, Transform? parent)
    {
        var obj = new GameObject(runtime, Name, parent);
        if (!Active) obj.SetActive(false);
        obj.AddComponent(Rect);
        foreach (var c in Components) obj.AddComponent(c);
        foreach (var child in Children) child.BuildUnder(runtime, obj.Transform);
    }

    /// <summary>A screen canvas scaled from the 1920x1080 reference by the window height.</summary>
    public static UINode Canvas(string name, int sortOrder = 0) => new(name)
    {
        Components = { new Canvas { SortOrder = sortOrder }, new CanvasScaler() },
    };
}
