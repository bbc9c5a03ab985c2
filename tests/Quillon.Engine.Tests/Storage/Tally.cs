using System.Text.Json;
using Quillon.Engine.Storage;

namespace Quillon.Engine.Tests.Storage;

/// <summary>A small record for the save-record tests: coins and a name.</summary>
public sealed record Tally(int Coins, string Name)
{
    public static readonly Tally New = new(0, "new");
}

/// <summary>
/// Tally as {"coins": 7, "name": "Ann"}: a member of the wrong type is left out (damaged), text
/// that is no JSON object gives nothing (unreadable).
/// </summary>
public sealed class TallyForm : IRecordForm<Tally>
{
    static readonly JsonSerializerOptions _indented = new() { WriteIndented = true };

    public Tally New() => Tally.New;

    public string Write(Tally record) => JsonSerializer.Serialize(new { coins = record.Coins, name = record.Name }, _indented);

    public Tally Read(string text, List<string> problems, out RecordState state)
    {
        state = RecordState.Unreadable;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            problems.Add($"not valid JSON ({e.Message})");
            return Tally.New;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Add("not an object");
                return Tally.New;
            }
            var tally = Tally.New;
            if (root.TryGetProperty("coins", out var coins) && coins.ValueKind == JsonValueKind.Number && coins.TryGetInt32(out var c)) tally = tally with { Coins = c };
            else problems.Add("\"coins\" is not a number");
            if (root.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String) tally = tally with { Name = name.GetString()! };
            else problems.Add("\"name\" is not text");
            state = problems.Count == 0 ? RecordState.Whole : RecordState.Damaged;
            return tally;
        }
    }
}
