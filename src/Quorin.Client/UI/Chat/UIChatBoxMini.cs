using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Chat;

/// <summary>
/// The small chat box of the play screen, left above the joystick: the last 20 chat lines of every
/// channel and the local notices, with their links (voice, position, item), and a typing row with
/// the channel button, the input, stickers, the position marker, the microphone and the button that
/// opens the chat window. It sends nothing itself: the in-game root binds <see cref="SendChat"/>,
/// <see cref="SendVoiceChat"/>, <see cref="GoTo"/> and <see cref="OpenChatBox"/>.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed class UIChatBoxMini : UIElement
{
    public const string TemplatePath = "MainGame/MainUI/UIChatBoxMini";
    public const int MaxMessage = 20;

    /// <summary>The partner the microphone's voice messages name, on every channel.</summary>
    public const string VoicePartner = "Global";

    public const int BoxWidth = 460;
    public const int BoxHeight = 150;
    private const int AreaWidth = BoxWidth + 8 + UIChat_SelectChannelFrame.FrameWidth;
    private const int AreaHeight = 420;

    // The box sits at the bottom, right of the left column's panel (which ends with its side button at
    // x 290) and above the skill bar's row (y 572), low enough to leave the ground just below the leader
    // free for taps.
    private const int BoxLeft = 292;
    private const int BoxBottom = 566;
    private const int RowHeight = 30;
    private const float RowText = 14f;

    private readonly Panel plate;
    private readonly ChatComposer composer;
    private bool quietMic;

    public UIChatBoxMini()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = BoxLeft, Top = BoxBottom - AreaHeight, Width = AreaWidth, Height = AreaHeight })
    {
        plate = HudLook.Plate(BoxWidth, BoxHeight);
        plate.Background = new SolidBrush(HudLook.OverlayFill);
        plate.Top = AreaHeight - BoxHeight;
        ((Panel)Root).Widgets.Add(plate);

        var row = new HorizontalStackPanel { Spacing = 6, Left = 6, Top = BoxHeight - RowHeight - 6, VerticalAlignment = VerticalAlignment.Top };
        var channelCaption = UISkin.RichText(ChatTexts.Near, HudLook.SmallText);
        channelCaption.HorizontalAlignment = HorizontalAlignment.Center;
        channelCaption.VerticalAlignment = VerticalAlignment.Center;
        UIButton_SelectChatChannel = new Button { Width = 84, Height = RowHeight, Content = new Panel { Widgets = { channelCaption } } };
        HudLook.Dress(UIButton_SelectChatChannel, HudShape.Rounded, HudLook.ButtonFace);
        UIInput_ChatMessage = UISkin.TextField(106, RowHeight);
        UIInput_ChatMessage.Font = UISkin.Font(RowText) ?? UIInput_ChatMessage.Font;
        UIInput_ChatMessage.Padding = new Myra.Graphics2D.Thickness(6, 2);
        UIButton_Sticker = HudLook.Button(string.Empty, 36, RowHeight);
        ((Panel)UIButton_Sticker.Content).Widgets.Add(new SpriteImage { Sprite = ChatStickers.Sprites[0], Width = 22, Height = 22, HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center });
        UIButton_Position = HudLook.Button(ChatTexts.Position, 44, RowHeight, size: 12f);
        UIToggle_Mic = new ToggleButton { Width = 40, Height = RowHeight, Content = new Panel { Widgets = { HudLook.Label(ChatTexts.Microphone, 12f, centred: true) } } };
        HudLook.Dress(UIToggle_Mic, HudShape.Rounded, HudLook.ButtonFace, UISkin.FaultEdge);
        UIButton_Send = HudLook.Button(ChatTexts.Send, 46, RowHeight, face: UISkin.ButtonFill);
        UIButton_OpenChatBox = HudLook.Button(ChatTexts.OpenWindow, 58, RowHeight, size: 11f);
        row.Widgets.Add(UIButton_SelectChatChannel);
        row.Widgets.Add(UIInput_ChatMessage);
        row.Widgets.Add(UIButton_Sticker);
        row.Widgets.Add(UIButton_Position);
        row.Widgets.Add(UIToggle_Mic);
        row.Widgets.Add(UIButton_Send);
        row.Widgets.Add(UIButton_OpenChatBox);
        plate.Widgets.Add(row);

        composer = new ChatComposer(UIInput_ChatMessage, channelCaption);
        UIText_ChatContentPrefab = new UIPrefab(TemplatePath + "/UIText_ChatContentPrefab", () => ChatRows.Make(BoxWidth - 30, RowText));

        UIButton_SelectChatChannel.Click += (_, _) => SafeInvoke.Run(() => composer.ToggleChannelFrame());
        UIButton_Send.Click += (_, _) => SafeInvoke.Run(composer.Send);
        UIButton_Position.Click += (_, _) => SafeInvoke.Run(composer.AppendPosition);
        UIButton_Sticker.Click += (_, _) => SafeInvoke.Run(() => UIChat_SelectStickerFrame!.SetActive(!UIChat_SelectStickerFrame.IsShown));
        UIButton_OpenChatBox.Click += (_, _) => SafeInvoke.Run(OpenChatBox);
        UIToggle_Mic.IsToggledChanged += (_, _) => SafeInvoke.Run(OnMicToggled);
    }

    public Button UIButton_OpenChatBox { get; }

    public Button UIButton_Sticker { get; }

    public Button UIButton_SelectChatChannel { get; }

    public Button UIButton_Position { get; }

    public Button UIButton_Send { get; }

    public TextBox UIInput_ChatMessage { get; }

    public ToggleButton UIToggle_Mic { get; }

    public UIChat_SelectChannelFrame? UIChat_SelectChannelFrame { get; private set; }

    public UIChat_SelectStickerFrame? UIChat_SelectStickerFrame { get; private set; }

    /// <summary>The list the rows hang in.</summary>
    public ChatContentRoot? UIContent { get; private set; }

    /// <summary>The template of a row.</summary>
    public UIPrefab UIText_ChatContentPrefab { get; }

    /// <summary>The rows shown, oldest first.</summary>
    public IReadOnlyCollection<UIRichText> chatContentList => UIContent?.Rows ?? [];

    public ChatChannel selectedChatChannel => composer.selectedChatChannel;

    public string selectedPlayerName => composer.selectedPlayerName;

    /// <summary>The last recording's bytes.</summary>
    public byte[]? VoiceData { get; private set; }

    public Action? OpenChatBox { get; set; }

    /// <summary>A position link tapped: map code, x, y.</summary>
    public Action<int, int, int>? GoTo { get; set; }

    public Action<SpriteChat>? SendChat
    {
        get => composer.SendChat;
        set => composer.SendChat = value;
    }

    /// <summary>A voice message recorded: partner, channel, voice bytes.</summary>
    public Action<string, int, byte[]>? SendVoiceChat { get; set; }

    /// <summary>Shows <paramref name="chat"/> as the newest row with its links; past 20 rows the oldest goes.</summary>
    public void AddMessage(SpriteChat chat)
    {
        ArgumentNullException.ThrowIfNull(chat);
        UIContent?.AddRow(UIText_ChatContentPrefab, chat, (map, x, y) => GoTo?.Invoke(map, x, y), null);
    }

    /// <summary>Removes every row.</summary>
    public void ClearChat() => UIContent?.ClearRows();

    protected override void Awake()
    {
        UIChat_SelectChannelFrame = new SceneObject(SceneObject.Scene, "UIChat_SelectChannelFrame").AddComponent<UIChat_SelectChannelFrame>();
        UIChat_SelectChannelFrame.SetParent(this);
        UIChat_SelectChannelFrame.Root.Left = BoxWidth + 8;
        UIChat_SelectChannelFrame.Root.VerticalAlignment = VerticalAlignment.Bottom;
        UIChat_SelectChannelFrame.SetActive(false);

        UIChat_SelectStickerFrame = composer.MakeStickerFrame(SceneObject.Scene);
        UIChat_SelectStickerFrame.SetParent(this);
        UIChat_SelectStickerFrame.Root.Left = BoxWidth + 8;
        UIChat_SelectStickerFrame.Root.VerticalAlignment = VerticalAlignment.Bottom;
        UIChat_SelectStickerFrame.SetActive(false);

        UIContent = new SceneObject(SceneObject.Scene, "UIContent").AddComponent<ChatContentRoot>();
        UIContent.SetParent(this);
        UIContent.Root.Left = 6;
        UIContent.Root.Top = AreaHeight - BoxHeight + 6;
        UIContent.Root.Width = BoxWidth - 12;
        UIContent.Root.Height = BoxHeight - RowHeight - 18;
        UIContent.MaxRows = MaxMessage;

        composer.Start(UIChat_SelectChannelFrame, ChatComposer.ChatBoxChannels);
    }

    private void OnMicToggled()
    {
        if (quietMic)
        {
            return;
        }

        if (UIToggle_Mic.IsToggled)
        {
            VoiceData = null;
            if (!ChatVoice.StartRecording())
            {
                quietMic = true;
                UIToggle_Mic.IsToggled = false;
                quietMic = false;
            }

            return;
        }

        VoiceData = ChatVoice.StopRecording();
        if (VoiceData is { } bytes)
        {
            var channel = (int)selectedChatChannel;
            SafeInvoke.Run(() => SendVoiceChat?.Invoke(VoicePartner, channel, bytes));
        }

        ChatVoice.Release();
    }
}
