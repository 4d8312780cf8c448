/*
 * Turns the argument list into a ParsedCommandLine: run options, a request for help or the
 * version, or a failure with one message. Parse walks the arguments once, from left to right,
 * splitting each into a name and an optional inline value and copying the immutable LaunchOptions
 * with each setting it reads. TakeText and TakeNumber fetch values and move the shared index past
 * a value that sits in its own argument. Rules that involve several options wait for Check, after
 * the loop, so the order in which options are typed does not matter to them.
 */
using System.Globalization;
using Cratewing.Autoplay.Campaign;

namespace Cratewing.Desktop.Launch;

/// <summary>Reads the game's options; both <c>--name value</c> and <c>--name=value</c> are accepted.</summary>
public static class CommandLine
{
    /// <summary>
    /// DesktopGame.Run also returns this when the scene does not exist or a campaign's folder
    /// already holds a save; its other start-up failures return 1.
    /// </summary>
    public const int UsageExitCode = 2;

    /// <summary>Enough to load the drawing far past what a level shows; far more only runs out of memory.</summary>
    public const int MaxGallerySprites = 100_000;

    /// <summary>
    /// Plain text with nothing filled in, so the limits, defaults and names here must be kept in
    /// step with the parser by hand, such as 100000 with MaxGallerySprites.
    /// </summary>
    public const string Usage =
        """
        Usage: Cratewing.Desktop [options]

          --data-dir DIR         where saves and settings live (else $CRATEWING_DATA_DIR, else the OS's app-data folder)
          --scene N              open scene N first (0 is the first screen)
          --frames N             quit after N frames
          --screenshot FILE      write a PNG of the last frame before quitting (needs a window)
          --headless             no window and no sound device; the same game loop with a fixed frame time
          --autoplay             the autoplay pilot flies; with --headless, play the level to its end and print its result
          --seed N               seed for the game's random numbers
          --campaign             with --headless --autoplay: play all levels from a new player, buying between plays; one line a play, then a summary
          --buy list|cheap|never with --campaign: buy down the fixed list (default), the cheapest affordable first, or nothing
          --fps 30|60            frame rate until the first screen opens, then the settings' rate (30 for a new player); the fixed frame time with --headless (default 60)
          --gallery              show every picture and widget kind
          --gallery-page N       with --gallery: open on page N (counted from 1)
          --gallery-sprites N    with --gallery: scatter N extra sprites (up to 100000) behind it, for measuring drawing
          --replay FILE          play a level's replay; with --headless, re-simulate it and print its result (exit 3 if it ends differently)
          --stats                print median update, physics and draw times per frame at exit
          --verbose              also print the game's debug lines (each enemy plane shot down, each ultra boost)
          --levels               print one line per level (sets, targets, maximum and reference score, length) and exit
          --write-icons DIR      paint the game's icon as PNGs (64, 128 and 256 pixels) into DIR and exit
          --version              print the game's version and exit
          -h, --help             show this help
        """;

    /// <summary>
    /// The first error ends the parse, and a repeated option that takes a value keeps the last one
    /// given.
    /// </summary>
    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        // The three flags record that an option was typed, whatever its value: --scene 0 still
        // conflicts with --gallery.
        var options = new LaunchOptions();
        var sceneGiven = false;
        var galleryPageGiven = false;
        var buyGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            // Both spellings meet here: "--seed=7" gives the name "--seed" and the value "7",
            // while "--seed 7" gives a null value and leaves the 7 for TakeText to find.
            var (name, inlineValue) = Split(args[i]);
            string? error = null;
            switch (name)
            {
                // Help and version return at once, so later arguments are not looked at and Check
                // does not run; an error further left still wins.
                case "-h" or "--help":
                    return ParsedCommandLine.Help();
                case "--version":
                    return ParsedCommandLine.Version();
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--gallery":
                    options = options with { Gallery = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--stats":
                    options = options with { Stats = true };
                    break;
                case "--levels":
                    options = options with { Levels = true };
                    break;
                case "--campaign":
                    options = options with { Campaign = true };
                    break;
                case "--buy":
                    error = TakeText(args, ref i, name, inlineValue, out var buy);
                    // The fallback uses ??= so that a missing value keeps its "needs a value"
                    // message and only an unknown word gets this one.
                    if (error == null && BuyingRuleOf(buy) is { } rule)
                        options = options with { Buy = rule };
                    else
                        error ??= $"--buy must be list, cheap or never, not '{buy}'";
                    buyGiven = true;
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--data-dir":
                    error = TakeText(args, ref i, name, inlineValue, out var dir);
                    options = options with { DataDir = dir };
                    break;
                case "--screenshot":
                    error = TakeText(args, ref i, name, inlineValue, out var file);
                    options = options with { Screenshot = file };
                    break;
                case "--write-icons":
                    error = TakeText(args, ref i, name, inlineValue, out var icons);
                    options = options with { IconFolder = icons };
                    break;
                case "--replay":
                    error = TakeText(args, ref i, name, inlineValue, out var replay);
                    options = options with { Replay = replay };
                    break;
                case "--scene":
                    error = TakeNumber(args, ref i, name, inlineValue, 0, out var scene);
                    options = options with { Scene = scene };
                    sceneGiven = true;
                    break;
                case "--frames":
                    error = TakeNumber(args, ref i, name, inlineValue, 1, out var frames);
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    // The lowest int as the minimum means any int is accepted, negative seeds
                    // included.
                    error = TakeNumber(args, ref i, name, inlineValue, int.MinValue, out var seed);
                    options = options with { Seed = seed };
                    break;
                case "--gallery-sprites":
                    error = TakeNumber(args, ref i, name, inlineValue, 0, out var sprites, MaxGallerySprites);
                    options = options with { GallerySprites = sprites };
                    break;
                case "--gallery-page":
                    error = TakeNumber(args, ref i, name, inlineValue, 1, out var page);
                    options = options with { GalleryPage = page };
                    galleryPageGiven = true;
                    break;
                case "--fps":
                    error = TakeNumber(args, ref i, name, inlineValue, 1, out var fps);
                    // Tested only once the number has parsed, so 0 reports the minimum of 1 and 45
                    // reports the choice of 30 or 60.
                    if (error == null && fps is not (30 or 60))
                        error = $"--fps must be 30 or 60, not {fps}";
                    options = options with { FrameRate = fps };
                    break;
                default:
                    // Stray words land here too: in "--headless true" the switch does not take
                    // "true", which then fails as an option of its own. No value has been taken in
                    // this case, so the index still points at the argument to quote.
                    error = $"unknown option '{args[i]}'";
                    break;
            }
            // Must come before the options are used: on an error the cases above may have stored
            // an empty text or a number out of range.
            if (error != null)
                return ParsedCommandLine.Failed(error);
            // The "or" list is one pattern, so the null test applies to all the names. Even
            // "--headless=" is refused, because its inline value is empty rather than null.
            if (inlineValue != null && name is "--headless" or "--gallery" or "--stats" or "--autoplay" or "--levels" or "--verbose" or "--campaign")
                return ParsedCommandLine.Failed($"{name} takes no value");
        }
        return Check(options, sceneGiven, galleryPageGiven, buyGiven);
    }

    /// <summary>
    /// Matches exact lower-case words; null means the word is unknown, and Parse turns that into
    /// the error.
    /// </summary>
    private static BuyingRule? BuyingRuleOf(string text) => text switch
    {
        "list" => BuyingRule.List,
        "cheap" => BuyingRule.Cheap,
        "never" => BuyingRule.Never,
        _ => null,
    };

    /// <summary>
    /// The tests run in order and the first broken rule is the one reported.
    /// </summary>
    private static ParsedCommandLine Check(LaunchOptions options, bool sceneGiven, bool galleryPageGiven, bool buyGiven)
    {
        if (options.Campaign && !(options.Headless && options.Autoplay))
            return ParsedCommandLine.Failed("--campaign needs --headless and --autoplay");
        // There is no test for --replay here: a campaign must have --autoplay to get this far, and
        // the replay rule below refuses that pair.
        if (options.Campaign && (sceneGiven || options.Frames != null || options.Gallery || options.Levels))
            return ParsedCommandLine.Failed("--campaign starts from the main menu and plays to the end, so it cannot be used with --scene, --frames, --gallery or --levels");
        if (buyGiven && !options.Campaign)
            return ParsedCommandLine.Failed("--buy needs --campaign");
        if (options.Headless && options.Screenshot != null)
            return ParsedCommandLine.Failed("--screenshot needs a window, so it cannot be used with --headless");
        if (options.Gallery && sceneGiven)
            return ParsedCommandLine.Failed("--gallery and --scene cannot be used together");
        // Judged by value rather than by a flag, so --gallery-sprites 0 passes without --gallery.
        if (options.GallerySprites > 0 && !options.Gallery)
            return ParsedCommandLine.Failed("--gallery-sprites needs --gallery");
        if (options.Replay != null && (sceneGiven || options.Gallery || options.Autoplay))
            return ParsedCommandLine.Failed("--replay plays the recorded input in the recorded scene, so it cannot be used with --scene, --gallery or --autoplay");
        if (galleryPageGiven && !options.Gallery)
            return ParsedCommandLine.Failed("--gallery-page needs --gallery");
        return ParsedCommandLine.Run(options);
    }

    private static (string Name, string? Value) Split(string arg)
    {
        // Cuts at the first equals sign only, so a value may contain more of them:
        // "--data-dir=a=b" gives "a=b". The position must be above 2 so that a name follows the
        // dashes; "--=x" stays whole and ends as an unknown option.
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    /// <summary>
    /// Returns null on success or the error text, as TakeNumber does.
    /// </summary>
    private static string? TakeText(IReadOnlyList<string> args, ref int i, string name, string? inlineValue, out string value)
    {
        // An inline value wins, even an empty one, and then the next argument is left alone.
        // Otherwise the next argument is consumed unless it starts with two dashes: "--seed -5"
        // reads -5, while "--seed --stats" reports that --seed needs a value. A text that really
        // begins with two dashes has to be given inline.
        value = inlineValue ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : "");
        return value.Length == 0 ? $"{name} needs a value" : null;
    }

    /// <summary>
    /// Both limits are inclusive.
    /// </summary>
    private static string? TakeNumber(IReadOnlyList<string> args, ref int i, string name, string? inlineValue, int min, out int value, int max = int.MaxValue)
    {
        value = 0;
        var error = TakeText(args, ref i, name, inlineValue, out var text);
        if (error != null)
            return error;
        // Only digits with an optional leading sign pass, whatever the system's language; spaces,
        // separators and decimals fail. A number too large for an int fails here as well, with the
        // same message.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
            return $"{name} needs a whole number, not '{text}'";
        if (value > max)
            return $"{name} must be at most {max}, not {value}";
        return value < min ? $"{name} must be at least {min}, not {value}" : null;
    }
}
