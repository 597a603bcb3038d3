using System.Text.RegularExpressions;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// The two text clean-ups the text input box applies to what the player typed: removing markup tags
/// and normalising blanks (the same rules as the start-up's <c>Utils</c> helpers).
/// </summary>
internal static partial class KitText
{
    /// <summary>Removes every match of "&lt;[a-zA-Z\/].*?&gt;" and returns the rest.</summary>
    public static string RemoveAllHTMLTags(string? text) => string.IsNullOrEmpty(text) ? string.Empty : Tag().Replace(text, string.Empty);

    /// <summary>Trims, turns tabs into blanks and replaces double blanks by one until none is left.</summary>
    public static string BasicNormalizeString(string? text)
    {
        var result = (text ?? string.Empty).Trim().Replace('\t', ' ');
        while (result.Contains("  ", StringComparison.Ordinal))
        {
            result = result.Replace("  ", " ", StringComparison.Ordinal);
        }

        return result;
    }

    [GeneratedRegex(@"<[a-zA-Z\/].*?>", RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 1000)]
    private static partial Regex Tag();
}
