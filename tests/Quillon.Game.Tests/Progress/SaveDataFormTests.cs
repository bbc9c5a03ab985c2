/*
 * Pins the exact JSON text of the saved record and checks that reading accepts it again. Tests
 * change the store, save, and compare SavedJson, so member order, indentation and number forms all
 * count. Anyone changing the writer should expect these to fail, as records already saved have the
 * same form.
 */
using Quillon.Obby.Progress;
using Gender = Quillon.Obby.Progress.SkinData.Gender;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Progress;

public class SaveDataFormTests : StoreTest
{
    // The defaults and the always-owned hat are owned from the first load, in that order.
    const string OwnedAtStart = """
          "unlockItemProgress": {
            "t9": 0,
            "b0": 0,
            "h0": 0,
            "t0": 0,
            "f0": 0,
            "a0": 0
          },
        """;

    [Fact]
    public void OneJetpackCharge_OnAFreshRecord_IsWrittenUnderItsName()
    {
        var raised = new List<SkillType>();
        Store.SkillCountChanged += raised.Add;

        Store.AddSkillUse(SkillType.Jetpack, 1);

        Assert.Equal(1, Store.GetSkillCount(SkillType.Jetpack));
        Assert.Equal([SkillType.Jetpack], raised);
        // OwnedAtStart brings its own two-space indent and trailing comma, so its placeholder
        // stands at the margin.
        Assert.Equal($$"""
            {
              "equipItems": [],
            {{OwnedAtStart}}
              "skillUseCount": {
                "Jetpack": 1
              },
              "preferedGender": 0
            }
            """, SavedJson);
    }

    [Fact]
    public void EquippedSlots_AreWrittenOnePerSlot_InTheOrderTheyWereFirstFilled()
    {
        // Equipping does not start an unlock count: t1 is worn but absent from the progress list.
        Store.SetEquipment(Cap250);
        Store.SaveData();
        Assert.Equal($$"""
            {
              "equipItems": [
                {
                  "type": 2,
                  "id": "t1"
                }
              ],
            {{OwnedAtStart}}
              "skillUseCount": {},
              "preferedGender": 0
            }
            """, SavedJson);

        // Asking for an empty slot fills it with its default, and that is saved too: b0 appears
        // though it was never set.
        Store.GetEquipment(ItemType.Body);
        // Replacing the hat changes its entry in place, so the hat still comes before the body.
        Store.SetEquipment(ItemType.Hat, Beanie80);
        Store.PreferedGender = Gender.Female;
        Store.SaveData();
        Assert.Contains("""
              "equipItems": [
                {
                  "type": 2,
                  "id": "t2"
                },
                {
                  "type": 0,
                  "id": "b0"
                }
              ],
            """, SavedJson);
        // Gender is written as a number at the end, and the line break is a bare \n.
        Assert.EndsWith("\"preferedGender\": 1\n}", SavedJson);
    }

    /// <summary>
    /// A missing member is not damage: the first row is an empty object, which must load as a new
    /// record with no warning and no backup. Gender 2 reads as Both.
    /// </summary>
    [Theory]
    [InlineData("{}", Gender.Male, 0, "t0")]
    [InlineData("""{ "preferedGender": 2 }""", Gender.Both, 0, "t0")]
    [InlineData("""{ "skillUseCount": { "Shield": 4 }, "equipItems": [ { "type": 2, "id": "t9" } ] }""", Gender.Male, 4, "t9")]
    public void Reading_TakesTheWrittenForm_AndAMissingMemberKeepsItsNewRecordValue(string json, Gender gender, int shields, string hat)
    {
        SaveTextBeforeStart(json);
        Assert.Equal(gender, Store.PreferedGender);
        Assert.Equal(shields, Store.GetSkillCount(SkillType.Shield));
        Assert.Equal(hat, Store.GetEquipment(ItemType.Hat).id);
        Assert.Empty(Warnings);
        Assert.False(Runtime.Prefs.HasKey(ObbyDataManager.BackupKey));
    }

    [Fact]
    public void AWrittenRecord_ReadsBackToTheSameText()
    {
        // TimeReversal is added before Shield so that a reload which reordered the skills would
        // change the text.
        Store.AddSkillUse(SkillType.TimeReversal, 2);
        Store.AddSkillUse(SkillType.Shield, 1);
        Store.ProgressUnlockItem(Dress500);
        Store.SetEquipment(Dress500);
        Store.SetEquipment(Crown);
        Store.PreferedGender = Gender.Female;
        Store.SaveData();
        var written = SavedJson;

        Restart();
        Store.SaveData();
        Assert.Equal(written, SavedJson);
    }
}
