/*
 * Checks the shop's item catalogue against what it has to match: a wide enough choice for both
 * genders, the pieces of the dressable character, and the icon sheet. Items refer to pieces by
 * list index, so reordering or shortening a wardrobe list can break them without a compile error.
 * The tests go through the whole catalogue, and their messages name the offending item.
 */
using Quillon.Content.Catalogue;
using Quillon.Content.Characters;
using Quillon.Content.ItemIcons;
using Quillon.Engine.Rendering;
using Quillon.Obby.Progress;
using Quillon.Testing;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Game.Tests.Skins;

public class WardrobeCatalogueTests : SceneTest
{
    readonly ObbyCatalogue catalogue = ObbyCatalogue.Create();

    [Theory]
    [InlineData(Gender.Male)]
    [InlineData(Gender.Female)]
    public void EachGender_HasAShopWorthBrowsing_FromFreeToDear(Gender gender)
    {
        // The fewest items per slot. An item marked Both counts towards each gender.
        var minimum = new Dictionary<ItemType, int>
        {
            [ItemType.Body] = 6, [ItemType.Hair] = 8, [ItemType.Hat] = 8, [ItemType.Face] = 8, [ItemType.Accessory] = 6,
        };
        foreach (var (slot, least) in minimum)
        {
            var tab = catalogue.Items.Where(i => i.type == slot && (i.gender == gender || i.gender == Gender.Both)).ToList();
            // A negative partIndex means wearing nothing in that slot, so such entries do not
            // count as choice. Body items are not SkinPartData and therefore count.
            Assert.True(tab.Count(i => i is not SkinPartData { partIndex: < 0 }) >= least, $"{gender} {slot}: {tab.Count} items");
            Assert.Contains(tab, i => i.price == 0);
            Assert.Contains(tab, i => i.price >= 5 * ObbyDataManager.VideoPrice);
        }
    }

    [Fact]
    public void EveryItem_NamesPiecesTheDressableCharacterHas()
    {
        var model = DressableCharacter.Build();
        foreach (var item in catalogue.Items)
        {
            switch (item)
            {
                case SkinBaseData body:
                    Assert.InRange(body.modelIndex, 0, model.bodyModels.Count - 1);
                    // The tops and bottoms are counted on the body the item names, so modelIndex
                    // has to be checked first; a bad one would otherwise throw here without a
                    // clear message.
                    Assert.InRange(body.topIndex, 0, model.bodyModels[body.modelIndex].topModels.Count - 1);
                    Assert.InRange(body.bottomIndex, 0, model.bodyModels[body.modelIndex].bottomModels.Count - 1);
                    Assert.Contains(body.texture!, model.bodyTextures);
                    // Body 0 is the male one and all others are female, so a body item marked Both
                    // fails too.
                    Assert.True(body.gender == (body.modelIndex == 0 ? Gender.Male : Gender.Female), $"{item} is worn on the other gender's body");
                    break;
                case SkinPartData part:
                    int count = part.type switch
                    {
                        ItemType.Hair => model.hairParts.Count,
                        ItemType.Hat => model.hatParts.Count,
                        ItemType.Face => model.faceTextures.Count,
                        _ => model.accessoryParts.Count,
                    };
                    // Hats and accessories may be -1, for none; hair and faces must name a real
                    // piece. With 8 hats the allowed range is -1 to 7.
                    Assert.InRange(part.partIndex, part.type is ItemType.Hat or ItemType.Accessory ? -1 : 0, count - 1);
                    break;
                default:
                    Assert.Fail($"{item} is no skin item");
                    break;
            }
        }
    }

    [Fact]
    public void EveryItem_HasAnIconOfItsOwn_DrawnFromThePiece()
    {
        var atlas = ItemIconAtlas.Build(catalogue.Items);
        var drawn = new Dictionary<string, string>();
        foreach (var item in catalogue.Items)
        {
            var sprite = atlas.For(item);
            Assert.NotNull(sprite);
            var pixels = Cell(atlas.Image, sprite.Source);
            int opaque = 0;
            // Starts at byte 3 and steps by 4 to visit only the alpha bytes, counting fully opaque
            // pixels.
            for (int i = 3; i < pixels.Length; i += 4) if (pixels[i] == 255) opaque++;
            // Length / 4 is the pixel count, and / 50 asks for more than about 2% of it. A 64x64
            // cell has 4096 pixels, so at least 82 must be opaque.
            Assert.True(opaque > pixels.Length / 4 / 50, $"{item.id}'s icon is nearly empty");
            // Items for wearing nothing still need a visible icon, but two of them may look alike,
            // so they skip the duplicate check.
            if (item is SkinPartData { partIndex: < 0 }) continue;
            // Arrays as dictionary keys compare by reference, so the pixels are turned into a hash
            // string, which is equal for equal pixels.
            string crc = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels));
            Assert.False(drawn.TryGetValue(crc, out var twin), $"{item.id} has the same icon as {twin}");
            drawn[crc] = item.id;
        }
    }

    /// <summary>
    /// Copies the rectangle row by row, because its rows are not adjacent in the sheet. At 4 bytes
    /// a pixel in a sheet 100 wide, row 1 of a 16-wide cell at (10, 2) starts at byte (3 x 100 +
    /// 10) x 4 = 1240 and lands at byte 64. The rectangle must lie within the image.
    /// </summary>
    static byte[] Cell(PixelImage image, PixelRect r)
    {
        var cell = new byte[r.Width * r.Height * 4];
        for (int y = 0; y < r.Height; y++)
            Array.Copy(image.Pixels, ((r.Y + y) * image.Width + r.X) * 4, cell, y * r.Width * 4, r.Width * 4);
        return cell;
    }
}
