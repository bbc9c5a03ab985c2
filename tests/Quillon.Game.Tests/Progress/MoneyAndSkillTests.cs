/*
 * Checks how coins and skill charges change through the store: which events are raised, when the
 * record is saved, and how sums stop at the ends of int. Stored balances are planted in the
 * preferences before Store is first used, and Restart shows that the limited value also reached
 * the disk. AddCoins is static and works with or without a store, so it is tested both ways.
 */
using Quillon.Engine.Core;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Progress;

public class MoneyAndSkillTests : StoreTest
{
    [Fact]
    public void EveryMoneyWrite_RaisesTheNewBalance_BeforeTheRecordIsSaved()
    {
        var raised = new List<(int Value, bool Saved)>();
        // Each event notes whether a saved record exists yet. Only the first entry can show the
        // order: it is false because the event comes before that write's save, and later ones are
        // true because of earlier saves.
        Store.MoneyChanged += v => raised.Add((v, Runtime.Prefs.HasKey(ObbyDataManager.SaveDataKey)));

        Store.Money = 0;
        Store.Money += 30;
        Store.Money -= 12;
        // Writing the same value still raises the event, which accounts for the second 18.
        Store.Money = Store.Money;

        Assert.Equal([(0, false), (30, true), (18, true), (18, true)], raised);
        Assert.Equal(18, Store.Money);
        Assert.Equal(18, Runtime.Prefs.GetInt(ObbyDataManager.MoneyKey));
    }

    /// <summary>
    /// The third row lands exactly on int.MaxValue without being cut. In the fourth, 10 is added to
    /// 0 and not to -500, so the result is 10 and not -490.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_640, 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 10, int.MaxValue)]
    [InlineData(-500, 10, 10)]       // a negative balance in the file reads as none
    [InlineData(int.MinValue, 0, 0)]
    public void PaidCoins_StopAtTheLargestBalance_AndANegativeStoredOneReadsAsNone(int stored, int paid, int expected)
    {
        var raised = new List<int>();
        Runtime.Prefs.SetInt(ObbyDataManager.MoneyKey, stored);
        Store.MoneyChanged += raised.Add;

        ObbyDataManager.AddCoins(paid);

        Assert.Equal(expected, Store.Money);
        // One payment raises one event, and it carries the limited balance.
        Assert.Equal([expected], raised);
        Restart();
        Assert.Equal(expected, Store.Money);
    }

    [Fact]
    public void PaidCoins_StopAtTheLargestBalance_AlsoWithNoStoreToPayThrough()
    {
        // A new host's runtime becomes the current one. It has no store template, so AddCoins has
        // to work on the preferences directly.
        using var bare = new Engine.Hosting.HeadlessHost();
        bare.Runtime.Prefs.SetInt(ObbyDataManager.MoneyKey, 2_147_483_640);
        ObbyDataManager.AddCoins(10);
        Assert.Equal(int.MaxValue, bare.Runtime.Prefs.GetInt(ObbyDataManager.MoneyKey));
        bare.Runtime.Prefs.SetInt(ObbyDataManager.MoneyKey, -5);
        ObbyDataManager.AddCoins(10);
        Assert.Equal(10, bare.Runtime.Prefs.GetInt(ObbyDataManager.MoneyKey));
        // Makes this test's own runtime current again, since the static members look at whichever
        // runtime is current.
        Runtime.MakeCurrent();
    }

    [Fact]
    public void Charges_AreGrantedAndUsed_EachChangeTellingItsSkillOnce()
    {
        var raised = new List<SkillType>();
        Store.SkillCountChanged += raised.Add;

        Store.AddSkillUse(SkillType.Shield, 3);
        Store.AddSkillUse(SkillType.Shield, -1);
        Store.AddSkillUse(SkillType.TimeReversal, 1);

        Assert.Equal([SkillType.Shield, SkillType.Shield, SkillType.TimeReversal], raised);
        Assert.Equal(2, Store.GetSkillCount(SkillType.Shield));
        Assert.Equal(0, Store.GetSkillCount(SkillType.Jetpack));
        Assert.Equal(1, Store.GetSkillCount(SkillType.TimeReversal));
        Assert.Contains("\"Shield\": 2", SavedJson);
    }

    /// <summary>
    /// The third row shows that a full count can still go down. The last shows that a count may be
    /// negative and stops at int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void Charges_StopAtTheEndsOfTheirRange_InsteadOfWrappingRound(int held, int added, int expected)
    {
        // The count starts at 0, so adding the held number sets it exactly.
        Store.AddSkillUse(SkillType.Jetpack, held);

        Store.AddSkillUse(SkillType.Jetpack, added);

        Assert.Equal(expected, Store.GetSkillCount(SkillType.Jetpack));
        Restart();
        Assert.Equal(expected, Store.GetSkillCount(SkillType.Jetpack));
    }

    [Fact]
    public void EverySave_RefreshesThePlayerInfoOfTheRunningCourse()
    {
        int refreshes = 0;
        var course = new GameObject("course").AddComponent(new ObbyManager());
        course.Hooks.RefreshPlayerInfo = () => refreshes++;

        Store.Name = "Ada";
        Store.AddSkillUse(SkillType.Jetpack, 1);
        Store.Money += 10;
        Store.SaveData();
        Store.UnlockItem(Cap250);
        Store.UpdatePrefValue("music", 0);

        // Six calls give four refreshes, so not every call here counts as a save. A change to
        // which members save, or to how often, shows up in this number.
        Assert.Equal(4, refreshes);
        Assert.Equal("Ada", Store.Name);
        Assert.Equal("Ada", Runtime.Prefs.GetString(ObbyDataManager.PlayerNameKey));
    }
}
