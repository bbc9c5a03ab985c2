/*
 * Checks the data behind the people of the street without loading the fight scene: how drop
 * weights become shares, that a kind with no drops is refused, and that each mob type can send a
 * working enemy. The first test needs only a table and a seeded random source. The other two build
 * their own headless host, and the last registers the game content on it before asking for the mob
 * table.
 */
using Quillon.App;
using Quillon.Content;
using Quillon.Content.Humans;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Testing;
using Quillon.World.Core;
using Quillon.World.Humans;

namespace Quillon.Game.Tests.Humans;

public class HumanContentTests
{
    /// <summary>
    /// With this many draws the standard deviation of a share is at most about 0.0035, so the
    /// tolerance of 0.015 leaves over four of them.
    /// </summary>
    const int Draws = 20000;

    // Shares of many draws from a seeded source: the shortfall below 1 goes to the first entry.
    [Theory]
    [InlineData(new[] { 0.7f, 0.3f }, new[] { 0.7f, 0.3f })]
    [InlineData(new[] { 0.2f, 0.4f }, new[] { 0.6f, 0.4f })]          // weights summing to 0.6: the first gets 0.4 more
    [InlineData(new[] { 0f, 0.5f, 0.5f }, new[] { 0f, 0.5f, 0.5f })]
    [InlineData(new[] { 1f }, new[] { 1f })]
    public void ADropTable_DrawsEachKindByItsShare(float[] weights, float[] shares)
    {
        var kinds = new[] { DropType.Common, DropType.Healing, DropType.Ammo };
        // Weights are paired with kinds by position, so two weights use Common and Healing and
        // leave Ammo out of the table.
        var table = new WeightedList<DropType>([.. weights.Select((w, i) => (kinds[i], w))]);
        var random = new RandomSource(3);
        var counts = new int[weights.Length];
        for (int i = 0; i < Draws; i++) counts[Array.IndexOf(kinds, table.Pick(random.Value))]++;
        for (int i = 0; i < weights.Length; i++) Assert.Equal(shares[i], counts[i] / (float)Draws, 0.015f);
    }

    [Fact]
    public void AKindWithAnEmptyDropTable_IsRefusedWhenItsTemplateIsRegistered()
    {
        using var host = new HeadlessHost(new RuntimeOptions { LogOutput = TextWriter.Null });
        var broken = HumanKinds.Thug with { Name = "Broken thug", Drops = [] };
        var e = Assert.Throws<ArgumentException>(() => HumanTemplates.Register(host.Runtime, [broken]));
        Assert.Contains("\"Broken thug\"", e.Message);
        // The refusal must come before anything is stored, or a broken template could still be
        // instantiated by its address.
        Assert.False(host.Runtime.Assets.Contains(broken.Address));
    }

    [Fact]
    public void EveryMobType_HasPeopleToSend_AndEachBuildsAsAFighter()
    {
        using var host = new HeadlessHost(new RuntimeOptions { Seed = 2, LogOutput = TextWriter.Null, RethrowExceptions = true });
        GameContent.Register(host.Runtime);
        var table = HumanMobs.Table(host.Runtime);
        // Both sides are sorted, so this compares the sets: a mob type added to the enum without
        // an entry in the table fails here.
        Assert.Equal(Enum.GetValues<MobType>().Order(), table.Keys.Order());
        foreach (var (type, list) in table)
        {
            Assert.True(list.Count > 0, $"{type} has no one to send");
            // One person is drawn per type, so the checks below cover a sample of each list.
            var made = Component.Instantiate(list.GetRandom());
            var enemy = made.GetComponent<ExtraEnemyControl>();
            Assert.True(enemy is { dropTable.Count: > 0, aiControl: not null }, $"{type}: {made.Name} is not a whole enemy");
            Assert.Equal((HumanLayers.Enemy, HumanLayers.EnemyTag), (made.Layer, made.Tag));
        }
    }
}
