using Quillon.Content;
using Quillon.Content.Boot;
using Quillon.Content.Course;
using Quillon.Content.Placeholders;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.Course;
using Quillon.Testing;

namespace Quillon.Game.Tests.Boot;

public sealed class SceneFlowTests : SceneTest
{
    public SceneFlowTests() : base(new RuntimeOptions { Seed = 4, RethrowExceptions = true, LogOutput = TextWriter.Null }) =>
        GameContent.Register(Runtime);

    [Fact]
    public void TheSceneList_StartsWithBootObbyAndTheCityMap_AndKeepsTheToolScenesByName()
    {
        string[] expected = [BootScene.Name, CourseScene.Name, CityPlaceholder.MapSceneName, CityPlaceholder.MenuSceneName, "demo", "rig-preview", "ui-gallery", Quillon.Content.Challenge.ChallengeScene.Name,
            Quillon.Content.ShootingRange.ShootingRangeScene.Name];
        Assert.Equal(expected, Runtime.Scenes.Definitions.Select(d => d.Name));
    }

    public enum Way { Button, Escape, PadB }

    [Theory]
    [InlineData(CityPlaceholder.MapSceneName, Way.Button)]
    [InlineData(CityPlaceholder.MapSceneName, Way.Escape)]
    [InlineData(CityPlaceholder.MenuSceneName, Way.PadB)]
    public void ACityPlaceholder_SaysItIsNotBuilt_AndLeadsBackToTheObby(string scene, Way way)
    {
        Step($"load {scene}", () => Runtime.Scenes.LoadScene(scene));
        Frames(2);
        var labels = Component.FindObjectsOfType<Label>();
        Check("it says the city is not built", () => labels.Any(l => l.Text.Contains("not built yet", StringComparison.Ordinal)));
        var back = Component.FindObjectsOfType<Button>().Single();
        switch (way)
        {
            case Way.Button: Step("click back", back.Press); break;
            case Way.Escape:
                Frames(1);
                Tap(Key.Escape);
                break;
            case Way.PadB:
                Frames(1);
                Tap(GamepadButton.East, "B");
                break;
        }
        Until("in the Obby", () => Runtime.Scenes.ActiveScene.Name, CourseScene.Name, 5);
    }

    [Fact]
    public void TheCourseExit_LeadsToTheCityMap()
    {
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        var gate = new GameObject("Exit gate").AddComponent(new TeleportGate { targetStageIndex = 999 });
        var player = ObbyManager.Instance!.player!.GameObject;
        Step("enter the exit", () => gate.Enter(player));
        Until("in the city map", () => Runtime.Scenes.ActiveScene.Name, CityPlaceholder.MapSceneName, 5);
    }
}
