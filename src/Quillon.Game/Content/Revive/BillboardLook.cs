using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Ads;
using Quillon.Obby.Course;

namespace Quillon.Content.Revive;

/// <summary>
/// One course billboard: a post rising from below the course beside the checkpoint it stands at,
/// a dark frame and the lit picture, with the offer's name hung above it.
/// </summary>
internal static class BillboardLook
{
    const float SideOffset = 7f;        // m right of the checkpoint, clear of the run
    const float PanelHeight = 5.5f;     // m above the checkpoint, middle of the picture
    const float PanelWidth = 6f;        // m
    const float PanelTall = 3f;         // m
    const float PanelDepth = 0.2f;      // m
    const float Frame = 0.25f;          // m of frame round the picture
    const float PostWidth = 0.35f;      // m
    const float PostDrop = 6f;          // m the post goes below the checkpoint
    const float LabelLift = 0.9f;       // m above the frame
    const float LabelSize = 0.8f;       // m letter height
    const float LabelRange = 90f;       // m beyond which the name is not drawn

    static readonly Color _frame = Color.FromHex("#2A2E4A");
    static readonly Color _lit = Color.FromHex("#FFFFFF");

    public static AdsBannerHolder Build(string name, BillboardArt.Kind kind, ObbyManager course, Transform parent)
    {
        var root = new GameObject(name, parent);
        var holder = root.AddComponent(new AdsBannerHolder { course = course });
        var side = new Vector3(SideOffset, 0f, 0f);
        float postTop = PanelHeight - PanelTall / 2f;
        foreach (float x in new[] { -PanelWidth / 3f, PanelWidth / 3f })
        {
            var post = Part(root, "Post", PrimitiveMesh.Box, side + new Vector3(x, (postTop - PostDrop) / 2f, 0f),
                new Vector3(PostWidth, postTop + PostDrop, PostWidth), CandyPalette.Stone);
            post.GameObject.AddComponent(new Course.SightLineFade { renderers = [post], radius = PostWidth / 2f, height = (postTop + PostDrop) / 2f });
        }
        Part(root, "Frame", PrimitiveMesh.Box, side + new Vector3(0f, PanelHeight, 0f),
            new Vector3(PanelWidth + 2 * Frame, PanelTall + 2 * Frame, PanelDepth), _frame);
        var picture = Part(root, "Picture", PrimitiveMesh.Box, side + new Vector3(0f, PanelHeight, 0f),
            new Vector3(PanelWidth, PanelTall, PanelDepth * 1.5f), _lit);
        picture.Material = BillboardArt.For(kind);
        var label = new GameObject("Name", root.Transform);
        label.Transform.LocalPosition = side + new Vector3(0f, PanelHeight + PanelTall / 2f + Frame + LabelLift, 0f);
        label.AddComponent(new WorldLabel
        {
            Text = kind == BillboardArt.Kind.City ? "City mode!" : "New skins!",
            Size = LabelSize, Color = Color.FromHex("#FFE14D"), OutlineColor = _frame, MaxDistance = LabelRange,
        });
        return holder;
    }

    static MeshRenderer Part(GameObject root, string name, PrimitiveMesh shape, Vector3 local, Vector3 scale, Color color)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = local;
        go.Transform.LocalScale = scale;
        var mr = go.AddComponent<MeshRenderer>();
        mr.Primitive = shape;
        mr.Color = color;
        mr.CastShadow = false;
        return mr;
    }
}
