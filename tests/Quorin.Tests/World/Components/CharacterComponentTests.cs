/*
 * Tests a role's body from the outside: a test changes the sprite, its record or the static
 * settings, calls the body or steps a frame, and reads the result from the animators, head bar,
 * minimap reference or recorded taps. Bodies come started from the fixture, as role 7 unless a
 * test asks for the player's own, role 1. Relations, the session's role and the settings are
 * static, so the constructor and Dispose reset them around each test. State that a body reads at
 * its start must be set before the fixture's Role is called.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.World.Components;

/// <summary>The role body headless: actions forwarded to its animators, the settings step, head-bar texts and values, relation colours, taps and the end of the body.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CharacterComponentTests : IDisposable
{
    private readonly BodyFixture _fixture = new();

    /// <summary>
    /// Neither colour equals the name and bar colours the fixture gives a body, so a relation
    /// colour cannot be mistaken for the body's own. The constructor resets the relation colours,
    /// which these values rely on.
    /// </summary>
    private static readonly Color Dangerous = new(0xff, 0x52, 0xdf);
    private static readonly Color Enemy = new(0xff, 0x52, 0x00);

    public CharacterComponentTests()
    {
        // A new game gives each test its own session, since some tests write the player's record
        // into it.
        GameInstance.Game = new TCPGame();
        QNGlobal.ResetRelations();
        QNGlobal.ResetRelationColors();
    }

    public void Dispose()
    {
        // The fixture goes first, so its bodies are taken down before the relations and the game
        // they may read are replaced.
        _fixture.Dispose();
        QNGlobal.ResetRelations();
        QNGlobal.ResetRelationColors();
        GameInstance.Game = new TCPGame();
    }

    /// <summary>
    /// Columns are the method to call, the action expected on the layered body and the one expected
    /// on the monster shape. The monster shape folds several together: Walk and Jump become Run,
    /// Sit becomes NormalStand and Magic becomes NormalAttack. The repeated attacks must show the
    /// same action as the single ones.
    /// </summary>
    public static TheoryData<string, PlayerActionType, MonsterActionType> Operations => new()
    {
        { "Stand", PlayerActionType.NormalStand, MonsterActionType.NormalStand },
        { "FightStand", PlayerActionType.FightStand, MonsterActionType.FightStand },
        { "Walk", PlayerActionType.Walk, MonsterActionType.Run },
        { "Run", PlayerActionType.Run, MonsterActionType.Run },
        { "Jump", PlayerActionType.Jump, MonsterActionType.Run },
        { "Sit", PlayerActionType.Sit, MonsterActionType.NormalStand },
        { "Attack", PlayerActionType.NormalAttack, MonsterActionType.NormalAttack },
        { "SpecialAttack", PlayerActionType.CritAttack, MonsterActionType.CritAttack },
        { "Magic", PlayerActionType.Magic, MonsterActionType.NormalAttack },
        { "RunAttack", PlayerActionType.RunAttack, MonsterActionType.RunAttack },
        { "Hurt", PlayerActionType.Wound, MonsterActionType.Wound },
        { "Die", PlayerActionType.Die, MonsterActionType.Die },
        { "AttackMultipleTimes", PlayerActionType.NormalAttack, MonsterActionType.NormalAttack },
        { "SpecialAttackMultipleTimes", PlayerActionType.CritAttack, MonsterActionType.CritAttack },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_action_goes_to_the_layered_body_or_with_a_mask_to_the_monster_shape(string operation, PlayerActionType layered, MonsterActionType masked)
    {
        var (_, body) = _fixture.Role();
        Invoke(body, operation);
        Assert.Equal(layered, body.Animation!.LastAction);

        // The same body is used again, so this also shows that setting a mask redirects later
        // actions to the other animator.
        body.SetMaskID("m_wolf");
        Invoke(body, operation);
        Assert.Equal(masked, body.MaskAnimation!.LastAction);
        Assert.Equal("m_wolf", body.MaskAnimation.LastResID);
    }

    [Fact]
    public void The_world_object_s_queue_plays_on_the_body_and_a_new_facing_restarts_the_action_but_the_same_one_does_not()
    {
        var (sprite, body) = _fixture.Role();
        body.SetMaskID("m_wolf");
        // The action is only queued here; stepping the sprite takes it from the queue and hands it
        // to the body with its 0.4 speed.
        sprite.AddAction(KE_NPC_DOING.do_hurt, 0.4f);
        _fixture.Sprites.Step(sprite);
        _fixture.Step();
        Assert.Equal((MonsterActionType.Wound, 0.4f), (body.MaskAnimation!.LastAction, body.CurrentActionFrameSpeed));

        body.MaskAnimation.StopAllRoutines();
        sprite.Direction = Direction.LEFT;
        Assert.Equal(Direction.LEFT, body.MaskAnimation.Dir);
        // Standing directly on the body leaves the sprite's own action at the hurt. If setting
        // LEFT again restarted the current action, Wound would replace NormalStand and the last
        // assert would fail.
        body.Stand();
        sprite.Direction = Direction.LEFT; // the same facing: the stand is not replaced by the hurt again
        Assert.Equal(MonsterActionType.NormalStand, body.MaskAnimation.LastAction);
    }

    [Fact]
    public void A_dead_role_plays_only_its_death()
    {
        var (sprite, body) = _fixture.Role();
        // Only the health is set; the step must notice the 0 and turn it into the death.
        sprite.RoleData!.CurrentHP = 0;
        _fixture.Sprites.Step(sprite); // dies
        Assert.True(sprite.IsDeath);
        Assert.Equal(PlayerActionType.Die, body.Animation!.LastAction);

        // Both calls are refused once the role is dead, so the last action stays Die. Calling Die
        // again is harmless to that result.
        body.Attack(0.3f);
        body.Run();
        Assert.Equal(PlayerActionType.Die, body.Animation.LastAction);
        body.Die();
        Assert.Equal(PlayerActionType.Die, body.Animation.LastAction);
    }

    [Theory]
    [InlineData(GSpriteTypes.Other, false, true)]
    [InlineData(GSpriteTypes.Leader, true, false)]
    public void The_hide_setting_of_its_kind_hides_the_body_stops_its_actions_and_showing_it_again_restarts_the_current_action(GSpriteTypes type, bool hideRole, bool hideOtherRole)
    {
        // The flags in each row turn on just the setting for the row's own kind: HideOtherRole for
        // another player, HideRole for the leader.
        var (sprite, body) = _fixture.Role(type);
        sprite.AddAction(KE_NPC_DOING.do_run);
        _fixture.Sprites.Step(sprite);
        (QNSystemSetting.HideRole, QNSystemSetting.HideOtherRole) = (hideRole, hideOtherRole);
        body.ExecuteSetting();

        Assert.False(body.Model!.ActiveSelf);
        Assert.True(body.Animation!.IsPausing);
        // Refused while hidden: the last action is still the Run that the sprite started before
        // the setting was applied.
        body.Attack(0.3f);
        Assert.Equal(PlayerActionType.Run, body.Animation.LastAction);

        (QNSystemSetting.HideRole, QNSystemSetting.HideOtherRole) = (hideOtherRole, hideRole); // only the other kind's setting: shown again
        // With the two flags swapped, the setting that remains on belongs to the other kind, so
        // the body must come back even though one hide setting is still true.
        body.ExecuteSetting();
        Assert.True(body.Model.ActiveSelf);
        Assert.False(body.Animation.IsPausing);
        Assert.Equal(PlayerActionType.Run, body.Animation.LastAction); // restarted, not the refused attack
    }

    [Fact]
    public void The_settings_set_the_sound_volume_and_hide_the_names_and_bars_of_others_but_never_the_player_s_own()
    {
        // Both bodies run under the same settings, so the different results below can only come
        // from their kind.
        var (_, other) = _fixture.Role();
        var (_, own) = _fixture.Role(GSpriteTypes.Leader, id: 1);
        (QNSystemSetting.SkillVolume, QNSystemSetting.HideOtherName, QNSystemSetting.HideOtherHPBar) = (0, true, true);
        other.ExecuteSetting();
        own.ExecuteSetting();

        Assert.Equal(0f, other.GetComponent<AudioPlayer>()!.Volume); // a volume of 0 is applied too
        Assert.Equal((false, false), (other.UIHeader!.SystemSettingShowName, other.UIHeader.SystemSettingShowHPBar));
        Assert.Equal((true, true), (own.UIHeader!.SystemSettingShowName, own.UIHeader.SystemSettingShowHPBar));
    }

    [Fact]
    public void Through_the_world_object_the_background_settings_run_reaches_the_body()
    {
        var (sprite, body) = _fixture.Role();
        QNSystemSetting.HideOtherName = true;
        // Only the sprite is called, so the changed flag on the head bar proves that it passes the
        // call on to its body.
        sprite.ExecuteSetting();
        Assert.False(body.UIHeader!.SystemSettingShowName);
    }

    [Fact]
    public void The_head_bar_shows_the_role_s_texts_and_values_with_player_typed_names_escaped()
    {
        // The name and guild title hold markup to tell escaped texts from the title, whose tags
        // are kept. TotalValue is larger than an int can hold, so it also checks that the value
        // stays a long on its way to the header.
        var record = new RoleData
        {
            RoleID = 7, RoleName = "<color=#ff0000>Kẻ</color>", Title = "<color=#ffd700>Anh hùng</color>", GuildTitle = "[Bang] <b>Thiên</b>",
            CurrentHP = 3, MaxHP = 7, CurrentMP = 10, MaxMP = 40, TotalValue = 123_456_789_012, OfficeRank = 4, SelfCurrentTitleID = 12, Reincarnation = 3,
        };
        var (_, body) = _fixture.Role(record: record);
        var header = body.UIHeader!;

        Assert.Equal("<color=#ff0000>Kẻ</color>", header.Name);
        // The header keeps the raw name; escaping happens only in the text given to the label.
        // Code that reads Name therefore gets the text as typed.
        Assert.Equal(Quorin.Engine.Text.RichTextParser.Escape(header.Name), Label(header, 2).Text);
        Assert.Equal("<color=#ffd700>Anh hùng</color>", Label(header, 1).Text); // titles keep their tags
        Assert.Equal(Quorin.Engine.Text.RichTextParser.Escape("[Bang] <b>Thiên</b>"), Label(header, 0).Text);
        // Health is cut down, not rounded: 3 × 100 / 7 is 42.86 and shows as 42.
        Assert.Equal((42, 100), (header.HPPercent, header.MPPercent)); // MP is not shown for another player
        Assert.Equal((123_456_789_012L, 4, 12, 3f), (header.RoleValue, header.RoleOfficeRank, header.CurrentRoleTitle, header.NumReincarnation));
        Assert.Equal((new Color(0x2e, 0xff, 0xd9), new Color(0x2e, 0xff, 0x5f)), (header.NameColor, header.HPBarColor));
        Assert.Equal((Character.MinimapBundleDir, Character.MinimapAtlasName, record.RoleName), (body.UIMinimapReference!.BundleDir, body.UIMinimapReference.AtlasName, body.UIMinimapReference.Name));
        Assert.False(body.UIRoleShopName!.IsShown);

        body.ShowMPBar = true;
        // Once the bar is allowed, 10 of 40 gives 25; before that the percentage stood at 100
        // whatever the record said.
        body.UpdateMP();
        Assert.Equal((true, 25), (header.IsShowMPBar, header.MPPercent));

        (record.CurrentHP, record.MaxHP) = (1, 0);
        body.UpdateHP();
        Assert.Equal(42, header.HPPercent); // no maximum: the bar keeps its value
        (record.CurrentHP, record.MaxHP) = (2_000_000_000, 2_000_000_000);
        // 2,000,000,000 × 100 is far beyond an int, so the product needs a wider type to come out
        // as 100.
        body.UpdateHP();
        Assert.Equal(100, header.HPPercent); // no wrap in HP × 100

        body.ShowMyselfShopName("Quán <b>rẻ</b>");
        Assert.Equal((true, "Quán <b>rẻ</b>"), (body.UIRoleShopName.IsShown, body.UIRoleShopName.ShopName));
        // Hiding also empties the name, so an old shop name cannot show up when the plate is used
        // again.
        body.HideMyselfShopName();
        Assert.Equal((false, ""), (body.UIRoleShopName.IsShown, body.UIRoleShopName.ShopName));
    }

    /// <summary>
    /// A team id of -1 means no team and gives mark 0. Otherwise the leader decides: leader 7 is
    /// this role itself and gives 1, leader 9 is someone else and gives 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 0)]
    [InlineData(3, 7, 1)]
    [InlineData(3, 9, 2)]
    public void The_team_mark_comes_from_the_role_s_record(int teamID, int leaderID, int teamType)
    {
        var (_, body) = _fixture.Role();
        // The entry is found by role id, so key 7 has to match the fixture's default role.
        Global.Data!.OtherRoles[7] = new RoleData { RoleID = 7, TeamID = teamID, TeamLeaderRoleID = leaderID, PKValue = 6 };
        body.UpdateUI();
        Assert.Equal((teamType, 6), (body.UIHeader!.TeamType, body.UIHeader.PKValue));

        // The sprite still has its own RoleData, yet both values fall to 0: team mark and PKValue
        // are read from OtherRoles, and a missing entry counts as none.
        Global.Data.OtherRoles.Clear();
        body.UpdateUI();
        Assert.Equal((0, 0), (body.UIHeader.TeamType, body.UIHeader.PKValue));
    }

    /// <summary>
    /// The other role's mode All gives the dangerous colours but leaves the usual icon, while the
    /// player's own All gives both enemy colours and enemy icon. A teammate keeps its own colours
    /// and changes only the icon.
    /// </summary>
    [Theory]
    [InlineData(PKMode.Peace, PKMode.All, false, "dangerous", "Other Icon")]
    [InlineData(PKMode.All, PKMode.Peace, false, "enemy", "Enemy Icon")]
    [InlineData(PKMode.Peace, PKMode.Peace, true, "own", "Teammate Icon")]
    [InlineData(PKMode.Peace, PKMode.Peace, false, "own", "Other Icon")]
    public void Relation_colours_and_icons_follow_the_relation_rules_in_their_order(PKMode ownMode, PKMode otherMode, bool teammate, string colours, string icon)
    {
        var body = RoleInRelations(ownMode, otherMode, teammate);
        // Starts from a known icon, so an enemy or teammate icon below must have been set by the
        // update.
        body.UIMinimapReference!.SpriteName = "Other Icon";
        body.UpdateUIHeaderColor();

        var expected = colours switch
        {
            "dangerous" => (Dangerous, Dangerous),
            "enemy" => (Enemy, Enemy),
            _ => (body.NameColor, body.HPBarColor),
        };
        Assert.Equal(expected, body.UIHeader!.ShownColors);
        Assert.Equal(icon, body.UIMinimapReference.SpriteName);
    }

    [Fact]
    public void The_player_s_own_bar_keeps_its_colours_and_icon()
    {
        // In mode All another role would turn to enemy colours and icon, so this is the setting
        // under which a missing check for the player's own body would show.
        GameInstance.Game.CurrentSession.roleData = new RoleData { RoleID = 1, ZoneID = 1, Camp = GSprite.NoCamp, PKMode = (int)PKMode.All };
        var (_, own) = _fixture.Role(GSpriteTypes.Leader, id: 1);
        own.UpdateUIHeaderColor();

        Assert.Equal((own.NameColor, own.HPBarColor), own.UIHeader!.ShownColors);
        Assert.Equal(Character.LeaderIcon, own.UIMinimapReference!.SpriteName);
    }

    [Fact]
    public void A_tap_on_another_role_selects_it_for_skills_and_the_assistant_then_tells_the_scene_and_one_on_the_player_does_nothing()
    {
        SpriteComponentSeams.Taps = _fixture.Taps;
        var (_, other) = _fixture.Role();
        var (_, own) = _fixture.Role(GSpriteTypes.Leader, id: 1);

        // The player's own body is tapped first. As the whole list is compared, anything it
        // recorded would stand before "Select 7" and fail the test; the order of the three calls
        // is checked as well.
        own.SceneObject.GetComponent<ClickableCollider2D>()!.Click();
        other.SceneObject.GetComponent<ClickableCollider2D>()!.Click();

        Assert.Equal(["Select 7", "AutoFight 7", "OtherRole 7"], _fixture.Taps.Calls);
    }

    [Fact]
    public void Destroying_the_body_clears_it_raises_Destroyed_once_and_gives_it_and_its_plates_back_to_their_pools()
    {
        var (sprite, body) = _fixture.Role();
        var destroyed = 0;
        body.Destroyed = () => destroyed++;
        // Kept in a local because the body drops its header when destroyed, and the plate's
        // cleared state is checked afterwards.
        var header = body.UIHeader!;
        // The mask, and the hiding below, put the body in a state that must not reach its next
        // user: the asserts expect the mask off and the model active again.
        body.SetMaskID("m_wolf");
        (QNSystemSetting.HideOtherRole) = true;
        body.ExecuteSetting();

        // Destroys through the sprite, which must take its body along.
        sprite.Destroy();

        Assert.Equal(1, destroyed);
        Assert.Null(body.Destroyed);
        Assert.False(body.SceneObject.ActiveSelf);
        // The body is not thrown away but parked, inactive, under the pool's transform, ready to
        // be handed out again.
        Assert.Same(_fixture.Pool.Transform, body.Transform.Parent);
        Assert.Equal((null, null, null, false, 1f), (body.RefObject, body.Data, body.UIHeader, body.IsActiveMask, body.MaxAlpha));
        Assert.True(body.Model!.ActiveSelf);
        Assert.False(header.IsShown);
        Assert.Equal(string.Empty, header.Name);
    }

    /// <summary>
    /// Reads a line of the head bar by its position among the plate's parts: 0 is the guild title,
    /// 1 the title and 2 the name. Changing that order in the header breaks the text asserts.
    /// </summary>
    private static Quorin.Engine.UI.PlateText Label(UIRoleHeader header, int index) =>
        (Quorin.Engine.UI.PlateText)((Quorin.Engine.UI.Plate)header.Root).Parts[index];

    /// <summary>
    /// Maps a name from Operations to its call. The last arm takes whatever has no case of its own,
    /// so a new row in the table needs a case here too.
    /// </summary>
    private static void Invoke(Character body, string operation)
    {
        switch (operation)
        {
            case "Stand": body.Stand(); break;
            case "FightStand": body.FightStand(); break;
            case "Walk": body.Walk(); break;
            case "Run": body.Run(); break;
            case "Jump": body.Jump(0.5f); break;
            case "Sit": body.Sit(0.5f); break;
            case "Attack": body.Attack(0.3f); break;
            case "SpecialAttack": body.SpecialAttack(0.3f); break;
            case "Magic": body.PlayMagicAction(0.3f); break;
            case "RunAttack": body.RunAttack(0.3f); break;
            case "Hurt": body.Hurt(0.3f); break;
            case "Die": body.Die(); break;
            case "AttackMultipleTimes": body.AttackMultipleTimes(0.2f, 3); break;
            default: body.SpecialAttackMultipleTimes(0.2f, 3); break;
        }
    }

    /// <summary>Another role (7) next to the player's (1) in those fight modes, both in zone 1 without camps, on an open map that allows fights.</summary>
    private Character RoleInRelations(PKMode ownMode, PKMode otherMode, bool teammate)
    {
        // Session, map, records and teammates are all set before the body is taken, so its start
        // already sees the same relations as the later update.
        GameInstance.Game.CurrentSession.roleData = new RoleData { RoleID = 1, ZoneID = 1, Camp = GSprite.NoCamp, PKMode = (int)ownMode };
        GridMaps.Install(GridMaps.Open(10, 10)).Setting = new MapSetting { AllowPK = true };
        var record = new RoleData { RoleID = 7, RoleName = "Lý Bạch", ZoneID = 1, Camp = GSprite.NoCamp, PKMode = (int)otherMode, CurrentHP = 50, MaxHP = 200 };
        // The same record object is given to the sprite below, so the looked-up role and the one
        // on the body cannot differ.
        Global.Data!.OtherRoles[7] = record;
        if (teammate)
        {
            // The teammate is a separate record; its RoleID of 7 is what ties it to the role.
            Global.Data.Teammates.Add(new RoleDataMini { RoleID = 7 });
        }

        var (sprite, body) = _fixture.Role(record: record);
        sprite.Coordinate = new Quorin.Client.World.Point(50, 50);
        return body;
    }
}
