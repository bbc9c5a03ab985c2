using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Engine.UI;

/// <summary>Conversions between an element's local plane and screen pixels.</summary>
public static class UIGeometry
{
    /// <summary>
    /// Follows the line of sight through a screen pixel (along screen z) to the plane z = 0 of the
    /// space <paramref name="localToScreen"/> maps from.
    /// </summary>
    public static bool ScreenToLocal(in Matrix4x4 localToScreen, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        if (!Matrix4x4.Invert(localToScreen, out var inverse)) return false;
        var origin = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        var along = Vector3.TransformNormal(Vector3.UnitZ, inverse);
        if (MathF.Abs(along.Z) < MathX.Epsilon)
        {
            if (MathF.Abs(origin.Z) > MathX.Epsilon) return false;
            localPoint = new Vector2(origin.X, origin.Y);
            return true;
        }
        var hit = origin - along * (origin.Z / along.Z);
        localPoint = new Vector2(hit.X, hit.Y);
        return true;
    }

    public static Vector2 ToScreen(in Matrix4x4 localToScreen, Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), localToScreen);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The screen-aligned box around a local rect.</summary>
    public static ScreenRect Bounds(in Matrix4x4 localToScreen, Rect rect)
    {
        var a = ToScreen(localToScreen, rect.Min);
        var b = ToScreen(localToScreen, new Vector2(rect.XMin, rect.YMax));
        var c = ToScreen(localToScreen, rect.Max);
        var d = ToScreen(localToScreen, new Vector2(rect.XMax, rect.YMin));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new ScreenRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>Screen pixels per local unit along the local x axis.</summary>
    public static float Scale(in Matrix4x4 localToScreen) => new Vector2(localToScreen.M11, localToScreen.M12).Length();

    /// <summary>The local x axis is drawn along the screen's x axis (no rotation, no mirroring).</summary>
    public static bool IsAxisAligned(in Matrix4x4 localToScreen) =>
        MathF.Abs(localToScreen.M12) < 1e-4f && MathF.Abs(localToScreen.M21) < 1e-4f && localToScreen.M11 > 0f && localToScreen.M22 < 0f;
}
