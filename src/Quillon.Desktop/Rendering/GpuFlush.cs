using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// Hands the GPU what was drawn so far without waiting for it. A software rasteriser starts on
/// a frame only when it is flushed, and one that collects too much in one go stalls the draw
/// calls until it has caught up, so the renderer flushes between the frame's large parts: the
/// rasteriser works on the world while the UI is put together. On a GPU it is harmless.
/// </summary>
internal static unsafe class GpuFlush
{
    static readonly delegate* unmanaged<void> _glFlush = Resolve();

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (_glFlush != null) _glFlush();
    }

    static delegate* unmanaged<void> Resolve()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle)) return null;
        return NativeLibrary.TryGetExport(handle, "glFlush", out var address) ? (delegate* unmanaged<void>)address : null;
    }
}
