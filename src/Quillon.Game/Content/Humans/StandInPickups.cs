using System.Numerics;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.World.Core;
using Quillon.World.Humans;

namespace Quillon.Content.Humans;

/// <summary>
/// Stand-ins for the dropped pickups under the "Collectible" label, one per kind the bodies drop
/// (money, healing, ammunition, a weapon), until the real ones are made: a small turning block in
/// the kind's colour that goes when the player walks over it, giving nothing. The gem is left to
/// the stage's own. Registering a real pickup of a kind at <see cref="AddressOf"/> keeps its stand-in out.
/// </summary>
public static class StandInPickups
{
    public const string AddressPrefix = "Collectible/";
    const float BlockSize = 0.45f;        // m
    const float HoverHeight = 0.5f;       // m from the ground to the block's middle
    const float TouchRadius = 0.8f;       // m

    static readonly (DropType Kind, Color Colour)[] _kinds =
    [
        (DropType.Common, Color.FromHex("#FFD64F")),
        (DropType.Healing, Color.FromHex("#FF6F7D")),
        (DropType.Ammo, Color.FromHex("#8FA3B8")),
        (DropType.Weapon, Color.FromHex("#5CC4FF")),
    ];

    public static string AddressOf(DropType kind) => AddressPrefix + kind;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        foreach (var (kind, colour) in _kinds)
        {
            if (runtime.Assets.Contains(AddressOf(kind))) continue;
            runtime.Assets.Register(new Template(AddressOf(kind), () => Build(kind, colour)), ExtraResourceManager.CollectibleLabel);
        }
    }

    static GameObject Build(DropType kind, Color colour)
    {
        var root = new GameObject($"{kind} pickup");
        root.AddComponent(new SphereCollider { Radius = TouchRadius, Center = new Vector3(0f, HoverHeight, 0f), IsTrigger = true });
        var block = new GameObject("Block", root.Transform);
        block.Transform.LocalPosition = new Vector3(0f, HoverHeight, 0f);
        block.Transform.LocalScale = new Vector3(BlockSize);
        var mr = block.AddComponent<MeshRenderer>();
        mr.Primitive = PrimitiveMesh.Box;
        mr.Color = colour;
        mr.CastShadow = true;
        root.AddComponent(new StandInPickup { type = kind, spinner = block.Transform });
        return root;
    }
}
