/*
 * Presses the HUD's bound actions one table row at a time and checks what came of each.
 * InitializeAsync builds the play fixture, enters the root, opens the sandbox connection and wraps
 * root and role in a Ctx. The theory looks its row up by name, runs the row's action on that Ctx,
 * then compares the command sent, the notices shown and, where the row gives one, a condition on
 * the root. The session and the Ctx share one RoleData, so a row changes the player's state simply
 * by writing to it. A separate theory covers the game master button.
 */
using System.Text;
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Root;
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
/// The HUD parts' actions as the in-game root binds them, on the root with a real connection to the
/// in-process sandbox game server: each either shows its notice (once) and sends nothing, opens its
/// window, or the server reads its command and body.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class HudBindingTests : IAsyncLifetime
{
    private const int Partner = 88;

    /// <summary>
    /// InitializeAsync puts GoodsID 7001 and 3102 in Loader.Items but not 9999, which gives the
    /// medicine rows their three outcomes: Potion is sent by its Id 501, Sword is refused as not
    /// usable and Broken is reported as broken.
    /// </summary>
    private static readonly GoodsData Potion = new() { Id = 501, GoodsID = 7001, GCount = 20, BagIndex = 0, Using = -1 };
    private static readonly GoodsData Sword = new() { Id = 502, GoodsID = 3102, GCount = 1, BagIndex = 4, Using = -1 };
    private static readonly GoodsData Broken = new() { Id = 505, GoodsID = 9999, GCount = 1, BagIndex = 7, Using = -1 };
    /// <summary>
    /// Not among the starting goods, so the plain mount row gets the no-horse notice; the row that
    /// expects a command adds it first. It shares GoodsID 3102 with Sword and differs by its Using
    /// value, the horse's equip position instead of -1.
    /// </summary>
    private static readonly GoodsData Horse = new() { Id = 507, GoodsID = 3102, GCount = 1, Using = (int)KE_EQUIP_POSITION.emEQUIPPOS_HORSE };
    /// <summary>
    /// The other player for the face and quick menu rows. The team invite row expects this RoleID
    /// as its text body, "88", while the fight and trade rows expect the not-in-view notice.
    /// </summary>
    private static readonly RoleData Near = new() { RoleID = Partner, RoleName = "Bạch Vân", PKValue = 0 };

    /// <summary>
    /// Each key is the test case's name and must be unique. The actions take the Ctx as an
    /// argument, so this static table can be built before any fixture exists. A new row needs an
    /// action and one of Notice, Nothing or Sent.
    /// </summary>
    private static readonly Dictionary<string, (Action<Ctx> Act, Expect Then)> Rows = new()
    {
        // The bottom bar and its medicine routine.
        ["nearby lists shown"] = (c => c.Bar.ShowNearbyPlayer!(), Nothing(r => r.UINearbyPlayer!.Visible && r.UINearbyEnemyPlayer!.Visible)),
        ["nearby lists hidden again"] = (c => { c.Bar.ShowNearbyPlayer!(); c.Bar.ShowNearbyPlayer!(); }, Nothing(r => !r.UINearbyPlayer!.Visible && !r.UINearbyEnemyPlayer!.Visible)),
        ["medicine, controlled"] = (c => c.Controlled(() => c.Bar.UseMedicine!(Potion)), Notice(WindowTexts.UseControlled)),
        ["medicine, broken"] = (c => c.Bar.UseMedicine!(Broken), Notice(WindowTexts.ItemBroken)),
        ["medicine, not usable"] = (c => c.Bar.UseMedicine!(Sword), Notice(WindowTexts.ItemNotUsable)),
        ["medicine"] = (c => c.Bar.UseMedicine!(Potion), Sent(160, new CS_SprUseGoods { RoleID = 77, DbIds = [501] })),
        ["radar medicine"] = (c => c.Root.UIRadarMap!.UseMedicine!(Potion), Sent(160, new CS_SprUseGoods { RoleID = 77, DbIds = [501] })),
        ["radar to the local map"] = (c => c.Root.UIRadarMap!.GoToLocalMap!(), Sent((int)TCPGameServerCmds.CMD_QN_UPDATE_LOCALMAP_MONSTER, Array.Empty<byte>(), r => r.UILocalMap is not null)),

        // The skill bar's one-press buttons.
        ["pet call, one out"] = (c => c.With(() => c.Role.CurrentPetID = 5, () => c.Skills.CallPetClicked!()), Notice(PlayZone.PetAlreadyOut)),
        ["pet call"] = (c => c.Skills.CallPetClicked!(), Sent((int)TCPGameServerCmds.CMD_QN_DO_PET_COMMAND, Ascii("5:1"), notice: "Đang triệu hồi đồng hành [Tiểu Hổ].")),
        ["jump, not learned"] = (c => c.Skills.JumpClicked!(), Notice(PlayZone.NoLightBodySkill)),
        ["sit, riding"] = (c => c.With(() => c.Role.IsRiding = true, () => c.Skills.SitClicked!()), Notice(PlayZone.SitWhileRiding)),
        ["mount, controlled"] = (c => c.Controlled(() => c.Skills.ToggleMountClicked!()), Notice(PlayZone.MountControlled)),
        ["mount, no horse"] = (c => c.Skills.ToggleMountClicked!(), Notice(PlayZone.NoHorse)),
        ["mount"] = (c => c.With(() => c.Role.GoodsDataList!.Add(Horse), () => c.Skills.ToggleMountClicked!()), Sent((int)TCPGameServerCmds.CMD_QN_TOGGLE_HORSE_STATE, null)),
        ["stick turns only"] = (c => c.Skills.LockJoyStickMove!(true), Notice(PlayZone.JoyStickTurnOnly, _ => Global.Data!.LockJoyStickMove)),
        ["stick moves"] = (c => c.Skills.LockJoyStickMove!(false), Notice(PlayZone.JoyStickMoves, _ => !Global.Data!.LockJoyStickMove)),
        ["automatic settings"] = (c => c.Skills.OpenAutoSetting!(), Nothing(r => r.UIAutoFight is not null)),
        ["quick keys saved"] = (c => c.Skills.SaveQuickKey!([1, -1, 120, -1, -1, -1, -1, -1, -1, -1]), Sent(45002, "1|-1|120|-1|-1|-1|-1|-1|-1|-1")),
        ["aura saved"] = (c => c.Skills.SaveAruaKey!(130, true), Sent(45003, "130_1")),

        // The main menu.
        ["menu role attributes"] = (c => c.Menu.OpenRoleAttributes!(), Sent((int)TCPGameServerCmds.CMD_QN_CLICKON_NPC, null)),
        ["menu bag"] = (c => c.Menu.OpenBag!(), Sent((int)TCPGameServerCmds.CMD_QN_ROLE_ATRIBUTES, null)),
        ["menu skill tree"] = (c => c.Menu.OpenSkillTree!(), Nothing(r => r.UISkillTree is not null)),
        ["menu quests"] = (c => c.Menu.OpenQuestManager!(), Nothing(r => r.UITaskBox is not null)),
        ["menu friends"] = (c => c.Menu.OpenFriendsFrame!(), Sent(142, null)),
        ["menu guild, none"] = (c => c.Menu.OpenGuildManager!(), Notice(PlayZone.NoGuild)),
        ["menu guild"] = (c => c.With(() => c.Role.GuildID = 34, () => c.Menu.OpenGuildManager!()), Sent((int)TCPGameServerCmds.CMD_QN_GUILD_GETINFO, null)),
        ["menu family, none"] = (c => c.Menu.OpenFamilyManager!(), Notice(PlayZone.NoFamily)),
        ["menu family"] = (c => c.With(() => c.Role.FamilyID = 12, () => c.Menu.OpenFamilyManager!()), Sent((int)TCPGameServerCmds.CMD_QN_FAMILY_OPEN, null)),
        ["menu system settings"] = (c => c.Menu.OpenSystemSetting!(), Nothing(r => r.UISystemSetting is not null)),
        ["menu pets"] = (c => c.Menu.OpenBrowsePlayer!(), Sent((int)TCPGameServerCmds.CMD_QN_GET_PET_LIST, null)),
        ["menu mail"] = (c => c.Menu.OpenMailBox!(), Sent((int)TCPGameServerCmds.CMD_SPR_GETUSERMAILLIST, null)),
        ["tools meridians"] = (c => c.Tools.OpenMeridian!(), Nothing(r => r.UIMeridianPlayer is not null)),
        ["tools gems"] = (c => c.Tools.OpenKhamDa!(), Nothing(r => r.UIMosaic is not null)),
        ["tools horse gear"] = (c => c.Tools.OpenHorseEquip!(), Nothing(r => r.UIHorseEquip is not null)),

        // The top buttons.
        ["top token shop"] = (c => c.Top.OpenTokenShop!(), Sent((int)TCPGameServerCmds.CMD_QN_OPEN_TOKENSHOP, null)),
        ["top ranking"] = (c => c.Top.OpenRanking!(), Nothing(r => r.UIRanking is not null)),
        ["top activities"] = (c => c.Top.OpenActivityList!(), Nothing(r => r.UIActivityList is not null)),
        ["top race ranking"] = (c => c.Top.OpenTopRanking!(), Sent((int)TCPGameServerCmds.CMD_QN_TOPRANKING_INFO, null)),

        // The faces and the other-role quick menu.
        ["own face"] = (c => c.Root.UIRolePart!.RoleFaceSelected!(true), Sent((int)TCPGameServerCmds.CMD_QN_ROLE_ATRIBUTES, null)),
        ["pk mode"] = (c => c.Root.UIRolePart!.UIRolePart_PKSelectionBox.PKModeSelected!(PKMode.Team), Sent((int)TCPGameServerCmds.CMD_SPR_CHGPKMODE, null)),
        ["other face portrait"] = (c => c.OtherFace(f => f.AvartaClicked!()), Nothing(r => r.UIBrowseOtherRoleInfo is { Visible: true, Data.RoleID: Partner })),
        ["quick menu fight, out of view"] = (c => c.Root.UIBrowseOtherRoleInfo!.Fight!(Near), Notice(PlayZone.NotInView)),
        ["quick menu trade, out of view"] = (c => c.Root.UIBrowseOtherRoleInfo!.Exchange!(Near), Notice(PlayZone.NotInView)),
        ["quick menu team invite"] = (c => c.Root.UIBrowseOtherRoleInfo!.InviteToTeam!(Near), Sent(50016, Ascii("88"))),
        ["quick menu closed"] = (c => { c.Root.ShowBrowseOtherRoleInfo(Near); c.Root.UIBrowseOtherRoleInfo!.Close!(); }, Nothing(r => !r.UIBrowseOtherRoleInfo!.Visible)),

        // The small chat box.
        ["chat box opens the chat"] = (c => c.Root.UIChatBoxMini!.OpenChatBox!(), Nothing(r => r.UIChat is not null)),
    };

    private readonly TemplateStandIns standIns = new();
    private PlayFixture play = null!;
    private CommandConnection connection = null!;
    private GameConnectionFixture fixture = null!;
    private Ctx ctx = null!;

    /// <summary>
    /// Only the names go to xUnit, as strings it can serialise, so each row is a test case of its
    /// own; the delegates are looked up again inside the test.
    /// </summary>
    public static TheoryData<string> RowNames => [.. Rows.Keys];

    public Task InitializeAsync()
    {
        foreach (var template in new[] { "MainGame/UIMosaic", "MainGame/UIMeridians", "MainGame/UIHorseEquip" })
        {
            standIns.Add(template, () => new StandInWindows.Plain());
        }

        play = new PlayFixture();
        Loader.Items[7001] = new ItemData { ItemID = 7001, Name = "Kim Sang Dược", Genre = 17 };
        Loader.Items[3102] = new ItemData { ItemID = 3102, Name = "Thiết Kiếm", Genre = 1, DetailType = 2 };
        var root = play.Enter();
        connection = new CommandConnection(LeaderPlayState.Instance);
        fixture = connection.Fixture;
        // The session gets the same RoleData object as the play fixture, so a change such as
        // setting GuildID is seen on both sides.
        var session = fixture.Game.CurrentSession;
        (session.RoleID, session.PlayGame, session.roleData) = (PlayFixture.RoleID, true, play.Role);
        // A new list for each test, so the horse that one row adds does not reach another row.
        play.Role.GoodsDataList = [Potion, Sword];
        // With -1 no pet is out and the call goes through for pet 5 below, giving the body "5:1".
        // The row that sets 5 here first gets the already-out notice instead.
        play.Role.CurrentPetID = -1;
        play.Role.Pets = [new PetData { ID = 5, Name = "Tiểu Hổ" }];
        CommandServices.TextCipher = new PlainCipher();
        ctx = new Ctx(root, play);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        await connection.DisposeAsync();
        play.Dispose();
        standIns.Dispose();
    }

    [Theory]
    [MemberData(nameof(RowNames))]
    public void A_hud_action_shows_its_notice_opens_its_window_or_the_server_reads_its_request(string row)
    {
        var (act, then) = Rows[row];
        // Counted before the press so that the comparison can skip what was already shown during
        // set-up.
        var noticesBefore = Notices().Count;

        act(ctx);

        fixture.AssertOnlySent(then.Cmd, then.Body);

        // Compares the whole remainder, so a notice shown twice fails, and so does an unexpected
        // notice in a row that names none.
        Assert.Equal(then.Notice is null ? [] : [then.Notice], Notices().Skip(noticesBefore));
        // The condition is handed the root, but a row may ignore it: the stick rows look at
        // Global.Data.LockJoyStickMove instead.
        if (then.Window is { } window)
        {
            Assert.True(window(ctx.Root), "the HUD and windows are not as the row says");
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_game_master_button_shows_only_for_a_right_of_exactly_one(int gmAuth, bool shown)
    {
        play.Role.GMAuth = gmAuth;
        ctx.Bar.UISkillBarVisible!();
        Assert.Equal(shown, ctx.Menu.ShowButtonGMCommand);

        // Set to the wrong value on purpose, so the second handler has to correct it itself. For a
        // right of 2 the button is expected hidden, is switched on here, and must be hidden again
        // by UIControlButtonVisible.
        ctx.Menu.ShowButtonGMCommand = !shown;
        ctx.Bar.UIControlButtonVisible!();
        Assert.Equal(shown, ctx.Menu.ShowButtonGMCommand);
    }

    private static Expect Notice(string text, Func<PlayZone, bool>? window = null) => new(0, null, window, text);

    private static Expect Nothing(Func<PlayZone, bool> window) => new(0, null, window);

    private static Expect Sent(int cmd, object? body, Func<PlayZone, bool>? window = null, string? notice = null) => new(cmd, body, window, notice);

    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);


    /// <summary>
    /// Notices reach the player by two routes, the canvas's notification tip and the connection
    /// fixture's services; both are joined here, tips first, so a row need not know which one its
    /// action uses.
    /// </summary>
    private List<string> Notices() => [.. play.Canvas.UINotificationTip.Texts.Select(t => t.Text), .. fixture.Services.Notices];

    /// <summary>
    /// Cmd 0 with a null Body stands for no command sent, as Notice and Nothing fill it in. The
    /// parts combine: the pet call row expects a command, the three ASCII bytes of "5:1" and a
    /// notice together.
    /// </summary>
    private sealed record Expect(int Cmd, object? Body, Func<PlayZone, bool>? Window = null, string? Notice = null);


    /// <summary>The root, the role and the HUD parts the rows press.</summary>
    private sealed class Ctx(PlayZone root, PlayFixture play)
    {
        public PlayZone Root { get; } = root;

        public RoleData Role => play.Role;

        public UIBottomBar Bar => Root.UIBottomBar!;

        public UISkillBar Skills => Bar.UISkillBar;

        public UIControlButtons Menu => Bar.UIControlButtons;

        public UIToolControll Tools => Bar.UIToolBottomBar;

        public UITopFunctionButtons Top => Root.UITopFunctionButtons!;

        /// <summary>The other-role face showing <see cref="Near"/>, pressed by <paramref name="act"/>.</summary>
        public void OtherFace(Action<UIOtherRoleFace> act)
        {
            var face = Root.UIOtherRoleFace!;
            // The face must hold Near before the press, since the portrait row expects the quick
            // menu to open for that role's ID.
            face.Data = Near;
            act(face);
        }

        /// <summary>Runs <paramref name="act"/> while the player's object cannot act (no life left).</summary>
        public void Controlled(Action act) => With(() => Role.CurrentHP = 0, act);

        /// <summary>
        /// Nothing is put back after the act, so the checks that follow see the changed role. Rows
        /// stay apart because xUnit makes a new instance of the class, and InitializeAsync a new
        /// fixture, for each one.
        /// </summary>
        public void With(Action setUp, Action act)
        {
            setUp();
            act();
        }
    }
}
