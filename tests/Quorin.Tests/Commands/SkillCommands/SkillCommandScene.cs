using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Animation.Casting;
using Quorin.Tests.Animation.Projectiles;
using Quorin.Tests.World.Maps;
using Quorin.Tests.World.Scene;
using Point = Quorin.Client.World.Point;

namespace Quorin.Tests.Commands.SkillCommands;

/// <summary>
/// The tiny map loaded, walkable, with the player (role 77 at (10, 10)), another role (501 at
/// (60, 10)) and a monster (601 at (110, 10)) in view, the pools of bodies, effects, projectiles and
/// explosions, a routine owner for the skill manager, a main-game object for the render quality, and
/// recording HUD and notices. The player knows skills 3, 7 and 9. Everything static is put back.
/// </summary>
internal sealed class SkillCommandScene : IDisposable
{
    public const int OwnID = SceneFixture.RoleID;
    public const int OtherID = 501;
    public const int MonsterID = 601;
    public const int MissingID = 999;

    /// <summary>A skill of the table that casts with the attack action.</summary>
    public const int CastSkillID = 1101;

    private readonly MainGame _main;

    public SkillCommandScene()
    {
        var walkable = Enumerable.Repeat((byte)1, 8 * 4).ToArray();
        F.Maps.Install(MapFixtures.TinyCode, MapFixtures.Package(obs: walkable, blur: walkable));
        F.Scene.LoadScene(MapFixtures.TinyMap, 10, 10, 0);
        var root = new SceneObject(F.Maps.Assets.Host.Scene, "InGameRoot");
        SkillManager.RoutineOwner = root.AddComponent<ProjectileScene.RoutineOwner>();
        var mainObject = new SceneObject(F.Maps.Assets.Host.Scene, "MainGame");
        _main = mainObject.AddComponent<MainGame>();
        mainObject.SetActive(false); // only its render quality is wanted
        Quality(60);
        UIKitSeams.FindSprite = id => F.Scene.FindSprite(id);
        SkillManager.World = Cast;
        QNTCPSkillManager.Hud = Hud;
        Loader.Skills[CastSkillID] = new SkillDataEx { ID = CastSkillID, Name = "Thiết Quyền Kích", CastActionID = SkillManager.CastActionAttack, FixedAttackActionCount = SkillManager.SingleAttackActionCount };
        F.Role.SkillDataList = [new SkillData { SkillID = 3, SkillLevel = 1 }, new SkillData { SkillID = 7, SkillLevel = 1 }, new SkillData { SkillID = 9, SkillLevel = 1 }];
        var other = new RoleData { RoleID = OtherID, RoleName = "Trần", CurrentHP = 100, MaxHP = 100, MoveSpeed = 10 };
        Global.Data!.OtherRoles[OtherID] = other;
        Other = F.Scene.LoadRole(other, 60, 10, 0, (int)KE_NPC_DOING.do_stand);
        var monster = new MonsterData { RoleID = MonsterID, RoleName = "Sói", HP = 100, MaxHP = 100, MoveSpeed = 10 };
        Global.Data.SystemMonsters[MonsterID] = monster;
        Monster = F.Scene.LoadMonster(monster, 110, 10, 0);
        Frames(6);
    }

    public SceneFixture F { get; } = new();

    public RecordingCastWorld Cast { get; } = new();

    public RecordingHud Hud { get; } = new();

    /// <summary>What a case notes on its way, to show beside its end state.</summary>
    public List<string> Notes { get; } = [];

    public GSprite Leader => F.Scene.Leader!;

    public GSprite Other { get; }

    public GSprite Monster { get; }

    public RoleData Role => F.Role;

    /// <summary>The render quality the frame rate gives (20 or less: the lowest).</summary>
    public void Quality(float fps)
    {
        _main.FPS = fps;
        _main.UpdateRenderQuality();
    }

    /// <summary>Hands the record to a record receiver as the dispatcher does: command number, bytes, length.</summary>
    public static void Send<T>(Action<int, byte[], int> receiver, T record)
    {
        var bytes = DataHelper.ObjectToBytes(record);
        receiver(0, bytes, bytes.Length);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            F.Frame();
        }
    }

    /// <summary>Frames until the object's dash or leap is over (at most 5 s).</summary>
    public void UntilLanded(GSprite sprite)
    {
        for (var i = 0; i < 50 && sprite.FlyingCoroutine is not null; i++)
        {
            F.Frame();
        }
    }

    public static string At(GSprite sprite) => $"({sprite.PosX}, {sprite.PosY})";

    public static Point P(int x, int y) => new(x, y);

    public void Dispose()
    {
        SkillManager.Refresh();
        SkillManager.ResetBullets();
        SkillManager.Reset();
        Loader.Skills.Remove(CastSkillID);
        QNTCPSkillManager.ResetReceivers();
        UIKitSeams.Reset();
        MainGame.ClearInstance();
        F.Dispose();
    }

    /// <summary>The HUD parts and the fight assistant, recorded as short lines.</summary>
    internal sealed class RecordingHud : ISkillCommandHud
    {
        public List<string> Calls { get; } = [];

        public void AddLeaderBuff(BufferData buff) => Calls.Add($"face + {buff.BufferID}");

        public void RemoveLeaderBuff(int skillID) => Calls.Add($"face - {skillID}");

        public void RefreshSkillTree() => Calls.Add("tree");

        public void RefreshSkillBarCooldowns() => Calls.Add("cooldowns");

        public void RefreshSkillBarIcons() => Calls.Add("icons");

        public void UpdateSkillBarCooldown(int skillID) => Calls.Add($"cooldown {skillID}");

        public void ChangeAutoFightTarget() => Calls.Add("fight target");
    }
}
