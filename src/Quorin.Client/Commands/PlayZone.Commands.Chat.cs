using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>Chat and notices: 159 a chat line, 50158 an action notice, 616 the activity icons.</summary>
public sealed partial class PlayZone
{
    /// <summary>The system channel: its lines also run along the system strip.</summary>
    public const int SystemChatChannel = 1;

    /// <summary>The special channel: its lines show in the special chat box.</summary>
    public const int SpecialChatChannel = 9;

    /// <summary>The last chat line received; stamped with the client clock on arrival.</summary>
    public SpriteChat? LastChat { get; private set; }

    private static void RegisterChatCommands(NetCommandTable t)
    {
        t.Add(TCPGameServerCmds.CMD_SPR_CHAT, NetBody.Record, static (root, e) =>
        {
            if (Record<SpriteChat>(e) is { } chat)
            {
                root.OnChat(chat);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_CHAT_SHOW_ACTION, NetBody.Record, static (root, e) =>
        {
            if (Record<EventShowTip>(e) is { } tip)
            {
                QNGlobal.AddNotificationAction(tip);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_REFRESH_ICON_STATE, NetBody.Record, static (root, e) =>
        {
            try
            {
                if (Record<ActivityIconStateData>(e)?.IconState is { Count: > 0 })
                {
                    LogMissing("UITopFunctionButtons");
                }
            }
            catch (Exception exception)
            {
                QNDebug.LogException(exception);
            }
        });
    }

    /// <summary>
    /// A chat line: stamped, then handed to the chat views (the chat window or its closed store, the
    /// small chat box, the special chat box for a special line); a system line also runs along the
    /// system strip.
    /// </summary>
    private void OnChat(SpriteChat chat)
    {
        chat.TickTime = QNGlobal.GetCurrentTimeMilis();
        LastChat = chat;
        ShowChat(chat);
        if (chat.Channel == SystemChatChannel)
        {
            AddSystemNotification(chat.Content ?? string.Empty);
        }
    }
}
