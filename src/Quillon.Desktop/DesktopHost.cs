using Quillon.Desktop.Audio;
using Quillon.Desktop.Debug;
using Quillon.Desktop.Rendering;
using Quillon.Desktop.Text;
using Quillon.Desktop.UI;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop;

/// <summary>
/// The window: opens it, runs the runtime's frames with raylib input and drawing, and closes
/// everything it opened. The window's close button ends the loop after one last frame (so a
/// screenshot asked for still gets written).
/// </summary>
internal sealed class DesktopHost : IDisposable, Quillon.Obby.UI.IFullscreenSwitch
{
    const int WindowWidth = 1280;
    const int WindowHeight = 720;
    const int MinWidth = 320;
    const int MinHeight = 180;
    const string Title = "Quillon";

    readonly Runtime runtime;
    readonly RenderWorld world;
    readonly InputPump input = new();
    readonly DebugOverlay overlay = new();
    readonly WorldDebugDraw worldDebug;
    readonly FrameStats stats = new();
    readonly Action draw;
    readonly RaylibAudioBackend audioBackend;
    readonly InputSession session;
    readonly AppFocusWatch? focusWatch;
    FontLibrary? fonts;
    SceneRenderer? renderer;
    UIRenderer? ui;
    string? screenshotNow;
    bool windowOpen;

    public DesktopHost(Runtime runtime, bool vsync, bool devLog, InputSession? session = null, bool watchFocus = false)
    {
        this.runtime = runtime;
        this.session = session ?? new InputSession(null);
        if (watchFocus) focusWatch = new AppFocusWatch(runtime);
        world = RenderWorld.Of(runtime);
        draw = DrawFrame;
        // Without a display raylib's window call dies with a segmentation fault: refuse first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("No display to open a window on (DISPLAY is not set); try --headless.");
        Raylib.SetTraceLogLevel(devLog ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(WindowWidth, WindowHeight, Title);
        windowOpen = Raylib.IsWindowReady();
        if (!windowOpen) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Quillon.Obby.UI.WindowServices.Of(runtime).Fullscreen = this;
        // Silent, not failing, when there is no sound device.
        audioBackend = RaylibAudioBackend.Open(runtime.Log.Warning);
        AudioSystem.Of(runtime).Backend = audioBackend;
        fonts = new FontLibrary(world.Glyphs, runtime.Log);
        runtime.Log.Info($"Fonts: {fonts.Description}");
        renderer = new SceneRenderer(world, fonts);
        worldDebug = new WorldDebugDraw(runtime);
        renderer.DebugDraw3D = worldDebug.Draw3D;
        ui = new UIRenderer(fonts);
        world.Text = fonts;
    }

    public FrameStats Stats => stats;
    public SceneRenderer Renderer => renderer!;
    public UIRenderer Ui => ui!;

    /// <summary>
    /// Runs one frame; false once the window was asked to close (that frame still ran) or a
    /// replayed run has no frames left.
    /// </summary>
    public bool Frame(string? screenshot = null)
    {
        bool closing = Raylib.WindowShouldClose();
        input.Poll();
        HandleHostKeys();
        stats.BeginFrame();
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        world.SetScreenSize(w, h);
        if (!session.IsReplaying) input.Fill(runtime.Devices, w, h);
        if (!session.Next(runtime.Devices, Raylib.GetFrameTime(), out float dt)) return false;
        focusWatch?.Update(Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused(), dt);
        screenshotNow = screenshot;
        runtime.Frame(dt, draw);
        stats.EndFrame();
        return !closing;
    }

    void HandleHostKeys()
    {
        if (input.WasPressed(KeyboardKey.F3)) overlay.Visible = !overlay.Visible;
        if (input.WasPressed(KeyboardKey.F4)) worldDebug.Visible = !worldDebug.Visible;
        if (input.WasPressed(KeyboardKey.F11)) ToggleFullscreen();
    }

    /// <summary>
    /// Borderless fullscreen at the monitor's size: the desktop's video mode stays as it is, and
    /// the new size shows up in the render size on the following frames.
    /// </summary>
    public bool IsFullscreen => windowOpen && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool on)
    {
        if (windowOpen && on != IsFullscreen) ToggleFullscreen();
    }

    void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        bool on = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!on) Raylib.SetWindowSize(WindowWidth, WindowHeight);
        runtime.Log.Info($"Fullscreen {(on ? "on" : "off")}");
    }

    void DrawFrame()
    {
        stats.BeginDraw();
        Raylib.BeginDrawing();
        renderer!.Draw(runtime.GetSystem<Engine.UI.UISystem>());
        ui!.Draw(runtime);
        overlay.Draw(renderer, stats, runtime);
        if (screenshotNow is { } path)
        {
            if (Screenshot.Write(path)) runtime.Log.Info($"Screenshot written to {Path.GetFullPath(path)}");
            else Console.Error.WriteLine($"Could not write the screenshot to {path}");
            screenshotNow = null;
        }
        Raylib.EndDrawing();
        stats.EndDraw();
    }

    public void Dispose()
    {
        if (world.Text == fonts) world.Text = EstimatedText.Instance;
        ui?.Dispose();
        renderer?.Dispose();
        fonts?.Dispose();
        renderer = null;
        ui = null;
        fonts = null;
        audioBackend.Dispose();
        if (windowOpen) Raylib.CloseWindow();
        windowOpen = false;
    }
}
