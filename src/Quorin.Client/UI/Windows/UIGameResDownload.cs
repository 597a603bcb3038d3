/*
 * Lists the download award and the packages still to fetch, and passes the two button presses on
 * to the owner's delegates. Awards and PendingFiles each use a value set on the window, or else
 * the one the program holds; Refresh reads both and rebuilds the rows, the pending text and the
 * state of the download button. No download or award is handled here.
 */
using System.Globalization;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// Offers the resources left to download later and the award for having downloaded everything: the
/// award's items, how many packages and bytes are still to come, and the buttons to download and to
/// take the award.
/// </summary>
[UIPrefab("MainGame/UIGameResDownload")]
public sealed class UIGameResDownload : UIWindowView
{
    public const string WindowTitle = "Tải tài nguyên";
    public const string AwardText = "Tải đầy đủ tài nguyên để nhận thưởng:";
    public const string PendingFormat = "Còn <color=#ffd36b>{0}</color> gói tài nguyên ({1}) chưa tải.";
    public const string NothingPendingText = "Đã tải đầy đủ tài nguyên.";
    public const string DownloadCaption = "Tải xuống";
    public const string AwardCaption = "Nhận thưởng";

    /// <summary>
    /// Null means that nothing was set and the configuration's award applies; writing null to
    /// Awards returns to it.
    /// </summary>
    private BonusDownloadXML? _awards;
    private UpdateFiles? _pending;

    public UIGameResDownload()
        : base(WindowTitle, 700, 420)
    {
        UIText_Pending = WindowWidgets.Paragraph(string.Empty);
        UIList_Awards = new UIRowList(656, 170);
        UIButton_Download = WindowWidgets.ActionButton(DownloadCaption, 150, () => NeedDownloadFiles?.Invoke(), UISkin.ButtonHeight);
        UIButton_Award = WindowWidgets.ActionButton(AwardCaption, 150, () => GetAwards?.Invoke(), UISkin.ButtonHeight);
        Body.Widgets.Add(WindowWidgets.Paragraph(AwardText));
        Body.Widgets.Add(UIList_Awards.Widget);
        Body.Widgets.Add(UIText_Pending);
        Body.Widgets.Add(WindowWidgets.Line(UIButton_Download, UIButton_Award));
    }

    public UIRowList UIList_Awards { get; }

    public RichTextLabel UIText_Pending { get; }

    public Myra.Graphics2D.UI.Button UIButton_Download { get; }

    public Myra.Graphics2D.UI.Button UIButton_Award { get; }

    /// <summary>The award; by default the configuration's download award.</summary>
    public BonusDownloadXML Awards
    {
        get => _awards ?? Loader.BonusDownloads;
        set
        {
            _awards = value;
            Refresh();
        }
    }

    /// <summary>The packages left for later; by default those the start-up kept back.</summary>
    public UpdateFiles? PendingFiles
    {
        // The start-up list is read at each access and not copied into the field, so a change to
        // it shows at the next Refresh, not by itself.
        get => _pending ?? MainGame.ListUpdateLaterFiles;
        set
        {
            _pending = value;
            Refresh();
        }
    }

    public Action? GetAwards { get; set; }

    public Action? NeedDownloadFiles { get; set; }

    public override void Refresh()
    {
        UIList_Awards.Clear();
        foreach (var item in Awards.BonusItems)
        {
            var goods = WindowWidgets.ItemOf(item.ItemID, item.Number);
            UIList_Awards.Add(WindowWidgets.ItemRow(goods, 420, WindowWidgets.Cell("x" + WindowWidgets.Number(item.Number), 80)));
        }

        // No pending files and a null package list both count as empty, which selects the finished
        // text and disables the download button.
        var zips = PendingFiles?.ZipFiles ?? [];
        // Each size is widened to long before summing, so the total may pass the int limit of
        // 2,147,483,647: three packages of 1,000,000,000 bytes already do.
        UIText_Pending.Text = zips.Count == 0
            ? NothingPendingText
            : string.Format(CultureInfo.InvariantCulture, PendingFormat, zips.Count, QNGlobal.BytesToString(zips.Sum(zip => (long)zip.FileSize)));
        UIButton_Download.Enabled = zips.Count > 0;
    }
}
