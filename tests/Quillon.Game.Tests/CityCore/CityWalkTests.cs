/*
 * Walks the city map by feeding a simulated pad and checks where the player ends up. LoadCity must
 * come first, since it creates the pilot that Drive asks for input. Drive is the core: in each
 * frame it feeds the pad, records it if a recorder is set, runs the frame, and stops once its
 * condition holds. WalkToTheRoof chains such drives through the pilot's phases, and the tests
 * build on it or on whole laps. The replay test feeds the recorded pad to a second game with the
 * same seed and expects the same roof.
 */
using System.Numerics;
using Quillon.Content;
using Quillon.Content.City;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Input;
using Quillon.Testing;
using Quillon.World.Core;
using Quillon.World.Map;
using Xunit.Sdk;

namespace Quillon.Game.Tests.CityCore;

/// <summary>
/// The default map as the player gets it, walked by the autopilot at the pad: the same sticks and
/// buttons a player's pad gives, fed before each frame, never a hand on the body.
/// </summary>
public sealed class CityWalkTests : SceneTest
{
    // Further than a gem's pickup reaches from its spot, with room to spare.
    const float GemClearance = 3f;      // m

    readonly List<string> folders = [];
    CityAutopilot pilot = null!;
    InputRecorder? recorder;

    /// <summary>
    /// The folder is made inside the call to the base constructor, where no instance member can be
    /// used, hence the static NewFolder. Its path is read back from the runtime so that Dispose can
    /// delete it. The fixed seed is the one the replay uses as well.
    /// </summary>
    public CityWalkTests() : base(new RuntimeOptions { Seed = 5, RethrowExceptions = true, LogOutput = TextWriter.Null, DataDirectory = NewFolder() })
    {
        folders.Add(Runtime.Data!.Root);
        GameContent.Register(Runtime);
        // The replay's runtime skips the same content; the two games must be set up alike for one
        // recording to fit both.
        Quillon.Content.CityStage.AirDropContent.Skip(Runtime);
    }

    static string NewFolder() => Directory.CreateTempSubdirectory("quillon-walk-").FullName;

    static CityMap Map => CityScenes.MapNamed(CityScenes.CityName)!;
    /// <summary>
    /// Looked up afresh at each use, so Player, Position and Grounded speak of whichever game the
    /// stage's Instance belongs to at that moment.
    /// </summary>
    static ExtraPlayerControl Player => ExtraStageManager.Instance!.player!;
    static Vector3 Position => Player.Transform.Position;
    static bool Grounded => Player.CharacterController!.Motor.IsGrounded;

    /// <summary>The building whose roof is under the player, if any.</summary>
    static Building? BuildingUnder(Vector3 at) => Map.Buildings.FirstOrDefault(b => b.Footprint.Contains(at));

    void LoadCity()
    {
        Step("load the city", () => Runtime.Scenes.LoadScene(CityScenes.CityName));
        pilot = new CityAutopilot(CityWalkRoute.For(CityScenes.CityName)!);
    }

    /// <summary>Frames with the autopilot at the pad until the condition holds.</summary>
    void Drive(string name, Func<bool> until, int maxFrames, Action? eachFrame = null)
    {
        // The condition is tested before each frame and once more after the last, so a step may
        // use all of its maxFrames. A condition that already holds runs no frame at all.
        for (int i = 0; i < maxFrames; i++)
        {
            if (until()) return;
            pilot.Feed(Host.Input);
            // Recorded after the pilot has set the pad and before the frame uses it, so the
            // recording holds just what that frame was given, with the same frame time.
            recorder?.RecordFrame(Host.Input, CityAutopilot.FrameTime);
            Runtime.Frame(CityAutopilot.FrameTime);
            eachFrame?.Invoke();
        }
        if (!until())
            throw new XunitException($"Step \"{name}\" did not happen within {maxFrames} frames: the pilot was at {pilot.Current}, the player at {Position}.");
    }

    void WalkToTheRoof()
    {
        // Stays true once any frame finds the player off the ground and above 1 m, so a short hop
        // in the middle of the walk is caught, not just the state at its end.
        bool lifted = false;
        Drive("walk the pavement to where the hook is thrown", () => pilot.Current == CityAutopilot.Phase.Aim, 600,
            () => lifted |= !Grounded && Position.Y > 1f);
        Check("walked there on the ground", () => lifted, false);
        Check("on the square, clear of the buildings", () => BuildingUnder(Position), (Building?)null);
        Drive("get the hook ready and aim it", () => pilot.Current == CityAutopilot.Phase.Throw, 300);
        Check("the hook is ready", () => Player.GrapplePrep);
        Drive("throw it and be pulled", () => Player.IsPulling, 120);
        // The anchor lies on the wall's face, where a footprint test could go either way. The
        // point is therefore moved past it by a hundredth of the distance from the player: with
        // the anchor 20 m off, 0.2 m into the building.
        Check("held on a wall", () => BuildingUnder(Player.GrappleAnchor + (Player.GrappleAnchor - Position) * 0.01f) is not null);
        Drive("arrive at the wall", () => !Player.IsHooked, 300);
        Drive("climb onto the roof", () => pilot.Current == CityAutopilot.Phase.OverRoof, 600);
    }

    void CheckOnARoof()
    {
        Check("standing", () => Grounded);
        // Checked for null before the roof's height is read from it, so standing in the street
        // fails with a clear message.
        var building = BuildingUnder(Position);
        Check("over a building", () => building is not null);
        Check("on its roof", () => Position.Y, Is.Near(building!.RoofTop, 0.1f));
    }

    [Fact]
    public void FromTheSpawn_ThePadAlone_WalksToTheSquare_HooksUpATower_AndStandsOnItsRoof()
    {
        LoadCity();
        Frames(1);
        var spawn = ExtraStageManager.Instance!.spawnPoint!.Position;
        Check("starts on the spawn", () => Vector3.Distance(Position, spawn), Is.AtMost(0.1f));
        WalkToTheRoof();
        CheckOnARoof();
    }

    // The bench's promise: the lap fits its frames, and a second lap from the spawn goes the
    // same way. Touching no gem spot matters too: a gem picked up mid-lap saves the game.
    [Fact]
    public void OneLap_GlidesDownAStreet_FitsItsFrames_KeepsClearOfTheGems_AndRepeats()
    {
        LoadCity();
        float nearestGem = float.PositiveInfinity;
        bool glided = false;
        void Watch()
        {
            // Takes the least distance over all gem spots and all frames of the lap. It starts at
            // infinity, so the first distance measured replaces it.
            foreach (var spot in Map.GemSpots) nearestGem = MathF.Min(nearestGem, Vector3.Distance(spot, Position));
            glided |= Player.Gliding;
        }

        int frames = 0;
        // The route's own LapFrames is the limit, so a lap that runs over it fails in Drive.
        Drive("walk the whole lap", () => pilot.Finished, pilot.Route.LapFrames, () =>
        {
            frames++;
            Watch();
        });
        Check("glided", () => glided);
        Check("clear of every gem spot", () => nearestGem, Is.AtLeast(GemClearance));
        Check("standing at the end", () => (Grounded, BuildingUnder(Position)), (true, (Building?)null));
        // Copied now, because Position reads the live player, who is about to be sent back to the
        // spawn.
        var end = Position;

        Step("back to the spawn", pilot.BeginLap);
        Drive("walk the lap again", () => pilot.Finished, pilot.Route.LapFrames);
        Check("ends where the first lap did", () => Vector3.Distance(Position, end), Is.AtMost(0.5f));
        Check("the first lap fitted its frames", () => frames, Is.AtMost(pilot.Route.LapFrames));
    }

    [Fact]
    public void TheWalkRecorded_ReplaysIntoAFreshGame_OntoTheSameRoof()
    {
        using var recording = new MemoryStream();
        // Set before the walk, as Drive records from the first frame it runs. Loading the scene is
        // not part of the recording, so the replay loads the city itself.
        recorder = new InputRecorder(recording, seed: 5, CityScenes.CityName);
        LoadCity();
        WalkToTheRoof();
        // Taken while the first game is the one Position reads; after the replay has loaded its
        // city, Position means the replay's player.
        var roof = Position;
        // Ends the recording before its bytes are taken below. ToArray works on a MemoryStream
        // even after it has been closed.
        recorder.Dispose();

        // A folder of its own, so nothing the first walk stored can change how the second game
        // starts.
        var folder = NewFolder();
        folders.Add(folder);
        using var replay = new HeadlessHost(new RuntimeOptions { Seed = 5, RethrowExceptions = true, LogOutput = TextWriter.Null, DataDirectory = folder });
        GameContent.Register(replay.Runtime);
        Quillon.Content.CityStage.AirDropContent.Skip(replay.Runtime);
        var player = InputReplayer.FromBytes(recording.ToArray());
        Step("load the city afresh", () => replay.Runtime.Scenes.LoadScene(CityScenes.CityName));
        Step("replay the pad", () =>
        {
            while (player.TryNextFrame(replay.Input, out float dt)) replay.Runtime.Frame(dt);
        });
        Check("on the same roof", () => Vector3.Distance(Position, roof), Is.AtMost(0.01f));
        CheckOnARoof();
    }

    public override void Dispose()
    {
        // The base is torn down first, so the folders are deleted after the game that used them.
        base.Dispose();
        foreach (var folder in folders)
        {
            // A folder that can't be deleted is left behind without failing the test, and the loop
            // goes on to the next one.
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
