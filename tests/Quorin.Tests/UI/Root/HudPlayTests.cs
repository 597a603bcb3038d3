/*
 * Drives the HUD frame by frame on a headless host and checks what the views show and what the
 * client sends. Server records go in through play.Send, which passes them through the command
 * router straight to the root's dispatcher, while outgoing commands are read back from the
 * connection's fixture. Keys and taps act on the same root. The play fixture and the connection's
 * session share one RoleData object, so a change made to play.Role in a test is seen from both.
 * InitializeAsync builds this state anew for every test, and DisposeAsync clears the static parts.
 */
using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Client.UI.Chat;
using Quorin.Client.World;
using Quorin.Engine.Input;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Commands;
using Quorin.Tests.Network.GameConnection;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The HUD in play on the in-game root with a real connection to the sandbox game server: the number
/// keys on the skill bar, the faces from the role records, the skill bar's cooldowns from the
/// server's cooldown records, and the chat, team and player commands reaching their views.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class HudPlayTests : IAsyncLifetime
{
    private const int SkillID = 330;
    private const int MonsterID = 610;

    private PlayFixture play = null!;
    private CommandConnection connection = null!;
    /// <summary>
    /// Taken from the connection, which is the one disposed; this reference only serves to read
    /// what was sent.
    /// </summary>
    private GameConnectionFixture fixture = null!;

    public Task InitializeAsync()
    {
        play = new PlayFixture();
        // The skill table, the learned skill and the quick bar keys are filled before Enter, so
        // the root already finds them in its first frames.
        var skill = new SkillDataEx { ID = SkillID, Name = "Phi Đao", Type = 1, AttackRadius = 100, TargetType = "enemy" };
        // The entry's key 1 is the same number as the SkillLevel given to the role below.
        skill.Properties[1] = new PropertyDictionary();
        Loader.Skills[SkillID] = skill;
        play.Role.SkillDataList = [new SkillData { SkillID = SkillID, SkillLevel = 1 }];
        // Ten slots split by bars: the first holds skill 330 and the other nine hold -1, the value
        // for an empty slot.
        play.Role.MainQuickBarKeys = SkillID + "|-1|-1|-1|-1|-1|-1|-1|-1|-1";
        (play.Role.CurrentMP, play.Role.MaxMP, play.Role.Level, play.Role.Experience) = (80, 100, 12, 40);
        play.Enter();
        connection = new CommandConnection(LeaderPlayState.Instance);
        fixture = connection.Fixture;
        // The connection brings its own session, so it is given the role id, the play flag and the
        // very RoleData object that the world uses.
        var session = fixture.Game.CurrentSession;
        (session.RoleID, session.PlayGame, session.roleData) = (PlayFixture.RoleID, true, play.Role);
        CommandServices.TextCipher = new PlainCipher();
        play.Root.UISkillBar!.RefreshSkillIcon();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // InputState and Loader.Skills are static, so a held key or skill 330 would otherwise
        // carry over into the next test. The play fixture goes last because its Dispose destroys
        // the scene and resets the registered static state.
        InputState.Reset();
        await connection.DisposeAsync();
        Loader.Skills.Clear();
        play.Dispose();
    }

    [Fact]
    public void Key_one_with_a_tapped_monster_shows_its_face_and_sends_the_cast_at_it()
    {
        var monster = Monster();
        // The tap lands at y 50, 20 off the monster's own y of 30. It has to select the monster
        // before the key press, since the cast takes its TargetID from that selection.
        play.Root.TapAt(play.Camera.WorldToScreen(new Vector2(70, 50)));
        Assert.Same(monster, SkillManager.SelectedTarget);

        Press(Keys.D1);

        var cast = TakeCast();
        Assert.Equal((SkillID, MonsterID), (cast.SkillID, cast.TargetID));
        Assert.True(play.Root.UIMonsterFace!.Visible);
        Assert.Equal(("Sói Xám", "5/9"), (play.Root.UIMonsterFace.Name, play.Root.UIMonsterFace.UISlider_HP.Text));
    }

    [Fact]
    public void A_number_key_on_an_empty_slot_sends_nothing()
    {
        // Both keys point at slots holding -1. The check covers everything sent, so setting up and
        // entering play must not send a command either.
        Monster();
        Press(Keys.D2);
        Press(Keys.D0);

        fixture.AssertNothingSent();
    }

    [Fact]
    public void The_own_face_follows_the_role_record_within_200_ms()
    {
        var face = play.Root.UIRolePart!;
        (play.Role.CurrentHP, play.Role.CurrentMP, play.Role.CurrentStamina) = (40, 25, 60);

        // Three frames move the clock on by 300 ms, past the 200 ms limit. The maximum of 100 MP
        // comes from InitializeAsync, those of HP and stamina from the play fixture.
        play.Frames(3);

        Assert.Equal(("40/100", "25/100", "60/100"), (face.UISlider_HP.Text, face.UISlider_MP.Text, face.UISlider_Vitality.Text));
        Assert.Equal("Lý Bạch", face.UIText_RoleName.Text);
    }

    [Fact]
    public void The_connection_line_under_the_own_face_measures_the_ping_answer()
    {
        var line = play.Root.PingInfo!;
        line.SendPing();
        play.Frame(0.12);

        // The receive time is set by hand before the answer is dispatched. The client clock moved
        // only by the 0.12 s frame since SendPing, so the line must read exactly 120 ms.
        Quorin.Client.UI.Hud.UIRolePart_PingInfo.LastReceivePingTick = QNGlobal.GetCurrentTimeMilis();
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_CHECK, "77"));

        Assert.Equal(120, line.Ping);
    }

    [Fact]
    public void An_experience_record_with_a_new_level_refreshes_the_own_face_and_writes_the_level_line_in_the_small_box()
    {
        var box = play.Root.UIChatBoxMini!;
        var rowsBefore = box.chatContentList.Count;

        // The role starts at level 12, so the 13 in the second field is a level gained and adds
        // one row to the small box.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_EXPCHANGE, "77:13:50:1000"));

        Assert.Equal("13", play.Root.UIRolePart!.UIText_RoleLevel.Text);
        Assert.Equal(rowsBefore + 1, box.chatContentList.Count);
        Assert.Contains("13", box.chatContentList.Last().Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_cooldown_record_runs_the_cooldown_on_the_skill_slot()
    {
        // CooldownTick is in milliseconds here but in seconds on the button, so 5000 becomes 5.
        // The remaining time is checked as a range because it counts down from StartTick.
        var record = new G2C_SkillCooldown { SkillID = SkillID, StartTick = QNGlobal.GetServerTime(), CooldownTick = 5000 };

        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_QN_G2C_NOTIFYSKILLCOOLDOWN, record));

        var button = play.Root.UISkillBar!.SkillButtons[0];
        Assert.Equal(5f, button.CooldownTick);
        Assert.InRange(button.CurrentCountDownTime, 4.5f, 5f);
        // Pressing the key while the cooldown still runs must show the cooldown tip.
        Press(Keys.D1);
        Assert.Contains(SkillManager.CooldownText, play.Canvas.UINotificationTip.Texts.Select(t => t.Text));
    }

    [Fact]
    public void A_chat_line_reaches_the_closed_chat_store_and_the_small_box_and_a_route_line_the_small_box()
    {
        var box = play.Root.UIChatBoxMini!;
        var rowsBefore = box.chatContentList.Count;

        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_SPR_CHAT, new SpriteChat { Channel = 8, FromRoleName = "Tô Tần", Content = "chào cả nhà" }));
        QNGlobal.RouteLineWriter("Đường đi: Bản đồ A > Bản đồ B");

        // One row comes from the chat record and one from the route line. The chat window was
        // never opened, so UIChat is null and the line is looked up in the static history instead.
        Assert.Equal(rowsBefore + 2, box.chatContentList.Count);
        Assert.Null(play.Root.UIChat);
        Assert.Contains(UIChat.History[(ChatChannel)8], line => line.Content == "chào cả nhà");
        Assert.True(play.Root.LastChat!.TickTime > 0);
    }

    [Fact]
    public void Team_and_player_commands_reach_the_roots_windows_through_its_seams()
    {
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_QN_GETTEAMINFO, new TeamInfo { TeamID = 3, TeamLeaderID = PlayFixture.RoleID, Members = [new RoleDataMini { RoleID = PlayFixture.RoleID, RoleName = "Lý Bạch" }] }));
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_QN_GET_PLAYER_INFO, new RoleDataMini { RoleID = 88, RoleName = "Bạch Vân" }));

        Assert.NotNull(play.Root.UITeamFrame);
        // A window of another type turns into null through the cast, and the comparison then fails
        // instead of throwing.
        Assert.Equal("Bạch Vân", (play.Root.UIPlayerInfo as Quorin.Client.UI.Windows.UIPlayerInfo)?.Data?.RoleName);
    }

    private GSprite Monster()
    {
        // HP 5 of 9 gives the "5/9" that the face test expects. The record is entered in
        // SystemMonsters as well as loaded into the scene, and one frame runs before the sprite is
        // returned.
        var data = new MonsterData { RoleID = MonsterID, RoleName = "Sói Xám", HP = 5, MaxHP = 9, PosX = 70, PosY = 30, Camp = 5 };
        Global.Data!.SystemMonsters[MonsterID] = data;
        var monster = play.Scene.LoadMonster(data, 70, 30, 0);
        play.Frame();
        return monster;
    }

    // One frame with the key newly down, then one with it let go.
    private void Press(Keys key)
    {
        InputState.Update(new KeyboardState(key), default, Microsoft.Xna.Framework.Point.Zero);
        play.Frame();
        InputState.Update(default, default, Microsoft.Xna.Framework.Point.Zero);
        play.Frame();
    }

    private C2G_UseSkill TakeCast()
    {
        // Commands sent ahead of the cast are taken and dropped, so a test that calls this can't
        // inspect them afterwards.
        while (true)
        {
            var command = fixture.Take();
            if (command.CmdID == (int)TCPGameServerCmds.CMD_QN_C2G_USESKILL)
            {
                return DataHelper.BytesToObject<C2G_UseSkill>(command.Body, 0, command.Body.Length)!;
            }
        }
    }

}
