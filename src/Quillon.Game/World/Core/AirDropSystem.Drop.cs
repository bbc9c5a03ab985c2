using System.Collections;
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Tweening;

namespace Quillon.World.Core;

// Leaving the plane: once no screen holds the player's attention, a moment of slow motion, then
// the glide with the view tipped down over the city, the HUD, the free race, the first drop's
// controls panel and the minimap.
public sealed partial class AirDropSystem
{
    public const string TutorialShownKey = "TutorialShown";
    public const string SlowMotionOwner = "air drop";
    public const float DropTimeScale = 0.35f;
    public const float SlowMotionSeconds = 0.5f;       // of game time
    public const float DropPitch = 45f;                // degrees down, the view over the city while gliding
    public const float PitchTurnSeconds = 1f;
    public const float AfterGlideSeconds = 1f;
    public const float AfterTutorialSeconds = 3f;      // of game time, which stands almost still while the panel shows
    public const float SpotlightSeconds = 3f;
    public const float FlyAwayDistance = 1000f;        // m along the plane's heading after the drop
    public const float FlyAwaySeconds = 25f;
    public const float MusicBackSeconds = 0.5f;
    const float ExclusiveCheckSeconds = 0.01f;

    static readonly WaitSeconds _exclusiveCheck = Wait.Seconds(ExclusiveCheckSeconds);
    static readonly WaitSeconds _slowMotion = Wait.Seconds(SlowMotionSeconds);
    static readonly WaitSeconds _afterGlide = Wait.Seconds(AfterGlideSeconds);
    static readonly WaitSeconds _afterTutorial = Wait.Seconds(AfterTutorialSeconds);
    static readonly WaitSeconds _spotlight = Wait.Seconds(SpotlightSeconds);
    static readonly WaitSeconds _musicBack = Wait.Seconds(MusicBackSeconds);

    TimeScaleClaim? slowMotion;
    bool tutorialShowing;

    /// <summary>The controls panel of the first drop is up, holding the clock.</summary>
    public bool TutorialShowing => tutorialShowing;

    IEnumerator DropRoutine()
    {
        var stage = Stage;
        while (stage?.UIControl is { IsExclusiveUIShowing: true }) yield return _exclusiveCheck;

        Drop();
        slowMotion ??= Time.CreateClaim(SlowMotionOwner);
        slowMotion.Hold(DropTimeScale);
        PlayerCamera(false);
        stage?.UIControl?.ShowIngameUI(false);
        LockCameraInput(true);
        yield return _slowMotion;

        slowMotion.Release();
        if (stage?.Hooks.Weapons is { SelectedSlot: 0 } weapons) weapons.SwitchNextWeapon();
        var free = stage?.simpleCam;
        if (free is not null && lastTarget is not null) free.SetTargetFollow(lastTarget);
        LockCameraInput(false);
        Player?.StartGlide();
        if (free is not null) TipDown(free);
        stage?.UIControl?.ShowIngameUI(true);
        stage?.Hooks.StartFreeRaceQuest();
        yield return _afterGlide;

        if (Runtime.Prefs.HasKey(TutorialShownKey)) yield break;
        Runtime.Prefs.SetInt(TutorialShownKey, 1);
        ShowTutorial();
        yield return _afterTutorial;

        if (stage?.UIControl is { uIFocusUtility: { } focus, minimap: { } minimap })
        {
            focus.Focus(minimap, useRing: true, usePointer: false, useBG: true);
            yield return _spotlight;
            focus.UnFocus();
        }
    }

    /// <summary>
    /// Sends the plane away along its heading and, while the player is still aboard, lets go of
    /// the player with the HUD and the player's camera back; the flight's music ends soon after.
    /// </summary>
    public void Drop()
    {
        planeMove?.Kill();
        if (plane.Exists())
        {
            var away = plane!.Transform.Position + plane.Transform.Forward * FlyAwayDistance;
            var planeObject = plane;
            planeMove = plane.Transform.MoveTo(away, FlyAwaySeconds).SetEase(Ease.Linear).BindTo(this)
                .OnComplete(() => planeObject.SetActive(false));
        }
        if (!canDrop) return;
        var stage = Stage;
        stage?.UIControl?.ShowIngameUI(true);
        if (PackageCamera is { } orbit && Player is { } follow) orbit.Target = follow.Transform;
        canDrop = false;
        if (Player is { } player)
        {
            SetAboard(player, false);
            player.Transform.LocalPosition = HangOffset;
            player.Transform.SetParent(null, true);
        }
        StartRoutine(MusicBackSoon());
    }

    IEnumerator MusicBackSoon()
    {
        yield return _musicBack;
        GlobalAudioManager.Instance?.ResetMusic();
    }

    // The view keeps its heading and tips down over the city; the player's swipes turn it again after.
    void TipDown(CameraController free)
    {
        var view = free.Camera.Exists() ? free.Camera!.Transform : free.Transform;
        var e = MathX.ToEuler(view.Rotation);
        free.LockRotation = true;
        view.RotateTo(MathX.Euler(DropPitch, e.Y, e.Z), PitchTurnSeconds).BindTo(this).OnComplete(() =>
        {
            if (free.Exists()) free.LockRotation = false;
        });
    }

    void ShowTutorial()
    {
        if (tutorialPanel is null) return;
        tutorialShowing = true;
        PanelObject(tutorialPanel).SetActive(true);
        Stage?.PauseStage();
    }

    void CloseTutorial()
    {
        if (!tutorialShowing) return;
        tutorialShowing = false;
        if (tutorialPanel is not null) PanelObject(tutorialPanel).SetActive(false);
        Stage?.ResumeStage();
    }
}
