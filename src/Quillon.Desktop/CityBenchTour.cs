using Quillon.Content.City;
using Quillon.Engine.Core;

namespace Quillon.Desktop;

/// <summary>
/// Flies the map's main camera (handed from the player to a viewer) round the map's fixed route (along an avenue at eye height, up
/// and across the roofs, down another avenue), one lap over the bench's measured frames, so the
/// figures cover the streets and the view over the roofs alike.
/// </summary>
internal sealed class CityBenchTour : Component, IBenchTour
{
    CityViewer viewer = null!;
    CityTour route = null!;
    int lapFrames;
    int frame;

    public int LapFrames => lapFrames;

    /// <summary>Starts a tour when the loaded scene is a map with a viewer; null for any other scene.</summary>
    public static CityBenchTour? Begin(int frames)
    {
        if (Runtime.CurrentOrNull is null || FindObjectOfType<Quillon.World.Build.CityMapRoot>() is not { } root) return null;
        if (CityScenes.AttachViewer(root) is not { Tour: { } tour } viewer) return null;
        return new GameObject("Bench tour").AddComponent(new CityBenchTour { viewer = viewer, route = tour, lapFrames = Math.Max(1, frames) });
    }

    public void Restart() => frame = 0;

    public string Describe() => $"flying the map's route of {route.Length:F0} m once over {lapFrames} frames";

    protected override void LateUpdate() => viewer.Place(route.At((float)(frame++ % lapFrames) / lapFrames));
}
