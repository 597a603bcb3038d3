using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The team side of the HUD's mini panel: one compact row per member, the leader's first, and a
/// button that asks for the team window (<see cref="OpenTeamBox"/>). The team receivers call its
/// operations; a row's more-functions button raises <see cref="ShowTeammateDetails"/>.
/// </summary>
public sealed class UIMiniTaskAndTeamFrame_MiniTeamFrame : UIElement
{
    public const string NoTeamText = "Chưa có tổ đội.";
    public const string OpenTeamCaption = "Quản lý tổ đội";

    private readonly List<UIMiniTaskAndTeamFrame_MiniTeamFrame_TeammateInfo> _rows = new();

    public UIMiniTaskAndTeamFrame_MiniTeamFrame()
        : base(new VerticalStackPanel { Spacing = 4 })
    {
        var panel = (VerticalStackPanel)Root;
        UIList_Members = new UIRowList(UIMiniTaskAndTeamFrame_MiniTeamFrame_TeammateInfo.RowWidth + 8, 146, NoTeamText);
        UIList_Members.Panel.Spacing = 2;
        panel.Widgets.Add(UIList_Members.Widget);
        UIButton_OpenTeamBox = HudLook.Button(OpenTeamCaption, 150, 24);
        UIButton_OpenTeamBox.HorizontalAlignment = HorizontalAlignment.Center;
        UIButton_OpenTeamBox.Click += (_, _) => SafeInvoke.Run(OpenTeamBox);
        panel.Widgets.Add(UIButton_OpenTeamBox);
    }

    public UIRowList UIList_Members { get; }

    public Button UIButton_OpenTeamBox { get; }

    /// <summary>The rows, in their order on screen.</summary>
    public IReadOnlyList<UIMiniTaskAndTeamFrame_MiniTeamFrame_TeammateInfo> Rows => _rows;

    /// <summary>The player asks for the team window.</summary>
    public Action? OpenTeamBox { get; set; }

    /// <summary>The player asks what can be done with this member.</summary>
    public Action<RoleDataMini>? ShowTeammateDetails { get; set; }

    /// <summary>The player made a team: the list holds the player alone.</summary>
    public void ServerCreateTeam()
    {
        if (Global.Data?.RoleData is { } role)
        {
            RemoveAllTeamMembers();
            AddTeamMember(UITeamFrame.MemberOf(role));
        }
    }

    /// <summary>Adds a row for <paramref name="member"/>; a role already listed gets its row redrawn with the new record.</summary>
    public void AddTeamMember(RoleDataMini? member)
    {
        if (member is null)
        {
            return;
        }

        var index = _rows.FindIndex(r => r.Data.RoleID == member.RoleID);
        var row = new UIMiniTaskAndTeamFrame_MiniTeamFrame_TeammateInfo(member)
        {
            MoreFunctionsClicked = m => SafeInvoke.Run(ShowTeammateDetails, m),
        };
        if (index >= 0)
        {
            _rows[index] = row;
        }
        else
        {
            _rows.Add(row);
        }

        Rebuild();
    }

    public void AddTeamMembers(IEnumerable<RoleDataMini?>? members)
    {
        foreach (var member in members ?? [])
        {
            AddTeamMember(member);
        }
    }

    public void RemoveTeamMember(int roleID)
    {
        if (_rows.RemoveAll(r => r.Data.RoleID == roleID) > 0)
        {
            Rebuild();
        }
    }

    public void RemoveAllTeamMembers()
    {
        _rows.Clear();
        Rebuild();
    }

    /// <summary>The leader changed: every member's leader becomes <paramref name="leaderID"/>, the leader's row goes first.</summary>
    public void ServerChangeTeamLeader(int leaderID)
    {
        foreach (var row in _rows)
        {
            row.Data.TeamLeaderID = leaderID;
        }

        Rebuild();
    }

    /// <summary>Copies a member's new map, position, life, portrait and faction into its row and redraws it.</summary>
    public void UpdateTeammateAttributes(TeamMemberAttributes? attributes)
    {
        if (attributes is null || _rows.Find(r => r.Data.RoleID == attributes.RoleID) is not { } row)
        {
            return;
        }

        var member = row.Data;
        (member.MapCode, member.PosX, member.PosY) = (attributes.MapCode, attributes.PosX, attributes.PosY);
        (member.HP, member.MaxHP, member.AvartaID, member.FactionID) = (attributes.HP, attributes.MaxHP, attributes.AvartaID, attributes.FactionID);
        row.Refresh();
    }

    // The leader's row first, the others in their order; every row drawn again.
    private void Rebuild()
    {
        var ordered = _rows.Where(r => r.IsLeader).Concat(_rows.Where(r => !r.IsLeader)).ToList();
        _rows.Clear();
        _rows.AddRange(ordered);
        UIList_Members.Clear();
        foreach (var row in _rows)
        {
            row.Refresh();
            UIList_Members.Add(row.Widget);
        }
    }
}
