namespace Quillon.Engine.Storage;

enum PreferenceKind : byte { Int, Float, String }

/// <summary>One stored preference: a kind tag and the value of that kind (no boxing).</summary>
readonly struct PreferenceValue
{
    public PreferenceKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string? String { get; }

    PreferenceValue(PreferenceKind kind, int i, float f, string? s)
    {
        Kind = kind;
        Int = i;
        Float = f;
        String = s;
    }

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);
    // Every NaN is stored as the one the file can spell, so a reload gives back the same bits.
    public static PreferenceValue Of(float value) =>
        new(PreferenceKind.Float, 0, float.IsNaN(value) ? float.NaN : value, null);
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);

    // Floats compare by bits: NaN equals NaN and -0 differs from 0, so a write happens exactly
    // when the stored text would change.
    public bool SameAs(in PreferenceValue other) =>
        Kind == other.Kind && Kind switch
        {
            PreferenceKind.Int => Int == other.Int,
            PreferenceKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            _ => string.Equals(String, other.String, StringComparison.Ordinal),
        };
}
