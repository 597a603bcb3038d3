/*
 * Keeps one selection, a ranking type and a page, and turns answers held in Data into rows of
 * text. Choosing a main or faction tab goes through Choose, which resets the page and calls Ask;
 * the page buttons move currentPage and call Ask with the type of the last answer. Ask only raises
 * QueryPage, so whoever handles it must set Data and then call RefreshData, which redraws the rows
 * and enables the page buttons again. QueryPage has to be set before Start runs, or the first
 * request is dropped.
 */
using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.Screens;

/// <summary>
/// The player rankings: a tab per ranking (the faction group opens one tab per faction), a page of
/// ten places with name, level, faction and the ranking's value, the player's own place and the page
/// buttons. Choosing a ranking or a page raises <see cref="QueryPage"/> and greys the page buttons
/// until the answer; the answer is shown by <see cref="RefreshData"/>.
/// </summary>
[UIPrefab("MainGame/UIRanking")]
public sealed class UIRanking : UIWindowView
{
    public const string WindowTitle = "Bảng xếp hạng";
    /// <summary>
    /// PageCount divides by this, so answers must carry pages of the same size; Refresh itself does
    /// not cut longer ones.
    /// </summary>
    public const int MaxPlayersEachPage = 10;
    /// <summary>
    /// Sentinel for the ID of the own entry, compared before 1 is added for display.
    /// </summary>
    public const int NotRanked = -1000;
    public const string NotRankedText = "Không xếp hạng";
    public const string PairFormat = "{0}/{1}";
    public const string OwnPlaceCaption = "Hạng của bạn";
    public const string PlaceTitle = "Hạng";
    public const string NameTitle = "Tên";
    public const string LevelTitle = "Cấp";
    public const string FactionTitle = "Môn phái";
    public const string PreviousCaption = "Trang trước";
    public const string NextCaption = "Trang sau";

    /// <summary>
    /// Two bars of six hold the twelve faction tabs; a thirteenth tab would not be shown without
    /// another bar.
    /// </summary>
    private const int FactionRowLength = 6;

    private readonly VerticalStackPanel _rows = new() { Spacing = 3 };
    private readonly UITabBar[] _factionRows;
    private readonly VerticalStackPanel _factionTabs = new() { Spacing = 4, Visible = false };
    private readonly RichTextLabel _valueTitle;

    public UIRanking()
        : base(WindowTitle, 1100, 660)
    {
        Tabs = new UITabBar(170);
        Tabs.SetTabs(RankingTab.MainTabs.Select(t => t.Caption).ToList());
        Tabs.Selected = index => Choose(RankingTab.MainTabs[index], fromGroup: false);
        Body.Widgets.Add(Tabs.Widget);
        _factionRows = [new UITabBar(165), new UITabBar(165)];
        for (var row = 0; row < _factionRows.Length; row++)
        {
            // Declared inside the loop so that each handler captures its own offset. In the second
            // bar first is 6, so index 2 there picks FactionTabs[8].
            var first = row * FactionRowLength;
            var bar = _factionRows[row];
            bar.SetTabs(RankingTab.FactionTabs.Skip(first).Take(FactionRowLength).Select(t => t.Caption).ToList());
            bar.Selected = index => ChooseFaction(bar, RankingTab.FactionTabs[first + index]);
            _factionTabs.Widgets.Add(bar.Widget);
        }

        Body.Widgets.Add(_factionTabs);
        _valueTitle = WindowWidgets.Cell(string.Empty, 200, UISkin.HintText);
        Body.Widgets.Add(WindowWidgets.Row(
            WindowWidgets.Cell(PlaceTitle, 100, UISkin.HintText),
            WindowWidgets.Cell(NameTitle, 320, UISkin.HintText),
            WindowWidgets.Cell(LevelTitle, 120, UISkin.HintText),
            WindowWidgets.Cell(FactionTitle, 200, UISkin.HintText),
            _valueTitle));
        Body.Widgets.Add(_rows);
        UIText_SelfRank = WindowWidgets.Cell(NotRankedText, 260, UISkin.TitleText);
        UIText_Page = WindowWidgets.Cell(Pair(0, 0), 100);
        UIButton_PreviousPage = WindowWidgets.ActionButton(PreviousCaption, 150, PreviousPage);
        UIButton_NextPage = WindowWidgets.ActionButton(NextCaption, 150, NextPage);
        Body.Widgets.Add(WindowWidgets.Line(WindowWidgets.Cell(OwnPlaceCaption, 160, UISkin.HintText), UIText_SelfRank, UIButton_PreviousPage, UIText_Page, UIButton_NextPage));
        // Blank rows fill the page until the first answer, because Refresh leaves them alone while
        // Data is null.
        for (var i = 0; i < MaxPlayersEachPage; i++)
        {
            AddRow(null);
        }

        EnablePageButtons(false, false);
    }

    public UITabBar Tabs { get; }

    public IReadOnlyList<UITabBar> FactionTabBars => _factionRows;

    public bool FactionTabsShown => _factionTabs.Visible;

    public RichTextLabel UIText_SelfRank { get; }

    public RichTextLabel UIText_Page { get; }

    public Button UIButton_PreviousPage { get; }

    public Button UIButton_NextPage { get; }

    /// <summary>The rows shown, top to bottom.</summary>
    public IReadOnlyList<Widget> Rows => _rows.Widgets.ToList();

    /// <summary>The page shown or asked for (from 1).</summary>
    public int currentPage { get; private set; } = 1;

    /// <summary>The ranking's last answer.</summary>
    public Ranking? Data { get; set; }

    /// <summary>Ask for a page (from 1) of a ranking type.</summary>
    public Action<int, int>? QueryPage { get; set; }

    /// <summary>The number of pages of <paramref name="totalPlayers"/> places: ten to a page, rounded up.</summary>
    public static int PageCount(int totalPlayers) => totalPlayers <= 0 ? 0 : ((totalPlayers - 1) / MaxPlayersEachPage) + 1;

    /// <summary>Shows <see cref="Data"/>: its places, the own place and the page text, then the page buttons.</summary>
    public void RefreshData()
    {
        Refresh();
        RefreshPageButtons();
    }

    /// <summary>Shows <see cref="Data"/>; before the first answer the empty rows stay.</summary>
    public override void Refresh()
    {
        if (Data is null)
        {
            return;
        }

        _rows.Widgets.Clear();
        var players = Data.Players;
        // An answer without entries leaves no rows at all and shows page 1/1, while
        // RefreshPageButtons counts 0 pages and keeps Next disabled.
        if (players is not { Count: > 0 })
        {
            UIText_SelfRank.Text = NotRankedText;
            UIText_Page.Text = Pair(1, 1);
            return;
        }

        // The last entry is the player's own place, not a row of the page, so a list of one entry
        // draws no rows.
        foreach (var player in players.Take(players.Count - 1))
        {
            AddRow(player);
        }

        var own = players[^1];
        // IDs count from 0: an own ID of 4 among 57 players shows as 5/57.
        UIText_SelfRank.Text = own is null || own.ID == NotRanked ? NotRankedText : Pair(own.ID + 1, Data.TotalPlayers);
        UIText_Page.Text = Pair(currentPage, PageCount(Data.TotalPlayers));
    }

    protected override void Start()
    {
        base.Start();
        // Marks the first tab; the request itself comes from the direct Choose call below.
        Tabs.Select(0);
        Choose(RankingTab.MainTabs[0], fromGroup: false);
    }

    private static string Pair(int a, int b) => string.Format(CultureInfo.InvariantCulture, PairFormat, a, b);

    /// <summary>
    /// A null player gives blank cells. The widths repeat those of the heading row in the
    /// constructor and must change together with them.
    /// </summary>
    private void AddRow(PlayerRanking? player) => _rows.Widgets.Add(WindowWidgets.Row(
        WindowWidgets.Cell(player is null ? string.Empty : (player.ID + 1).ToString(CultureInfo.InvariantCulture), 100, UISkin.TitleText),
        WindowWidgets.Cell(player is null ? string.Empty : RoleTexts.Name(player.RoleName), 320),
        WindowWidgets.Cell(player is null ? string.Empty : player.Level.ToString(CultureInfo.InvariantCulture), 120),
        WindowWidgets.Cell(player is null ? string.Empty : RoleTexts.Faction(player.FactionID), 200),
        WindowWidgets.Cell(player is null ? string.Empty : player.Value.ToString(CultureInfo.InvariantCulture), 200)));

    private void Choose(RankingTab tab, bool fromGroup)
    {
        _valueTitle.Text = tab.ValueTitle;
        // A main tab shows or hides the faction bars and clears their marks. A faction choice
        // skips this, so its bars stay open and its mark stays set.
        if (!fromGroup)
        {
            _factionTabs.Visible = tab.RankType == RankingTab.FactionGroup;
            foreach (var bar in _factionRows)
            {
                // Relies on Select(-1) not raising Selected, since the first bar's handler would
                // then read FactionTabs[-1].
                bar.Select(-1);
            }
        }

        // The group has no ranking of its own, so nothing is asked and the page stays as it is
        // until a faction is chosen.
        if (tab.RankType == RankingTab.FactionGroup)
        {
            return;
        }

        // Must come before Ask, which sends currentPage.
        currentPage = 1;
        Ask(tab.RankType);
    }

    private void ChooseFaction(UITabBar chosen, RankingTab tab)
    {
        // The two bars act as one choice, so the mark in the other bar is removed.
        foreach (var bar in _factionRows.Where(b => b != chosen))
        {
            bar.Select(-1);
        }

        Choose(tab, fromGroup: true);
    }

    private void Ask(int rankType)
    {
        // Disabled before the request goes out, so a handler that answers at once through
        // RefreshData can enable them again. It also stops paging by the old Data.Type while a
        // newly chosen ranking is awaited.
        EnablePageButtons(false, false);
        QueryPage?.Invoke(rankType, currentPage);
    }

    private void RefreshPageButtons()
    {
        // With 25 places there are 3 pages: page 1 enables only Next, page 2 both, page 3 only
        // Previous.
        var pages = Data?.Players is { Count: > 0 } ? PageCount(Data.TotalPlayers) : 0;
        EnablePageButtons(currentPage > 1, currentPage < pages);
    }

    private void EnablePageButtons(bool previous, bool next)
    {
        UIButton_PreviousPage.Enabled = previous;
        UIButton_NextPage.Enabled = next;
    }

    private void NextPage()
    {
        if (Data?.Players is { Count: > 0 } && currentPage < PageCount(Data.TotalPlayers))
        {
            // The page moves on before the answer arrives, and Refresh prints this value rather
            // than a page number from the answer.
            currentPage++;
            Ask(Data.Type);
        }
    }

    private void PreviousPage()
    {
        if (currentPage >= 2 && Data is not null)
        {
            currentPage--;
            Ask(Data.Type);
        }
    }
}
