using Quorin.Client;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Tests.World.Quests;

/// <summary>
/// A small quest world: the player (level 20) on map 1 "Thôn Đào"; map 2 "Rừng Trúc"; map group -1
/// "Vùng Hoa Mai" of maps 3 and 2; wolf 100 "Sói Xám", elder 200 "Lão Trương", seller 300 "Chủ Tiệm",
/// herb 400 "Cây Thuốc"; items 501 "Thảo Dược" and 502 "Da Sói"; grid cells of 20 × 10 world units.
/// Routes are recorded. Every table and static it fills is emptied afterwards.
/// </summary>
internal sealed class QuestFixture : IDisposable
{
    public const int Wolf = 100;
    public const int Elder = 200;
    public const int Seller = 300;
    public const int Herb = 400;
    public const int Missing = 999;
    public const int Village = 1;
    public const int Forest = 2;
    public const int Group = -1;

    public QuestFixture()
    {
        Reset();
        GameInstance.Game.CurrentSession.roleData = Role;
        Global.Data = new GData();
        Global.CurrentMapData = new GMapData { GridSizeX = 20, GridSizeY = 10 };
        QNGlobal.QuestWorld = Routes;
        Loader.Maps[Village] = new Map { ID = Village, Name = "Thôn Đào" };
        Loader.Maps[Forest] = new Map { ID = Forest, Name = "Rừng Trúc" };
        Loader.AutoPaths.MapGroups[Group] = new AutoPathXML.MapGroup { ID = Group, Name = "Vùng Hoa Mai", Maps = [3, Forest] };
        AddNpc(Wolf, "Sói Xám");
        AddNpc(Elder, "Lão Trương");
        AddNpc(Seller, "Chủ Tiệm");
        AddNpc(Herb, "Cây Thuốc");
        Loader.Items[501] = new ItemData { ItemID = 501, Name = "Thảo Dược" };
        Loader.Items[502] = new ItemData { ItemID = 502, Name = "Da Sói" };
    }

    public RoleData Role { get; } = new() { RoleID = 1, Level = 20, MapCode = Village };

    public RecordingQuestWorld Routes { get; } = new();

    public static void AddNpc(int id, string name) => Loader.ListMonsters[id] = new MonsterDataXML { ID = id, Name = name };

    /// <summary>Stores a template of the table and gives it back for more settings.</summary>
    public static TaskDataXML AddTask(int id, int targetType = 0, int taskClass = 0, int targetNum = 0)
    {
        var template = new TaskDataXML { ID = id, TargetType = targetType, TaskClass = taskClass, TargetNum = targetNum };
        Loader.Tasks[id] = template;
        return template;
    }

    public void Dispose()
    {
        Reset();
        QNGlobal.QuestWorld = new DetachedQuestWorld();
    }

    private static void Reset()
    {
        Loader.Tasks.Clear();
        Loader.Maps.Clear();
        Loader.LoadAutoPaths(null);
        Loader.ListMonsters.Clear();
        Loader.Items.Clear();
        AutoPathManager.ClearInstance();
        Global.Reset();
        GameInstance.Game = new TCPGame();
    }
}
