/*
 * Turns the command-line arguments into the options that start the desktop host. Parse walks the
 * arguments once, starting from defaults, and hands each value to a small checker; a bad value
 * ends in Bad, which builds a one-line FormatException from the Accepts table. Parse treats --help
 * as an unknown option, so WantsHelp has to be asked first. If an option is repeated, the last one
 * wins.
 */
using System.Globalization;
using System.Security.Cryptography;
using Engine;
using Engine.Raylib;
using Game.Boot;

namespace Game.Desktop;

/// <summary>The desktop command line: <c>--data-dir DIR --lang CODE --seed N --size WxH --frames N --screenshot FILE</c>.</summary>
internal static class DesktopOptions
{
    public const string Usage =
        "usage: Game.Desktop [--data-dir DIR] [--lang CODE] [--seed N] [--size WxH] [--frames N] [--screenshot FILE.png] [--quality auto|low|high] [--startup-marks] [--showcase] [--help]";

    /// <summary>What each option accepts, for the one line a bad value gets.</summary>
    static readonly Dictionary<string, string> Accepts = new(StringComparer.Ordinal)
    {
        ["--data-dir"] = "a folder path",
        ["--lang"] = "a language code such as en, zh, zh-TW, ja, ko, fr, de, ru or pt-BR",
        ["--seed"] = "a whole number from -2147483648 to 2147483647",
        ["--size"] = "WIDTHxHEIGHT, 100 to 16384 each",
        ["--frames"] = "a whole number from 1 to 2147483647",
        ["--screenshot"] = "a file path ending in .png",
        ["--quality"] = "auto, low or high",
    };

    public static bool WantsHelp(IEnumerable<string> args) => args.Any(a => a is "-h" or "--help");

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a readable message on a bad one.</summary>
    public static RaylibHostOptions Parse(IReadOnlyList<string> args)
    {
        string? dataDir = null, screenshot = null;
        // The system's interface language applies unless --lang replaces it.
        var language = LanguageCodes.FromCulture(CultureInfo.CurrentUICulture);
        // The default seed is random from 0 to 2147483646; negative seeds come only from --seed.
        var seed = RandomNumberGenerator.GetInt32(int.MaxValue);
        int width = 540, height = 960, frames = 0, supersample = 0;
        Action<World>? afterFrame = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves i onto the value, so the loop does not read it as an option afterwards. It
            // takes the next argument whatever it looks like, and throws when there is none.
            string Value() => i + 1 < args.Count ? args[++i] : throw Bad(arg, null);
            switch (arg)
            {
                case "--data-dir":
                    dataDir = FullPath(arg, Value());
                    break;
                case "--lang":
                    var code = Value();
                    language = LanguageCodes.Parse(code) ?? throw Bad(arg, code);
                    break;
                case "--seed":
                    seed = Integer(arg, Value(), int.MinValue);
                    break;
                case "--size":
                    (width, height) = Size(Value());
                    break;
                case "--frames":
                    frames = Integer(arg, Value(), 1);
                    break;
                case "--screenshot":
                    screenshot = FullPath(arg, Value());
                    // Refuses a target that could not be written before the game starts, rather
                    // than after the frames have run. The message quotes args[i], the text as
                    // typed, not the expanded path.
                    if (!screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Directory.Exists(screenshot) || UnderAFile(screenshot))
                    {
                        throw Bad(arg, args[i]);
                    }
                    break;
                case "--quality":
                    supersample = Value() switch
                    {
                        "auto" => 0,
                        "low" => 1,
                        "high" => 2,
                        var q => throw Bad(arg, q),
                    };
                    break;
                case "--startup-marks":
                    afterFrame = PrintStartupMarks();
                    break;
                default:
                    throw new FormatException($"unknown option '{arg}'; --help lists the options");
            }
        }

        // Zero can only mean that --frames was not given, since Integer refuses anything below 1
        // there. Deciding after the loop makes the order of the options irrelevant: --screenshot
        // alone runs 120 frames, and with --frames 5 it runs 5.
        if (screenshot is not null && frames == 0)
        {
            frames = 120;
        }

        return new RaylibHostOptions
        {
            DataFolder = dataDir,
            Language = language,
            Seed = seed,
            WindowWidth = width,
            WindowHeight = height,
            Frames = frames,
            Supersample = supersample,
            ScreenshotPath = screenshot,
            AfterFrame = afterFrame,
        };
    }

    /// <summary>Prints "mark NAME" as each moment of start-up is reached, and quits after the last.</summary>
    static Action<World> PrintStartupMarks()
    {
        // One instance is captured by the returned callback, so progress through the marks carries
        // over from frame to frame.
        var marks = new StartupMarks();
        return world =>
        {
            if (marks.AfterFrame(world) is { } mark)
            {
                Console.Out.WriteLine("mark " + mark);
                if (marks.Done)
                {
                    world.RequestQuit();
                }
            }
        };
    }

    /// <summary>"--seed wants a whole number from ..., not 'x'"; "--seed needs a value (...)" when none was given.</summary>
    static FormatException Bad(string option, string? text) => text is null
        ? new FormatException($"{option} needs a value ({Accepts[option]})")
        : new FormatException($"{option} wants {Accepts[option]}, not '{text}'");

    static string FullPath(string option, string text)
    {
        // Blank text and embedded null characters are refused up front; relative paths are then
        // resolved against the current folder.
        if (string.IsNullOrWhiteSpace(text) || text.Contains('\0', StringComparison.Ordinal))
        {
            throw Bad(option, text);
        }
        try
        {
            return Path.GetFullPath(text);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw Bad(option, text);
        }
    }

    /// <summary>True when a folder on the way to the path is a file, so the path can never be written.</summary>
    static bool UnderAFile(string path)
    {
        // Climbs from the parent folder to the nearest ancestor that exists, which settles the
        // answer, as everything above an existing folder is a folder too. For /a/b.txt/c/shot.png,
        // where b.txt is a file, c does not exist and b.txt gives true.
        for (var dir = Path.GetDirectoryName(path); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(dir))
            {
                return true;
            }
            if (Directory.Exists(dir))
            {
                return false;
            }
        }
        return false;
    }

    /// <summary>
    /// Spaces, separators and decimals fail to parse, and so does overflow: 2147483648 is reported
    /// as a bad value instead of wrapping round.
    /// </summary>
    static int Integer(string option, string text, int min) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min
            ? n
            : throw Bad(option, text);

    static (int Width, int Height) Size(string text)
    {
        // Exactly two parts are needed, so 1280x720 and 1280X720 pass while 1280x720x2 does not.
        // NumberStyles.None also rejects signs and spaces.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 100 and <= 16384 && h is >= 100 and <= 16384)
        {
            return (w, h);
        }

        throw Bad("--size", text);
    }
}
