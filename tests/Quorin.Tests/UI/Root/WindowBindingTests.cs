/*
 * Presses window actions one table row at a time and compares what reached the sandbox server, the
 * notices, the loading text and the open windows with what the row expects. xUnit builds a new
 * instance for each row, so InitializeAsync sets up the templates, the role, the connection and a
 * Ctx afresh, and DisposeAsync takes them down. The row's lambda asks Ctx for a window, which
 * opens on first use, and calls its delegate directly or by name through Press. The goods, pet and
 * dialog records are static and shared by the rows, so an action that changed one would alter what
 * other rows send and expect.
 */
using System.Text;
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Root;
using Quorin.Client.UI.Windows;
using Quorin.Client.UI.Windows.PlayerShop;
using Quorin.Client.UI.Windows.Welfare;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Commands;
using Quorin.Tests.Network.GameConnection;
using Quorin.Tests.Network.Records;
using Quorin.Tests.UI.Kit;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// Both binding tables of the window registry, action by action, on the in-game root with a real
/// connection to the in-process sandbox game server: each action either shows its notice (once) and
/// sends nothing, or the server reads its command and body (text bytes or the decoded record).
/// Windows of other builds are stood in for at their templates by classes carrying their actions.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class WindowBindingTests : IAsyncLifetime
{
    /// <summary>
    /// The other role in the trade, stall, friend, team and guild rows; it appears as 88 in the
    /// expected bodies.
    /// </summary>
    private const int Partner = 88;

    // The bag: a medicine, a sword (weapon slot 3 from detail type 2), pet gear, a locked stone, an item of no template.
    private static readonly GoodsData Potion = new() { Id = 501, GoodsID = 7001, GCount = 20, BagIndex = 0, Using = -1 };
    /// <summary>
    /// Equipping it gives "77:1:502:3102:3:0:1:4:", which reads as role 77, operation 1, Id 502,
    /// GoodsID 3102, slot 3, site 0, count 1 and BagIndex 4. With the second set shown, the slot
    /// becomes 103.
    /// </summary>
    private static readonly GoodsData Sword = new() { Id = 502, GoodsID = 3102, GCount = 1, BagIndex = 4, Using = -1, Binding = 1 };
    /// <summary>
    /// Its template has the same DetailType 2 as the sword's but the pet gear genre, so the
    /// expected slot is 202 instead of 3. The pair shows that the genre is looked at as well as the
    /// detail type.
    /// </summary>
    private static readonly GoodsData PetGear = new() { Id = 503, GoodsID = 8001, GCount = 1, BagIndex = 5, Using = -1 };
    /// <summary>
    /// Uses the potion's template, so the lock notices in the throw-away and trade rows can only
    /// come from Binding = 1 and not from the kind of item.
    /// </summary>
    private static readonly GoodsData Locked = new() { Id = 504, GoodsID = 7001, GCount = 3, BagIndex = 6, Using = -1, Binding = 1 };
    /// <summary>
    /// GoodsID 9999 is not among the templates InitializeAsync adds, which is what leads to the
    /// broken-item notice. Adding a template with that number would turn those rows into real
    /// requests.
    /// </summary>
    private static readonly GoodsData Broken = new() { Id = 505, GoodsID = 9999, GCount = 1, BagIndex = 7, Using = -1 };
    /// <summary>
    /// Using 3 marks it as worn, and it is left out of the role's GoodsDataList. The take-off
    /// requests therefore end with bag index -1, as in "77:2:506:3102:-1:0:1:-1:".
    /// </summary>
    private static readonly GoodsData Worn = new() { Id = 506, GoodsID = 3102, GCount = 1, Using = 3, Site = 0 };
    /// <summary>
    /// Carries both the id and the name because the actions differ in what they send: a team
    /// invitation needs only "88", while adding an enemy sends "-1:88:Bạch Vân:2".
    /// </summary>
    private static readonly RoleDataMini Other = new() { RoleID = Partner, RoleName = "Bạch Vân" };
    /// <summary>
    /// Its ID 5 opens the pet study body "5:601:602", and the record itself travels in the chat
    /// line of the pet advertisement.
    /// </summary>
    private static readonly PetData Pet = new() { ID = 5, Name = "Tiểu Hổ" };
    /// <summary>
    /// Handed to both dialog openers and expected back unchanged in the dialog requests. The value
    /// holds a ':' on purpose of the check: these requests are records, so the separator of the
    /// text commands must not split it. It has to stay declared above Rows, as do the goods and the
    /// pet, because static initializers run in textual order and the expected records read these
    /// fields while the table is being built.
    /// </summary>
    private static readonly Dictionary<int, string> DialogParams = new() { [1] = "giữ: nguyên" };

    // Stand-in class of each template of another build the table presses.
    private static readonly Dictionary<string, Func<UIElement>> StandIns = new()
    {
        ["MainGame/UIOuterwear"] = () => new StandInWindows.Plain(),
        ["MainGame/UIHorseEquip"] = () => new StandInWindows.Plain(),
        ["MainGame/RoleInfo/UIRoleInfo"] = () => new StandInWindows.Plain(),
        ["MainGame/Family/UIFamilyList"] = () => new StandInWindows.Plain(),
        ["MainGame/Family/UIFamily"] = () => new StandInWindows.Plain(),
        ["MainGame/Family/UICreateFamily"] = () => new StandInWindows.Plain(),
        ["MainGame/Guild/UICreateGuild"] = () => new StandInWindows.Plain(),
        ["MainGame/Guild/UIGuild"] = () => new StandInWindows.Plain(),
        ["MainGame/Guild/UIGuildMemberList"] = () => new StandInWindows.Plain(),
        ["MainGame/Guild/UIGuildShare"] = () => new StandInWindows.Plain(),
        ["MainGame/Guild/UIGuildOfficialRank"] = () => new StandInWindows.Plain(),
        ["MainGame/Guild/UIGuildActivity"] = () => new StandInWindows.Plain(),
        ["MainGame/Guild/UIGuildDedication"] = () => new StandInWindows.Plain(),
        ["MainGame/Guild/UIGuildVote"] = () => new StandInWindows.Plain(),
        ["MainGame/Guild/UIGuildEx_Battle"] = () => new StandInWindows.Plain(),
        ["MainGame/UIGiftCode"] = () => new StandInWindows.Plain(),
        ["MainGame/UISeashellCircle"] = () => new StandInWindows.Plain(),
        ["MainGame/UILuckyCircle"] = () => new StandInWindows.Plain(),
        ["MainGame/UIPlayerPray"] = () => new StandInWindows.Plain(),
        ["MainGame/UICaptcha"] = () => new StandInWindows.Plain(),
        ["MainGame/UIInputEquipAndMaterials"] = () => new StandInWindows.Plain(),
        ["MainGame/UIInputSecondPassword"] = () => new StandInWindows.Plain(),
        ["MainGame/UIAdvertiseItem"] = () => new StandInWindows.Plain(),
        ["MainGame/Pet/UIAdvertisePet"] = () => new StandInWindows.Plain(),
        ["MainGame/UIEnhance"] = () => new StandInWindows.Plain(),
        ["MainGame/UICrystalStoneSynthesis"] = () => new StandInWindows.Plain(),
        ["MainGame/UISplitCrystalStone"] = () => new StandInWindows.Plain(),
        ["MainGame/UISplitEquipCrystalStones"] = () => new StandInWindows.Plain(),
        ["MainGame/UIEquipLevelUp"] = () => new StandInWindows.Plain(),
        ["MainGame/UIEquipRefineToFS"] = () => new StandInWindows.Plain(),
        ["MainGame/UISignetEraser"] = () => new StandInWindows.Plain(),
        ["MainGame/UIMosaic"] = () => new StandInWindows.Plain(),
        ["MainGame/UICrafting"] = () => new StandInWindows.Plain(),
        ["MainGame/Pet/UIPet_StudySkill"] = () => new StandInWindows.Plain(),
        ["MainGame/UIRanking"] = () => new StandInWindows.Plain(),
        ["MainGame/UIBrowsePlayer"] = () => new StandInWindows.Players(),
        ["MainGame/UITeamFrame"] = () => new StandInWindows.Players(),
        ["MainGame/Pet/UIPet"] = () => new StandInWindows.Others(),
        ["MainGame/UIYouLong"] = () => new StandInWindows.Others(),
        ["MainGame/UISignetEnhance"] = () => new StandInWindows.Others(),
    };

    /// <summary>
    /// The key is the test case's name and the value pairs the action with its expectation. A key
    /// used twice would not fail: the indexer initializer overwrites the earlier entry and one case
    /// silently disappears. A string body stands for text, a byte array for exact bytes and a
    /// record for the decoded request; a Sent row with a null body states only the command.
    /// Expected records are created once with the table, but the lambdas run later, against the Ctx
    /// of the current test. Windows named inside a lambda are opened at that point, not before.
    /// </summary>
    private static readonly Dictionary<string, (Action<Ctx> Act, Expect Then)> Rows = new()
    {
        // The bag: checks with their notices, then the requests.
        ["bag use, controlled"] = (c => c.Controlled(() => c.Press(c.Bag, "Use", Potion)), Notice(WindowTexts.UseControlled)),
        ["bag use, broken"] = (c => c.Press(c.Bag, "Use", Broken), Notice(WindowTexts.ItemBroken)),
        ["bag use, not usable"] = (c => c.Press(c.Bag, "Use", Sword), Notice(WindowTexts.ItemNotUsable)),
        ["bag use"] = (c => c.Press(c.Bag, "Use", Potion), Sent(160, new CS_SprUseGoods { RoleID = 77, DbIds = [501] })),
        ["bag equip, controlled"] = (c => c.Controlled(() => c.Press(c.Bag, "Equip", Sword)), Notice(WindowTexts.EquipControlled)),
        ["bag equip, broken"] = (c => c.Press(c.Bag, "Equip", Broken), Notice(WindowTexts.ItemBroken)),
        ["bag equip"] = (c => c.Press(c.Bag, "Equip", Sword), Sent(131, "77:1:502:3102:3:0:1:4:")),
        ["bag equip, second set"] = (c => c.With(() => Global.Data!.ShowReserveEquip = true, () => c.Press(c.Bag, "Equip", Sword)), Sent(131, "77:1:502:3102:103:0:1:4:")),
        ["bag equip, pet gear"] = (c => c.Press(c.Bag, "Equip", PetGear), Sent(131, "77:1:503:8001:202:0:1:5:")),
        ["bag throw away, controlled"] = (c => c.Controlled(() => c.Press(c.Bag, "ThrowAway", Potion)), Notice(WindowTexts.ThrowAwayControlled)),
        ["bag throw away, locked"] = (c => c.Press(c.Bag, "ThrowAway", Locked), Notice(WindowTexts.ThrowAwayLocked)),
        ["bag throw away, broken"] = (c => c.Press(c.Bag, "ThrowAway", Broken), Notice(WindowTexts.ItemBroken)),
        ["bag throw away, confirmed"] = (c => { c.Press(c.Bag, "ThrowAway", Potion); c.PressBoxOK("Xác nhận vứt bỏ vật phẩm <color=yellow>Kim Sang Dược</color>?"); }, Sent(131, "77:0:501:7001:-1:0:20:0:")),
        ["bag own stall, riding"] = (c => c.With(() => c.Role.IsRiding = true, () => c.Press(c.Bag, "OpenMyselfShop")), Notice(WindowTexts.StallWhileRiding, r => r.UIBag is not null)),
        ["bag own stall"] = (c => c.Press(c.Bag, "OpenMyselfShop"), Sent(175, "77:1:-1:", r => r.UIBag is null)),
        ["bag split"] = (c => c.Press(c.Bag, "Split", Potion, 5), Sent(131, "77:6:501:7001:-1:0:15:0:5")),
        ["bag sort"] = (c => c.Press(c.Bag, "Sort"), Sent(237, "77")),
        ["bag advertise"] = (c => c.Press(c.Bag, "Advertise", Potion), Nothing(r => r.UIAdvertiseItem is not null)),

        // The portable bag.
        ["deposit, money short"] = (c => c.PortableBag.AddStoreMoney!(6000), Notice(WindowTexts.BagMoneyShort)),
        ["deposit"] = (c => c.PortableBag.AddStoreMoney!(1000), Sent(762, "1:1000")),
        ["withdraw, store short"] = (c => c.PortableBag.WithdrawStoreMoney!(2000), Notice(WindowTexts.StoreMoneyShort)),
        ["withdraw"] = (c => c.PortableBag.WithdrawStoreMoney!(1000), Sent(762, "0:1000")),
        ["store an item, controlled"] = (c => c.Controlled(() => c.PortableBag.AddItemToPortableBag!(Potion)), Notice(WindowTexts.UseControlled)),
        ["store an item, missing"] = (c => c.PortableBag.AddItemToPortableBag!(null!), Notice(WindowTexts.ItemMissing)),
        ["store an item, broken"] = (c => c.PortableBag.TakeoutItemFromPortableBag!(Broken), Notice(WindowTexts.ItemBroken)),
        ["store an item"] = (c => c.PortableBag.AddItemToPortableBag!(Potion), Sent(131, "77:3:501:7001:-1:1:20:0:")),
        ["take out an item"] = (c => c.PortableBag.TakeoutItemFromPortableBag!(Potion), Sent(131, "77:3:501:7001:-1:0:20:0:")),
        ["sort the portable bag"] = (c => c.PortableBag.Sort!(), Sent(244, "77")),

        // The trade (its number 3 with role 88).
        ["trade add goods, missing"] = (c => c.Exchange.AddItemToExchangeField!(null!), Notice(WindowTexts.ItemMissing)),
        ["trade add goods, locked"] = (c => c.Exchange.AddItemToExchangeField!(Locked), Notice(WindowTexts.ExchangeItemLocked)),
        ["trade add goods"] = (c => c.Exchange.AddItemToExchangeField!(Potion), Sent(172, "77:88:5:501")),
        ["trade remove goods, missing"] = (c => c.Exchange.RemoveItemFromExchangeField!(null!), Notice(WindowTexts.ItemMissing)),
        ["trade remove goods"] = (c => c.Exchange.RemoveItemFromExchangeField!(Potion), Sent(172, "77:88:6:501")),
        ["trade money, short"] = (c => c.Exchange.AddMoneyToExchangeField!(6000), Notice(WindowTexts.CarriedMoneyShort)),
        ["trade money"] = (c => c.Exchange.AddMoneyToExchangeField!(1000), Sent(172, "77:88:7:1000")),
        ["trade lock"] = (c => c.Exchange.Confirm!(), Sent(172, "77:88:9:3")),
        ["trade done"] = (c => c.Exchange.Exchange!(), Sent(172, "77:88:11:3")),
        ["trade close"] = (c => c.Exchange.PressClose(), Sent(172, "77:88:4:3", r => r.UIExchange is null)),

        // Stalls.
        ["stall name"] = (c => c.ShopName.Accept!("Sạp Lý Bạch"), Sent(175, "77:2:-1:Sạp Lý Bạch", r => r.UIPlayerShop_SetShopName is null)),
        ["stall name holding ':'"] = (c => c.ShopName.Accept!("Sạp: Lý"), Notice(GameConnectionTexts.InvalidStallText)),
        ["stall name cancelled"] = (c => c.ShopName.PressClose(), Sent(175, "77:3:-1:", r => r.UIPlayerShop_SetShopName is null)),
        ["stall sell an item"] = (c => c.Sell.AddItemToSell!(Potion, 500), Sent(175, "77:4:501:500")),
        ["stall take an item off"] = (c => c.Sell.RemoveItemFromSell!(Potion), Sent(175, "77:5:501:")),
        ["stall close, confirmed"] = (c => { c.Sell.PressClose(); c.PressBoxOK(WindowTexts.CloseStallConfirm); }, Sent(175, "77:3:-1:", r => r.UIPlayerShop_Sell is null)),
        ["stall buy"] = (c => c.Buy.Buy!(Potion), Sent(175, "77:8:501:88")),
        ["another player's stall"] = (c => c.Root.RequestOpenTargetShop(Partner), Sent(175, "77:7:88:")),

        // Team, ranking and private chat checks.
        ["team agree, no team"] = (c => c.With(() => c.Role.TeamID = -1, () => c.Press(c.Team, "AgreeJoinTeam", Other)), Notice(WindowTexts.NoTeam)),
        ["team agree"] = (c => c.Press(c.Team, "AgreeJoinTeam", Other), Sent(50018, Ascii("88|40"))),
        ["team refuse, no team"] = (c => c.With(() => c.Role.TeamID = -1, () => c.Press(c.Team, "RefuseJoinTeam", Other)), Notice(WindowTexts.NoTeam)),
        ["team refuse"] = (c => c.Press(c.Team, "RefuseJoinTeam", Other), Sent(50019, Ascii("77|88|1"))),
        ["team create"] = (c => c.Press(c.Team, "CreateTeam"), Sent(50017, Ascii(""))),
        ["team leave"] = (c => c.Press(c.Team, "LeaveTeam"), Sent(50025, Ascii(""))),
        ["team kick out"] = (c => c.Press(c.Team, "KickOut", Other), Sent(50021, Ascii("88"))),
        ["team new leader"] = (c => c.Press(c.Team, "ApproveTeamLeader", Other), Sent(50022, Ascii("88"))),
        ["ranking page"] = (c => c.Press(c.Ranking, "QueryPage", 2, 3), Sent(50076, Ascii("77:2:3"), Loading: WindowTexts.RankingLoading)),
        ["guild member chat with oneself"] = (c => c.Press(c.GuildMembers, "PrivateChat", "Lý Bạch"), Notice(WindowTexts.ChatWithSelf, r => r.UIChat is null)),
        ["guild member chat"] = (c => c.Press(c.GuildMembers, "PrivateChat", "Bạch Vân"), Nothing(r => r.UIChat is not null && QNGlobal.LastPrivateToRoleName == "Bạch Vân")),

        // Settings.
        ["automatic play saved"] = (c => c.AutoFight.SaveSetting!(), Sent(50015, null, r => r.UIAutoFight is null, WindowTexts.AutoFightSaved)),
        ["system settings saved"] = (c => c.SystemSetting.SaveSetting!(), Sent(50014, null, r => r.UISystemSetting is null, WindowTexts.SystemSettingSaved)),

        // Welfare: each query shows its loading text first.
        ["welfare online"] = (c => c.Welfare.QueryEverydayOnline!(), Sent(541, "77", Loading: WindowTexts.WelfareOnlineLoading)),
        ["welfare seven days"] = (c => c.Welfare.QuerySevenDayLogin!(), Sent(543, "77", Loading: WindowTexts.WelfareSevenDayLoading)),
        ["welfare total logins"] = (c => c.Welfare.QuerySeriesLogin!(), Sent(553, "77", Loading: WindowTexts.WelfareSeriesLoading)),
        ["welfare level up"] = (c => c.Welfare.QueryLevelUp!(), Sent(634, "77", Loading: WindowTexts.WelfareLevelUpLoading)),
        ["welfare recharge"] = (c => c.Welfare.QueryRecharge!(), Sent(637, "77")),
        ["welfare month card"] = (c => c.Welfare.QueryMonthCard!(), Sent(850, "77", Loading: WindowTexts.WelfareMonthCardLoading)),
        ["welfare online award"] = (c => c.Welfare.GetEverydayOnlineAward!(), Sent(542, "77")),
        ["welfare seven-day award"] = (c => c.Welfare.GetSevenDayLoginAward!(), Sent(544, "77")),
        ["welfare login award"] = (c => c.Welfare.GetSeriesLoginAward!(2), Sent(554, "77:2")),
        ["welfare level award"] = (c => c.Welfare.GetLevelUpAward!(3), Sent(635, "77:3")),
        ["welfare recharge award"] = (c => c.Welfare.GetRechargeAward!(38, 1), Sent(638, "77:38:1")),
        ["welfare month card award"] = (c => c.Welfare.GetMonthCardAward!(4), Sent(851, "77:4")),
        ["welfare month card purchase"] = (c => c.Welfare.BuyMonthCard!(), Sent(811, Array.Empty<byte>())),

        // Revive, outerwear, worn items.
        ["revive in town"] = (c => c.Revive.BackToCity!(), Sent(50011, new C2G_ClientRevive { SelectedID = 1 })),
        ["revive on the spot"] = (c => c.Revive.ReviveAtPos!(), Sent(50011, new C2G_ClientRevive { SelectedID = 2 })),
        ["revive with a pill"] = (c => c.Revive.UseRevivePill!(), Sent(50011, new C2G_ClientRevive { SelectedID = 3 })),
        ["outerwear shop"] = (c => c.Press(c.Outerwear, "OnOpenOutwearShop"), Sent(50180, Array.Empty<byte>())),
        ["outerwear armour"] = (c => c.Press(c.Outerwear, "OnHideArmorOutwear"), Sent(50179, Ascii("301"))),
        ["outerwear weapon"] = (c => c.Press(c.Outerwear, "OnHideWeaponOutwear"), Sent(50179, Ascii("303"))),
        ["outerwear horse"] = (c => c.Press(c.Outerwear, "OnHideHorseOutwear"), Sent(50179, Ascii("310"))),
        ["outerwear helm"] = (c => c.Press(c.Outerwear, "OnHideHelmOutwear"), Sent(50179, Ascii("300"))),
        ["outerwear take off"] = (c => c.With(() => Global.Data!.ShowOuterwearEquip = true, () => c.Press(c.Outerwear, "Unequip", Worn)), Sent(131, "77:2:506:3102:303:0:1:-1:")),
        ["horse gear take off"] = (c => c.Press(c.HorseEquip, "Unequip", Worn), Sent(131, "77:2:506:3102:153:0:1:-1:")),
        ["worn item take off"] = (c => c.Press(c.RoleInfo, "Unequip", Worn), Sent(131, "77:2:506:3102:-1:0:1:-1:")),
        ["worn item of the second set"] = (c => c.With(() => Global.Data!.ShowReserveEquip = true, () => c.Press(c.RoleInfo, "Unequip", Worn)), Sent(131, "77:2:506:3102:1003:0:1:-1:")),
        ["role info portrait choice"] = (c => c.Press(c.RoleInfo, "OpenSelectAvarta"), Nothing(r => r.UISelectAvarta is not null)),
        ["role info second set"] = (c => c.Press(c.RoleInfo, "ChangeSubSet"), Sent(50077, Array.Empty<byte>())),
        ["role info title"] = (c => c.Press(c.RoleInfo, "SetAsCurrentRoleTitle", 15), Sent(50130, Ascii("15"))),
        ["role info outerwear"] = (c => c.Press(c.RoleInfo, "OpenUIOuterwear"), Nothing(r => r.UIOuterwear is not null)),

        // Friends, mail, shops.
        ["friend add"] = (c => c.Friends.AddFriend!(-1, Partner, "Bạch Vân", 0), Sent(143, "-1:88:Bạch Vân:0")),
        ["friend add, name holding ':'"] = (c => c.Friends.AddFriend!(-1, Partner, "Bạch:Vân", 0), Notice(GameConnectionTexts.InvalidFriendName)),
        ["friend remove"] = (c => c.Friends.RemoveFriend!(5), Sent(144, "77:5")),
        ["friend reject"] = (c => c.Friends.RejectFriend!(Partner), Sent(145, "88")),
        ["friend browse"] = (c => c.Friends.BrowseFriendInfo!(Partner), Sent(50099, Ascii("88"))),
        ["friend find"] = (c => c.Friends.OpenFindFriend!(), Nothing(r => r.UIBrowsePlayer is not null)),
        ["mail delete"] = (c => c.Mail.DeleteMail!(5), Sent(368, "77:5")),
        ["mail read"] = (c => c.Mail.ReadMail!(5), Sent(366, "77:5")),
        ["mail attachment"] = (c => c.Mail.GetAllStickItemsAndMoney!(5), Sent(367, "77:5")),
        ["shop buy"] = (c => c.Shop.Buy!(c.Shop.Data!.Items![1], 3), Sent(128, "77:2:3:1:-1")),
        ["shop buy back"] = (c => c.Shop.BuyBack!(Potion), Sent(128, "77:501:20:-1:-1")),
        ["shop sell"] = (c => c.Shop.Sell!(Potion), Sent(129, "77:501")),
        ["token shop buy"] = (c => c.TokenShop.Buy!(c.TokenShop.Data!.Token![0].Items![0], 2), Sent(128, "77:1:2:7:-1")),
        ["resource download award"] = (c => c.ResDownload.GetAwards!(), Sent(50071, "77:0")),
        ["resource download later"] = (c => c.ResDownload.NeedDownloadFiles!(), Nothing(r => r.UIGameResDownload is null)),

        // Families and guilds.
        ["family list join"] = (c => c.Press(c.FamilyList, "AskToJoinGuild", 13), Sent(50083, "77:13")),
        ["family accept"] = (c => c.Press(c.Family, "AcceptToJoinFamily", Partner), Sent(50090, "88:1:12")),
        ["family refuse"] = (c => c.Press(c.Family, "RefuseToJoinFamily", Partner), Sent(50090, "88:0:12")),
        ["family kick out"] = (c => c.Press(c.Family, "KickOut", Partner), Sent(50084, "88:12")),
        ["family quit"] = (c => c.Press(c.Family, "QuitFamily"), Sent(50091, "77:12", r => r.UIFamily is null)),
        ["family rank"] = (c => c.Press(c.Family, "Approve", Partner, 2), Sent(50089, "88:2")),
        ["family slogan"] = (c => c.Press(c.Family, "ChangeSlogan", "Đoàn kết"), Sent(50087, new ChangeSlogenFamily { FamilyID = 12, Slogen = "Đoàn kết" })),
        ["family join rule"] = (c => c.Press(c.Family, "ChangeAskToJoinFamilyRequirement", "Cấp 50"), Sent(50088, new ChangeSlogenFamily { FamilyID = 12, Slogen = "Cấp 50" })),
        ["family create"] = (c => c.Press(c.CreateFamily, "CreateFamily", "Rồng"), Sent(50082, "77:Rồng")),
        ["family create, name holding ':'"] = (c => c.Press(c.CreateFamily, "CreateFamily", "Rồng:Bay"), Notice(RequestTexts.InvalidFamilyName)),
        ["family create cancelled"] = (c => c.Press(c.CreateFamily, "Cancel"), Nothing(r => r.UICreateFamily is null)),
        ["guild create"] = (c => c.Press(c.CreateGuild, "CreateGuild", "Thiên Hạ"), Sent(50100, "Thiên Hạ", r => r.UICreateGuild is null)),
        ["guild members"] = (c => c.Press(c.Guild, "OpenGuildMemberList"), Sent(50102, Ascii("77:34:1"))),
        ["guild dedication"] = (c => c.Press(c.Guild, "OpenGuildDedication"), Nothing(r => r.UIGuildDedication is not null && r.UIGuild is not null)),
        ["guild activity"] = (c => c.Press(c.Guild, "OpenGuildActivity"), Nothing(r => r.UIGuildActivity is not null)),
        ["guild shares"] = (c => c.Press(c.Guild, "OpenGuildOpenGuildShare"), Sent(50115, Ascii("34:1"))),
        ["guild vote list"] = (c => c.Press(c.Guild, "OpenGuildExcellenceVote"), Sent(50105, Ascii("77:34:1"))),
        ["guild leave"] = (c => c.Press(c.Guild, "LeaveGuild"), Sent(50121, Ascii("34"))),
        ["guild slogan"] = (c => c.Press(c.Guild, "ChangeSlogan", "Tiến lên"), Sent(50114, new GuildChangeSlogan { GuildID = 34, Slogan = "Tiến lên" })),
        ["guild profit"] = (c => c.Press(c.Guild, "SetProfit", 20), Sent(50113, Ascii("34:20"))),
        ["guild withdraw"] = (c => c.Press(c.Guild, "WithdrawSelfMoney", 700), Sent(50120, Ascii("700"))),
        ["guild member kick out family"] = (c => c.Press(c.GuildMembers, "KickOutFamily", 13), Sent(50104, Ascii("34:13"))),
        ["guild member browse"] = (c => c.Press(c.GuildMembers, "BrowseInfo", Partner), Sent(50099, Ascii("88"))),
        ["guild member friend"] = (c => c.Press(c.GuildMembers, "AddFriend", Partner), Sent(146, "88")),
        ["guild member rank"] = (c => c.Press(c.GuildMembers, "Approve", Partner, 3), Sent(50103, Ascii("88:3"))),
        ["guild member page"] = (c => c.Press(c.GuildMembers, "QueryGuildMemberList", 2), Sent(50102, Ascii("77:34:2"))),
        ["guild member list closed"] = (c => c.Press(c.GuildMembers, "Close"), Sent(50101, Ascii("77:34"), r => r.UIGuildMemberList is null)),
        ["guild share page"] = (c => c.Press(c.GuildShare, "QueryGuildShare", 2), Sent(50115, Ascii("34:2"))),
        ["guild share to offices"] = (c => c.Press(c.GuildShare, "OpenGuildOfficalRank"), Sent(50106, Ascii("77:34"), r => r.UIGuildShare is null)),
        ["guild share closed"] = (c => c.Press(c.GuildShare, "Close"), Sent(50101, Ascii("77:34"), r => r.UIGuildShare is null)),
        ["guild offices closed"] = (c => c.Press(c.GuildOffices, "Close"), Sent(50101, Ascii("77:34"), r => r.UIGuildOfficialRank is null)),
        ["guild activity closed"] = (c => c.Press(c.GuildActivity, "Close"), Sent(50101, Ascii("77:34"), r => r.UIGuildActivity is null)),
        ["guild dedicate"] = (c => c.Press(c.GuildDedication, "Dedicate", 500), Sent(50108, Ascii("77:34:500"))),
        ["guild dedication closed"] = (c => c.Press(c.GuildDedication, "Close"), Sent(50101, Ascii("77:34"), r => r.UIGuildDedication is null)),
        ["guild vote"] = (c => c.Press(c.GuildVote, "Vote", Partner), Sent(50107, Ascii("77:34:88"))),
        ["guild vote page"] = (c => c.Press(c.GuildVote, "QueryGuildVote", 2), Sent(50105, Ascii("77:34:2"))),
        ["guild vote closed"] = (c => c.Press(c.GuildVote, "Close"), Sent(50101, Ascii("77:34"), r => r.UIGuildVote is null)),
        ["guild war register"] = (c => c.Press(c.GuildBattle, "Register", new[] { 88, 99 }), Sent(60014, Ascii("34:88:99"))),

        // Wheels, draws, gift code, script windows.
        ["gift code"] = (c => c.Press(c.GiftCode, "Enter", "TẾT2025"), Sent(252, "77:TẾT2025", r => r.UIGiftCode is null)),
        ["gift code holding ':'"] = (c => c.Press(c.GiftCode, "Enter", "AB:CD"), Notice(RequestTexts.InvalidGiftCode)),
        ["seashell turn"] = (c => c.Press(c.Seashell, "StartTurn", 50), Sent(50072, Ascii("1:50"))),
        ["seashell award"] = (c => c.Press(c.Seashell, "GetAward"), Sent(50072, Ascii("2:-1"))),
        ["seashell exchange"] = (c => c.Press(c.Seashell, "GetSeashell"), Sent(50072, Ascii("3:-1"))),
        ["lucky turn"] = (c => c.Press(c.Lucky, "StartTurn", 2), Sent(50154, Ascii("1:2"))),
        ["lucky award"] = (c => c.Press(c.Lucky, "GetAward"), Sent(50154, Ascii("2"))),
        ["draw from the list"] = (c => c.Press(c.YouLong, "GetAward", true), Sent(50095, Ascii("0"))),
        ["draw the award"] = (c => c.Press(c.YouLong, "GetAward", false), Sent(50095, Ascii("1"))),
        ["draw coins"] = (c => c.Press(c.YouLong, "ExchangeCoin"), Sent(50095, Ascii("2"))),
        ["draw again"] = (c => c.Press(c.YouLong, "TryAgain"), Sent(50095, Ascii("3"))),
        ["draw next round"] = (c => c.Press(c.YouLong, "NextRound"), Sent(50095, Ascii("4"))),
        ["draw exit"] = (c => c.Press(c.YouLong, "Exit"), Sent(50095, Ascii("-1"))),
        ["pray turn"] = (c => c.Press(c.Pray, "StartPray"), Sent(50135, Ascii("1"))),
        ["pray award"] = (c => c.Press(c.Pray, "GetAward"), Sent(50135, Ascii("2"))),
        ["captcha"] = (c => c.Press(c.Captcha, "Submit", "K7Q"), Sent(50153, Ascii("K7Q"))),
        ["captcha answer holding ':'"] = (c => c.Press(c.Captcha, "Submit", "1:2"), Notice(RequestTexts.InvalidCaptchaAnswer)),
        ["second password"] = (c => c.Press(c.SecondPassword, "Accept", "kh0a-91"), Sent(50140, Ascii("kh0a-91"), r => r.UIInputSecondPassword is null)),
        ["item input"] = (c => c.InputItems.OK!([Potion]), Sent(50078, new C2G_InputItems { Items = [Potion], Tag = "tag:7" })),
        ["equipment input"] = (c => c.Press(c.InputEquip, "OK", Sword, new List<GoodsData> { Potion }), Sent(50079, new C2G_InputEquipAndMaterials { Equip = Sword, Materials = [Potion], Tag = "t" })),
        ["npc dialog choice"] = (c => c.Dialog.SelectionClick!(2), Sent(50006, new C2G_LuaNPCDialog { ID = 8, NPCID = 5, SelectionID = 2, OtherParams = DialogParams })),
        ["npc dialog item"] = (c => c.Dialog.AcceptSelectItem!(new DialogItemSelectionInfo { ItemID = 9, Quantity = 2 }), Sent(50006, new C2G_LuaNPCDialog { ID = 8, NPCID = 5, SelectionID = 0, SelectedItem = new DialogItemSelectionInfo { ItemID = 9, Quantity = 2 }, OtherParams = DialogParams })),
        ["item dialog choice"] = (c => c.ItemDialog.SelectionClick!(4), Sent(50031, new C2G_LuaItemDialog { ID = 8, ItemID = 7001, DbID = 501, SelectionID = 4, OtherParams = DialogParams })),
        ["game-master command"] = (c => c.GMCommand.ProcessGMCommand!("!level 10"), Sent(50000, "!level 10")),
        ["portrait chosen"] = (c => c.SelectAvarta.AvartaSelected!(6), Sent(50055, Ascii("6"), r => r.UISelectAvarta is null)),

        // Players, chat, advertising.
        ["player search"] = (c => c.Press(c.BrowsePlayer, "BrowsePlayer", "Tiểu Long"), Sent(50065, Ascii("Ti?u Long"))),
        ["player search name holding ':'"] = (c => c.Press(c.BrowsePlayer, "BrowsePlayer", "Long:1"), Notice(GameConnectionTexts.InvalidFriendName)),
        ["player friend"] = (c => c.Press(c.BrowsePlayer, "AddFriend", Other), Sent(146, "88")),
        ["player enemy"] = (c => c.Press(c.BrowsePlayer, "AddEnemy", Other), Sent(143, "-1:88:Bạch Vân:2")),
        ["player blocked"] = (c => c.Press(c.BrowsePlayer, "AddToBlackList", Other), Sent(143, "-1:88:Bạch Vân:1")),
        ["player location"] = (c => c.Press(c.BrowsePlayer, "CheckLocation", Other), Sent(50066, Ascii("88"))),
        ["player team invite"] = (c => c.Press(c.BrowsePlayer, "InviteToTeam", Other), Sent(50016, Ascii("88"))),
        ["player team ask"] = (c => c.Press(c.BrowsePlayer, "AskToJoinTeam", Other), Sent(50027, Ascii("88"))),
        ["player chat"] = (c => c.Press(c.BrowsePlayer, "PrivateChat", Other), Nothing(r => r.UIChat is not null)),
        ["chat line"] = (c => c.Chat.SendChat!(new SpriteChat { FromRoleName = "Lý Bạch", Content = "chào", Channel = 8 }), Sent(159, new SpriteChat { FromRoleName = "Lý Bạch", ToRoleName = "", Content = "chào", Channel = 8 })),
        ["item advertised"] = (c => c.Press(c.AdvertiseItem, "Send", 8, "Bán thuốc"), Sent(159, new SpriteChat { FromRoleName = "Lý Bạch", ToRoleName = "", Content = "Bán thuốc", Channel = 8, Items = [Potion] })),
        ["pet advertised"] = (c => c.Press(c.AdvertisePet, "Send", 8, "Hổ con"), Sent(159, new SpriteChat { FromRoleName = "Lý Bạch", ToRoleName = "", Content = "Hổ con", Channel = 8, Pets = [Pet] })),

        // Forging: each reaches its sender (bodies: the sender tests).
        ["enhance"] = (c => c.Press(c.Enhance, "Enhance", Sword, new List<GoodsData> { Potion }, MoneyType.Bac), Sent(50047, null)),
        ["compose stones"] = (c => c.Press(c.Synthesis, "Synthesis", new List<GoodsData> { Potion }, MoneyType.Bac), Sent(50048, null)),
        ["split a stone"] = (c => c.Press(c.SplitStone, "Split", Potion, -2), Sent(50049, null)),
        ["split equipment"] = (c => c.Press(c.SplitEquip, "Split", Sword, -1), Sent(50049, null)),
        ["refine"] = (c => c.Press(c.LevelUp, "EquipLevelUp", Sword, Potion, new List<GoodsData>(), 3103), Sent(50137, null)),
        ["refine into stones"] = (c => c.Press(c.RefineToFS, "Refine", Sword), Sent(50138, Ascii("502"))),
        ["seal enhance"] = (c => c.Press(c.SignetEnhance, "Enhance", Sword, new List<GoodsData> { Potion }, 1), Sent(50075, null)),
        ["seal erase lines"] = (c => c.Press(c.Eraser, "EraserLine", Sword, new List<BasicPropEraser>()), Sent(50156, new SignetEraser { SignetDbID = 502, Type = 0 })),
        ["seal erase properties"] = (c => c.Press(c.Eraser, "EraserProps", Sword, new List<BasicPropEraser>()), Sent(50156, new SignetEraser { SignetDbID = 502, Type = 1 })),
        ["seal erase confirmed"] = (c => c.Press(c.Eraser, "ConfirmChange", Sword, EraserType.EraserLine), Sent(50157, new SignetEraser { SignetDbID = 502, Type = 0 })),
        ["socket unlock"] = (c => c.Press(c.Mosaic, "UnlockBoxStone", Sword, Potion, 1), Sent(50172, null)),
        ["socket stone"] = (c => c.Press(c.Mosaic, "SendActiveStone", Sword, Potion, 1), Sent(50173, null)),
        ["socket stone removed"] = (c => c.Press(c.Mosaic, "SendRemoveStone", Sword, 1), Sent(50174, null)),
        ["stones grafted"] = (c => c.Press(c.Mosaic, "SendGraftStone", Potion, Potion, Potion, Potion), Sent(50175, null)),
        ["craft"] = (c => c.Press(c.Crafting, "Craft", 300), Sent(50058, Ascii("300"))),

        // Pets.
        ["pet renamed"] = (c => c.Press(c.PetWindow, "ChangeName", 5, "Hổ"), Sent(69, "5:Hổ")),
        ["pet gifts"] = (c => c.Press(c.PetWindow, "GiftItems", 5, new List<int> { 10, 11 }), Sent(77, "5:10|11")),
        ["pet joy food"] = (c => c.Press(c.PetWindow, "FeedJoy", 5), Sent(76, "5:0")),
        ["pet life food"] = (c => c.Press(c.PetWindow, "FeedLife", 5), Sent(76, "5:1")),
        ["pet called"] = (c => c.Press(c.PetWindow, "Call", 5), Sent(68, Ascii("5:1"))),
        ["pet called back"] = (c => c.Press(c.PetWindow, "CallBack", 5), Sent(68, Ascii("5:0"))),
        ["pet released"] = (c => c.Press(c.PetWindow, "Release", 5), Sent(78, "5")),
        ["pet accumulated"] = (c => c.Press(c.PetWindow, "Accumulate", 5), Sent(83, "5")),
        ["pet points reset"] = (c => c.Press(c.PetWindow, "ResetAttributes", 5), Sent(75, "5")),
        ["pet gear off"] = (c => c.Press(c.PetWindow, "Unequip", Worn), Sent(131, "77:2:506:3102:-1:0:1:-1:")),
        ["pet study opened"] = (c => c.Press(c.PetWindow, "OpenStudySkill", Pet), Nothing(r => r.UIPet is null && r.UIPetStudySkill is not null)),
        ["pet advertise"] = (c => c.Press(c.PetWindow, "Advertise", Pet), Nothing(r => r.UIAdvertisePet is not null)),
        ["pet study"] = (c => c.Press(c.PetStudy, "Study", 601, 602), Sent(70, "5:601:602")),
        ["pet study closed"] = (c => c.Press(c.PetStudy, "Close"), Sent(67, Array.Empty<byte>(), r => r.UIPetStudySkill is null)),

        // Skills and tasks.
        ["skill points"] = (c => c.SkillTree.Accept!(new Dictionary<int, int> { [101] = 2 }, 3), Sent(45001, new C2G_DistributeSkillPoint { SelectedRouteID = 3, ListDistributedSkills = new Dictionary<int, int> { [101] = 2 } })),
        ["skill tree quick keys"] = (c => c.SkillTree.SetHandSkill!(), Nothing(r => r.UISetHandSkill is not null)),
        ["quick key"] = (c => c.HandSkill.AddSkill!(120, 2), Sent(45002, "-1|-1|120|-1|-1|-1|-1|-1|-1|-1")),
        ["aura key"] = (c => c.HandSkill.AddAruaSkill!(130), Sent(45003, "130_1")),
        ["task abandoned"] = (c => c.TaskBox.AbandonTask!(new TaskData { DbID = 9, DoingTaskID = 100 }), Sent(156, "77:9:100")),
    };

    /// <summary>
    /// Remembers what each template held before this test, so DisposeAsync can put it back.
    /// </summary>
    private readonly TemplateStandIns standIns = new();
    /// <summary>
    /// This field and the next three are null until InitializeAsync has run; xUnit awaits it before
    /// the test method, so the test can use them without checks.
    /// </summary>
    private PlayFixture play = null!;
    private CommandConnection connection = null!;
    /// <summary>
    /// Taken from the connection and not created here, which is why DisposeAsync disposes the
    /// connection only. It offers the current session, the check on sent commands and the list of
    /// refusals.
    /// </summary>
    private GameConnectionFixture fixture = null!;
    private Ctx ctx = null!;

    /// <summary>
    /// Hands xUnit only the names, because plain strings can be listed and rerun as separate cases
    /// while the lambdas cannot be serialized. The test looks the row up again by its name. As a
    /// property it is evaluated on request, after the static table exists.
    /// </summary>
    public static TheoryData<string> RowNames => [.. Rows.Keys];

    /// <summary>
    /// Builds the state the expected bodies are written against, so a changed number here has to be
    /// changed in the rows too. The templates and item data come first, then the root is entered,
    /// then the connection is made and its session is tied to the role.
    /// </summary>
    public Task InitializeAsync()
    {
        // Done before the root is entered and before a row opens a window, since the template's
        // content at opening time decides which class is built.
        foreach (var (template, make) in StandIns)
        {
            standIns.Add(template, make);
        }

        play = new PlayFixture();
        // The name is part of the expected text in the throw-away confirmation. Genre 17 lets the
        // potion pass the use check, where the sword with genre 1 gets the not-usable notice.
        Loader.Items[7001] = new ItemData { ItemID = 7001, Name = "Kim Sang Dược", Genre = 17 };
        // DetailType 2 leads to weapon slot 3 in the equip request; the two numbers are not the
        // same, so the row would notice if the detail type were sent as the slot.
        Loader.Items[3102] = new ItemData { ItemID = 3102, Name = "Thiết Kiếm", Genre = 1, DetailType = 2 };
        // The genre comes from the enum and not from a literal, so the item stays pet gear if the
        // enum's numbering changes.
        Loader.Items[8001] = new ItemData { ItemID = 8001, Name = "Vòng Cổ Thú", Genre = (int)KE_ITEM_GENRE.item_pet_equip, DetailType = 2 };
        var root = play.Enter();
        // Uses the static LeaderPlayState.Instance for the play state, so that the connection and
        // the in-game root look at the same leader.
        connection = new CommandConnection(LeaderPlayState.Instance);
        fixture = connection.Fixture;
        // The session gets the very role object of the play, so what a row changes through
        // Ctx.Role is seen by the senders. The amounts set next sit between the tried ones: with
        // 5000 carried, 6000 is refused and 1000 goes through; with 1200 in store, 2000 is refused
        // and 1000 goes through. Team 40, family 12 and guild 34 differ from each other, so a
        // request that used the wrong id would show it.
        var session = fixture.Game.CurrentSession;
        (session.RoleID, session.PlayGame, session.roleData) = (PlayFixture.RoleID, true, play.Role);
        (play.Role.Money, play.Role.StoreMoney, play.Role.TeamID, play.Role.FamilyID, play.Role.GuildID) = (5000, 1200, 40, 12, 34);
        // The broken and the worn item are left out: the rows pass those two straight to the
        // action.
        play.Role.GoodsDataList = [Potion, Sword, PetGear, Locked];
        // Ten empty quick keys. Putting skill 120 on key 2 gives "-1|-1|120|-1|-1|-1|-1|-1|-1|-1",
        // so the key number counts from zero.
        play.Role.MainQuickBarKeys = "-1|-1|-1|-1|-1|-1|-1|-1|-1|-1";
        // The trade's number, which ends the lock, done and close requests, as in "77:88:9:3". The
        // goods and money requests carry the item's Id or the amount in that place.
        Global.Data!.ExchangeID = 3;
        CommandServices.TextCipher = new PlainCipher();
        // No window is open through Ctx yet; each one opens when the row first asks for it.
        ctx = new Ctx(root, play);
        // The setup has nothing to await, so a finished task satisfies the interface.
        return Task.CompletedTask;
    }

    /// <summary>
    /// Also runs when the row's assertions failed, so the static state is cleared for the next test
    /// in the collection.
    /// </summary>
    public async Task DisposeAsync()
    {
        // The connection goes first because its session still refers to the role that belongs to
        // the play.
        await connection.DisposeAsync();
        play.Dispose();
        // Last, once the play has ended: the registry is static, and later tests must find the
        // window classes that were registered before.
        standIns.Dispose();
    }

    /// <summary>
    /// Runs one row on its own fresh setup, so rows do not depend on their order. The checks go
    /// from the request to the notices and then to the optional loading text and windows; the first
    /// one that fails ends the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(RowNames))]
    public void An_action_shows_its_notice_once_and_sends_nothing_or_the_server_reads_its_request(string row)
    {
        var (act, then) = Rows[row];
        // Taken before the action, so notices from the setup are left out, while one raised by
        // opening the row's window still counts, because the window opens inside the action.
        var noticesBefore = Notices().Count;

        act(ctx);

        // Rows that only show a notice or change windows pass command 0 and no body here, meaning
        // that nothing may have been sent. A request caused by merely opening the window would
        // fail the row as well.
        fixture.AssertOnlySent(then.Cmd, then.Body);

        // Compares the whole list of new notices and not just one of them, so a notice shown twice
        // fails, and so does an unexpected one in a row that names none.
        Assert.Equal(then.Notice is null ? [] : [then.Notice], Notices().Skip(noticesBefore));
        // Checked only where the row names a text; the other rows make no claim about the loading
        // progress.
        if (then.Loading is { } loading)
        {
            // The hint is read from the canvas after the action has returned, so the loading text
            // must still be showing then.
            Assert.Equal(loading, play.Canvas.UILoadingProgress.Hint);
        }

        // Closing or opening a window is part of some bindings, such as the gift code window that
        // closes once its code was sent. The predicate reads the root's properties, where null
        // means closed.
        if (then.Window is { } window)
        {
            Assert.True(window(ctx.Root), "the windows are not as the row says");
        }
    }

    /// <summary>
    /// For actions that are refused: command 0 says nothing is sent. The window check is optional
    /// and shows that a refusal left things alone, for example that the bag is still open after the
    /// stall was refused while riding.
    /// </summary>
    private static Expect Notice(string text, Func<PlayZone, bool>? window = null) => new(0, null, window, text);

    /// <summary>
    /// The window check is required here, because without a request or a notice it is the only
    /// visible effect of the action.
    /// </summary>
    private static Expect Nothing(Func<PlayZone, bool> window) => new(0, null, window);

    /// <summary>
    /// A request can come together with the other effects: saving the settings sends, closes the
    /// window and shows a notice, and most welfare queries also set a loading text. The parameter
    /// Loading is capitalised because the rows pass it by that name.
    /// </summary>
    private static Expect Sent(int cmd, object? body, Func<PlayZone, bool>? window = null, string? notice = null, string? Loading = null) =>
        new(cmd, body, window, notice, Loading);

    /// <summary>
    /// Characters outside ASCII turn into '?', one for each 'ể' or similar letter. The player
    /// search row therefore expects "Ti?u Long" for the typed "Tiểu Long"; rows whose texts keep
    /// their accents give the body as a string instead.
    /// </summary>
    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);


    // Every notice of the play so far: the kit's strip and the connection's refusals.
    private List<string> Notices() => [.. play.Canvas.UINotificationTip.Texts.Select(t => t.Text), .. fixture.Services.Notices];

    /// <summary>
    /// What one row expects. Cmd 0 stands for no request; a null Notice demands that no notice
    /// appears, whereas a null Window or Loading leaves that point unchecked.
    /// </summary>
    private sealed record Expect(int Cmd, object? Body, Func<PlayZone, bool>? Window = null, string? Notice = null, string? Loading = null);


    /// <summary>The root, the role and every window the rows press, opened through their openers.</summary>
    private sealed class Ctx(PlayZone root, PlayFixture play)
    {
        public PlayZone Root { get; } = root;

        /// <summary>
        /// The same object as the session's roleData, so setting CurrentHP, IsRiding or TeamID here
        /// reaches the checks in the bound actions.
        /// </summary>
        public RoleData Role => play.Role;

        /// <summary>
        /// Returned as UIElement, so its actions are pressed by name through Press. Properties with
        /// a concrete window type let the rows call the delegates directly, where the compiler
        /// checks the arguments.
        /// </summary>
        public UIElement Bag => Open(r => r.ShowUIBag(), r => r.UIBag);

        public UIPortableBag PortableBag => Open(r => r.OpenUIPortableBag(), r => r.UIPortableBag);

        /// <summary>
        /// Opened with role 88, which becomes the second field of each trade request, as in
        /// "77:88:5:501" for adding the potion.
        /// </summary>
        public UIExchange Exchange => Open(r => r.ShowUIExchange(Partner), r => r.UIExchange);

        public UIPlayerShop_SetShopName ShopName => Open(r => r.ShowUIPlayerShop_SetShopName(), r => r.UIPlayerShop_SetShopName);

        public UIPlayerShop_Sell Sell => Open(r => r.ShowUIPlayerShop_Sell(), r => r.UIPlayerShop_Sell);

        /// <summary>
        /// The stall's data is set after opening because the buy request takes the owner from it:
        /// "77:8:501:88" is item 501 from the stall of role 88.
        /// </summary>
        public UIPlayerShop_Buy Buy => Open(r => r.ShowUIPlayerShop_Buy(), r => r.UIPlayerShop_Buy, w => w.Data = new StallData { RoleID = Partner });

        /// <summary>
        /// Built from StandInWindows.Players, whose actions take a RoleDataMini. The rows without a
        /// team set TeamID to -1 before this opens.
        /// </summary>
        public UIElement Team => Open(r => r.ShowTeamFrame(), r => r.UITeamFrame);

        public UIElement Ranking => Open(r => r.ShowUIRanking(), r => r.UIRanking);

        public UIAutoFight AutoFight => Open(r => r.ShowUIAutoFight(), r => r.UIAutoFight);

        public UISystemSetting SystemSetting => Open(r => r.OpenUISystemSetting(), r => r.UISystemSetting);

        public UIWelfare Welfare => Open(r => r.ShowUIWelfare(), r => r.UIWelfare);

        public UIReviveFrame Revive => Open(r => r.ShowReviveFrame("Bị hạ gục", true), r => r.UIReviveFrame);

        public UIElement Outerwear => Open(r => r.OpenUIOuterwear(), r => r.UIOuterwear);

        public UIElement HorseEquip => Open(r => r.OpenUIHorseEquip(), r => r.UIHorseEquip);

        public UIElement RoleInfo => Open(r => r.ShowUIRoleInfo(), r => r.UIRoleInfo);

        public UIFriendBox Friends => Open(r => r.ShowUIFriendBox(), r => r.UIFriendBox);

        public UIMailBox Mail => Open(r => r.ShowUIMailBox(), r => r.UIMailBox);

        /// <summary>
        /// Both goods have ItemID 7001 but different IDs. Buying three of the second gives
        /// "77:2:3:1:-1", so the row proves that the entry's ID 2 is sent and not the item's
        /// number, followed by the amount and shop 1.
        /// </summary>
        public UIShop Shop => Open(
            r => r.OpenUIShop(new ShopTab { ShopID = 1, ShopName = "Tạp Hóa", Items = [new() { ID = 1, ItemID = 7001 }, new() { ID = 2, ItemID = 7001 }] }),
            r => r.UIShop);

        /// <summary>
        /// One tab only, with ShopID 7, so buying two of its entry 1 gives "77:1:2:7:-1".
        /// </summary>
        public UITokenShop TokenShop => Open(
            r => r.OpenTokenShop(new TokenShop { Token = [new ShopTab { ShopID = 7, MoneyType = 2, Items = [new() { ID = 1, ItemID = 7001 }] }] }),
            r => r.UITokenShop);

        public UIGameResDownload ResDownload => Open(r => r.OpenGameResDownload(new BonusDownload { CanRevice = true }, ["map_1"]), r => r.UIGameResDownload);

        public UIElement FamilyList => Open(r => r.OpenUIFamilyList([]), r => r.UIFamilyList);

        /// <summary>
        /// The family record is left empty. The 12 in requests such as "88:1:12" is the FamilyID
        /// that InitializeAsync put on the role.
        /// </summary>
        public UIElement Family => Open(r => r.OpenUIFamily(new Family()), r => r.UIFamily);

        public UIElement CreateFamily => Open(r => r.OpenUICreateFamily(), r => r.UICreateFamily);

        public UIElement CreateGuild => Open(r => r.OpenUICreateGuild(), r => r.UICreateGuild);

        /// <summary>
        /// As with the family, the record names no guild; the 34 in the requests is the role's
        /// GuildID. The withdrawal row takes 700, which is below the 900 in MoneyStore.
        /// </summary>
        public UIElement Guild => Open(r => r.OpenUIGuild(new GuildInfomation { MoneyStore = 900 }), r => r.UIGuild);

        public UIElement GuildMembers => Open(r => r.OpenUIGuildMemberList(new GuildMemberData()), r => r.UIGuildMemberList);

        public UIElement GuildShare => Open(r => r.OpenUIGuildShare(new GuildShareInfo()), r => r.UIGuildShare);

        public UIElement GuildOffices => Open(r => r.OpenUIGuildOfficialRank(new OfficeRankInfo()), r => r.UIGuildOfficialRank);

        public UIElement GuildActivity => Open(r => r.OpenUIGuildActivity(), r => r.UIGuildActivity);

        public UIElement GuildDedication => Open(r => r.OpenUIGuildDedication(900), r => r.UIGuildDedication);

        public UIElement GuildVote => Open(r => r.OpenUIGuildVote(new GuildVoteInfo()), r => r.UIGuildVote);

        public UIElement GuildBattle => Open(r => r.OpenUIGuildBattle(new GuildWarCity()), r => r.UIGuildBattle);

        public UIElement GiftCode => Open(r => r.OpenUIGiftCode(), r => r.UIGiftCode);

        public UIElement Seashell => Open(r => r.OpenSeashellCircle(100, 0, -1, 0), r => r.UISeashellCircle);

        public UIElement Lucky => Open(r => r.OpenUILuckyCircle(new G2C_LuckyCircle()), r => r.UILuckyCircle);

        public UIElement YouLong => Open(r => r.OpenUIYouLong(), r => r.UIYouLong);

        public UIElement Pray => Open(r => r.OpenUIPlayerPray(), r => r.UIPlayerPray);

        public UIElement Captcha => Open(r => r.ShowUICaptcha(new G2C_Captcha()), r => r.UICaptcha);

        public UIElement SecondPassword => Open(r => r.OpenUIInputSecondPassword(), r => r.UIInputSecondPassword);

        /// <summary>
        /// The last argument is a tag that the request has to bring back unchanged; its ':' is kept
        /// because the request is a record and not separated text.
        /// </summary>
        public UIInputItems InputItems => Open(r => r.OpenUIInputItems("Nạp", "Đặt vật phẩm", "", "tag:7"), r => r.UIInputItems);

        public UIElement InputEquip => Open(r => r.OpenUIInputEquipAndMaterials("Nạp", "", "", true, "t"), r => r.UIInputEquipAndMaterials);

        /// <summary>
        /// The first two numbers are NPC 5 and dialog 8, and the request must return them as NPCID
        /// and ID. The one selection offered has key 2, which is the number the choice row clicks.
        /// </summary>
        public UINPCDialog Dialog => Open(r => r.ShowNPCLuaDialog(5, 8, "Chào", new Dictionary<int, string> { [2] = "Đi" }, null, true, DialogParams), r => r.UINPCDialog);

        /// <summary>
        /// The longer overload, for a dialog that belongs to an item: item 7001, its Id 501 and
        /// dialog 8. It ends up in the same root property as Dialog, so a row that used both would
        /// get back whichever was opened first.
        /// </summary>
        public UINPCDialog ItemDialog => Open(r => r.ShowNPCLuaDialog(7001, 501, 8, "Dùng?", new Dictionary<int, string> { [4] = "Có" }, null, false, DialogParams), r => r.UINPCDialog);

        /// <summary>
        /// The right is given through before and not setUp, because it has to be on the role by the
        /// time the opener runs; setUp would come too late.
        /// </summary>
        public UIGMCommand GMCommand => Open(r => r.ShowUIGMCommand(), r => r.UIGMCommand, before: () => Role.GMAuth = 1);

        public UISelectAvarta SelectAvarta => Open(r => r.OpenUISelectAvarta(), r => r.UISelectAvarta);

        public UIElement BrowsePlayer => Open(r => r.ShowUIBrowsePlayer(), r => r.UIBrowsePlayer);

        public Quorin.Client.UI.Chat.UIChat Chat => Open(r => r.ShowUIChat(), r => r.UIChat);

        /// <summary>
        /// The potion given here is what the advertisement attaches: Send passes only channel and
        /// text, and the expected chat line holds Items = [Potion].
        /// </summary>
        public UIElement AdvertiseItem => Open(r => r.ShowUIAdvertiseItem(Potion), r => r.UIAdvertiseItem);

        /// <summary>
        /// The same pattern with a pet, which travels in Pets instead of Items.
        /// </summary>
        public UIElement AdvertisePet => Open(r => r.ShowUIAdvertisePet(Pet), r => r.UIAdvertisePet);

        public UIElement Enhance => Open(r => r.OpenUIEnhance(), r => r.UIEnhance);

        public UIElement Synthesis => Open(r => r.OpenUICrystalStoneSynthesis(), r => r.UICrystalStoneSynthesis);

        public UIElement SplitStone => Open(r => r.OpenUISplitCrystalStone(5, 1.5), r => r.UISplitCrystalStone);

        public UIElement SplitEquip => Open(r => r.OpenUISplitEquipCrystalStones(3, 1.5), r => r.UISplitEquipCrystalStones);

        public UIElement LevelUp => Open(r => r.OpenUIEquipLevelUp(), r => r.UIEquipLevelUp);

        public UIElement RefineToFS => Open(r => r.OpenUIEquipRefineToFS(), r => r.UIEquipRefineToFS);

        public UIElement SignetEnhance => Open(r => r.OpenUISignetEnhance(), r => r.UISignetEnhance);

        public UIElement Eraser => Open(r => r.OpenUISignetEraser(), r => r.UISignetEraser);

        public UIElement Mosaic => Open(r => r.OpenUIMosaic(), r => r.UIMosaic);

        public UIElement Crafting => Open(r => r.ShowUICrafting(), r => r.UICrafting);

        /// <summary>
        /// Opened with a list of one pet. The actions still pass the pet's ID 5 themselves, as in
        /// "5:1" for calling it.
        /// </summary>
        public UIElement PetWindow => Open(r => r.OpenUIPet([Pet]), r => r.UIPet);

        /// <summary>
        /// The pet comes from the opener, so Study passes only the two numbers 601 and 602 and the
        /// request adds the 5 in front.
        /// </summary>
        public UIElement PetStudy => Open(r => r.OpenUIPetStudySkill(Pet), r => r.UIPetStudySkill);

        public UISkillTree SkillTree => Open(r => r.OpenUISkillTree(), r => r.UISkillTree);

        /// <summary>
        /// Starts from the ten empty keys on the role, so the request shows the whole bar with just
        /// the one key filled.
        /// </summary>
        public UISetHandSkill HandSkill => Open(r => r.OpenUISetHandSkill(), r => r.UISetHandSkill);

        public UITaskBox TaskBox => Open(r => r.ShowUITaskBox(), r => r.UITaskBox);

        /// <summary>Runs <paramref name="act"/> while the player's object cannot act (no life left).</summary>
        public void Controlled(Action act) => With(() => Role.CurrentHP = 0, act);

        /// <summary>
        /// The act must name its windows inside the lambda. They are then opened after setUp has
        /// run, so both the opener and the bound action see the changed state.
        /// </summary>
        public void With(Action setUp, Action act)
        {
            setUp();
            act();
        }

        /// <summary>Presses the action <paramref name="action"/> of a window another build brings.</summary>
        public void Press(UIElement window, string action, params object?[] args)
        {
            // Looks the property up on the window's runtime class, since the static type UIElement
            // does not have it. A name that is no property of that class fails here with a null
            // reference, before the assertion below.
            var bound = window.GetType().GetProperty(action)!.GetValue(window) as Delegate;
            // The property exists but holds null when the registry did not bind it; the message
            // names the action, as the row's name alone may not tell which one was meant.
            Assert.True(bound is not null, action + " is not bound");
            // Arguments are matched by position and type at run time, so a wrong one fails only
            // when the row runs. An exception thrown by the action arrives wrapped in a
            // TargetInvocationException.
            bound!.DynamicInvoke(args);
        }

        /// <summary>Presses OK on the newest message box, which says <paramref name="content"/>.</summary>
        public void PressBoxOK(string content)
        {
            // The kit's element is found through the Tag of its widget. Later boxes come later
            // among the children, so Last is the newest; with no box open it throws, which fails
            // the row that expected a confirmation.
            var box = play.Canvas.OnTopUIRoot.ChildContainer!.Widgets.Select(w => w.Tag).OfType<UIMessageBox>().Last();
            // Compared before OK is pressed, so a wrong question fails the row without confirming
            // anything.
            Assert.Equal(content, box.Content);
            box.PressOK();
        }

        /// <summary>
        /// Opens a window on first use and checks that it appeared. The opener returns nothing, so
        /// the window is found by reading the root's property before and after it runs.
        /// </summary>
        private T Open<T>(Action<PlayZone> open, Func<PlayZone, T?> property, Action<T>? setUp = null, Action? before = null)
            where T : UIElement
        {
            // An open window is returned as it is, without running before, open or setUp again.
            // Rows rely on this when they name a window twice, as the shop row does to take an
            // item from the same window it buys in.
            if (property(Root) is { } open1)
            {
                return open1;
            }

            // Runs ahead of the opener, for state that the opener itself depends on.
            before?.Invoke();
            open(Root);
            var window = property(Root);
            // The name is that of the declared type, so for the properties typed UIElement the
            // message does not tell which window failed; the row's name does.
            Assert.True(window is not null, typeof(T).Name + " did not open");
            // Runs only for a window opened by this call and after the check, so it can rely on a
            // window being there.
            setUp?.Invoke(window!);
            return window!;
        }
    }
}
