/*
 * Follows one pedestrian of the loaded street fight through being hit, dying, dropping a pickup
 * and being aimed at. Pick loads the scene and fills the two fields the tests share, so it comes
 * first in each test. Hits then go straight to the AI controller's TakeDamage, and the results are
 * read from the referee's gauge and head count, the body's layers and the pickups in the scene.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Bots;
using Quillon.Content.Humans;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Testing;
using Quillon.World.Core;
using Quillon.World.Humans;

namespace Quillon.Game.Tests.Humans;

// One passer-by of the street fight (health 100, arrest share 20) taking hits and dying.
public class EnemyControlTests : StreetFight
{
    ExtraEnemyControl person = null!;
    AIController ai = null!;

    void Pick()
    {
        Load();
        person = One(HumanKinds.Pedestrian);
        ai = person.GetComponent<AIController>()!;
    }

    /// <summary>
    /// Who deals the hit. The test turns it into the damage's sender, with Nobody becoming null.
    /// </summary>
    public enum From { Player, AThug, Nobody }

    /// <summary>
    /// The expected gauge is the health really lost, as a part of 100, times the arrest share of
    /// 20. A hit of 30 gives 0.3 × 20 = 6. After 50 already taken, a hit of 80 can remove only the
    /// 50 left, so it gives 0.5 × 20 = 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, From.Player, 6f)]
    [InlineData(0f, 500f, From.Player, 20f)]     // an overkill counts only the health there was
    [InlineData(50f, 80f, From.Player, 10f)]
    [InlineData(0f, 30f, From.AThug, 0f)]
    [InlineData(0f, 30f, From.Nobody, 0f)]
    public void AHit_RaisesTheArrestGaugeByItsShareOfTheHealth_OnlyWhenThePlayerDealsIt(float taken, float hit, From from, float expected)
    {
        Pick();
        if (taken > 0f) Step("an earlier hit from nobody", () => ai.TakeDamage(new Damage(taken)));
        // The gauge is emptied after the earlier hit, so the check sees the second hit alone.
        Referee.ArrestGauge = 0f;
        var damage = PlayerShot(person, hit);
        // PlayerShot names the player as sender, so the other two cases must overwrite it before
        // the hit.
        damage.Sender = from switch { From.Player => Player.Transform, From.AThug => One(HumanKinds.Thug).Transform, _ => null };
        Step("the hit", () => ai.TakeDamage(damage));
        Check("the gauge", () => Referee.ArrestGauge, Is.Near(expected, 1e-3f));
        Check("blood where it landed, whoever hit", () => Component.FindObjectsOfType<ParticleSystem>()
            .Any(p => p.GameObject.Name == EffectTemplates.Blood && p.GameObject.ActiveSelf && Vector3.Distance(p.Transform.Position, damage.HitPosition) < 0.01f));
    }

    [Fact]
    public void ADeath_LaysTheBodyOnTheCorpseLayerForFiveSeconds_ThenItIsGoneAndNoLongerCounted()
    {
        Pick();
        // The icon is hung on the person before the death, with a child of its own, to show that
        // the move to the corpse layer passes over the whole icon branch and not just its top
        // object.
        var icon = new GameObject("Map icon", person.Transform) { Layer = HumanLayers.MiniMap };
        var iconPart = new GameObject("Icon picture", icon.Transform) { Layer = HumanLayers.MiniMap };
        int counted = Referee.CurrentHumans;
        Step("a killing shot", () => ai.TakeDamage(PlayerShot(person, 500f)));
        Check("the body on the corpse layer, the model too", () => (person.GameObject.Layer, person.Transform.Find(HumanTemplates.ModelName)!.GameObject.Layer),
            (HumanLayers.Corpse, HumanLayers.Corpse));
        Check("the map icon keeps its layer, all of it", () => (icon.Layer, iconPart.Layer), (HumanLayers.MiniMap, HumanLayers.MiniMap));
        // The two waits look at either side of the limit: half a second before CorpseSeconds the
        // body must still be there and counted, and one second later, half a second past the
        // limit, both must have changed.
        Seconds(ExtraEnemyControl.CorpseSeconds - 0.5f);
        Check("still lying there, dead, still counted", () => (person.Exists(), ai.IsDead, person.GetComponent<AIDeathFall>()!.IsLying, Referee.CurrentHumans),
            (true, true, true, counted));
        Check("down on the ground", () => person.Transform.Position.Y, Is.Near(0f, 0.15f));
        Seconds(1f);
        Check("gone, and the street counts one fewer", () => (person.Exists(), Referee.CurrentHumans), (false, counted - 1));
    }

    [Fact]
    public void ADeath_DropsTheDrawnKindsPickup_WhereTheBodyFell()
    {
        Pick();
        // With a single entry of weight 1 the draw can only give Healing, so the test does not
        // depend on the random source.
        person.dropTable = new((DropType.Healing, 1f));
        Step("a killing shot", () => ai.TakeDamage(PlayerShot(person, 500f)));
        var drop = person.LastDrop;
        // Without a drop the distance becomes float.MaxValue, so the check fails with a readable
        // value instead of throwing on null.
        Check("a healing pickup at the body", () => (drop?.type, drop is null ? float.MaxValue : Vector3.Distance(drop.Transform.Position, person.Transform.Position)),
            ((DropType?)DropType.Healing, 0f));
    }

    [Theory]
    [InlineData(true)]      // a table with nothing in it
    [InlineData(false)]     // a kind the catalogue has no pickup for
    public void ADeathWithNothingToDrop_DropsNothing_AndTheBodyStillGoes(bool emptyTable)
    {
        Pick();
        if (emptyTable) person.dropTable = new();
        else
        {
            person.dropTable = new((DropType.Weapon, 1f));
            // The table still draws Weapon, but the catalogue lookup for it now finds nothing,
            // which is a different path from an empty table.
            ExtraResourceManager.Instance!.collectibleDict.Remove(DropType.Weapon);
        }
        // Counted before the shot, so pickups already lying in the scene do not matter.
        int pickups = Component.FindObjectsOfType<ExtraCollectible>().Length;
        Step("a killing shot", () => ai.TakeDamage(PlayerShot(person, 500f)));
        Check("nothing dropped", () => (person.LastDrop, Component.FindObjectsOfType<ExtraCollectible>().Length), ((ExtraCollectible?)null, pickups));
        Seconds(ExtraEnemyControl.CorpseSeconds + 0.5f);
        Check("the body went", () => person.Exists(), false);
    }

    [Fact]
    public void TheAim_LocksOnToTheChestPoint_OrTheObjectItselfWithoutOne()
    {
        Pick();
        Check("the tagged child at the chest", () => (person.LockOnPoint.GameObject.Name, person.LockOnPoint.LocalPosition.Y > 1f), (HumanTemplates.LockOnName, true));
        var bare = new GameObject("bare");
        // The child has no tag, so merely having a child must not be enough to make it the lock-on
        // point.
        new GameObject("untagged child", bare.Transform);
        var control = bare.AddComponent(new ExtraEnemyControl());
        Frames(1);
        Check("its own transform", () => control.LockOnPoint, bare.Transform);
    }
}
