using Quillon.Engine.Core;
using Color = Raylib_cs.Color;
using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// The sky as screen-space gradient strips: the colour of each row follows its elevation angle,
/// zenith colour high up, pale at the horizon, the camera's void colour below it. Camera roll is
/// ignored. It is drawn after the opaque scene, at the far plane with the depth test on and without
/// blending, so only the pixels nothing covers are filled: on a software rasteriser a full-screen
/// blended pass costs as much as the course itself.
/// </summary>
internal static class SkyBackground
{
    const int Strips = 12;
    const float ZenithElevation = 70f;  // degrees where the sky reaches its top colour
    const float VoidElevation = -75f;   // degrees where the void reaches its full colour
    const float HorizonBand = 4f;       // degrees below the horizon that stay pale
    const float FarPlaneZ = -1f;

    public static void Draw(in CameraView view, Camera camera)
    {
        if (!camera.DrawSky) return;
        var f = view.Forward;
        float pitch = MathF.Asin(Math.Clamp(f.Y, -1f, 1f)) * MathX.Rad2Deg;
        float h = view.Height, w = view.Width;
        float stripHeight = h / Strips;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.Begin(DrawMode.Quads);
        Color previous = Sample(camera, ElevationAt(0f, pitch, view));
        for (int i = 0; i < Strips; i++)
        {
            float y0 = i * stripHeight, y1 = (i + 1) * stripHeight;
            Color next = Sample(camera, ElevationAt(y1, pitch, view));
            Corner(previous, 0f, y0);
            Corner(next, 0f, y1);
            Corner(next, w, y1);
            Corner(previous, w, y0);
            previous = next;
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthTest();
    }

    // The 2D projection maps z = -1 onto the far plane: depth 1, where the cleared buffer still is.
    static void Corner(Color c, float x, float y)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(x, y, FarPlaneZ);
    }

    static float ElevationAt(float y, float pitch, in CameraView view)
    {
        float t = (view.Height * 0.5f - y) / (view.Height * 0.5f);
        return pitch + MathF.Atan(t * view.TanHalfFov) * MathX.Rad2Deg;
    }

    static Color Sample(Camera camera, float elevation)
    {
        Engine.Core.Color c;
        if (elevation >= 0f)
            c = Engine.Core.Color.Lerp(camera.SkyHorizon, camera.SkyTop, MathF.Pow(elevation / ZenithElevation, 0.7f));
        else if (elevation >= -HorizonBand)
            c = camera.SkyHorizon;
        else
            c = Engine.Core.Color.Lerp(camera.SkyHorizon, camera.SkyBelow,
                MathF.Pow((-elevation - HorizonBand) / (-VoidElevation - HorizonBand), 0.6f));
        return RaylibConvert.ToRaylib(c);
    }
}
