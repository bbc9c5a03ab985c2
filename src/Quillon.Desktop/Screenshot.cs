using Raylib_cs;

namespace Quillon.Desktop;

internal static class Screenshot
{
    /// <summary>
    /// Writes what has been drawn so far this frame as a PNG. Call inside the frame, before
    /// EndDrawing: raylib's own screenshot call drops the folder part of the path.
    /// </summary>
    public static bool Write(string path)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return ok;
    }
}
