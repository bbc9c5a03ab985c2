using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Obby.Bots;
using Quillon.Obby.Course;

namespace Quillon.Obby.UI.Ranking;

/// <summary>
/// The live ranking of everyone on the stage by the checkpoint reached: the top four rows, and the
/// player in a spare fifth row whenever they are not among them. Adding and removing an entry is
/// what announces a log-in and a log-out.
/// </summary>
public sealed class RankingUI : Component
{
    public const int VisibleRows = 4;

    public sealed class RankingCandidate(string name, int stage) : IRankingEntry
    {
        public string name = name;
        public int stage = stage;

        // The table the entry was added to, which moves it; none for an entry made on its own.
        internal RankingUI? table;

        public void MoveTo(int checkpointIndex) => table?.UpdateRankingTable(this, checkpointIndex);

        public override string ToString() => $"{name} ({stage})";
    }

    static readonly SceneInstance<RankingUI> _instance = new();
    static readonly Func<RankingCandidate, int> _stageOf = static c => c.stage;

    public List<RankingElementUI> rankingElements = [];
    public RankingElementUI? spareRankingElement;
    public readonly List<RankingCandidate> candidates = [];
    public RankingCandidate? player;
    public AnnouncerUI? announcer;

    /// <summary>The scene's, found even while hidden (the ranking waits out the lobby inactive).</summary>
    public static RankingUI? Instance
    {
        get
        {
            if (_instance.Value is { } live) return live;
            var found = FindObjectOfType<RankingUI>(includeInactive: true);
            if (found is not null) _instance.Set(found);
            return found;
        }
    }

    protected override void Awake() => _instance.Set(this);

    protected override void OnDestroy() => _instance.Clear(this);

    public RankingCandidate AddCandidate(string name, int stage, bool isPlayer)
    {
        var entry = new RankingCandidate(name, stage) { table = this };
        candidates.Add(entry);
        if (isPlayer) player = entry;
        announcer?.Announce(name, AnnouncerUI.Type.LogIn);
        UpdateRankingTable(entry, stage);
        return entry;
    }

    public void UpdateRankingTable(RankingCandidate? candidate, int stage)
    {
        if (candidate is null) return;
        candidate.stage = stage;
        RankingOrder.Climb(candidates, candidates.IndexOf(candidate), _stageOf);
        UpdateDisplay();
    }

    /// <summary>An entry already gone (a bot suspended twice) is neither announced nor removed again.</summary>
    public void RemoveCandidate(RankingCandidate? candidate)
    {
        if (candidate is null || !candidates.Contains(candidate)) return;
        announcer?.Announce(candidate.name, AnnouncerUI.Type.LogOut);
        candidates.Remove(candidate);
        if (ReferenceEquals(candidate, player)) player = null;
        UpdateDisplay();
    }

    public void UpdateCandidateInfo(RankingCandidate? candidate, string name)
    {
        if (candidate is null) return;
        candidate.name = name;
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        int rows = Math.Min(VisibleRows, rankingElements.Count);
        for (int i = 0; i < rows; i++)
        {
            var row = rankingElements[i];
            if (i < candidates.Count)
            {
                var c = candidates[i];
                row.UpdateDisplay(c.name, c.stage, false);
                row.ShowRank(i + 1);
                row.GameObject.SetActive(true);
            }
            else
            {
                row.GameObject.SetActive(false);
            }
        }
        int at = player is null ? -1 : candidates.IndexOf(player);
        if (at >= VisibleRows)
        {
            if (spareRankingElement is null) return;
            spareRankingElement.UpdateDisplay(player!.name, player.stage, true);
            spareRankingElement.ShowRank(at + 1);
            spareRankingElement.GameObject.SetActive(true);
            return;
        }
        if (at >= 0 && at < rows) rankingElements[at].UpdateDisplay(player!.name, player.stage, true);
        spareRankingElement?.GameObject.SetActive(false);
    }
}
