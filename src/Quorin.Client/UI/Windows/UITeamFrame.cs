using Myra.Graphics2D.UI;
using Quorin.Client.Items;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// The team window: six member slots (the leader's first), the players asking to join with agree and
/// refuse, and the create, leave, kick and hand-over buttons, of which only those the player may use
/// show. The team receivers call its operations; the in-game root binds its actions to the team
/// requests. The join requests live on the class, so those that come while it is closed show when it opens.
/// </summary>
[UIPrefab("MainGame/UITeamFrame")]
public sealed class UITeamFrame : UIWindowView
{
    public const int MaxTeamSize = 6;
    public const string WindowTitle = "Tổ đội";
    public const string MembersHeader = "Thành viên";
    public const string RequestsHeader = "Xin gia nhập";
    public const string NoRequestText = "Chưa có ai xin gia nhập.";
    public const string CreateCaption = "Tạo nhóm";
    public const string LeaveCaption = "Rời nhóm";
    public const string KickCaption = "Trục xuất";
    public const string ApproveCaption = "Bổ nhiệm đội trưởng";
    public const string TeamFullText = "Không thể thêm thành viên khi nhóm đã đầy!";
    public const string NotInTeamText = "Đội viên này không tồn tại trong nhóm!";

    private const int SlotColumns = 3;

    private readonly List<UITeamFrame_TeamMemberInfo> _slots = new();
    private readonly List<UITeamFrame_AskToJoinPlayerInfo> _waiting = new();
    private readonly Grid _slotGrid;

    public UITeamFrame()
        : base(WindowTitle, 1200, 500)
    {
        _slotGrid = UIItemWindowFrame.ColumnGrid(SlotColumns, 10, 10);
        for (var i = 0; i < MaxTeamSize; i++)
        {
            var slot = new UITeamFrame_TeamMemberInfo();
            slot.Selected = () => Select(slot);
            _slots.Add(slot);
        }

        LayOutSlots();
        UIList_AskToJoin = new UIRowList(230, 310, NoRequestText);
        var members = new VerticalStackPanel { Spacing = 8 };
        members.Widgets.Add(WindowWidgets.Header(MembersHeader));
        members.Widgets.Add(_slotGrid);
        var requests = new VerticalStackPanel { Spacing = 8 };
        requests.Widgets.Add(WindowWidgets.Header(RequestsHeader));
        requests.Widgets.Add(UIList_AskToJoin.Widget);
        Body.Widgets.Add(WindowWidgets.Line(members, requests));

        UIButton_CreateTeam = WindowWidgets.ActionButton(CreateCaption, 150, () => CreateTeam?.Invoke(), 40);
        UIButton_LeaveTeam = WindowWidgets.ActionButton(LeaveCaption, 150, () => LeaveTeam?.Invoke(), 40);
        UIButton_KickOut = WindowWidgets.ActionButton(KickCaption, 150, () => PressWithSelected(KickOut), 40);
        UIButton_ApproveTeamLeader = WindowWidgets.ActionButton(ApproveCaption, 230, () => PressWithSelected(ApproveTeamLeader), 40);
        Body.Widgets.Add(WindowWidgets.Line(UIButton_CreateTeam, UIButton_LeaveTeam, UIButton_KickOut, UIButton_ApproveTeamLeader));
        RefreshButtonsState();
    }

    /// <summary>The players asking to join the own team, by role; one list for the whole game, kept while the window is closed.</summary>
    public static Dictionary<int, RoleDataMini> ListAskingToJoinTeam { get; } = new();

    /// <summary>The six slots, in their order on screen.</summary>
    public IReadOnlyList<UITeamFrame_TeamMemberInfo> Slots => _slots;

    /// <summary>The join-request rows, oldest first.</summary>
    public IReadOnlyList<UITeamFrame_AskToJoinPlayerInfo> WaitingPlayers => _waiting;

    public UIRowList UIList_AskToJoin { get; }

    public Button UIButton_CreateTeam { get; }

    public Button UIButton_LeaveTeam { get; }

    public Button UIButton_KickOut { get; }

    public Button UIButton_ApproveTeamLeader { get; }

    /// <summary>The member whose slot is selected; null when none is.</summary>
    public RoleDataMini? selectedTeammate { get; private set; }

    /// <summary>The window has started; the in-game root fills it with the team now.</summary>
    public Action? Ready { get; set; }

    public Action? CreateTeam { get; set; }

    public Action? LeaveTeam { get; set; }

    public Action<RoleDataMini>? ApproveTeamLeader { get; set; }

    public Action<RoleDataMini>? KickOut { get; set; }

    public Action<RoleDataMini>? AgreeJoinTeam { get; set; }

    public Action<RoleDataMini>? RefuseJoinTeam { get; set; }

    /// <summary>The members in the slots, in their order.</summary>
    public IEnumerable<RoleDataMini> Members => _slots.Where(s => s.RoleData is not null).Select(s => s.RoleData!);

    /// <summary>The player made a team: the player goes into a slot as its only member so far.</summary>
    public void ServerCreateTeam()
    {
        if (Global.Data?.RoleData is not { } role)
        {
            return;
        }

        Place(MemberOf(role));
        Sort();
        SelectFirst();
        RefreshButtonsState();
    }

    /// <summary>Puts <paramref name="member"/> into the first empty slot (its own slot when it is listed already); a full team gives a notice.</summary>
    public void AddTeammate(RoleDataMini? member)
    {
        if (member is null || !Place(member))
        {
            return;
        }

        Sort();
        if (selectedTeammate is null)
        {
            SelectFirst();
        }

        RefreshButtonsState();
    }

    public void AddTeammates(IEnumerable<RoleDataMini?>? members)
    {
        foreach (var member in members ?? [])
        {
            if (member is not null && !Place(member))
            {
                break;
            }
        }

        Sort();
        if (selectedTeammate is null)
        {
            SelectFirst();
        }

        RefreshButtonsState();
    }

    /// <summary>Empties the slot of <paramref name="roleID"/>; a role no slot holds gives a notice and changes nothing.</summary>
    public void RemoveTeammate(int roleID)
    {
        var slot = _slots.FirstOrDefault(s => s.RoleData?.RoleID == roleID);
        if (slot is null)
        {
            QNGlobal.AddNotification(NotInTeamText);
            return;
        }

        slot.RoleData = null;
        Sort();
        SelectFirst();
        RefreshButtonsState();
    }

    public void RemoveAllTeammates()
    {
        foreach (var slot in _slots)
        {
            slot.RoleData = null;
        }

        Select(null);
        RefreshButtonsState();
    }

    /// <summary>The leader changed: every member's leader becomes <paramref name="leaderID"/>, the leader's slot goes first.</summary>
    public void ServerChangeTeamLeader(int leaderID)
    {
        foreach (var slot in _slots)
        {
            if (slot.RoleData is { } member)
            {
                member.TeamLeaderID = leaderID;
            }

            slot.RefreshLeaderIcon();
        }

        Sort();
        SelectFirst();
        RefreshButtonsState();
    }

    /// <summary>Copies a member's new map, position, life, portrait and faction into its slot and redraws it.</summary>
    public void UpdateTeammateAttributes(TeamMemberAttributes? attributes)
    {
        if (attributes is null || _slots.FirstOrDefault(s => s.RoleData?.RoleID == attributes.RoleID) is not { RoleData: { } member } slot)
        {
            return;
        }

        (member.MapCode, member.PosX, member.PosY) = (attributes.MapCode, attributes.PosX, attributes.PosY);
        (member.HP, member.MaxHP, member.AvartaID, member.FactionID) = (attributes.HP, attributes.MaxHP, attributes.AvartaID, attributes.FactionID);
        slot.Refresh();
        slot.IsSelected = ReferenceEquals(member, selectedTeammate);
    }

    /// <summary>Adds a request row for <paramref name="player"/> unless one for that role is shown.</summary>
    public void AddWaitingPlayer(RoleDataMini? player)
    {
        if (player is null || _waiting.Any(w => w.RoleData.RoleID == player.RoleID))
        {
            return;
        }

        var row = new UITeamFrame_AskToJoinPlayerInfo(player);
        row.Agree = () => AgreeJoinTeam?.Invoke(player);
        row.Refuse = () => RefuseJoinTeam?.Invoke(player);
        _waiting.Add(row);
        UIList_AskToJoin.Add(row.Widget);
    }

    public void RemoveWaitingPlayer(int roleID)
    {
        var row = _waiting.FirstOrDefault(w => w.RoleData.RoleID == roleID);
        if (row is null)
        {
            return;
        }

        _waiting.Remove(row);
        UIList_AskToJoin.Clear();
        foreach (var kept in _waiting)
        {
            UIList_AskToJoin.Add(kept.Widget);
        }
    }

    /// <summary>Shows only the buttons the player may use: create without a team; leave in one; kick and hand-over for the leader with another member selected.</summary>
    public void RefreshButtonsState()
    {
        var role = Global.Data?.RoleData;
        var inTeam = role is not null && role.TeamID != -1;
        var leads = inTeam && role!.TeamLeaderRoleID == role.RoleID;
        var other = selectedTeammate is { } selected && selected.RoleID != role?.RoleID;
        UIButton_CreateTeam.Visible = role is not null && !inTeam;
        UIButton_LeaveTeam.Visible = inTeam;
        UIButton_KickOut.Visible = leads && other;
        UIButton_ApproveTeamLeader.Visible = leads && other;
    }

    /// <summary>The slots and buttons as they stand, and the request rows again from <see cref="ListAskingToJoinTeam"/>.</summary>
    public override void Refresh()
    {
        foreach (var slot in _slots)
        {
            slot.Refresh();
            slot.IsSelected = slot.RoleData is not null && ReferenceEquals(slot.RoleData, selectedTeammate);
        }

        _waiting.Clear();
        UIList_AskToJoin.Clear();
        foreach (var player in ListAskingToJoinTeam.Values.ToList())
        {
            AddWaitingPlayer(player);
        }

        RefreshButtonsState();
    }

    protected override void Start()
    {
        base.Start();
        SafeInvoke.Run(Ready);
    }

    /// <summary>Forgets the join requests (tests).</summary>
    [ResetsStaticState]
    internal static void ResetAskingToJoinTeam() => ListAskingToJoinTeam.Clear();

    /// <summary>The short record of the player's own role, as the team shows it.</summary>
    internal static RoleDataMini MemberOf(RoleData role)
    {
        var weapon = QNGlobal.GetEquipData(role, (int)KE_EQUIP_POSITION.emEQUIPPOS_WEAPON);
        return new RoleDataMini
        {
            ZoneID = role.ZoneID,
            RoleID = role.RoleID,
            RoleName = role.RoleName,
            RoleSex = role.RoleSex,
            FactionID = role.FactionID,
            Level = role.Level,
            HP = role.CurrentHP,
            MaxHP = role.MaxHP,
            TeamID = role.TeamID,
            TeamLeaderID = role.TeamLeaderRoleID,
            MapCode = role.MapCode,
            PosX = role.PosX,
            PosY = role.PosY,
            AvartaID = role.RolePic,
            ArmorID = WornID(role, KE_EQUIP_POSITION.emEQUIPPOS_BODY),
            WeaponID = weapon?.GoodsID ?? 0,
            WeaponEnhanceLevel = weapon?.Forge_level ?? 0,
            HelmID = WornID(role, KE_EQUIP_POSITION.emEQUIPPOS_HEAD),
            MantleID = WornID(role, KE_EQUIP_POSITION.emEQUIPPOS_MANTLE),
            HorseID = WornID(role, KE_EQUIP_POSITION.emEQUIPPOS_HORSE),
        };
    }

    private static int WornID(RoleData role, KE_EQUIP_POSITION slot) => QNGlobal.GetEquipData(role, (int)slot)?.GoodsID ?? 0;

    // The member's own slot when it is listed, else the first empty one; false (with the notice) when the team is full.
    private bool Place(RoleDataMini member)
    {
        var slot = _slots.FirstOrDefault(s => s.RoleData?.RoleID == member.RoleID) ?? _slots.FirstOrDefault(s => s.IsEmpty);
        if (slot is null)
        {
            QNGlobal.AddNotification(TeamFullText);
            return false;
        }

        var wasSelected = slot.RoleData is not null && ReferenceEquals(slot.RoleData, selectedTeammate);
        slot.RoleData = member;
        if (wasSelected)
        {
            selectedTeammate = member;
        }

        slot.IsSelected = wasSelected;
        return true;
    }

    // The leader's slot first, the other members in their order, the empty slots last.
    private void Sort()
    {
        var ordered = _slots.Where(s => s.IsLeader)
            .Concat(_slots.Where(s => !s.IsEmpty && !s.IsLeader))
            .Concat(_slots.Where(s => s.IsEmpty))
            .ToList();
        if (!ordered.SequenceEqual(_slots))
        {
            _slots.Clear();
            _slots.AddRange(ordered);
            LayOutSlots();
        }
    }

    private void LayOutSlots() => UIItemWindowFrame.Fill(_slotGrid, _slots.Select(s => (Widget)s.Widget), SlotColumns);

    private void SelectFirst() => Select(_slots.FirstOrDefault(s => !s.IsEmpty));

    private void Select(UITeamFrame_TeamMemberInfo? chosen)
    {
        selectedTeammate = chosen?.RoleData;
        foreach (var slot in _slots)
        {
            slot.IsSelected = chosen is not null && ReferenceEquals(slot, chosen);
        }

        RefreshButtonsState();
    }

    private void PressWithSelected(Action<RoleDataMini>? action)
    {
        if (selectedTeammate is { } member)
        {
            action?.Invoke(member);
        }
    }
}
