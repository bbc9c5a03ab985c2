/*
 * Checks the icons that fly from a gained point in the world to their counter on the HUD. The
 * visual keeps one destination for each kind, read from its destinationTransform list, and
 * Visualize sends an icon there and calls back when it is done. The first test calculates a start
 * point alone; the others need Build and Play before the HUD can be used. No key counter is set up
 * on this HUD, and several tests rely on that.
 */
using System.Numerics;
using Quillon.Content.Sound;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.UI;
using static Quillon.Obby.UI.ResourceGainUIVisual;
using Type = Quillon.Obby.UI.ResourceGainUIVisual.Type;

namespace Quillon.Game.Tests.Hud;

public class FlyingIconTests : HudCourse
{
    ResourceGainUIVisual Visual => Ui.resourceVisualCtrl!;

    // Flying area 1000 x 600 around its centre, icon 100 x 100 placed by the middle of its bottom edge:
    //   x within -450..450, y within -300..200. Behind the camera the point is mirrored and pushed
    //   to the side edge its mirror lies on.
    [Theory]
    [InlineData(100f, 50f, false, 100f, 50f)]
    [InlineData(600f, 400f, false, 450f, 200f)]
    [InlineData(-900f, -900f, false, -450f, -300f)]
    [InlineData(100f, 50f, true, -450f, -50f)]
    [InlineData(-100f, 20f, true, 450f, -20f)]
    public void AFlight_StartsAtTheGainedPoint_KeptInsideTheArea(float x, float y, bool behind, float startX, float startY)
    {
        // Sideways the icon's middle stops half an icon short of the edge: 500 - 50 = 450. Its
        // bottom may touch -300, but the top has to leave room for its whole height: 300 - 100 =
        // 200. Behind the camera (100, 50) is mirrored to (-100, -50), and x then goes out to -450
        // while y stays.
        var start = StartPoint((new Vector2(x, y), behind), new Vector2(1000f, 600f), new Vector2(100f));
        Assert.Equal(new Vector2(startX, startY), start);
    }

    [Fact]
    public void ASecondDestinationOfAKind_IsSkipped_AndTheRestAreStillTaken()
    {
        Build();
        Play();
        Frames(2);
        // Kept from before the change, to show that the first coin entry wins over the later one.
        var coin = Visual.destination[Type.Coin];
        var jump = Ui.jumpBtn!.GetComponent<RectTransform>();

        Step("add a second coin counter before the skills", () =>
        {
            // Put in at index 1 so that other kinds come after it in the list. If the duplicate
            // ended the reading early, those would be missing below.
            Visual.destinationTransform.Insert(1, new DestinationElement(Type.Coin, jump, isOverlay: true));
            Visual.SetUpDestinations();
        });

        Assert.Equal(coin, Visual.destination[Type.Coin]);
        Assert.Contains(Type.Shield, Visual.destination.Keys);
        Assert.Contains(Type.Jetpack, Visual.destination.Keys);
        Assert.Contains(Type.Revive, Visual.destination.Keys);
        Assert.DoesNotContain(Type.Key, Visual.destination.Keys);
    }

    [Fact]
    public void ACoin_FliesFromTheWorldToTheCoinCounter_ThenHidesAndCompletes()
    {
        Build();
        Play();
        Frames(2);
        var icon = Icon(Type.Coin);
        int completed = 0;
        // Checkpoint 1 stands 10 m along the course, ahead of the player.
        Step("fly a coin from the next checkpoint", () => Visual.Visualize(icon, Manager.checkpointList[1].Transform.Position, () => completed++));
        Frames(2);
        var early = ScreenCentre(icon);
        Check("it is on its way and shown", () => icon.GameObject.ActiveSelf && completed == 0);
        Seconds(ResourceGainUIVisual.FlightSeconds / 2f);
        // Compares distances to the counter instead of fixed points, so the path and its easing
        // may change as long as the icon gets closer.
        Check("still flying, nearer the counter", () => completed == 0 &&
            Vector2.Distance(ScreenCentre(icon), CoinCounter) < Vector2.Distance(early, CoinCounter));

        Until("landed", () => completed, 1, 60);
        Assert.False(icon.GameObject.ActiveSelf);
        // The hidden icon keeps its last place, so where it landed can still be measured, here to
        // within a pixel.
        Assert.True(Vector2.Distance(ScreenCentre(icon), CoinCounter) < 1f, $"landed at {ScreenCentre(icon)}, the coin is at {CoinCounter}");
    }

    [Fact]
    public void AKeyGainedBehindTheCamera_StartsAtTheSideEdgeOfItsSide_AndStillEndsOnTheKeyCounter()
    {
        Build();
        Play();
        var key = NewIcon(Type.Key);
        var counter = Ui.rankingUI!.GetComponent<RectTransform>()!;   // any counter on the HUD will do
        Step("give the keys a counter", () =>
        {
            Ui.rankingUI!.SetActive(true);
            Visual.destinationTransform.Add(new DestinationElement(Type.Key, counter, isOverlay: true));
        });
        Frames(2);
        var cam = Camera.Main!.Transform;
        // Five metres behind the camera and two to its right. A plain projection would mirror the
        // point to the left, so the side it starts from shows that the mirroring was undone.
        var behind = cam.Position - cam.Forward * 5f + cam.Right * 2f;
        int completed = 0;

        Step("fly a key from behind the camera, to its right", () => Visual.Visualize(key, behind, () => completed++));
        Frames(1);
        var area = Visual.rectTransform!.Size;
        var keyRect = key.GetComponent<RectTransform>()!;
        // The same bound as in the table above: with an icon 80 wide, an area of 1000 would give
        // 460. The 40 of slack covers the part of the flight already flown in the frame before the
        // check.
        Check("it starts on the right edge", () => MathF.Abs(keyRect.AnchoredPosition.X - (area.X - keyRect.Size.X) / 2f) < 40f);

        Until("landed", () => completed, 1, 60);
        Assert.True(Vector2.Distance(ScreenCentre(key), ScreenCentre(counter)) < 1f);
    }

    /// <summary>
    /// The callback must come even without a flight, or whoever waits for it to hand over the gain
    /// would wait forever.
    /// </summary>
    [Fact]
    public void AKindWithNoCounter_DoesNotFly_ButStillCompletesAtOnce()
    {
        Build();
        Play();
        var key = NewIcon(Type.Key);
        int completed = 0;

        Step("fly a key with no key counter", () => Visual.Visualize(key, Vector3.Zero, () => completed++));

        Assert.Equal(1, completed);
        Assert.False(key.GameObject.ActiveSelf);
    }

    [Fact]
    public void ReachingACheckpoint_SendsTheStageRewardsCoinsFlying_AndTheCoinSoundPlaysOnce()
    {
        Build();
        Play();
        // Drops the sounds logged while loading and starting, so that the single coin sound
        // counted below comes from the checkpoint.
        Played.Played.Clear();
        var coins = Coins();

        Touch(1);
        Seconds(0.3f);
        Check("the coins are in the air", () => coins.Count(c => c.GameObject.ActiveSelf) >= 2);
        Seconds(1.2f);

        // At 1.5 s in all, every coin has landed and hidden itself. Several flew, yet the sound is
        // expected once for the group.
        Assert.All(coins, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Single(Played.Played, n => n == SoundBank.Coin.Name);
    }

    Vector2 CoinCounter => ScreenCentre(Ui.moneyDisplay!.Transform.Find("Coin")!.GameObject.GetComponent<RectTransform>()!);

    /// <summary>
    /// Icons rest inactive between flights, so the search has to include inactive objects, here and
    /// in Coins.
    /// </summary>
    ResourceGainUIElement Icon(Type type) =>
        Component.FindObjectsOfType<ResourceGainUIElement>(includeInactive: true).First(e => e.type == type);

    List<ResourceGainUIElement> Coins() =>
        [.. Component.FindObjectsOfType<ResourceGainUIElement>(includeInactive: true).Where(e => e.type == Type.Coin)];

    /// <summary>
    /// The icon is made inside the flying area, so its position is measured in the same space as
    /// the start points. It is left inactive, as a resting icon is, and Visualize has to show it.
    /// </summary>
    ResourceGainUIElement NewIcon(Type type)
    {
        var obj = new GameObject($"{type} icon", Visual.rectTransform!.Transform);
        obj.AddComponent(new RectTransform { SizeDelta = new Vector2(80f) });
        obj.AddComponent(new Image());
        var element = obj.AddComponent(new ResourceGainUIElement { type = type });
        obj.SetActive(false);
        return element;
    }
}
