using System.Numerics;
using Quillon.App;
using Quillon.Content.Sound;
using Quillon.Engine.Assets;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.World.Core;

namespace Quillon.Content.CityStage;

/// <summary>
/// The pickups a body drops, under the "Collectible" label, one template per kind: a wad of money,
/// a first-aid kit, a box of rounds and a gun. Each hovers over a glow in its colour, turning
/// slowly, with a blob shadow, and is taken by walking through it, with its own sound. Money and
/// first aid pay through their own kinds; rounds and a gun are plain pickups whose items the pickup
/// trigger beside them hands over (<see cref="DroppedItems"/> picks them).
/// </summary>
public static partial class CityPickups
{
    public const string AddressPrefix = "Collectible/";
    public const int MoneyAmount = 30;
    public const int HealingAmount = 25;
    public const string FloaterName = "Floater";
    public const float HoverHeight = 0.75f;   // m from the ground to the middle of the thing
    const float TouchRadius = 1f;            // m round it: walking past this close takes it
    const float GlowSize = 1.1f;             // m across
    const float GlowAlpha = 0.5f;
    const float ModelScale = 1.3f;           // the shapes are made about half a metre across

    static readonly Color _moneyGlow = Color.FromHex("#6BE37A");
    static readonly Color _healingGlow = Color.FromHex("#FF6F7D");
    static readonly Color _ammoGlow = Color.FromHex("#FFB86B");
    static readonly Color _weaponGlow = Color.FromHex("#5CC4FF");

    public static string AddressOf(DropType kind) => AddressPrefix + kind;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Add(runtime, DropType.Common, () => Build("Money", new MoneyCollectible { amount = MoneyAmount, pickUpAudio = SoundBank.BuySuccess }, _moneyGlow, Money));
        Add(runtime, DropType.Healing, () => Build("First aid", new HealingCollectible { amount = HealingAmount, pickUpAudio = HealSound }, _healingGlow, FirstAid));
        Add(runtime, DropType.Ammo, () => Build("Rounds", Plain(DropType.Ammo, RoundsSound), _ammoGlow, AmmoBox, Items(DropType.Ammo)));
        Add(runtime, DropType.Weapon, () => Build("Gun", Plain(DropType.Weapon, GunSound), _weaponGlow, GunHold, Items(DropType.Weapon)));
    }

    static void Add(Runtime runtime, DropType kind, Func<GameObject> build)
    {
        if (!runtime.Assets.Contains(AddressOf(kind)))
            runtime.Assets.Register(new Template(AddressOf(kind), build), ExtraResourceManager.CollectibleLabel);
    }

    static ExtraCollectible Plain(DropType kind, AudioClip sound) => new() { type = kind, pickUpAudio = sound };

    static Action<GameObject> Items(DropType kind) => root =>
    {
        var choice = root.AddComponent(new DroppedItems { kind = kind });
        root.AddComponent(new ItemPickup { Choice = choice, TakerTag = GameTags.Player });
    };

    static GameObject Build(string name, ExtraCollectible collectible, Color glow, Action<Transform> model, Action<GameObject>? extra = null)
    {
        var root = new GameObject(name);
        root.AddComponent(collectible);
        extra?.Invoke(root);
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = TouchRadius, Center = new Vector3(0f, HoverHeight, 0f) });
        var disc = Part("Glow", PrimitiveMesh.Cylinder, root.Transform, new Vector3(0f, 0.03f, 0f), new Vector3(GlowSize, 0.02f, GlowSize), glow with { A = GlowAlpha });
        disc.CastShadow = false;
        var floater = new GameObject(FloaterName, root.Transform);
        floater.Transform.LocalPosition = new Vector3(0f, HoverHeight, 0f);
        floater.Transform.LocalScale = new Vector3(ModelScale);
        floater.AddComponent(new GemHover());
        model(floater.Transform);
        return root;
    }

    // The pickups' parts cast no shadow: the glow under them stands for it.
    static MeshRenderer Part(string name, PrimitiveMesh shape, Transform parent, Vector3 at, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var mr = GemTemplate.Part(name, shape, parent, at, size, color, rotation);
        mr.CastShadow = false;
        return mr;
    }
}
