using System.Numerics;
using Quillon.Desktop.Text;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// World labels, drawn flat on the screen after the 3D pass (so they always face the camera) and
/// before the HUD, in the order and opacity the label list gives. Each is drawn at its anchor's
/// depth against the scene's depth buffer, so what stands in front of the anchor (the player, a
/// wall) hides it as it would a sign.
/// </summary>
internal sealed class LabelDraw
{
    const float OutlinePerPixel = 1f / 14f;
    const float DepthPull = 0.05f;       // m the labels are drawn nearer than their anchor, clear of the surface they hang on

    readonly WorldLabelList list = new();
    readonly List<ScreenRect> hud = [];

    public int Draw(RenderWorld world, in CameraView view, ViewCuller culler, FontLibrary fonts, UISystem? ui)
    {
        if (ui is null) hud.Clear();
        else ui.CollectScreenAreas(hud);
        list.Build(world, view, culler, fonts, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(hud));
        var entries = list.Entries;
        if (entries.IsEmpty) return 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        foreach (ref readonly var e in entries) DrawOne(e, WindowDepth(view, e.Depth - DepthPull), fonts);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        return entries.Length;
    }

    // The depth buffer's value for a point this far in front of a perspective camera.
    static float WindowDepth(in CameraView view, float depth)
    {
        float n = view.Near, f = view.Far, d = MathF.Max(depth, n);
        return f * (d - n) / (d * (f - n));
    }

    static void DrawOne(in LabelEntry e, float depth, FontLibrary fonts)
    {
        var l = e.Label;
        var size = fonts.MeasureScaled(l.Text, e.Pixels, l.Bold);
        var at = e.Screen - size * 0.5f;
        if (l.OutlineColor.A > 0f)
        {
            float o = MathF.Max(1f, e.Pixels * OutlinePerPixel);
            var oc = RaylibConvert.ToRaylib(l.OutlineColor with { A = l.OutlineColor.A * e.Alpha });
            fonts.DrawScaled(l.Text, at + new Vector2(-o, -o), e.Pixels, oc, l.Bold, depth);
            fonts.DrawScaled(l.Text, at + new Vector2(o, -o), e.Pixels, oc, l.Bold, depth);
            fonts.DrawScaled(l.Text, at + new Vector2(-o, o), e.Pixels, oc, l.Bold, depth);
            fonts.DrawScaled(l.Text, at + new Vector2(o, o), e.Pixels, oc, l.Bold, depth);
        }
        fonts.DrawScaled(l.Text, at, e.Pixels, RaylibConvert.ToRaylib(l.Color with { A = l.Color.A * e.Alpha }), l.Bold, depth);
    }
}
