/*
 * Checks the time-out of the waiting overlay: Show puts up a text and starts a countdown whose end
 * hides the overlay and then runs the action. Another Show or a Hide cancels the running
 * countdown. Counters in the callbacks tell whether an action ran and how often.
 */
using Quillon.App.Prompts;

namespace Quillon.Game.Tests.Services;

public sealed class WaitingCanvasTests : PromptTest
{
    static WaitingCanvas Waiting => WaitingCanvas.Instance!;

    [Fact]
    public void TheTimeOut_HidesTheOverlay_ThenRunsItsAction()
    {
        bool hiddenWhenRun = false;
        int runs = 0;
        // IsShow is read inside the action, so the flag turns true only if the overlay was hidden
        // before the action ran.
        Step("show for 2 s", () => Waiting.Show("Saving", () => { runs++; hiddenWhenRun = !Waiting.IsShow; }, 2f));
        Seconds(1.9f);
        Check("up with its text", () => Waiting.IsShow && Waiting.text!.Text == "Saving" && runs == 0);
        Seconds(0.2f);
        Check("hidden first, then the action, once", () => !Waiting.IsShow && runs == 1 && hiddenWhenRun);
    }

    [Fact]
    public void ShowingAgain_CancelsTheEarlierTimeOut()
    {
        int first = 0, second = 0;
        Step("show for 1 s", () => Waiting.Show("A", () => first++, 1f));
        Seconds(0.5f);
        Step("show again for 2 s", () => Waiting.Show("B", () => second++, 2f));
        // This is 1.7 s after the first Show, past its limit of 1 s, but only 1.2 s into the
        // second one's 2 s.
        Seconds(1.2f);
        Check("the first never fires", () => first == 0 && Waiting.IsShow);
        Seconds(1f);
        Check("the second does", () => first == 0 && second == 1 && !Waiting.IsShow);
    }

    [Fact]
    public void Hiding_CancelsTheTimeOut()
    {
        int runs = 0;
        Step("show for 1 s", () => Waiting.Show("A", () => runs++, 1f));
        Step("hide", () => Waiting.Hide());
        Seconds(2f);
        Check("no action", () => runs == 0 && !Waiting.IsShow);
    }
}
