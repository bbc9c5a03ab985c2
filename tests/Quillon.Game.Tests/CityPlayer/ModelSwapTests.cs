/*
 * Swaps the player's character model in play and checks what must carry over and what must be
 * rebound. Position, health and the object in the left hand have to survive, while the animator's
 * skeleton, the hook line and the arm bones must come from the new model. The second test swaps
 * repeatedly and counts the children of ModelHold, so that worn-out models do not pile up there.
 */
using System.Numerics;
using Quillon.Content.CityPlayer;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Testing;
using Quillon.World.Core;

namespace Quillon.Game.Tests.CityPlayer;

public sealed class ModelSwapTests : CityPlayerTest
{
    const string OpenGround = """
        .....
        ..S..
        .....
        """;

    const string DefaultID = "Char00";
    const string SecondID = "Char01";

    static Engine.Assets.Template Model(string id) => Quillon.Content.CityStage.CharacterModelTemplates.Find(id)!;

    [Fact]
    public void WearingAnotherModel_KeepsPositionAndHealth_AndTakesOverItsBonesHookAndHands()
    {
        LoadYard(OpenGround);
        var held = new GameObject("phone");
        // Parented to the old model's arm bone, so it would go with that model unless the swap
        // moves it across.
        Step("hold something in the left hand", () => held.Transform.SetParent(Player.CurrentModel!.leftArm, false));
        Step("get hurt", () => Controller.TakeDamage(new Damage(35f)));
        // Position and health are noted after the damage; a swap that reset health to full would
        // then show.
        var at = Position;
        float health = Controller.CurrentHealth;

        Step("wear the second model", () => Player.SwitchModel(Model(SecondID)));
        Frames(5);
        var worn = Player.CurrentModel!;
        Check("the second model", () => worn.Name, Quillon.Content.CityStage.CharacterModelTemplates.AddressPrefix + SecondID);
        Check("first under the hold", () => Player.ModelHold!.GetChild(0) == worn.Transform);
        Check("in the same place", () => Vector3.Distance(Position, at), Is.AtMost(0.01f));
        Check("as hurt as before", () => Controller.CurrentHealth, health);
        Check("the player's animator drives its bones", () => Player.Animator!.Skeleton == worn.skeleton);
        // Two enabled animators would both pose the same bones; the player's own is the one that
        // must drive them.
        Check("its own animator stands aside", () => worn.animator!.Enabled, false);
        Check("its hook line is the player's", () => Player.GrapplingHook == worn.grapplingHook);
        Check("the held thing moved hands", () => held.Transform.Parent == worn.leftArm && held.ActiveSelf);
        Check("walking", () => Controller.Enabled);
    }

    [Fact]
    public void SwappingAgainAndAgain_KeepsOnlyTheWornModelUnderTheHold()
    {
        LoadYard(OpenGround);
        for (int i = 0; i < 6; i++)
        {
            // Even passes wear Char01 and odd ones Char00, so the six swaps run 01, 00, 01, 00,
            // 01, 00 and no two in a row ask for the same model.
            string id = i % 2 == 0 ? SecondID : DefaultID;
            Step($"swap {i + 1}", () => Player.SwitchModel(Model(id)));
            // A frame between swaps lets work put off to the end of a frame finish before the
            // children are counted.
            Frames(1);
        }
        Check("one model under the hold", () => Player.ModelHold!.ChildCount, 1);
    }
}
