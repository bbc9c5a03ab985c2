using System.Numerics;
using Quillon.Content.Characters;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.World.Core;
using Quillon.World.Progress;

namespace Quillon.Content.CityStage;

/// <summary>
/// One template per city character under the "CharacterModel" label: the blocky rig in the
/// character's clothes, with the points its hands hold weapons by, its hook line (hidden), its
/// voice and its shop entry with a portrait.
/// </summary>
internal static class CharacterModelTemplates
{
    public const string AddressPrefix = "CharacterModel/";
    static readonly Color _hookColor = Color.FromHex("#3A2E2A");

    // Clips and portraits never change: one copy serves every runtime of the process.
    static readonly Dictionary<string, Lazy<CharacterVoices.Voice>> _voices = CityCharacters.All.ToDictionary(
        static c => c.ID, static c => new Lazy<CharacterVoices.Voice>(() => CharacterVoices.Make(c.Name, c.VoicePitch)));
    static readonly Dictionary<string, Lazy<Sprite>> _portraits = CityCharacters.All.ToDictionary(
        static c => c.ID, static c => new Lazy<Sprite>(() => CharacterPortrait.Draw(c)));

    public static void Register(Runtime runtime, IEnumerable<CityCharacters.Character> characters)
    {
        foreach (var character in characters)
        {
            var address = AddressPrefix + character.ID;
            if (runtime.Assets.Contains(address)) continue;
            runtime.Assets.Register(new Template(address, () => Build(character)), ExtraResourceManager.CharacterModelLabel);
        }
    }

    /// <summary>The template of the model with this ID; none when the build has no such model.</summary>
    public static Template? Find(string id) => Runtime.Current.Assets.Load<Template>(AddressPrefix + id);

    public static GameObject Build(CityCharacters.Character character)
    {
        var rig = CharacterRig.Build(character.Look, character.ID);
        // The rope leaves the right fist, where the hook is thrown from.
        var line = new GameObject("Hook line", rig.HandR);
        line.Transform.LocalPosition = new Vector3(0f, -RigSize.HandSize / 2f, 0f);
        var hook = line.AddComponent(new HookLine { color = _hookColor });
        var voice = _voices.TryGetValue(character.ID, out var known) ? known.Value : CharacterVoices.Make(character.Name, character.VoicePitch);
        rig.GameObject.AddComponent(new CharacterModelInfo
        {
            itemInfo = new ShopItem { ID = character.ID, cost = character.Cost, display = Portrait(character) },
            leftArm = Point(CharacterModelInfo.LeftArmName, rig.HandL),
            rightArm = Point(CharacterModelInfo.RightArmName, rig.HandR),
            grapplingHook = hook,
            animator = rig.Animator,
            skeleton = rig.Model,
            climbSpeed = character.ClimbSpeed,
            jumpSound = [.. voice.Jump],
            hitSound = [.. voice.Hit],
            deadSound = [.. voice.Dead],
        });
        return rig.GameObject;
    }

    static Sprite Portrait(CityCharacters.Character character) =>
        _portraits.TryGetValue(character.ID, out var known) ? known.Value : CharacterPortrait.Draw(character);

    // A weapon hangs from just inside the fist.
    static Transform Point(string name, Transform hand)
    {
        var point = new GameObject(name, hand).Transform;
        point.LocalPosition = new Vector3(0f, -RigSize.HandSize / 2f, 0f);
        return point;
    }
}
