/*
 * Moves an element onto the focus canvas and back, with one focus at a time. Focus ends any
 * earlier focus, records the element's place, reparents it, sets up the hand, ring and dim, and
 * starts a routine that watches the target. The Button overloads do the same and then add click
 * listeners. The fields starting with "last", buttonAction and checkTargetRoutine describe the
 * current focus; UnFocus clears them, so calling it with no focus is harmless.
 */
using System.Collections;
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.App;

/// <summary>
/// Lifts one element onto its own canvas above a dimmed screen, with an optional pointing hand and
/// highlight ring, for tutorials. The element goes back to its exact place when the focus ends: on
/// <see cref="UnFocus"/>, on a new focus, when the element is deactivated, or, for a focused button,
/// on its first click.
/// </summary>
public sealed class UIFocusUtility : Component
{
    public Canvas? canvas;
    public CanvasScaler? scaler;
    public Button? background;
    public RectTransform? pointer;
    public Image? ring;
    public Button? lastFocusButton;
    public Action? buttonAction;
    public UIElementTransformData? lastFocusElement;
    public Routine? checkTargetRoutine;

    readonly Action unFocus;

    public UIFocusUtility() => unFocus = UnFocus;

    public void Focus(Transform target, bool useRing, bool usePointer, bool useBG)
    {
        // Must come before the recording: focusing the same element twice would otherwise record
        // the focus canvas as its home.
        UnFocus();
        lastFocusElement = UIElementTransformData.Record(target);
        var focusRoot = canvas.Exists() ? canvas!.Transform : Transform;

        // Through the screen, so a target scaled by another canvas keeps its drawn size and place.
        if (target.GameObject.GetComponent<RectTransform>() is { } rect) rect.SetParent(focusRoot, true);
        else target.SetParent(focusRoot, true);
        // Last sibling draws on top, so the target rises above the dim here and the hand, moved
        // last below, rises above the target.
        target.SetAsLastSibling();

        if (pointer.Exists())
        {
            pointer!.GameObject.SetActive(usePointer);
            if (target.GameObject.GetComponent<RectTransform>() is { } targetRect) pointer!.SetScreenPosition(ScreenCentre(targetRect));
            else pointer!.Transform.Position = target.Position;
            pointer.Transform.SetAsLastSibling();
        }
        if (ring.Exists())
        {
            // As a child of the target the ring follows it, and keeping its local values preserves
            // the margin around the new parent.
            ring!.RectTransform.SetParent(target, false);
            ring.GameObject.SetActive(useRing);
        }
        if (background.Exists()) background!.GameObject.SetActive(useBG);

        StopRoutine(checkTargetRoutine);
        checkTargetRoutine = StartRoutine(CheckTarget(target));
    }

    public void Focus(Button target, bool useRing, bool usePointer, bool useBG) =>
        Focus(target, null, useRing, usePointer, useBG);

    public void Focus(Button target, Action? action, bool useRing, bool usePointer, bool useBG)
    {
        // Runs before the button fields are set, because the UnFocus inside it clears them.
        Focus(target.Transform, useRing, usePointer, useBG);
        lastFocusButton = target;
        target.OnClick.AddListener(unFocus);
        buttonAction = action;
        if (action is not null) target.OnClick.AddListener(action);
    }

    public void UnFocus()
    {
        StopRoutine(checkTargetRoutine);
        checkTargetRoutine = null;
        if (ring.Exists())
        {
            // The ring goes back to the canvas before the element is restored, or it would leave
            // along with it.
            if (canvas.Exists()) ring!.RectTransform.SetParent(canvas!.Transform, false);
            ring!.GameObject.SetActive(false);
        }
        if (pointer.Exists()) pointer!.GameObject.SetActive(false);
        if (background.Exists()) background!.GameObject.SetActive(false);

        lastFocusElement?.Restore();
        lastFocusElement = null;

        if (lastFocusButton is not null)
        {
            lastFocusButton.OnClick.RemoveListener(unFocus);
            if (buttonAction is not null) lastFocusButton.OnClick.RemoveListener(buttonAction);
        }
        lastFocusButton = null;
        buttonAction = null;
    }

    public void SetRingColor(Color color)
    {
        if (ring.Exists()) ring!.Color = color;
    }

    public void SetCanvasOrder(int order)
    {
        if (canvas.Exists()) canvas!.SortOrder = order;
    }

    static Vector2 ScreenCentre(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        // Corners 0 and 2 are opposite, so their average is the centre: (100, 50) and (300, 150)
        // give (200, 100).
        return (corners[0] + corners[2]) / 2f;
    }

    /// <summary>
    /// Checks once a frame and ends the focus when the target is destroyed, or when it or a parent
    /// is deactivated.
    /// </summary>
    IEnumerator CheckTarget(Transform target)
    {
        while (target.Exists() && target.GameObject.ActiveInHierarchy) yield return null;
        // Cleared first so that UnFocus does not try to stop the routine it is being called from.
        checkTargetRoutine = null;
        UnFocus();
    }
}
