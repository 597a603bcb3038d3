using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// A script dialog of an NPC or of an item: the title (the NPC's or the item's name), the script's
/// text, one button per choice (in choice order) and the offered items, each with "Chọn" when the
/// dialog lets the player pick one. The identifiers and extra parameters are kept for the answer.
/// </summary>
[UIPrefab("MainGame/UINPCDialog")]
public sealed class UINPCDialog : UIWindowView
{
    public const string DefaultTitle = "Đối thoại";
    public const string ChooseCaption = "Chọn";

    public UINPCDialog()
        : base(DefaultTitle, 780, 520)
    {
        UIText_Content = WindowWidgets.Paragraph(string.Empty);
        UIText_Content.MinHeight = 60;
        UIList_Choices = new UIRowList(736, 360, string.Empty);
        Body.Widgets.Add(UIText_Content);
        Body.Widgets.Add(UIList_Choices.Widget);
    }

    public RichTextLabel UIText_Content { get; }

    /// <summary>The choice buttons, then the item rows.</summary>
    public UIRowList UIList_Choices { get; }

    /// <summary>True for an item's dialog, false for an NPC's.</summary>
    public bool IsItemDialog { get; private set; }

    public int NPCID { get; private set; } = -1;

    public int ItemID { get; private set; } = -1;

    public int ItemDbID { get; private set; } = -1;

    public int DialogID { get; private set; }

    /// <summary>The script's text (its own markup).</summary>
    public string Text { get; private set; } = string.Empty;

    public Dictionary<int, string> Selections { get; private set; } = new();

    public List<DialogItemSelectionInfo> Items { get; private set; } = new();

    public bool ItemSelectable { get; private set; }

    /// <summary>The script's extra parameters, handed back unchanged with the answer.</summary>
    public Dictionary<int, string> OtherParams { get; private set; } = new();

    /// <summary>A choice with this identifier was pressed.</summary>
    public Action<int>? SelectionClick { get; set; }

    /// <summary>This offered item was picked.</summary>
    public Action<DialogItemSelectionInfo>? AcceptSelectItem { get; set; }

    /// <summary>Shows an NPC's dialog.</summary>
    public void ShowNPCDialog(int npcID, int dialogID, string? text, Dictionary<int, string>? selections, List<DialogItemSelectionInfo>? items, bool itemSelectable, Dictionary<int, string>? otherParams)
    {
        IsItemDialog = false;
        NPCID = npcID;
        ItemID = -1;
        ItemDbID = -1;
        Show(dialogID, text, selections, items, itemSelectable, otherParams);
    }

    /// <summary>Shows an item's dialog.</summary>
    public void ShowItemDialog(int itemID, int itemDbID, int dialogID, string? text, Dictionary<int, string>? selections, List<DialogItemSelectionInfo>? items, bool itemSelectable, Dictionary<int, string>? otherParams)
    {
        IsItemDialog = true;
        NPCID = -1;
        ItemID = itemID;
        ItemDbID = itemDbID;
        Show(dialogID, text, selections, items, itemSelectable, otherParams);
    }

    public override void Refresh()
    {
        UIText_Content.Text = Text;
        UIList_Choices.Clear();
        foreach (var (id, caption) in Selections.OrderBy(pair => pair.Key))
        {
            var content = WindowWidgets.Paragraph(caption ?? string.Empty);
            content.Margin = new Myra.Graphics2D.Thickness(12, 0);
            content.VerticalAlignment = VerticalAlignment.Center;
            var button = WindowWidgets.ActionButton(string.Empty, 0, () => SelectionClick?.Invoke(id), 40);
            button.Width = null;
            button.HorizontalAlignment = HorizontalAlignment.Stretch;
            button.Content = content;
            UIList_Choices.Add(button);
        }

        foreach (var offered in Items.Where(item => item is not null))
        {
            var row = WindowWidgets.ItemRow(WindowWidgets.ItemOf(offered.ItemID, offered.Quantity, 0, offered.Binding), 420);
            if (ItemSelectable)
            {
                row.Widgets.Add(WindowWidgets.ActionButton(ChooseCaption, 100, () => AcceptSelectItem?.Invoke(offered)));
            }

            UIList_Choices.Add(row);
        }
    }

    private void Show(int dialogID, string? text, Dictionary<int, string>? selections, List<DialogItemSelectionInfo>? items, bool itemSelectable, Dictionary<int, string>? otherParams)
    {
        DialogID = dialogID;
        Text = text ?? string.Empty;
        Selections = selections ?? new Dictionary<int, string>();
        Items = items ?? new List<DialogItemSelectionInfo>();
        ItemSelectable = itemSelectable;
        OtherParams = otherParams ?? new Dictionary<int, string>();
        Refresh();
    }
}
