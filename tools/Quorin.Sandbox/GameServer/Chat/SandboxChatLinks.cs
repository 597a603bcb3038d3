using System.Globalization;
using System.Text.RegularExpressions;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Chat;

/// <summary>
/// What the server makes of a typed line before it goes out, once the player's own tags are taken
/// out (<see cref="WithoutTags"/>): the position marker "@GOTO_{map}_{x}_{y}" of a map in play becomes a position link showing
/// the map's name and grid cell, the voice announcement "@VOICE_{chat ID}" a voice link, and the
/// sticker code "#{n}" of one of the client's stickers its picture. Anything else stays text.
/// </summary>
public static partial class SandboxChatLinks
{
    /// <summary>The stickers the client draws ("sticker_0" to "sticker_7").</summary>
    public const int StickerCount = 8;

    /// <summary>World units per grid cell, as the client's walking grid has them.</summary>
    public const int CellSize = 20;

    public const string PositionLinkFormat = "<link=\"GoTo_{0}_{1}_{2}\"><color=#ffe35a>[{3} ({4}, {5})]</color></link>";
    public const string VoiceLinkFormat = "<link=\"VoiceChat_{0}\"><color=#7fe0ff>[Tin nhắn thoại]</color></link>";
    public const string StickerFormat = "<sprite=sticker_{0}>";

    /// <summary>The line as the server sends it, from a typed line without tags.</summary>
    public static string Rewrite(string content, SandboxMapCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        // Stickers first: the links' colours ("#7fe0ff") would read as sticker codes.
        var text = Sticker().Replace(content ?? string.Empty, m => int.TryParse(m.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n < StickerCount
            ? string.Format(CultureInfo.InvariantCulture, StickerFormat, n)
            : m.Value);
        text = Position().Replace(text, m => PositionLink(m, catalog));
        return Voice().Replace(text, m => string.Format(CultureInfo.InvariantCulture, VoiceLinkFormat, m.Groups[1].Value));
    }

    /// <summary>
    /// The player's tags taken out, as the client does before sending; only the item links of
    /// <paramref name="linkedItems"/> (the speaker's own items the line carries), the name colour
    /// just before such a link, and their ends stay.
    /// </summary>
    public static string WithoutTags(string? content, IReadOnlyCollection<int>? linkedItems = null)
    {
        var text = content ?? string.Empty;
        var (inLink, inColour) = (false, false);
        return Tag().Replace(text, m =>
        {
            var tag = m.Value;
            if (linkedItems is not { Count: > 0 })
            {
                return string.Empty;
            }

            if (inLink)
            {
                inLink = tag != "</link>";
                return inLink ? string.Empty : tag;
            }

            if (IsLinkedItem(tag, linkedItems))
            {
                inLink = true;
                return tag;
            }

            if (inColour)
            {
                inColour = tag != "</color>";
                return inColour ? string.Empty : tag;
            }

            var next = Tag().Match(text, m.Index + m.Length);
            if (ItemColour().IsMatch(tag) && next.Success && next.Index == m.Index + m.Length && IsLinkedItem(next.Value, linkedItems))
            {
                inColour = true;
                return tag;
            }

            return string.Empty;
        });
    }

    private static bool IsLinkedItem(string tag, IReadOnlyCollection<int> linkedItems) =>
        ItemLink().Match(tag) is { Success: true } link && Whole(link.Groups[1].Value, out var id) && linkedItems.Contains(id);

    private static string PositionLink(Match marker, SandboxMapCatalog catalog)
    {
        if (!Whole(marker.Groups[1].Value, out var mapCode) || !Whole(marker.Groups[2].Value, out var x) || !Whole(marker.Groups[3].Value, out var y)
            || catalog.Find(mapCode) is not { } map)
        {
            return marker.Value;
        }

        return string.Format(CultureInfo.InvariantCulture, PositionLinkFormat, mapCode, x, y, map.Name, x / CellSize, y / CellSize);
    }

    private static bool Whole(string digits, out int value) => int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    [GeneratedRegex(@"<[a-zA-Z\/].*?>", RegexOptions.CultureInvariant)]
    private static partial Regex Tag();

    [GeneratedRegex("^<link=\"ITEM_([0-9]+)\">$", RegexOptions.CultureInvariant)]
    private static partial Regex ItemLink();

    [GeneratedRegex("^<color=#[0-9a-fA-F]{6}>$", RegexOptions.CultureInvariant)]
    private static partial Regex ItemColour();

    [GeneratedRegex("@GOTO_([0-9]+)_([0-9]+)_([0-9]+)", RegexOptions.CultureInvariant)]
    private static partial Regex Position();

    [GeneratedRegex("@VOICE_([0-9A-F]{32})", RegexOptions.CultureInvariant)]
    private static partial Regex Voice();

    // Not inside a tag: a kept item link's name colour ("#00aa00") is no sticker code.
    [GeneratedRegex("(?<!<[^<>]*)#([0-9]{1,2})(?![0-9])", RegexOptions.CultureInvariant)]
    private static partial Regex Sticker();
}
