using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Commands;
using Quorin.Tests.Network.Clock;
using static Quorin.Client.World.QNObjectsManager;

namespace Quorin.Tests.World.Sprites;

/// <summary>
/// A headless scene with the registry and the timer manager, a manual clock under the client's
/// millisecond clock, a recording world for the objects, empty game data and a player role record;
/// everything static is put back afterwards.
/// </summary>
internal sealed class SpriteFixture : IDisposable
{
    public SpriteFixture()
    {
        Clock = new ManualDeviceClock { LocalNow = new DateTime(2026, 5, 1, 8, 0, 0), TickCount = 50_000 };
        MyDateTime.Clock = Clock;
        MyDateTime.Init();
        Registry = new SceneObject(Host.Scene, "QNObjectsManager").AddComponent<QNObjectsManager>();
        Registry.Renders = StandardRenders();
        Timers = new SceneObject(Host.Scene, "QNTimerManager").AddComponent<QNTimerManager>();
        World = new RecordingSpriteWorld { RoutineHost = Timers };
        GSprite.World = World;
        Global.Data = new GData();
        PlayState = new FakePlayState { PlayGame = true, RoleData = new RoleData { RoleID = 1, CurrentHP = 100, MaxHP = 100, CurrentPetID = -1 } };
        CommandServices.PlayState = PlayState;
        SkillManager.IsWaitingToUseSkill = false;
        QNGlobal.LastUseSkillTick = 0;
        QNGlobal.LastUseSkillNoAffectAtkSpeedTick = 0;
    }

    public HeadlessHost Host { get; } = new();

    public ManualDeviceClock Clock { get; }

    public QNObjectsManager Registry { get; }

    public QNTimerManager Timers { get; }

    public RecordingSpriteWorld World { get; }

    public FakePlayState PlayState { get; }

    public static long Now => QNGlobal.GetCurrentTimeMilis();

    /// <summary>A role of another player with a character body, alive, at (100, 200).</summary>
    public (GSprite Sprite, FakeCharacterBody Body) Role(GSpriteTypes type = GSpriteTypes.Other, int id = 7)
    {
        var sprite = new GSprite
        {
            SpriteType = type,
            BaseID = id,
            RoleID = id,
            RoleData = new RoleData { RoleID = id, CurrentHP = 50, MaxHP = 50, AttackSpeed = 50, CastSpeed = 100, MoveSpeed = 10 },
        };
        var body = new SceneObject(Host.Scene, $"Role_{id}").AddComponent<FakeCharacterBody>();
        sprite.Role2D = body.SceneObject;
        sprite.Coordinate = new Quorin.Client.World.Point(100, 200);
        body.Calls.Clear();
        return (sprite, body);
    }

    /// <summary>A monster with a monster body, alive, at (100, 200).</summary>
    public (GSprite Sprite, FakeMonsterBody Body) Monster(int id = 9)
    {
        var sprite = new GSprite
        {
            SpriteType = GSpriteTypes.Monster,
            BaseID = id,
            RoleID = id,
            MonsterData = new MonsterData { RoleID = id, HP = 30, MaxHP = 30, AttackSpeed = 0, MoveSpeed = 10 },
        };
        var body = new SceneObject(Host.Scene, $"Role_{id}").AddComponent<FakeMonsterBody>();
        sprite.Role2D = body.SceneObject;
        sprite.Coordinate = new Quorin.Client.World.Point(100, 200);
        body.Calls.Clear();
        return (sprite, body);
    }

    /// <summary>Moves the clock on and steps the object once, as the registry's round does.</summary>
    public void Step(GSprite sprite, long milliseconds = 0)
    {
        Clock.Advance(milliseconds);
        sprite.OnFrameRender();
    }

    public void Dispose()
    {
        GSprite.World = null!;
        CommandServices.PlayState = null!;
        SkillManager.IsWaitingToUseSkill = false;
        QNGlobal.LastUseSkillTick = 0;
        QNGlobal.LastUseSkillNoAffectAtkSpeedTick = 0;
        Global.Reset();
        QNObjectsManager.ClearInstance();
        QNTimerManager.ClearInstance();
        MyDateTime.Clock = SystemDeviceClock.Instance;
    }
}
