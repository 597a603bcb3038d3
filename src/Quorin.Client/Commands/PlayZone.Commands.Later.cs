/*
 * Reserves a row for each command whose receiver does not exist yet, so that the dispatcher's
 * table knows the number, the body kind and the name to log. The single method here runs while the
 * table is built and only calls Later, which stores a row with a null handler. Nothing in these
 * rows touches game state or reads a body.
 */
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Network;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The commands whose receivers come with later builds: forging, pets, guild, server-opened
/// windows, events, and the root's own cases of tasks, items, money, trade, mail, friends and
/// welfare. Each row names its receiver and the body it will read; until the receiver exists the
/// command is logged once per number and dropped.
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>
    /// To bring a receiver in, replace its Later row with an Add row of the same command. Keeping
    /// both makes Put throw InvalidOperationException while the table is built, because rows are
    /// keyed by the command's number. The order of the rows has no effect for the same reason.
    /// </summary>
    private static void RegisterLaterReceivers(NetCommandTable t)
    {
        // The receiver is plain text that the compiler does not check against a method, so
        // renaming a receiver does not change it here. It must not be null or empty, or Later
        // throws.
        t.Later(TCPGameServerCmds.CMD_DB_TEAMBATTLE, NetBody.Record, "QN_TCPHandler.ReceiveTeamBattleRanking");
        // The pet rows mix both body kinds: lists and attribute sets are records, while results
        // and single changes are text fields. Check the kind row by row when adding a handler,
        // since neighbouring commands differ.
        t.Later(TCPGameServerCmds.CMD_QN_GET_PET_LIST, NetBody.Record, "QN_TCPHandler.ReceiveGetPetList");
        t.Later(TCPGameServerCmds.CMD_QN_DO_PET_COMMAND, NetBody.Text, "QN_TCPHandler.ReceiveDoPetCommand");
        t.Later(TCPGameServerCmds.CMD_QN_PET_CHANGENAME, NetBody.Text, "QN_TCPHandler.ReceiveChangePetName");
        t.Later(TCPGameServerCmds.CMD_QN_PET_STUDYSKILL, NetBody.Text, "QN_TCPHandler.ReceivePetStudySkill");
        t.Later(TCPGameServerCmds.CMD_QN_PET_USE_SKILL, NetBody.Text, "QN_TCPHandler.ReceivePetUseSkillResult");
        t.Later(TCPGameServerCmds.CMD_QN_PET_UPDATE_BASE_ATTRIBUTES, NetBody.Text, "QN_TCPHandler.ReceiveUpdatePetBaseAttributes");
        // A record, although the base attributes in the row above come as text.
        t.Later(TCPGameServerCmds.CMD_QN_PET_UPDATE_ATTRIBUTES, NetBody.Record, "QN_TCPHandler.ReceiveUpdatePetAttributes");
        t.Later(TCPGameServerCmds.CMD_QN_PET_RELEASE, NetBody.Text, "QN_TCPHandler.ReceiveReleasePet");
        t.Later(TCPGameServerCmds.CMD_QN_PET_UPDATE_LEVEL, NetBody.Text, "QN_TCPHandler.ReceivePetLevelChanged");
        t.Later(TCPGameServerCmds.CMD_QN_PET_UPDATE_PETLIST, NetBody.Record, "QN_TCPHandler.ReceiveUpdatePetList");
        t.Later(TCPGameServerCmds.CMD_QN_PET_GET_PLAYER_LIST, NetBody.Record, "QN_TCPHandler.ReceiveGetPlayerPetList");
        t.Later(TCPGameServerCmds.CMD_QN_PET_ACCUMULATE, NetBody.Text, "QN_TCPHandler.ReceiveAccumulatePet");
        // Equipment and crafting answers down to the craft's end are all text, so their handlers
        // would start from the split fields, as the forging row of the goods commands does.
        t.Later(TCPGameServerCmds.CMD_QN_EQUIP_ENHANCE, NetBody.Text, "QN_TCPHandler.ReceiveEquipEnhance");
        t.Later(TCPGameServerCmds.CMD_QN_COMPOSE_CRYSTALSTONES, NetBody.Text, "QN_TCPHandler.ReceiveComposeCrystalStones");
        t.Later(TCPGameServerCmds.CMD_QN_SPLIT_CRYSTALSTONES, NetBody.Text, "QN_TCPHandler.ReceiveSplitCrystalStones");
        t.Later(TCPGameServerCmds.CMD_QN_G2C_UPDATE_ROLE_GATHERMAKEPOINT, NetBody.Text, "QN_TCPHandler.ReceiveUpdateGatherMakePoint");
        t.Later(TCPGameServerCmds.CMD_QN_G2C_UPDATE_LIFESKILL_LEVEL, NetBody.Text, "QN_TCPHandler.ReceiveUpdateLifeSkillLevel");
        t.Later(TCPGameServerCmds.CMD_QN_BEGIN_CRAFT, NetBody.Text, "QN_TCPHandler.ReceiveBeginCraft");
        t.Later(TCPGameServerCmds.CMD_QN_G2C_FINISH_CRAFT, NetBody.Text, "QN_TCPHandler.ReceiveFinishCraft");
        t.Later(TCPGameServerCmds.CMD_QN_KILLSTREAK, NetBody.Record, "QN_TCPHandler.ReceiveStreakKill");
        t.Later(TCPGameServerCmds.CMD_QN_SONGJINBATTLE_RANKING, NetBody.Record, "QN_TCPHandler.ReceiveSongJinRankingInfo");
        t.Later(TCPGameServerCmds.CMD_QN_SEASHELL_CIRCLE, NetBody.Text, "QN_TCPHandler.ReceiveSeashellCircleResponse");
        t.Later(TCPGameServerCmds.CMD_QN_SIGNET_ENHANCE, NetBody.Text, "QN_TCPHandler.ReceiveSignetEnhance");
        t.Later(TCPGameServerCmds.CMD_QN_FACTION_PVP_RANKING_INFO, NetBody.Record, "QN_TCPHandler.ReceiveFactionBattleData");
        // The one receiver in this list whose name starts with Process and not with Receive, which
        // matters when searching by prefix.
        t.Later(TCPGameServerCmds.CMD_QN_YOULONG, NetBody.Text, "QN_TCPHandler.ProcessYouLongPacket");
        // Guild rows follow the same split: information, member, share and slogan answers are
        // records, while most results are text.
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_CREATE, NetBody.Text, "QN_TCPHandler.ReceiveCreateGuild");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_GETINFO, NetBody.Record, "QN_TCPHandler.ReceiveGetGuildInfo");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_GETMEMBERLIST, NetBody.Record, "QN_TCPHandler.ReceiveGetGuildMembers");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_CHANGERANK, NetBody.Text, "QN_TCPHandler.ReceiveChangeGuildMemberRank");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_KICKFAMILY, NetBody.Text, "QN_TCPHandler.ReceiveKickoutFamily");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_GETGIFTED, NetBody.Record, "QN_TCPHandler.ReceiveGetGuildExcellenceMembers");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_OFFICE_RANK, NetBody.Record, "QN_TCPHandler.ReceiveGetGuildOfficialRankInfo");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_VOTEGIFTED, NetBody.Text, "QN_TCPHandler.ReceiveVoteExcellenceMember");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_DONATE, NetBody.Text, "QN_TCPHandler.ReceiveDedicateMoneyToGuild");
        // Its receiver's name is close to that of the guild war ranking further down. They are
        // separate commands with separate rows, so tell them apart by the command and not by the
        // receiver.
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_TERRITORY, NetBody.Record, "QN_TCPHandler.ReceiveGetGuildColonyDisputeInfo");
        // NetBody.None says that the handler reads nothing from the body, so only the arrival of
        // the command counts. The tax row below and the two refining rows are of the same kind.
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_SETCITY, NetBody.None, "QN_TCPHandler.ReceiveSetGuildColonyAsMainCastle");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_SETTAX, NetBody.None, "QN_TCPHandler.ReceiveSetGuildColonyTax");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_CHANGE_MAXWITHDRAW, NetBody.Text, "QN_TCPHandler.ReceiveChangeGuildProfit");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_CHANGE_NOTIFY, NetBody.Record, "QN_TCPHandler.ReceiveChangeGuildSlogan");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_GETSHARE, NetBody.Record, "QN_TCPHandler.ReceiveGetGuildShareList");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_ASKJOIN, NetBody.Text, "QN_TCPHandler.ReceiveAskToJoinGuild");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_INVITE, NetBody.Text, "QN_TCPHandler.ReceiveInviteToGuild");
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_DOWTIHDRAW, NetBody.Text, "QN_TCPHandler.ReceiveWithdrawSelfGuildMoney");
        // Covers guild and family rank together and is separate from the family rank answer, which
        // has a working row among the family commands.
        t.Later(TCPGameServerCmds.CMD_QN_UPDATE_GUILDANDFAMILY_RANK, NetBody.Text, "QN_TCPHandler.ReceiveGuildAndFamilyRankChange");
        t.Later(TCPGameServerCmds.CMD_QN_GETTERRORY_DATA, NetBody.Record, "QN_TCPHandler.ReceiveGuildsColonyMaps");
        t.Later(TCPGameServerCmds.CMD_QN_GUILDWAR_RANKING, NetBody.Record, "QN_TCPHandler.ReceiveColonyDisputeInfo");
        t.Later(TCPGameServerCmds.CMD_QN_G2C_PLAYERPRAY, NetBody.Text, "QN_TCPHandler.ReceivePlayerPrayData");
        t.Later(TCPGameServerCmds.CMD_QN_CLIENT_DO_REFINE, NetBody.None, "QN_TCPHandler.ReceiveEquipRefine");
        t.Later(TCPGameServerCmds.CMD_QN_C2G_SPLIT_EQUIP_INTO_FS, NetBody.None, "QN_TCPHandler.ReceiveEquipRefineIntoFS");
        // A record, unlike the seashell circle above, which is text; the two circles cannot share
        // one body reader.
        t.Later(TCPGameServerCmds.CMD_QN_LUCKYCIRCLE, NetBody.Record, "QN_TCPHandler.ReceiveLuckyCircleResponse");
        // Both eraser answers are records, while the signet enhancement above is text.
        t.Later(TCPGameServerCmds.CMD_QN_SIGNET_ERASER, NetBody.Record, "QN_TCPHandler.ReceiveSignetEraser");
        t.Later(TCPGameServerCmds.CMD_QN_SIGNET_ERASER_CONFIRM, NetBody.Record, "QN_TCPHandler.ReceiveSignetEraserConfirm");
        t.Later(TCPGameServerCmds.CMD_QN_FHLC_SCOREBOARD, NetBody.Record, "QN_TCPHandler.ReceiveFHLCScoreboard");
        // The commands from here to the stone graft are spelled MORAIC, while two of the receivers
        // say Mosaic; a search for one spelling misses the other.
        t.Later(TCPGameServerCmds.CMD_QN_CLIENT_DO_UNLOCK_MORAIC, NetBody.Record, "QN_TCPHandler.ReceiveEquipUnlockMosaic");
        t.Later(TCPGameServerCmds.CMD_QN_CLIENT_DO_MORAIC, NetBody.Record, "QN_TCPHandler.ReceiveEquipMosaicStone");
        t.Later(TCPGameServerCmds.CMD_QN_CLIENT_DO_REMOVE_STONE_MORAIC, NetBody.Record, "QN_TCPHandler.ReceiveRemoveStoneEquip");
        t.Later(TCPGameServerCmds.CMD_QN_CLIENT_DO_GRAFT_STONE_MORAIC, NetBody.Record, "QN_TCPHandler.ReceiveGraftStoneEquip");
        t.Later(TCPGameServerCmds.CMD_QN_CLIENT_DO_UPGRADE_STEPLINE, NetBody.Record, "QN_TCPHandler.ReceiveUpgradeStepLine");
        // Stands apart from the other guild rows, but it is bound by the same rule of one row per
        // number.
        t.Later(TCPGameServerCmds.CMD_QN_GUILD_WARINFO, NetBody.Record, "QN_TCPHandler.ReceiveGuildWarData");
    }
}
