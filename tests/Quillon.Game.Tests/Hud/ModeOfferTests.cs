/*
 * Opens the mode offer on the HUD course and answers it by calling its methods directly, without
 * the buttons. The event hook and the active scene's name show what each answer did.
 */
using Quillon.Content.CityStage;
using Quillon.Obby.UI;

namespace Quillon.Game.Tests.Hud;

public class ModeOfferTests : HudCourse
{
    /// <summary>
    /// A stored count of 0 gives the fail event; 3 gives the shown event.
    /// </summary>
    [Theory]
    [InlineData(0, ModeOfferUI.FailEvent)]
    [InlineData(3, ModeOfferUI.ShownEvent)]
    public void Accepting_SwitchesMode_AndSaysWhetherAnInterstitialWasEverAskedFor(int interShown, string expected)
    {
        Build();
        var events = new List<string>();
        Manager.Hooks.LogEvent = events.Add;
        // Stored before Accept, which picks its event by this count.
        Runtime.Prefs.SetInt(ModeOfferUI.InterShownPref, interShown);
        var offer = Ui.modeOfferUI!;
        Step("open the offer", offer.Open);
        Seconds(0.5f);
        Step("accept", offer.Accept);
        Assert.Equal([expected], events);
        Until("the other mode has loaded", () => Runtime.Scenes.ActiveScene.Name, CityMenuScene.Name, 300);
    }

    [Fact]
    public void Declining_OnlyClosesTheOffer()
    {
        Build();
        var events = new List<string>();
        Manager.Hooks.LogEvent = events.Add;
        var offer = Ui.modeOfferUI!;
        Step("open the offer", offer.Open);
        Seconds(0.5f);
        Step("decline", offer.Decline);
        Seconds(0.5f);
        Assert.False(offer.IsOpen);
        // Declining logs neither event, so the hook stays silent.
        Assert.Empty(events);
        Assert.NotEqual(CityMenuScene.Name, Runtime.Scenes.ActiveScene.Name);
    }
}
