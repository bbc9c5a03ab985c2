using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.Content.Boot;

/// <summary>
/// Put on a full-screen panel's canvas: while it is enabled the game beneath gets no input. The
/// game's action maps are suspended (the first hold suspends them, the last one resumes them), and
/// every canvas sorted below the panel is made non-interactable, so the keys and pad buttons of
/// the screens under it press nothing. Canvases that appear while the panel is up are covered too.
/// </summary>
public sealed class ScreenInputHold : Component
{
    static readonly HostStatic<int> _holders = new();

    readonly List<Canvas> covered = [];
    readonly List<CanvasGroup> blockers = [];
    Canvas? own;
    bool holding;

    public static bool IsHeld => _holders.Value > 0;

    protected override void OnEnable()
    {
        own = GetComponent<Canvas>();
        if (!holding)
        {
            holding = true;
            if (_holders.Value++ == 0) InputSystem.Of(Runtime).SuspendMaps();
        }
        CoverCanvasesBeneath();
    }

    protected override void Update() => CoverCanvasesBeneath();

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    void CoverCanvasesBeneath()
    {
        int order = own?.SortOrder ?? int.MaxValue;
        var canvases = UISystem.Of(Runtime).Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (ReferenceEquals(c, own) || c.SortOrder >= order || covered.Contains(c)) continue;
            covered.Add(c);
            var blocker = new CanvasGroup { Interactable = false };
            c.GameObject.AddComponent(blocker);
            blockers.Add(blocker);
        }
    }

    void Release()
    {
        foreach (var b in blockers)
            if (b.IsAlive) Destroy(b);
        blockers.Clear();
        covered.Clear();
        if (!holding) return;
        holding = false;
        if (--_holders.Value == 0) InputSystem.Of(Runtime).ResumeMaps();
    }
}
