/*
 * Sets up the review presenter on the runtime's SDK services and registers the rating, waiting and
 * privacy templates under the addresses they are later loaded by.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;

namespace Quillon.App.Prompts;

/// <summary>The pop-ups' templates, and the store's review sheet for the desktop in-app review.</summary>
public static class PromptContent
{
    public static void Register(Runtime runtime)
    {
        var services = SdkServices.Of(runtime);
        services.InAppReview = new HouseInAppReview(services, new ReviewSheet());
        var assets = runtime.Assets;
        // An address that is already registered keeps its template, so earlier content wins and a
        // repeated call registers none twice.
        if (!assets.Contains(PopupRateGame.TemplateAddress)) assets.Register(RateGameScreen.Template());
        if (!assets.Contains(WaitingCanvas.TemplateAddress)) assets.Register(WaitingScreen.Template());
        if (!assets.Contains(PopupGDPR.TemplateAddress)) assets.Register(PrivacyScreen.Template());
    }
}
