using Quillon.Engine.Core;
using Color = Raylib_cs.Color;
using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// The sky as screen-space gradient strips: the colour of each row follows its elevation angle,
/// zenith colour high up, pale at the horizon, the camera's void colour below it. Camera roll is
/// ignored.
/// </summary>
internal static class SkyBackground
{
    const int Strips = 12;
    const float ZenithElevation = 70f;  // degrees where the sky reaches its top colour
    const float VoidElevation = -75f;   // degrees where the void reaches its full colour
    const float HorizonBand = 4f;       // degrees below the horizon that stay pale

    public static void Draw(in CameraView view, Camera camera)
    {
        if (!camera.DrawSky)
        {
            Raylib.ClearBackground(RaylibConvert.ToRaylib(camera.BackgroundColor));
            return;
        }
        var f = view.Forward;
        float pitch = MathF.Asin(Math.Clamp(f.Y, -1f, 1f)) * MathX.Rad2Deg;
        float h = view.Height;
        float stripHeight = h / Strips;
        Color previous = Sample(camera, ElevationAt(0f, pitch, view));
        for (int i = 0; i < Strips; i++)
        {
            float y1 = (i + 1) * stripHeight;
            Color next = Sample(camera, ElevationAt(y1, pitch, view));
            int top = (int)(i * stripHeight);
            Raylib.DrawRectangleGradientV(0, top, view.Width, (int)MathF.Ceiling(y1) - top, previous, next);
            previous = next;
        }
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
