/*
 * Checks the pickup that PickupContent adds to the flat test course, with its scheduler deciding
 * when it comes out. BuildCourse hands the setup to Build as the extra action, so it runs once the
 * checkpoints are listed and before the manager goes active; scheduler and Item cannot be used
 * earlier. One test starts the player on the pickup's checkpoint, the other far from it.
 */
using System.Numerics;
using Quillon.Content.Catalogue;
using Quillon.Content.Pickups;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Game.Tests.Obby;
using Quillon.Obby.Pickups;

namespace Quillon.Game.Tests.Pickups;

/// <summary>The pickup as the course gets it from the one-call setup.</summary>
public sealed class PickupContentTests : TestCourse
{
    ObbyItemManager scheduler = null!;
    readonly List<string> videos = [];

    public PickupContentTests() => ObbyDataContent.Register(Runtime);

    ObbyItem Item => scheduler.item!;

    void BuildCourse(int storedIndex) => Build(12, storedIndex, () =>
    {
        scheduler = PickupContent.AddTo(Manager);
        // Only the placement is recorded and the result callback is dropped, so a requested video
        // never ends and no skill is paid.
        Item.Services = new PickupServices { ShowAdsReward = (_, placement) => videos.Add(placement), ResetInterTime = () => { }, LogEvent = _ => { } };
    });

    [Fact]
    public void TheSetup_PutsOutAPickupThatShowsOnlyItsSkill_WithAPromptThatCollectsIt()
    {
        // Index 11 is the last of the 12 checkpoints; with none further on, the pickup comes out
        // right where the player stands.
        BuildCourse(storedIndex: 11);
        Check("hidden at first, one look per skill", () => !Item.IsOut && Item.itemDisplays.Count == 3);
        Until("out at the last checkpoint, where the player stands", () => Item.IsOut, 60 * 30);
        Check("only its skill's look", () => Item.itemDisplays.Count(d => d.Value.ActiveSelf) == 1 && Item.itemDisplays[Item.currentSkill].ActiveSelf);
        Until("the prompt, since the player stands in it", () => Item.acceptElement!.ActiveInHierarchy, 10);
        // Labels without text are passed over, so the first one with text is taken as the title.
        var title = Item.acceptElement!.GetComponentsInChildren<Label>().First(l => l.Text.Length > 0).Text;
        Check("it names the skill", () => title, PickupPrompt.NameOf(Item.currentSkill));

        Step("press Collect", () => Item.acceptBtn!.Press());
        Check("the pickup's video is asked for", () => videos.SequenceEqual([ObbyItem.CollectPlacement]));
    }

    [Fact]
    public void AwayFromThePlayer_ThePickupStandsAtItsCheckpoint_WithoutItsPrompt()
    {
        BuildCourse(storedIndex: 0);
        Until("out", () => Item.IsOut, 60 * 30);
        Frames(5);
        // Checkpoint 5 is at x = 50 while the player waits at x = 0, well out of the prompt's
        // reach.
        Check("at checkpoint 5", () => Item.currentStage == 5 && Vector3.Distance(Item.Transform.Position, Checkpoint(5).Transform.Position) < 1e-4f);
        Check("no prompt", () => !Item.acceptElement!.ActiveInHierarchy);
    }
}
