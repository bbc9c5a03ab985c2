/*
 * Checks the catalogue of characters, pickups and weapon skins that ExtraResourceManager makes out
 * of labelled assets. CityFixture registers the game's content, and no map is loaded. Tests that
 * need more entries register them under a label first and read the catalogue afterwards. Rejected
 * entries show up as "Content error" lines in the runtime's log, which the fixture exposes as Log.
 */
using Quillon.Content.CityStage;
using Quillon.Engine.Assets;
using Quillon.Testing;
using Quillon.World.Core;
using Quillon.World.Progress;

namespace Quillon.Game.Tests.CityCore;

public sealed class CatalogueTests : CityFixture
{
    ExtraResourceManager Resources => ExtraResourceManager.Instance!;

    [Fact]
    public void TheCharacters_AreTheFreeOneAndAtLeastFiveMore_EachWithAllTheirParts()
    {
        var models = Resources.characterModels;
        // Reads the dictionary's enumeration order, so the default model has to be the first one
        // added.
        Check("the free one first", () => models.Keys.First(), ExtraDataManager.DefaultModelID);
        Check("how many", () => models.Count, Is.AtLeast(6));
        Check("free", () => models[ExtraDataManager.DefaultModelID].itemInfo.cost, 0);
        foreach (var (id, model) in models)
        {
            Check($"{id}: keyed by its own ID", () => model.itemInfo.ID, id);
            Check($"{id}: priced within what videos can pay", () => model.itemInfo.cost, Is.AtMost(ShopItem.MaxCost));
            Check($"{id}: a picture", () => model.itemInfo.display is not null);
            // A missing arm gives a null name and fails the comparison with its label, instead of
            // throwing.
            Check($"{id}: left hand", () => model.leftArm?.GameObject.Name, CharacterModelInfo.LeftArmName);
            Check($"{id}: right hand", () => model.rightArm?.GameObject.Name, CharacterModelInfo.RightArmName);
            // The pattern fails for a missing hook as well as for one that is showing.
            Check($"{id}: a hidden hook line", () => model.grapplingHook is { IsShown: false });
            Check($"{id}: an animator", () => model.animator is not null);
            Check($"{id}: climbs", () => model.climbSpeed, Is.AtLeast(1));
            Check($"{id}: jumps, hits and dies aloud", () => model.jumpSound.Count > 0 && model.hitSound.Count > 0 && model.deadSound.Count > 0);
        }
        // Any two that share a look lower the distinct count: six characters with one pair alike
        // would give 5.
        Check("no two dressed alike", () => CityCharacters.All.Select(c => c.Look).Distinct().Count(), CityCharacters.All.Count);
        Check("no two sound alike", () => CityCharacters.All.Select(c => c.VoicePitch).Distinct().Count(), CityCharacters.All.Count);
        // Asked last, so that errors raised while the models above were being read are caught too.
        Check("no content error", () => Log.Any(l => l.Contains("Content error", StringComparison.Ordinal)), false);
    }

    [Fact]
    public void TheGem_IsTheCataloguesPremiumPickup()
    {
        Check("one gem kind", () => Resources.collectibleDict[DropType.Premium].Count, 1);
        Check("a gem", () => Resources.collectibleDict[DropType.Premium][0] is GemCollectible);
    }

    [Fact]
    public void ASecondModelOrSkinWithAnIDAlreadyTaken_IsRefused_AndTheFirstKept()
    {
        Runtime.Log.KeepOn = true;
        // The copy keeps everything of the second character but its ID. The cost check below tells
        // the two apart only as long as that character isn't free.
        var copy = CityCharacters.All[1] with { ID = ExtraDataManager.DefaultModelID };
        Runtime.Assets.Register(new Template("CharacterModel/Copy", () => CharacterModelTemplates.Build(copy)), ExtraResourceManager.CharacterModelLabel);
        // The asset names all differ; what collides is the weapon type together with the ID. The
        // costs 100, 900 and 50 show which entry was kept.
        Runtime.Assets.Register("WeaponSkin/Red", Skin(WeaponSkinType.Pistol, "Red", 100), ExtraResourceManager.WeaponSkinLabel);
        Runtime.Assets.Register("WeaponSkin/Red again", Skin(WeaponSkinType.Pistol, "Red", 900), ExtraResourceManager.WeaponSkinLabel);
        Runtime.Assets.Register("WeaponSkin/Red rifle", Skin(WeaponSkinType.Rifle, "Red", 50), ExtraResourceManager.WeaponSkinLabel);

        Check("the first model kept", () => Resources.characterModels[ExtraDataManager.DefaultModelID].itemInfo.cost, 0);
        Check("the first skin kept", () => Resources.weaponSkins[WeaponSkinType.Pistol]["Red"].itemInfo.cost, 100);
        Check("the same ID in another kind is another skin", () => Resources.weaponSkins[WeaponSkinType.Rifle]["Red"].itemInfo.cost, 50);
        // One error for the copied model and one for the second red pistol skin; the red rifle
        // adds none.
        Check("both said", () => Log.Count(l => l.Contains("Content error", StringComparison.Ordinal)), 2);
    }

    [Fact]
    public void AKindNeverChosen_TakesTheSkinWhoseIDSortsFirst_AndAnUnknownSkinIsNotTaken()
    {
        // Camo is registered neither first nor last, so picking by order of registration would
        // give a different skin.
        foreach (var id in new[] { "Tiger", "Camo", "Gold" })
            Runtime.Assets.Register("WeaponSkin/" + id, Skin(WeaponSkinType.Shotgun, id, 25), ExtraResourceManager.WeaponSkinLabel);
        // Asking is what makes the choice: GetWeaponSkin also stores the ID it settles on, which
        // the next check reads. The order of the two matters.
        Check("the first by ID", () => Data.GetWeaponSkin(WeaponSkinType.Shotgun)?.itemInfo.ID, "Camo");
        Check("and kept", () => Data.currentWeaponSkin[WeaponSkinType.Shotgun], "Camo");
        // No shotgun skin has this ID, so the call must leave the earlier choice standing.
        Step("ask for one the kind lacks", () => Data.SetWeaponSkin(WeaponSkinType.Shotgun, "Plaid"));
        Check("still the first", () => Data.currentWeaponSkin[WeaponSkinType.Shotgun], "Camo");
        Step("choose another", () => Data.SetWeaponSkin(WeaponSkinType.Shotgun, "Tiger"));
        Check("taken", () => Data.GetWeaponSkin(WeaponSkinType.Shotgun)?.itemInfo.ID, "Tiger");
    }

    [Fact]
    public void ALabel_IsLoadedOnce_AndAskedAsTheOtherKindGivesNothing()
    {
        // Both calls must return the same object, so callers share one set of copies and a change
        // to a copy is seen by all of them.
        var first = Resources.LoadTemplates(ExtraResourceManager.CharacterModelLabel);
        Check("the same copies again", () => ReferenceEquals(first, Resources.LoadTemplates(ExtraResourceManager.CharacterModelLabel)));
        // Asking for templates as data assets gives an empty result, not null or an exception.
        Check("as data assets: none", () => Resources.LoadScriptable(ExtraResourceManager.CharacterModelLabel).Length, 0);
        Check("the copies are asleep and out of sight", () => first.All(c => !c.ActiveInHierarchy));
    }

    /// <summary>
    /// Sets only what the catalogue tests compare: type, ID and cost. Everything else stays at its
    /// default.
    /// </summary>
    static WeaponSkinItem Skin(WeaponSkinType type, string id, int cost) => new() { type = type, itemInfo = new ShopItem { ID = id, cost = cost } };
}
