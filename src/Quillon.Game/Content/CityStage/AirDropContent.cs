using System.Numerics;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.World.Core;
using Quillon.World.Map;

namespace Quillon.Content.CityStage;

/// <summary>
/// A map's air drop: the system over the map's rectangle at the flight's height, the plane with
/// its camera mount, the drone, the first drop's controls panel, and the HUD's spotlight.
/// </summary>
public static class AirDropContent
{
    public const string Name = "Air Drop";
    public const float FlightHeight = 75f;   // m: clear of the tallest towers (about 55 m) with room to glide

    static readonly HostStatic<bool> _skipped = new();

    /// <summary>
    /// Maps start with the player on the spawn point, with no air drop: for benches, tools and
    /// tests that want the player standing from the first frame.
    /// </summary>
    public static bool Skipped
    {
        get => _skipped.Value;
        set => _skipped.Value = value;
    }

    /// <summary>Maps of <paramref name="runtime"/> start with the player on the spawn point.</summary>
    public static void Skip(Runtime runtime) => _skipped.Set(runtime, true);

    /// <summary>Puts the air drop over <paramref name="area"/> into the map being built, unless <see cref="Skipped"/>.</summary>
    public static AirDropSystem? Place(ExtraStageManager stage, MapRect area)
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (Skipped || stage.player is null) return null;
        var go = new GameObject(Name);
        go.Transform.Position = new Vector3(area.MinX, FlightHeight, area.MinZ);
        var plane = AirDropPlane.Build(go.Transform, stage.simpleCam?.cameraOffset ?? 0f, out var mount);
        if (stage.UIControl is { } ui)
        {
            // The cover over a starting map owns the screen too: the player leaves the plane once it has gone.
            if (ui.loadingDisplay is { } cover) ui.AddExclusive(cover.GameObject);
            ui.uIFocusUtility ??= FocusCanvas.Create(HudArt.Icon(IconId.PointingHand), HudArt.Icon(IconId.HighlightRing));
        }
        return go.AddComponent(new AirDropSystem
        {
            boxSize = new Vector2(area.Width, area.Depth),
            plane = plane,
            camPos = mount,
            flightSound = AirDropSound.FlightDrone,
            tutorialPanel = AirDropPanel.Build(),
        });
    }
}
