using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Network.Records;
using static Quorin.Client.World.QNObjectsManager;

namespace Quorin.Tests.World.Relations;

/// <summary>
/// Game data with the player's own role record (role 1, zone 1, mode Peace, no camp, family or
/// guild), an open 10 × 10 map that allows player fights with no safe cell, the registry of live
/// objects, and no duel or open fight. Everything static is put back afterwards.
/// </summary>
internal sealed class RelationFixture : IDisposable
{
    public const int OwnID = 1;

    /// <summary>Where the objects stand unless moved: cell (2, 2).</summary>
    public static readonly Quorin.Client.World.Point Place = new(50, 50);

    public RelationFixture()
    {
        GameInstance.Game = new TCPGame();
        Own = new RoleData { RoleID = OwnID, ZoneID = 1, Camp = GSprite.NoCamp, PKMode = (int)PKMode.Peace };
        GameInstance.Game.CurrentSession.roleData = Own;
        Data = new GData();
        Global.Data = Data;
        Map = GridMaps.Install(GridMaps.Open(10, 10));
        Map.Setting = new MapSetting { AllowPK = true };
        Registry = new SceneObject(Host.Scene, "QNObjectsManager").AddComponent<QNObjectsManager>();
        Registry.Renders = StandardRenders();
        QNGlobal.ResetRelations();
        QNGlobal.ResetRelationColors();
    }

    public HeadlessHost Host { get; } = new();

    public RoleData Own { get; }

    public GData Data { get; }

    public GMapData Map { get; }

    public QNObjectsManager Registry { get; }

    /// <summary>Another player in view: in <see cref="GData.OtherRoles"/> and registered, zone 1, no camp, family or guild.</summary>
    public GSprite Other(int id = 7, PKMode mode = PKMode.Peace, int camp = GSprite.NoCamp)
    {
        var record = new RoleData { RoleID = id, ZoneID = 1, Camp = camp, PKMode = (int)mode, CurrentHP = 50, MaxHP = 50 };
        Data.OtherRoles[id] = record;
        return Register(new GSprite { SpriteType = GSpriteTypes.Other, BaseID = id, RoleID = id, RoleData = record });
    }

    public GSprite Monster(int camp, MonsterTypes type = MonsterTypes.Normal, int number = 1)
    {
        var id = (int)ObjectBaseID.Monster + number;
        var record = new MonsterData { RoleID = id, Camp = camp, MonsterType = (int)type, HP = 30, MaxHP = 30 };
        return Register(new GSprite { SpriteType = GSpriteTypes.Monster, BaseID = id, RoleID = id, MonsterData = record });
    }

    public GSprite Npc()
    {
        var id = (int)ObjectBaseID.NPC + 3;
        return Register(new GSprite { SpriteType = GSpriteTypes.NPC, BaseID = id, RoleID = id, NPCData = new NPCRole { NPCID = id } });
    }

    public GSprite Carriage(int ownerID, int number = 1)
    {
        var id = 0x7F470000 + number;
        var record = new TraderCarriageData { RoleID = id, OwnerID = ownerID, HP = 100, MaxHP = 100 };
        return Register(new GSprite { SpriteType = GSpriteTypes.TraderCarriage, BaseID = id, RoleID = id, TraderCarriageData = record });
    }

    /// <summary>The player's own object, as the scene holds it.</summary>
    public GSprite Leader()
    {
        var leader = Register(new GSprite { SpriteType = GSpriteTypes.Leader, BaseID = OwnID, RoleID = OwnID, RoleData = Own });
        Data.GameScene = new GScene { Leader = leader };
        return leader;
    }

    public void Teammate(int id) => Data.Teammates.Add(new RoleDataMini { RoleID = id });

    /// <summary>Makes the cell of <see cref="Place"/> a safe cell.</summary>
    public void SafePlace() => Map.SafeAreas![2, 2] = 1;

    public void Dispose()
    {
        QNGlobal.ResetRelations();
        QNGlobal.ResetRelationColors();
        QNObjectsManager.ClearInstance();
        Global.Reset();
        GameInstance.Game = new TCPGame();
    }

    private static GSprite Register(GSprite sprite)
    {
        sprite.Coordinate = Place;
        sprite.Start();
        return sprite;
    }
}
