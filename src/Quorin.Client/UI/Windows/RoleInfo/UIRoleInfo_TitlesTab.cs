using System.Text;
using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Windows.RoleInfo;

/// <summary>
/// The titles tab of the character sheet: the role's titles of the special-title table, the one
/// shown marked; selecting one shows its description and its property lines, and the button makes
/// it the title shown (usable only while another title is shown).
/// </summary>
public sealed class UIRoleInfo_TitlesTab
{
    public const string SetAsCurrentCaption = "Sử dụng danh hiệu";
    public const string NothingSelectedNotice = "Hãy chọn một danh hiệu!";
    public const string PropertyColor = "<color=#05ffe6>";
    public const string MissingSymbolText = "Symbol Not Found :";
    public const string EmptyText = "Chưa có danh hiệu nào.";

    public UIRoleInfo_TitlesTab(int width, int listHeight)
    {
        Widget = new VerticalStackPanel { Spacing = 8 };
        UIList = new UIRowList(width, listHeight, EmptyText);
        UIText_Description = WindowWidgets.Paragraph(string.Empty);
        UIButton_SetAsCurrentTitle = WindowWidgets.ActionButton(SetAsCurrentCaption, 200, PressSetAsCurrent, 32);
        Widget.Widgets.Add(UIList.Widget);
        Widget.Widgets.Add(UIText_Description);
        Widget.Widgets.Add(UIButton_SetAsCurrentTitle);
    }

    public VerticalStackPanel Widget { get; }

    public UIRowList UIList { get; }

    public RichTextLabel UIText_Description { get; }

    public Button UIButton_SetAsCurrentTitle { get; }

    public List<UIRoleInfo_TitlesTab_Item> Items { get; } = new();

    /// <summary>The title picked in the list; null while none is.</summary>
    public UIRoleInfo_TitlesTab_Item? selectedTitle { get; private set; }

    /// <summary>Make this title the one shown.</summary>
    public Action<int>? SetAsCurrentTitle { get; set; }

    /// <summary>The description and property lines of a title, as the tab shows them.</summary>
    public static string DescriptionOf(KSpecialTitleXML title)
    {
        ArgumentNullException.ThrowIfNull(title);
        var text = new StringBuilder(title.Description);
        foreach (var prop in (title.ListBasicProp ?? []).Where(p => p is not null).OrderBy(p => p.Index))
        {
            text.Append('\n').Append(PropertyColor).Append(PropertyLine(prop)).Append("</color>");
        }

        return text.ToString();
    }

    /// <summary>Rebuilds the list from the role's titles; the selection goes.</summary>
    public void Refresh()
    {
        UIList.Clear();
        Items.Clear();
        selectedTitle = null;
        UIText_Description.Text = string.Empty;
        foreach (var id in Global.Data?.RoleData?.SelfTitles ?? [])
        {
            AddItem(id);
        }

        RefreshCurrentTitle();
    }

    /// <summary>A title the role gained.</summary>
    public void AddRoleTitle(int titleID)
    {
        AddItem(titleID);
        RefreshCurrentTitle();
    }

    /// <summary>A title the role lost.</summary>
    public void RemoveRoleTitle(int titleID)
    {
        if (selectedTitle?.Data.ID == titleID)
        {
            selectedTitle = null;
            UIText_Description.Text = string.Empty;
        }

        Items.RemoveAll(item => item.Data.ID == titleID);
        UIList.Clear();
        foreach (var item in Items)
        {
            UIList.Add(item.UIButton);
        }

        RefreshCurrentTitle();
    }

    /// <summary>Marks the title the role shows and sets the button.</summary>
    public void RefreshCurrentTitle()
    {
        var current = Global.Data?.RoleData?.SelfCurrentTitleID ?? 0;
        foreach (var item in Items)
        {
            item.IsCurrentTitle = item.Data.ID == current;
        }

        UIButton_SetAsCurrentTitle.Enabled = selectedTitle is null || !selectedTitle.IsCurrentTitle;
    }

    /// <summary>Picks <paramref name="item"/>: its description shows.</summary>
    public void SelectItem(UIRoleInfo_TitlesTab_Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        selectedTitle = item;
        foreach (var other in Items)
        {
            other.Selected = other == item;
        }

        UIText_Description.Text = DescriptionOf(item.Data);
        RefreshCurrentTitle();
    }

    private static string PropertyLine(BasicProp prop)
    {
        if (!PropertyDefine.TryGetID(prop.BasicPropType, out var id))
        {
            return MissingSymbolText + RichTextParser.Escape(prop.BasicPropType);
        }

        return QNGlobal.GetAttributeDescription(new KMagicAttrib(id, prop.BasicPropPA1Min, prop.BasicPropPA2Min, prop.BasicPropPA3Min));
    }

    private void AddItem(int titleID)
    {
        if (Items.Any(i => i.Data.ID == titleID) || !Loader.SpecialTitles.TryGetValue(titleID, out var template))
        {
            return;
        }

        var item = new UIRoleInfo_TitlesTab_Item(template) { Select = SelectItem };
        Items.Add(item);
        UIList.Add(item.UIButton);
    }

    private void PressSetAsCurrent()
    {
        if (selectedTitle is null)
        {
            QNGlobal.AddNotification(NothingSelectedNotice);
            return;
        }

        UIButton_SetAsCurrentTitle.Enabled = false;
        SetAsCurrentTitle?.Invoke(selectedTitle.Data.ID);
    }
}
