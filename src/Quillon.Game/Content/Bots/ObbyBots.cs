using System.Numerics;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Bots;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using Quillon.Obby.UI.Ranking;

namespace Quillon.Content.Bots;

/// <summary>
/// Puts bots on a course in one call: their templates and layer, the ranking table and the
/// announcer on a canvas of their own, the player's ranking row through the course manager's
/// hooks, and the population that brings the bots in.
/// </summary>
public static class ObbyBots
{
    public const int DefaultMaxBots = 12;
    public const int HudSortOrder = 11;                 // just over the course HUD
    const float Margin = 24f;                           // canvas units from the screen's edge
    const float RankingTop = 176f;                      // under the pause button
    const float AnnouncerTop = 290f;                    // under the info bar
    static readonly Vector2 _topLeft = new(0f, 1f);
    static readonly Vector2 _topCentre = new(0.5f, 1f);

    /// <summary>What <see cref="AddTo"/> made, for a HUD that wants the pieces in its own slots.</summary>
    public sealed record Setup(StageAIManager Population, RankingUI Ranking, AnnouncerUI Announcer, WorldOverlayManager Overlays);

    public static Setup AddTo(ObbyManager manager, int maxBots = DefaultMaxBots)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var runtime = Runtime.Current;
        PoolContent.Register(runtime);
        BotLayers.Define(runtime);
        NameUtil.Init();
        if (manager.maxAICount == 0) manager.maxAICount = maxBots;

        var hud = UINode.Canvas("Bots HUD", HudSortOrder);
        hud.Children.Add(WorldOverlayHud.Build(out var overlays));
        hud.Children.Add(RankingTableHud.Build(out var ranking).At(_topLeft, new Vector2(RankingTableHud.Width, 0f), new Vector2(Margin, -RankingTop)));
        hud.Children.Add(AnnouncerHud.Build(out var announcer).At(_topCentre, AnnouncerHud.Size, new Vector2(0f, -AnnouncerTop)));
        hud.Build(null);
        ranking.announcer = announcer;
        Hook(manager, ranking);

        var population = new GameObject("Stage AI Manager").AddComponent(new StageAIManager
        {
            botTemplate = runtime.Assets.Load<Template>(BotTemplate.Address),
            manager = manager,
            ranking = ranking,
        });
        return new Setup(population, ranking, announcer, overlays);
    }

    /// <summary>The course manager adds, moves and renames the player's row through its hooks.</summary>
    public static void Hook(ObbyManager manager, RankingUI ranking)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(ranking);
        var hooks = manager.Hooks;
        hooks.AddPlayerToRanking = index => ranking.AddCandidate(PlayerName(), index, true);
        hooks.UpdateRanking = (entry, index) => ranking.UpdateRankingTable(entry as RankingUI.RankingCandidate, index);
        var refresh = hooks.RefreshPlayerInfo;
        hooks.RefreshPlayerInfo = () =>
        {
            refresh();
            ranking.UpdateCandidateInfo(ranking.player, PlayerName());
        };
    }

    static string PlayerName() => ObbyDataManager.Instance?.Name ?? ObbyDataManager.DefaultName;
}
