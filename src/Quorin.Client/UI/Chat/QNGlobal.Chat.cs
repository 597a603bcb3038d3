using System.Globalization;
using Quorin.Client.UI.Chat;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client;

/// <summary>
/// The chat line of a record, the chat box's local notices and the opener of a private chat. Names
/// in a line are escaped; the content keeps only the chat's own tags (<see cref="ChatLinks.SafeContent"/>).
/// </summary>
public static partial class QNGlobal
{
    /// <summary>The line text of <paramref name="chat"/> with its channel's prefix; a private record between two other players gives "".</summary>
    public static string DisplayChat(SpriteChat chat)
    {
        ArgumentNullException.ThrowIfNull(chat);
        var content = ChatLinks.SafeContent(chat.Content);
        var from = RichTextParser.Escape(chat.FromRoleName);
        switch ((ChatChannel)chat.Channel)
        {
            case ChatChannel.System or ChatChannel.System_Broad_Chat:
                return string.Format(CultureInfo.InvariantCulture, ChatTexts.SystemLine, content);
            case ChatChannel.Private:
                var own = OwnRoleName();
                if (own.Length > 0 && chat.FromRoleName == own)
                {
                    return string.Format(CultureInfo.InvariantCulture, ChatTexts.PrivateSentLine, RichTextParser.Escape(chat.ToRoleName), content);
                }

                return own.Length > 0 && chat.ToRoleName == own
                    ? string.Format(CultureInfo.InvariantCulture, ChatTexts.PrivateReceivedLine, from, content)
                    : string.Empty;
        }

        var format = (ChatChannel)chat.Channel switch
        {
            ChatChannel.Guild => ChatTexts.GuildLine,
            ChatChannel.Family => ChatTexts.FamilyLine,
            ChatChannel.Team => ChatTexts.TeamLine,
            ChatChannel.Near => ChatTexts.NearLine,
            ChatChannel.Faction => ChatTexts.FactionLine,
            ChatChannel.Global => ChatTexts.GlobalLine,
            ChatChannel.Special => ChatTexts.SpecialLine,
            ChatChannel.KuaFuLine => ChatTexts.KuaFuLineLine,
            _ => null,
        };
        return format is null ? content : string.Format(CultureInfo.InvariantCulture, format, from, content);
    }

    /// <summary>A local notice in red in the chat box, when the HUD has one.</summary>
    public static void AddNotificationChatBoxMini(string text)
    {
        if (CanvasManager.Instance?.MainUIRoot.SceneObject.GetComponentInChildren<UIChatBoxMini>() is not { } box)
        {
            return;
        }

        box.AddMessage(new SpriteChat
        {
            Channel = (int)ChatChannel.Default,
            Content = string.Format(CultureInfo.InvariantCulture, ChatTexts.NoticeLine, text),
            TickTime = GetCurrentTimeMilis(),
        });
    }

    /// <summary>Makes <paramref name="playerName"/> the private chat partner of both chat views and opens the chat window.</summary>
    public static void OpenPrivateChatBoxWith(string playerName)
    {
        LastPrivateToRoleName = playerName ?? string.Empty;
        if (ChatSeams.ShowUIChat is { } show)
        {
            SafeInvoke.Run(show);
        }
        else
        {
            QNDebug.LogWarning("No in-game root to open the chat window.");
        }
    }

    /// <summary>The player's role name; "" out of play.</summary>
    internal static string OwnRoleName() => GameInstance.Game.CurrentSession.roleData?.RoleName ?? string.Empty;
}
