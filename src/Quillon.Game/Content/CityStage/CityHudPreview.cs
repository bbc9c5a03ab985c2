using System.Numerics;
using Quillon.Content.Humans;
using Quillon.Content.Weapons;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.World.Core;
using Quillon.World.Humans;

namespace Quillon.Content.CityStage;

/// <summary>
/// A small map for looking at the city's combat HUD in the window (--scene city-hud): the player,
/// who cannot be hurt here, with the pistol, rifle and sniper rifle (keys 2 to 4), and a few thugs
/// with pistols up the street who come and shoot, so the lock-on mark, the crosshair sliding onto
/// them, the streaks and the scope can all be seen.
/// </summary>
public static class CityHudPreview
{
    public const string Name = "city-hud";

    static readonly YardPlan _plan = YardPlan.Parse(
        "...........",
        "...........",
        "...........",
        "..#.....#..",
        "...........",
        ".....S.....",
        "...........");

    static readonly Vector3[] _thugs = [new(-4f, 0f, 14f), new(1f, 0f, 20f), new(7f, 0f, 11f)];   // m from the spawn
    const float ArmAfter = 1f;                         // s: once the store has handed the player its saved items

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Scenes.Find(Name) is not null) return;
        runtime.Scenes.Register(Name, _ =>
        {
            var stage = CityStage.Furnish(_plan.Build(Name));
            stage.GameObject.AddComponent<Fight>();
        });
    }

    sealed class Fight : Component
    {
        protected override void Start()
        {
            var stage = ExtraStageManager.Instance!;
            if (stage.player is not { } player) return;
            if (player.CharacterController is { } body) body.IsInvulnerable = true;
            StartRoutine(Arm(player));
            var template = Runtime.Assets.Load<Template>(HumanKinds.ThugWithPistol.Address);
            if (template is null) return;
            var spawn = stage.spawnPoint!.Position;
            foreach (var offset in _thugs)
                EnemyPlacement.Place(template, spawn + offset, MathX.LookRotation(Vector3.Normalize(-offset with { Y = 0f })));
        }

        static System.Collections.IEnumerator Arm(ExtraPlayerControl player)
        {
            yield return Wait.Seconds(ArmAfter);
            if (player.ItemManager is { } items)
            {
                items.AddItem(WeaponItems.PistolRounds, 200);
                items.AddItem(WeaponItems.Rifle, 1);
                items.AddItem(WeaponItems.RifleRounds, 300);
                items.AddItem(WeaponItems.SniperRifle, 1);
                items.AddItem(WeaponItems.SniperRounds, 40);
            }
        }
    }
}
