using System.Collections;
using System.Globalization;

namespace Quillon.Testing;

/// <summary>What a checked value should be, and how to say so in a failure.</summary>
public readonly struct Constraint<T>(string expected, Func<T, bool> holds)
{
    public string Expected { get; } = expected;
    public bool HoldsFor(T actual) => holds(actual);
}

/// <summary>The constraints a <c>Check</c> takes besides a plain expected value.</summary>
public static class Is
{
    /// <summary>Lists (other than text) are equal when they hold equal items in the same order.</summary>
    public static Constraint<T> EqualTo<T>(T expected) =>
        new(Shown.Value(expected), actual => Same(actual, expected));

    static bool Same<T>(T actual, T expected) =>
        actual is IEnumerable items && expected is IEnumerable wanted && actual is not string
            ? items.Cast<object?>().SequenceEqual(wanted.Cast<object?>())
            : EqualityComparer<T>.Default.Equals(actual, expected);

    public static Constraint<T> AtLeast<T>(T bound) where T : IComparable<T> =>
        new($"at least {Shown.Value(bound)}", actual => actual.CompareTo(bound) >= 0);

    public static Constraint<T> AtMost<T>(T bound) where T : IComparable<T> =>
        new($"at most {Shown.Value(bound)}", actual => actual.CompareTo(bound) <= 0);

    public static Constraint<float> Near(float expected, float tolerance) =>
        new($"{Shown.Value(expected)} ± {Shown.Value(tolerance)}", actual => MathF.Abs(actual - expected) <= tolerance);
}

/// <summary>A value as a failure message shows it: text quoted, numbers with a full stop, lists in brackets.</summary>
public static class Shown
{
    public static string Value(object? value) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(Value)) + "]",
        _ => value.ToString() ?? "",
    };
}
