using System.Collections;
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.World.Core;
using Quillon.World.Humans;

namespace Quillon.World.UI;

/// <summary>
/// The aim mark: the gun's cross, the hook's ring, or the sniper's scope in place of the cross,
/// shown as the player's crosshair state asks. While it shows it looks for a target ten times a
/// second: a person in a wide box swept from the camera along its view, seen clearly, inside the
/// lock zone (its parent's rectangle), nearest the middle of the screen; the gun's cross then
/// slides onto it. A target behind a hidden gun cross (the scope) is kept a second at most.
/// </summary>
public sealed partial class CrossHair : Component
{
    public const float Range = 75f;                    // m the box is swept
    public const float SearchInterval = 0.1f;          // s of game time
    public const float KeepSeconds = 1f;               // s a target is kept while the gun cross is hidden
    const float BoxShare = 0.25f;                      // of the screen's width and height: the box's half extents
    const float BoxDepth = 2f;                         // m: its half depth
    static readonly WaitSeconds _searchWait = Wait.Seconds(SearchInterval);

    public GameObject? shooterCrossHair;
    public GameObject? hookCrossHair;
    public GameObject? shooterSRBackground;
    /// <summary>Shown on the gun's cross while it is on a target, so the lock reads on any colour.</summary>
    public GameObject? lockedMark;
    public Vector2 centerPoint;
    public Vector3 lockOnBox;
    public readonly float range = Range;
    public LayerMask lockOnLayerMask;
    public LayerMask obstacleLayerMask;
    public RectTransform? targetLockZone;

    /// <summary>What the gun's cross is on; homing rockets read it.</summary>
    public Transform? currentLockTarget;

    readonly List<RaycastHit> hits = [];
    Camera? mainCam;
    RectTransform? rect;
    float keepTimer;
    CrosshairState? followed;

    public bool IsShown => GameObject.ActiveSelf;

    bool GunCrossShown => shooterCrossHair is { ActiveSelf: true } && GameObject.ActiveInHierarchy;

    protected override void Start()
    {
        rect = GetComponent<RectTransform>();
        targetLockZone ??= rect?.Parent;
        MeasureScreen();
    }

    void MeasureScreen()
    {
        var world = RenderWorld.Of(Runtime);
        centerPoint = new Vector2(world.ScreenWidth, world.ScreenHeight) / 2f;
        lockOnBox = new Vector3(world.ScreenWidth * BoxShare, world.ScreenHeight * BoxShare, BoxDepth);
    }

    protected override void OnEnable()
    {
        mainCam = Camera.Main;
        StartRoutine(LockOnSearch());
    }

    public void Show(bool isHook, bool isSniper)
    {
        GameObject.SetActive(true);
        Recentre();
        hookCrossHair?.SetActive(isHook);
        shooterCrossHair?.SetActive(!isHook && !isSniper);
        shooterSRBackground?.SetActive(!isHook && isSniper);
    }

    public void Close()
    {
        shooterSRBackground?.SetActive(false);
        GameObject.SetActive(false);
        currentLockTarget = null;
    }

    IEnumerator LockOnSearch()
    {
        while (true)
        {
            if (currentLockTarget.Exists() && !GunCrossShown && keepTimer > 0f) keepTimer -= SearchInterval;
            else
            {
                currentLockTarget = null;
                keepTimer = KeepSeconds;
                if (LockOnAssist.IsOn) Search();
            }
            yield return _searchWait;
        }
    }

    void Search()
    {
        if (!mainCam.Exists()) mainCam = Camera.Main;
        if (mainCam is null) return;
        MeasureScreen();
        var physics = PhysicsWorld.Of(Runtime);
        var view = mainCam.View;
        var start = mainCam.ScreenPointToRay(centerPoint).Origin;
        // Turned with the view, so the box lies across the screen whichever way the camera faces.
        physics.BoxCastAll(start, lockOnBox, view.Forward, hits, view.Rotation, range, lockOnLayerMask, QueryTriggerInteraction.Ignore);
        float best = float.PositiveInfinity;
        foreach (var hit in hits)
        {
            if (hit.Transform.Root.GameObject.GetComponentInChildren<ITargetable>() is not { } target) continue;
            var point = target.LockOnPoint;
            if (!TargetDetector.HasClearLine(physics, view.Position, point.Position, obstacleLayerMask)) continue;
            var screen = view.WorldToScreenPoint(point.Position);
            if (screen.Z <= 0f) continue;
            var pixel = new Vector2(screen.X, screen.Y);
            if (targetLockZone is not null && !targetLockZone.ContainsScreenPoint(pixel)) continue;
            float d = Vector2.DistanceSquared(pixel, centerPoint);
            if (d < best)
            {
                best = d;
                currentLockTarget = point;
            }
        }
        hits.Clear();
    }

    protected override void LateUpdate()
    {
        UpdateRecoil();
        FollowTarget();
        bool locked = currentLockTarget is not null && GunCrossShown;
        if (lockedMark is not null && lockedMark.ActiveSelf != locked) lockedMark.SetActive(locked);
    }

    void FollowTarget()
    {
        if (currentLockTarget is null)
        {
            // A search that lost the target (behind a wall now) leaves no mark where nothing is.
            if (rect is not null && rect.AnchoredPosition != Vector2.Zero) Recentre();
            return;
        }
        if (!GunCrossShown) return;
        if (currentLockTarget.Exists() && mainCam.Exists() && currentLockTarget.GameObject.Layer == HumanLayers.Enemy)
        {
            var screen = mainCam!.WorldToScreenPoint(currentLockTarget.Position);
            var pixel = new Vector2(screen.X, screen.Y);
            if (screen.Z > 0f && (targetLockZone is null || targetLockZone.ContainsScreenPoint(pixel)))
            {
                rect?.SetScreenPosition(pixel);
                if (followed is not null) followed.ScreenPoint = pixel;
                return;
            }
        }
        currentLockTarget = null;
        Recentre();
    }

    void Recentre()
    {
        if (rect is not null) rect.AnchoredPosition = Vector2.Zero;
        if (followed is not null) followed.ScreenPoint = null;
    }

    /// <summary>Shows what <paramref name="state"/> says, now and at each of its changes, until this is destroyed.</summary>
    public void Follow(CrosshairState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        Unfollow();
        followed = state;
        state.Changed += Apply;
        state.Kicked += Recoil;
        Apply();
    }

    void Unfollow()
    {
        if (followed is null) return;
        followed.Changed -= Apply;
        followed.Kicked -= Recoil;
        followed = null;
    }

    void Apply()
    {
        if (followed is null) return;
        if (followed.IsShown) Show(followed.IsHook, followed.IsSniper);
        else Close();
    }

    protected override void OnDestroy() => Unfollow();
}
