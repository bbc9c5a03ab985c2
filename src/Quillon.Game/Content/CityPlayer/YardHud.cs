/*
 * Build makes a canvas from the player's Hud state and stores the images and label that will
 * change in the component's fields while the node tree is being written out. Start then subscribes
 * one handler, Refresh, to the state, its jump button and its crosshair, and OnDestroy takes the
 * same three subscriptions off. Refresh copies the state into the widgets and writes nothing back
 * to the player.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.World.Core;

namespace Quillon.Content.CityPlayer;

/// <summary>
/// The yard's stand-in for the city HUD: the player's state drawn plainly (the hook's crosshair,
/// the jump button with its cover and its jump or fly word, the hook and glide lamps) and the
/// controls. It redraws on the state's change events.
/// </summary>
public sealed class YardHud : Component
{
    public const string Controls =
        "W A S D move · Shift run · Space jump, again to double jump, high up to glide · F hook, then X or a click to throw · Ctrl mouse look";

    const float ButtonSize = 160f;
    const float LampWidth = 190f;
    const float LampHeight = 64f;
    const float Margin = 48f;
    const float CrosshairSize = 44f;
    static readonly Color _lampOff = new(0.1f, 0.12f, 0.25f, 0.45f);
    static readonly Color _coverShade = new(0.08f, 0.1f, 0.22f, 0.6f);

    /// <summary>
    /// Set this before Start and keep it: OnDestroy unsubscribes from whatever object the field
    /// holds then, so a swapped state would leave Refresh attached to the old one.
    /// </summary>
    public PlayerHudState? state;
    public Image? crosshair;
    public Image? jumpCover;
    public Label? jumpWord;
    public Image? hookLamp;
    public Image? glideLamp;

    public static YardHud Build(ExtraPlayerControl player)
    {
        var hud = new YardHud { state = player.Hud };
        var canvas = UINode.Canvas("Yard HUD");
        canvas.Components.Add(hud);
        // Offsets run from the anchored corner or edge. The jump button's is (-128, 128), as 48 +
        // 160 / 2 = 128. Both lamps share x = -(96 + 160 + 95) = -351, with the hook's at y =
        // 169.6 above the glide's at 80.
        canvas.Children.AddRange(
        [
            new UINode("Crosshair") { Components = { (hud.crosshair = Ring()) } }.At(new Vector2(0.5f), new Vector2(CrosshairSize)),
            JumpButton(hud).At(new Vector2(1f, 0f), new Vector2(ButtonSize), new Vector2(-Margin - ButtonSize / 2f, Margin + ButtonSize / 2f)),
            Lamp("Hook", "HOOK  F", out hud.hookLamp).At(new Vector2(1f, 0f), new Vector2(LampWidth, LampHeight),
                new Vector2(-2f * Margin - ButtonSize - LampWidth / 2f, Margin + LampHeight * 1.9f)),
            Lamp("Glide", "GLIDE", out hud.glideLamp).At(new Vector2(1f, 0f), new Vector2(LampWidth, LampHeight),
                new Vector2(-2f * Margin - ButtonSize - LampWidth / 2f, Margin + LampHeight / 2f)),
            new UINode("Controls") { Components = { Text(Controls, UIStyle.SizeSmall) } }
                .At(new Vector2(0.5f, 1f), new Vector2(1800f, 40f), new Vector2(0f, -Margin)),
        ]);
        // Comes after the children are added, so the tree is complete and the hud's widget fields
        // are already filled.
        canvas.Build(null);
        return hud;
    }

    protected override void Start()
    {
        if (state is null) return;
        state.Changed += Refresh;
        state.JumpButton.Changed += Refresh;
        state.Crosshair.Changed += Refresh;
        // The events only report later changes, so the first picture has to be drawn by hand.
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (state is null) return;
        state.Changed -= Refresh;
        state.JumpButton.Changed -= Refresh;
        state.Crosshair.Changed -= Refresh;
    }

    /// <summary>
    /// Redraws everything whichever event fired, so it may run several times for one change with
    /// the same result. The null checks let a hud work with some widgets left out.
    /// </summary>
    void Refresh()
    {
        // Start returns before subscribing when there is no state, so no event leads here without
        // one.
        var s = state!;
        if (crosshair is not null) crosshair.GameObject.SetActive(s.Crosshair.IsShown);
        if (jumpCover is not null) jumpCover.FillAmount = s.JumpButton.Cover;
        if (jumpWord is not null) jumpWord.Text = s.JumpButton.ShowsJump ? "JUMP" : "FLY";
        if (hookLamp is not null) hookLamp.Color = s.HookActive ? UIStyle.Green : _lampOff;
        if (glideLamp is not null) glideLamp.Color = s.GlideActive ? UIStyle.Green : _lampOff;
    }

    static Image Ring() => new() { Sprite = Sprite.Whole(UITextures.Rounded), Color = new Color(1f, 1f, 1f, 0.85f), RaycastTarget = false };

    /// <summary>
    /// A corner radius of half the size, 80 of 160, turns the square panel into a disc.
    /// </summary>
    static UINode JumpButton(YardHud hud) => new("Jump")
    {
        Components = { new Image().Panelled(UIStyle.Yellow, UIStyle.YellowRim, ButtonSize / 2f) },
        Children =
        {
            new UINode("Word") { Components = { (hud.jumpWord = Text("JUMP", UIStyle.SizeHeading, UIStyle.DarkText)) } }.Fill(),
            new UINode("Cover")
            {
                Components =
                {
                    (hud.jumpCover = new Image
                    {
                        Sprite = Sprite.Whole(UITextures.Rounded), Color = _coverShade, Type = ImageType.Filled,
                        FillMethod = FillMethod.Radial360, FillOrigin = FillOrigin.RadialTop, RaycastTarget = false,
                    }),
                },
            }.Fill(6f, 6f, 6f, 6f),
            new UINode("Key") { Components = { Text("Space", UIStyle.SizeSmall, UIStyle.DarkText) } }
                .At(new Vector2(0.5f, 0f), new Vector2(ButtonSize, 30f), new Vector2(0f, 24f)),
        },
    };

    /// <summary>
    /// Hands the image back through the out parameter so that Build can keep it in a hud field for
    /// Refresh to recolour.
    /// </summary>
    static UINode Lamp(string name, string text, out Image lamp)
    {
        lamp = new Image { Color = _lampOff, CornerRadius = LampHeight / 2f, RaycastTarget = false };
        return new UINode(name) { Components = { lamp }, Children = { new UINode("Text") { Components = { Text(text, UIStyle.SizeSmall) } }.Fill() } };
    }

    /// <summary>
    /// With wrapping off, text too wide for its node shrinks and stays on one line.
    /// </summary>
    static Label Text(string text, float size, Color? color = null) => new()
    {
        Text = text, FontSize = size, Bold = true, Color = color ?? UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false,
        Overflow = TextOverflow.Shrink,
    };
}
