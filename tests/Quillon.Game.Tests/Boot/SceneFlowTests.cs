using Quillon.Content;
using Quillon.Content.Boot;
using Quillon.Content.City;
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
        string[] expected = [BootScene.Name, CourseScene.Name, CityScenes.CityName, CityScenes.HarbourName, CityPlaceholder.MenuSceneName, "demo", "rig-preview", "ui-gallery", Quillon.Content.Challenge.ChallengeScene.Name];
        Assert.Equal(expected, Runtime.Scenes.Definitions.Select(d => d.Name));
    }

    public enum Way { Button, Escape, PadB }

    [Theory]
    [InlineData(CityScenes.CityName, Way.Button)]
    [InlineData(CityScenes.HarbourName, Way.Escape)]
    [InlineData(CityPlaceholder.MenuSceneName, Way.PadB)]
    public void TheCityMapsAndMenu_LeadBackToTheObby(string scene, Way way)
    {
        Step($"load {scene}", () => Runtime.Scenes.LoadScene(scene));
        Frames(2);
        if (scene == CityPlaceholder.MenuSceneName)
        {
            var labels = Component.FindObjectsOfType<Label>();
            Check("the menu says the city mode is not built", () => labels.Any(l => l.Text.Contains("not built yet", StringComparison.Ordinal)));
        }
        var back = Component.FindObjectsOfType<Button>().Single();
        switch (way)
        {
            case Way.Button: Step("click back", back.Press); break;
            case Way.Escape: Press(() => Host.Input.SetKey(Key.Escape, true), () => Host.Input.SetKey(Key.Escape, false)); break;
            case Way.PadB:
                Host.Input.GamepadConnected = true;
                Press(() => Host.Input.SetGamepadButton(GamepadButton.East, true), () => Host.Input.SetGamepadButton(GamepadButton.East, false));
                break;
        }
        Until("in the Obby", () => Runtime.Scenes.ActiveScene.Name == CourseScene.Name, 5);
    }

    [Fact]
    public void TheCourseExit_LeadsToTheCityMap()
    {
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        var gate = new GameObject("Exit gate").AddComponent(new TeleportGate { targetStageIndex = 999 });
        var player = ObbyManager.Instance!.player!.GameObject;
        Step("enter the exit", () => gate.Enter(player));
        Until("in the city map", () => Runtime.Scenes.ActiveScene.Name == CityScenes.CityName, 5);
    }

    void Press(Action down, Action up)
    {
        Frames(1);
        down();
        Frames(1);
        up();
        Frames(1);
    }
}
