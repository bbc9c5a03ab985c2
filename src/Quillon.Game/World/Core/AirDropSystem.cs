using System.Collections;
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;

namespace Quillon.World.Core;

/// <summary>
/// How the player enters a map: aboard a plane that crosses it, watched from a camera on the
/// plane, the player leaves it and glides down; then the free race, the controls' panel on the
/// first drop ever, and a look at the minimap. One per map; the box is the map's rectangle in
/// this object's horizontal plane, from its origin along +x and +z, at the flight's height.
/// </summary>
public sealed partial class AirDropSystem : Component
{
    public const float FlightSeconds = 60f;            // from the start to the end corner, at an even speed
    public static readonly Vector3 HangOffset = new(0f, -10f, 0f);   // m: where the player hangs under the plane

    /// <summary>The map's rectangle: x along local x, y along local z (m).</summary>
    public Vector2 boxSize;
    public GameObject? plane;
    public AudioClip? flightSound;
    /// <summary>The player is still aboard.</summary>
    public bool canDrop;
    /// <summary>Where the fly-by camera is mounted on the plane.</summary>
    public Transform? camPos;
    /// <summary>What the free camera followed before the flight.</summary>
    public Transform? lastTarget;
    /// <summary>The first drop's controls panel; its parent object is what shows and hides.</summary>
    public Button? tutorialPanel;
    public Vector3 endPoint;
    public float midAngle;

    Tween? planeMove;
    Action? drop;

    ExtraStageManager? Stage => ExtraStageManager.Instance;
    ExtraPlayerControl? Player => Stage?.player;

    protected override void Awake()
    {
        if (plane.Exists()) plane!.SetActive(false);
        tutorialPanel?.OnClick.AddListener(CloseTutorial);
        if (tutorialPanel is { } panel) PanelObject(panel).SetActive(false);
    }

    protected override void Start()
    {
        midAngle = MidAngle(boxSize);
        GlobalAudioManager.Instance?.ChangeMusic(flightSound);
        StartRoutine(BeginAtEndOfFrame());
    }

    protected override void OnDestroy()
    {
        slowMotion?.Release();
        tutorialPanel?.OnClick.RemoveListener(CloseTutorial);
    }

    IEnumerator BeginAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        SetUpFlight();
        StartFlight();
    }

    /// <summary>Puts the player aboard the plane at the start of a route drawn at random, with the HUD away.</summary>
    public void SetUpFlight()
    {
        Stage?.UIControl?.ShowIngameUI(false);
        if (plane.Exists()) plane!.SetActive(true);
        if (Player is { } player)
        {
            Stage!.Hooks.Weapons?.HideWeaponsImmediately();
            SetAboard(player, true);
            if (plane.Exists())
            {
                player.Transform.SetParent(plane!.Transform, false);
                player.Transform.LocalPosition = HangOffset;
                player.Transform.LocalRotation = Quaternion.Identity;
            }
        }
        GlobalAudioManager.Instance?.ChangeMusic(flightSound);

        var route = Route(boxSize, midAngle, Runtime.Random.Range(MinAngle, MaxAngle), Runtime.Random.Range(0, CornerCount), Runtime.Random.Range(MinShare, MaxShare));
        endPoint = route.EndPoint;
        if (plane.Exists())
        {
            plane!.Transform.Position = Transform.TransformPoint(route.Start);
            plane.Transform.Rotation = MathX.LookRotation(-Transform.TransformDirection(route.Direction));
        }
    }

    /// <summary>Flies the plane towards the end corner with the camera on its mount, and starts the drop.</summary>
    public void StartFlight()
    {
        if (plane.Exists())
            planeMove = plane!.Transform.MoveTo(Transform.TransformPoint(endPoint), FlightSeconds).SetEase(Ease.Linear).BindTo(this)
                .OnComplete(drop ??= Drop);
        canDrop = true;
        PlayerCamera(false);
        if (Stage?.simpleCam is { } free && camPos is not null)
        {
            lastTarget = free.CurrentTarget();
            free.SetTargetFollow(camPos);
            var view = free.Camera.Exists() ? free.Camera!.Transform : free.Transform;
            view.Position = camPos.Position;
            view.Rotation = camPos.Rotation;
            free.LockRotation = true;
            free.Enabled = true;
            free.StartFollow();
        }
        StartRoutine(DropRoutine());
    }

    static GameObject PanelObject(Button panel) => panel.Transform.Parent?.GameObject ?? panel.GameObject;
}
