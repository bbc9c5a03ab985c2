using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.Course;

namespace Quillon.Obby.Ads;

/// <summary>
/// Puts the ad pacing of an Obby stage into the scene being built: the interstitial gate, wired to
/// the course's hooks (the gate and the screens it hands out), and the ad-break panel (a card at
/// the top with a ring that fills as the seconds run out).
/// </summary>
public static class ObbyAdsSetup
{
    public const string ObjectName = "Obby Ads";
    public const string CanvasName = "Tea break";
    public const string Title = "Ad break";
    public const string Subtitle = "An ad starts in";
    public const int SortOrder = 140;

    const float CardWidth = 560f;
    const float CardHeight = 170f;
    const float RingSize = 124f;
    const float Inset = 24f;

    static readonly Color _ring = new(0.1f, 0.11f, 0.26f, 0.9f);

    /// <summary>
    /// The course's offers go to the gate's screens, looked up when they open, so screens made
    /// after this call are found; with a screen missing the course goes on without it, and a death
    /// with no revive count to show takes the course's plain wait before the respawn.
    /// </summary>
    public static void Route(ObbyManager course, ObbyAdsManager gate)
    {
        course.Hooks.CanShowInter = () => gate.CanShowInter;
        course.Hooks.ShowReviveCountdown = revive =>
        {
            if (gate.reviveUI.Exists()) gate.reviveUI!.Show(revive);
            else course.StartRoutine(course.WaitRespawnPlayer());
        };
        course.Hooks.ShowStageClear = () =>
        {
            if (gate.stageClearBonusUI.Exists()) gate.stageClearBonusUI!.Open();
        };
        course.Hooks.ShowHelpOffer = () =>
        {
            if (gate.stageHelpUI.Exists()) gate.stageHelpUI!.Show();
        };
    }

    public static (ObbyAdsManager Gate, UiTeaBreak Panel) Attach(ObbyManager? course)
    {
        var root = new GameObject(ObjectName);
        var gate = root.AddComponent(new ObbyAdsManager { course = course });
        if (course is not null) Route(course, gate);

        var fill = new Image { Color = UIStyle.Yellow, Sprite = Sprite.Whole(UITextures.Rounded), Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360, FillOrigin = FillOrigin.RadialTop, FillAmount = 0f, RaycastTarget = false };
        var digit = new Label { FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false };
        var card = new UINode("Card")
        {
            Active = false,
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                new UINode("Title") { Components = { new Label { Text = Title, FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false } } }
                    .At(new Vector2(0f, 1f), new Vector2(340f, 60f), new Vector2(Inset + 8f, -Inset - 6f)),
                new UINode("Subtitle") { Components = { new Label { Text = Subtitle, FontSize = UIStyle.SizeBody, Color = UIStyle.MutedText, Alignment = TextAlignment.Left, Wrap = false } } }
                    .At(new Vector2(0f, 0f), new Vector2(340f, 50f), new Vector2(Inset + 8f, Inset + 10f)),
                new UINode("Ring")
                {
                    Components = { new Image { Color = _ring, Sprite = Sprite.Whole(UITextures.Rounded), RaycastTarget = false } },
                    Children =
                    {
                        new UINode("Fill") { Components = { fill } }.Fill(),
                        new UINode("Core") { Components = { new Image { Color = _ring, Sprite = Sprite.Whole(UITextures.Rounded), RaycastTarget = false } } }.Fill(12f, 12f, 12f, 12f),
                        new UINode("Digit") { Components = { digit } }.Fill(),
                    },
                }.At(new Vector2(1f, 0.5f), new Vector2(RingSize, RingSize), new Vector2(-Inset, 0f)),
            },
        }.At(new Vector2(0.5f, 1f), new Vector2(CardWidth, CardHeight), new Vector2(0f, -150f));
        var panel = new UiTeaBreak { imgProgress = fill, txtTeaBreakCountDown = digit };
        var canvas = UINode.Canvas(CanvasName, SortOrder);
        canvas.Components.Add(panel);
        canvas.Children.Add(card);
        canvas.Build(root.Transform);
        panel.teaBreakPanel = card.Rect.GameObject;
        return (gate, panel);
    }
}
