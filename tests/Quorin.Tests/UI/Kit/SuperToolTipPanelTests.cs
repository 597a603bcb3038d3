/*
 * Builds tooltip panels directly, without opening the tooltip window, and checks what Build makes
 * of the properties set beforehand. Setting a property is followed by another Build wherever a
 * test expects the panel to change, and a rebuild must replace the earlier stars and buttons
 * instead of adding to them. The scene fixture is held for the length of each test and disposed
 * after it.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Xunit;

namespace Quorin.Tests.UI.Kit;

/// <summary>A tooltip panel's build: its star row and its function buttons.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SuperToolTipPanelTests : IDisposable
{
    private readonly KitScene _kit = new(withCanvas: false);

    public void Dispose() => _kit.Dispose();

    [Theory]
    [InlineData(0f, SuperToolTipEquipStarColor.Basic, new EquipStarType[0])]
    [InlineData(0.5f, SuperToolTipEquipStarColor.Basic, new[] { EquipStarType.Half_Basic })]
    [InlineData(3.5f, SuperToolTipEquipStarColor.Blue, new[] { EquipStarType.Blue, EquipStarType.Blue, EquipStarType.Blue, EquipStarType.Half_Blue })]
    [InlineData(2.4f, SuperToolTipEquipStarColor.Yellow, new[] { EquipStarType.Yellow, EquipStarType.Yellow })]
    [InlineData(1f, SuperToolTipEquipStarColor.Orange, new[] { EquipStarType.Orange })]
    [InlineData(1.5f, SuperToolTipEquipStarColor.Purple, new[] { EquipStarType.Purple, EquipStarType.Half_Purple })]
    public void Stars_are_the_whole_part_in_full_stars_and_a_half_star_for_a_half(float total, SuperToolTipEquipStarColor color, EquipStarType[] stars)
    {
        // 3.5 in blue gives three full stars and a half one, while 2.4 in yellow gives just two: a
        // remainder below a half is dropped.
        var pane = new UISuperToolTip_Component { TotalStar = total, EquipStarColor = color };

        pane.Build();

        Assert.Equal(stars, pane.Stars.Select(star => star.EquipStarType));
        // The row on screen must match the list, so no widget is left over or missing.
        Assert.Equal(stars.Length, pane.UIStar_Row.Widgets.Count);
    }

    [Fact]
    public void At_most_twelve_full_stars_are_shown_and_a_rebuild_replaces_the_old_ones()
    {
        var pane = new UISuperToolTip_Component { TotalStar = 20f };
        pane.Build();
        Assert.Equal(12, pane.Stars.Count);

        // The limit of twelve counts full stars only: 20 gives 12, but 12.5 gives 12 and a half
        // star, 13 entries.
        pane.TotalStar = 12.5f;
        pane.Build();
        Assert.Equal(13, pane.Stars.Count);
        Assert.Equal(EquipStarType.Half_Basic, pane.Stars[^1].EquipStarType);
    }

    [Fact]
    public void Function_buttons_follow_the_list_in_order_and_a_rebuild_without_them_clears_the_row()
    {
        var pressed = new List<string>();
        var pane = new UISuperToolTip_Component
        {
            Buttons = new[] { "Sử dụng", "Trang bị", "Tách", "Quảng bá" }.Select(text => new UIItemButton(text, () => pressed.Add(text))).ToList(),
            ShowFunctionButtons = true,
        };

        pane.Build();
        pane.FunctionButtons[3].DoClick();
        pane.FunctionButtons[0].DoClick();

        Assert.Equal(["Quảng bá", "Sử dụng"], pressed);
        // Pairs are column, then row. Three buttons fill a row, so the fourth, index 3, wraps to
        // column 0 of row 1.
        Assert.Equal([(0, 0), (1, 0), (2, 0), (0, 1)], pane.FunctionButtons.Select(b => (Grid.GetColumn(b), Grid.GetRow(b))));
        Assert.True(pane.UIGrid_Buttons.Visible);

        // The Buttons list stays filled; the flag alone must empty and hide the row.
        pane.ShowFunctionButtons = false;
        pane.Build();
        Assert.Empty(pane.FunctionButtons);
        Assert.Empty(pane.UIGrid_Buttons.Widgets);
        Assert.False(pane.UIGrid_Buttons.Visible);
    }

    [Fact]
    public void The_title_is_plain_text_and_the_bottom_block_shows_only_when_asked_and_filled()
    {
        var pane = new UISuperToolTip_Component { Title = "<color=red>Kiếm", ShowBottomDesc = true, PriceText = "Giá bán: 5 Bạc" };
        pane.Build();

        // The opening bracket comes out escaped as "<lt>", so the tag is shown as text and does
        // not colour the title.
        Assert.Equal("<lt>color=red>Kiếm", pane.UIText_Title.Text);
        Assert.True(pane.UIBottom_Desc.Visible);
        // No author was given, so that line stays hidden even though the bottom block is shown.
        Assert.False(pane.UIText_AuthorName.Visible);

        pane.ShowBottomDesc = false;
        pane.Build();
        Assert.False(pane.UIBottom_Desc.Visible);
    }
}
