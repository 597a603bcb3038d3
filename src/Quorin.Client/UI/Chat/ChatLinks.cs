using System.Globalization;
using System.Text.RegularExpressions;
using Quorin.Client.Animation;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Chat;

/// <summary>
/// The links of a chat line, registered on its row by link identifier: a voice message
/// ("VoiceChat_{chat ID}") is fetched and played, a position ("GoTo_{map}_{x}_{y}") walked to, a
/// linked item ("ITEM_{Id}") shown in the item information box, and in the chat window a sender's
/// name ("SelectRole") chosen as the private partner. The tags come from the server inside the
/// content; the client never writes them itself.
/// </summary>
public static partial class ChatLinks
{
    public const string SelectRole = "SelectRole";
    public const string ItemLinkPrefix = "ITEM_";

    private static readonly HashSet<string> ChatTags = new(StringComparer.OrdinalIgnoreCase) { "color", "link", "sprite", "lt" };

    /// <summary>
    /// The content as a line shows it: the chat's own tags (colour, link, inline sprite) stay, every
    /// other tag is escaped and shown as typed, so a line cannot change its size or break into lines.
    /// </summary>
    public static string SafeContent(string? content) =>
        string.IsNullOrEmpty(content) ? string.Empty : Tag().Replace(content, m => IsChatTag(m.Value) ? m.Value : RichTextParser.Escape(m.Value));

    /// <summary>
    /// Registers the click actions of <paramref name="chat"/>'s links on <paramref name="row"/>. A
    /// position whose numbers are not whole numbers of the 32-bit range gets no action. Without
    /// <paramref name="selectRole"/> a sender's name does nothing.
    /// </summary>
    public static void Register(UIRichText row, SpriteChat chat, Action<int, int, int>? goTo, Action<string>? selectRole)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(chat);
        var content = chat.Content ?? string.Empty;
        if (VoiceLink().Match(content) is { Success: true } voice)
        {
            var chatID = voice.Groups[2].Value;
            row.ClickEvents[voice.Groups[1].Value] = _ => PlayVoiceMessage(chatID);
        }

        if (PositionLink().Match(content) is { Success: true } position
            && Whole(position.Groups[2].Value, out var map)
            && Whole(position.Groups[3].Value, out var x)
            && Whole(position.Groups[4].Value, out var y))
        {
            row.ClickEvents[position.Groups[1].Value] = _ => goTo?.Invoke(map, x, y);
        }

        foreach (var item in chat.Items ?? [])
        {
            if (item is not null)
            {
                row.ClickEvents[ItemLinkPrefix + item.Id.ToString(CultureInfo.InvariantCulture)] = _ => UIKitSeams.Items.ShowItemInfo(item, []);
            }
        }

        if (selectRole is not null)
        {
            row.ClickEvents[SelectRole] = selectRole;
        }
    }

    /// <summary>Fetches the voice message <paramref name="chatID"/> and plays it on the global recorder-player.</summary>
    public static void PlayVoiceMessage(string chatID)
    {
        if (QNVoiceChatManager.Instance is not { } manager)
        {
            QNDebug.LogWarning("No voice-chat manager to fetch voice message {0}.", chatID);
            return;
        }

        manager.SendGetVoiceChatContent(chatID, bytes => Global.Recorder?.Play(bytes));
    }

    private static bool IsChatTag(string tag)
    {
        var body = tag.AsSpan(1, tag.Length - 2).TrimStart('/');
        var end = body.IndexOfAny('=', ' ');
        return ChatTags.Contains((end < 0 ? body : body[..end]).ToString());
    }

    private static bool Whole(string digits, out int value) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    [GeneratedRegex("<[^<>]*>", RegexOptions.CultureInvariant)]
    private static partial Regex Tag();

    [GeneratedRegex("<link=\"(VoiceChat_(\\w+))\">", RegexOptions.CultureInvariant)]
    private static partial Regex VoiceLink();

    [GeneratedRegex("<link=\"(GoTo_(\\d+)_(\\d+)_(\\d+))\">", RegexOptions.CultureInvariant)]
    private static partial Regex PositionLink();
}
