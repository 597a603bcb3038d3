using System.Globalization;
using Quorin.Client.Commands;
using Quorin.Client.UI.Hud;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The faces' bindings: the own face (its first values, the connection line in its place, the PK
/// chooser, the face toggle, the buff strip), the other-role face's portrait and the other-role quick
/// menu with its requests.
/// </summary>
public sealed partial class PlayZone
{
    public const string NotInView = "Không tìm thấy người chơi tương ứng xung quanh!";
    public const string FightTitle = "Tuyên chiến";
    public const string FightConfirmFormat = "Xác nhận tuyên chiến với <color=#0acaff>{0}</color>? Giết đối phương <color=green>{1}</color> làm tăng sát khí bản thân.";
    public const string FightRaisesKilling = "sẽ";
    public const string FightKeepsKilling = "không";

    private UIRolePart_PingInfo? pingInfo;

    /// <summary>The other-role quick menu for <paramref name="role"/>.</summary>
    public void ShowBrowseOtherRoleInfo(RoleData? role)
    {
        if (role is null || UIBrowseOtherRoleInfo is not { } menu)
        {
            return;
        }

        menu.Data = role;
        menu.Visible = true;
    }

    /// <summary>The second part of the fight confirmation: whether killing the role raises the player's own killing value.</summary>
    public static string FightKillingWord(RoleData target, RoleData? own) =>
        target.PKValue < 1 || own is { PKValue: > 0 } ? FightRaisesKilling : FightKeepsKilling;

    private void BindUIRolePart(UIRolePart face)
    {
        pingInfo = new SceneObject(face.SceneObject.Scene, nameof(UIRolePart_PingInfo)).AddComponent<UIRolePart_PingInfo>();
        face.AttachPingInfo(pingInfo);
        face.RoleFaceSelected = _ => QN_TCPHandler.SendGetRoleAttributes();
        face.UIRolePart_PKSelectionBox.PKModeSelected = mode => SafeInvoke.Send(game => game.SpriteUpdatePKMode((int)mode));
        if (OwnRole is { } role)
        {
            face.RoleName = role.RoleName ?? string.Empty;
            face.RoleAvartaID = role.RolePic;
            face.PKMode = (PKMode)role.PKMode;
        }

        RefreshLeaderExpAndLevel();
        UpdateLeaderRoleFaction();
        RefreshRoleFace();
        face.UIRolePart_BuffList.RefreshDataList();
    }

    private void BindUIOtherRoleFace(UIOtherRoleFace face) => face.AvartaClicked = () => ShowBrowseOtherRoleInfo(face.Data);

    private void BindUIBrowseOtherRoleInfo(UIBrowseOtherRoleInfo menu)
    {
        menu.Close = () => menu.Visible = false;
        menu.InviteToTeam = role => QN_TCPHandler.SendInviteToTeam(role.RoleID);
        menu.AskToJoinTeam = role => QN_TCPHandler.SendAskToJoinTeam(role.RoleID);
        menu.OpenEquipInfo = role => QN_TCPHandler.RequestGetOtherPlayerEquipInfo(role.RoleID);
        menu.AddFriend = role => SafeInvoke.Send(game => game.SpriteAskFriend(role.RoleID));
        menu.Exchange = role => InView(role, near => ExchangeStep(near.RoleID, Items.GoodsExchangeCmds.Request, -1));
        menu.Fight = role => InView(role, near => QNGlobal.ShowMessageBox(
            FightTitle,
            string.Format(CultureInfo.InvariantCulture, FightConfirmFormat, RichTextParser.Escape(near.RoleName), FightKillingWord(near, OwnRole)),
            () => QN_TCPHandler.SendActiveFight(near.RoleID)));
        menu.Challenge = role => InView(role, near => QN_TCPHandler.SendAskChallenge(near.RoleID));
        menu.PrivateChat = role => OpenPrivateChat(role.RoleName);
        menu.InviteToGuild = role => QN_TCPHandler.SendInviteToGuild(role.RoleID);
        menu.AskToJoinGuild = role => QN_TCPHandler.SendAskToJoinGuild(role.GuildID, role.RoleID);
    }

    // The role as the world sees it now; one that left view gets the notice.
    private static void InView(RoleData role, Action<RoleData> then)
    {
        if (Global.Data?.OtherRoles.TryGetValue(role.RoleID, out var near) != true || near is null)
        {
            Notice(NotInView);
            return;
        }

        then(near);
    }
}
