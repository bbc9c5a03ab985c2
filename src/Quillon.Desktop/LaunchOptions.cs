/*
 * Turns the command-line arguments into one options object that is filled once and then only read,
 * since its setters are private. Parse walks the arguments from left to right; plain flags set a
 * bool, and the others pull their argument through Value or Number, which move the shared index
 * past what they consume. Errors travel in a single ref string that ends the walk as soon as it is
 * set. Rules that involve two flags are checked after the walk. Nothing is printed or opened here,
 * and scene names and paths are kept as typed.
 */
using System.Globalization;

namespace Quillon.Desktop;

/// <summary>The command line. Parsing never throws: a bad flag comes back as one line of error.</summary>
internal sealed class LaunchOptions
{
    public const string Usage = """
        Usage: Quillon [options]
          --data-dir DIR       keep preferences and saves in DIR
          --scene NAME|INDEX   start in this scene (default: build index 0)
          --frames N           quit after N frames
          --screenshot FILE    write a PNG of the last frame to FILE
          --bench SCENE        run SCENE without vsync and print frame-time figures
          --bots N             keep N bots on the course (one comes in whenever one leaves)
          --headless           run the game loop without a window
          --seed N             seed the game's random numbers
          --record FILE        record this run's input to FILE
          --replay FILE        play a recorded run back (same seed and start scene)
          --dev-log            keep the engine log on
          --no-airdrop         start a city map on its spawn point, without the air drop
          --ask-consent        forget the consent answer, so the consent form shows again
          --ads-no-fill        the house ad network has no ads to give
          --ads-no-video       the house ad network has no rewarded videos
          --ads-no-interstitial  the house ad network has no interstitials
          --ads-fail-show      every house ad fails when it is shown
          --offline            the outside services behave as with no network
          --help               show this text
        """;

    /// <summary>
    /// In the nullable options null means the flag was not given, which keeps "--bots 0" distinct
    /// from no --bots at all.
    /// </summary>
    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public string? BenchScene { get; private set; }
    public int? Bots { get; private set; }
    public bool Headless { get; private set; }
    public int? Seed { get; private set; }
    public bool DevLog { get; private set; }
    public bool NoAirDrop { get; private set; }
    public bool AskConsent { get; private set; }
    public bool AdsNoFill { get; private set; }
    public bool AdsNoVideo { get; private set; }
    public bool AdsNoInterstitial { get; private set; }
    public bool AdsFailShow { get; private set; }
    public bool Offline { get; private set; }
    public string? Record { get; private set; }
    public string? Replay { get; private set; }
    public bool Help { get; private set; }

    /// <summary>
    /// Returns null exactly when error is set, so a caller gets either complete options or a
    /// message. A repeated flag overwrites its earlier value, and --help does not end parsing, so a
    /// bad flag after it still fails.
    /// </summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--help" or "-h": o.Help = true; break;
                case "--headless": o.Headless = true; break;
                case "--dev-log": o.DevLog = true; break;
                case "--no-airdrop": o.NoAirDrop = true; break;
                case "--ask-consent": o.AskConsent = true; break;
                case "--ads-no-fill": o.AdsNoFill = true; break;
                case "--ads-no-video": o.AdsNoVideo = true; break;
                case "--ads-no-interstitial": o.AdsNoInterstitial = true; break;
                case "--ads-fail-show": o.AdsFailShow = true; break;
                case "--offline": o.Offline = true; break;
                case "--data-dir": o.DataDir = Value(args, ref i, a, ref error); break;
                case "--scene": o.Scene = Value(args, ref i, a, ref error); break;
                case "--screenshot": o.Screenshot = Value(args, ref i, a, ref error); break;
                case "--bench": o.BenchScene = Value(args, ref i, a, ref error); break;
                case "--record": o.Record = Value(args, ref i, a, ref error); break;
                case "--replay": o.Replay = Value(args, ref i, a, ref error); break;
                case "--frames": o.Frames = Number(args, ref i, a, 1, ref error); break;
                case "--bots": o.Bots = Number(args, ref i, a, 0, ref error); break;
                // With int.MinValue as the minimum the range check rejects nothing, so negative
                // seeds pass.
                case "--seed": o.Seed = Number(args, ref i, a, int.MinValue, ref error); break;
                default: error = $"unknown option \"{a}\" (try --help)"; break;
            }
            // Stops at the first error, before a later argument can replace its message.
            if (error is not null) return null;
        }
        // Checked after the loop so that the order of the flags does not matter.
        if (o.Record is not null && o.Replay is not null) error = "--record and --replay cannot be used together";
        else if (o.Replay is not null && o.BenchScene is not null) error = "--replay and --bench cannot be used together";
        return error is null ? o : null;
    }

    /// <summary>
    /// Returns the argument after the flag, or sets error and returns null with the index unmoved.
    /// An argument starting with "--" counts as the next flag, so "--scene --headless" reports a
    /// missing value; a single dash is accepted.
    /// </summary>
    static string? Value(IReadOnlyList<string> args, ref int i, string flag, ref string? error)
    {
        if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{flag} needs a value";
            return null;
        }
        // Leaves i on the value, and the loop's own i++ then steps to the next flag.
        return args[++i];
    }

    /// <summary>
    /// Reads a whole number no smaller than min, or sets error and returns null.
    /// </summary>
    static int? Number(IReadOnlyList<string> args, ref int i, string flag, int min, ref string? error)
    {
        // Only a dash followed by a digit counts as a negative number; "-x" goes through Value and
        // fails as a number below.
        bool negative = i + 1 < args.Count && args[i + 1].StartsWith('-') && args[i + 1].Length > 1 && char.IsDigit(args[i + 1][1]);
        string? v = negative ? args[++i] : Value(args, ref i, flag, ref error);
        if (v is null) return null;
        // Digits only, as typed: no spaces round them and no sign ("-3" is read as digits to name it).
        var digits = negative ? v.AsSpan(1) : v.AsSpan();
        // For "--frames -3" the digits give n = 3, and -3 < 1 rejects it. Text too large for an
        // int fails in TryParse and gets the same message.
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || (negative ? -n : n) < min)
        {
            error = $"{flag} needs a whole number{(min > 0 ? $" of at least {min}" : "")}, not \"{v}\"";
            return null;
        }
        return negative ? -n : n;
    }
}
