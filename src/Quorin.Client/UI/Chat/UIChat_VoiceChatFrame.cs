using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Chat;

/// <summary>
/// The chat window's voice frame: record, listen, send, close. The recording's bytes are kept in
/// <see cref="VoiceData"/> until sent (<see cref="Send"/>); listening and sending need kept bytes.
/// </summary>
public sealed class UIChat_VoiceChatFrame : UIElement
{
    private const int ButtonWidth = 92;
    private const int ButtonHeight = 36;
    private bool quiet;

    public UIChat_VoiceChatFrame()
        : base(ChatLook.Frame())
    {
        var panel = (Panel)Root;
        UIToggle_Record = new ToggleButton
        {
            Width = ButtonWidth,
            Height = ButtonHeight,
            Content = UISkin.Text(ChatTexts.Record),
            Background = new SolidBrush(UISkin.ButtonFill),
            OverBackground = new SolidBrush(UISkin.ButtonOver),
            PressedBackground = new SolidBrush(UISkin.FaultEdge),
            Border = new SolidBrush(UISkin.ButtonEdge),
            BorderThickness = new Thickness(1),
        };
        UIToggle_Record.IsToggledChanged += (_, _) => SafeInvoke.Run(OnRecordToggled);
        UIButton_Play = UISkin.Button(ChatTexts.Play, ButtonWidth, ButtonHeight);
        UIButton_Play.Click += (_, _) => SafeInvoke.Run(() => Global.Recorder?.Play(VoiceData));
        UIButton_Send = UISkin.Button(ChatTexts.Send, ButtonWidth, ButtonHeight);
        UIButton_Send.Click += (_, _) => SafeInvoke.Run(SendVoice);
        UIButton_Close = UISkin.Button(ChatTexts.Close, ButtonWidth, ButtonHeight);
        UIButton_Close.Click += (_, _) => SafeInvoke.Run(CloseFrame);
        var row = new HorizontalStackPanel { Spacing = 6 };
        row.Widgets.Add(UIToggle_Record);
        row.Widgets.Add(UIButton_Play);
        row.Widgets.Add(UIButton_Send);
        row.Widgets.Add(UIButton_Close);
        panel.Widgets.Add(row);
        RefreshButtons();
    }

    public ToggleButton UIToggle_Record { get; }

    public Button UIButton_Play { get; }

    public Button UIButton_Send { get; }

    public Button UIButton_Close { get; }

    /// <summary>The recording kept to send; null for none.</summary>
    public byte[]? VoiceData { get; private set; }

    public Action<byte[]>? Send { get; set; }

    public Action? Close { get; set; }

    /// <summary>The send button: without kept bytes a box says so; otherwise the bytes go out and the frame hides.</summary>
    public void SendVoice()
    {
        if (VoiceData is not { } bytes)
        {
            QNGlobal.ShowMessageBox(ChatTexts.NoRecording, true);
            return;
        }

        // Sent bytes are not kept: closing afterwards asks nothing, and the same clip is not sent twice.
        VoiceData = null;
        SafeInvoke.Run(Send, bytes);
        ChatVoice.Release();
        SetActive(false);
    }

    /// <summary>The close button: with kept bytes a box asks first.</summary>
    public void CloseFrame()
    {
        if (VoiceData is not null)
        {
            QNGlobal.ShowMessageBox(ChatTexts.ConfirmCloseVoice, Hide, true);
            return;
        }

        Hide();
    }

    protected override void Update() => RefreshButtons();

    private void Hide()
    {
        SafeInvoke.Run(Close);
        ChatVoice.Release();
        SetRecordToggle(false);
        SetActive(false);
    }

    private void OnRecordToggled()
    {
        if (quiet)
        {
            return;
        }

        if (!UIToggle_Record.IsToggled)
        {
            VoiceData = ChatVoice.StopRecording();
            return;
        }

        VoiceData = null;
        if (!ChatVoice.StartRecording())
        {
            SetRecordToggle(false);
        }
    }

    private void SetRecordToggle(bool on)
    {
        quiet = true;
        UIToggle_Record.IsToggled = on;
        quiet = false;
    }

    private void RefreshButtons()
    {
        UIButton_Play.Enabled = VoiceData is not null;
        UIButton_Send.Enabled = VoiceData is not null;
    }
}
