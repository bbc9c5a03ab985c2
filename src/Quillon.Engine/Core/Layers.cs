/*
 * Maps layer names to indices 0 to 31 and packs sets of layers into the bits of an int, bit n
 * standing for layer n. LayerTable holds the names of one runtime, while the static lookups on
 * LayerMask go through the current runtime's table.
 */
namespace Quillon.Engine.Core;

/// <summary>The 32 named layers of a runtime. The engine names the first few; the game names the rest.</summary>
public sealed class LayerTable
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    /// <summary>
    /// An empty string marks a layer without a name.
    /// </summary>
    readonly string[] names = new string[Count];

    public LayerTable()
    {
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    public void Define(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer));
        ArgumentException.ThrowIfNullOrEmpty(name);
        // A name may belong to one layer only, or NameToLayer would be ambiguous. Defining a layer
        // again under a new name replaces the old one.
        int existing = NameToLayer(name);
        if (existing >= 0 && existing != layer)
            throw new ArgumentException($"Layer \"{name}\" is already layer {existing}.", nameof(name));
        names[layer] = name;
    }

    public string LayerToName(int layer) => (uint)layer < Count ? names[layer] : "";

    /// <summary>The index of a named layer, or -1.</summary>
    public int NameToLayer(string name)
    {
        // The length test keeps a lookup of "" from matching an unnamed layer.
        for (int i = 0; i < Count; i++)
            if (names[i].Length > 0 && names[i] == name) return i;
        return -1;
    }

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public LayerMask GetMask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            // "Default" and "UI" give 1 | 32, so a mask of 33.
            if (l >= 0) mask |= 1 << l;
        }
        return new LayerMask(mask);
    }
}

public readonly record struct LayerMask(int Value)
{
    /// <summary>
    /// -1 has all 32 bits set.
    /// </summary>
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    /// <summary>
    /// The range check is needed because C# uses only the low five bits of the shift count, so
    /// layer 32 would test bit 0. Comparing with != 0 matters for layer 31, whose bit is the sign
    /// bit.
    /// </summary>
    public bool Contains(int layer) => (uint)layer < LayerTable.Count && (Value & (1 << layer)) != 0;

    public static LayerMask Of(int layer) => new(1 << layer);

    public static implicit operator int(LayerMask m) => m.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public static LayerMask GetMask(params ReadOnlySpan<string> layerNames) => Runtime.Current.Layers.GetMask(layerNames);
    public static int NameToLayer(string name) => Runtime.Current.Layers.NameToLayer(name);
    public static string LayerToName(int layer) => Runtime.Current.Layers.LayerToName(layer);
}
