/*
 * Checks the registered scene list and two ways between scenes: from the city menu back to the
 * Obby, and from the course exit to the city map. The constructor registers the game's scenes,
 * each test loads its starting scene by name, and the result is read from the active scene's name
 * within a short limit.
 */
using Quillon.Content;
using Quillon.Content.Boot;
using Quillon.Content.City;
using Quillon.Content.Course;
using Quillon.Content.CityStage;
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
        // Order counts as well as content: scenes can be loaded by index, so moving the first
        // entry would change what index 0 starts.
        string[] expected = [BootScene.Name, CourseScene.Name, CityScenes.CityName, CityScenes.HarbourName, CityMenuScene.Name, YardMap.Name, "demo", "rig-preview", "ui-gallery",
            Quillon.Content.Challenge.ChallengeScene.Name, Quillon.Content.CityPlayer.PlayerYardScene.Name,
            Quillon.Content.ShootingRange.ShootingRangeScene.Name, Quillon.Content.Humans.StreetFightScene.Name, Quillon.Content.CityStage.CityPopupsPreview.Name,
            Quillon.Content.CityStage.CityHudPreview.Name];
        Assert.Equal(expected, Runtime.Scenes.Definitions.Select(d => d.Name));
    }

    public enum Way { Button, Escape, PadB }

    [Theory]
    [InlineData(Way.Button)]
    [InlineData(Way.Escape)]
    [InlineData(Way.PadB)]
    public void TheCityMenu_LeadsBackToTheObby(Way way)
    {
        Step("load the city menu", () => Runtime.Scenes.LoadScene(CityMenuScene.Name));
        Frames(2);
        // Single also fails when two buttons carry this name, so the click case cannot press the
        // wrong one.
        var back = Component.FindObjectsOfType<Button>().Single(b => b.Name == CityMenuScene.BackText);
        switch (way)
        {
            case Way.Button: Step("click back", back.Press); break;
            case Way.Escape:
                // One more frame before the key, on top of the two after the load; the click case
                // calls Press directly and needs no input frame.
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
        // With this target the gate is expected to leave the course, not to move the player to a
        // checkpoint.
        var gate = new GameObject("Exit gate").AddComponent(new TeleportGate { targetStageIndex = 999 });
        var player = ObbyManager.Instance!.player!.GameObject;
        // Entered by a direct call, so the gate needs no collider and the player need not walk
        // there.
        Step("enter the exit", () => gate.Enter(player));
        Until("in the city map", () => Runtime.Scenes.ActiveScene.Name, CityScenes.CityName, 5);
    }
}
