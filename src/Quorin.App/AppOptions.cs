/*
 * Turns the argument list into an AppOptions in one left-to-right pass. Parse stops at the first
 * bad argument and returns null with error set; on success error is null. A repeated option
 * overwrites its earlier value. The setters are private, so callers can just read the finished
 * options.
 */
using System.Globalization;

namespace Quorin.App;

/// <summary>
/// The command line of the client:
/// <c>--screenshot FILE --frames N</c> renders N frames, saves the last one as PNG and exits;
/// <c>--data DIR</c> and <c>--content DIR</c> override the writable data folder and the shipped content folder;
/// <c>--param name=value</c> (repeatable) sets a start-up parameter.
/// </summary>
public sealed class AppOptions
{
    public const int DefaultScreenshotFrames = 60;

    public string? ScreenshotFile { get; private set; }

    /// <summary>
    /// 0 means no count was given, as Parse rejects anything below 1.
    /// </summary>
    public int Frames { get; private set; }

    public string? DataFolder { get; private set; }

    public string? ContentFolder { get; private set; }

    public IReadOnlyDictionary<string, string> Parameters => _parameters;

    /// <summary>
    /// Names are compared ordinally, so "Lang" and "lang" are two parameters.
    /// </summary>
    private readonly Dictionary<string, string> _parameters = new(StringComparer.Ordinal);

    /// <summary>Parses the arguments; a malformed command line is reported through <paramref name="error"/>.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new AppOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the current option, or null at the end of the list. It
            // advances the loop's own i, so the loop does not read the value again as an option.
            // The value is taken as it stands, even if it starts with "--".
            string? Next()
            {
                if (i + 1 >= args.Count)
                {
                    return null;
                }

                i++;
                return args[i];
            }

            switch (arg)
            {
                case "--screenshot":
                    options.ScreenshotFile = Next();
                    if (string.IsNullOrWhiteSpace(options.ScreenshotFile))
                    {
                        error = "--screenshot needs a file name";
                        return null;
                    }

                    break;
                case "--frames":
                    var frames = Next();
                    // NumberStyles.None accepts digits alone, so "+5", "-5" and " 5" fail, as do a
                    // missing value (null) and one too large for int.
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                    {
                        error = "--frames needs a positive whole number";
                        return null;
                    }

                    options.Frames = n;
                    break;
                case "--data":
                    options.DataFolder = Next();
                    if (string.IsNullOrWhiteSpace(options.DataFolder))
                    {
                        error = "--data needs a folder";
                        return null;
                    }

                    break;
                case "--content":
                    options.ContentFolder = Next();
                    if (string.IsNullOrWhiteSpace(options.ContentFolder))
                    {
                        error = "--content needs a folder";
                        return null;
                    }

                    break;
                case "--param":
                    var pair = Next();
                    // Splits at the first "=": "a=b=c" gives the name "a" and the value "b=c", and
                    // "a=" gives an empty value. Index 0 would mean an empty name and is refused
                    // like a missing "=".
                    var eq = pair?.IndexOf('=') ?? -1;
                    if (pair is null || eq <= 0)
                    {
                        error = "--param needs name=value";
                        return null;
                    }

                    options._parameters[pair[..eq]] = pair[(eq + 1)..];
                    break;
                default:
                    error = "unknown argument: " + arg;
                    return null;
            }
        }

        // Decided after the loop, so --frames may come before or after --screenshot.
        if (options.ScreenshotFile is not null && options.Frames == 0)
        {
            options.Frames = DefaultScreenshotFrames;
        }

        return options;
    }
}
