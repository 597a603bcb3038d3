using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.UI.Chat;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The bindings of the windows between players: friends, mail, the player search, the chat window, the
/// team window and the ranking.
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>The friend list kinds of the friend request.</summary>
    public const int FriendKind = 0;
    public const int BlackListKind = 1;
    public const int EnemyKind = 2;

    private void BindUIFriendBox(UIFriendBox box)
    {
        box.AddFriend = (dbID, roleID, name, kind) => SafeInvoke.Send(game => game.SpriteAddFriend(dbID, roleID, name, kind));
        box.RemoveFriend = dbID => SafeInvoke.Send(game => game.SpriteRemoveFriend(dbID));
        box.RejectFriend = roleID => SafeInvoke.Send(game => game.SpriteRejectFriend(roleID));
        box.BrowseFriendInfo = QN_TCPHandler.SendCheckPlayerInfo;
        box.OpenFindFriend = ShowUIBrowsePlayer;
    }

    private void BindUIMailBox(UIMailBox box)
    {
        box.DeleteMail = mailID => SafeInvoke.Send(game => game.SpriteDeleteUserMail(QN_TCPHandler.Decimal(mailID)));
        box.ReadMail = mailID => SafeInvoke.Send(game => game.SpriteGetUserMailData(mailID));
        box.GetAllStickItemsAndMoney = mailID => SafeInvoke.Send(game => game.SpriteFetchMailGoods(mailID));
    }

    private void BindUIBrowsePlayer(UIElement window)
    {
        WindowActions.Bind(window, "BrowsePlayer", (Action<string>)QN_TCPHandler.SendBrowsePlayer);
        WindowActions.Bind(window, "PrivateChat", (Action<RoleDataMini>)(player => OpenPrivateChat(player.RoleName)));
        WindowActions.Bind(window, "AddFriend", (Action<RoleDataMini>)(player => SafeInvoke.Send(game => game.SpriteAskFriend(player.RoleID))));
        WindowActions.Bind(window, "AddEnemy", (Action<RoleDataMini>)(player => AddRelation(player, EnemyKind)));
        WindowActions.Bind(window, "AddToBlackList", (Action<RoleDataMini>)(player => AddRelation(player, BlackListKind)));
        WindowActions.Bind(window, "CheckLocation", (Action<RoleDataMini>)(player => QN_TCPHandler.SendCheckPlayerLocation(player.RoleID)));
        WindowActions.Bind(window, "InviteToTeam", (Action<RoleDataMini>)(player => QN_TCPHandler.SendInviteToTeam(player.RoleID)));
        WindowActions.Bind(window, "AskToJoinTeam", (Action<RoleDataMini>)(player => QN_TCPHandler.SendAskToJoinTeam(player.RoleID)));
    }

    /// <summary>A new relation of kind <paramref name="kind"/> with <paramref name="player"/> (no relation yet: database number -1).</summary>
    private static void AddRelation(RoleDataMini player, int kind) =>
        SafeInvoke.Send(game => game.SpriteAddFriend(UIFriendBox.NewRelationDbID, player.RoleID, player.RoleName ?? string.Empty, kind));

    /// <summary>
    /// The chat window on the private channel with <paramref name="roleName"/> as the partner; not
    /// with the player's own role.
    /// </summary>
    public void OpenPrivateChat(string? roleName)
    {
        if (string.IsNullOrEmpty(roleName))
        {
            return;
        }

        if (string.Equals(roleName, OwnRole?.RoleName, StringComparison.Ordinal))
        {
            Notice(WindowTexts.ChatWithSelf);
            return;
        }

        QNGlobal.OpenPrivateChatBoxWith(roleName);
    }

    // The chat window empties its own lists before it raises ClearChat: nothing more is kept here.
    private void BindUIChat(UIChat window)
    {
        window.SendChat = SendChatLine;
        window.SendVoiceChat = SendVoiceChat;
        window.GoTo = ClickMoveFromChat;
    }

    private void BindUITeamFrame(UIElement window, List<RoleDataMini>? members)
    {
        WindowActions.Bind(window, "AgreeJoinTeam", (Action<RoleDataMini>)AgreeJoinTeam);
        WindowActions.Bind(window, "RefuseJoinTeam", (Action<RoleDataMini>)RefuseJoinTeam);
        WindowActions.Bind(window, "CreateTeam", (Action)QN_TCPHandler.SendCreateTeam);
        WindowActions.Bind(window, "LeaveTeam", (Action)QN_TCPHandler.SendLeaveTeam);
        WindowActions.Bind(window, "KickOut", (Action<RoleDataMini>)(member => QN_TCPHandler.SendKickOutTeammate(member.RoleID)));
        WindowActions.Bind(window, "ApproveTeamLeader", (Action<RoleDataMini>)(member => QN_TCPHandler.SendApproveTeamLeader(member.RoleID)));
        WindowActions.Bind(window, "Ready", (Action)(() => AddTeammates(window, members)));
    }

    /// <summary>The team window fills its member slots once it is ready.</summary>
    private static void AddTeammates(UIElement window, List<RoleDataMini>? members)
    {
        if (members is not null)
        {
            WindowActions.Call(window, "AddTeammates", members);
        }
    }

    /// <summary>Takes <paramref name="player"/> into the team; the player must lead a team.</summary>
    public void AgreeJoinTeam(RoleDataMini player)
    {
        if (OwnRole is not { TeamID: > 0 } role)
        {
            Notice(WindowTexts.NoTeam);
            return;
        }

        QN_TCPHandler.SendAgreeToJoinTeam(player.RoleID, role.TeamID);
    }

    /// <summary>Turns down <paramref name="player"/>'s request; the player must lead a team.</summary>
    public void RefuseJoinTeam(RoleDataMini player)
    {
        if (OwnRole is not { TeamID: > 0 } role)
        {
            Notice(WindowTexts.NoTeam);
            return;
        }

        QN_TCPHandler.SendRefuseToJoinTeam(role.RoleID, player.RoleID, 1);
    }

    private void BindUIRanking(UIElement window) =>
        WindowActions.Bind(window, "QueryPage", (Action<int, int>)((type, page) =>
        {
            QNGlobal.ShowLoadingFrame(WindowTexts.RankingLoading);
            QN_TCPHandler.SendQueryPlayerRanking(type, page);
        }));
}
