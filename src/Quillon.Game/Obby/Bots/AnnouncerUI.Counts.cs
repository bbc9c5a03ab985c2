using System.Globalization;

namespace Quillon.Obby.Bots;

// The merged notice: "3 players joined", "2 players left", "3 players joined, 1 left", in the
// colours of the single notices. Counts are small and recur, so each text is made once.
public sealed partial class AnnouncerUI
{
    const string JoinedColour = "<color=#23BA3B>";
    const string LeftColour = "<color=#F3402D>";

    readonly Dictionary<(int Joined, int Left), string> counts = [];

    string CountText(int joinedCount, int leftCount)
    {
        if (counts.TryGetValue((joinedCount, leftCount), out var known)) return known;
        string text = (joinedCount, leftCount) switch
        {
            ( > 0, > 0) => $"{Players(joinedCount)} {JoinedColour}joined</color>, {Count(leftCount)} {LeftColour}left",
            ( > 0, _) => $"{Players(joinedCount)} {JoinedColour}joined",
            _ => $"{Players(leftCount)} {LeftColour}left",
        };
        return counts[(joinedCount, leftCount)] = text;
    }

    static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    static string Players(int n) => n == 1 ? "1 player" : Count(n) + " players";
}
