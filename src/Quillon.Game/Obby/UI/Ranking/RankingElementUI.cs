using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Obby.UI.Ranking;

/// <summary>How a ranking row is painted: its panel, outline and text colours.</summary>
public sealed record RankingRowStyle(Color Fill, Color Rim, Color Text);

/// <summary>One row of the ranking: a name, the stage shown one higher than its index, and the background of its kind.</summary>
public sealed class RankingElementUI : Component
{
    public Image? background;
    public Label? nameDisplay;
    public Label? stageDisplay;
    public RankingRowStyle? playerBG;
    public RankingRowStyle? otherBG;

    /// <summary>The place shown at the row's start, when it has one (decoration, not part of the record).</summary>
    public Label? rankDisplay;

    string? shownName;
    int shownStage = -1;
    int shownRank = -1;

    /// <summary>The row wears the player's background.</summary>
    public bool ShowsPlayer { get; private set; }

    public void UpdateDisplay(string name, int stage, bool isPlayer)
    {
        // Names are shown as typed: a player's own name is never read as markup.
        if (nameDisplay is not null && !ReferenceEquals(shownName, name))
        {
            nameDisplay.SetPlainText(name);
            shownName = name;
        }
        if (stageDisplay is not null && shownStage != stage)
        {
            stageDisplay.Text = NumberText.Of(stage + 1);
            shownStage = stage;
        }
        ShowsPlayer = isPlayer;
        var style = isPlayer ? playerBG : otherBG;
        if (style is null) return;
        if (background is not null)
        {
            background.Color = style.Fill;
            background.OutlineColor = style.Rim;
        }
        if (nameDisplay is not null) nameDisplay.Color = style.Text;
        if (stageDisplay is not null) stageDisplay.Color = style.Text;
    }

    public void ShowRank(int rank)
    {
        if (rankDisplay is null || shownRank == rank) return;
        rankDisplay.Text = NumberText.Of(rank);
        shownRank = rank;
    }
}
