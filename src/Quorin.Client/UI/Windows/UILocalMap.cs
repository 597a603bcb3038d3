using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Engine.UI;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The world navigation window: where the player is, the unstuck button, and four tabs: the current
/// map (its picture with the marks, quick locations by group, grid coordinates to walk to), the world
/// map, the cross-server maps and the guild territories. A press on the map picture or a quick
/// location walks there (<see cref="GoToPos"/>); choosing a place of the world map asks to travel.
/// </summary>
[UIPrefab("MainGame/UILocalMap")]
public sealed class UILocalMap : UIWindowView
{
    public const string WindowTitle = "Bản đồ";
    public const string LocalTabCaption = "Khu vực";
    public const string WorldTabCaption = "Thế giới";
    public const string CrossServerTabCaption = "Liên máy chủ";
    public const string ColonyTabCaption = "Lãnh địa";
    public const string CurrentLocationFormat = "<color=#00ff00>{0}</color> <color=#fcff2e>({1},{2})</color>";
    public const string NpcGroup = "NPC";
    public const string TrainAreaGroup = "Bãi train";
    public const string TeleportGroup = "Điểm truyền tống";
    public const string OpenArrow = "Right_Icon_Len";
    public const string ClosedArrow = "Right_Icon_Xuong";
    public const string UnstuckCaption = "Giải kẹt";
    public const string UnstuckFailedText = "Không thể giải kẹt Map lúc này.";
    public const string UnreachableText = "Vị trí này không đến được!";
    public const string BadCoordinateText = "Hãy nhập vào đúng định dạng tọa độ X và Y nơi cần đến.";
    public const string TravelFormat = "Dịch chuyển đến {0}!";
    public const string GoCaption = "Đi";
    public const string CoordinatesHeader = "Tọa độ";

    /// <summary>How often the local tab asks for the map's special monsters (s).</summary>
    public const float MonsterQueryInterval = 2f;

    /// <summary>How often the player's mark, the flag and the path line follow the walk (s).</summary>
    public const float MarkInterval = 0.2f;

    public const int LocalTab = 0;
    public const int WorldTab = 1;
    public const int CrossServerTab = 2;
    public const int ColonyTab = 3;

    private readonly Panel[] _pages;
    private readonly VerticalStackPanel _quickLocations = new() { Spacing = 4 };
    private readonly HashSet<string> _closedGroups = new();
    private float _markClock;
    private Routine? _monsterQuery;

    public UILocalMap()
        : base(WindowTitle, 1220, 680)
    {
        UIText_CurrentLocation = WindowWidgets.Cell(string.Empty, 900);
        UIButton_Unstuck = WindowWidgets.ActionButton(UnstuckCaption, 140, Unstuck);
        Body.Widgets.Add(WindowWidgets.Line(UIText_CurrentLocation, UIButton_Unstuck));
        Tabs = new UITabBar(170);
        Tabs.SetTabs([LocalTabCaption, WorldTabCaption, CrossServerTabCaption, ColonyTabCaption]);
        Tabs.Selected = ShowTab;
        Body.Widgets.Add(Tabs.Widget);

        UILocalMapTab = new UILocalMap_LocalMapTab { PointPressed = GoToPos };
        UIWorldMapTab = new UILocalMap_WorldMapTab { PlaceChosen = Travel };
        UICrossServerMapTab = new UILocalMap_WorldMapTab();
        UIColonyMapTab = new UILocalMap_ColonyMapTab { Went = PressClose };

        UIInput_X = WindowWidgets.TextField(80);
        UIInput_Y = WindowWidgets.TextField(80);
        UIButton_GoToCoordinate = WindowWidgets.ActionButton(GoCaption, 70, GoToCoordinate, 40);
        var side = new VerticalStackPanel { Spacing = 8, Width = 330 };
        var quick = WindowWidgets.ScrollView(_quickLocations, 0, 400);
        side.Widgets.Add(quick);
        side.Widgets.Add(WindowWidgets.Header(CoordinatesHeader));
        side.Widgets.Add(WindowWidgets.Line(WindowWidgets.Cell("X"), UIInput_X, WindowWidgets.Cell("Y"), UIInput_Y, UIButton_GoToCoordinate));

        _pages =
        [
            Page(WindowWidgets.Line(UILocalMapTab.Widget, side)),
            Page(UIWorldMapTab.Widget),
            Page(UICrossServerMapTab.Widget),
            Page(UIColonyMapTab.Widget),
        ];
        var pages = new Panel { Height = UILocalMap_LocalMapTab.PictureHeight + 6 };
        foreach (var page in _pages)
        {
            pages.Widgets.Add(page);
        }

        Body.Widgets.Add(pages);
        Tabs.Select(LocalTab);
        ShowPage(LocalTab);
    }

    public RichTextLabel UIText_CurrentLocation { get; }

    public Button UIButton_Unstuck { get; }

    public UITabBar Tabs { get; }

    public UILocalMap_LocalMapTab UILocalMapTab { get; }

    public UILocalMap_WorldMapTab UIWorldMapTab { get; }

    public UILocalMap_WorldMapTab UICrossServerMapTab { get; }

    public UILocalMap_ColonyMapTab UIColonyMapTab { get; }

    public TextBox UIInput_X { get; }

    public TextBox UIInput_Y { get; }

    public Button UIButton_GoToCoordinate { get; }

    /// <summary>The name of the map shown.</summary>
    public string LocalMapName { get; private set; } = string.Empty;

    public List<(string Name, World.Point Position)> ListNPCs { get; } = new();

    public List<(string Name, World.Point Position)> ListTrainArea { get; } = new();

    public List<(string Name, World.Point Position)> ListZone { get; } = new();

    public List<(string Name, World.Point Position)> ListTeleport { get; } = new();

    /// <summary>The quick-location groups shown, in order, with their entries.</summary>
    public List<(string Group, bool Open, List<Button> Entries)> QuickGroups { get; } = new();

    /// <summary>Where the player stands (world units).</summary>
    public Vector2 LeaderPosition { get; private set; }

    /// <summary>Travel to this map (a place of the world map).</summary>
    public Action<int>? GoToMap { get; set; }

    /// <summary>Walk to this NPC of this map (the NPC that leads to a cross-server map).</summary>
    public Action<int, int>? GoToNPC { get; set; }

    /// <summary>Ask the server for the territories and their holders.</summary>
    public Action? QueryTerritoryList { get; set; }

    /// <summary>Walk to this world point of the current map.</summary>
    public Action<Vector2>? LocalMapClicked { get; set; }

    /// <summary>True while the window is shown.</summary>
    public bool Visible => IsShown;

    public int SelectedTab => Tabs.SelectedIndex;

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    /// <summary>The player stands at (x, y): the location text and the player's mark follow.</summary>
    public void UpdateLeaderLocation(float x, float y)
    {
        LeaderPosition = new Vector2(x, y);
        var cell = QNGlobal.WorldPositionToGridPosition(LeaderPosition);
        UIText_CurrentLocation.Text = string.Format(CultureInfo.InvariantCulture, CurrentLocationFormat, RoleTexts.Name(LocalMapName), (int)cell.X, (int)cell.Y);
        UILocalMapTab.UpdateLeaderLocation();
    }

    /// <summary>The quick locations of the current map, again, from its lists: NPCs, training grounds (one per monster kind), zones and teleports.</summary>
    public void UpdateQuickLocationList()
    {
        ListNPCs.Clear();
        ListTrainArea.Clear();
        ListZone.Clear();
        ListTeleport.Clear();
        if (Global.CurrentMapData is { } map)
        {
            ListNPCs.AddRange(map.NpcList.Where(n => n.Name.Length > 0));
            ListTrainArea.AddRange(map.MonsterList.Where(m => m.Name.Length > 0).GroupBy(m => m.Name).Select(g => g.First()));
            ListZone.AddRange(map.Zone);
            ListTeleport.AddRange(map.Teleport);
        }

        BuildQuickGroups();
    }

    public void ShowPathLine() => UILocalMapTab.ShowPathLine();

    public void DestroyPathLine() => UILocalMapTab.DestroyPathLine();

    public void RefreshNPCTaskStates() => UILocalMapTab.RefreshNPCTaskStates();

    public void RefreshTeamMembers() => UILocalMapTab.RefreshTeamMembers();

    public void UpdateSpecialMonsterList(List<LocalMapMonsterData>? monsters) => UILocalMapTab.UpdateSpecialMonsterList(monsters);

    public void UpdateLocalMapFlagPos(Vector2 world) => UILocalMapTab.UpdateLocalMapFlagPos(world);

    public void RefreshColonyMap(List<GuildWarMiniMap>? territories) => UIColonyMapTab.RefreshColonyMap(territories);

    /// <summary>
    /// Walks to a world point of the current map: the flag goes there; a walkable cell raises
    /// <see cref="LocalMapClicked"/>, any other gives "Vị trí này không đến được!".
    /// </summary>
    public void GoToPos(Vector2 world)
    {
        UILocalMapTab.UpdateLocalMapFlagPos(world);
        if (Global.Data?.GameScene is { } scene && scene.CanMove(QNGlobal.WorldToCell(world)))
        {
            LocalMapClicked?.Invoke(world);
            return;
        }

        UILocalMapTab.HideFlag();
        QNGlobal.AddNotification(UnreachableText);
    }

    /// <summary>The coordinate boxes: whole grid numbers, turned into the cell's world point and walked to.</summary>
    public void GoToCoordinate()
    {
        if (WindowWidgets.ReadNumber(UIInput_X) is not { } x || WindowWidgets.ReadNumber(UIInput_Y) is not { } y)
        {
            QNGlobal.AddNotification(BadCoordinateText);
            return;
        }

        GoToPos(QNGlobal.GridPositionToWorldPosition(new Vector2(x, y)));
    }

    public override void Refresh()
    {
        LocalMapName = RoleTexts.MapName(Global.Data?.RoleData?.MapCode ?? 0) ?? string.Empty;
        UpdateQuickLocationList();
        UILocalMapTab.Refresh();
        UIWorldMapTab.ShowWorldMap();
        UICrossServerMapTab.ShowCrossServerMaps(map => GoToNPC?.Invoke(map.NPCMapCode, map.NPCID));
        UIColonyMapTab.Refresh();
        FollowLeader();
    }

    protected override void OnShow()
    {
        if (SelectedTab == LocalTab)
        {
            StartMonsterQuery();
        }
    }

    protected override void OnHide() => StopMonsterQuery();

    protected override void Update()
    {
        _markClock += Clock.DeltaTime;
        if (_markClock < MarkInterval)
        {
            return;
        }

        _markClock = 0f;
        FollowLeader();
    }

    private static Panel Page(Widget content)
    {
        var page = new Panel();
        page.Widgets.Add(content);
        return page;
    }

    private void FollowLeader()
    {
        if (Global.Data is not { } data)
        {
            return;
        }

        var at = UINearbyPlayer.PlayerPosition(data);
        UpdateLeaderLocation(at.X, at.Y);
        if (QNLeaderMovingManager.LeaderMoveToPos != Vector2.Zero)
        {
            UILocalMapTab.UpdateLocalMapFlagPos(QNLeaderMovingManager.LeaderMoveToPos);
            UILocalMapTab.ShowPathLine();
        }
        else if (UILocalMapTab.PathLineShown)
        {
            UILocalMapTab.DestroyPathLine();
            UILocalMapTab.HideFlag();
        }
    }

    private void ShowTab(int index)
    {
        ShowPage(index);
        if (index == LocalTab)
        {
            UILocalMapTab.Refresh();
            StartMonsterQuery();
            return;
        }

        StopMonsterQuery();
        if (index == ColonyTab)
        {
            QueryTerritoryList?.Invoke();
        }
    }

    private void ShowPage(int index)
    {
        for (var i = 0; i < _pages.Length; i++)
        {
            _pages[i].Visible = i == index;
        }
    }

    private void Travel(int mapCode)
    {
        QNGlobal.AddNotification(string.Format(CultureInfo.InvariantCulture, TravelFormat, UILocalMap_WorldMapTab.MapNameOf(mapCode)));
        GoToMap?.Invoke(mapCode);
    }

    private void Unstuck()
    {
        try
        {
            GameInstance.Game.SpriteOutMap();
        }
        catch (InvalidOperationException)
        {
            QNGlobal.AddNotification(UnstuckFailedText);
        }
    }

    // The groups in their order, each only when it has entries; a header opens or closes its group.
    private void BuildQuickGroups()
    {
        _quickLocations.Widgets.Clear();
        QuickGroups.Clear();
        foreach (var (group, entries) in new[] { (NpcGroup, ListNPCs), (TrainAreaGroup, ListTrainArea), (TeleportGroup, ListTeleport) })
        {
            if (entries.Count == 0)
            {
                continue;
            }

            var open = !_closedGroups.Contains(group);
            var header = WindowWidgets.ActionButton((open ? "[-] " : "[+] ") + group, 310, () => ToggleGroup(group));
            _quickLocations.Widgets.Add(header);
            var buttons = new List<Button>();
            foreach (var (name, position) in entries)
            {
                var target = (Vector2)position;
                var button = WindowWidgets.ActionButton(name, 290, () => GoToPos(target), 28);
                button.HorizontalAlignment = HorizontalAlignment.Right;
                button.Visible = open;
                buttons.Add(button);
                _quickLocations.Widgets.Add(button);
            }

            QuickGroups.Add((group, open, buttons));
        }
    }

    private void ToggleGroup(string group)
    {
        if (!_closedGroups.Remove(group))
        {
            _closedGroups.Add(group);
        }

        BuildQuickGroups();
    }

    private void StartMonsterQuery()
    {
        if (_monsterQuery is null && SceneObject is not null && IsShown)
        {
            _monsterQuery = StartSafeRoutine(QuerySpecialMonsters());
        }
    }

    private void StopMonsterQuery()
    {
        if (_monsterQuery is { } routine)
        {
            StopRoutine(routine);
            _monsterQuery = null;
        }
    }

    private IEnumerator QuerySpecialMonsters()
    {
        var wait = new WaitSeconds(MonsterQueryInterval);
        while (true)
        {
            SafeInvoke.Run(QN_TCPHandler.SendUpdateLocalMapSpecialMonster);
            yield return wait;
        }
    }
}
