using System.Collections;
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;
using Quillon.Obby.Course;

namespace Quillon.Obby.UI;

/// <summary>
/// Flies reward icons from where they were gained (a point in the world) to their counter on the
/// screen, inside <see cref="rectTransform"/>: one destination per kind of reward, taken one frame
/// after start (when the HUD has been laid out) and again at each flight, so a resized window or
/// a counter that has appeared since is still hit.
/// </summary>
public sealed partial class ResourceGainUIVisual : Component
{
    public enum Type
    {
        Coin = 0,
        Shield = 1,
        Jetpack = 2,
        Revive = 3,
        Key = 4,
    }

    public sealed class DestinationElement(Type type, RectTransform? transform, bool isOverlay)
    {
        public Type type = type;
        public RectTransform? transform = transform;

        /// <summary>The counter is on a screen canvas, where world space already is screen pixels.</summary>
        public bool isOverlay = isOverlay;
    }

    public const float FlightSeconds = 0.75f;
    const float ArcShare = 0.18f;       // of the flight's length: how far the path bows out sideways
    const float PeakScale = 1.35f;      // the icon swells on the way and lands at its own size

    public readonly List<DestinationElement> destinationTransform = [];
    public RectTransform? rectTransform;
    public Canvas? canvas;
    public readonly Dictionary<Type, Vector2> destination = [];
    public Camera? mainCam;

    /// <summary>Projects destinations that are not on a screen canvas; the HUD's UI camera, then the main camera, when not set.</summary>
    public Camera? UICamera { get; set; }

    protected override void Start()
    {
        mainCam ??= Camera.Main;
        StartRoutine(SetUpNextFrame());
    }

    IEnumerator SetUpNextFrame()
    {
        yield return Wait.Frame;
        SetUpDestinations();
    }

    /// <summary>
    /// Takes each destination's place in the flying area. The first element of a kind wins: a
    /// second one of the same kind is skipped (and reported) and the rest are still taken. A
    /// counter that is not on screen now (not laid out) is no destination.
    /// </summary>
    public void SetUpDestinations()
    {
        destination.Clear();
        if (rectTransform is null) return;
        foreach (var element in destinationTransform)
        {
            if (element.transform is not { } target || !target.IsAlive || !target.GameObject.ActiveInHierarchy) continue;
            if (destination.ContainsKey(element.type))
            {
                Runtime.Log.Warning($"{this}: a second destination for {element.type} ({target.Name}) is skipped.");
                continue;
            }
            if (!ScreenPointOf(element, out var screen) || !rectTransform.ScreenToLocal(screen, out var local)) continue;
            destination[element.type] = local;
        }
    }

    // The middle of the counter's rect, wherever its pivot is.
    bool ScreenPointOf(DestinationElement element, out Vector2 screen)
    {
        var target = element.transform!;
        if (element.isOverlay)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            target.GetScreenCorners(corners);
            screen = (corners[0] + corners[2]) * 0.5f;
            return true;
        }
        var camera = UICamera ?? ObbyManager.Instance?.UIControl?.UICamera ?? mainCam;
        screen = default;
        if (camera is null) return false;
        Span<Vector3> world = stackalloc Vector3[4];
        target.GetWorldCorners(world);
        var p = camera.WorldToScreenPoint((world[0] + world[2]) * 0.5f);
        screen = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>
    /// Flies the icon from a world point to its kind's counter, then hides it and calls
    /// <paramref name="onComplete"/>. A kind with no counter has nowhere to fly: the icon stays
    /// hidden and the completion runs at once, so a reward granted there is never lost; so does a
    /// flight cut short by a new one of the same icon.
    /// </summary>
    public void Visualize(ResourceGainUIElement element, Vector3 originPosition, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(element);
        SetUpDestinations();
        TweenSystem.Of(Runtime).Kill(element, complete: true);
        if (rectTransform is null || !destination.TryGetValue(element.type, out var end))
        {
            Runtime.Log.Warning($"{this}: no counter for {element.type}; the icon does not fly.");
            element.GameObject.SetActive(false);
            onComplete?.Invoke();
            return;
        }
        var icon = element.rectTransform ?? element.GetComponent<RectTransform>()!;
        element.GameObject.SetActive(true);
        icon.SetParent(rectTransform.Transform, false);
        icon.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        icon.Pivot = IconPivot;
        icon.Transform.LocalScale = Vector3.One;
        var start = StartPoint(ProjectOrigin(originPosition), rectTransform.Size, icon.Size);
        // The start keeps the icon's bottom edge inside the area; the landing puts its middle on the counter.
        end -= new Vector2(0f, icon.Size.Y * 0.5f);
        icon.AnchoredPosition = start;
        var bow = Bow(start, end);
        Tween.Number(0f, 1f, FlightSeconds, t =>
            {
                icon.AnchoredPosition = Vector2.Lerp(start, end, t) + bow * MathF.Sin(MathF.PI * t);
                icon.Transform.LocalScale = new Vector3(1f + (PeakScale - 1f) * MathF.Sin(MathF.PI * t));
            })
            .SetEase(Ease.InSine)
            .SetTarget(element)
            .BindTo(element)
            .OnComplete(() =>
            {
                element.GameObject.SetActive(false);
                onComplete?.Invoke();
            });
    }

    /// <summary>The icon's pivot while it flies: the middle of its bottom edge.</summary>
    public static readonly Vector2 IconPivot = new(0.5f, 0f);

    // Where the origin is on the screen, and whether it is in front of the main camera.
    (Vector2 Local, bool Behind) ProjectOrigin(Vector3 origin)
    {
        var camera = mainCam.Exists() ? mainCam : mainCam = Camera.Main;
        if (camera is null || rectTransform is null) return (Vector2.Zero, false);
        var screen = camera.WorldToScreenPoint(origin);
        bool behind = camera.WorldToViewportPoint(origin).Z < 0f;
        return rectTransform.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local) ? (local, behind) : (Vector2.Zero, behind);
    }

    static Vector2 Bow(Vector2 start, Vector2 end)
    {
        var along = end - start;
        // Always bow towards the top of the screen, whichever way the icon flies.
        var side = new Vector2(-along.Y, along.X);
        if (side.Y < 0f) side = -side;
        return side * ArcShare;
    }
}
