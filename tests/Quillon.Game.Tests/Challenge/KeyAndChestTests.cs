/*
 * Exercises the keys and chests placed in the scene by moving the player next to them. `Visit` and
 * `Leave` place the player and run a few frames so that the contact is noticed. A key is taken at
 * once but counted only when its icon lands, and a chest either uses a held key or shows its
 * message. A death puts both back as they were. The last tests check that neither reacts to bots
 * or loose objects.
 */
using System.Numerics;
using Quillon.Content.Bots;
using Quillon.Content.Challenge;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Obby.Challenge;

namespace Quillon.Game.Tests.Challenge;

public class KeyAndChestTests : ChallengeFixture
{
    /// <summary>
    /// The scene is searched on each access and the key with the smallest Z is returned, so tests
    /// keep the result in a local.
    /// </summary>
    static ChallengeKey FirstKey => Component.FindObjectsOfType<ChallengeKey>().OrderBy(k => k.Transform.Position.Z).First();
    static ChallengeChest FirstChest => Component.FindObjectsOfType<ChallengeChest>().OrderBy(c => c.Transform.Position.Z).First();

    void Visit(Component spot)
    {
        // Stops 0.9 short of the spot along Z, which is near enough to set it off.
        Step($"stand at {spot.Name}", () => Player.Place(spot.Transform.Position + new Vector3(0f, 0.1f, -0.9f)));
        Frames(3);
    }

    void Leave(Component spot)
    {
        Step($"step away from {spot.Name}", () => Player.Place(spot.Transform.Position + new Vector3(-2.5f, 0.1f, -3f)));
        Frames(3);
    }

    [Fact]
    public void TouchingAKey_CountsIt_OnceItsIconHasFlown_AndADeathPutsItBack()
    {
        Load();
        var key = FirstKey;
        Visit(key);
        Assert.True(key.IsTaken);
        Assert.False(key.model!.ActiveSelf);
        // `IsTaken` is already true while the counter still waits for the icon.
        Until("the icon lands", () => Manager.KeyCount == 1, 120);
        Assert.Equal("1", Hud.keyCountDisplay!.Text);
        Kill();
        Assert.False(key.IsTaken);
        Assert.True(key.model.ActiveSelf);
        Assert.Equal(0, Manager.KeyCount);
    }

    [Fact]
    public void AChestWithoutAKey_AsksForOneWhileThePlayerStaysThere_AndStaysShut()
    {
        Load();
        var chest = FirstChest;
        Assert.False(chest.message!.ActiveSelf);
        Visit(chest);
        Assert.True(chest.message.ActiveSelf);
        Assert.False(chest.opened);
        Leave(chest);
        Assert.False(chest.message.ActiveSelf);
    }

    [Fact]
    public void AChestWithAKey_OpensItsLid_AndADeathClosesIt()
    {
        Load();
        var chest = FirstChest;
        var lid = chest.openAnimation!.Transform;
        // The closed pose is kept so that the lid can be compared with it after opening and again
        // after the death.
        var shut = lid.LocalRotation;
        Step("hold a key", () => Manager.KeyCount = 1);
        Visit(chest);
        Assert.True(chest.opened);
        Assert.False(chest.message!.ActiveSelf);
        Assert.Equal(0, Manager.KeyCount);
        Seconds(0.6f);
        // The dot product of two rotations is the cosine of half the angle between them, so below
        // 0.8 means the lid has turned by more than about 74 degrees.
        Assert.True(Quaternion.Dot(shut, lid.LocalRotation) < 0.8f, "the lid did not swing open");
        var lidBoard = lid.Find("Lid")!;
        // The angle alone does not tell up from down, so the board's height above the hinge
        // settles the direction.
        Assert.True(lidBoard.Position.Y > lid.Position.Y + 0.3f, $"the lid swung down, to {lidBoard.Position.Y - lid.Position.Y:F2} m from its hinge");
        Leave(chest);
        Kill();
        Assert.False(chest.opened);
        // A rotation and its negated quaternion are the same pose, hence `Abs`. Above 0.999 leaves
        // at most about 5 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(shut, lid.LocalRotation)) > 0.999f, "the lid is not shut again");
    }

    [Fact]
    public void KeysAndChests_AreOnALayerBotsNeverTouch()
    {
        Load();
        Assert.All(Component.FindObjectsOfType<ChallengeKey>(), k => Assert.Equal(ChallengeLayers.Reward, k.GameObject.Layer));
        Assert.All(Component.FindObjectsOfType<ChallengeChest>(), c => Assert.Equal(ChallengeLayers.Reward, c.GameObject.Layer));
        Assert.True(Physics.GetIgnoreLayerCollision(ChallengeLayers.Reward, BotLayers.Bot));
        // Layer 0 must still collide with rewards. Objects on it therefore do make contact, and
        // the key and the chest have to tell them from the player themselves.
        Assert.False(Physics.GetIgnoreLayerCollision(ChallengeLayers.Reward, 0));
    }

    [Theory]
    [InlineData(BotLayers.Bot)]
    [InlineData(0)]
    public void SomethingOtherThanThePlayer_FallingIntoAKeyOrAChest_TakesNothing(int layer)
    {
        Load();
        var key = FirstKey;
        var chest = FirstChest;
        // Without a key the chest would stay shut whatever touched it. Holding one makes a wrong
        // opening visible, both in `opened` and in the count.
        Step("hold a key", () => Manager.KeyCount = 1);
        Step("drop debris into both", () =>
        {
            foreach (var at in new[] { key.Transform.Position, chest.Transform.Position })
            {
                var debris = new GameObject("debris") { Layer = layer };
                // Starts 1.2 above each spot and falls onto it during the second that follows.
                debris.Transform.Position = at + new Vector3(0f, 1.2f, 0f);
                debris.AddComponent(new SphereCollider { Radius = 0.3f });
                debris.AddComponent(new Rigidbody());
            }
        });
        Seconds(1f);
        Assert.False(key.IsTaken);
        Assert.False(chest.opened);
        Assert.False(chest.message!.ActiveSelf);
        Assert.Equal(1, Manager.KeyCount);
    }
}
