using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Engine.UI;

/// <summary>
/// The runtime's UI. At the start of every frame, after the input system, it lays the canvases out,
/// hit tests the pointer and the touches and raises the pointer events (so a press lands on a
/// button before any component's Update), runs button keys and the focused input field. The host
/// asks for the draw list after LateUpdate. Nothing here allocates once the UI is steady.
/// </summary>
public sealed partial class UISystem : EngineSystem
{
    public const float DefaultDragThreshold = 10f; // screen pixels

    readonly List<Canvas> canvases = [];
    readonly List<Button> keyedButtons = [];
    readonly List<Button> keyedSnapshot = [];
    readonly PointerDispatcher pointers;
    readonly UIDrawList drawList = new();
    readonly UIDrawContext drawContext = new();
    int enableSequence;
    Component? selected;
    float scale = 1f;

    public UISystem() => pointers = new PointerDispatcher(this);

    /// <summary>The runtime's UI system; the input system is added first so touches exist when the UI reads them.</summary>
    public static UISystem Of(Runtime runtime)
    {
        if (runtime.GetSystem<UISystem>() is { } ui) return ui;
        InputSystem.Of(runtime);
        return runtime.AddSystem(new UISystem());
    }

    public RichTextCache TextCache { get; } = new();

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>
    /// The player's UI scale (1: as designed), applied to every screen canvas that scales with the
    /// screen, each within the least size its layout needs.
    /// </summary>
    public float Scale
    {
        get => scale;
        set => scale = value > 0f ? value : 1f;
    }

    /// <summary>How far a finger must move before a press becomes a drag, in screen pixels.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The element the last press selected (an input field being edited), if any.</summary>
    public Component? Selected => selected;

    /// <summary>The input field taking typed characters, if any.</summary>
    public InputField? FocusedInput => selected as InputField is { IsFocused: true } f && f.IsAlive ? f : null;

    /// <summary>A field is being typed into: keys are text, not controls.</summary>
    public bool IsTyping => FocusedInput is not null;

    InputSystem Input => InputSystem.Of(Runtime);

    public override void BeginFrame()
    {
        Refresh();
        pointers.Process(Input, Runtime.Devices);
        if (FocusedInput is { } field) field.ProcessKeys(Runtime.Devices, Runtime.Time.UnscaledDeltaTime);
        else RunButtonKeys(Runtime.Devices);
    }

    /// <summary>Selects an element (null: none), telling the old one and the new one.</summary>
    public void SetSelected(Component? target, PointerEventData? data = null)
    {
        if (ReferenceEquals(target, selected)) return;
        var old = selected;
        selected = target;
        if (old is IDeselectHandler d && old.IsAlive) Dispatch.Call(Runtime, old, d, data, static (h, e) => h.OnDeselect(e), "OnDeselect");
        if (target is ISelectHandler s && target.IsAlive) Dispatch.Call(Runtime, target, s, data, static (h, e) => h.OnSelect(e), "OnSelect");
    }

    /// <summary>The touch with this finger id began over the UI (it is the UI's, not the camera's).</summary>
    public bool TouchStartedOverUI(int fingerId) => pointers.StartedOverUI(fingerId);

    // On a copy: a key that closes one panel and opens another must not also press the new one's button.
    void RunButtonKeys(InputDevices devices)
    {
        keyedSnapshot.Clear();
        keyedSnapshot.AddRange(keyedButtons);
        foreach (var button in keyedSnapshot)
            if (button.IsActiveAndEnabled) button.ProcessKeys(devices);
        keyedSnapshot.Clear();
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.EnableSequence = ++enableSequence;
        canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void RegisterKeys(Button button)
    {
        if (!keyedButtons.Contains(button)) keyedButtons.Add(button);
    }

    internal void UnregisterKeys(Button button) => keyedButtons.Remove(button);

    /// <summary>Lays the UI out as it is now and lists what to draw, back to front.</summary>
    public UIDrawList BuildDrawList()
    {
        Refresh();
        drawList.Clear();
        for (int i = 0; i < entryCount; i++)
        {
            ref readonly var e = ref entries[i];
            if (e.Alpha <= 0f || !e.Graphic.IsAlive) continue;
            drawContext.Begin(drawList, e);
            try
            {
                e.Graphic.Emit(drawContext);
            }
            catch (Exception ex) when (Runtime.Report(ex, e.Graphic, "Emit"))
            {
            }
        }
        return drawList;
    }

    internal Vector2 ScreenSize
    {
        get
        {
            var world = Rendering.RenderWorld.Of(Runtime);
            return new Vector2(world.ScreenWidth, world.ScreenHeight);
        }
    }

    public override void Dispose()
    {
        canvases.Clear();
        keyedButtons.Clear();
        selected = null;
        ClearEntries();
    }
}
