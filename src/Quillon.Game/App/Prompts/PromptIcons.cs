using Quillon.Content.Icons;
using Quillon.Engine.Rendering;

namespace Quillon.App.Prompts;

/// <summary>The icon atlas the pop-ups and pickups draw from, drawn once per process on first use.</summary>
public static class PromptIcons
{
    static readonly Lazy<IconAtlas> _atlas = new(static () => IconAtlas.Build());

    public static IconAtlas Atlas => _atlas.Value;

    public static Sprite Get(IconId id) => Atlas[id];
}
