using Quillon.Content.City;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.World.Core;

namespace Quillon.Desktop;

/// <summary>
/// Plays a city map's walking route at the controls, through the autopilot: along the pavements,
/// the hook up a tower, across its roof, a glide down a street and on along the pavement, one lap
/// per <see cref="LapFrames"/> frames (the route's) of <see cref="CityAutopilot.FrameTime"/>, each
/// lap from the spawn. The bench measures one whole lap, so the figures cover the streets, the climb and the
/// view from above alike.
/// </summary>
internal sealed class CityBenchTour : IBenchTour, IInputPilot
{
    readonly CityAutopilot pilot;
    int frame;
    int finishedAt = -1;

    CityBenchTour(CityAutopilot pilot) => this.pilot = pilot;

    public int LapFrames => pilot.Route.LapFrames;
    public float FrameTime => CityAutopilot.FrameTime;

    /// <summary>Takes the controls when the loaded scene is a map with a route; null for any other scene.</summary>
    public static CityBenchTour? Begin(InputSession session)
    {
        if (Runtime.CurrentOrNull is not { } runtime || ExtraStageManager.Instance is not { player: not null }) return null;
        if (CityWalkRoute.For(runtime.Scenes.ActiveScene.Name) is not { } route) return null;
        var tour = new CityBenchTour(new CityAutopilot(route));
        session.Pilot = tour;
        return tour;
    }

    public void Restart() => frame = 0;

    public void Drive(InputDevices devices)
    {
        int at = frame++ % LapFrames;
        if (at == 0)
        {
            pilot.BeginLap();
            finishedAt = -1;
        }
        pilot.Feed(devices);
        if (finishedAt < 0 && pilot.Finished) finishedAt = at;
    }

    public string Describe() => finishedAt >= 0
        ? $"walking the map's route at the pad, the lap done by frame {finishedAt} of {LapFrames}"
        : $"walking the map's route at the pad: the lap was NOT done within {LapFrames} frames (stuck at {pilot.Current})";
}
