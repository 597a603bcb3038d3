/*
 * Sends commands into a running play scene and compares the client before and after. Each theory
 * row builds one command; Snapshot flattens the records, the bodies and the world's tables into
 * named strings, and the entries that changed, followed by the view calls, must match the expected
 * text. The same fact is read from the record and from the body, so a receiver that updates one
 * and not the other is caught. Three further tests follow sequences that one command cannot show:
 * pets leaving, and the attribute sheet opening, refreshing and following the switches.
 */
using System.Globalization;
using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.UI.Root;
using Xunit;

namespace Quorin.Tests.Commands.RoleCommands;

/// <summary>
/// The role attribute, state and appearance receivers, each command sent through the in-game
/// dispatcher into a world with the player, another role and a monster in view: what changed in the
/// role records, the bodies, the world's tables and the views the receivers reach.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class RoleReceiverTests : IDisposable
{
    /// <summary>
    /// The text cases write this ID as the literal 77, so both have to change together.
    /// </summary>
    private const int Self = PlayFixture.RoleID;
    private const int Other = 900;
    private const int MonsterID = 901;
    /// <summary>
    /// The scene and the pet table know a pet by the base plus its own number, while the role's
    /// current pet, the last pet and UpdatePetHP carry the number alone: 2135293959 in the pets
    /// entry, 7 in own.pet.
    /// </summary>
    private const int OwnPet = (int)ObjectBaseID.Pet + 7;
    private const int OtherPet = (int)ObjectBaseID.Pet + 8;

    /// <summary>
    /// In the expected text, the part before " | " lists the changed entries in ordinal key order
    /// and the part after it the view calls; "-" means that nothing in the snapshot changed.
    /// Several cases rest on that: a field that does not parse, a title already held or missing
    /// from the table, and a title operation other than 1 or -1 must leave the data as it was.
    /// Riding state 2 counts as on foot, so a role already on foot shows no change.
    /// </summary>
    private static readonly Dictionary<string, (Func<SocketConnectEventArgs> Command, string Changes)> Cases = new()
    {
        ["own portrait"] = (() => Text(TCPGameServerCmds.CMD_QN_CHANGE_AVARTA, "77:4"), "own.pic=4"),
        ["another role's portrait"] = (() => Text(TCPGameServerCmds.CMD_QN_CHANGE_AVARTA, "900:3"), "other.pic=3"),
        ["a portrait field that does not read"] = (() => Text(TCPGameServerCmds.CMD_QN_CHANGE_AVARTA, "77:x"), "-"),
        ["own name"] = (() => Record(TCPGameServerCmds.CMD_QN_UPDATE_NAME, new G2C_RoleNameChanged { RoleID = Self, RoleName = "Lý Tiêu Dao" }),
            "leader.name=Lý Tiêu Dao; own.name=Lý Tiêu Dao | SetRolePartName Lý Tiêu Dao"),
        ["another role's name"] = (() => Record(TCPGameServerCmds.CMD_QN_UPDATE_NAME, new G2C_RoleNameChanged { RoleID = Other, RoleName = "Tô Vũ" }), "other.name=Tô Vũ; otherBody.name=Tô Vũ"),
        ["a monster's name"] = (() => Record(TCPGameServerCmds.CMD_QN_UPDATE_NAME, new G2C_RoleNameChanged { RoleID = MonsterID, RoleName = "Sói Đầu Đàn" }), "monster.name=Sói Đầu Đàn"),
        ["another role's titles"] = (() => Record(TCPGameServerCmds.CMD_QN_UPDATE_TITLE, new G2C_RoleTitleChanged { RoleID = Other, Title = "Hiệp Khách", GuildTitle = "Bang Chủ" }),
            "other.guildTitle=Bang Chủ; other.title=Hiệp Khách; otherBody.guildTitle=Bang Chủ; otherBody.title=Hiệp Khách"),
        ["a monster's title"] = (() => Record(TCPGameServerCmds.CMD_QN_UPDATE_TITLE, new G2C_RoleTitleChanged { RoleID = MonsterID, Title = "Vua Rừng" }), "monster.title=Vua Rừng"),
        ["own total value"] = (() => Text(TCPGameServerCmds.CMD_QN_UPDATE_TOTALVALUE, "77:123456789"), "leader.value=123456789; own.value=123456789"),
        ["a repute the role has"] = (() => Record(TCPGameServerCmds.CMD_QN_UPDATE_REPUTE, new ReputeInfo { DBID = 101, Level = 2, Exp = 40 }), "own.repute=101:2:40,201:1:0"),
        ["a repute the role lacks"] = (() => Record(TCPGameServerCmds.CMD_QN_UPDATE_REPUTE, new ReputeInfo { DBID = 301, Level = 2, Exp = 40 }), "-"),
        ["riding"] = (() => Text(TCPGameServerCmds.CMD_QN_TOGGLE_HORSE_STATE, "77:1"), "leader.riding=True; own.riding=True"),
        ["riding state 2 is on foot"] = (() => Text(TCPGameServerCmds.CMD_QN_TOGGLE_HORSE_STATE, "900:2"), "-"),
        ["another role rides"] = (() => Text(TCPGameServerCmds.CMD_QN_TOGGLE_HORSE_STATE, "900:1"), "other.riding=True; otherBody.riding=True"),
        ["a role out of view rides"] = (() => Text(TCPGameServerCmds.CMD_QN_TOGGLE_HORSE_STATE, "950:1"), "-"),
        ["another role hides its mask"] = (() => Text(TCPGameServerCmds.CMD_QN_TOGGLE_MASK_STATE, "900:0"), "other.mask=False; otherBody.mask=False"),
        ["own back ornament hidden"] = (() => Text(TCPGameServerCmds.CMD_QN_TOGGLE_SWING_STATE, "77:0"), "leader.swing=False; own.swing=False"),
        ["body outerwear by name"] = (() => Text(TCPGameServerCmds.CMD_QN_TOGGLE_OUTERWARE_STATE, "77:emEQUIPPOS_BODY:0"), "leader.armorOut=False; own.armorOut=False"),
        ["weapon outerwear by number"] = (() => Text(TCPGameServerCmds.CMD_QN_TOGGLE_OUTERWARE_STATE, "900:303:0"), "other.weaponOut=False; otherBody.weaponOut=False"),
        ["belt outerwear is not handled"] = (() => Text(TCPGameServerCmds.CMD_QN_TOGGLE_OUTERWARE_STATE, "77:302:0"), "-"),
        ["own current title"] = (() => Text(TCPGameServerCmds.CMD_QN_UPDATE_CURRENT_ROLETITLE, "77:2"), "leader.currentTitle=2; own.currentTitle=2"),
        ["another role's current title"] = (() => Text(TCPGameServerCmds.CMD_QN_UPDATE_CURRENT_ROLETITLE, "900:2"), "other.currentTitle=2; otherBody.currentTitle=2"),
        ["a title given"] = (() => Text(TCPGameServerCmds.CMD_QN_G2C_MOD_ROLETITLE, "1:1"), "own.titles=2,1"),
        ["a title given twice"] = (() => Text(TCPGameServerCmds.CMD_QN_G2C_MOD_ROLETITLE, "1:2"), "-"),
        ["a title taken away"] = (() => Text(TCPGameServerCmds.CMD_QN_G2C_MOD_ROLETITLE, "-1:2"), "own.titles="),
        ["a title missing from the table"] = (() => Text(TCPGameServerCmds.CMD_QN_G2C_MOD_ROLETITLE, "1:99"), "-"),
        ["another title operation"] = (() => Text(TCPGameServerCmds.CMD_QN_G2C_MOD_ROLETITLE, "2:1"), "-"),
        ["prestige and honour"] = (() => Text(TCPGameServerCmds.CMD_QN_G2C_UPDATE_PRESTIGE_AND_HONOR, "500:30:0:0"), "own.honor=30; own.prestige=500"),
        ["prestige with a last field that does not read"] = (() => Text(TCPGameServerCmds.CMD_QN_G2C_UPDATE_PRESTIGE_AND_HONOR, "500:30:0:x"), "-"),
        ["own faction route"] = (() => Record(TCPGameServerCmds.CMD_QN_FACTIONROUTE_CHANGED, new RoleFactionChanged { RoleID = Self, FactionID = 2, RouteID = 3 }),
            "own.aura=-1_0; own.faction=2; own.keys=-1|-1|-1|-1|-1|-1|-1|-1|-1|-1; own.sub=3 | UpdateLeaderRoleFaction, RefreshSkillIcon, RefreshAruaIcon"),
        ["another role's faction route"] = (() => Record(TCPGameServerCmds.CMD_QN_FACTIONROUTE_CHANGED, new RoleFactionChanged { RoleID = Other, FactionID = 2, RouteID = 3 }), "- | NotifyRoleFace 900 -1 False"),
        ["own pet and another's come"] = (() => Record(TCPGameServerCmds.CMD_NEW_OBJECTS, new AddNewObjects
        {
            Pets = [Pet(OwnPet, Self), Pet(OtherPet, Other)],
            Carriages = [new TraderCarriageData { RoleID = 0x7F300001, OwnerID = Other, PosX = 60, PosY = 40, HP = 5, MaxHP = 5 }],
            Monsters = [new MonsterData { RoleID = 902, HP = 5, MaxHP = 5 }],
        }), "carriages=2133852161; lastPet=7; own.pet=7; pets=2135293959,2135293960 | UpdatePetHP 7 40/50"),
        ["pets leave"] = (() => Record(TCPGameServerCmds.CMD_REMOVE_OBJECTS, new RemoveObjects { Pets = [OwnPet], Carriages = [0x7F300002] }), "-"),
    };

    private readonly PlayFixture play = new();
    private readonly RecordingRoleViews views;

    /// <summary>
    /// Gives the role values that differ from what the commands bring, because an entry set to its
    /// old value would not show as a change. The records are filled before Enter; the other role
    /// and the monster then arrive through the dispatcher, like the commands under test.
    /// </summary>
    public RoleReceiverTests()
    {
        views = new RecordingRoleViews(play.Canvas);
        // Titles 1 and 2 are the ones registered here, so 1 can be given, 2 is already held and 99
        // has no entry.
        Loader.SpecialTitles[1] = new KSpecialTitleXML { ID = 1, Text = "Đệ Nhất Hoa Mai" };
        Loader.SpecialTitles[2] = new KSpecialTitleXML { ID = 2, Text = "Người Khai Hoang" };
        play.Role.SelfTitles = [2];
        // An update of 101 to level 2 must give 101:2:40,201:1:0, with the second repute
        // untouched; 301 matches neither and must not be added.
        play.Role.Repute = [new ReputeInfo { DBID = 101, Level = 1 }, new ReputeInfo { DBID = 201, Level = 1 }];
        (play.Role.IsShowMask, play.Role.IsShowSwing, play.Role.IsShowArmorOuterwear) = (true, true, true);
        // Two keys are set so that a faction change, which must turn all ten to -1, is visible;
        // the same command must also leave the aura at -1_0.
        play.Role.MainQuickBarKeys = "5|6|-1|-1|-1|-1|-1|-1|-1|-1";
        play.Role.CurrentPetID = -1;
        play.Enter();
        // Set after Enter, so that calls made to the views while entering are not recorded.
        QN_TCPHandler.RoleViews = views;
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_OTHER_ROLE, new RoleDataMini
        {
            RoleID = Other, RoleName = "Tô Tần", PosX = 60, PosY = 30, HP = 10, MaxHP = 10,
            IsShowMask = true, IsShowSwing = true, IsShowWeaponOuterwear = true,
        }));
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SYSTEM_MONSTER, new MonsterData { RoleID = MonsterID, RoleName = "Sói Xám", HP = 5, MaxHP = 5, PosX = 70, PosY = 30 }));
        // Lets the scene build the new role's body, which Snapshot reads for the otherBody
        // entries.
        play.Frames(4);
    }

    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// Sends one command and reports the difference. An entry counts as changed if its value
    /// differs or its key is new; a key that has gone is not reported, because the query walks the
    /// later snapshot. With the portrait command "77:4" only own.pic differs and no view is called,
    /// so the text is "own.pic=4".
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_command_changes_what_its_receiver_owns(string name)
    {
        var (command, expected) = Cases[name];
        var before = Snapshot();

        play.Send(command());
        play.Frames(2);

        var after = Snapshot();
        var changes = string.Join("; ", after.Where(pair => before.GetValueOrDefault(pair.Key) != pair.Value).OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Key + "=" + pair.Value));
        var text = (changes.Length == 0 ? "-" : changes) + (views.Calls.Count == 0 ? string.Empty : " | " + string.Join(", ", views.Calls));
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// Removal acts on the scene and not on Global.Data.SystemPets: the sprite of the own pet is
    /// gone, while its key remains beside the other one.
    /// </summary>
    [Fact]
    public void Pets_that_leave_go_from_the_scene_but_stay_in_the_pet_table()
    {
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_NEW_OBJECTS, new AddNewObjects { Pets = [Pet(OwnPet, Self), Pet(OtherPet, Other)] }));
        // Two pets at one per five frames need ten frames, so twelve cover both.
        play.Frames(12); // the scene makes one waiting pet every fifth frame
        Assert.NotNull(play.Scene.FindSprite(OwnPet));

        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_REMOVE_OBJECTS, new RemoveObjects { Pets = [OwnPet] }));
        play.Frames(3);

        Assert.Null(play.Scene.FindSprite(OwnPet));
        Assert.NotNull(play.Scene.FindSprite(OtherPet));
        Assert.Equal([OwnPet, OtherPet], Global.Data!.SystemPets.Keys.Order());
    }

    /// <summary>
    /// The bool in the pair asks for the sheet to be opened. With false nothing opens; with true
    /// the first record opens it and the next one reaches the same sheet, so ShowUIRoleInfo is
    /// recorded once and the damage reads 7.
    /// </summary>
    [Fact]
    public void The_attribute_record_opens_a_closed_sheet_when_asked_and_refreshes_an_open_one()
    {
        GameInstance.Game.CurrentSession.PlayGame = true;
        play.Send(Record(TCPGameServerCmds.CMD_QN_ROLE_ATRIBUTES, new KeyValuePair<RoleAttributes, bool>(new RoleAttributes { Damage = 5 }, false)));
        Assert.Empty(views.Calls);

        play.Send(Record(TCPGameServerCmds.CMD_QN_ROLE_ATRIBUTES, new KeyValuePair<RoleAttributes, bool>(new RoleAttributes { Damage = 6 }, true)));
        play.Send(Record(TCPGameServerCmds.CMD_QN_ROLE_ATRIBUTES, new KeyValuePair<RoleAttributes, bool>(new RoleAttributes { Damage = 7 }, true)));
        play.Frames(2);

        Assert.Equal(["ShowUIRoleInfo"], views.Calls);
        Assert.Equal("7", views.RoleInfo!.UITab_Properties.UIText_Damage.Text);
        // Out of play the record is dropped, even though the sheet is open and opening was asked
        // for, so the held damage stays 7 and does not become 8.
        GameInstance.Game.CurrentSession.PlayGame = false;
        play.Send(Record(TCPGameServerCmds.CMD_QN_ROLE_ATRIBUTES, new KeyValuePair<RoleAttributes, bool>(new RoleAttributes { Damage = 8 }, true)));
        Assert.Equal(7, views.RoleInfo.RoleAttributes!.Damage);
    }

    /// <summary>
    /// The server's flag says whether a part is shown, the sheet's switch whether it is hidden, so
    /// an answer of 0 must turn the switch on. Both parts start as shown, set in the constructor,
    /// which the first assertions confirm before the answers arrive.
    /// </summary>
    [Fact]
    public void The_players_mask_and_back_ornament_answers_move_the_open_sheets_switches_and_picture()
    {
        GameInstance.Game.CurrentSession.PlayGame = true;
        play.Send(Record(TCPGameServerCmds.CMD_QN_ROLE_ATRIBUTES, new KeyValuePair<RoleAttributes, bool>(new RoleAttributes(), true)));
        play.Frames(2);
        var sheet = views.RoleInfo!;
        Assert.False(sheet.HideMask || sheet.HideSwing);
        Assert.True(sheet.DataMini!.IsShowSwing);

        play.Send(Text(TCPGameServerCmds.CMD_QN_TOGGLE_MASK_STATE, "77:0"));
        play.Send(Text(TCPGameServerCmds.CMD_QN_TOGGLE_SWING_STATE, "77:0"));
        play.Frames(3);

        Assert.True(sheet.HideMask && sheet.UIToggle_HideMask.IsToggled && sheet.HideSwing);
        Assert.False(sheet.DataMini!.IsShowSwing);
    }

    public void Dispose() => play.Dispose();

    private static SocketConnectEventArgs Text(TCPGameServerCmds command, string body) => PlayFixture.Command(command, body);

    private static SocketConnectEventArgs Record<T>(TCPGameServerCmds command, T record) => PlayFixture.Command(command, record);

    /// <summary>
    /// RoleID holds the owner, and ID the pet's full ID with the base. The 40 of 50 HP is what
    /// UpdatePetHP must report for the own pet.
    /// </summary>
    private static PetDataMini Pet(int id, int owner) => new() { ID = id, RoleID = owner, Name = "Tiểu Cẩu", PosX = 40, PosY = 30, HP = 40, MaxHP = 50 };

    /// <summary>
    /// Copies the values to strings at once, so later changes to the live records cannot alter a
    /// picture already taken. Faction, quick keys, repute and current pet are read for the player
    /// only; a change of those on another role does not appear, as in the faction case that expects
    /// just NotifyRoleFace.
    /// </summary>
    private static Dictionary<string, string> Snapshot()
    {
        var data = Global.Data!;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        void Role(string who, RoleData? role)
        {
            if (role is null)
            {
                return;
            }

            values[who + ".pic"] = Number(role.RolePic);
            values[who + ".name"] = role.RoleName ?? string.Empty;
            values[who + ".title"] = role.Title ?? string.Empty;
            values[who + ".guildTitle"] = role.GuildTitle ?? string.Empty;
            values[who + ".value"] = Number(role.TotalValue);
            values[who + ".riding"] = role.IsRiding.ToString();
            values[who + ".mask"] = role.IsShowMask.ToString();
            values[who + ".swing"] = role.IsShowSwing.ToString();
            values[who + ".armorOut"] = role.IsShowArmorOuterwear.ToString();
            values[who + ".weaponOut"] = role.IsShowWeaponOuterwear.ToString();
            values[who + ".currentTitle"] = Number(role.SelfCurrentTitleID);
        }

        // Uses the same entry names as Role but reads the body: the switches from its Data, the
        // names, titles and value from its header. A missing header gives empty text or 0, so the
        // two pictures stay comparable.
        void Body(string who, GSprite? sprite)
        {
            if (sprite?.ComponentCharacter is not Character body)
            {
                return;
            }

            values[who + ".riding"] = (body.Data?.IsRiding ?? false).ToString();
            values[who + ".mask"] = (body.Data?.IsShowMask ?? false).ToString();
            values[who + ".swing"] = (body.Data?.IsShowSwing ?? false).ToString();
            values[who + ".armorOut"] = (body.Data?.IsShowArmorOuterwear ?? false).ToString();
            values[who + ".weaponOut"] = (body.Data?.IsShowWeaponOuterwear ?? false).ToString();
            values[who + ".name"] = body.UIHeader?.Name ?? string.Empty;
            values[who + ".title"] = body.UIHeader?.Title ?? string.Empty;
            values[who + ".guildTitle"] = body.UIHeader?.GuildTitle ?? string.Empty;
            values[who + ".value"] = Number(body.UIHeader?.RoleValue ?? 0);
            values[who + ".currentTitle"] = Number(body.UIHeader?.CurrentRoleTitle ?? 0);
        }

        var own = data.RoleData!;
        Role("own", own);
        values["own.titles"] = string.Join(',', own.SelfTitles ?? []);
        values["own.repute"] = string.Join(',', (own.Repute ?? []).Select(r => $"{r.DBID}:{r.Level}:{r.Exp}"));
        values["own.prestige"] = Number(own.Prestige);
        values["own.honor"] = Number(own.WorldHonor);
        values["own.faction"] = Number(own.FactionID);
        values["own.sub"] = Number(own.SubID);
        values["own.keys"] = own.MainQuickBarKeys ?? string.Empty;
        values["own.aura"] = own.OtherQuickBarKeys ?? string.Empty;
        values["own.pet"] = Number(own.CurrentPetID);
        values["lastPet"] = Number(data.LastPetID);
        Role("other", data.OtherRoles.GetValueOrDefault(Other));
        Body("leader", data.Leader);
        Body("otherBody", data.GameScene?.FindSprite(Other));
        if (data.SystemMonsters.GetValueOrDefault(MonsterID) is { } monster)
        {
            values["monster.name"] = monster.RoleName ?? string.Empty;
            values["monster.title"] = monster.Title ?? string.Empty;
        }

        // Sorted, because a dictionary promises no order for its keys.
        values["pets"] = string.Join(',', data.SystemPets.Keys.Order());
        values["carriages"] = string.Join(',', data.TraderCarriages.Keys.Order());
        return values;
    }

    /// <summary>
    /// Takes a long so that int and long values share one format that does not depend on the
    /// machine's culture.
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
