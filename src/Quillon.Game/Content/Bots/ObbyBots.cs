using System.Numerics;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Bots;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using Quillon.Obby.UI;
using Quillon.Obby.UI.Ranking;

namespace Quillon.Content.Bots;

/// <summary>
/// Puts bots on a course in one call: their templates and layer, the ranking table, the announcer
/// and the overlay container, the player's ranking row through the course manager's hooks, and the
/// population that brings the bots in. With the course HUD in place the three screens take its
/// slots (and the places of its stand-ins); without one they get a canvas of their own.
/// </summary>
public static class ObbyBots
{
    public const int DefaultMaxBots = 40;
    public const int HudSortOrder = 11;                 // just over the course HUD
    const float Margin = 24f;                           // canvas units from the screen's edge
    const float RankingTop = 176f;                      // under the pause button
    const float AnnouncerTop = 170f;                    // under the info bar, above the player's name tag
    static readonly Vector2 _topLeft = new(0f, 1f);
    static readonly Vector2 _topCentre = new(0.5f, 1f);

    /// <summary>What <see cref="AddTo"/> made or found.</summary>
    public sealed record Setup(StageAIManager Population, RankingUI Ranking, AnnouncerUI Announcer, WorldOverlayManager Overlays);

    public static Setup AddTo(ObbyManager manager, int maxBots = DefaultMaxBots)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var runtime = Runtime.Current;
        PoolContent.Register(runtime);
        BotLayers.Define(runtime);
        NameUtil.Init();
        if (manager.maxAICount == 0) manager.maxAICount = maxBots;

        var ui = manager.UIControl;
        var hud = UINode.Canvas("Bots HUD", HudSortOrder);
        var overlays = Overlays(ui, hud);
        var ranking = Ranking(ui, hud);
        var announcer = Announcer(ui, hud);
        if (hud.Children.Count > 0) hud.Build(null);
        ranking.announcer ??= announcer;
        Hook(manager, ranking);

        var population = new GameObject("Stage AI Manager").AddComponent(new StageAIManager
        {
            botTemplate = runtime.Assets.Load<Template>(BotTemplate.Address),
            manager = manager,
            ranking = ranking,
        });
        return new Setup(population, ranking, announcer, overlays);
    }

    static RankingUI Ranking(ObbyUIControl? ui, UINode hud)
    {
        if (ui?.rankingUI?.GetComponentInChildren<RankingUI>(includeInactive: true) is { } placed) return placed;
        var node = RankingTableHud.Build(out var ranking);
        if (ui is not null && Replace(ui.rankingUI, node, new Vector2(RankingTableHud.Width, 0f)) is { } built) ui.rankingUI = built;
        else hud.Children.Add(node.At(_topLeft, new Vector2(RankingTableHud.Width, 0f), new Vector2(Margin, -RankingTop)));
        return ranking;
    }

    static AnnouncerUI Announcer(ObbyUIControl? ui, UINode hud)
    {
        if (ui?.announcerUI?.GetComponentInChildren<AnnouncerUI>(includeInactive: true) is { } placed) return placed;
        var node = AnnouncerHud.Build(out var announcer);
        if (ui is not null && Replace(ui.announcerUI, node, AnnouncerHud.Size) is { } built) ui.announcerUI = built;
        else hud.Children.Add(node.At(_topCentre, AnnouncerHud.Size, new Vector2(0f, -AnnouncerTop)));
        return announcer;
    }

    // The HUD's overlay slot is already the whole-screen container markers need.
    static WorldOverlayManager Overlays(ObbyUIControl? ui, UINode hud)
    {
        if (ui?.worldOverlayManager is { } slot && slot.Exists())
        {
            if (slot.GetComponent<WorldOverlayManager>() is { } placed) return placed;
            var rect = slot.GetComponent<RectTransform>();
            if (rect is not null) return slot.AddComponent(new WorldOverlayManager { container = rect });
        }
        hud.Children.Add(WorldOverlayHud.Build(out var overlays));
        return overlays;
    }

    // Builds a screen where the HUD keeps a stand-in for it: same parent, anchor, pivot, place and
    // draw order, then the stand-in goes. Null when there is no stand-in to take over from.
    static GameObject? Replace(GameObject? standIn, UINode node, Vector2 size)
    {
        if (!standIn.Exists() || standIn!.GetComponent<RectTransform>() is not { } place || standIn.Transform.Parent is not { } parent) return null;
        node.At(place.AnchorMin, size, place.AnchoredPosition, place.Pivot);
        var built = node.Build(parent);
        built.Transform.SetSiblingIndex(standIn.Transform.GetSiblingIndex());
        Component.DestroyImmediate(standIn);
        return built.GameObject;
    }

    /// <summary>The course manager adds, moves and renames the player's row through its hooks.</summary>
    public static void Hook(ObbyManager manager, RankingUI ranking)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(ranking);
        var hooks = manager.Hooks;
        hooks.AddPlayerToRanking = index => ranking.AddCandidate(PlayerName(), index, true);
        var refresh = hooks.RefreshPlayerInfo;
        hooks.RefreshPlayerInfo = () =>
        {
            refresh();
            ranking.UpdateCandidateInfo(ranking.player, PlayerName());
        };
    }

    static string PlayerName() => ObbyDataManager.Instance?.Name ?? ObbyDataManager.DefaultName;
}
