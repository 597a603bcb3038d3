using System.Collections;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Chat;

/// <summary>
/// The chat window's history and tabs. The history is one per process, shared by every window: a
/// queue of the newest 50 records for each channel from 1 to 10. A record of a channel without a
/// queue (the server's own, a local notice) is shown in red in whatever tab is open and not kept.
/// </summary>
public sealed partial class UIChat
{
    public const int MaxMessage = 50;

    private static readonly Dictionary<ChatChannel, Queue<SpriteChat>> chatListData = NewHistory();

    private readonly Dictionary<ChatChannel, UIToggleSprite> tabs = [];

    /// <summary>The tabs, in order, with their labels.</summary>
    public static IReadOnlyList<KeyValuePair<ChatChannel, string>> Tabs { get; } =
    [
        .. new[]
        {
            ChatChannel.All, ChatChannel.Near, ChatChannel.Team, ChatChannel.Faction, ChatChannel.Family, ChatChannel.Guild,
            ChatChannel.Global, ChatChannel.KuaFuLine, ChatChannel.Special, ChatChannel.Private, ChatChannel.System,
        }.Select(c => KeyValuePair.Create(c, ChatComposer.Label(c))),
    ];

    /// <summary>The history, by channel (read-only view for tests and the root).</summary>
    public static IReadOnlyDictionary<ChatChannel, Queue<SpriteChat>> History => chatListData;

    /// <summary>The tab shown.</summary>
    public ChatChannel currentChannel { get; private set; } = ChatChannel.All;

    /// <summary>The rows shown, oldest first.</summary>
    public IReadOnlyCollection<UIRichText> tmpChatTextQueue => UIContent?.Rows ?? [];

    /// <summary>The tab toggles, by channel.</summary>
    public IReadOnlyDictionary<ChatChannel, UIToggleSprite> TabOf => tabs;

    /// <summary>Keeps <paramref name="chat"/> in the history without showing it (the window is closed).</summary>
    public static void AddMessageWithoutNotify(SpriteChat chat)
    {
        ArgumentNullException.ThrowIfNull(chat);
        Store(chat);
    }

    /// <summary>
    /// Keeps <paramref name="chat"/> and shows it when the tab shown takes its channel ("Tất cả" and
    /// "Đặc biệt" take all, every tab takes the system broadcast); a record no channel keeps is shown
    /// in red in any tab. Past 50 rows the oldest goes.
    /// </summary>
    public void AddMessage(SpriteChat chat)
    {
        ArgumentNullException.ThrowIfNull(chat);
        var channel = (ChatChannel)chat.Channel;
        if (!Store(chat))
        {
            ShowRow(new SpriteChat
            {
                FromRoleName = chat.FromRoleName,
                ToRoleName = chat.ToRoleName,
                Content = ChatTexts.UnstoredLineStart + chat.Content + ChatTexts.UnstoredLineEnd,
                Channel = chat.Channel,
                Items = chat.Items,
                Pets = chat.Pets,
                TickTime = chat.TickTime,
            });
        }
        else if (channel == currentChannel || currentChannel is ChatChannel.All or ChatChannel.Special || channel == ChatChannel.System_Broad_Chat)
        {
            ShowRow(chat);
        }
    }

    /// <summary>
    /// Shows the tab of <paramref name="channel"/>: "Tất cả" and "Đặc biệt" the records of every
    /// channel by time, "Hệ thống" the system broadcasts by time, any other its channel in arrival
    /// order; the newest 50.
    /// </summary>
    public void ToggleChannel_Selected(ChatChannel channel)
    {
        currentChannel = channel;
        UIContent?.ClearRows();
        IEnumerable<SpriteChat> records = channel switch
        {
            ChatChannel.All or ChatChannel.Special => chatListData.OrderBy(q => q.Key).SelectMany(q => q.Value).OrderBy(c => c.TickTime),
            ChatChannel.System => chatListData[ChatChannel.System_Broad_Chat].OrderBy(c => c.TickTime),
            _ => chatListData.TryGetValue(channel, out var queue) ? queue : [],
        };

        foreach (var record in records.TakeLast(MaxMessage))
        {
            ShowRow(record);
        }
    }

    /// <summary>Empties every channel's history; for tests.</summary>
    [ResetsStaticState]
    internal static void ResetHistory()
    {
        foreach (var queue in chatListData.Values)
        {
            queue.Clear();
        }
    }

    private static Dictionary<ChatChannel, Queue<SpriteChat>> NewHistory() =>
        Enumerable.Range((int)ChatChannel.System_Broad_Chat, (int)ChatChannel.KuaFuLine).ToDictionary(c => (ChatChannel)c, _ => new Queue<SpriteChat>());

    /// <summary>Keeps the record in its channel's queue, the newest 50; false for a channel without one.</summary>
    private static bool Store(SpriteChat chat)
    {
        if (!chatListData.TryGetValue((ChatChannel)chat.Channel, out var queue))
        {
            return false;
        }

        queue.Enqueue(chat);
        while (queue.Count > MaxMessage)
        {
            queue.Dequeue();
        }

        return true;
    }

    private void ShowRow(SpriteChat chat) => UIContent?.AddRow(UIText_ChatContentPrefab, chat, (map, x, y) => GoTo?.Invoke(map, x, y), SelectRole);

    /// <summary>The clear box's OK: empties the tab's channel (when it has one) and the rows.</summary>
    private void ClearShownTab()
    {
        if (chatListData.TryGetValue(currentChannel, out var queue))
        {
            queue.Clear();
        }

        UIContent?.ClearRows();
        SafeInvoke.Run(ClearChat);
    }

    private void BuildTabs()
    {
        var group = new UIToggleGroup();
        for (var i = 0; i < Tabs.Count; i++)
        {
            var (channel, label) = Tabs[i];
            var tab = new SceneObject(SceneObject.Scene, "Tab" + channel).AddComponent(new UIToggleSprite(TabWidth, TabHeight));
            tab.Name = label;
            tab.UIToggle_Group = group;
            tab.OnSelected = on =>
            {
                if (on)
                {
                    ToggleChannel_Selected(channel);
                }
            };
            tab.SetParent(this);
            (tab.Root.Left, tab.Root.Top) = (10, ContentTop + (i * (TabHeight + 4)));
            tabs[channel] = tab;
        }
    }

    /// <summary>One frame after creation the first tab is switched off and on, which builds its rows.</summary>
    private IEnumerator ShowFirstTab()
    {
        yield return null;
        var all = tabs[ChatChannel.All];
        all.Active = false;
        all.Active = true;
    }
}
