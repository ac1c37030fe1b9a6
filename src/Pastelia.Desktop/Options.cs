/*
 * Turns the argument list into one immutable record, starting from the property defaults and
 * replacing it with a changed copy for each option read. When an option is repeated, the later
 * value wins. The first bad argument ends the reading with null and a reason, so callers must test
 * for null before using the result.
 */
using System.Globalization;

namespace Pastelia.Desktop;

/// <summary>The program's command line.</summary>
public sealed record Options
{
    public const string Usage =
        "usage: Pastelia [--data-dir DIR] [--scene NAME] [--frames N] [--screenshot FILE.png] [--size WxH]";

    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    /// <summary>
    /// Null sets no limit: the window loop's test of frame &gt;= frames is false for null.
    /// </summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Help { get; init; }

    /// <summary>Reads the arguments; a bad one gives a one-line reason in <paramref name="error"/>.</summary>
    public static Options? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new Options();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            // Splits at the first '=' only, so "--size=800x600" has eq 6 and gives "--size" and
            // "800x600". An '=' straight after the dashes is not split, and the argument is
            // refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && arg.IndexOf('=') is var eq and > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            // Reading goes on after help, so a bad argument later still gives an error.
            if (arg is "--help" or "-h")
            {
                options = options with { Help = true };
                continue;
            }
            if (arg is not ("--data-dir" or "--scene" or "--frames" or "--screenshot" or "--size"))
            {
                error = $"unknown option \"{args[i]}\"";
                return null;
            }
            // An inline value is used even when empty, so "--scene=" fails below instead of taking
            // the next argument. A separate value starting with "--" is not taken; it has to be
            // joined with '='.
            string? value = inline ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
            if (string.IsNullOrWhiteSpace(value))
            {
                error = $"{arg} needs a value";
                return null;
            }
            switch (arg)
            {
                case "--data-dir": options = options with { DataDir = value }; break;
                case "--scene": options = options with { Scene = value }; break;
                case "--screenshot":
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = $"--screenshot writes PNG: the file name must end in .png, not \"{value}\"";
                        return null;
                    }
                    options = options with { Screenshot = value };
                    break;
                case "--frames":
                    // NumberStyles.None takes digits only, so signs, spaces and numbers too large
                    // for an int are refused.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not \"{value}\"";
                        return null;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--size":
                    var parts = value.ToLowerInvariant().Split('x');
                    // The length is tested first because parts[1] may not exist; "1x2x3" gives
                    // three parts and fails. Both limits are inclusive.
                    if (parts.Length != 2
                        || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
                        || w < 160 || h < 90 || w > 7680 || h > 4320)
                    {
                        error = $"--size needs WIDTHxHEIGHT between 160x90 and 7680x4320, not \"{value}\"";
                        return null;
                    }
                    options = options with { Width = w, Height = h };
                    break;
            }
        }
        return options;
    }
}
