using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.UI;

namespace Quillon.Game.Tests.Hud;

/// <summary>
/// The pieces of the course HUD a player reaches for or reads at a glance (buttons, pills, the
/// stick, the bars, the ranking) and where each is drawn: the screen box around it and everything
/// it shows, its key caps and badges included. Hidden pieces are left out.
/// </summary>
internal static class HudPieces
{
    public readonly record struct Piece(string Name, ScreenRect Box);

    public static List<Piece> Of(ObbyUIControl ui)
    {
        var found = new List<Piece>();
        void Add(string name, GameObject? obj)
        {
            if (obj is null || !obj.ActiveInHierarchy || Footprint(obj) is not { } box) return;
            found.Add(new Piece(name, box));
        }
        var lobby = ui.lobbyUI!;
        var info = ui.infoUI!;
        var menu = ui.pauseMenu!;
        Add("play", lobby.playBtn?.GameObject);
        Add("city mode", lobby.switchModeBtn?.GameObject);
        Add("challenge", lobby.challengeBtn?.GameObject);
        Add("profile badge", ui.profileUI);
        Add("settings", menu.auxPauseButton?.GameObject);
        Add("shop", ShopButton(ui));
        Add("coins", ui.moneyDisplay?.GameObject);
        Add("progress bar", info.progressDisplay?.GameObject.Transform.Parent?.GameObject);
        Add("pause", menu.pauseButton?.GameObject);
        Add("skip", info.skipBtn);
        Add("stage clear banner", info.stageClearNoti);
        Add("ranking", ui.rankingUI);
        Add("stick", ui.GetComponent<MovementStickView>()?.ring?.GameObject);
        Add("jump", ui.jumpBtn?.GameObject);
        Add("shield", ui.shieldBtn?.GameObject);
        Add("jetpack", ui.jetpackBtn?.GameObject);
        Add("time reversal", ui.timeReversalBtn?.GameObject);
        Add("fuel gauge", ui.jetpackEnergyDisplay?.GameObject);
        if (ui.flightControl is { } flight)
            foreach (var button in flight.GetComponentsInChildren<Button>()) Add(button.GameObject.Name, button.GameObject);
        return found;
    }

    static GameObject? ShopButton(ObbyUIControl ui) =>
        ui.infoUI?.lobbySidebar?.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "Shop")?.GameObject;

    /// <summary>The screen box around an element and every graphic drawn under it.</summary>
    public static ScreenRect? Footprint(GameObject obj)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        bool any = false;
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var graphic in obj.GetComponentsInChildren<Graphic>())
        {
            if (!graphic.IsActiveAndEnabled || graphic.Color.A <= 0f || graphic.GetComponent<RectTransform>() is not { } rect) continue;
            rect.GetScreenCorners(corners);
            foreach (var c in corners)
            {
                min = Vector2.Min(min, c);
                max = Vector2.Max(max, c);
            }
            any = true;
        }
        if (!any && obj.GetComponent<RectTransform>() is { } own)
        {
            own.GetScreenCorners(corners);
            min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            any = true;
        }
        return any ? new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y) : null;
    }

    /// <summary>What is wrong with the pieces on a screen of this size: any cut by its edge, any two on top of each other.</summary>
    public static List<string> Faults(List<Piece> pieces, Vector2 screen)
    {
        const float Slack = 0.5f;   // pixels: rounding, not a fault
        var faults = new List<string>();
        foreach (var p in pieces)
        {
            var b = p.Box;
            if (b.X < -Slack || b.Y < -Slack || b.X + b.Width > screen.X + Slack || b.Y + b.Height > screen.Y + Slack)
                faults.Add($"{p.Name} is cut by the edge: {Describe(b)}");
        }
        for (int i = 0; i < pieces.Count; i++)
        {
            for (int j = i + 1; j < pieces.Count; j++)
            {
                var overlap = UIGeometry.Intersect(pieces[i].Box, pieces[j].Box);
                if (overlap.Width > Slack && overlap.Height > Slack)
                    faults.Add($"{pieces[i].Name} {Describe(pieces[i].Box)} overlaps {pieces[j].Name} {Describe(pieces[j].Box)}");
            }
        }
        return faults;
    }

    static string Describe(ScreenRect r) => $"[{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}]";
}
