/*
 * Checks the save file from end to end: its exact text, what loading makes of it, and what is left
 * after a failed or broken save. Tests reach the file through Data, or write it directly to stage
 * damage. Many then open a Reopened game on the same folder, so that values come from disk and not
 * from memory. A save that replaces an older one leaves that one as the backup, which is why the
 * damage tests save twice with different money: the amount read back tells which file was used.
 */
using Quillon.App.Saving;
using Quillon.Engine.Storage;
using Quillon.World.Progress;

namespace Quillon.Game.Tests.CityCore;

public sealed class SaveFileTests : CityFixture
{
    // Every member, in the file's order, as a save in the map writes it after this play.
    const string Expected = """
        {
          "health": 100.0,
          "gem": 40,
          "money": 1234,
          "lastMap": "test-block",
          "modelID": "Char02",
          "itemList": [
            {
              "id": 0,
              "count": 1
            },
            {
              "id": 10,
              "count": 1
            },
            {
              "id": 14,
              "count": 16
            }
          ],
          "adjoinPointCurrency": [
            {
              "point1": "test-block",
              "point2": "harbour",
              "value": 60
            }
          ],
          "gemInMap": {
            "test-block": [
              0,
              4
            ]
          },
          "modelStatus": [],
          "unlockProgressDict": {
            "Char02": 100
          },
          "currentWeaponSkin": {
            "Pistol": null
          },
          "currentDailyQuests": [
            {
              "trackingStat": "GEM_COLLECTED",
              "description": "Pick up 3 gems",
              "requiredAmount": 3,
              "moneyReward": 500,
              "gemReward": 5,
              "claimed": false
            }
          ]
        }
        """;

    /// <summary>
    /// Gives nearly every kind of member a value other than its default. The unknown skin name is
    /// stored as null, as the expected text shows for the pistol. Health and items are not set
    /// here: they come from the player in the map, so the map must be entered first.
    /// </summary>
    void Play()
    {
        var data = Data;
        data.Money = 1234;
        data.Gem = 40;
        data.SetUnlockStatus("Char02", 100);
        data.CurrentModelID = "Char02";
        data.SetWeaponSkin(WeaponSkinType.Pistol, "no such skin");
        data.SetAdjoinPointCurrency(("test-block", "harbour"), 60);
        data.UpdateGemData([0, 4]);
        data.currentDailyQuests.Add(new DailyQuestInfo { trackingStat = "GEM_COLLECTED", description = "Pick up 3 gems", requiredAmount = 3, moneyReward = 500, gemReward = 5 });
    }

    [Fact]
    public void ASaveInTheMap_WritesEveryMemberInTheFilesOrder_AndReadsBackTheSame()
    {
        EnterMap();
        Step("play a while", Play);
        Step("save", () => Assert.True(Data.SaveGame()));
        // The raw string takes its line ends from this source file, which may be checked out with
        // CRLF, while the save is written with plain line feeds. The text is compared whole, so a
        // new, renamed or moved member fails here.
        Check("the file", () => File.ReadAllText(SaveFile), Expected.ReplaceLineEndings("\n"));

        using var again = new Reopened(DataDir, Today);
        var data = again.Data;
        Check("money", () => data.Money, 1234);
        Check("gems", () => data.Gem, 40);
        Check("model", () => data.CurrentModelID, "Char02");
        Check("last map", () => data.lastMap, MapName);
        Check("fare, either way round", () => data.GetAdjoinPointCurrency(("harbour", "test-block")), 60);
        Check("unlock", () => data.GetUnlockStatus("Char02"), 100);
        Check("daily quest", () => data.currentDailyQuests.Single().description, "Pick up 3 gems");
        // Writing the loaded save again catches a member that was lost or changed on reading, even
        // if it has no check of its own above.
        Check("written again unchanged", () => SaveDataJson.Write(data.lastSave!), Expected.ReplaceLineEndings("\n"));
    }

    // A save taken while the player lay dead: half the money, at most 10000, and the items go.
    [Theory]
    [InlineData(0f, 30000, 20000)]
    [InlineData(0f, 5001, 2501)]
    [InlineData(-12.5f, 1, 1)]
    [InlineData(0f, 0, 0)]
    [InlineData(0.5f, 30000, 30000)]
    [InlineData(100f, 5001, 5001)]
    public void LoadingASaveOfADeadPlayer_CostsHalfTheMoneyUpToTenThousand_AndTheItems(float health, int money, int left)
    {
        // Health of 0 or less counts as dead. Of 30000, half is 15000, so the limit applies and
        // 20000 are left. Of 5001, the half is cut to 2500 and 2501 are left. Of 1, the half is
        // cut to 0, so the one stays.
        WriteSave(SaveDataJson.Write(new SaveData { health = health, money = money, itemList = [new(0, 1), new(15, 1), new(14, 90)] }));
        // No amount of money can be -1, so an event that never came shows even in the row where 0
        // is left.
        int heard = -1;
        Step("load", () =>
        {
            // Added before the explicit load, so that heard holds what this load announced.
            Data.MoneyChanged += m => heard = m;
            Data.LoadGame(false);
        });
        Check("money", () => Data.Money, left);
        Check("the change was heard", () => heard, left);
        // A dead player comes back with full health, so the next load does not charge again; a
        // living one keeps even 0.5.
        Check("health", () => Data.lastSave!.health, health > 0f ? health : 100f);
        Check("items", () => Data.lastSave!.itemList.Count, health > 0f ? 3 : 0);
    }

    [Fact]
    public void NoSaveFile_LeavesTheDefaults_AndSaysSo()
    {
        // Must be on before Data is first used, because the line looked for is logged while
        // loading.
        Runtime.Log.KeepOn = true;
        Check("money", () => Data.Money, 0);
        Check("model", () => Data.CurrentModelID, ExtraDataManager.DefaultModelID);
        Check("the log", () => Log.Contains(ExtraDataManager.NoSaveDataLine));
        // A start that finds no save must not create one; the file appears with the first real
        // save.
        Check("no file written by loading", () => File.Exists(SaveFile), false);
    }

    [Fact]
    public void ASaveOutsideTheMap_KeepsTheHealthItemsAndMapOfTheLastLoad()
    {
        WriteSave(SaveDataJson.Write(new SaveData { health = 37f, money = 9, lastMap = MapName, itemList = [new(0, 1), new(15, 1)] }));
        // No map is entered, so there is no player to take health and items from. The save has to
        // carry over those of the last load and change the money alone.
        Step("load and save from the menu", () =>
        {
            Data.LoadGame(false);
            Data.Money = 10;
            Assert.True(Data.SaveGame());
        });
        using var again = new Reopened(DataDir, Today);
        var save = again.Data.lastSave!;
        Check("health", () => save.health, 37f);
        Check("items", () => save.itemList.Select(i => i.id), [0, 15]);
        Check("map", () => save.lastMap, MapName);
        Check("money", () => again.Data.Money, 10);
    }

    // A kill in the middle of a save leaves the file or the backup whole; temporary files are
    // named as the atomic write names them.
    public static TheoryData<string> KillPoints => new() { "writing the backup", "between the two writes", "writing the file" };

    [Theory]
    [MemberData(nameof(KillPoints))]
    public void AKillDuringASave_LosesNothingAlreadySaved(string killedWhile)
    {
        // After these two saves the file holds 2 and the backup 1. The check at the end expects 2,
        // so falling back to the backup as it stood would be noticed.
        Step("save twice", () =>
        {
            Data.Money = 1;
            Data.SaveGame();
            Data.Money = 2;
            Data.SaveGame();
        });
        var last = File.ReadAllText(SaveFile);
        // The first 40 characters of a save that never finished. Its money of 3 must not turn up
        // anywhere.
        var partial = SaveDataJson.Write(new SaveData { money = 3 })[..40];
        // Each case builds by hand the files a kill at that point would leave. The save file
        // itself stays whole in all of them, as new text goes to a temporary file first.
        switch (killedWhile)
        {
            // Half a backup under a temporary name, while the old backup and the file are both
            // untouched.
            case "writing the backup":
                File.WriteAllText(SaveFile + ".bak" + AtomicFile.TempMarker + "0123456789ab", last[..30]);
                break;
            // The backup already equals the last save, and nothing of the new one has been
            // written.
            case "between the two writes":
                File.WriteAllText(SaveFile + ".bak", last);
                break;
            default:
                // The backup is complete here, and the new save is cut short in its temporary
                // file.
                File.WriteAllText(SaveFile + ".bak", last);
                File.WriteAllText(SaveFile + AtomicFile.TempMarker + "0123456789ab", partial);
                break;
        }
        using var again = new Reopened(DataDir, Today);
        Check("the last save is back", () => again.Data.Money, 2);
    }

    /// <summary>
    /// Each text fails as a whole, so nothing in it can be used: a raw control character where a
    /// value belongs, a save cut off after 60 characters, no text at all, and valid JSON that is an
    /// array. A single bad member is another case, tested further down.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "corrupt", "{ \"gem\": 5, \"money\": \u0001 }" },
        { "truncated", SaveDataJson.Write(new SaveData { money = 777 })[..60] },
        { "empty", "" },
        { "not an object", "[1, 2, 3]" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AnUnreadableSave_IsKeptAside_TheBackupLoaded_AndNeverWrittenOver(string what, string bad)
    {
        // The second save moves 50 into the backup, so 50 is the amount expected once the file is
        // spoiled.
        Step("save twice", () =>
        {
            Data.Money = 50;
            Data.SaveGame();
            Data.Money = 60;
            Data.SaveGame();
        });
        // Written directly, past the store, so the backup stays as the second save left it.
        File.WriteAllText(SaveFile, bad);
        // The block ends this game before the third one opens the same folder. Its save of 70 must
        // go into a new file and leave the spoiled one alone.
        using (var again = new Reopened(DataDir, Today))
        {
            // Has to come before the first use of Data below, which loads the save and logs the
            // line.
            again.Runtime.Log.KeepOn = true;
            Check($"the backup is loaded over the {what} file", () => again.Data.Money, 50);
            Check("the log says so", () => again.Log.Any(l => l.Contains("loaded its backup", StringComparison.Ordinal) && l.Contains(SaveFile, StringComparison.Ordinal)));
            again.Data.Money = 70;
            Assert.True(again.Data.SaveGame());
        }
        var aside = Directory.GetFiles(Path.GetDirectoryName(SaveFile)!, "save.corrupt-*");
        // Exactly one file is set aside, with its text unchanged, so it could still be examined or
        // repaired by hand.
        Check("kept aside as it was", () => aside.Select(File.ReadAllText), [bad]);
        using var third = new Reopened(DataDir, Today);
        Check("the new save stands", () => third.Data.Money, 70);
    }

    [Fact]
    public void AnUnreadableSaveWithoutBackup_StartsFromTheDefaults_AndKeepsTheFileAside()
    {
        // The text breaks off inside the object, and there was no earlier save, so no backup
        // exists to fall back on.
        WriteSave("{ \"money\": 12");
        Check("defaults", () => Data.Money, 0);
        Check("the file is aside", () => Directory.GetFiles(Path.GetDirectoryName(SaveFile)!, "save.corrupt-*").Length, 1);
        // The file is moved and not copied, which leaves its name free for the next save.
        Check("and not in the way", () => File.Exists(SaveFile), false);
    }

    [Fact]
    public void AMemberOfTheWrongShape_IsLeftOut_TheRestTaken_AndTheFileKeptAside()
    {
        // The JSON itself is sound, but money is text and the gem list holds a word. Loading goes
        // member by member: gem and modelID are taken, and money stays at its default of 0.
        WriteSave("""{ "gem": 5, "money": "lots", "modelID": "Char01", "gemInMap": { "x": [1, "two", 3] } }""");
        Check("gems", () => Data.Gem, 5);
        Check("money left at none", () => Data.Money, 0);
        Check("model", () => Data.CurrentModelID, "Char01");
        // Although the load went on, the file is set aside, so the next save can't wipe out the
        // value that was left out.
        Check("the file is aside", () => Directory.GetFiles(Path.GetDirectoryName(SaveFile)!, "save.corrupt-*").Length, 1);
    }

    [Fact]
    public void ASaveThatCannotBeWritten_IsReported_AndTriedAgainAtTheNextSave()
    {
        // A plain file under the folder's name makes the folder impossible to create, which forces
        // the failure without touching access rights.
        var saveFolder = Path.Combine(DataDir, "Save");
        File.WriteAllText(saveFolder, "a file where the folder should be");
        Step("save", () =>
        {
            Data.Money = 5;
            // A failed write is told by the return value; SaveGame does not throw.
            Assert.False(Data.SaveGame());
        });
        // The notice is not up as soon as the save fails; it takes one frame to appear.
        Step("the notice comes at the next frame", () => Frames(1));
        Check("the notice shows", () => SaveNotice.Instance!.IsShowing);
        File.Delete(saveFolder);
        // With the obstacle gone, the same call succeeds, and that success takes the notice down.
        Step("save again", () => Assert.True(Data.SaveGame()));
        Check("the notice goes", () => SaveNotice.Instance!.IsShowing, false);
    }
}
