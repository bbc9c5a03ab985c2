using System.Numerics;
using Quillon.App;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.Abilities;
using Quillon.Obby.UI;
using Quillon.Obby.UI.Revive;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Content.Offers;

/// <summary>
/// The offer a key press meets before a rewarded video: the icon of what the video pays for, the
/// question, Cancel (Esc, pad B) bottom left and Watch (Enter, pad A) bottom right, on a dimmed
/// panel over the HUD's menus. It is an exclusive screen: the HUD under it takes no keys and the
/// pause menu waits for it. The skills and the skip ask through it.
/// </summary>
internal static class VideoOfferScreen
{
    public const int SortOrder = 62;        // over the course's offers, under the ad break and the cover
    const float CardWidth = 820f;
    const float CardHeight = 440f;
    const float Inset = 52f;
    const float IconSize = 130f;
    const float IconLift = 60f;             // the icon stands this far over the card's top edge
    const float QuestionHeight = 140f;
    const float ButtonWidth = 320f;
    const float VideoIconShare = 0.7f;      // of a button's height

    public static VideoOfferUI Build(ObbyUIControl ui, ObbyAbility? ability, SkipStageBtn? skip)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var offer = new VideoOfferUI();
        var card = Card(offer);
        var panel = HudArt.DimmedPanel("Video offer", card);
        var canvas = UINode.Canvas("Video offers", SortOrder);
        canvas.Components.Add(offer);
        canvas.Children.Add(panel);
        canvas.Build(null);
        offer.panel = panel.Rect.GameObject;
        ui.AddExclusive(offer.panel);

        if (ability is not null)
        {
            var skills = offer.GameObject.AddComponent(new SkillVideoOffers { ability = ability, offer = offer, ui = ui });
            skills.icons[SkillType.Shield] = HudArt.Icon(IconId.Shield);
            skills.icons[SkillType.Jetpack] = HudArt.Icon(IconId.Jetpack);
            skills.icons[SkillType.TimeReversal] = HudArt.Icon(IconId.TimeReversal);
        }
        if (skip is not null)
        {
            skip.keyOffer = offer;
            skip.offerIcon = HudArt.Icon(IconId.ArrowRight);
        }
        return offer;
    }

    static UINode Card(VideoOfferUI offer)
    {
        var watch = UIWidgets.Button(VideoOfferUI.WatchText, ButtonStyle.Go, out var watchButton, width: ButtonWidth).Keys(watchButton, Key.Enter, GamepadButton.South);
        watch.Children.Add(HudArt.IconNode("Video", IconId.Video, UIStyle.ButtonHeight * VideoIconShare, new Vector2(0f, 0.5f), new Vector2(16f, 0f)));
        watch.Components.Add(new ClickSound());
        var cancel = UIWidgets.Button(VideoOfferUI.CancelText, ButtonStyle.Secondary, out var cancelButton, width: ButtonWidth).Keys(cancelButton, Key.Escape, GamepadButton.East);
        cancel.Components.Add(new ClickSound());
        var icon = HudArt.IconImage(IconId.Video);
        var question = new Label { FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = true, Overflow = TextOverflow.Shrink };
        offer.watchBtn = watchButton;
        offer.cancelBtn = cancelButton;
        offer.icon = icon;
        offer.question = question;
        return new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                new UINode("Icon") { Components = { icon } }.At(new Vector2(0.5f, 1f), new Vector2(IconSize), new Vector2(0f, IconLift)),
                new UINode("Question") { Components = { question } }
                    .At(new Vector2(0.5f), new Vector2(CardWidth - 2 * Inset, QuestionHeight), new Vector2(0f, 40f)),
                cancel.At(Vector2.Zero, new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(Inset, Inset)),
                watch.At(new Vector2(1f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(-Inset, Inset)),
            },
        }.At(new Vector2(0.5f), new Vector2(CardWidth, CardHeight));
    }
}
