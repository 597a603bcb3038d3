/*
 * Calls the client's request senders and reads what reaches a sandbox game server, to fix the
 * command number and body of the requests. Static tables pair names with delegates and the
 * expected result; the theories receive the names and look the delegates up. The senders are
 * static and take neither a play state nor a connection, so InitializeAsync has to prepare both
 * before a delegate runs. Other tables hold text that must be refused with a notice, and senders
 * that must stay silent out of play or without the role record. The play state is static too, so
 * these tests must not overlap.
 */
using System.Text;
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Network.GameConnection;
using Quorin.Tests.Network.Records;
using Xunit;

namespace Quorin.Tests.Commands;

/// <summary>
/// The requests that the windows and the HUD send, checked by what the sandbox game server reads:
/// each sender's command and body, the free text refused before sending, and the guards.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class WindowRequestTests : IAsyncLifetime
{
    // Role 77 of family 12 and guild 34 in play, facing 3 at (310, 420).
    private static readonly GoodsData Equip = new() { Id = 501, GoodsID = 2001 };
    /// <summary>
    /// Four stones with different ids make swapped arguments visible: SendGraftStoneEquip gets them
    /// as 4, 3, 2, 1 and must send 604, 603, 602, 601 in that order.
    /// </summary>
    private static readonly GoodsData Stone1 = new() { Id = 601 };
    private static readonly GoodsData Stone2 = new() { Id = 602 };
    private static readonly GoodsData Stone3 = new() { Id = 603 };
    private static readonly GoodsData Stone4 = new() { Id = 604 };
    /// <summary>
    /// Serves both as the argument and within the expected record, so SendNPCSelection has to pass
    /// its values on unchanged.
    /// </summary>
    private static readonly DialogItemSelectionInfo Picked = new() { ItemID = 9, Quantity = 2, Binding = 1 };
    /// <summary>
    /// The value holds a colon and accented letters, and both must come through. These parameters
    /// travel inside a serialized record and not as colon-separated text, so the rule that refuses
    /// colons does not apply to them.
    /// </summary>
    private static readonly Dictionary<int, string> DialogParams = new() { [1] = "giữ nguyên: như cũ" };

    /// <summary>
    /// Call, command number and expected body: bytes are compared as they are, an empty array means
    /// no body, and anything else is a record to decode the body into. The ids come from
    /// InitializeAsync: role 77, family 12, guild 34. SendGetRoleAttributes sends 77:5 from the
    /// first of ten quick-bar keys, and 77:-1 when there are nine keys or the first is not a
    /// number. The expected records are built as the class initializes, in textual order, so the
    /// static goods and parameters must stay declared above this table or they would be null here.
    /// </summary>
    private static readonly Dictionary<string, (Action Send, int Cmd, object Sent)> Senders = new()
    {
        // Character.
        ["SendGetRoleAttributes"] = (QN_TCPHandler.SendGetRoleAttributes, 50001, Utf8("77:5")),
        ["SendGetRoleAttributes with nine keys"] = (WithKeys("5|-1|-1|-1|-1|-1|-1|-1|-1", QN_TCPHandler.SendGetRoleAttributes), 50001, Utf8("77:-1")),
        ["SendGetRoleAttributes with a word first"] = (WithKeys("x|-1|-1|-1|-1|-1|-1|-1|-1|-1", QN_TCPHandler.SendGetRoleAttributes), 50001, Utf8("77:-1")),
        ["SendRoleAvartaChanged"] = (() => QN_TCPHandler.SendRoleAvartaChanged(6), 50055, Ascii("6")),
        ["SendChangeMyselfRoleTitle"] = (() => QN_TCPHandler.SendChangeMyselfRoleTitle(15), 50130, Ascii("15")),
        ["SendChangeSubEquip"] = (QN_TCPHandler.SendChangeSubEquip, 50077, Array.Empty<byte>()),
        ["SendChangeToggleMaskState"] = (QN_TCPHandler.SendChangeToggleMaskState, 50155, Array.Empty<byte>()),
        ["SendChangeToggleSwingState"] = (QN_TCPHandler.SendChangeToggleSwingState, 50190, Array.Empty<byte>()),
        ["ClientRevive"] = (() => QN_TCPHandler.ClientRevive(2), 50011, new C2G_ClientRevive { SelectedID = 2 }),
        ["SendOpenOutwearShop"] = (QN_TCPHandler.SendOpenOutwearShop, 50180, Array.Empty<byte>()),
        ["SendToggleOuterwearState armor"] = (() => QN_TCPHandler.SendToggleOuterwearState(KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_BODY), 50179, Ascii("301")),
        ["SendToggleOuterwearState weapon"] = (() => QN_TCPHandler.SendToggleOuterwearState(KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_WEAPON), 50179, Ascii("303")),
        ["SendToggleOuterwearState horse"] = (() => QN_TCPHandler.SendToggleOuterwearState(KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_HORSE), 50179, Ascii("310")),
        ["SendToggleOuterwearState helm"] = (() => QN_TCPHandler.SendToggleOuterwearState(KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_HEAD), 50179, Ascii("300")),

        // Forging.
        ["SendEquipEnhance"] = (() => QN_TCPHandler.SendEquipEnhance(Equip, [Stone1, Stone2], MoneyType.BacKhoa), 50047, new EquipEnhance { EquipDbID = 501, CrystalStonesDbID = [601, 602], MoneyType = 0 }),
        ["SendComposeCrystalStones"] = (() => QN_TCPHandler.SendComposeCrystalStones([Stone1, Stone2, Stone3], MoneyType.Bac), 50048, new CrystalStoneCompose { CrystalStonesDbID = [601, 602, 603], MoneyType = 1 }),
        ["SendSplitCrystalStones"] = (() => QN_TCPHandler.SendSplitCrystalStones(Equip, -2), 50049, new CrystalStoneSplit { EquipDbID = 501, MoneyType = -2 }),
        ["SendSplitCrystalStones by money"] = (() => QN_TCPHandler.SendSplitCrystalStones(Equip, MoneyType.Bac), 50049, new CrystalStoneSplit { EquipDbID = 501, MoneyType = 1 }),
        ["SendEquipRefine"] = (() => QN_TCPHandler.SendEquipRefine(Equip, Stone4, [Stone1], 2002), 50137, new G2C_EquipRefine { EquipDbID = 501, RecipeDbID = 604, CrystalStoneDbIDs = [601], ProductGoodsID = 2002 }),
        ["SendEquipRefineIntoFS"] = (() => QN_TCPHandler.SendEquipRefineIntoFS(Equip), 50138, Ascii("501")),
        ["SendSignetEnhance"] = (() => QN_TCPHandler.SendSignetEnhance(Equip, [Stone1, Stone2], 1), 50075, new SignetEnhance { SignetDbID = 501, FSDbID = [601, 602], Type = 1 }),
        ["SendSignetEraser"] = (
            () => QN_TCPHandler.SendSignetEraser(Equip, [new BasicPropEraser { BasicPropType = "lifemax_v", IsLock = true }, new BasicPropEraser { BasicPropType = "damage_p" }], EraserType.EraserProp),
            50156,
            new SignetEraser { SignetDbID = 501, PropCustom = ["lifemax_v:1", "damage_p:0"], Type = 1 }),
        ["SendSignetEraserConfirm"] = (() => QN_TCPHandler.SendSignetEraserConfirm(Equip, EraserType.EraserLine), 50157, new SignetEraser { SignetDbID = 501, Type = 0 }),
        ["SendEquipUnlockMosaic"] = (() => QN_TCPHandler.SendEquipUnlockMosaic(Equip, Stone1, 3), 50172, new C2G_EquipUnlockMosaic { EquipDbID = 501, Index = 3, LockDbID = 601 }),
        ["SendEquipMosaicStone"] = (() => QN_TCPHandler.SendEquipMosaicStone(Equip, Stone2, 1), 50173, new C2G_EquipMosaicStone { EquipDbID = 501, Index = 1, StoneDbID = 602 }),
        ["SendRemoveStoneEquip"] = (() => QN_TCPHandler.SendRemoveStoneEquip(Equip, 5), 50174, new C2G_EquipRemoveStone { EquipDbID = 501, Index = 5 }),
        ["SendGraftStoneEquip"] = (() => QN_TCPHandler.SendGraftStoneEquip(Stone4, Stone3, Stone2, Stone1), 50175, new C2G_EquipGraftStone { EquipDbID1 = 604, EquipDbID2 = 603, EquipDbID3 = 602, EquipDbID4 = 601 }),
        ["SendCraftItem"] = (() => QN_TCPHandler.SendCraftItem(300), 50058, Ascii("300")),

        // Pets.
        ["SendGetPetList"] = (QN_TCPHandler.SendGetPetList, 67, Array.Empty<byte>()),
        ["SendChangePetName"] = (() => QN_TCPHandler.SendChangePetName(5, "Tiểu Hổ"), 69, Utf8("5:Tiểu Hổ")),
        ["SendPetStudySkill"] = (() => QN_TCPHandler.SendPetStudySkill(5, 601, 602), 70, Utf8("5:601:602")),
        ["SendResetPetAttributes"] = (() => QN_TCPHandler.SendResetPetAttributes(5), 75, Utf8("5")),
        ["SendGiftPetItems"] = (() => QN_TCPHandler.SendGiftPetItems(5, [10, 11]), 77, Utf8("5:10|11")),
        ["SendReleasePet"] = (() => QN_TCPHandler.SendReleasePet(5), 78, Utf8("5")),
        ["SendAccumulatePet"] = (() => QN_TCPHandler.SendAccumulatePet(5), 83, Utf8("5")),

        // Team.
        ["SendCreateTeam"] = (QN_TCPHandler.SendCreateTeam, 50017, Array.Empty<byte>()),
        ["SendAgreeToJoinTeam"] = (() => QN_TCPHandler.SendAgreeToJoinTeam(-1, 40), 50018, Ascii("-1|40")),
        ["SendRefuseToJoinTeam"] = (() => QN_TCPHandler.SendRefuseToJoinTeam(-1, 88, 1), 50019, Ascii("-1|88|1")),
        ["SendGetTeamInfo"] = (QN_TCPHandler.SendGetTeamInfo, 50020, Array.Empty<byte>()),
        ["SendKickOutTeammate"] = (() => QN_TCPHandler.SendKickOutTeammate(88), 50021, Ascii("88")),
        ["SendApproveTeamLeader"] = (() => QN_TCPHandler.SendApproveTeamLeader(88), 50022, Ascii("88")),
        ["SendLeaveTeam"] = (QN_TCPHandler.SendLeaveTeam, 50025, Array.Empty<byte>()),
        ["SendAskToJoinTeam"] = (() => QN_TCPHandler.SendAskToJoinTeam(88), 50027, Ascii("88")),

        // Family.
        ["SpriteCreateFamily"] = (() => QN_TCPHandler.SpriteCreateFamily("Gia Tộc Rồng"), 50082, Utf8("77:Gia Tộc Rồng")),
        ["SendToSeverFamilyAskToJoin"] = (() => QN_TCPHandler.SendToSeverFamilyAskToJoin(13), 50083, Utf8("77:13")),
        ["SendToSeverKickMemberOutFamily"] = (() => QN_TCPHandler.SendToSeverKickMemberOutFamily(88), 50084, Utf8("88:12")),
        ["SendToSeverChangeSlogsn"] = (() => QN_TCPHandler.SendToSeverChangeSlogsn("Đoàn kết: là sức mạnh"), 50087, new ChangeSlogenFamily { FamilyID = 12, Slogen = "Đoàn kết: là sức mạnh" }),
        ["SendToSeverChangeRequestFamily"] = (() => QN_TCPHandler.SendToSeverChangeRequestFamily("Cấp 50"), 50088, new ChangeSlogenFamily { FamilyID = 12, Slogen = "Cấp 50" }),
        ["SendToSeverChangeRank"] = (() => QN_TCPHandler.SendToSeverChangeRank(88, 2), 50089, Utf8("88:2")),
        ["SendToSeverFamilyResponseRequest"] = (() => QN_TCPHandler.SendToSeverFamilyResponseRequest(88, 1), 50090, Utf8("88:1:12")),
        ["SendToSeverOutFamily"] = (QN_TCPHandler.SendToSeverOutFamily, 50091, Utf8("77:12")),
        ["SendToSeverOpenFamily"] = (QN_TCPHandler.SendToSeverOpenFamily, 50092, Utf8("12")),
        ["SendToSeverFamilyList"] = (QN_TCPHandler.SendToSeverFamilyList, 50085, Utf8("77")),

        // Guild.
        ["SendCreateGuild"] = (() => QN_TCPHandler.SendCreateGuild("Thiên Hạ"), 50100, Utf8("Thiên Hạ")),
        ["SendGetGuildInfo"] = (QN_TCPHandler.SendGetGuildInfo, 50101, Ascii("77:34")),
        ["SendGetGuildMembers"] = (() => QN_TCPHandler.SendGetGuildMembers(2), 50102, Ascii("77:34:2")),
        ["SendChangeGuildMemberRank"] = (() => QN_TCPHandler.SendChangeGuildMemberRank(88, 3), 50103, Ascii("88:3")),
        ["SendGuildKickoutFamily"] = (() => QN_TCPHandler.SendGuildKickoutFamily(13), 50104, Ascii("34:13")),
        ["SendGetGuildExcellenceMembers"] = (() => QN_TCPHandler.SendGetGuildExcellenceMembers(1), 50105, Ascii("77:34:1")),
        ["SendGetGuildOfficialRankInfo"] = (QN_TCPHandler.SendGetGuildOfficialRankInfo, 50106, Ascii("77:34")),
        ["SendVoteExcellenceMember"] = (() => QN_TCPHandler.SendVoteExcellenceMember(88), 50107, Ascii("77:34:88")),
        ["SendDedicateMoneyToGuild"] = (() => QN_TCPHandler.SendDedicateMoneyToGuild(5000), 50108, Ascii("77:34:5000")),
        ["SendChangeGuildProfit"] = (() => QN_TCPHandler.SendChangeGuildProfit(20), 50113, Ascii("34:20")),
        ["SendChangeGuildSlogan"] = (() => QN_TCPHandler.SendChangeGuildSlogan("Tiến lên!"), 50114, new GuildChangeSlogan { GuildID = 34, Slogan = "Tiến lên!" }),
        ["SendGetGuildShareList"] = (() => QN_TCPHandler.SendGetGuildShareList(1), 50115, Ascii("34:1")),
        ["SendAskToJoinGuild"] = (() => QN_TCPHandler.SendAskToJoinGuild(35, 88), 50116, Ascii("35:88")),
        ["SendInviteToGuild"] = (() => QN_TCPHandler.SendInviteToGuild(88), 50118, Ascii("88")),
        ["SendWithdrawSelfGuildMoney"] = (() => QN_TCPHandler.SendWithdrawSelfGuildMoney(700), 50120, Ascii("700")),
        ["SendFamilyQuitGuild"] = (QN_TCPHandler.SendFamilyQuitGuild, 50121, Ascii("34")),
        ["SendRegisterGuildWar"] = (() => QN_TCPHandler.SendRegisterGuildWar([88, 99]), 60014, Ascii("34:88:99")),
        ["SendRegisterGuildWar with nobody"] = (() => QN_TCPHandler.SendRegisterGuildWar([]), 60014, Ascii("34:")),

        // Players and rankings.
        ["SendGetTopRankingInfo"] = (QN_TCPHandler.SendGetTopRankingInfo, 50159, Array.Empty<byte>()),
        ["SendAskChallenge"] = (() => QN_TCPHandler.SendAskChallenge(88), 50034, Ascii("88")),
        ["SendActiveFight"] = (() => QN_TCPHandler.SendActiveFight(88), 50052, Ascii("88")),
        ["SendBrowsePlayer"] = (() => QN_TCPHandler.SendBrowsePlayer("Tiểu Long"), 50065, Ascii("Ti?u Long")),
        ["SendCheckPlayerLocation"] = (() => QN_TCPHandler.SendCheckPlayerLocation(88), 50066, Ascii("88")),
        ["SendCheckPlayerInfo"] = (() => QN_TCPHandler.SendCheckPlayerInfo(88), 50099, Ascii("88")),
        ["RequestGetOtherPlayerEquipInfo"] = (() => QN_TCPHandler.RequestGetOtherPlayerEquipInfo(88), 111, Ascii("88")),
        ["SendQueryPlayerRanking"] = (() => QN_TCPHandler.SendQueryPlayerRanking(2, 3), 50076, Ascii("77:2:3")),

        // Script dialogs and input windows.
        ["SendNPCSelection"] = (
            () => QN_TCPHandler.SendNPCSelection(3574, 8, 0, Picked, DialogParams),
            50006,
            new C2G_LuaNPCDialog { ID = 8, NPCID = 3574, SelectionID = 0, SelectedItem = Picked, OtherParams = DialogParams }),
        ["SendItemSelection"] = (
            () => QN_TCPHandler.SendItemSelection(501, 2001, 8, 4, null, DialogParams),
            50031,
            new C2G_LuaItemDialog { ID = 8, ItemID = 2001, DbID = 501, SelectionID = 4, OtherParams = DialogParams }),
        ["SendInputItems"] = (() => QN_TCPHandler.SendInputItems([Stone1, Stone2], "tag:7"), 50078, new C2G_InputItems { Items = [Stone1, Stone2], Tag = "tag:7" }),
        ["SendInputEquipAndMaterials"] = (
            () => QN_TCPHandler.SendInputEquipAndMaterials(Equip, [Stone1], "t"),
            50079,
            new C2G_InputEquipAndMaterials { Equip = Equip, Materials = [Stone1], Tag = "t" }),
        ["SendAnswerCaptcha"] = (() => QN_TCPHandler.SendAnswerCaptcha("K7Q"), 50153, Ascii("K7Q")),
        ["SendTestFromClient"] = (() => QN_TCPHandler.SendTestFromClient("ping 1"), 32123, Ascii("ping 1")),
        ["SendInputSecondPassword"] = (() => QN_TCPHandler.SendInputSecondPassword("kh0a-91"), 50140, Ascii("kh0a-91")),
        ["SendMessageBoxAnswer OK of a confirmation"] = (() => QN_TCPHandler.SendMessageBoxAnswer(41, 0, "OK", "-1"), 50060, Ascii("41:0:OK:-1")),
        ["SendMessageBoxAnswer of a number"] = (() => QN_TCPHandler.SendMessageBoxAnswer(42, 1, "OK", "250"), 50060, Ascii("42:1:OK:250")),
        ["SendMessageBoxAnswer of a text"] = (() => QN_TCPHandler.SendMessageBoxAnswer(43, 2, "OK", "Đường về an toàn"), 50060, Utf8("43:2:OK:Đường về an toàn")),
        ["SendMessageBoxAnswer Cancel of a text"] = (() => QN_TCPHandler.SendMessageBoxAnswer(43, 2, "Cancel", "-1"), 50060, Utf8("43:2:Cancel:-1")),

        // Event boards, wheels, draws, gift code, token shop.
        ["SendOpenSongJinRankingBoard"] = (QN_TCPHandler.SendOpenSongJinRankingBoard, 50064, Array.Empty<byte>()),
        ["SendGetFactionBattleData"] = (QN_TCPHandler.SendGetFactionBattleData, 50081, Array.Empty<byte>()),
        ["SendGetColonyDisputeInfo"] = (QN_TCPHandler.SendGetColonyDisputeInfo, 50124, Array.Empty<byte>()),
        ["SendGetFHLCScoreboard"] = (QN_TCPHandler.SendGetFHLCScoreboard, 50165, Array.Empty<byte>()),
        ["SendOpenSeashellCircle"] = (QN_TCPHandler.SendOpenSeashellCircle, 50072, Ascii("0:-1")),
        ["SendStartSeashellCircleTurn"] = (() => QN_TCPHandler.SendStartSeashellCircleTurn(50), 50072, Ascii("1:50")),
        ["SendGetSeashellCircleAward"] = (QN_TCPHandler.SendGetSeashellCircleAward, 50072, Ascii("2:-1")),
        ["SendExchangeSeashellCircleSeashell"] = (QN_TCPHandler.SendExchangeSeashellCircleSeashell, 50072, Ascii("3:-1")),
        ["SendOpenLuckyCircle"] = (QN_TCPHandler.SendOpenLuckyCircle, 50154, Ascii("0")),
        ["SendStartLuckyCircleTurn"] = (() => QN_TCPHandler.SendStartLuckyCircleTurn(2), 50154, Ascii("1:2")),
        ["SendGetLuckyCircleAward"] = (QN_TCPHandler.SendGetLuckyCircleAward, 50154, Ascii("2")),
        ["SendOpenPlayerPray"] = (QN_TCPHandler.SendOpenPlayerPray, 50135, Ascii("0")),
        ["SendStartTurnPlayerPray"] = (QN_TCPHandler.SendStartTurnPlayerPray, 50135, Ascii("1")),
        ["SendGetPlayerPrayAward"] = (QN_TCPHandler.SendGetPlayerPrayAward, 50135, Ascii("2")),
        ["SendYouLongGetRandomAwardFromList"] = (QN_TCPHandler.SendYouLongGetRandomAwardFromList, 50095, Ascii("0")),
        ["SendYouLongGetAward"] = (QN_TCPHandler.SendYouLongGetAward, 50095, Ascii("1")),
        ["SendYouLongExchangeCoin"] = (QN_TCPHandler.SendYouLongExchangeCoin, 50095, Ascii("2")),
        ["SendYouLongTryAgain"] = (QN_TCPHandler.SendYouLongTryAgain, 50095, Ascii("3")),
        ["SendYouLongNextRound"] = (QN_TCPHandler.SendYouLongNextRound, 50095, Ascii("4")),
        ["SendYouLongExit"] = (QN_TCPHandler.SendYouLongExit, 50095, Ascii("-1")),
        ["SendInputGiftCode"] = (() => QN_TCPHandler.SendInputGiftCode("TẾT2025"), 252, Utf8("77:TẾT2025")),
        ["SendOpenTokenShop"] = (QN_TCPHandler.SendOpenTokenShop, 50043, Array.Empty<byte>()),

        // Skills.
        ["SendDistributeSkillPoints"] = (
            () => QNTCPSkillManager.SendDistributeSkillPoints(new Dictionary<int, int> { [101] = 2, [102] = 1 }, 3),
            45001,
            new C2G_DistributeSkillPoint { SelectedRouteID = 3, ListDistributedSkills = new Dictionary<int, int> { [101] = 2, [102] = 1 } }),
        ["SendSaveAndActivateAruaKey"] = (() => QNTCPSkillManager.SendSaveAndActivateAruaKey(120, 1), 45003, Utf8("120_1")),
        ["SendSaveQuickKey"] = (() => QNTCPSkillManager.SendSaveQuickKey([1101, -1, 1102]), 45002, Utf8("1101|-1|1102")),
        ["SendSaveQuickKey with no skills"] = (() => QNTCPSkillManager.SendSaveQuickKey([]), 45002, Utf8("")),
    };

    // Free text that holds ':' and the notice that refuses it.
    private static readonly Dictionary<string, (Action Send, string Text, string Notice)> Refusals = new()
    {
        ["pet name"] = (() => QN_TCPHandler.SendChangePetName(5, "Hổ:con"), "Hổ:con", "Tên đồng hành không được chứa ký tự \":\"!"),
        ["family name"] = (() => QN_TCPHandler.SpriteCreateFamily("Gia:Tộc"), "Gia:Tộc", "Tên gia tộc không được chứa ký tự \":\"!"),
        ["guild name"] = (() => QN_TCPHandler.SendCreateGuild("Thiên:Hạ"), "Thiên:Hạ", "Tên bang hội không được chứa ký tự \":\"!"),
        ["searched player name"] = (() => QN_TCPHandler.SendBrowsePlayer("Long:1"), "Long:1", "Tên người chơi không được chứa ký tự \":\"!"),
        ["gift code"] = (() => QN_TCPHandler.SendInputGiftCode("AB:CD"), "AB:CD", "Mã quà tặng không được chứa ký tự \":\"!"),
        ["captcha answer from the server"] = (() => QN_TCPHandler.SendAnswerCaptcha("1:2"), "1:2", "Đáp án không hợp lệ, hãy chọn đáp án khác!"),
        ["item-lock password"] = (() => QN_TCPHandler.SendInputSecondPassword("mat:khau-bi-mat"), "mat:khau-bi-mat", "Mật khẩu không được chứa ký tự \":\"!"),
        ["text typed into a server's box"] = (() => QN_TCPHandler.SendMessageBoxAnswer(43, 2, "OK", "giờ: Tý"), "giờ: Tý", "Nội dung không được chứa ký tự \":\"!"),
        ["property symbol in a row list"] = (
            () => QN_TCPHandler.SendSignetEraser(Equip, [new BasicPropEraser { BasicPropType = "lifemax_v" }, new BasicPropEraser { BasicPropType = "x:1" }], EraserType.EraserLine),
            "x:1",
            "Thông tin vật phẩm không hợp lệ!"),
    };

    // Senders that send nothing out of play, and those that name the own role and send nothing without its record.
    private static readonly Dictionary<string, Action> InPlaySenders = new()
    {
        ["SendGetRoleAttributes"] = QN_TCPHandler.SendGetRoleAttributes,
        ["SendEquipEnhance"] = () => QN_TCPHandler.SendEquipEnhance(Equip, [Stone1], MoneyType.Bac),
        ["SendComposeCrystalStones"] = () => QN_TCPHandler.SendComposeCrystalStones([Stone1], MoneyType.Bac),
        ["SendSplitCrystalStones"] = () => QN_TCPHandler.SendSplitCrystalStones(Equip, -1),
        ["SendEquipRefine"] = () => QN_TCPHandler.SendEquipRefine(Equip, Stone1, [], 1),
        ["SendEquipRefineIntoFS"] = () => QN_TCPHandler.SendEquipRefineIntoFS(Equip),
        ["SendSignetEnhance"] = () => QN_TCPHandler.SendSignetEnhance(Equip, [Stone1], 0),
        ["SendSignetEraser"] = () => QN_TCPHandler.SendSignetEraser(Equip, [], EraserType.EraserLine),
        ["SendSignetEraserConfirm"] = () => QN_TCPHandler.SendSignetEraserConfirm(Equip, EraserType.EraserLine),
        ["SendEquipUnlockMosaic"] = () => QN_TCPHandler.SendEquipUnlockMosaic(Equip, Stone1, 1),
        ["SendEquipMosaicStone"] = () => QN_TCPHandler.SendEquipMosaicStone(Equip, Stone1, 1),
        ["SendRemoveStoneEquip"] = () => QN_TCPHandler.SendRemoveStoneEquip(Equip, 1),
        ["SendGraftStoneEquip"] = () => QN_TCPHandler.SendGraftStoneEquip(Stone1, Stone2, Stone3, Stone4),
        ["SpriteCreateFamily"] = () => QN_TCPHandler.SpriteCreateFamily("Rồng"),
        ["SendToSeverFamilyAskToJoin"] = () => QN_TCPHandler.SendToSeverFamilyAskToJoin(1),
        ["SendToSeverKickMemberOutFamily"] = () => QN_TCPHandler.SendToSeverKickMemberOutFamily(1),
        ["SendToSeverChangeRank"] = () => QN_TCPHandler.SendToSeverChangeRank(1, 1),
        ["SendToSeverFamilyResponseRequest"] = () => QN_TCPHandler.SendToSeverFamilyResponseRequest(1, 0),
        ["SendToSeverOutFamily"] = QN_TCPHandler.SendToSeverOutFamily,
        ["SendToSeverOpenFamily"] = QN_TCPHandler.SendToSeverOpenFamily,
        ["SendToSeverFamilyList"] = QN_TCPHandler.SendToSeverFamilyList,
        ["SendNPCSelection"] = () => QN_TCPHandler.SendNPCSelection(1, 1, 1, null, null),
        ["SendItemSelection"] = () => QN_TCPHandler.SendItemSelection(1, 1, 1, 1, null, null),
        ["SendOpenTokenShop"] = QN_TCPHandler.SendOpenTokenShop,
        ["SendDistributeSkillPoints"] = () => QNTCPSkillManager.SendDistributeSkillPoints([], 1),
        ["SendLeaderChangeAction"] = () => QNTCPSkillManager.SendLeaderChangeAction(KE_NPC_DOING.do_sit),
    };

    /// <summary>
    /// Run with play still on and the role record gone. SpriteCreateFamily stands in both tables
    /// because it has both guards. Without the record SendRegisterGuildWar, for example, would have
    /// no guild id to put at the front of its body, which is 34:88:99 for roles 88 and 99.
    /// </summary>
    private static readonly Dictionary<string, Action> OwnRoleSenders = new()
    {
        ["SpriteCreateFamily"] = () => QN_TCPHandler.SpriteCreateFamily("Rồng"),
        ["SendToSeverChangeSlogsn"] = () => QN_TCPHandler.SendToSeverChangeSlogsn("x"),
        ["SendGetGuildInfo"] = QN_TCPHandler.SendGetGuildInfo,
        ["SendChangeGuildSlogan"] = () => QN_TCPHandler.SendChangeGuildSlogan("x"),
        ["SendRegisterGuildWar"] = () => QN_TCPHandler.SendRegisterGuildWar([1]),
        ["SendQueryPlayerRanking"] = () => QN_TCPHandler.SendQueryPlayerRanking(1, 1),
        ["SendInputGiftCode"] = () => QN_TCPHandler.SendInputGiftCode("ABC"),
    };

    /// <summary>
    /// WithKeys is called while the static tables are being built, so the state its delegate reads
    /// has to be static as well. The delegate reads the field when it runs and so gets the object
    /// that InitializeAsync made for the current test, not this first one.
    /// </summary>
    private static FakePlayState play = new();

    /// <summary>
    /// Set in InitializeAsync, which xUnit awaits before it calls the test method, so a test does
    /// not meet the null.
    /// </summary>
    private CommandConnection connection = null!;
    /// <summary>
    /// Taken from the connection, so disposing the connection is the only cleanup this class does.
    /// </summary>
    private GameConnectionFixture fixture = null!;

    /// <summary>
    /// The key is both the test's argument and the way back to the delegate, which xUnit could not
    /// serialize. A new entry in Senders becomes a test case without further code.
    /// </summary>
    public static TheoryData<string> SenderNames => [.. Senders.Keys];

    public static TheoryData<string> RefusalNames => [.. Refusals.Keys];

    /// <summary>
    /// A row for each name and guard, false for the play flag and true for the role record. The
    /// flag is needed because a name can stand in both tables: SpriteCreateFamily gives one row of
    /// each kind, run against different states.
    /// </summary>
    public static TheoryData<string, bool> GuardedSenders
    {
        get
        {
            var rows = new TheoryData<string, bool>();
            foreach (string name in InPlaySenders.Keys)
            {
                rows.Add(name, false);
            }

            foreach (string name in OwnRoleSenders.Keys)
            {
                rows.Add(name, true);
            }

            return rows;
        }
    }

    public Task InitializeAsync()
    {
        // A new state for each test, so that changes such as a null RoleData or other quick-bar
        // keys end with the test that makes them. PlayGame is left at its default, under which the
        // guarded senders do send, as the rows of Senders show.
        play = new FakePlayState
        {
            RoleData = new RoleData { RoleID = 77, FamilyID = 12, GuildID = 34, MainQuickBarKeys = "5|-1|-1|-1|-1|-1|-1|-1|-1|-1" },
            Leader = new LeaderCastState(Direction: 3, PosX: 310, PosY: 420, IsJumping: false, CanDoLogic: true),
        };
        // Takes the play state, so it comes after it. The tests go on changing that same object
        // through the field, and the senders must see those changes when they run.
        connection = new CommandConnection(play);
        fixture = connection.Fixture;
        // The session and the role record both carry the role's id. They have to agree, because
        // the expected bodies hold 77 whichever of the two a sender reads.
        fixture.Game.CurrentSession.RoleID = 77;
        return Task.CompletedTask;
    }

    /// <summary>
    /// The connection returns a ValueTask while the interface asks for a Task, hence the
    /// conversion.
    /// </summary>
    public Task DisposeAsync() => connection.DisposeAsync().AsTask();

    /// <summary>
    /// Follows one request from the call to the server: the delegate sends, the fixture takes the
    /// command that came in, and its number and body are held against the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(SenderNames))]
    public void A_request_sends_its_command_and_body(string sender)
    {
        var (send, cmd, sent) = Senders[sender];

        send();
        var command = fixture.Take();

        Assert.Equal(cmd, command.CmdID);
        // Bodies given as bytes must match exactly, which fixes the order of the fields, the
        // separator and the encoding. For example 34:13 for SendGuildKickoutFamily puts the guild
        // before the family, while 88:12 for the family's own kick puts the member first.
        if (sent is byte[] body)
        {
            Assert.Equal(body, command.Body);
        }
        else
        {
            // A record is compared by its content after decoding, not by its serialized bytes. The
            // runtime type of the expected object decides what the body is decoded into, so the
            // table needs no type column.
            RecordSamples.AssertEquivalent(sent, GameConnectionFixture.Decode(sent.GetType(), command.Body));
        }

        // Requests in this table must go out without a notice, those with free text such as a
        // slogan included.
        Assert.Empty(fixture.Services.Notices);
    }

    /// <summary>
    /// The colon separates fields, so text that holds one would change how a body reads: gift code
    /// AB:CD would turn the two fields of 77:code into three, 77, AB and CD. Names that are sent
    /// alone, such as the guild name, are refused as well. In the list of properties one bad
    /// symbol, x:1, stops the whole request although lifemax_v before it is fine.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusalNames))]
    public void Free_text_holding_a_colon_is_refused_with_a_notice_and_nothing_is_sent(string sender)
    {
        var (send, text, notice) = Refusals[sender];

        send();

        Assert.Equal([notice], fixture.Services.Notices);
        fixture.AssertNothingSent();
        // The text can be a password or a gift code, so a refusal must not write it to the network
        // log either.
        Assert.DoesNotContain(fixture.NetworkLogEntries, entry => entry.Message.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>
    /// Takes away one condition at a time, so that a request held back points to the guard under
    /// test and not to the other one.
    /// </summary>
    [Theory]
    [MemberData(nameof(GuardedSenders))]
    public void A_guarded_request_sends_nothing_before_play_or_without_the_role_record(string sender, bool withoutRoleRecord)
    {
        if (withoutRoleRecord)
        {
            // Play stays on here, so the missing role record is what has to stop the sender.
            play.RoleData = null;
            OwnRoleSenders[sender]();
        }
        else
        {
            // The role record is still there, so the play flag alone has to stop the sender.
            play.PlayGame = false;
            InPlaySenders[sender]();
        }

        fixture.AssertNothingSent();
    }

    /// <summary>
    /// The time sent cannot be known beforehand, so it is bracketed by two readings of the
    /// corrected clock, one before the call and one after the command has arrived.
    /// </summary>
    [Fact]
    public void The_stance_change_carries_the_players_facing_position_and_the_server_time()
    {
        // Sets the local and the server clock an hour apart. A time sent without the correction
        // would then be an hour off and miss the range checked below, which spans just the time
        // the call takes.
        TimeManager.LocalTimeSubServerTime = -TimeSpan.FromHours(1).Ticks;
        long before = TimeManager.GetCorrectLocalTime();

        QNTCPSkillManager.SendLeaderChangeAction(KE_NPC_DOING.do_sit);
        // Taken before the second reading of the clock, so the request is complete by then and its
        // time cannot lie after that reading.
        var command = fixture.Take();
        long after = TimeManager.GetCorrectLocalTime();

        Assert.Equal(50008, command.CmdID);
        var change = DataHelper.BytesToObject<C2G_SpriteChangeAction>(command.Body, 0, command.Body.Length)!;
        // Direction 3 and the position 310, 420 are the leader state from InitializeAsync; 8 is
        // the number sent for do_sit.
        Assert.Equal((3, 310, 420, 8), (change.Direction, change.PosX, change.PosY, change.ActionID));
        Assert.InRange(change.StartTick, before, after);
    }

    /// <summary>
    /// Each row sets one of the two conditions and leaves the other false, so jumping or sitting
    /// has to be enough by itself to hold the request back.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_stance_does_not_change_while_the_player_jumps_or_sits(bool jumping, bool sitting)
    {
        // CanDoLogic stays true, so it cannot be the reason for the silence. The value for sitting
        // follows a named argument by position, which C# allows only while CanDoLogic stands in
        // its own place; moving that parameter in the record would stop this line from compiling.
        play.Leader = new LeaderCastState(0, 1, 1, jumping, CanDoLogic: true, sitting);

        QNTCPSkillManager.SendLeaderChangeAction(KE_NPC_DOING.do_sit);

        fixture.AssertNothingSent();
    }

    /// <summary>
    /// Returns a delegate instead of acting at once, because the Senders table is built before a
    /// test has its play state. The keys are written when the test runs, to the state of that test
    /// and before the sender reads them.
    /// </summary>
    private static Action WithKeys(string keys, Action send) => () =>
    {
        play.RoleData!.MainQuickBarKeys = keys;
        send();
    };


    /// <summary>
    /// Encodes a character outside ASCII as a question mark. For plain ASCII text the result is the
    /// same as from Utf8, so for a body such as 77:5 either helper would do.
    /// </summary>
    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);

    /// <summary>
    /// For bodies with Vietnamese text, where one letter can take several bytes. Such text is what
    /// shows which encoding a sender uses, since digits and colons give the same bytes in both.
    /// </summary>
    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
