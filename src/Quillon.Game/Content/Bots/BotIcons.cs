using Quillon.Content.Icons;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Bots;

/// <summary>The icons the ranking and the tags show, drawn once for the whole program.</summary>
public static class BotIcons
{
    const int CellSize = 64;   // px: the icons are shown at text size

    static readonly Lazy<IconAtlas> _atlas = new(() => IconAtlas.Build(CellSize));
    static readonly Lazy<SpriteAtlas> _status = new(() => new SpriteAtlas(Atlas.Image, [Atlas[IconId.Hourglass]]));

    public static IconAtlas Atlas => _atlas.Value;

    /// <summary>For a bot's status line: sprite 0 is the hourglass of "Busy".</summary>
    public static SpriteAtlas Status => _status.Value;
}
