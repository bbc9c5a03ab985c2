/*
 * Times a mixed set of typed reads from a preference store that Setup fills once with 202 keys.
 */
using BenchmarkDotNet.Attributes;
using Quillon.Engine.Storage;

namespace Quillon.Bench;

/// <summary>Reading preferences is on per-frame paths (switches, counters): it must not allocate.</summary>
[MemoryDiagnoser]
public class PreferenceReadBench
{
    PreferenceStore store = null!;

    [GlobalSetup]
    public void Setup()
    {
        store = new PreferenceStore(null);
        for (int i = 0; i < 200; i++) store.SetInt($"key{i}", i);
        store.SetString("PlayerName", "Player");
        store.SetFloat("music", 1f);
    }

    /// <summary>
    /// Adds 42 + 6 + 1, and nothing for "SFX", which Setup doesn't set. Returning the sum keeps the
    /// reads from being optimised away.
    /// </summary>
    [Benchmark]
    public int ReadMixed() =>
        store.GetInt("key42") + store.GetString("PlayerName").Length + (int)store.GetFloat("music") + (store.HasKey("SFX") ? 1 : 0);
}
