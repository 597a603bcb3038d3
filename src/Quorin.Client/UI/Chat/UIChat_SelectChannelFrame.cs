using System.Globalization;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Chat;

/// <summary>
/// The channel chooser of both chat views: one toggle per entry of <see cref="Channels"/>, in its
/// order, and a name field with OK for the private partner. A toggle switched on raises
/// <see cref="ChannelSelected"/>; the private toggle shows only while a partner is set.
/// </summary>
public sealed class UIChat_SelectChannelFrame : UIElement
{
    public const int FrameWidth = 230;
    public const int ToggleHeight = 28;
    private const int Padding = ChatLook.FramePadding;

    private readonly VerticalStackPanel toggleList;
    private readonly Dictionary<ChatChannel, (ToggleButton Toggle, RichTextLabel Label)> channelToggles = [];
    private IReadOnlyList<KeyValuePair<ChatChannel, string>> channels = [];
    private bool quiet;

    public UIChat_SelectChannelFrame()
        : base(ChatLook.Frame(FrameWidth))
    {
        var panel = (Panel)Root;
        var column = new VerticalStackPanel { Spacing = 6 };
        toggleList = new VerticalStackPanel { Spacing = 3 };
        UIInput_ChatTo = UISkin.TextField(FrameWidth - (2 * Padding) - 58, ToggleHeight);
        UIInput_ChatTo.HintText = ChatTexts.PartnerHint;
        UIInput_ChatTo.Font = UISkin.Font(15f) ?? UIInput_ChatTo.Font;
        UIInput_ChatTo.Padding = new Thickness(6, 2);
        UIButton_OK = UISkin.Button(ChatTexts.OK, 52, ToggleHeight);
        UIButton_OK.Click += (_, _) => SafeInvoke.Run(ConfirmPartner);
        var partnerRow = new HorizontalStackPanel { Spacing = 6 };
        partnerRow.Widgets.Add(UIInput_ChatTo);
        partnerRow.Widgets.Add(UIButton_OK);
        column.Widgets.Add(toggleList);
        column.Widgets.Add(partnerRow);
        panel.Widgets.Add(column);
    }

    public TextBox UIInput_ChatTo { get; }

    public Button UIButton_OK { get; }

    /// <summary>The channels offered, in order, with their labels; filled by the owner.</summary>
    public IReadOnlyList<KeyValuePair<ChatChannel, string>> Channels
    {
        get => channels;
        set
        {
            channels = value ?? [];
            BuildToggles();
        }
    }

    /// <summary>Raised with the channel whose toggle was switched on.</summary>
    public Action<ChatChannel>? ChannelSelected { get; set; }

    /// <summary>Raised with the partner chosen with OK.</summary>
    public Action<string>? ChatTo { get; set; }

    public Action? Close { get; set; }

    /// <summary>The private partner; "" for none.</summary>
    public string PrivateChatToPlayerName { get; set; } = string.Empty;

    /// <summary>The channel last selected; null before the first.</summary>
    public ChatChannel? lastSelectedChanned { get; private set; }

    /// <summary>The toggles, by channel.</summary>
    public IReadOnlyDictionary<ChatChannel, ToggleButton> ToggleOf => channelToggles.ToDictionary(p => p.Key, p => p.Value.Toggle);

    /// <summary>The private channel's label with its partner: "Mật - [name]".</summary>
    public static string PrivateLabel(string partner) =>
        string.Format(CultureInfo.InvariantCulture, ChatTexts.PrivateLabel, ChatTexts.Private, RichTextParser.Escape(partner));

    /// <summary>
    /// Switches <paramref name="channel"/>'s toggle on and every other off, then raises
    /// <see cref="ChannelSelected"/>; nothing when it is already the last selected one.
    /// </summary>
    public void SelectChannel(ChatChannel channel)
    {
        if (lastSelectedChanned == channel)
        {
            return;
        }

        lastSelectedChanned = channel;
        if (channel == ChatChannel.Private)
        {
            RefreshPrivateToggle();
        }

        quiet = true;
        try
        {
            foreach (var (key, toggle) in channelToggles)
            {
                toggle.Toggle.IsToggled = key == channel;
            }
        }
        finally
        {
            quiet = false;
        }

        SafeInvoke.Run(ChannelSelected, channel);
    }

    protected override void OnShow() => UIInput_ChatTo.Text = PrivateChatToPlayerName;

    protected override void Update() => RefreshPrivateToggle();

    private void ConfirmPartner()
    {
        var name = KitText.BasicNormalizeString(UIInput_ChatTo.Text);
        if (name.Length == 0)
        {
            QNGlobal.ShowMessageBox(ChatTexts.EnterPartnerName, true);
            return;
        }

        if (name == QNGlobal.OwnRoleName())
        {
            QNGlobal.ShowMessageBox(ChatTexts.NotYourself, true);
            return;
        }

        ChoosePrivatePartner(name);
    }

    /// <summary>Makes <paramref name="name"/> the partner (<see cref="ChatTo"/>) and selects the private channel, again when it already was.</summary>
    public void ChoosePrivatePartner(string name)
    {
        PrivateChatToPlayerName = name ?? string.Empty;
        SafeInvoke.Run(ChatTo, PrivateChatToPlayerName);

        // A new partner on the private channel is selected again, so the owner shows the new name.
        if (lastSelectedChanned == ChatChannel.Private)
        {
            lastSelectedChanned = null;
        }

        SelectChannel(ChatChannel.Private);
    }

    private void RefreshPrivateToggle()
    {
        if (!channelToggles.TryGetValue(ChatChannel.Private, out var toggle))
        {
            return;
        }

        var hasPartner = PrivateChatToPlayerName.Length > 0;
        toggle.Toggle.Visible = hasPartner;
        if (hasPartner)
        {
            toggle.Label.Text = PrivateLabel(PrivateChatToPlayerName);
        }
    }

    private void BuildToggles()
    {
        toggleList.Widgets.Clear();
        channelToggles.Clear();
        foreach (var (channel, label) in channels)
        {
            var text = UISkin.RichText(RichTextParser.Escape(label), 15f);
            text.HorizontalAlignment = HorizontalAlignment.Left;
            text.VerticalAlignment = VerticalAlignment.Center;
            text.Left = 8;
            var toggle = new ToggleButton
            {
                Width = FrameWidth - (2 * Padding),
                Height = ToggleHeight,
                Content = text,
                Background = new SolidBrush(UISkin.FieldFill),
                OverBackground = new SolidBrush(UISkin.ButtonOver),
                PressedBackground = new SolidBrush(UISkin.ButtonFill),
                Border = new SolidBrush(UISkin.FieldEdge),
                BorderThickness = new Thickness(1),
                IsToggled = channel == lastSelectedChanned,
            };
            var chosen = channel;
            toggle.PressedChangingByUser += (_, e) => e.Cancel = !e.NewValue;
            toggle.IsToggledChanged += (_, _) =>
            {
                if (!quiet && toggle.IsToggled)
                {
                    SafeInvoke.Run(() => SelectChannel(chosen));
                }
            };
            channelToggles[channel] = (toggle, text);
            toggleList.Widgets.Add(toggle);
        }

        RefreshPrivateToggle();
    }
}
