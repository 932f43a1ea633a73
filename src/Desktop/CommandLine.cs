using System.Globalization;

namespace Deepbite.Desktop;

/// <summary>What the desktop program was asked to do.</summary>
public sealed record ProgramOptions
{
    /// <summary>Run without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting; null runs until the game quits (or the window closes).</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file to save the last frame to, then exit.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Content folder override.</summary>
    public string? Content { get; init; }

    /// <summary>Save and preference folder override.</summary>
    public string? Data { get; init; }

    /// <summary>Random seed override.</summary>
    public int? Seed { get; init; }

    /// <summary>Name of the scene opened at start.</summary>
    public string Scene { get; init; } = DefaultScene;

    /// <summary>The scene opened when <c>--scene</c> isn't given: the game's boot scene.</summary>
    public const string DefaultScene = "Boot";

    /// <summary>A development build: developer keys and tools are on.</summary>
    public bool Dev { get; init; }

    /// <summary>A scripted player plays the game: consent, Play, a run (eat, starve), results, the menu.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Print usage and exit.</summary>
    public bool Help { get; init; }

    /// <summary>Frames run before a screenshot when <see cref="Frames"/> isn't given.</summary>
    public const int DefaultScreenshotFrames = 90;
}

/// <summary>The outcome of parsing: options, or an error message for the user.</summary>
public sealed record ParseResult(ProgramOptions? Options, string? Error)
{
    /// <summary>True when the arguments were understood.</summary>
    public bool Ok => Error is null;
}

/// <summary>Parses the desktop program's arguments.</summary>
public static class CommandLine
{
    /// <summary>Usage text for --help.</summary>
    public const string Usage =
        """
        Usage: Deepbite.Desktop [options]

          --headless          run without a window (no drawing, no sound device)
          --frames N          run N frames, then exit (N >= 1)
          --screenshot FILE   save a PNG of frame N (default 90), then exit; needs a window
          --content DIR       content folder (default: the 'content' folder next to the program or above it)
          --data DIR          folder for saves and preferences
          --seed N            random seed (an integer)
          --scene NAME        scene to open at start (default: Boot, the game; try Demo, SwimTest or EngineTest)
          --dev               development build: developer keys and tools are on
          --deeplink LINK     a deeplink://A/B/C screen path to jump to once the game is ready
          --autoplay          a scripted player plays: consent, Play, a run (eats, then starves), results, menu
          --help              show this text
        """;

    /// <summary>
    /// Parses <paramref name="args"/>. Every flag may appear once; values follow their flag as the next
    /// argument or after '=' (<c>--frames=120</c>). Unknown flags, missing or bad values and clashing
    /// flags give an error.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var o = new ProgramOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i] ?? "";
            string flag = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                flag = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            if (!IsKnown(flag))
                return Fail(arg.StartsWith('-') ? $"unknown option '{flag}'" : $"unexpected argument '{arg}'");
            if (!seen.Add(flag)) return Fail($"option '{flag}' given more than once");

            bool takesValue = flag is "--frames" or "--screenshot" or "--content" or "--data" or "--seed" or "--scene" or "--deeplink";
            string? value = null;
            if (takesValue)
            {
                if (inline is not null) value = inline;
                else if (i + 1 < args.Count && !(args[i + 1] ?? "").StartsWith("--", StringComparison.Ordinal)) value = args[++i];
                if (string.IsNullOrWhiteSpace(value)) return Fail($"option '{flag}' needs a value");
            }
            else if (inline is not null)
            {
                return Fail($"option '{flag}' takes no value");
            }

            switch (flag)
            {
                case "--headless": o = o with { Headless = true }; break;
                case "--help": o = o with { Help = true }; break;
                case "--dev": o = o with { Dev = true }; break;
                case "--autoplay": o = o with { Autoplay = true }; break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return Fail($"--frames needs a whole number of 1 or more, not '{value}'");
                    o = o with { Frames = frames };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail($"--seed needs an integer, not '{value}'");
                    o = o with { Seed = seed };
                    break;
                case "--screenshot":
                    if (!string.Equals(Path.GetExtension(value), ".png", StringComparison.OrdinalIgnoreCase))
                        return Fail($"--screenshot saves PNG files; '{value}' doesn't end in .png");
                    if (value!.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
                        return Fail($"--screenshot: '{value}' is not a valid path");
                    o = o with { Screenshot = value };
                    break;
                case "--content":
                    if (value!.IndexOfAny(Path.GetInvalidPathChars()) >= 0) return Fail($"--content: '{value}' is not a valid path");
                    o = o with { Content = value };
                    break;
                case "--data":
                    if (value!.IndexOfAny(Path.GetInvalidPathChars()) >= 0) return Fail($"--data: '{value}' is not a valid path");
                    o = o with { Data = value };
                    break;
                case "--deeplink":
                    // The game reads the link from the command line itself and checks each segment.
                    if (value!.Any(char.IsControl)) return Fail($"--deeplink: '{value}' contains control characters");
                    break;
                case "--scene":
                    // Scenes are named by file name: a folder or a control character can't be part of one.
                    if (value!.IndexOfAny(['/', '\\']) >= 0 || value.Any(char.IsControl) || value != value.Trim())
                        return Fail($"--scene needs a scene name such as 'Demo', not '{value}'");
                    o = o with { Scene = value };
                    break;
            }
        }
        if (o.Headless && o.Screenshot is not null)
            return Fail("--screenshot needs a window to draw into; it can't be combined with --headless");
        return new ParseResult(o, null);
    }

    static bool IsKnown(string flag) => flag is "--headless" or "--dev" or "--autoplay" or "--frames" or "--screenshot" or "--content" or "--data" or "--seed" or "--scene" or "--deeplink" or "--help";

    static ParseResult Fail(string message) => new(null, message);
}
