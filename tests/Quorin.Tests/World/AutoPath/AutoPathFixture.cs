using System.Xml.Linq;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.World.Movement;
using Xunit;

namespace Quorin.Tests.World.AutoPath;

/// <summary>
/// The movement fixture (the player on map 5, an open 800 × 400 map, in play against the sandbox)
/// with the walk across maps over a small world:
/// map 5 leads to map 6 by two transfer NPCs, at (210, 30) and (600, 30), and by a teleport at
/// (60, 30) (nearer but heavier); map 6 leads to map 7 by a teleport at (300, 100); teleport item
/// 900 leads from any map to map 7 where the player stands, item 901 from map 5 to map 7 at
/// (90, 30), item 902 from map 5 to map 8, which no other way reaches.
/// </summary>
internal sealed class AutoPathFixture : IAsyncDisposable
{
    public const string Document = """
        <AutoPath>
          <MapGroup>
            <Group ID="-1" Name="Đồng Bằng" MapList="5;6" />
          </MapGroup>
          <TeleportItem>
            <Item IDList="900"><Node FromMapCode="0" ToMapCode="7" PosX="-1" PosY="-1" ToX="50" ToY="50" /></Item>
            <Item IDList="901"><Node FromMapCode="5" ToMapCode="7" PosX="90" PosY="30" ToX="50" ToY="50" /></Item>
            <Item IDList="902"><Node FromMapCode="-1" ToMapCode="8" PosX="-1" PosY="-1" ToX="50" ToY="50" /></Item>
          </TeleportItem>
          <TransferNPC>
            <Node FromMapCode="5" ToMapCode="6" PosX="600" PosY="30" ToX="100" ToY="100" />
            <Node FromMapCode="5" ToMapCode="6" PosX="210" PosY="30" ToX="100" ToY="100" />
          </TransferNPC>
          <Teleport>
            <Node FromMapCode="5" ToMapCode="6" PosX="60" PosY="30" ToX="100" ToY="100" />
            <Node FromMapCode="6" ToMapCode="7" PosX="300" PosY="100" ToX="50" ToY="50" />
          </Teleport>
        </AutoPath>
        """;

    public static readonly int[] MapCodes = [5, 6, 7, 8];

    private AutoPathFixture(string document)
    {
        Moving = MovementFixture.Open();
        AutoPathManager.World = World;
        Manager = new SceneObject(Moving.Sprites.Host.Scene, "AutoPathManager").AddComponent<AutoPathManager>();
        Manager.PrepareData(AutoPathXML.Parse(XElement.Parse(document), MapCodes));
        Moving.Scene.MapCode = 5;
    }

    public MovementFixture Moving { get; }

    public AutoPathManager Manager { get; }

    public RecordingAutoPathWorld World { get; } = new();

    public RecordingMovingWorld MovingWorld => Moving.World;

    public GSprite Leader => Moving.Leader;

    public RoleData Role => Moving.Role;

    public static AutoPathFixture Create(string document = Document) => new(document);

    /// <summary>Steps 100-ms frames for about <paramref name="seconds"/> seconds.</summary>
    public void Seconds(double seconds) => Moving.Frames((int)Math.Round(seconds * 10));

    /// <summary>Steps 100-ms frames until <paramref name="condition"/> holds (at most 30 s).</summary>
    public void Until(Func<bool> condition, string what)
    {
        for (var i = 0; i < 300 && !condition(); i++)
        {
            Moving.Frame();
        }

        Assert.True(condition(), what);
    }

    /// <summary>Gives the player <paramref name="count"/> of item <paramref name="goodsID"/> in the bag.</summary>
    public void GiveItem(int goodsID, int count = 1) =>
        (Role.GoodsDataList ??= new List<GoodsData>()).Add(new GoodsData { GoodsID = goodsID, GCount = count, Using = -1 });

    /// <summary>What the server does on a change of map: the player stands on <paramref name="mapCode"/> at <paramref name="position"/> of a new open map.</summary>
    public void ChangeMap(int mapCode, Quorin.Client.World.Point position)
    {
        Role.MapCode = mapCode;
        Moving.Scene.MapCode = mapCode;
        GridMaps.Install(GridMaps.Open(40, 20), Moving.Scene);
        Leader.Coordinate = position;
    }

    /// <summary>The next command the server read, a leader's road (which is checked and skipped) being expected before it.</summary>
    public T TakeAfterRoad<T>(TCPGameServerCmds cmd)
    {
        Moving.Take<SpriteMoveData>(TCPGameServerCmds.CMD_SPR_MOVE);
        return Moving.Take<T>(cmd);
    }

    public async ValueTask DisposeAsync()
    {
        AutoPathManager.World = null!;
        AutoPathManager.ClearInstance();
        await Moving.DisposeAsync();
    }
}
