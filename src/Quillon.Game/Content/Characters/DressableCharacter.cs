using System.Numerics;
using Quillon.Content.Catalogue;
using Quillon.Content.Sound;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Progress;
using Quillon.Obby.Skins;
using static Quillon.Content.Characters.RigSize;

namespace Quillon.Content.Characters;

/// <summary>
/// A blocky character with a skin changer holding every piece the catalogue's items can name:
/// each body model with all its tops and bottoms, every hair, hat and accessory, the skin and face
/// textures. Pieces are built the first time they are worn. A new character wears the first body
/// in the first skin with the first hair and face, or a random dress when made for a bot.
/// </summary>
public static class DressableCharacter
{
    // Shared by every character, so the material cache hands characters dressed alike the same copies.
    static readonly Material _skin = new("Body") { Texture = SkinParts.BodyTextures[0] };
    static readonly Material _face = new("Face") { Texture = SkinParts.FaceTextures[0] };

    /// <summary>The first body of the first model in the first skin: what a new character wears.</summary>
    public static SkinBaseData PlainBody { get; } = new() { id = "plain", type = ItemType.Body, texture = SkinParts.BodyTextures[0] };

    public static ModelSkinChange Build(string name = "Character", Transform? parent = null, AnimatorController? controller = null, bool randomize = false)
    {
        var skin = new SkinSurface("Skin", _skin);
        var face = new SkinSurface("Face", _face);
        var rig = CharacterRig.BuildBare(name, parent, controller, skin.Add);
        face.Add(RigParts.Decal("Face", rig.FacePoint, Vector3.Zero, new Vector2(HeadWidth, HeadHeight), _face));

        var changer = new ModelSkinChange
        {
            randomize = randomize,
            bodyRenderers = [skin],
            faceRenderers = [face],
            bodyTextures = [.. SkinParts.BodyTextures],
            faceTextures = [.. SkinParts.FaceTextures],
        };
        for (int i = 0; i < SkinParts.BodyModels.Count; i++) changer.bodyModels.Add(Body(rig, skin, i, SkinParts.BodyModels[i]));
        foreach (var hair in SkinParts.HairParts)
            changer.hairParts.Add(Piece($"{hair.Style} hair", rig.HairPoint, p => WornPieces.Hair(p.Transform, hair.Style, hair.Color)));
        foreach (var hat in SkinParts.HatParts)
            changer.hatParts.Add(Piece($"{hat.Style} hat", rig.HatPoint, p => WornPieces.Hat(p.Transform, hat.Style, hat.Color)));
        foreach (var accessory in SkinParts.AccessoryParts)
            changer.accessoryParts.Add(Piece(accessory.Style.ToString(), rig.AccessoryPoint,
                p => Spread(p, rig, skin, kit => AccessoryPieces.Build(kit, accessory.Style, accessory.Color))));

        rig.GameObject.AddComponent(changer);
        if (!randomize)
        {
            changer.UpdateBody(PlainBody);
            changer.UpdateHair(0);
            changer.UpdateHat(-1);
            changer.UpdateFace(0);
            changer.UpdateAccessory(-1);
        }
        return changer;
    }

    static ObbyModelBody Body(CharacterRig rig, SkinSurface skin, int index, BodyModel model)
    {
        var holder = Piece($"{model.Name} body", rig.Model, p => Spread(p, rig, skin, kit => BottomPieces.Shoes(kit, model.Shoes)));
        var voice = SoundBank.BodyVoice(index);
        var body = holder.AddComponent(new ObbyModelBody
        {
            voice = voice,
            jumpSound = voice.jumpSound,
            damageSound = voice.damageSound,
            fallSound = voice.fallSound,
        });
        for (int i = 0; i < model.Tops.Count; i++)
        {
            var top = model.Tops[i];
            body.topModels.Add(Piece($"{top.Style} {i}", holder.Transform, p => Spread(p, rig, skin, kit => TopPieces.Build(kit, top))));
        }
        for (int i = 0; i < model.Bottoms.Count; i++)
        {
            var bottom = model.Bottoms[i];
            body.bottomModels.Add(Piece($"{bottom.Style} {i}", holder.Transform, p => Spread(p, rig, skin, kit => BottomPieces.Build(kit, bottom))));
        }
        return body;
    }

    // An object that stays off until worn; its piece is built then.
    static GameObject Piece(string name, Transform parent, Action<WornPiece> build)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        go.AddComponent(new WornPiece { Build = build });
        return go;
    }

    static void Spread(WornPiece piece, CharacterRig rig, SkinSurface skin, Action<PieceKit> build)
    {
        var kit = new PieceKit(rig, skin.Add);
        build(kit);
        piece.Spread(kit.Made);
    }
}
