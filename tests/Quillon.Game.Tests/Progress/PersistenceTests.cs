/*
 * Follows progress from the store to the disk and back. Restart gives a new runtime over the same
 * folder, a scene change replaces the store within one runtime, and a file in the folder's place
 * makes saving fail. The store comes into being when Store or Instance is first used and belongs
 * to the scene, so the moment a test first touches it matters.
 */
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Obby.Progress;
using Gender = Quillon.Obby.Progress.SkinData.Gender;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Progress;

public class PersistenceTests : StoreTest
{
    [Fact]
    public void Progress_ComesBack_InAFreshRuntimeOverTheSameDataFolder()
    {
        Store.Money = 120;
        Store.Name = "Ada";
        Store.AddSkillUse(SkillType.Shield, 2);
        Store.UnlockItem(Cap250);
        Store.ProgressUnlockItem(Dress500);
        Store.SetEquipment(Cap250);
        Store.SetEquipment(Dress500);
        Store.PreferedGender = Gender.Female;
        Store.SaveData();

        Restart();

        Assert.Equal(120, Store.Money);
        Assert.Equal("Ada", Store.Name);
        Assert.Equal(2, Store.GetSkillCount(SkillType.Shield));
        Assert.Equal(0, Store.ItemUnlockProgress(Cap250));
        // One step of progress takes this item from 5 to 4, so the number is what is still left to
        // do.
        Assert.Equal(4, Store.ItemUnlockProgress(Dress500));
        // The record holds ids, and the catalogue objects are static, so a restored id leads back
        // to the very same object.
        Assert.Same(Cap250, Store.GetEquipment(ItemType.Hat));
        Assert.Same(Dress500, Store.GetEquipment(ItemType.Body));
        Assert.Equal(Gender.Female, Store.PreferedGender);
    }

    [Fact]
    public void ChangesWithoutASave_AreWritten_WhenTheStoreGoesAwayWithItsScene()
    {
        Runtime.Scenes.Register("lobby", _ => { });
        Runtime.Scenes.Register("course", _ => { });
        Runtime.Scenes.LoadScene("lobby");
        var first = Store;
        first.SetEquipment(Crown);
        first.ProgressUnlockItem(Cap250);
        first.PreferedGender = Gender.Female;

        // Loading another scene destroys the store, which writes its pending changes on the way
        // out. The next use of Store makes a new one that reads them.
        Runtime.Scenes.LoadScene("course");
        Assert.False(ObbyDataManager.HaveInstance);
        Assert.NotSame(first, Store);
        Assert.Same(Crown, Store.GetEquipment(ItemType.Hat));
        Assert.Equal(1, Store.ItemUnlockProgress(Cap250));
        Assert.Equal(Gender.Female, Store.PreferedGender);
    }

    [Fact]
    public void TheStore_IsMadeOnceFromItsTemplate_AndASecondOneRemovesItself()
    {
        // HaveInstance only looks, while Store creates, so this must come before the first use of
        // Store.
        Assert.False(ObbyDataManager.HaveInstance);
        var store = Store;
        Assert.True(ObbyDataManager.HaveInstance);
        Assert.Same(store, ObbyDataManager.Instance);
        Assert.Equal(ObbyDataManager.TemplateAddress, store.GameObject.Name);

        store.Money = 40;
        var twin = Component.Instantiate(Runtime.Assets.Load<Template>(ObbyDataManager.TemplateAddress)!).GetComponent<ObbyDataManager>()!;
        // The twin's removal is checked after a step of the host. The first store must keep both
        // its place and its coins.
        Host.Step();
        Assert.False(twin.Exists());
        Assert.Same(store, ObbyDataManager.Instance);
        Assert.Equal(40, Store.Money);
    }

    [Fact]
    public void WithoutATemplate_ThereIsNoStore_AndCoinsPaidAreStillKept()
    {
        using var bare = new Engine.Hosting.HeadlessHost();
        // The new host is now the current runtime and has no template registered, so asking for
        // the store gives null instead of throwing.
        Assert.Null(ObbyDataManager.Instance);
        ObbyDataManager.AddCoins(10);
        ObbyDataManager.AddCoins(10);
        Assert.Equal(20, bare.Runtime.Prefs.GetInt(ObbyDataManager.MoneyKey));
        Runtime.MakeCurrent();
    }

    [Fact]
    public void ASaveThatCannotBeWritten_IsReported_AndTheProgressStaysInMemory()
    {
        int failures = 0;
        Runtime.Prefs.SaveFailed += _ => failures++;
        // This works because the folder doesn't exist until the first write. Using the store to
        // save anything earlier would create it and make this line throw.
        File.WriteAllText(DataDir, "a file where the data folder should be");

        Assert.False(Store.SaveData());
        Store.AddSkillUse(SkillType.Jetpack, 1);

        // SaveData failed once, and AddSkillUse failed once more through the save it makes itself.
        Assert.Equal(2, failures);
        Assert.Equal(1, Store.GetSkillCount(SkillType.Jetpack));
        Assert.True(Runtime.Prefs.HasUnsavedChanges);

        File.Delete(DataDir);
        // With the file gone the folder can be made, and this save also carries the charge that
        // was only in memory.
        Assert.True(Store.SaveData());
        Assert.Equal(2, failures);
        Restart();
        Assert.Equal(1, Store.GetSkillCount(SkillType.Jetpack));
    }
}
