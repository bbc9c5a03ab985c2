namespace Quillon.Engine.Storage;

/// <summary>An open batch of preference changes; disposing it writes them once.</summary>
public sealed class PreferenceBatch : IDisposable
{
    PreferenceStore? store;

    internal PreferenceBatch(PreferenceStore store) => this.store = store;

    public void Dispose()
    {
        var open = store;
        store = null;
        open?.EndBatch();
    }
}
