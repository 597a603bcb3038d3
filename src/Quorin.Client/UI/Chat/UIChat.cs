/*
 * Builds the chat window in stages: the constructor lays out the fixed widgets and wires their
 * clicks, Awake adds the row list, the tabs and the three pop-up frames, and Start launches the
 * routine that fills the first tab. Typing, the chosen channel and the private partner live in the
 * ChatComposer, to which the window forwards its send callback and selection properties. The
 * frames are null until Awake has run, so handlers reach them through null checks. The history and
 * tab half of the class supplies BuildTabs, ShowFirstTab, ClearShownTab and MaxMessage, which this
 * half calls or reads.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Chat;

/// <summary>
/// The chat window: one tab per channel over a history that outlives the window, the lines with
/// their links (voice, position, item, a sender chosen as private partner), and the typing row with
/// the channel button, the input, stickers, the position marker, the voice frame and send. It sends
/// nothing itself: the in-game root binds <see cref="SendChat"/>, <see cref="SendVoiceChat"/>,
/// <see cref="GoTo"/>, <see cref="ClearChat"/> and <see cref="Close"/>.
/// </summary>
[UIPrefab(TemplatePath)]
public sealed partial class UIChat : UIElement
{
    public const string TemplatePath = "MainGame/UIChat";
    public const int WindowWidth = 820;
    public const int WindowHeight = 600;

    private const int TabWidth = 120;
    private const int TabHeight = 34;
    /// <summary>
    /// Leaves 10 on either side of the tab column: 10 + 120 + 10 = 140.
    /// </summary>
    private const int ContentLeft = 140;
    private const int ContentTop = UISkin.TitleBarHeight + 10;
    private const int ContentWidth = WindowWidth - ContentLeft - 10;
    /// <summary>
    /// 600 - 58 = 542, so a row 40 high ends 18 above the window's lower edge.
    /// </summary>
    private const int RowTop = WindowHeight - 58;
    private const int RowHeight = 40;
    private const float RowText = 17f;

    /// <summary>
    /// Holds the one copy of the selected channel and partner; the properties below read it instead
    /// of keeping their own.
    /// </summary>
    private readonly ChatComposer composer;

    public UIChat()
        : base(UISkin.Frame(WindowWidth, WindowHeight))
    {
        var frame = (Panel)Root;
        var title = UISkin.Text(ChatTexts.WindowTitle, UISkin.TitleFontSize, UISkin.TitleText);
        frame.Widgets.Add(UISkin.TitleBar(title));
        UIButton_Close = UISkin.Button(ChatTexts.Close, 80, 30);
        (UIButton_Close.Left, UIButton_Close.Top, UIButton_Close.HorizontalAlignment) = (-6, 5, HorizontalAlignment.Right);
        frame.Widgets.Add(UIButton_Close);

        // Sits under the tab column, using the same step of TabHeight + 4 as BuildTabs: 11 tabs ×
        // 38 + 8 puts it 426 below ContentTop. Change both places together.
        UIButton_Clear = UISkin.Button(ChatTexts.Clear, TabWidth, TabHeight);
        (UIButton_Clear.Left, UIButton_Clear.Top) = (10, ContentTop + (Tabs.Count * (TabHeight + 4)) + 8);
        frame.Widgets.Add(UIButton_Clear);

        var row = new HorizontalStackPanel { Spacing = 6, Left = 10, Top = RowTop };
        // Kept in a local because the composer needs the caption itself as well as the button
        // showing it.
        var channelCaption = UISkin.RichText(ChatTexts.Near, UISkin.BodyFontSize);
        channelCaption.HorizontalAlignment = HorizontalAlignment.Center;
        channelCaption.VerticalAlignment = VerticalAlignment.Center;
        UIButton_SelectChatChannel = UISkin.Button(string.Empty, 150, RowHeight);
        UIButton_SelectChatChannel.Content = channelCaption;
        UIInput_ChatMessage = UISkin.TextField(300, RowHeight);
        UIButton_Sticker = UISkin.Button(string.Empty, 44, RowHeight);
        // Shows the first sticker as the icon, so the sticker list must have an entry by the time
        // a window is constructed.
        UIButton_Sticker.Content = new SpriteImage { Sprite = ChatStickers.Sprites[0], Width = 28, Height = 28, HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center };
        UIButton_Position = UISkin.Button(ChatTexts.Position, 80, RowHeight);
        UIButton_Voice = UISkin.Button(ChatTexts.Voice, 80, RowHeight);
        UIButton_Send = UISkin.Button(ChatTexts.Send, 90, RowHeight);
        row.Widgets.Add(UIButton_SelectChatChannel);
        row.Widgets.Add(UIInput_ChatMessage);
        row.Widgets.Add(UIButton_Sticker);
        row.Widgets.Add(UIButton_Position);
        row.Widgets.Add(UIButton_Voice);
        row.Widgets.Add(UIButton_Send);
        frame.Widgets.Add(row);

        composer = new ChatComposer(UIInput_ChatMessage, channelCaption);
        // Rows are 24 narrower than the list they hang in: 670 - 24 = 646.
        UIText_ChatContentPrefab = new UIPrefab(TemplatePath + "/UIText_ChatContentPrefab", () => ChatRows.Make(ContentWidth - 24, RowText));

        UIButton_Close.Click += (_, _) => SafeInvoke.Run(CloseWindow);
        UIButton_Clear.Click += (_, _) => SafeInvoke.Run(AskClear);
        UIButton_SelectChatChannel.Click += (_, _) => SafeInvoke.Run(ToggleChannelFrame);
        UIButton_Send.Click += (_, _) => SafeInvoke.Run(composer.Send);
        UIButton_Position.Click += (_, _) => SafeInvoke.Run(composer.AppendPosition);
        // Looks the frame up at click time, since it does not exist yet when this handler is
        // attached.
        UIButton_Sticker.Click += (_, _) => SafeInvoke.Run(() => UIChat_SelectStickerFrame?.SetActive(!UIChat_SelectStickerFrame.IsShown));
        UIButton_Voice.Click += (_, _) => SafeInvoke.Run(() => UIChat_VoiceChatFrame?.SetActive(!UIChat_VoiceChatFrame.IsShown));
    }

    public Button UIButton_Close { get; }

    public Button UIButton_Clear { get; }

    public Button UIButton_SelectChatChannel { get; }

    public Button UIButton_Sticker { get; }

    public Button UIButton_Position { get; }

    public Button UIButton_Voice { get; }

    public Button UIButton_Send { get; }

    public TextBox UIInput_ChatMessage { get; }

    public UIChat_SelectChannelFrame? UIChat_SelectChannelFrame { get; private set; }

    public UIChat_SelectStickerFrame? UIChat_SelectStickerFrame { get; private set; }

    public UIChat_VoiceChatFrame? UIChat_VoiceChatFrame { get; private set; }

    /// <summary>The list the rows hang in.</summary>
    public ChatContentRoot? UIContent { get; private set; }

    /// <summary>The template of a row.</summary>
    public UIPrefab UIText_ChatContentPrefab { get; }

    public ChatChannel selectedChatChannel => composer.selectedChatChannel;

    public string selectedPlayerName => composer.selectedPlayerName;

    public Action? Close { get; set; }

    /// <summary>
    /// Stored in the composer, which does the sending; a callback set here is therefore the one the
    /// send button leads to.
    /// </summary>
    public Action<SpriteChat>? SendChat
    {
        get => composer.SendChat;
        set => composer.SendChat = value;
    }

    /// <summary>Raised after the clear button emptied the tab shown.</summary>
    public Action? ClearChat { get; set; }

    /// <summary>A voice message recorded in the voice frame: partner, channel, voice bytes.</summary>
    public Action<string, int, byte[]>? SendVoiceChat { get; set; }

    /// <summary>A position link tapped: map code, x, y.</summary>
    public Action<int, int, int>? GoTo { get; set; }

    /// <summary>The close button: with text left in the input a box asks first.</summary>
    public void CloseWindow()
    {
        // Only null or empty text closes at once; a single space already counts as unsent text and
        // brings up the question.
        if (!string.IsNullOrEmpty(UIInput_ChatMessage.Text))
        {
            // Close is read when the box is confirmed, not when it opens, so a callback bound in
            // between is the one that runs.
            QNGlobal.ShowMessageBox(ChatTexts.ConfirmCloseUnsent, () => SafeInvoke.Run(Close), true);
            return;
        }

        SafeInvoke.Run(Close);
    }

    /// <summary>
    /// The list comes before the tabs because selecting a tab writes into it, and the channel frame
    /// before composer.Start, which takes it as an argument.
    /// </summary>
    protected override void Awake()
    {
        UIContent = new SceneObject(SceneObject.Scene, "UIContent").AddComponent<ChatContentRoot>();
        UIContent.SetParent(this);
        (UIContent.Root.Left, UIContent.Root.Top, UIContent.Root.Width, UIContent.Root.Height) = (ContentLeft, ContentTop, ContentWidth, RowTop - ContentTop - 12);
        // The same 50 that caps each history queue, so a full channel fits in the list.
        UIContent.MaxRows = MaxMessage;
        BuildTabs();

        UIChat_SelectStickerFrame = composer.MakeStickerFrame(SceneObject.Scene);
        // Adds up the typing row to the sticker button's left edge: row offset 10, channel button
        // 150, gap 6, input 300, gap 6, giving 472. It must follow any change to those widths in
        // the constructor.
        Hang(UIChat_SelectStickerFrame, 10 + 150 + 6 + 300 + 6);

        UIChat_VoiceChatFrame = new SceneObject(SceneObject.Scene, "UIChat_VoiceChatFrame").AddComponent<UIChat_VoiceChatFrame>();
        // Partner and channel are read when the voice is sent, so a selection changed after
        // recording still counts. The partner is passed whatever the channel is.
        UIChat_VoiceChatFrame.Send = bytes => SendVoiceChat?.Invoke(selectedPlayerName, (int)selectedChatChannel, bytes);
        // Negative because the frame is aligned to the right just below: it ends 10 inside the
        // right edge.
        Hang(UIChat_VoiceChatFrame, -10);
        UIChat_VoiceChatFrame.Root.HorizontalAlignment = HorizontalAlignment.Right;

        UIChat_SelectChannelFrame = new SceneObject(SceneObject.Scene, "UIChat_SelectChannelFrame").AddComponent<UIChat_SelectChannelFrame>();
        Hang(UIChat_SelectChannelFrame, 10);
        composer.Start(UIChat_SelectChannelFrame, ChatComposer.WindowChannels);
    }

    /// <summary>
    /// Rows kept while no window was open appear through this routine, which reselects the first
    /// tab and so reads the stored history.
    /// </summary>
    protected override void Start() => StartSafeRoutine(ShowFirstTab());

    /// <summary>
    /// Checked on each update, so the button follows typing, inserted markers and a cleared input
    /// without events of its own.
    /// </summary>
    protected override void Update() => UIButton_Send.Enabled = !string.IsNullOrEmpty(UIInput_ChatMessage.Text);

    /// <summary>
    /// The recorder is global and would outlive the window, so a recording left running in the
    /// voice frame is let go here.
    /// </summary>
    protected override void OnRemove() => Global.Recorder?.Release();

    /// <summary>Hangs a frame above the typing row at <paramref name="left"/>, hidden.</summary>
    private void Hang(UIElement frame, int left)
    {
        frame.SetParent(this);
        frame.Root.Left = left;
        frame.Root.VerticalAlignment = VerticalAlignment.Bottom;
        // An offset from the bottom edge: 542 - 600 - 6 = -64, which puts the frame's lower edge 6
        // above the typing row.
        frame.Root.Top = RowTop - WindowHeight - 6;
        frame.SetActive(false);
    }

    private void ToggleChannelFrame()
    {
        // The composer does the toggling; only a true result needs the selection put back into the
        // frame.
        if (composer.ToggleChannelFrame())
        {
            StartSafeRoutine(ReselectChannel());
        }
    }

    private IEnumerator ReselectChannel()
    {
        // Waits a frame before selecting; the channel is read after the wait, so it is the one
        // current at that moment.
        yield return null;
        UIChat_SelectChannelFrame?.SelectChannel(composer.selectedChatChannel);
    }

    /// <summary>A tap on a sender's name: anyone but the player becomes the private partner.</summary>
    private void SelectRole(string name)
    {
        // Out of play the own name is "", so then any non-empty name passes.
        if (name.Length > 0 && name != QNGlobal.OwnRoleName())
        {
            // The choice goes through the channel frame rather than straight to the composer.
            UIChat_SelectChannelFrame?.ChoosePrivatePartner(name);
        }
    }

    /// <summary>
    /// ClearShownTab runs on confirmation and clears the tab open at that moment; a tab whose
    /// channel has no queue loses only its rows, and its records return when it is selected again.
    /// </summary>
    private void AskClear() => QNGlobal.ShowMessageBox(ChatTexts.ConfirmClear, ClearShownTab, true);
}
