using System.Collections;
using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.Screens;

/// <summary>
/// The top-ranking races: a tab per race (<see cref="TopRankingConfig"/>), its time left counting down,
/// the player's own place, and one award box per place range with its items and a Get button, usable
/// once the race allows taking awards (<c>State</c> 3) and the player's place lies in the range.
/// </summary>
[UIPrefab("MainGame/MainUI/UITopRanking")]
public sealed class UITopRanking : UIWindowView
{
    public const string WindowTitle = "Đua top";
    public const int StateAwardsOpen = 3;
    public const int StateAwardTaken = 2;
    public const string SingleTopFormat = "Top {0}";
    public const string RangeTopFormat = "Top {0} - {1}";
    public const string EndedText = "Đã kết thúc";
    public const string GetCaption = "Nhận";
    public const string TimeLeftCaption = "Thời gian còn lại";
    public const string OwnPlaceCaption = "Hạng của bạn";
    public const string NotRankedText = "Không xếp hạng";

    private readonly List<(AwardConfig Award, Button Get)> _boxes = new();
    private readonly VerticalStackPanel _awards = new() { Spacing = 6 };
    private List<TopRankingConfig>? _data;
    private int _secondsLeft;
    private Routine? _countdown;

    public UITopRanking()
        : base(WindowTitle, 1000, 640)
    {
        Tabs = new UITabBar(200);
        Tabs.Selected = ChooseTab;
        Body.Widgets.Add(Tabs.Widget);
        UIText_ValueHeader = WindowWidgets.Cell(string.Empty, 600, UISkin.TitleText, 22f);
        UIText_TimeLeft = WindowWidgets.Cell(string.Empty, 400);
        UIText_SelfIndex = WindowWidgets.Cell(string.Empty, 300);
        Body.Widgets.Add(UIText_ValueHeader);
        Body.Widgets.Add(WindowWidgets.Line(WindowWidgets.Cell(TimeLeftCaption, 200, UISkin.HintText), UIText_TimeLeft));
        Body.Widgets.Add(WindowWidgets.Line(WindowWidgets.Cell(OwnPlaceCaption, 200, UISkin.HintText), UIText_SelfIndex));
        Body.Widgets.Add(WindowWidgets.ScrollView(_awards, 0, 380));
    }

    public UITabBar Tabs { get; }

    public RichTextLabel UIText_ValueHeader { get; }

    public RichTextLabel UIText_TimeLeft { get; }

    public RichTextLabel UIText_SelfIndex { get; }

    /// <summary>The award boxes of the tab shown, with their Get buttons.</summary>
    public IReadOnlyList<(AwardConfig Award, Button Get)> AwardBoxes => _boxes;

    /// <summary>The race of the tab shown.</summary>
    public TopRankingConfig? Current { get; private set; }

    /// <summary>The client clock (ms) when <see cref="Data"/> was set.</summary>
    public long initTicks { get; private set; }

    /// <summary>The seconds the countdown shows now.</summary>
    public int SecondsLeft => _secondsLeft;

    /// <summary>The races; setting them redraws the window (none closes it).</summary>
    public List<TopRankingConfig>? Data
    {
        get => _data;
        set
        {
            _data = value;
            initTicks = QNGlobal.GetCurrentTimeMilis();
            if (value is null)
            {
                PressClose();
                return;
            }

            Refresh();
        }
    }

    /// <summary>Take the award of this index of this race (not bound by the in-game root).</summary>
    public Action<int, int>? GetAward { get; set; }

    /// <summary>The title of an award box: one place, or the range.</summary>
    public static string BoxTitle(AwardConfig award) => award.RankStart == award.RankEnd
        ? string.Format(CultureInfo.InvariantCulture, SingleTopFormat, award.RankStart)
        : string.Format(CultureInfo.InvariantCulture, RangeTopFormat, award.RankStart, award.RankEnd);

    /// <summary>Whether the player may take <paramref name="award"/> of <paramref name="race"/>: awards open and the own place within the range.</summary>
    public static bool CanTake(TopRankingConfig race, AwardConfig award) =>
        race.State == StateAwardsOpen && race.SelfIndex >= award.RankStart && race.SelfIndex <= award.RankEnd;

    /// <summary>The items of an award list: "id:count" entries joined by '|'; entries that do not read, or name no item of the table, are left out.</summary>
    public static List<(int GoodsID, int Count)> AwardItems(string? list)
    {
        var items = new List<(int, int)>();
        foreach (var entry in (list ?? string.Empty).Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(':');
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
                && Loader.Items.ContainsKey(id))
            {
                items.Add((id, count));
            }
        }

        return items;
    }

    /// <summary>The award of that index of that race was taken: its Get button greys.</summary>
    public void UpdateState(int rankType, int awardIndex)
    {
        var race = _data?.Find(c => c is not null && c.RankType == rankType);
        if (race is null)
        {
            return;
        }

        race.State = StateAwardTaken;
        if (ReferenceEquals(race, Current))
        {
            foreach (var (award, get) in _boxes.Where(b => b.Award.Index == awardIndex))
            {
                get.Enabled = CanTake(race, award);
            }
        }
    }

    public override void Refresh()
    {
        StopCountdown();
        _boxes.Clear();
        _awards.Widgets.Clear();
        UIText_ValueHeader.Text = string.Empty;
        UIText_TimeLeft.Text = string.Empty;
        UIText_SelfIndex.Text = string.Empty;
        var races = _data?.Where(c => c is not null).ToList() ?? new List<TopRankingConfig>();
        Tabs.SetTabs(races.Select(c => c.RankName ?? string.Empty).ToList());
        if (races.Count > 0)
        {
            Tabs.Select(0);
            ChooseTab(0);
        }
    }

    protected override void OnHide() => StopCountdown();

    private void ChooseTab(int index)
    {
        var races = _data?.Where(c => c is not null).ToList();
        if (races is null || index < 0 || index >= races.Count)
        {
            return;
        }

        var race = races[index];
        Current = race;
        _boxes.Clear();
        _awards.Widgets.Clear();
        UIText_ValueHeader.Text = RoleTexts.Name(race.RankName);
        UIText_SelfIndex.Text = race.SelfIndex > 0 ? race.SelfIndex.ToString(CultureInfo.InvariantCulture) : NotRankedText;
        var elapsed = (int)((QNGlobal.GetCurrentTimeMilis() - initTicks) / 1000);
        StartCountdown(race.TimeLess - elapsed);
        foreach (var award in race.AwardConfig ?? [])
        {
            if (award is not null)
            {
                AddBox(race, award);
            }
        }
    }

    private void AddBox(TopRankingConfig race, AwardConfig award)
    {
        var chosen = award;
        var get = WindowWidgets.ActionButton(GetCaption, 100, () => GetAward?.Invoke(race.RankType, chosen.Index));
        get.Enabled = CanTake(race, award);
        var row = WindowWidgets.Row(WindowWidgets.Cell(BoxTitle(award), 160, UISkin.TitleText));
        foreach (var (goodsID, count) in AwardItems(award.AwardList))
        {
            if (QNGlobal.CreateItemPreview(Loader.Items[goodsID]) is { } preview)
            {
                preview.GCount = count;
                row.Widgets.Add(WindowWidgets.ItemSlot(preview).Widget);
            }
        }

        row.Widgets.Add(get);
        _boxes.Add((award, get));
        _awards.Widgets.Add(row);
    }

    private void StartCountdown(int seconds)
    {
        StopCountdown();
        _secondsLeft = Math.Max(0, seconds);
        UIText_TimeLeft.Text = _secondsLeft >= 1 ? QNGlobal.DisplayFullDateAndTime(_secondsLeft, true) : EndedText;
        if (SceneObject is not null && IsShown)
        {
            _countdown = StartSafeRoutine(Countdown());
        }
    }

    private void StopCountdown()
    {
        StopRoutine(_countdown);
        _countdown = null;
    }

    // Each second one less (never below 0); at 0 "Đã kết thúc", and the boxes the player may take become usable.
    private IEnumerator Countdown()
    {
        var wait = new WaitSeconds(1f);
        while (true)
        {
            _secondsLeft = Math.Max(0, _secondsLeft - 1);
            UIText_TimeLeft.Text = _secondsLeft >= 1 ? QNGlobal.DisplayFullDateAndTime(_secondsLeft, true) : EndedText;
            if (_secondsLeft == 0)
            {
                if (Current is { State: StateAwardsOpen } race)
                {
                    foreach (var (award, get) in _boxes)
                    {
                        get.Enabled = CanTake(race, award);
                    }
                }

                _countdown = null;
                yield break;
            }

            yield return wait;
        }
    }
}
