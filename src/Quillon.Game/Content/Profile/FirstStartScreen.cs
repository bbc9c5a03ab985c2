/*
 * Builds the screen that asks a new player for a figure and then a name, and wires its parts
 * together. Both cards lie side by side on one track, so a single tween on the track changes the
 * step and the same tween played backwards returns. PlayerInfoInitUI receives the outfits, buttons
 * and animations, while FirstStartKeys receives the same buttons, the field and the highlights to
 * follow the current step. Confirming cuts off input, and the end of the fade calls init.Clear.
 * References the components need are set before canvas.Build, except the highlights' game objects,
 * which are read after it.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Boot;
using Quillon.Content.Catalogue;
using Quillon.Content.Hud;
using Quillon.Content.ItemIcons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;
using Quillon.Obby.Profile;
using Quillon.Obby.UI;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Content.Profile;

/// <summary>
/// The first-start screen over the lobby: the gender card (two big figures to pick from), which
/// slides away for the name card (the field, back and confirm), which fades out when confirmed.
/// The game beneath takes no input while it shows.
/// </summary>
internal static class FirstStartScreen
{
    public const string CanvasName = "First start";
    public const int SortOrder = ObbyHud.MenuSortOrder + 10;   // over the lobby and its menus, under the loading cover
    public const string Welcome = "Welcome, climber!";
    public const string GenderQuestion = "Who do you want to play as?";
    public const string NameQuestion = "What should we call you?";
    public const string NameNote = "You can change it later from the lobby.";
    public const string ConfirmText = "Let's go!";
    public const string BackText = "Back";
    public const string GenderKeysHint = "Choose with the arrow keys or the d-pad, pick with Enter or A, or click";

    const float SlideSeconds = 0.35f;
    const float FadeSeconds = 0.25f;
    /// <summary>
    /// Used twice with opposite signs: the name card sits at +1600 on the track and the slide moves
    /// the track to -1600, which brings that card to the centre. Changing it in one place only
    /// would leave the name card off centre.
    /// </summary>
    const float StepShift = 1600f;     // canvas units between the two cards: the one not shown is off screen
    const float CardWidth = 1000f;
    const float GenderCardHeight = 700f;
    const float NameCardHeight = 500f;
    const float Inset = 40f;
    const float ChoiceSize = 340f;
    const float ChoiceGap = 60f;
    const float ChoicesBottom = 96f;   // canvas units: room under the tiles for the keys hint
    const float HighlightRim = 14f;
    const float ButtonWidth = 300f;
    static readonly Color _dim = UIStyle.Dim.WithAlpha(0.45f);

    /// <summary>
    /// The order here is the order of the tiles from left to right, and also that of keys.choices
    /// and keys.highlights.
    /// </summary>
    static readonly (Gender Gender, string Text)[] _choices = [(Gender.Male, "Boy"), (Gender.Female, "Girl")];

    /// <summary>
    /// Builds the whole screen and returns the component that carries out the choice. The caller
    /// has nothing left to wire.
    /// </summary>
    public static PlayerInfoInitUI Build()
    {
        var catalogue = ObbyCatalogue.Create();
        var init = new PlayerInfoInitUI();
        var keys = new FirstStartKeys();
        var group = new CanvasGroup();
        var canvas = UINode.Canvas(CanvasName, SortOrder);
        // The group sits on the canvas itself, so its alpha and Interactable act on the dim and
        // both cards together.
        canvas.Components.AddRange([group, new ScreenInputHold(), init, keys]);

        var highlights = new List<UINode>();
        var genderCard = Card("Gender card", GenderCardHeight, Welcome, GenderQuestion);
        for (int i = 0; i < _choices.Length; i++)
        {
            var (gender, text) = _choices[i];
            // Must hold at least one entry, because the first one supplies the tile's figure.
            var outfit = catalogue.DefaultOutfit(gender);
            // Centres the row whatever the number of choices. With two, the steps are (0 - 0.5) *
            // 400 = -200 and (1 - 0.5) * 400 = 200, which leaves 400 - 340 = 60 between the tiles.
            float x = (i - (_choices.Length - 1) / 2f) * (ChoiceSize + ChoiceGap);
            // The highlight is 340 + 2 * 14 = 368 across and starts at 96 - 14 = 82 from the
            // bottom, so 14 units show on each side of the tile. It is added before the tile so
            // that the tile is drawn over it.
            var highlight = Highlight().At(new Vector2(0.5f, 0f), new Vector2(ChoiceSize + 2f * HighlightRim), new Vector2(x, ChoicesBottom - HighlightRim), new Vector2(0.5f, 0f));
            genderCard.Children.Add(highlight);
            genderCard.Children.Add(Choice(text, outfit[0].display, out var button)
                .At(new Vector2(0.5f, 0f), new Vector2(ChoiceSize), new Vector2(x, ChoicesBottom), new Vector2(0.5f, 0f)));
            // Spread into a collection of its own, so init does not hold the catalogue's list
            // itself.
            init.genderSkin[gender] = [.. outfit];
            init.genderSelectBtn[gender] = button;
            // The button and its highlight are added in the same pass, which keeps the two lists
            // matched by index.
            keys.choices.Add(button);
            highlights.Add(highlight);
        }

        // The hint spans 36 to 72 from the bottom, just under the highlights, which start at 82.
        genderCard.Children.Add(Hint(GenderKeysHint));
        var nameCard = Card("Name card", NameCardHeight, NameQuestion, NameNote);
        var fieldNode = UIWidgets.InputField(NameScreen.FieldHint, out var field, PlayerNameRules.MaxLength, CardWidth - 2f * Inset);
        // Shares the field with keys.field below, so the name changer and the key handling work on
        // the same text.
        fieldNode.Components.Add(new NameChangerUI { inputName = field });
        var confirm = UIWidgets.Button(ConfirmText, ButtonStyle.Go, out var confirmButton, width: ButtonWidth);
        var back = UIWidgets.Button(BackText, ButtonStyle.Secondary, out var backButton, width: ButtonWidth);
        // Unlike the done button in NameScreen, these two get no Keys binding. The key and pad are
        // named in HudKeyCaps, and the buttons are handed to keys further down.
        confirm.Components.AddRange([new ClickSound(), new HudKeyCaps { key = Key.Enter, pad = FirstStartKeys.ConfirmPad }]);
        back.Components.AddRange([new ClickSound(), new HudKeyCaps { key = Key.Escape, pad = FirstStartKeys.BackPad }]);
        // Turns off the buttons' own key caps, since HudKeyCaps is already on both nodes.
        confirmButton.ShowKeyCaps = false;
        backButton.ShowKeyCaps = false;
        nameCard.Children.AddRange(
        [
            fieldNode.At(new Vector2(0.5f), new Vector2(CardWidth - 2f * Inset, UIWidgets.RowHeight + 8f), new Vector2(0f, 0f)),
            back.At(Vector2.Zero, new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(Inset, Inset)),
            confirm.At(new Vector2(1f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(-Inset, Inset), new Vector2(1f, 0f)),
        ]);
        init.confirmBtn = confirmButton;
        keys.field = field;
        keys.confirm = confirmButton;
        keys.back = backButton;

        // Moving this one node moves both cards, so they keep their distance during the slide.
        var track = new UINode("Steps")
        {
            Children =
            {
                genderCard.At(new Vector2(0.5f), new Vector2(CardWidth, GenderCardHeight)),
                nameCard.At(new Vector2(0.5f), new Vector2(CardWidth, NameCardHeight), new Vector2(StepShift, 0f)),
            },
        }.Fill();
        // Both animations start idle. They sit on the canvas as components and are handed to init,
        // which has them as genderSelectAnim and nameChangeAnim.
        var slide = SlideAnimation(track.Rect);
        var fade = FadeAnimation(group);
        canvas.Components.AddRange([slide, fade]);
        canvas.Children.AddRange([new UINode("Dim") { Components = { new Image { Color = _dim } } }.Fill(), track]);
        init.genderSelectAnim = slide;
        init.nameChangeAnim = fade;

        // Picking a tile moves the key handling on to the name step. The slide is not started
        // here, but belongs to init through genderSelectAnim.
        foreach (var button in keys.choices) button.OnClick.AddListener(keys.ShowNameStep);
        // Going back has to undo both halves of the step: the key handling and the track's
        // position. The slide can run backwards after it has finished because AutoKill is off.
        backButton.OnClick.AddListener(() =>
        {
            keys.ShowGenderStep();
            slide.PlayBackwards();
        });
        // Input stops at the click, so a second press during the 0.25 s fade cannot confirm again.
        confirmButton.OnClick.AddListener(() => group.Interactable = false);
        // Clear waits for the end of the fade, so the screen is not cleared while it is still
        // visible.
        fade.Completed.Subscribe(init.Clear);
        canvas.Build(null);
        // Read after canvas.Build, the step that puts the node tree into the scene.
        foreach (var highlight in highlights) keys.highlights.Add(highlight.Rect.GameObject);
        return init;
    }

    static UINode Card(string name, float height, string title, string line) => new(name)
    {
        Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
        Children =
        {
            new UINode("Title") { Components = { new Label { Text = title, FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }
                .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2f * Inset, 80f), new Vector2(0f, -Inset), new Vector2(0.5f, 1f)),
            new UINode("Line") { Components = { new Label { Text = line, FontSize = UIStyle.SizeBody, Color = UIStyle.MutedText, Alignment = TextAlignment.Center, Wrap = false } } }
                .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2f * Inset, 44f), new Vector2(0f, -Inset - 88f), new Vector2(0.5f, 1f)),
        },
        Rect = { SizeDelta = new Vector2(CardWidth, height) },
    };

    // Drawn under the tile it marks, a little bigger: its rim shows around the tile.
    static UINode Highlight() => new("Highlight")
    {
        Components = { new Image { Color = HudArt.Glow, CornerRadius = UIStyle.PanelRadius + HighlightRim, RaycastTarget = false } },
    };

    static UINode Hint(string text) =>
        new UINode("Keys hint") { Components = { new Label { Text = text, FontSize = UIStyle.SizeSmall, Color = UIStyle.MutedText, Alignment = TextAlignment.Center, Wrap = false } } }
            .At(new Vector2(0.5f, 0f), new Vector2(CardWidth - 2f * Inset, 36f), new Vector2(0f, 36f), new Vector2(0.5f, 0f));

    // A big white tile with the outfit's figure and the gender's word under it.
    static UINode Choice(string text, string figure, out Button button)
    {
        button = new Button { ShowKeyCaps = false };
        // Not a raycast target, so a click on the figure reaches the tile's own image and button.
        var picture = new Image { Sprite = ItemIconAtlas.Shared.Find(figure), PreserveAspect = true, RaycastTarget = false };
        var node = new UINode(text)
        {
            Components = { new Image().Panelled(UIStyle.White, UIStyle.WhiteRim), button, new ClickSound() },
            Children =
            {
                new UINode("Figure") { Components = { picture } }.Fill(30f, 80f, 30f, 20f),
                new UINode("Label") { Components = { new Label { Text = text, FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0.5f, 0f), new Vector2(ChoiceSize, 64f), new Vector2(0f, 14f), new Vector2(0.5f, 0f)),
            },
        };
        return node;
    }

    /// <summary>
    /// Runs from the track's position to (-1600, 0). RealTime keeps it independent of game time,
    /// AutoPlay off makes it wait for a call, and AutoKill off keeps the tween so that it can be
    /// played back and forth.
    /// </summary>
    static TweenAnimation SlideAnimation(RectTransform track) => new()
    {
        Kind = TweenKind.Custom, Duration = SlideSeconds, Ease = Ease.OutCubic, RealTime = true, AutoPlay = false, AutoKill = false,
        Factory = a => Tween.To(() => track.AnchoredPosition, p => track.AnchoredPosition = p, new Vector2(-StepShift, 0f), a.Duration),
    };

    /// <summary>
    /// Takes the group's alpha to 0, which hides the dim and both cards at once. It changes only
    /// the alpha; input is cut off separately by the confirm listener.
    /// </summary>
    static TweenAnimation FadeAnimation(CanvasGroup group) => new()
    {
        Kind = TweenKind.Custom, Duration = FadeSeconds, Ease = Ease.OutQuad, RealTime = true, AutoPlay = false, AutoKill = false,
        Factory = a => Tween.To(() => group.Alpha, v => group.Alpha = v, 0f, a.Duration),
    };
}
