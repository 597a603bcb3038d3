using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Display;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The whole HUD in the town against the sandbox game server: the own face with its bars, a monster
/// the server put beside the player, tapped and shown on the target face, the role's skills put on the skill bar with
/// a cooldown record of the server running on the first slot, the bottom bar, the tool buttons and the radar map. The shot goes under the
/// test output's screenshots/quorin-play-windows.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class HudInPlayDisplayTests
{
    private const int MonsterID = 0x7F100001;

    [Fact]
    public async Task The_hud_in_the_world_shows_both_faces_a_running_cooldown_the_bars_and_the_radar_map()
    {
        await using var play = PlayInWindow.Start();
        var path = Screenshots.Prepare(PlayWindowDisplayTests.ShotFolder, "hud.png");

        play.Then(_ => Global.Data!.Leader!.IsReadyToMove, _ =>
            {
                var leader = Global.Data!.Leader!;
                var session = play.Server.Sessions.Single();
                session.Send((int)TCPGameServerCmds.CMD_SYSTEM_MONSTER, DataHelper.ObjectToBytes(new MonsterData
                {
                    RoleID = MonsterID, RoleName = "Sói Xám", Level = 8, HP = 34, MaxHP = 50, PosX = leader.PosX + 160, PosY = leader.PosY, Camp = 1,
                }));
            })
            .Then(_ => Global.Data!.GameScene!.FindSprite(MonsterID) is not null, root =>
            {
                var monster = Global.Data!.GameScene!.FindSprite(MonsterID)!;
                root.TapAt(play.Camera!.WorldToScreen(monster.PositionInVector2 + new Vector2(0, 20)));
                root.NotifyRoleFace(MonsterID);
                // The role's learned skills onto the first slots, as the skill placement puts them.
                var learned = Global.Data.RoleData!.SkillDataList!;
                for (var i = 0; i < learned.Count && i < 3; i++)
                {
                    root.UISkillBar!.AddSkill(learned[i].SkillID, i);
                }

                var slot = root.UISkillBar!.SkillButtons[0].SkillID;
                var cooldown = new G2C_SkillCooldown { SkillID = slot, StartTick = QNGlobal.GetServerTime(), CooldownTick = 12_000 };
                play.Server.Sessions.Single().Send((int)TCPGameServerCmds.CMD_QN_G2C_NOTIFYSKILLCOOLDOWN, DataHelper.ObjectToBytes(cooldown));
            })
            .Shoot(path, root => root.UIMonsterFace is { Visible: true } && root.UISkillBar!.SkillButtons[0].CurrentCountDownTime > 0, settleFrames: 20);

        var root = play.Root!;
        Assert.Equal("Sói Xám", root.UIMonsterFace!.Name);
        Assert.Equal("34/50", root.UIMonsterFace.UISlider_HP.Text);
        Assert.NotEqual(-1, root.UISkillBar!.SkillButtons[0].SkillID);
        Assert.False(root.IsProgressBarVisible());
        Assert.True(new FileInfo(path).Length > 20_000);
    }
}
