namespace Quillon.Engine.Sdk;

/// <summary>
/// The house network's ad unit identifiers: "house/&lt;format&gt;/&lt;name&gt;", in lower-case letters,
/// digits and dashes, e.g. "house/app-open/quillon-start".
/// </summary>
public static class HouseAdUnit
{
    const string Prefix = "house/";

    public static bool IsValid(string? id, string format)
    {
        if (id is null || !id.StartsWith(Prefix, StringComparison.Ordinal)) return false;
        var rest = id.AsSpan(Prefix.Length);
        int slash = rest.IndexOf('/');
        if (slash <= 0 || !rest[..slash].SequenceEqual(format)) return false;
        var name = rest[(slash + 1)..];
        if (name.IsEmpty) return false;
        foreach (char c in name)
            if (c is not ((>= 'a' and <= 'z') or (>= '0' and <= '9') or '-')) return false;
        return true;
    }
}
