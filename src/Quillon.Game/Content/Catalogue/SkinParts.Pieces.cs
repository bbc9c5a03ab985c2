/*
 * Keeps the ordered lists of hair, hats, accessories and faces that a part item's partIndex points
 * into. SkinLooks.Wear checks the index against the list's length, then puts the entry's style and
 * colour, or the face's expression, into the look. An index out of range takes off hair, hat or
 * accessory but leaves the face as it was. FaceTextures draws the faces on first use, in the order
 * of Faces, so one index serves both lists.
 */
using Quillon.Content.Characters;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Catalogue;

public static partial class SkinParts
{
    const int FaceImageSize = 128;   // the shop's figure shows the face large

    /// <summary>
    /// A style can come back in another colour, so an entry is told apart by its position, not its
    /// style: index 2 is Spiky in #2B1B10 and index 4 is Spiky in #FF7B6E. With sixteen entries,
    /// index 16 is out of range and leaves HairStyle.None.
    /// </summary>
    public static readonly IReadOnlyList<PieceLook<HairStyle>> HairParts =
    [
        new(HairStyle.Short, Hex("#5A3A22")),
        new(HairStyle.Long, Hex("#8A4B24")),
        new(HairStyle.Spiky, Hex("#2B1B10")),
        new(HairStyle.Bun, Hex("#E8C170")),
        new(HairStyle.Spiky, Hex("#FF7B6E")),
        new(HairStyle.Long, Hex("#5CC4FF")),
        new(HairStyle.Buzz, Hex("#222222")),
        new(HairStyle.Quiff, Hex("#E8C170")),
        new(HairStyle.Mohawk, Hex("#44C767")),
        new(HairStyle.Afro, Hex("#2B1B10")),
        new(HairStyle.Ponytail, Hex("#5A3A22")),
        new(HairStyle.Pigtails, Hex("#FF6FA8")),
        new(HairStyle.Bob, Hex("#222222")),
        new(HairStyle.Short, Hex("#D9692B")),
        new(HairStyle.Ponytail, Hex("#F4E3B0")),
        new(HairStyle.Quiff, Hex("#7A5CD6")),
    ];

    public static readonly IReadOnlyList<PieceLook<HatStyle>> HatParts =
    [
        new(HatStyle.Cap, Hex("#E8473B")),
        new(HatStyle.Beanie, Hex("#3D8BFF")),
        new(HatStyle.Cap, Hex("#FFD64F")),
        new(HatStyle.Beanie, Hex("#44C767")),
        new(HatStyle.Cap, Hex("#222831")),
        new(HatStyle.TopHat, Hex("#2B2E4A")),
        new(HatStyle.Crown, Hex("#E8473B")),
        new(HatStyle.Cowboy, Hex("#A0643A")),
        new(HatStyle.Party, Hex("#FF6FA8")),
        new(HatStyle.Bunny, Hex("#FFFFFF")),
        new(HatStyle.Viking, Hex("#AEB6C4")),
        new(HatStyle.Chef, Hex("#FFFFFF")),
        new(HatStyle.Halo, Hex("#FFE14D")),
        new(HatStyle.Flowers, Hex("#FF6FA8")),
        new(HatStyle.Bucket, Hex("#5EDCB0")),
    ];

    public static readonly IReadOnlyList<PieceLook<AccessoryStyle>> AccessoryParts =
    [
        new(AccessoryStyle.Backpack, Hex("#E8473B")),
        new(AccessoryStyle.Glasses, Hex("#23232E")),
        new(AccessoryStyle.Sunglasses, Hex("#23232E")),
        new(AccessoryStyle.Scarf, Hex("#5CC4FF")),
        new(AccessoryStyle.Cape, Hex("#E8473B")),
        new(AccessoryStyle.Wings, Hex("#FFFFFF")),
        new(AccessoryStyle.BowTie, Hex("#E8473B")),
        new(AccessoryStyle.Headphones, Hex("#FF6FA8")),
        new(AccessoryStyle.Cape, Hex("#B79AF7")),
    ];

    /// <summary>The expressions a face item's index picks from; <see cref="FaceTextures"/> draws them.</summary>
    public static readonly IReadOnlyList<FaceExpression> Faces =
    [
        FaceExpression.Smile, FaceExpression.Happy, FaceExpression.Surprised, FaceExpression.Sad, FaceExpression.Sleepy,
        FaceExpression.Wink, FaceExpression.Grin, FaceExpression.Cheeky, FaceExpression.Angry, FaceExpression.Blush,
        FaceExpression.Starry,
    ];

    /// <summary>
    /// Nothing is drawn until the first read; after that the process shares one array, so callers
    /// must not alter the images.
    /// </summary>
    static readonly Lazy<PixelImage[]> _faceTextures = new(() => [.. Faces.Select(f => FaceTexture.Create(f, FaceImageSize))]);

    public static IReadOnlyList<PixelImage> FaceTextures => _faceTextures.Value;
}
