/*
 * Checks how the play root keeps its windows, by driving its open and close methods and then
 * reading its window properties, its list of open templates and the play log. Two tables of
 * delegates feed the theories: one for windows opened directly, one for windows that first need a
 * test class registered at their template. Each test gets a fresh instance, registers what it
 * needs, calls play.Enter() for a root and acts on that. The toolkit's static calls are tested
 * against the same root, so the class belongs to the static-state collection.
 */
using Quorin.Client;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Root;
using Quorin.Client.UI.Windows;
using Quorin.Network.Records;
using Quorin.Tests.UI.Kit;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The window registry's rules on the in-game root: one window per property, the replacing and the
/// always-new variants, closing by destroy whoever destroys, the log line of a window another build
/// brings, and a window class that lands later opening bound with no change to the registry.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class WindowRegistryTests : IDisposable
{
    /// <summary>
    /// Each entry gives the ways to open and close a window and the property that holds it. The
    /// delegates take the root as an argument because the table is static while each test enters
    /// play with a root of its own. The key is the theory's test case, so a new entry is covered by
    /// the theories below without further code.
    /// </summary>
    private static readonly Dictionary<string, (Action<PlayZone> Open, Action<PlayZone> Close, Func<PlayZone, UIElement?> Property)> Windows = new()
    {
        ["shop"] = (r => r.OpenUIShop(new ShopTab { ShopName = "Tạp Hóa" }), r => r.CloseUIShop(), r => r.UIShop),
        ["mail box"] = (r => r.ShowUIMailBox(), r => r.CloseUIMailBox(), r => r.UIMailBox),
        ["friends"] = (r => r.ShowUIFriendBox(), r => r.CloseUIFriendBox(), r => r.UIFriendBox),
        ["system settings"] = (r => r.OpenUISystemSetting(), r => r.CloseUISystemSetting(), r => r.UISystemSetting),
        ["welfare"] = (r => r.ShowUIWelfare(), r => r.HideUIWelfare(), r => r.UIWelfare),
        ["revive frame"] = (r => r.ShowReviveFrame("Bị hạ gục", false), r => r.CloseReviveFrame(), r => r.UIReviveFrame),
        ["trade"] = (r => r.ShowUIExchange(900), r => r.CloseUIExchange(), r => r.UIExchange),
        ["own stall"] = (r => r.ShowUIPlayerShop_Sell(), r => r.HideUIPlayerShop_Sell(), r => r.UIPlayerShop_Sell),
        ["welcome"] = (r => r.ShowUIWelcomeDialog(), r => r.CloseUIWelcomeDialog(), r => r.UIWelcomeDialog),
        ["item tooltip"] = (r => r.OpenUISuperToolTip(), r => r.CloseUISuperToolTip(), r => r.UISuperToolTip),
        ["npc dialog"] = (r => r.ShowNPCLuaDialog(5, 1, "Chào", null, null, false, null), r => r.CloseNPCDialog(), r => r.UINPCDialog),
    };

    // Windows of other builds, stood in for by a test class at their templates.
    private static readonly Dictionary<string, (string Template, Action<PlayZone> Open, Func<PlayZone, UIElement?> Property)> Variants = new()
    {
        ["lucky circle"] = ("MainGame/UILuckyCircle", r => r.OpenUILuckyCircle(new G2C_LuckyCircle()), r => r.UILuckyCircle),
        ["captcha"] = ("MainGame/UICaptcha", r => r.ShowUICaptcha(new G2C_Captcha()), r => r.UICaptcha),
        ["ranking"] = ("MainGame/UIRanking", r => r.ShowUIRanking(), r => r.UIRanking),
        ["top ranking"] = ("MainGame/MainUI/UITopRanking", r => r.ShowUITopRanking([]), r => r.UITopRanking),
        ["faction battle ranking"] = ("MainGame/SpecialEvents/UIFactionBattle_Ranking", r => r.OpenUIFactionBattleRanking([]), r => r.UIFactionBattle_Ranking),
        ["role info"] = ("MainGame/RoleInfo/UIRoleInfo", r => r.ShowUIRoleInfo(), r => r.UIRoleInfo),
    };

    /// <summary>
    /// xUnit builds the class anew for each test case, so no window or log line carries over
    /// through these two fields.
    /// </summary>
    private readonly PlayFixture play = new();
    private readonly TemplateStandIns standIns = new();

    public static TheoryData<string> WindowNames => [.. Windows.Keys];

    // The own stall's close asks first (its binding test presses the box).
    public static TheoryData<string> SelfClosingNames => [.. Windows.Keys.Where(name => name != "own stall")];

    /// <summary>
    /// The flag says whether a second opening destroys the first copy (true) or leaves it open
    /// beside the new one (false). Each name must be a key of Variants, or the lookup in the theory
    /// throws.
    /// </summary>
    public static TheoryData<string, bool> VariantNames => new()
    {
        { "lucky circle", true },
        { "captcha", true },
        { "ranking", false },
        { "top ranking", false },
        { "faction battle ranking", false },
        { "role info", false },
    };

    public void Dispose()
    {
        // Torn down in the reverse order of the field initialisers: the registered templates go
        // first, then the play they were used in.
        standIns.Dispose();
        play.Dispose();
    }

    [Theory]
    [MemberData(nameof(WindowNames))]
    public void Opening_twice_keeps_the_first_window_and_closing_empties_the_property_and_destroys_it(string name)
    {
        var (open, close, property) = Windows[name];
        var root = play.Enter();

        // The first window is read before the second opening, so that the two can be compared by
        // reference afterwards.
        open(root);
        var first = property(root);
        open(root);

        Assert.NotNull(first);
        Assert.Same(first, property(root));
        // The property alone would not betray a second window left open behind the first; the list
        // of open templates would, as it would then hold two entries.
        Assert.Single(root.OpenWindowTemplates);
        close(root);
        Assert.Null(property(root));
        Assert.True(first!.IsDestroyed);
        // Closing again with the property already empty must neither throw nor bring a window
        // back.
        close(root);
        Assert.Null(property(root));
    }

    [Fact]
    public void The_data_of_a_second_opening_does_not_reach_the_open_window_and_on_top_windows_go_on_top()
    {
        var root = play.Enter();

        // Two shops with different names make the rule visible: if the second call replaced or
        // refilled the window, the name read below would be that of the second shop.
        root.OpenUIShop(new ShopTab { ShopName = "Tạp Hóa" });
        root.OpenUIShop(new ShopTab { ShopName = "Lò Rèn" });
        root.OpenUISystemSetting();

        Assert.Equal("Tạp Hóa", root.UIShop!.Data!.ShopName);
        Assert.Same(play.Canvas.DynamicUIRoot, root.UIShop.ParentElement);
        Assert.Same(play.Canvas.OnTopUIRoot, root.UISystemSetting!.ParentElement);
    }

    [Theory]
    [MemberData(nameof(SelfClosingNames))]
    public void A_window_destroyed_by_its_own_close_button_or_by_itself_leaves_its_property_empty(string name)
    {
        var (open, _, property) = Windows[name];
        var root = play.Enter();

        open(root);
        var window = property(root)!;
        // Windows that show a close button are closed by pressing it; the rest, with the button
        // hidden or without the view base class, are removed directly. Neither path calls the
        // root's own close method, so the property can only empty if the registry notices the
        // destruction itself.
        if (window is UIWindowView view && view.UIButton_Close.Visible)
        {
            view.UIButton_Close.DoClick();
        }
        else
        {
            window.Remove();
        }

        Assert.True(window.IsDestroyed);
        Assert.Null(property(root));
        Assert.Empty(root.OpenWindowTemplates);
    }

    [Theory]
    [MemberData(nameof(VariantNames))]
    public void The_lucky_circle_and_the_captcha_replace_an_open_copy_and_the_rankings_and_role_info_add_a_new_one(string name, bool replaces)
    {
        var (template, open, property) = Variants[name];
        // Registered before the window is opened, since opening looks the template up.
        Register(template);
        var root = play.Enter();

        open(root);
        var first = (TestWindow)property(root)!;
        open(root);
        var second = (TestWindow)property(root)!;

        Assert.NotSame(first, second);
        // For "captcha" the flag is true and the first copy must be gone; for "ranking" it is
        // false and the first must still live. The second lives in both cases.
        Assert.Equal(replaces, first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        if (!replaces)
        {
            // Each copy closes itself alone; the property keeps the newest while it lives.
            first.Close!();
            // Closing the older copy must not clear the property, which already points at the
            // newer one. Only closing that newer copy empties it.
            Assert.True(first.IsDestroyed);
            Assert.Same(second, property(root));
            second.Close!();
            Assert.Null(property(root));
        }
    }

    [Fact]
    public void A_window_of_another_build_opens_nothing_and_is_named_once_in_the_log()
    {
        var root = play.Enter();

        // Opened twice on purpose: the single matching log line asserted below proves that the
        // message is not repeated for each attempt.
        root.OpenUIHorseEquip();
        root.OpenUIHorseEquip();
        root.OpenUIGuild(new GuildInfomation());
        // Closing a window that never opened must pass quietly too.
        root.CloseUIHorseEquip();

        Assert.Null(root.UIHorseEquip);
        Assert.Null(root.UIGuild);
        Assert.Empty(root.OpenWindowTemplates);
        Assert.Single(play.Log, l => l.Text == "UIHorseEquip is not in this build; skipped.");
        Assert.Single(play.Log, l => l.Text == "UIGuild is not in this build; skipped.");
    }

    [Fact]
    public void A_window_class_that_lands_later_opens_with_its_data_and_its_actions_bound_by_name_and_a_misfit_is_named_once()
    {
        Register("MainGame/Guild/UIGuild");
        Register("MainGame/UIHorseEquip");
        var root = play.Enter();
        var guild = new GuildInfomation { MoneyStore = 1200 };

        root.OpenUIGuild(guild);
        root.OpenUIHorseEquip();
        var window = (TestWindow)root.UIGuild!;

        // Compared by reference: the window receives the very record given to the open method.
        Assert.Same(guild, window.Data);
        Assert.NotNull(window.LeaveGuild);
        Assert.NotNull(window.SetProfit);
        Assert.NotNull(((TestWindow)root.UIHorseEquip!).Advertise);

        // The test window's Unequip takes no item: left unbound, said once.
        Assert.Null(((TestWindow)root.UIHorseEquip!).Unequip);
        // The message names the class and the member, and appears once although the window's other
        // actions were bound.
        Assert.Single(play.Log, l => l.Text == "TestWindow.Unequip with other parameters is not in this build; skipped.");
        window.Close!();
        Assert.Null(root.UIGuild);
    }

    [Fact]
    public void The_pet_chooser_opens_through_the_kit_and_a_choice_reaches_the_caller_and_closes_it()
    {
        Register("MainGame/Pet/UISelectPet");
        var root = play.Enter();
        var chosen = new List<int>();

        // The static call is given no root, so it has to find the one just entered. The callback
        // records the pet's ID, which shows that the choice passed from the window's Select action
        // to the caller.
        QNGlobal.ShowSelectPet(pet => chosen.Add(pet.ID));
        ((TestWindow)root.UISelectPet!).Select!(new PetData { ID = 7 });

        Assert.Equal([7], chosen);
        Assert.Null(root.UISelectPet);
    }

    [Fact]
    public void The_item_tooltip_of_the_kit_is_the_registrys_window_while_play_lasts()
    {
        // The item table is static and the tooltip looks its goods up by GoodsID, so the entry is
        // there before the first call. Writing through the indexer lets the test run again without
        // a duplicate-key error.
        Quorin.Client.Startup.Loader.Items[7001] = new Quorin.Client.Startup.ItemData { ItemID = 7001, Name = "Kim Sang Dược", Genre = 17 };
        var root = play.Enter();

        QNGlobal.ShowItemInfo(new GoodsData { Id = 1, GoodsID = 7001, GCount = 1 });
        var tooltip = root.UISuperToolTip;
        // A different goods Id with the same GoodsID: the tooltip already open is kept, not
        // replaced.
        QNGlobal.ShowItemInfo(new GoodsData { Id = 2, GoodsID = 7001, GCount = 1 });

        Assert.NotNull(tooltip);
        Assert.Same(tooltip, root.UISuperToolTip);
        QNGlobal.CloseItemInfo();
        Assert.Null(root.UISuperToolTip);
        Assert.True(tooltip!.IsDestroyed);
    }

    [Fact]
    public void A_new_map_closes_the_windows_of_the_map_left_and_cancels_an_open_trade()
    {
        var root = play.Enter();
        root.ShowNPCLuaDialog(5, 1, "Chào", null, null, false, null);
        root.OpenUISkillTree();
        root.OpenUISystemSetting();
        root.ShowUIPlayerShop_Buy();
        root.ShowUIExchange(900);
        root.ShowUIMailBox();

        root.OnChangeSceneUI();

        // Six windows were opened and the whole list is compared, so the test fails if one of the
        // other five stays open or if the mail box is closed with them.
        Assert.Equal(["MainGame/UIMailBox"], root.OpenWindowTemplates);
    }

    private void Register(string template)
    {
        // The factory builds a new TestWindow at each call, which lets the tests tell a first copy
        // from a second by reference.
        standIns.Add(template, () => new TestWindow());
    }

    /// <summary>A window of another build as the registry sees it: actions and data by name.</summary>
    public sealed class TestWindow : UIElement
    {
        /// <summary>
        /// Wraps a bare Myra panel, as the tests read only the properties below and never the look
        /// of the window.
        /// </summary>
        public TestWindow()
            : base(new Myra.Graphics2D.UI.Panel())
        {
        }

        /// <summary>
        /// The property names and types here are what the registry matches against, so renaming one
        /// or changing its parameters leaves it unbound.
        /// </summary>
        public Action? Close { get; set; }

        /// <summary>
        /// Typed as object so that one class can take the data of any window.
        /// </summary>
        public object? Data { get; set; }

        public Action<GoodsData>? Advertise { get; set; }

        /// <summary>
        /// Deliberately without a GoodsData parameter, unlike Advertise, so that the registry meets
        /// a delegate it cannot fit.
        /// </summary>
        public Action? Unequip { get; set; }

        public Action? LeaveGuild { get; set; }

        public Action<int>? SetProfit { get; set; }

        public Action<PetData>? Select { get; set; }
    }
}
