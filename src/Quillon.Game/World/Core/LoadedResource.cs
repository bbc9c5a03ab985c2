namespace Quillon.World.Core;

/// <summary>
/// One label's load, kept for the rest of the run: the catalogue's answer (which keeps the assets
/// loaded) and either the templates, as the dormant copies the catalogue reads them from, or the
/// data assets; the other kind is null.
/// </summary>
public sealed class LoadedResource(object handle, Engine.Core.GameObject[]? templates, object[]? scriptables)
{
    public object Handle { get; } = handle;
    public Engine.Core.GameObject[]? GetTemplate { get; } = templates;
    public object[]? GetScriptable { get; } = scriptables;
}
