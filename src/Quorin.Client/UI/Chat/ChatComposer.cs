using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.UI;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Chat;

/// <summary>
/// The typing half both chat views share: the input field with its character limit, the channel
/// button and its frame, the send channel and the private partner, and the send, position and
/// sticker actions. The owner makes the widgets and the frame, lays them out and hands the frame to
/// <see cref="Start"/>.
/// </summary>
public sealed class ChatComposer
{
    /// <summary>Characters the input field takes.</summary>
    public const int CharacterLimit = 100;

    public ChatComposer(TextBox input, RichTextLabel channelCaption)
    {
        Input = input ?? throw new ArgumentNullException(nameof(input));
        ChannelCaption = channelCaption ?? throw new ArgumentNullException(nameof(channelCaption));
        Input.ValueChanging += (_, e) => e.Cancel = (e.NewValue?.Length ?? 0) > CharacterLimit;
    }

    public TextBox Input { get; }

    public RichTextLabel ChannelCaption { get; }

    /// <summary>The view's channel frame, from <see cref="Start"/> on.</summary>
    public UIChat_SelectChannelFrame? ChannelFrame { get; private set; }

    /// <summary>The channel lines are sent on.</summary>
    public ChatChannel selectedChatChannel { get; private set; } = ChatChannel.Near;

    /// <summary>The private partner.</summary>
    public string selectedPlayerName { get; private set; } = ChatTexts.NoPartner;

    public Action<SpriteChat>? SendChat { get; set; }

    /// <summary>The chat box's channels, in its order.</summary>
    public static IReadOnlyList<KeyValuePair<ChatChannel, string>> ChatBoxChannels { get; } = Labels(
        ChatChannel.Near, ChatChannel.Global, ChatChannel.Guild, ChatChannel.Family, ChatChannel.Team, ChatChannel.Faction, ChatChannel.KuaFuLine, ChatChannel.Special, ChatChannel.Private);

    /// <summary>The chat window's channels, in its order.</summary>
    public static IReadOnlyList<KeyValuePair<ChatChannel, string>> WindowChannels { get; } = Labels(
        ChatChannel.Near, ChatChannel.Team, ChatChannel.Faction, ChatChannel.Guild, ChatChannel.Family, ChatChannel.Global, ChatChannel.KuaFuLine, ChatChannel.Special, ChatChannel.Private);

    /// <summary>The label of a channel ("Lân cận" ...).</summary>
    public static string Label(ChatChannel channel) => channel switch
    {
        ChatChannel.Near => ChatTexts.Near,
        ChatChannel.Global => ChatTexts.Global,
        ChatChannel.Guild => ChatTexts.Guild,
        ChatChannel.Family => ChatTexts.Family,
        ChatChannel.Team => ChatTexts.Team,
        ChatChannel.Faction => ChatTexts.Faction,
        ChatChannel.KuaFuLine => ChatTexts.KuaFuLine,
        ChatChannel.Special => ChatTexts.Special,
        ChatChannel.Private => ChatTexts.Private,
        ChatChannel.All => ChatTexts.All,
        ChatChannel.System => ChatTexts.System,
        _ => string.Empty,
    };

    /// <summary>
    /// Takes the view's channel frame, fills it with <paramref name="channels"/> and selects "Lân
    /// cận"; with a partner remembered from either view (<see cref="QNGlobal.LastPrivateToRoleName"/>)
    /// the private channel with that partner instead.
    /// </summary>
    public void Start(UIChat_SelectChannelFrame frame, IReadOnlyList<KeyValuePair<ChatChannel, string>> channels)
    {
        ChannelFrame = frame ?? throw new ArgumentNullException(nameof(frame));
        frame.ChannelSelected = OnChannelSelected;
        frame.ChatTo = OnChatTo;
        frame.Close = () => frame.SetActive(false);
        frame.Channels = channels;
        frame.SelectChannel(ChatChannel.Near);
        if (QNGlobal.LastPrivateToRoleName is { Length: > 0 } partner)
        {
            selectedPlayerName = partner;
            frame.PrivateChatToPlayerName = partner;
            frame.SelectChannel(ChatChannel.Private);
        }
    }

    /// <summary>A new sticker frame in <paramref name="scene"/> listing the stickers; a choice appends its code.</summary>
    public UIChat_SelectStickerFrame MakeStickerFrame(Engine.Scene.SceneManager scene)
    {
        var frame = new Engine.Scene.SceneObject(scene, nameof(UIChat_SelectStickerFrame)).AddComponent<UIChat_SelectStickerFrame>();
        frame.UI_Stickers = ChatStickers.Sprites;
        frame.SelectSticker = AppendSticker;
        return frame;
    }

    /// <summary>The channel button: opens the frame, or closes it when open; true when it opened.</summary>
    public bool ToggleChannelFrame()
    {
        if (ChannelFrame is not { } frame)
        {
            return false;
        }

        var open = !frame.IsShown;
        frame.SetActive(open);
        return open;
    }

    /// <summary>
    /// The send button: refuses empty text and a private line without a partner, else sends the text
    /// without tags and with single blanks on the chosen channel, and empties the input. The line
    /// shows when the server echoes it.
    /// </summary>
    public void Send()
    {
        var content = KitText.BasicNormalizeString(KitText.RemoveAllHTMLTags(Input.Text));
        if (content.Length == 0)
        {
            QNGlobal.ShowMessageBox(ChatTexts.EmptyInput, true);
            return;
        }

        var isPrivate = selectedChatChannel == ChatChannel.Private;
        if (isPrivate && string.IsNullOrEmpty(selectedPlayerName))
        {
            QNGlobal.ShowMessageBox(ChatTexts.NoPrivatePartner, true);
            return;
        }

        SafeInvoke.Run(SendChat, new SpriteChat
        {
            FromRoleName = QNGlobal.OwnRoleName(),
            ToRoleName = isPrivate ? selectedPlayerName : string.Empty,
            Content = content,
            Channel = (int)selectedChatChannel,
        });
        Input.Text = string.Empty;
    }

    /// <summary>The position button: appends "@GOTO_{map}_{x}_{y}" of the player's place, where the map allows it.</summary>
    public void AppendPosition()
    {
        var role = GameInstance.Game.CurrentSession.roleData;
        if (role is null || !Loader.Maps.TryGetValue(role.MapCode, out var map))
        {
            QNGlobal.AddNotification(ChatTexts.MapNotFound);
            return;
        }

        if (Global.CurrentMapData?.Setting is { IsCopyScene: true })
        {
            QNGlobal.AddNotification(ChatTexts.PositionNotAllowed);
            return;
        }

        Append(string.Format(CultureInfo.InvariantCulture, ChatTexts.PositionMarker, map.ID, role.PosX, role.PosY));
    }

    /// <summary>A sticker chosen: appends "#{index}".</summary>
    public void AppendSticker(int index) => Append(string.Format(CultureInfo.InvariantCulture, ChatTexts.StickerCode, index));

    /// <summary>Appends <paramref name="text"/> while the input stays strictly below its character limit.</summary>
    public void Append(string text)
    {
        var current = Input.Text ?? string.Empty;
        if (current.Length + text.Length >= CharacterLimit)
        {
            QNGlobal.AddNotification(ChatTexts.TooLong);
            return;
        }

        Input.Text = current + text;
    }

    private static KeyValuePair<ChatChannel, string>[] Labels(params ChatChannel[] channels) =>
        channels.Select(c => KeyValuePair.Create(c, Label(c))).ToArray();

    private void OnChannelSelected(ChatChannel channel)
    {
        selectedChatChannel = channel;
        ChannelCaption.Text = channel == ChatChannel.Private
            ? UIChat_SelectChannelFrame.PrivateLabel(selectedPlayerName)
            : Engine.Text.RichTextParser.Escape(Label(channel));
        if (channel == ChatChannel.KuaFuLine)
        {
            QNGlobal.AddNotification(ChatTexts.KuaFuLineNeedsItem);
        }
        else if (channel == ChatChannel.Special)
        {
            QNGlobal.AddNotification(ChatTexts.SpecialNeedsItem);
        }

        ChannelFrame?.SetActive(false);
    }

    private void OnChatTo(string name)
    {
        selectedPlayerName = name;
        QNGlobal.LastPrivateToRoleName = name;
    }
}
