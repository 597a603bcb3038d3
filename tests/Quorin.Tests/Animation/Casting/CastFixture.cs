using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.World.Movement;
using Xunit;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.Animation.Casting;

/// <summary>
/// The movement fixture (an open 800 × 400 map in play against the sandbox, the player's object at
/// (30, 30), in mode All) on a map that allows player fights, with the real play state for the senders, a
/// recording cast world and skill, item and faction tables the test fills. Everything static is put
/// back afterwards.
/// </summary>
internal sealed class CastFixture : IAsyncDisposable
{
    public const int EnemyCamp = 5;

    private CastFixture(MovementFixture movement)
    {
        Movement = movement;
        movement.Map.Setting = new MapSetting { AllowPK = true };
        CommandServices.PlayState = LeaderPlayState.Instance;
        SkillManager.Reset();
        SkillManager.World = World;
        QNAutoAttackSetting.Reset();
        QNGlobal.ResetRelations();
        Role.SkillDataList = new List<SkillData>();
        (Role.CurrentMP, Role.CurrentStamina) = (100, 100);
        Role.PKMode = (int)PKMode.All;
    }

    public MovementFixture Movement { get; }

    public RecordingCastWorld World { get; } = new();

    public GSprite Leader => Movement.Leader;

    public RoleData Role => Movement.Role;

    public GData Data => Global.Data!;

    public static CastFixture Open() => new(MovementFixture.Open());

    /// <summary>
    /// A skill template with a property bag at each of <paramref name="levels"/> (1 when none are
    /// given), aimed at enemies with the given range, and learned at level 1 unless told otherwise.
    /// </summary>
    public SkillDataEx Skill(int id, int range = 100, bool learned = true, params byte[] levels)
    {
        var skill = new SkillDataEx { ID = id, Type = 1, AttackRadius = range, TargetType = "enemy" };
        foreach (var level in levels.Length == 0 ? [(byte)1] : levels)
        {
            skill.Properties[level] = new PropertyDictionary();
        }

        Loader.Skills[id] = skill;
        if (learned)
        {
            Role.SkillDataList!.Add(new SkillData { SkillID = id, SkillLevel = 1 });
        }

        return skill;
    }

    /// <summary>A registered, living, hostile monster at (x, y), known to the game data.</summary>
    public GSprite Monster(int id, int x, int y, int hp = 30)
    {
        var sprite = Movement.Sprites.Monster(id).Sprite;
        sprite.MonsterData!.Camp = EnemyCamp;
        sprite.MonsterData.HP = hp;
        sprite.Coordinate = new Point(x, y);
        Data.SystemMonsters[id] = sprite.MonsterData;
        sprite.Start();
        return sprite;
    }

    /// <summary>A registered, living role of another player at (x, y), in mode All (an enemy), known to the game data.</summary>
    public GSprite Player(int id, int x, int y, int hp = 50, int pkMode = (int)PKMode.All)
    {
        var sprite = Movement.Sprites.Role(GSpriteTypes.Other, id).Sprite;
        sprite.RoleData!.PKMode = pkMode;
        sprite.RoleData.CurrentHP = hp;
        sprite.Coordinate = new Point(x, y);
        Data.OtherRoles[id] = sprite.RoleData;
        sprite.Start();
        return sprite;
    }

    /// <summary>Takes the server's commands until the use-skill request and decodes it; moves and stops before it are passed over.</summary>
    public C2G_UseSkill TakeCast()
    {
        while (true)
        {
            var command = Movement.Connection.Take();
            if (command.CmdID == (int)TCPGameServerCmds.CMD_QN_C2G_USESKILL)
            {
                return DataHelper.BytesToObject<C2G_UseSkill>(command.Body, 0, command.Body.Length)!;
            }
        }
    }

    /// <summary>Shows that no use-skill request left since the last command taken.</summary>
    public void AssertNoCast() => Assert.DoesNotContain((int)TCPGameServerCmds.CMD_QN_C2G_USESKILL, CommandsUntilMarker());

    /// <summary>
    /// The numbers of every command the server read since the last one taken: a marker (124, which
    /// the server does not answer) is sent, and one connection keeps the order of its frames.
    /// </summary>
    public List<int> CommandsUntilMarker()
    {
        var client = Movement.Connection.Game.GameClient;
        Assert.True(client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, [], 0, 0, (int)TCPGameServerCmds.CMD_SPR_ENTERMAP)));
        var commands = new List<int>();
        while (Movement.Connection.Take() is { CmdID: not (int)TCPGameServerCmds.CMD_SPR_ENTERMAP } command)
        {
            commands.Add(command.CmdID);
        }

        return commands;
    }

    public async ValueTask DisposeAsync()
    {
        SkillManager.Reset();
        QNAutoAttackSetting.Reset();
        QNGlobal.ResetRelations();
        Loader.Skills.Clear();
        Loader.Items.Clear();
        Loader.Factions.Clear();
        await Movement.DisposeAsync();
    }
}
