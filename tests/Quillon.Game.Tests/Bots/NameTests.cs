/*
 * Checks the list of bot names and how NameUtil hands them out: unique among live bots, changed on
 * request, recycled when none is free. NameUtil keeps its record in static state, so the
 * constructor calls Init to stop names leaking from one test into the next. The fixed seed makes
 * the draws repeatable.
 */
using Quillon.Obby.Bots;
using Quillon.Testing;

namespace Quillon.Game.Tests.Bots;

public class NameTests : SceneTest
{
    readonly List<ObbyAIControl> bots = [];

    public NameTests() : base(new Engine.Core.RuntimeOptions { Seed = 21, RethrowExceptions = true }) => NameUtil.Init();

    ObbyAIControl NewBot()
    {
        var bot = new Engine.Core.GameObject($"bot {bots.Count}").AddComponent(new ObbyAIControl());
        bots.Add(bot);
        return bot;
    }

    [Fact]
    public void TheList_HoldsHundredAndElevenNames_OfWhichColeAndZaraTwice()
    {
        // Two names occur twice, so 111 entries give 109 distinct names, the number the exhaustion
        // test relies on.
        Assert.Equal(111, NameGenerator.Names.Length);
        Assert.Equal(109, NameGenerator.Names.Distinct().Count());
        var twice = NameGenerator.Names.GroupBy(n => n).Where(g => g.Count() == 2).Select(g => g.Key).Order();
        Assert.Equal(["Cole", "Zara"], twice);
        Assert.Equal("Blaze", NameGenerator.Names[0]);
        Assert.Equal("Emma6", NameGenerator.Names[^1]);
    }

    [Fact]
    public void LiveBots_NeverShareAName()
    {
        var names = new HashSet<string>();
        // Add returns false for a repeat, failing at the first shared name. With 100 bots and 109
        // names a free one is always left.
        for (int i = 0; i < 100; i++) Assert.True(names.Add(NameUtil.GetName(NewBot(), true)));
    }

    [Fact]
    public void AReusedBot_GetsANameOtherThanItsLast_AndKeepsItWhenNoNewOneIsAskedFor()
    {
        var bot = NewBot();
        for (int i = 0; i < 200; i++)
        {
            var before = NameUtil.GetName(bot, false);
            var after = NameUtil.GetName(bot, true);
            Assert.NotEqual(before, after);
            Assert.Equal(after, NameUtil.GetName(bot, false));
        }
        Assert.Single(NameUtil.CharacterName);
    }

    [Fact]
    public void WithEveryNameInUse_ABotTakesTheLeastRecentlyGivenName_InsteadOfDrawingForEver()
    {
        var given = new List<string>();
        for (int i = 0; i < 109; i++) given.Add(NameUtil.GetName(NewBot(), true));
        Assert.Equal(109, given.Distinct().Count());
        Assert.Equal(given[0], NameUtil.GetName(NewBot(), true));
        // Getting given[1] here, not given[0] again, shows that a name handed out anew counts as
        // the most recent one.
        Assert.Equal(given[1], NameUtil.GetName(NewBot(), true));
    }

    [Fact]
    public void Init_FreesEveryName()
    {
        var bot = NewBot();
        NameUtil.GetName(bot, true);
        NameUtil.Init();
        Assert.Empty(NameUtil.CharacterName);
    }
}
