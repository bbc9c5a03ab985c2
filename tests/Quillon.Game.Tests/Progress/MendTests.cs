/*
 * Feeds the store saved records that are broken, partly wrong or of the wrong kind, and checks
 * what it keeps, drops and reports. The store is created, and reads its record, when Store is
 * first used, so each test plants its text with SaveTextBeforeStart or SetInt before touching
 * Store. Text that can't be read in full is copied to BackupKey, while a sound record that names
 * unsuitable items only brings a warning.
 */
using Quillon.Obby.Progress;
using Gender = Quillon.Obby.Progress.SkinData.Gender;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Progress;

public class MendTests : StoreTest
{
    /// <summary>
    /// The rows fall into three kinds: text that isn't complete JSON, JSON that isn't an object,
    /// and objects with half a surrogate pair in an id or a key. The last kind also carries 4
    /// Shield charges, which must not be taken.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{ "equipItems": [ """)]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("\"SaveData\"")]
    [InlineData("""{ "equipItems": [ { "type": 2, "id": "\ud800x" } ], "skillUseCount": { "Shield": 4 } }""")]
    [InlineData("""{ "unlockItemProgress": { "\udbffx": 1 }, "skillUseCount": { "Shield": 4 } }""")]
    [InlineData("""{ "skillUseCount": { "Shield": 4, "\udc00": 1 } }""")]
    public void AnUnreadableRecord_IsKeptAside_AndTheStoreStartsFromANewOne(string text)
    {
        // Coins have a key of their own, so they outlive the loss of the record.
        Runtime.Prefs.SetInt(ObbyDataManager.MoneyKey, 75);
        SaveTextBeforeStart(text);

        Assert.Same(Hat0, Store.GetEquipment(ItemType.Hat));
        Assert.Equal(0, Store.GetSkillCount(SkillType.Shield));
        Assert.Equal(75, Store.Money);
        Assert.Equal(text, Runtime.Prefs.GetString(ObbyDataManager.BackupKey));
        Assert.Contains(Warnings, w => w.Contains("unreadable") && w.Contains(ObbyDataManager.BackupKey));

        Store.AddSkillUse(SkillType.Shield, 1);
        Restart();
        Assert.Equal(1, Store.GetSkillCount(SkillType.Shield));
        // The save and the restart in between must not overwrite the backup with the new, sound
        // record.
        Assert.Equal(text, Runtime.Prefs.GetString(ObbyDataManager.BackupKey));
    }

    /// <summary>
    /// The last row is the control: b1 is a Body item, so it is worn and no warning may name it.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Hat, "gone", "t0")]       // no such item
    [InlineData(ItemType.Hair, "t1", "h0")]        // an item of another slot
    [InlineData(ItemType.Body, "b1", "b1")]
    public void AWornIdTheCatalogueLacksForThatSlot_IsSkipped_AndTheSlotWearsItsDefault(ItemType slot, string id, string worn)
    {
        SaveTextBeforeStart($$"""{ "equipItems": [ { "type": {{(int)slot}}, "id": "{{id}}" } ], "preferedGender": 1 }""");

        Assert.Equal(worn, Store.GetEquipment(slot).id);
        Assert.Equal(Gender.Female, Store.PreferedGender);
        Assert.Equal(worn != id, Warnings.Any(w => w.Contains($"\"{id}\"")));
        // The record itself was readable and only one id was skipped, so there is no backup.
        Assert.False(Runtime.Prefs.HasKey(ObbyDataManager.BackupKey));
    }

    [Fact]
    public void ASlotFilledTwice_KeepsTheFirst_AndTheNextSaveWritesItOnce()
    {
        SaveTextBeforeStart("""
            { "equipItems": [ { "type": 2, "id": "t1" }, { "type": 0, "id": "b1" }, { "type": 2, "id": "t9" } ] }
            """);

        Assert.Same(Cap250, Store.GetEquipment(ItemType.Hat));
        Assert.Same(Dress500, Store.GetEquipment(ItemType.Body));
        Assert.Contains(Warnings, w => w.Contains("twice") && w.Contains("\"t9\""));
        Store.SaveData();
        // The t9 entry was dropped on reading, so one hat entry is left to write.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(SavedJson, "\"type\": 2"));
    }

    [Fact]
    public void DamagedMembers_AreLeftOut_TheRestIsTaken_AndTheTextIsKeptAside()
    {
        // Sound entries sit beside damaged ones in each part. There is no slot 9, "t9" is not an
        // object, "three" is not a number, Laser is no skill, 1.5 is not whole and 5 is no gender.
        // The key "jetpack" differs in case and must not replace the 2 charges of "Jetpack".
        const string text = """
            {
              "equipItems": [ { "type": 9, "id": "t1" }, { "type": 2, "id": "t2" }, "t9" ],
              "unlockItemProgress": { "b1": "three", "t1": 1 },
              "skillUseCount": { "Jetpack": 2, "Laser": 5, "jetpack": 7, "Shield": 1.5 },
              "preferedGender": 5,
              "futureMember": true
            }
            """;
        SaveTextBeforeStart(text);

        Assert.Same(Beanie80, Store.GetEquipment(ItemType.Hat));
        Assert.Equal(1, Store.ItemUnlockProgress(Cap250));
        // 5 is where this item stands before any progress, so the bad "three" changed nothing.
        Assert.Equal(5, Store.ItemUnlockProgress(Dress500));
        Assert.Equal(2, Store.GetSkillCount(SkillType.Jetpack));
        Assert.Equal(0, Store.GetSkillCount(SkillType.Shield));
        Assert.Equal(Gender.Male, Store.PreferedGender);
        Assert.Equal(text, Runtime.Prefs.GetString(ObbyDataManager.BackupKey));
        // One warning has to name all the dropped entries, instead of one warning for each.
        var warning = Assert.Single(Warnings);
        Assert.Contains("damaged", warning);
        foreach (var named in new[] { "type\": 9", "\"t9\"", "three", "Laser", "jetpack", "1.5", "preferedGender" })
            Assert.Contains(named, warning);
    }

    [Fact]
    public void ARecordStoredAsANumber_StartsANewOne_WithoutAnEmptyBackup()
    {
        Runtime.Prefs.SetInt(ObbyDataManager.SaveDataKey, 3);
        Assert.Equal(0, Store.GetSkillCount(SkillType.Jetpack));
        // The key holds no text, so there is nothing worth keeping aside.
        Assert.False(Runtime.Prefs.HasKey(ObbyDataManager.BackupKey));
        Store.SaveData();
        Assert.StartsWith("{", SavedJson);
    }
}
