/*
 * Builds a two-column window over the letters in Global.Data.MailDataList and keeps CurrentMail as
 * the one shown on the right. Refresh rebuilds the rows and ends in ShowLetter, which alone fills
 * the right side. Pressing a row shows the list's copy at once and calls ReadMail; the whole
 * letter comes back through UpdateCurrentMailData, which stores it and refreshes. The window
 * changes no mail data itself: fetching and deleting go out through callbacks, and their result
 * shows at the next Refresh.
 */
using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.UI;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The mail box: the letters (new ones marked) on the left; the letter being read on the right with
/// its sender, time, text and attachments (bound silver, bound coins, items), and the buttons to take
/// the attachments and to delete it.
/// </summary>
[UIPrefab("MainGame/UIMailBox")]
public sealed class UIMailBox : UIWindowView
{
    public const string WindowTitle = "Hộp thư";
    /// <summary>
    /// Carries its own colour tags, so it must be joined to a subject that has already been
    /// escaped, as Refresh does.
    /// </summary>
    public const string NewMark = "<color=#7eff2e>[Mới]</color> ";
    public const string ReadCaption = "Đọc";
    public const string NoSubject = "(Không có tiêu đề)";
    public const string NoMailText = "Chọn một thư để đọc.";
    public const string SenderFormat = "Người gửi: {0}";
    public const string TimeFormat = "Thời gian: {0}";
    public const string BoundMoneyFormat = "Bạc khóa: <color=#ffd36b>{0}</color>";
    public const string BoundTokenFormat = "Đồng khóa: <color=#ffd36b>{0}</color>";
    public const string FetchCaption = "Nhận đính kèm";
    public const string DeleteCaption = "Xóa thư";

    private const int AttachmentColumns = 6;

    /// <summary>
    /// Refilled in place by ShowLetter and exposed live as Attachments, so a caller that keeps that
    /// reference sees the slots of whichever letter is shown.
    /// </summary>
    private readonly List<IUIItemSlot> _attachments = new();

    public UIMailBox()
        : base(WindowTitle, 1000, 600)
    {
        UIList_Mails = new UIRowList(420, 500);
        UIText_Subject = WindowWidgets.Cell(NoMailText, 0, UISkin.TitleText, UISkin.TitleFontSize);
        UIText_Sender = WindowWidgets.Cell(string.Empty, 0, UISkin.HintText);
        UIText_Time = WindowWidgets.Cell(string.Empty, 0, UISkin.HintText);
        UIText_Content = WindowWidgets.Paragraph(string.Empty);
        UIText_Content.MinHeight = 150;
        UIText_Money = WindowWidgets.Cell(string.Empty);
        UIGrid_Attachments = UIItemWindowFrame.SlotGrid(AttachmentColumns);
        // The lambda reads the callback property when pressed, not now, so an owner can assign or
        // replace it after construction.
        UIButton_Fetch = WindowWidgets.ActionButton(FetchCaption, 170, () => WithCurrent(GetAllStickItemsAndMoney));
        UIButton_Delete = WindowWidgets.ActionButton(DeleteCaption, 130, () => WithCurrent(DeleteMail));

        var letter = new VerticalStackPanel { Spacing = 8, Width = 510 };
        letter.Widgets.Add(UIText_Subject);
        letter.Widgets.Add(UIText_Sender);
        letter.Widgets.Add(UIText_Time);
        letter.Widgets.Add(UIText_Content);
        letter.Widgets.Add(UIText_Money);
        letter.Widgets.Add(UIGrid_Attachments);
        letter.Widgets.Add(WindowWidgets.Line(UIButton_Fetch, UIButton_Delete));
        var columns = WindowWidgets.Line(UIList_Mails.Widget, letter);
        columns.Spacing = 24;
        Body.Widgets.Add(columns);
    }

    public UIRowList UIList_Mails { get; }

    public RichTextLabel UIText_Subject { get; }

    public RichTextLabel UIText_Sender { get; }

    public RichTextLabel UIText_Time { get; }

    public RichTextLabel UIText_Content { get; }

    public RichTextLabel UIText_Money { get; }

    public Grid UIGrid_Attachments { get; }

    public IReadOnlyList<IUIItemSlot> Attachments => _attachments;

    public Button UIButton_Fetch { get; }

    public Button UIButton_Delete { get; }

    /// <summary>The letter being read, or none.</summary>
    public MailData? CurrentMail { get; private set; }

    /// <summary>Delete the letter with this identifier.</summary>
    public Action<int>? DeleteMail { get; set; }

    /// <summary>Ask for the whole letter with this identifier (it is then shown).</summary>
    public Action<int>? ReadMail { get; set; }

    /// <summary>Take the attachments of the letter with this identifier.</summary>
    public Action<int>? GetAllStickItemsAndMoney { get; set; }

    /// <summary>A letter's content arrived or changed: it becomes the letter being read.</summary>
    public void UpdateCurrentMailData(MailData? mail)
    {
        // Refresh matches this letter against MailDataList by identifier, so the list must already
        // hold it: a letter with an unknown MailID is cleared again and the placeholder text
        // appears. Null simply closes the letter.
        CurrentMail = mail;
        Refresh();
    }

    public override void Refresh()
    {
        // A missing Data or list counts as no mail, which also closes the open letter. The result
        // is made a list because it is searched first and then walked.
        var mails = Global.Data?.MailDataList?.Where(m => m is not null).ToList() ?? new List<MailData>();
        // The letter being read stays until the list no longer holds its identifier (it was deleted).
        if (CurrentMail is not null && !mails.Exists(m => m.MailID == CurrentMail.MailID))
        {
            CurrentMail = null;
        }

        UIList_Mails.Clear();
        foreach (var mail in mails)
        {
            // The new mark and the sender's colour are live markup, while the subject and sender
            // name are escaped so that tags typed in them show as plain text.
            var row = WindowWidgets.Row(
                WindowWidgets.Cell((mail.IsRead == 0 ? NewMark : string.Empty) + Subject(mail) + "\n<color=#aab2be>" + RichTextParser.Escape(mail.SenderRName) + "</color>", 290),
                WindowWidgets.ActionButton(ReadCaption, 70, () => Read(mail)));
            // With no current letter the right side is null, the comparison is false and no row is
            // highlighted. Identifiers are compared, not references, since the letter given to
            // UpdateCurrentMailData can be another object than the list entry.
            if (mail.MailID == CurrentMail?.MailID)
            {
                row.Background = new Myra.Graphics2D.Brushes.SolidBrush(WindowWidgets.SelectedFill);
            }

            UIList_Mails.Add(row);
        }

        ShowLetter(CurrentMail);
    }

    private static string Subject(MailData mail) =>
        string.IsNullOrEmpty(mail.Subject) ? NoSubject : RichTextParser.Escape(mail.Subject);

    private void Read(MailData mail)
    {
        // CurrentMail is set before ReadMail runs, so a handler that answers at once through
        // UpdateCurrentMailData is not overwritten by the list's copy. Only the right side is
        // redrawn here; the row highlight moves at the next Refresh.
        CurrentMail = mail;
        ShowLetter(mail);
        ReadMail?.Invoke(mail.MailID);
    }

    private void ShowLetter(MailData? mail)
    {
        UIText_Subject.Text = mail is null ? NoMailText : Subject(mail);
        UIText_Sender.Text = mail is null ? string.Empty : string.Format(CultureInfo.InvariantCulture, SenderFormat, RichTextParser.Escape(mail.SenderRName));
        UIText_Time.Text = mail is null ? string.Empty : string.Format(CultureInfo.InvariantCulture, TimeFormat, RichTextParser.Escape(mail.SendTime));
        UIText_Content.Text = RichTextParser.Escape(mail?.Content);
        var money = new List<string>();
        // A null letter makes this comparison false, so no amount is added. With 500 bound silver
        // and 0 bound coins, money ends up with one entry; with both positive it has two, joined
        // by spaces below.
        if (mail?.BoundMoney > 0)
        {
            money.Add(string.Format(CultureInfo.InvariantCulture, BoundMoneyFormat, QNGlobal.GetDisplayMoney(mail.BoundMoney)));
        }

        if (mail?.BoundToken > 0)
        {
            money.Add(string.Format(CultureInfo.InvariantCulture, BoundTokenFormat, QNGlobal.GetDisplayMoney(mail.BoundToken)));
        }

        UIText_Money.Text = string.Join("    ", money);
        _attachments.Clear();
        foreach (var item in mail?.GoodsList?.Where(g => g is not null) ?? [])
        {
            _attachments.Add(WindowWidgets.ItemSlot(item));
        }

        UIItemWindowFrame.Fill(UIGrid_Attachments, _attachments, AttachmentColumns);
        // One sign is enough: the letter's flag, a positive amount or an item. A letter with flag
        // 0, no money and one item still enables the button; no letter, or one with none of these,
        // disables it.
        UIButton_Fetch.Enabled = mail is not null && (mail.HasFetchAttachment > 0 || money.Count > 0 || _attachments.Count > 0);
        UIButton_Delete.Enabled = mail is not null;
    }

    /// <summary>
    /// Passes on the identifier of the letter open at the moment of the press, and does nothing
    /// when none is open or no handler is set.
    /// </summary>
    private void WithCurrent(Action<int>? action)
    {
        if (CurrentMail is { } mail)
        {
            action?.Invoke(mail.MailID);
        }
    }
}
