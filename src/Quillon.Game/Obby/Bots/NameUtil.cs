using Quillon.Engine.Core;

namespace Quillon.Obby.Bots;

/// <summary>
/// Which name each bot goes by, unique among every bot object that has been in play on the stage
/// (a pooled bot keeps its entry while idle). Names are drawn uniformly from the list until a free
/// one comes up; when none is free the least recently given name is reused, so a stage with more
/// bots than names still gets one for each instead of drawing for ever.
/// </summary>
public static class NameUtil
{
    sealed class Book
    {
        public readonly Dictionary<ObbyAIControl, string> names = [];
        public readonly Dictionary<string, int> holders = new(StringComparer.Ordinal);
        public readonly Dictionary<string, long> lastGiven = new(StringComparer.Ordinal);
        public long given;
    }

    static readonly HostStatic<Book?> _book = new();
    static readonly int _distinct = new HashSet<string>(NameGenerator.Names, StringComparer.Ordinal).Count;

    /// <summary>Every bot's current name.</summary>
    public static IReadOnlyDictionary<ObbyAIControl, string> CharacterName => BookOf().names;

    /// <summary>Forgets every name: the stage starts with all of them free.</summary>
    public static void Init() => _book.Value = new Book();

    public static string GetName(ObbyAIControl character, bool newName)
    {
        var book = BookOf();
        if (!newName && book.names.TryGetValue(character, out var kept)) return kept;
        string name = book.holders.Count < _distinct ? DrawFree(book) : LeastRecentlyGiven(book, character);
        if (book.names.TryGetValue(character, out var old)) Release(book, old);
        book.names[character] = name;
        book.lastGiven[name] = ++book.given;
        book.holders[name] = book.holders.GetValueOrDefault(name) + 1;
        return name;
    }

    static Book BookOf() => _book.Value ?? (_book.Value = new Book());

    static string DrawFree(Book book)
    {
        var names = NameGenerator.Names;
        while (true)
        {
            var name = names[Rng.Range(0, names.Length)];
            if (!book.holders.ContainsKey(name)) return name;
        }
    }

    // Only when every name is in use does a bot take one that another still holds: the one given
    // longest ago, and never the bot's own.
    static string LeastRecentlyGiven(Book book, ObbyAIControl character)
    {
        book.names.TryGetValue(character, out var own);
        string? oldest = null;
        long when = long.MaxValue;
        foreach (var (name, at) in book.lastGiven)
        {
            if (at >= when || name == own) continue;
            oldest = name;
            when = at;
        }
        return oldest ?? NameGenerator.Names[0];
    }

    static void Release(Book book, string name)
    {
        int left = book.holders.GetValueOrDefault(name) - 1;
        if (left > 0) book.holders[name] = left;
        else book.holders.Remove(name);
    }
}
