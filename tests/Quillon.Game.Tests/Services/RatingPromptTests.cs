/*
 * Drives the rating prompt from its first show to its closing, with a review service whose answer
 * and end are held until the test releases them. ShowPrompt goes through the course's hooks; a
 * star is then picked and confirmed, or the prompt declined, by direct calls or by keys and pad.
 * Below four stars, confirming closes the prompt; from four up, a loading canvas lies over it
 * while the review is requested, launched and ended. Prompt and Waiting read static instances, so
 * each works only once its object has been made.
 */
using Quillon.App.Prompts;
using Quillon.Content.Boot;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Sdk;
using Quillon.Obby.Course;

namespace Quillon.Game.Tests.Services;

public sealed class RatingPromptTests : PromptTest
{
    /// <summary>
    /// There is no instance before the first ShowPrompt, and the "!" only quiets the compiler, so
    /// using this earlier ends in a null reference.
    /// </summary>
    static PopupRateGame Prompt => PopupRateGame.Instance!;
    static WaitingCanvas Waiting => WaitingCanvas.Instance!;

    /// <summary>
    /// Asks for both signs, so a prompt that has lowered its own flag while its template still
    /// shows does not count as gone.
    /// </summary>
    bool PromptGone => !Showing(PopupRateGame.TemplateAddress) && !Prompt.IsShow;

    void ShowPrompt()
    {
        Step("the course shows the prompt", () => new ObbyCourseHooks().ShowRatingPrompt());
        Frames(2);
    }

    /// <summary>
    /// One entry per star image, true where it carries sprite 1 of listSprStar: with two of five
    /// stars picked it reads true, true, false, false, false.
    /// </summary>
    bool[] FullStars => [.. Prompt.listImgStar.Select(i => i.Sprite == Prompt.listSprStar[1])];

    [Fact]
    public void TheFirstShow_MakesThePromptFromItsTemplate_WithOnlyTheDeclineButton_AndHoldsTheGamesInput()
    {
        // Searched for by type because Prompt cannot be used while no instance exists.
        Check("none yet", () => Component.FindObjectOfType<PopupRateGame>() is null);
        ShowPrompt();
        Check("named after its type", () => Prompt.GameObject.Name, typeof(PopupRateGame).FullName);
        Check("shown, no stars", () => Prompt.IsShow && Prompt.star == 0 && FullStars.All(f => !f));
        Check("decline only", () => Prompt.btnNoThanks!.GameObject.ActiveSelf && !Prompt.btnConfirm!.GameObject.ActiveSelf);
        Check("the game's input is held", () => ScreenInputHold.IsHeld);
    }

    [Theory]
    [InlineData(1, new[] { true, false, false, false, false })]
    [InlineData(3, new[] { true, true, true, false, false })]
    [InlineData(5, new[] { true, true, true, true, true })]
    public void AStar_FillsTheStarsUpToIt_AndSwapsDeclineForConfirm(int chosen, bool[] full)
    {
        ShowPrompt();
        // Picking five first makes the second pick empty stars as well as fill them: going from 5
        // to 1 has to clear four.
        Step("pick five first", () => Prompt.OnClickStar(5));
        Step($"then {chosen}", () => Prompt.OnClickStar(chosen));
        Assert.Equal(full, FullStars);
        Assert.Equal(chosen, Prompt.star);
        Assert.True(Prompt.btnConfirm!.GameObject.ActiveSelf);
        Assert.False(Prompt.btnNoThanks!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void BelowFourStars_ConfirmCloses_WithoutAnyReviewRequest(int chosen)
    {
        ShowPrompt();
        Step("pick", () => Prompt.OnClickStar(chosen));
        Step("confirm", () => Prompt.btnConfirm!.Press());
        Frames(15);
        Check("closed", () => PromptGone && !ScreenInputHold.IsHeld);
        // The loading canvas is looked for by its template address, since on this path nothing
        // need have created the instance that Waiting reads.
        Check("no review asked", () => Review.Requests.Count == 0 && !Showing(WaitingCanvas.TemplateAddress));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void FourOrFiveStars_ShowLoading_UntilTheReviewFlowEnds(int chosen)
    {
        ShowPrompt();
        Step("pick", () => Prompt.OnClickStar(chosen));
        Step("confirm", () => Prompt.btnConfirm!.Press());
        Frames(2);
        Check("loading over the prompt", () => Waiting.IsShow && Waiting.text!.Text == PopupRateGame.LoadingText && Prompt.IsShow);
        // The review has two stages: answering the request leads to a launch, and only the end of
        // that launch lets the prompt close.
        Step("the store answers", Review.AnswerRequest);
        Frames(2);
        Check("the flow is launched with it", () => Review.Launches.Count, 1);
        // Ten seconds stays under the fifteen after which the overlay gives up by itself, so it
        // must still be up here.
        Seconds(10f);
        Check("still loading while the flow runs", () => Waiting.IsShow && Prompt.IsShow);
        Step("the flow ends", Review.EndLaunch);
        Frames(15);
        Check("both gone", () => !Waiting.IsShow && PromptGone);
    }

    [Fact]
    public void TheLoadingOverlay_GivesUpAfterFifteenSeconds_ThePromptWaitsForTheFlow()
    {
        // Timeline (real time from the confirm): 0 loading shows; 14.9 still; 15 it hides; the
        // flow ends at 20 and only then the prompt closes.
        ShowPrompt();
        Step("pick", () => Prompt.OnClickStar(4));
        Step("confirm", () => Prompt.btnConfirm!.Press());
        // Answered before the long wait, so what stays open for the rest of the timeline is the
        // launched flow, not the request.
        Step("the store answers", Review.AnswerRequest);
        Seconds(14.9f);
        Check("loading at 14.9 s", () => Waiting.IsShow);
        Seconds(0.2f);
        Check("gone at 15.1 s, the prompt stays", () => !Waiting.IsShow && Prompt.IsShow);
        Seconds(5f);
        Step("the flow ends", Review.EndLaunch);
        Frames(15);
        Check("closed", () => PromptGone);
    }

    [Fact]
    public void AReviewRequestThatFails_IsOnlyLogged_AndEverythingCloses()
    {
        Review.RequestError = new ReviewError(ReviewError.NetworkCode, "offline");
        ShowPrompt();
        Step("pick", () => Prompt.OnClickStar(5));
        Step("confirm", () => Prompt.btnConfirm!.Press());
        // The error set above arrives when the held request is released, so the flow stops before
        // any launch and there is no launch to end.
        Step("the store fails", Review.AnswerRequest);
        Frames(15);
        Check("no launch", () => Review.Launches.Count, 0);
        Check("closed", () => !Waiting.IsShow && PromptGone);
        Check("logged", () => Runtime.Log.Recent.Any(l => l.Text.Contains("offline", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheKeysAndThePad_Operate_ThePrompt()
    {
        ShowPrompt();
        Step("press 2", () => Tap(Key.Digit2));
        Check("two stars", () => Prompt.star, 2);
        // Starting from two stars, right twice gives 3 then 4, and left once gives 3. Three is
        // below four, so the confirm that follows closes without a review.
        Step("d-pad right twice", () => { Tap(GamepadButton.DpadRight); Tap(GamepadButton.DpadRight); });
        Step("arrow left", () => Tap(Key.Left));
        Check("three stars", () => Prompt.star, 3);
        Step("pad A confirms", () => Tap(GamepadButton.South));
        Frames(15);
        Check("closed", () => PromptGone);

        ShowPrompt();
        Step("Esc declines", () => Tap(Key.Escape));
        Frames(15);
        // The earlier round was confirmed with three stars, so zero here shows that the count was
        // not carried over.
        Check("closed again, no rating kept", () => PromptGone && Prompt.star == 0);
    }

    [Fact]
    public void ShownAgain_ThePromptStartsFromNoStars()
    {
        ShowPrompt();
        // Two stars keep this on the short path, so the prompt can close without the review
        // service being answered.
        Step("pick and confirm", () => { Prompt.OnClickStar(2); Prompt.Confirm(); });
        Frames(15);
        ShowPrompt();
        Check("fresh", () => Prompt.star == 0 && Prompt.btnNoThanks!.GameObject.ActiveSelf && !Prompt.btnConfirm!.GameObject.ActiveSelf);
    }
}
