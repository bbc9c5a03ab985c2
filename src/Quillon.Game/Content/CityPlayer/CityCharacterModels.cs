using System.Numerics;
using Quillon.Content.Characters;
using Quillon.Engine.Assets;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.World.Core;

namespace Quillon.Content.CityPlayer;

/// <summary>
/// The city's wearable character models, as templates labelled "CharacterModel" whose names are
/// the models' IDs: a blocky rig in its outfit, the hook's rope in its right hand and its voice.
/// "Char00" is the one a new player wears.
/// </summary>
public static class CityCharacterModels
{
    public const string Label = "CharacterModel";
    public const string DefaultID = "Char00";
    public const string SecondID = "Char01";
    public const string HookName = "Grappling Hook";

    static readonly CharacterLook _runner = CharacterPresets.DefaultBoy with
    {
        TopStyle = TopStyle.Hoodie,
        Top = Color.FromHex("#44C767"),
        BottomStyle = BottomStyle.Joggers,
        Bottom = Color.FromHex("#222831"),
        Shoes = Color.FromHex("#FFFFFF"),
    };

    static readonly CharacterLook _courier = CharacterPresets.DefaultGirl with
    {
        TopStyle = TopStyle.Jacket,
        Top = Color.FromHex("#FF7B6E"),
        Skirt = false,
        BottomStyle = BottomStyle.Trousers,
        Bottom = Color.FromHex("#1F7A8C"),
        Hair = HairStyle.Ponytail,
        Hat = HatStyle.Cap,
        HatColor = Color.FromHex("#FFD64F"),
    };

    sealed record Model(string ID, CharacterLook Look, float Pitch)
    {
        // Clips never change, so one copy serves every copy of the model in every runtime.
        readonly Lazy<(AudioClip Jump, AudioClip Hit, AudioClip Death)> voice = new(() => CityVoices.Voice(ID, Pitch));

        public (AudioClip Jump, AudioClip Hit, AudioClip Death) Voice => voice.Value;
    }

    // The second voice a fourth up, so the two are told apart by ear.
    static readonly Model[] _models = [new(DefaultID, _runner, 1f), new(SecondID, _courier, 1.33f)];

    public static void Register(Runtime runtime)
    {
        foreach (var model in _models)
            if (!runtime.Assets.Contains(model.ID)) runtime.Assets.Register(new Template(model.ID, () => Build(model)), Label);
    }

    /// <summary>The model's template, or none when the runtime has no such model.</summary>
    public static Template? Find(string id) => Runtime.Current.Assets.Load<Template>(id);

    static GameObject Build(Model model)
    {
        var rig = CharacterRig.Build(model.Look, model.ID);
        var hook = new GameObject(HookName, rig.HandR);
        hook.Transform.LocalPosition = new Vector3(0f, -RigSize.HandSize / 2f, 0f);
        var (jump, hit, death) = model.Voice;
        rig.GameObject.AddComponent(new CharacterModelInfo
        {
            leftArm = Grip("Left Grip", rig.HandL),
            rightArm = Grip("Right Grip", rig.HandR),
            grapplingHook = hook.AddComponent<HookLine>(),
            animator = rig.Animator,
            skeleton = rig.Model,
            jumpSound = [jump],
            hitSound = [hit],
            deadSound = [death],
        });
        return rig.GameObject;
    }

    // An empty point in the palm: what the hand holds is its first child, and only that.
    static Transform Grip(string name, Transform hand)
    {
        var grip = new GameObject(name, hand).Transform;
        grip.LocalPosition = new Vector3(0f, -RigSize.HandSize / 2f, 0f);
        return grip;
    }
}
