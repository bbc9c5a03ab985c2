/*
 * Maps an icon id to the method that draws it and the name of its sprite. IconAtlas.Build walks
 * Ids, fetches the matching entry with Get and calls its Draw for one cell of the atlas image.
 * Adding an icon takes a new IconId value and an entry here, and the ids have to run from 0
 * without gaps or the atlas refuses to build.
 */
namespace Quillon.Content.Icons;

/// <summary>
/// Draw is called on thread pool threads, side by side with other icons, so a drawing must not
/// change shared state. Shadow decides whether the atlas adds a drop shadow; the highlight ring
/// turns it off because it paints its own glow.
/// </summary>
internal sealed record IconEntry(IconId Id, string Name, Action<IconPainter> Draw, bool Shadow = true);

/// <summary>Which drawing makes each icon, and the name its sprite carries.</summary>
internal static class IconCatalog
{
    /// <summary>
    /// The order of the entries has no effect on the atlas, since a cell follows from the id's
    /// number. The 50 entries fill 7 rows of 8 columns; at 128 pixels a cell that is 896, which the
    /// atlas rounds up to a height of 1024.
    /// </summary>
    public static readonly IReadOnlyList<IconEntry> Entries =
    [
        new(IconId.Coin, "coin", CurrencyIcons.Coin),
        new(IconId.Gem, "gem", CurrencyIcons.Gem),
        new(IconId.Key, "key", LootIcons.Key),
        new(IconId.ChestClosed, "chest_closed", LootIcons.ChestClosed),
        new(IconId.ChestOpen, "chest_open", LootIcons.ChestOpen),
        new(IconId.Shield, "shield", SkillIcons.Shield),
        new(IconId.Jetpack, "jetpack", SkillIcons.Jetpack),
        new(IconId.TimeReversal, "time_reversal", SkillIcons.TimeReversal),
        new(IconId.Video, "video", ButtonIcons.Video),
        new(IconId.Star, "star", RatingIcons.Star),
        new(IconId.StarEmpty, "star_empty", RatingIcons.StarEmpty),
        new(IconId.ArrowUp, "arrow_up", ArrowIcons.Up),
        new(IconId.ArrowDown, "arrow_down", ArrowIcons.Down),
        new(IconId.ArrowLeft, "arrow_left", ArrowIcons.Left),
        new(IconId.ArrowRight, "arrow_right", ArrowIcons.Right),
        new(IconId.Back, "back", ArrowIcons.Back),
        new(IconId.Lock, "lock", GuideIcons.Lock),
        new(IconId.LockOpen, "lock_open", GuideIcons.LockOpen),
        new(IconId.Check, "check", ButtonIcons.Check),
        new(IconId.Cross, "cross", ButtonIcons.Cross),
        new(IconId.Plus, "plus", ButtonIcons.Plus),
        new(IconId.PointingHand, "pointing_hand", GuideIcons.PointingHand),
        new(IconId.HighlightRing, "highlight_ring", GuideIcons.HighlightRing, Shadow: false),
        new(IconId.Heart, "heart", RatingIcons.Heart),
        new(IconId.Trophy, "trophy", RatingIcons.Trophy),
        new(IconId.Crown, "crown", RatingIcons.Crown),
        new(IconId.Person, "person", SettingsIcons.Person),
        new(IconId.Gear, "gear", SettingsIcons.Gear),
        new(IconId.Pause, "pause", ButtonIcons.Pause),
        new(IconId.Play, "play", ButtonIcons.Play),
        new(IconId.Music, "music", SettingsIcons.Music),
        new(IconId.MusicOff, "music_off", SettingsIcons.MusicOff),
        new(IconId.Speaker, "speaker", SettingsIcons.Speaker),
        new(IconId.SpeakerOff, "speaker_off", SettingsIcons.SpeakerOff),
        new(IconId.Vibration, "vibration", SettingsIcons.Vibration),
        new(IconId.VibrationOff, "vibration_off", SettingsIcons.VibrationOff),
        new(IconId.MoneyBill, "money_bill", CurrencyIcons.MoneyBill),
        new(IconId.Ammo, "ammo", WorldIcons.Ammo),
        new(IconId.Car, "car", WorldIcons.Car),
        new(IconId.MapPin, "map_pin", WorldIcons.MapPin),
        new(IconId.Flag, "flag", WorldIcons.Flag),
        new(IconId.Gift, "gift", LootIcons.Gift),
        new(IconId.Hourglass, "hourglass", TimeIcons.Hourglass),
        new(IconId.Timer, "timer", TimeIcons.Timer),
        new(IconId.Lightning, "lightning", SkillIcons.Lightning),
        new(IconId.KeyCap, "key_cap", GuideIcons.KeyCap),
        new(IconId.KeyCapRound, "key_cap_round", GuideIcons.KeyCapRound),
        new(IconId.Jump, "jump", HudIcons.Jump),
        new(IconId.Fullscreen, "fullscreen", HudIcons.Fullscreen),
        new(IconId.Home, "home", HudIcons.Home),
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so this one and Ids must stay below
    /// Entries. An id listed twice makes ToDictionary throw, and the class then fails on first use.
    /// </summary>
    static readonly Dictionary<IconId, IconEntry> _byId = Entries.ToDictionary(e => e.Id);

    /// <summary>
    /// Sorted by numeric value, so that the atlas can check that position i holds id i.
    /// </summary>
    public static readonly IReadOnlyList<IconId> Ids = Entries.Select(e => e.Id).Order().ToArray();

    /// <summary>
    /// An id without an entry throws here instead of returning null.
    /// </summary>
    public static IconEntry Get(IconId id) =>
        _byId.TryGetValue(id, out var entry) ? entry : throw new ArgumentOutOfRangeException(nameof(id), id, "No drawing for this icon.");
}
