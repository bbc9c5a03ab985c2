/*
 * Has the player touch gems, money and first-aid kits and checks the payment, the removal and what
 * reaches the save. Gems come from the map's own list, while the others are built by Drop and then
 * reached with StepOnto, which teleports the player and runs the frames in which the touch is
 * noticed. The gem test starts a second game on the same folder and day to prove that the save is
 * what keeps the gem away. Dispose removes that folder once the game is down.
 */
using System.Numerics;
using Quillon.Content.City;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.UI;
using Quillon.Game.Tests.CityCore;
using Quillon.Testing;
using Quillon.World.Core;
using Quillon.World.Progress;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityPlayer;

/// <summary>Pickups in the first map, taken by the player walking into them; the save kept in a folder of the test's own.</summary>
public sealed class PickupTests() : ArmedCityTest(Directory.CreateTempSubdirectory("quillon-pickups-").FullName)
{
    /// <summary>
    /// A fixed day, used for the first game and the reopened one, so the test does not change
    /// result when run around midnight.
    /// </summary>
    static readonly DateTime _today = new(2031, 5, 6, 10, 0, 0);

    ExtraDataManager Data => ExtraDataManager.Instance!;
    string SaveFile => Path.Combine(Runtime.Data!.Root, "Save", "save");

    /// <summary>
    /// Inactive gems are passed over, since the list holds ones that are not out on the map; First
    /// throws if none is shown.
    /// </summary>
    GemCollectible FirstShownGem() => ExtraStageManager.Instance!.gemCollectibles.First(g => g.GameObject.ActiveSelf);

    void StepOnto(Vector3 spot, string what) => Step($"step onto {what}", () =>
    {
        Controller.Teleport(spot, Player.Transform.Rotation);
        Frames(3);
    });

    // A pickup lying at the player's feet, as a dead human would drop it.
    T Drop<T>(T pickup, Vector3 at) where T : ExtraCollectible
    {
        // The pickup instance comes in with its amount already set and is added last, when the
        // trigger it is touched through is in place.
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = at;
        go.AddComponent(new SphereCollider { IsTrigger = true, Radius = 1f });
        return go.AddComponent(pickup);
    }

    [Fact]
    public void AGemTouched_PaysItsAmount_LeavesTheMapsList_AndIsSaved_SoItIsNotThereOnTheNextStartThatDay()
    {
        // Has to be set before the city loads, so that the day is already fixed when the gems are
        // laid out.
        CalendarDay.Clock = () => _today;
        EnterCity();
        var gem = FirstShownGem();
        // Copied now because the gem object is gone after the touch and the checks below still
        // need its numbers.
        int index = gem.index, paid = gem.amount, before = Data.Gem;
        var counter = Hud.GetComponentInChildren<CurrencyUI>(includeInactive: true)!;
        StepOnto(gem.Transform.Position, $"gem {index}");

        Check("paid", () => Data.Gem, before + paid);
        Check("gone from the street", () => gem.Exists(), false);
        Check("off the map's list", () => Data.GetGemData()!.Contains(index), false);
        Check("counted", () => Runtime.Prefs.GetInt(GemCollectible.CollectedCounter), 1);
        // Reads the file itself, not the data in memory, so a save put off until later would fail
        // here.
        Check("saved at once", () => SaveDataJson.Read(File.ReadAllText(SaveFile), [], out _).gemInMap[CityScenes.CityName].Contains(index), false);
        Until("the HUD's counter rolls to it", () => counter.gem!.Text, (before + paid).ToString(), 120);

        string folder = Runtime.Data!.Root;
        // A second runtime on the same folder and date. The shared ExtraStageManager.Instance read
        // below must by then be the new game's, which is why the scene is loaded and run for three
        // frames first.
        using var again = new Reopened(folder, _today);
        again.Runtime.Scenes.LoadScene(CityScenes.CityName);
        for (int i = 0; i < 3; i++) again.Runtime.Frame(1f / 60f);
        var shown = ExtraStageManager.Instance!.gemCollectibles.Where(g => g.GameObject.ActiveSelf).Select(g => g.index).ToArray();
        Check("on the next start the gem is not there", () => shown.Contains(index), false);
        Check("but the others are", () => shown.Length, Is.AtLeast(1));
        Check("and the gems are kept", () => again.Data.Gem, before + paid);
    }

    [Fact]
    public void MoneyAndHealing_PayOnTouch_AndGoAfterTheirStay_WhileAGemStays()
    {
        EnterCity();
        // Six metres ahead, well outside the pickup's 1 m sphere, so it is not taken before the
        // player steps onto it.
        var feet = Position + new Vector3(0f, 0.5f, 6f);
        MoneyCollectible? money = null;
        Step("money dropped ahead", () =>
        {
            money = Drop(new MoneyCollectible { amount = 250 }, feet);
            Frames(1);
        });
        int cash = Data.Money;
        StepOnto(feet, "the money");
        Check("paid", () => Data.Money, cash + 250);
        Check("taken away", () => money.Exists(), false);

        // Takes 40 while the kit gives 30, so the healing fits in full and is not cut off at the
        // maximum.
        Step("hurt the player", () => Controller.TakeDamage(new Engine.ThirdPerson.Damage(40f)));
        float hurt = Controller.CurrentHealth;
        var far = feet + new Vector3(0f, 0f, 6f);
        Step("a first-aid kit dropped", () =>
        {
            Drop(new HealingCollectible { amount = 30 }, far);
            Frames(1);
        });
        StepOnto(far, "the kit");
        Check("healed", () => Controller.CurrentHealth, hurt + 30f);

        MoneyCollectible? left = null;
        Step("money left lying away from the player", () =>
        {
            // Forty metres off, so that a removal can come from its time running out and not from
            // a touch.
            left = Drop(new MoneyCollectible { amount = 5 }, Position + new Vector3(0f, 0.5f, 40f));
            Frames(1);
        });
        var gem = FirstShownGem();
        // One second short of the stay, then two more: the checks fall about a second either side
        // of the limit.
        Seconds(ExtraCollectible.DefaultStayAlive - 1f);
        Check("still lying before its minute is up", () => left.Exists());
        Seconds(2f);
        Check("gone after it", () => left.Exists(), false);
        Check("the gem stays", () => gem.Exists() && gem.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The root is read first, as the runtime may no longer give it after the base has shut down,
    /// and the folder is deleted last, when the game has let go of its files. An IOException is
    /// swallowed so that a leftover folder does not fail the test.
    /// </summary>
    public override void Dispose()
    {
        var root = Runtime.Data?.Root;
        base.Dispose();
        if (root is not null) try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }
}
