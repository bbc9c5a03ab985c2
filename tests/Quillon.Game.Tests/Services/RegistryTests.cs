/*
 * Exercises the registry of SDK services behind SdkManager.Instance: a slot takes a service only
 * while it is empty and the kind fits, and gives it up only to the service that holds it. The stub
 * services do nothing and serve as identities to compare with Assert.Same. The later tests fill
 * the slot through AdManager components, then create a second host to show that registrations do
 * not cross from one runtime to another.
 */
using PellumTeam.Sdk.Services.Ads;
using PellumTeam.Sdk.Services.Interfaces;
using PellumTeam.Sdk.Services.Manager;
using Quillon.Engine.Core;
using Quillon.Testing;

namespace Quillon.Game.Tests.Services;

public sealed class RegistryTests : SceneTest
{
    sealed class Ads : IAdsManager
    {
        public void RegisterInterstitialListener(Action? onOpened, Action? onClosed, Action? onLeavingApplication, Action<int>? onGetReward) { }
        public void LoadInterstitial(int adsId, bool isRefresh) { }
        public bool ShowInterstitial(string placement, int adsId) => false;
    }

    sealed class Bubble : IBubbleAdManager
    {
        public void LoadBubbleAd(bool isRefresh) { }
        public void ShowBubbleAd() { }
        public void HideBubbleAd() { }
    }

    /// <summary>
    /// Looked up on each use because the instance follows the current runtime; a kept reference
    /// would still point at the earlier registry after a switch.
    /// </summary>
    static SdkManager Registry => SdkManager.Instance;

    [Fact]
    public void TheFirstRegistrationWins_AndOnlyItsOwnerCanEmptyTheSlot()
    {
        var first = new Ads();
        var second = new Ads();
        Registry.RegisterService(ServiceType.ADVERTISEMENT, first);
        Registry.RegisterService(ServiceType.ADVERTISEMENT, second);
        Assert.Same(first, Registry.AdsManager);

        // The second service was turned away, so its unregistration must not empty a slot that the
        // first still holds.
        Registry.UnregisterService(ServiceType.ADVERTISEMENT, second);
        Assert.Same(first, Registry.AdsManager);
        Registry.UnregisterService(ServiceType.ADVERTISEMENT, first);
        Assert.Null(Registry.AdsManager);
    }

    [Fact]
    public void AServiceOfTheWrongKind_OrForASlotlessType_IsIgnored()
    {
        // None of these four calls may fill a slot: a bubble service is no IAdsManager, an ads
        // service does not fit the two other types, and null is no service.
        Registry.RegisterService(ServiceType.ADVERTISEMENT, new Bubble());
        Registry.RegisterService(ServiceType.MORE_GAME, new Ads());
        Registry.RegisterService(ServiceType.TRACKING, new Ads());
        Registry.RegisterService(ServiceType.ADVERTISEMENT, null);
        Assert.Null(Registry.AdsManager);
        Assert.Null(Registry.MoreGamesManager);

        var bubble = new Bubble();
        Registry.RegisterService(ServiceType.BUBBLE_ADVERTISEMENT, bubble);
        Assert.Same(bubble, Registry.BubbleAdManager);
        // The type has to match as well as the service: naming the wrong slot leaves the bubble
        // registered.
        Registry.UnregisterService(ServiceType.ADVERTISEMENT, bubble);
        Assert.Same(bubble, Registry.BubbleAdManager);
    }

    [Fact]
    public void TheAdFacade_IsTheAdsServiceFromCreationToDestruction_AndATwinChangesNothing()
    {
        var facade = new GameObject("ads").AddComponent(new AdManager());
        Assert.Same(facade, Registry.AdsManager);

        var twin = new GameObject("ads twin").AddComponent(new AdManager());
        // The twin is gone only after a frame has run, and its teardown must not take the facade's
        // registration with it.
        Frames(1);
        Assert.False(twin.IsAlive);
        Assert.Same(facade, Registry.AdsManager);

        Component.Destroy(facade.GameObject);
        Frames(1);
        Assert.Null(Registry.AdsManager);
    }

    [Fact]
    public void EachRuntimeHasItsOwnRegistry()
    {
        Registry.RegisterService(ServiceType.ADVERTISEMENT, new Ads());
        using var other = new Quillon.Engine.Hosting.HeadlessHost();
        Assert.Null(SdkManager.Instance.AdsManager);
        // Creating the second host made it current, so the first runtime has to be made current
        // again before its registration can be seen.
        Runtime.MakeCurrent();
        Assert.NotNull(SdkManager.Instance.AdsManager);
    }
}
