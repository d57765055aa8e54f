using System.Globalization;
using System.Security.Cryptography;
using Engine;
using Engine.Raylib;

namespace Game.Desktop;

/// <summary>The desktop command line: <c>--data-dir DIR --lang CODE --seed N --size WxH --frames N --screenshot FILE</c>.</summary>
internal static class DesktopOptions
{
    public const string Usage =
        "usage: Game.Desktop [--data-dir DIR] [--lang CODE] [--seed N] [--size WxH] [--frames N] [--screenshot FILE.png] [--quality auto|low|high]";

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a readable message on a bad one.</summary>
    public static RaylibHostOptions Parse(IReadOnlyList<string> args)
    {
        string? dataDir = null, screenshot = null;
        var language = LanguageCodes.FromCulture(CultureInfo.CurrentUICulture);
        var seed = RandomNumberGenerator.GetInt32(int.MaxValue);
        int width = 540, height = 960, frames = 0, supersample = 0;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{arg} needs a value");
            switch (arg)
            {
                case "--data-dir":
                    dataDir = Value();
                    break;
                case "--lang":
                    var code = Value();
                    language = LanguageCodes.Parse(code) ?? throw new FormatException($"unknown language '{code}'");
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
                    screenshot = Value();
                    break;
                case "--quality":
                    supersample = Value() switch
                    {
                        "auto" => 0,
                        "low" => 1,
                        "high" => 2,
                        var q => throw new FormatException($"--quality wants auto, low or high, not '{q}'"),
                    };
                    break;
                default:
                    throw new FormatException($"unknown option '{arg}'");
            }
        }

        if (screenshot is not null && frames == 0)
        {
            frames = 120;
        }

        return new RaylibHostOptions
        {
            DataFolder = dataDir is null ? null : Path.GetFullPath(dataDir),
            Language = language,
            Seed = seed,
            WindowWidth = width,
            WindowHeight = height,
            Frames = frames,
            Supersample = supersample,
            ScreenshotPath = screenshot is null ? null : Path.GetFullPath(screenshot),
        };
    }

    static int Integer(string option, string text, int min) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min
            ? n
            : throw new FormatException($"{option} wants a whole number, not '{text}'");

    static (int Width, int Height) Size(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 100 and <= 16384 && h is >= 100 and <= 16384)
        {
            return (w, h);
        }

        throw new FormatException($"--size wants WIDTHxHEIGHT (100 to 16384 each), not '{text}'");
    }
}
