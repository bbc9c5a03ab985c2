using System.Numerics;
using System.Runtime.CompilerServices;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Obby.UI.Ranking;

/// <summary>
/// Keeps a name tag on a world-space canvas readable: its letters stay between a smallest and a
/// largest size on screen whatever the distance, the plate behind the name fits the name, and the
/// whole tag is hidden beyond a distance where a crowd of tags would only be clutter, and while the
/// course stands between it and the camera (a bot fallen under a platform).
/// </summary>
public sealed class BotTag : Component
{
    public const float MinLetterPixels = 13f;     // px: the smallest a name is drawn
    public const float MaxLetterPixels = 26f;     // px: the largest, however close the camera
    public const float HideDistance = 45f;        // m from the camera
    const float PlatePadding = 28f;               // canvas units either side of the name
    const int OcclusionInterval = 6;              // frames between two looks for what hides the tag
    const float OcclusionMargin = 0.3f;           // m short of the tag a hit still counts as in front

    public Canvas? canvas;
    public Label? nameLabel;
    public RectTransform? plate;
    public float baseScale = 0.01f;               // world units per canvas unit at a middle distance

    /// <summary>What can hide the tag: the course, not the characters.</summary>
    public LayerMask occluders = LayerMask.Of(LayerTable.Default);

    string? fittedName;
    int phase = -1;
    bool occluded;

    public float LetterPixels { get; private set; }

    protected override void LateUpdate()
    {
        if (canvas is null) return;
        FitPlate();
        var cam = Camera.Main;
        if (cam is null) return;
        var view = cam.View;
        var t = canvas.Transform;
        float depth = Vector3.Dot(t.Position - view.Position, view.Forward);
        bool inRange = depth > view.Near && depth < HideDistance;
        // Tags take turns looking, a few each frame.
        if (phase < 0) phase = (RuntimeHelpers.GetHashCode(this) & int.MaxValue) % OcclusionInterval;
        if (inRange && (Time.FrameCount + phase) % OcclusionInterval == 0) occluded = IsOccluded(view.Position, t.Position);
        bool show = inRange && !occluded;
        if (canvas.Enabled != show) canvas.Enabled = show;
        if (!show || nameLabel is null) return;
        float perUnit = view.PixelsPerUnitAt(depth);
        float natural = nameLabel.FontSize * baseScale * perUnit;
        float wanted = Math.Clamp(natural, MinLetterPixels, MaxLetterPixels);
        float scale = baseScale * wanted / natural;
        LetterPixels = wanted;
        var s = new Vector3(scale);
        if (t.LocalScale != s) t.LocalScale = s;
    }

    bool IsOccluded(Vector3 eye, Vector3 at)
    {
        var to = at - eye;
        float distance = to.Length();
        if (distance <= OcclusionMargin) return false;
        return Physics.Raycast(eye, to / distance, distance - OcclusionMargin, occluders, QueryTriggerInteraction.Ignore);
    }

    void FitPlate()
    {
        if (nameLabel is null || plate is null || ReferenceEquals(fittedName, nameLabel.Text)) return;
        fittedName = nameLabel.Text;
        var size = plate.SizeDelta;
        plate.SizeDelta = size with { X = nameLabel.PreferredSize.X + PlatePadding * 2f };
    }
}
