/*
 * Turns in-play player actions into one outgoing request each. Requests made only of numbers build
 * their text with Fields and pass it to SendInPlay, which tests the play flag and drops the send
 * result. Methods that carry caller-supplied text, a record or an empty body test
 * CurrentSession.PlayGame themselves, then call SendText, SendRecord or SendBytes. Role IDs come
 * from CurrentSession at the time of the call in some requests and from the caller in others, so
 * check which before changing a body.
 */
using Quorin.Network.Records;

namespace Quorin.Network;

// In-play senders of goods, friends, tasks, chat, mail, welfare and month cards: each sends
// nothing unless the session is in play. Free text that would add fields to the ':'-joined
// body (a friend's name, a stall text, mail identifiers, item extras) is refused with a notice.
public sealed partial class TCPGame
{
    /// <summary>
    /// The order of the arguments to Fields is the order on the wire. For role 7,
    /// SpriteBuyGoods(100, 2, 5, 0) gives "7:100:2:5:0", so moving or adding an argument changes
    /// the message itself.
    /// </summary>
    public void SpriteBuyGoods(int shopItemID, int goodsNum, int shopID, int couponID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_NPC_BUY, Fields(CurrentSession.RoleID, shopItemID, goodsNum, shopID, couponID));

    public void SpriteBuyOutGoods(int goodsDbId) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_NPC_SALEOUT, Fields(CurrentSession.RoleID, goodsDbId));

    /// <summary>
    /// Goes out as a record, so the four amounts are matched by property and not by position in a
    /// text. They are passed on as given, zero included.
    /// </summary>
    public void SpriteRecommendPoint(int nStrengthPoint, int nIntelligencePoint, int nDexterityPoint, int nConstitutionPoint)
    {
        if (!CurrentSession.PlayGame)
        {
            return;
        }

        SendRecord(TCPGameServerCmds.CMD_SPR_EXECUTERECOMMENDPROPADDPOINT, new CSPropAddPoint
        {
            RoleID = CurrentSession.RoleID,
            Strength = nStrengthPoint,
            Intelligence = nIntelligencePoint,
            Dexterity = nDexterityPoint,
            Constitution = nConstitutionPoint,
        });
    }

    public void SpriteModGoods(int modType, int id, int goodsID, int isusing, int site, int gcount, int bagIndex, string extraParams)
    {
        // The play test comes first, so outside play Refused is not called and the player sees no
        // notice. The extras are the last of nine fields; a ':' inside them would make a tenth.
        if (!CurrentSession.PlayGame || Refused(extraParams, GameConnectionTexts.InvalidItemExtra))
        {
            return;
        }

        SendText(TCPGameServerCmds.CMD_SPR_MOD_GOODS, Fields(CurrentSession.RoleID, modType, id, goodsID, isusing, site, gcount, bagIndex, extraParams));
    }

    public void SpriteGetFriends() => SendInPlay(TCPGameServerCmds.CMD_SPR_GETFRIENDS, Fields(CurrentSession.RoleID));

    /// <summary>
    /// Both IDs come from the caller and the session's role ID is not added, unlike in
    /// SpriteRemoveFriend.
    /// </summary>
    public void SpriteAddFriend(int dbID, int roleID, string otherName, int friendType)
    {
        // The name sits in the middle of the body, so a ':' in it would also shift the friend
        // type. (3, 7, "Ann", 1) gives "3:7:Ann:1", while "A:n" would give five fields instead of
        // four.
        if (!CurrentSession.PlayGame || Refused(otherName, GameConnectionTexts.InvalidFriendName))
        {
            return;
        }

        SendText(TCPGameServerCmds.CMD_SPR_ADDFRIEND, Fields(dbID, roleID, otherName, friendType));
    }

    public void SpriteRemoveFriend(int dbID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_REMOVEFRIEND, Fields(CurrentSession.RoleID, dbID));

    /// <summary>
    /// The body is the argument alone; the session's role ID is not sent.
    /// </summary>
    public void SpriteRejectFriend(int roleID) => SendInPlay(TCPGameServerCmds.CMD_SPR_REJECTFRIEND, Fields(roleID));

    public void SpriteAskFriend(int roleID) => SendInPlay(TCPGameServerCmds.CMD_SPR_ASKFRIEND, Fields(roleID));

    public void SpriteGetThing(int autoID, int GoodsID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_GETTHING, Fields(CurrentSession.RoleID, autoID, GoodsID));

    public void SpriteUpdatePKMode(int pkMode) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_CHGPKMODE, Fields(CurrentSession.RoleID, pkMode));

    public void SpriteAbandonTask(int dbID, int taskID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_ABANDONTASK, Fields(CurrentSession.RoleID, dbID, taskID));

    /// <summary>Sends a chat line; the item and pet links are copied into lists of their own.</summary>
    public void SpriteSendChat(string fromRoleName, string toRoleName, string content, int channel, List<GoodsData>? items = null, List<PetData>? pets = null)
    {
        // The chat text needs no Refused test, because it travels in a record and not in a
        // ':'-joined body.
        if (!CurrentSession.PlayGame)
        {
            return;
        }

        // A null link list stays null and an empty one stays empty. The copies keep later changes
        // to the caller's lists out of the record.
        SendRecord(TCPGameServerCmds.CMD_SPR_CHAT, new SpriteChat
        {
            FromRoleName = fromRoleName,
            ToRoleName = toRoleName,
            Content = content,
            Channel = channel,
            Items = items == null ? null : [.. items],
            Pets = pets == null ? null : [.. pets],
        });
    }

    /// <summary>Uses one item of the bag.</summary>
    public void SpriteUseGoods(int dbID) => SpriteUseGoods([dbID]);

    /// <summary>Uses items of the bag, by database ID.</summary>
    public void SpriteUseGoods(IEnumerable<int> itemDbIDs)
    {
        // Checked before the play test, so a null sequence throws even when nothing would be sent.
        ArgumentNullException.ThrowIfNull(itemDbIDs);
        if (!CurrentSession.PlayGame)
        {
            return;
        }

        // The sequence is enumerated here, once and only in play; a lazy one does no work
        // otherwise. An empty sequence still sends a request, with no IDs.
        SendRecord(TCPGameServerCmds.CMD_SPR_USEGOODS, new CS_SprUseGoods { RoleID = CurrentSession.RoleID, DbIds = [.. itemDbIDs] });
    }

    public void SpriteGoodsExchange(int otherRoleID, int exchangeType, int exchangeID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_GOODSEXCHANGE, Fields(CurrentSession.RoleID, otherRoleID, exchangeType, exchangeID));

    public void SpriteGoodsInstall(int stallType, int extTag1, string extTag2)
    {
        // Only extTag2 is tested, since the other values are integers and cannot contain ':'.
        if (!CurrentSession.PlayGame || Refused(extTag2, GameConnectionTexts.InvalidStallText))
        {
            return;
        }

        SendText(TCPGameServerCmds.CMD_SPR_GOODSSTALL, Fields(CurrentSession.RoleID, stallType, extTag1, extTag2));
    }

    public void SpriteLoadAlready(int otherRoleID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_LOADALREADY, Fields(CurrentSession.RoleID, otherRoleID));

    public void SpriteSortBag() => SendInPlay(TCPGameServerCmds.CMD_SPR_RESETBAG, Fields(CurrentSession.RoleID));

    public void SpriteSortPortableBag() => SendInPlay(TCPGameServerCmds.CMD_SPR_RESETPORTABLEBAG, Fields(CurrentSession.RoleID));

    public void SpriteGetUserMailList() => SendInPlay(TCPGameServerCmds.CMD_SPR_GETUSERMAILLIST, Fields(CurrentSession.RoleID));

    public void SpriteGetUserMailData(int mailID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_GETUSERMAILDATA, Fields(CurrentSession.RoleID, mailID));

    public void SpriteFetchMailGoods(int mailID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_FETCHMAILGOODS, Fields(CurrentSession.RoleID, mailID));

    public void SpriteDeleteUserMail(string mailIDs)
    {
        // The identifiers travel together as one field, the second of two, so the text must not be
        // separated by ':'.
        if (!CurrentSession.PlayGame || Refused(mailIDs, GameConnectionTexts.InvalidMailIds))
        {
            return;
        }

        SendText(TCPGameServerCmds.CMD_SPR_DELETEUSERMAIL, Fields(CurrentSession.RoleID, mailIDs));
    }

    /// <summary>
    /// The welfare queries and claims from here on send the role ID the caller passes, not the one
    /// in CurrentSession.
    /// </summary>
    public void QueryWelfareRechargeInfo(int nRoleID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_QUERY_REPAYACTIVEINFO, Fields(nRoleID));

    public void QueryWelfareEverydayOnlineInfo(int nRoleID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_UPDATEEVERYDAYONLINEAWARDGIFTINFO, Fields(nRoleID));

    public void QueryWelfareSevenDayLoginInfo(int nRoleID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_UPDATEEVERYDAYSERIESLOGININFO, Fields(nRoleID));

    public void QueryWelfareSeriesLoginInfo(int nRoleID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_QUERYTOTALLOGININFO, Fields(nRoleID));

    public void QueryWelfareLevelUpInfo(int nRoleID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_QUERYUPLEVELGIFTINFO, Fields(nRoleID));

    public void SendSpriteGetSeriesLoginAward(int nRoleID, int nIndex) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_GETTOTALLOGINAWARD, Fields(nRoleID, nIndex));

    public void SendSpriteGetLevelUpAward(int nRoleID, int nIndex) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_GETUPLEVELGIFTAWARD, Fields(nRoleID, nIndex));

    public void SendSpriteGetSevenDayLoginAward(int nRoleID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_GETEVERYDAYSERIESLOGINAWARDGIFT, Fields(nRoleID));

    public void SendSpriteGetEverydayOnlineAward(int nRoleID) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_GETEVERYDAYONLINEAWARDGIFT, Fields(nRoleID));

    public void SendSpriteGetRechargeAward(int nRoleID, int nActiveID, int nIndex) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_GET_REPAYACTIVEAWARD, Fields(nRoleID, nActiveID, nIndex));

    /// <summary>Buys the month card (empty body).</summary>
    public void SpriteBuyMonthCard()
    {
        // SendInPlay takes text only, so the empty byte body needs its own play test.
        if (CurrentSession.PlayGame)
        {
            SendBytes(TCPGameServerCmds.CMD_SPR_WING_ZHUHUN, []);
        }
    }

    public void SpriteMonthCardInfo() => SendInPlay(TCPGameServerCmds.CMD_SPR_GET_YUEKA_DATA, Fields(CurrentSession.RoleID));

    public void SpriteGetMonthCardAwardCard(int getDay) =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_GET_YUEKA_AWARD, Fields(CurrentSession.RoleID, getDay));

    /// <summary>Claims the resource download award: the role record's role ID and its award flag. Nothing without a role record.</summary>
    public void SendGetFirstDownloadResourceAward()
    {
        // Reads the role record once, so both fields come from the same object even if the
        // session's record is replaced meanwhile.
        if (CurrentSession.roleData is { } role)
        {
            // Having a role record is not enough: SendInPlay still drops the claim outside play.
            SendInPlay(TCPGameServerCmds.CMD_QN_GET_BONUS_DOWNLOAD, Fields(role.RoleID, role.ReviceBounsDownload));
        }
    }

    /// <summary>
    /// Arguments are evaluated before the call, so the device lookup runs even when SendInPlay then
    /// sends nothing.
    /// </summary>
    public void SendToServerDeviceType() =>
        SendInPlay(TCPGameServerCmds.CMD_SPR_SPECIALMACHINE, Fields(CurrentSession.RoleID, DeviceText(Services.GetDeviceGeneration())));

    /// <summary>Moves money between the bag and the store.</summary>
    public void ModifyStoreMoney(int type, int value) => SendText(TCPGameServerCmds.CMD_SPR_GET_STORE_MONEY, Fields(type, value));

    /// <summary>
    /// Asks to be moved out of a stuck position. In play; throws <see cref="InvalidOperationException"/>
    /// when the request could not be sent, so that the caller can tell the player.
    /// </summary>
    public void SpriteOutMap()
    {
        // Outside play this returns without throwing, so a normal return does not prove that a
        // request was sent.
        if (!CurrentSession.PlayGame)
        {
            return;
        }

        // Calls SendText directly because SendInPlay would hide the false result that leads to the
        // exception.
        if (!SendText(TCPGameServerCmds.CMD_SPR_OUT_MAP, Fields(CurrentSession.RoleID)))
        {
            throw new InvalidOperationException("The request to leave the position could not be sent.");
        }
    }

    /// <summary>
    /// The caller has already built the text, reading CurrentSession, before the play test here. A
    /// false result from SendText is discarded, so a sender that must report failure has to call
    /// SendText itself, as SpriteOutMap does.
    /// </summary>
    private void SendInPlay(TCPGameServerCmds cmd, string text)
    {
        if (CurrentSession.PlayGame)
        {
            SendText(cmd, text);
        }
    }
}
