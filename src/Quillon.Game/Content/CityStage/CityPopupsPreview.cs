using System.Collections;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.World.Core;
using Quillon.World.UI;

namespace Quillon.Content.CityStage;

/// <summary>
/// A small map that shows the city's pop-ups one after another, for looking at them in the window
/// (--scene city-popups): the low-health rim, the ammunition offer, the refill, the money gift and
/// the revive window, each for <see cref="StepFrames"/> frames (so a screenshot after a number of
/// frames always catches the same one). The player carries the city's guns here.
/// </summary>
public static class CityPopupsPreview
{
    public const string Name = "city-popups";
    public const int StepFrames = 150;

    static readonly YardPlan _plan = YardPlan.Parse(
        "...........",
        "...........",
        "..##...##..",
        ".....S.....",
        "...........");

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Scenes.Find(Name) is not null) return;
        runtime.Scenes.Register(Name, _ =>
        {
            var stage = CityStage.Furnish(_plan.Build(Name));
            stage.GameObject.AddComponent<Cycle>();
        });
    }

    sealed class Cycle : Component
    {
        protected override void Start() => StartRoutine(Run());

        IEnumerator Run()
        {
            var stage = ExtraStageManager.Instance!;
            if (stage.player?.CharacterController is not { } body) yield break;
            FighterKit.Fit(body, null, null);
            stage.Hooks.Ammo = new Rounds(body.GetComponent<ShooterManager>()!);
            yield return Wait.EndOfFrame;
            if (World.Progress.ExtraDataManager.Instance is { } data) data.Money = 1000;
            for (int i = 0; i < StepFrames; i++) yield return null;
            body.TakeDamage(new Damage(body.CurrentHealth - 25f));
            for (int i = 0; i < StepFrames; i++) yield return null;
            body.AddHealth(body.MaxHealth);
            var items = body.GetComponent<Engine.ThirdPerson.Items.ItemManager>()!;
            items.AddItem(WeaponItems.Rifle, 1, equipNow: true);
            for (int i = 0; i < StepFrames; i++) yield return null;
            FindObjectOfType<RefillAmmoAdsUI>()?.Show();
            for (int i = 0; i < StepFrames; i++) yield return null;
            FindObjectOfType<RefillAmmoAdsUI>()?.GetInter();
            FindObjectsOfType<CurrencyRewardUI>().FirstOrDefault(g => g.moneyReward > 0)?.Show();
            for (int i = 0; i < StepFrames; i++) yield return null;
            FindObjectsOfType<CurrencyRewardUI>().FirstOrDefault(g => g.moneyReward > 0)?.GetInter();
            body.TakeDamage(new Damage(body.MaxHealth * 2f));
        }
    }

    // What the rounds display reads here, while the city's own player carries no guns.
    sealed class Rounds(ShooterManager shooter) : IAmmoReadout
    {
        public bool UsesAmmo => shooter.CurrentWeapon is not null;
        public int Clip => shooter.LoadedAmmo;
        public int Reserve => shooter.ReserveAmmo;

        public event Action? AmmoChanged
        {
            add => shooter.OnAmmoChanged += value;
            remove => shooter.OnAmmoChanged -= value;
        }
    }
}
