using Microsoft.Xna.Framework;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// Objects the server announced, waiting for their turn: the frame step creates at most one of each
/// kind every <see cref="PendingDrainEveryFrames"/> frames, oldest first.
/// </summary>
public sealed partial class GScene
{
    /// <summary>The pending lists are drained on frames whose number is a multiple of this.</summary>
    public const int PendingDrainEveryFrames = 5;

    /// <summary>How long a tap that hit a target keeps the ground from taking it too (s).</summary>
    public const float ClickOnTargetHoldSeconds = 0.1f;

    private readonly List<RoleData> waitToBeAddedBot = new();
    private readonly List<DynamicArea> waitToBeAddedDynamicArea = new();
    private readonly List<NewGoodsPackData> waitToBeAddedGoodsPack = new();
    private readonly List<GrowPointObject> waitToBeAddedGrowPoint = new();
    private readonly List<BurstMonsterItem> waitToBeAddedMonster = new();
    private readonly List<OtherRoleItem> waitToBeAddedRole = new();
    private readonly List<PetDataMini> waitToBeAddedPets = new();
    private readonly List<TraderCarriageData> waitToBeAddedCarriages = new();
    private bool isMarkClick;

    /// <summary>Least time in ms between two joystick turns.</summary>
    public int JoyStickChangeDirEveryMilis { get; set; } = 200;

    /// <summary>The ms clock of the last joystick turn.</summary>
    public long LastJoyStickTickChangeDir { get; set; }

    /// <summary>The last tapped world point.</summary>
    public Vector2 LastClickPosition { get; set; }

    /// <summary>The global timer at the leader's last position change.</summary>
    public int LastEventTicks { get; set; }

    public int LastTeleportKey { get; set; } = -1;

    public IReadOnlyList<BurstMonsterItem> WaitingMonsters => waitToBeAddedMonster;

    public IReadOnlyList<OtherRoleItem> WaitingRoles => waitToBeAddedRole;

    public IReadOnlyList<RoleData> WaitingBots => waitToBeAddedBot;

    public IReadOnlyList<NewGoodsPackData> WaitingGoodsPacks => waitToBeAddedGoodsPack;

    public IReadOnlyList<GrowPointObject> WaitingGrowPoints => waitToBeAddedGrowPoint;

    public IReadOnlyList<DynamicArea> WaitingDynamicAreas => waitToBeAddedDynamicArea;

    public IReadOnlyList<PetDataMini> WaitingPets => waitToBeAddedPets;

    public IReadOnlyList<TraderCarriageData> WaitingCarriages => waitToBeAddedCarriages;

    public void ToLoadMonster(MonsterData monsterData, int x, int y, int direction) =>
        waitToBeAddedMonster.Add(new BurstMonsterItem { MonsterData = monsterData, X = x, Y = y, Direction = direction });

    public void ToLoadOtherRole(RoleData roleData, int x, int y, int direction, int currentAction) =>
        waitToBeAddedRole.Add(new OtherRoleItem { RoleData = roleData, X = x, Y = y, Direction = direction, CurrentAction = currentAction });

    public void ToLoadBot(RoleData roleData) => Append(waitToBeAddedBot, roleData);

    public void ToLoadGoodsPack(NewGoodsPackData gpData) => Append(waitToBeAddedGoodsPack, gpData);

    public void ToLoadGrowPoint(GrowPointObject gp) => Append(waitToBeAddedGrowPoint, gp);

    public void ToLoadDynamicArea(DynamicArea area) => Append(waitToBeAddedDynamicArea, area);

    public void ToLoadPet(PetDataMini petData) => Append(waitToBeAddedPets, petData);

    public void ToLoadTraderCarriage(TraderCarriageData data) => Append(waitToBeAddedCarriages, data);

    private static void Append<T>(List<T> list, T? entry)
        where T : class
    {
        if (entry is not null)
        {
            list.Add(entry);
        }
    }

    // A monster that left the view before its turn is dropped; an old object of its name goes first.
    private void LoadMonsterFromWaitingList(BurstMonsterItem? item)
    {
        if (item?.MonsterData is not { } monster || Global.Data?.SystemMonsters.ContainsKey(monster.RoleID) != true)
        {
            return;
        }

        if (FindSprite(RoleObjectName(monster.RoleID)) is { } old)
        {
            QNGlobal.RemoveObject(old, true);
        }

        LoadMonster(monster, item.X, item.Y, item.Direction);
        SafeInvoke.Send(game => game.SpriteLoadAlready(monster.RoleID));
    }

    // As a monster, from the other roles in view; an old object of that ID ends itself.
    private void LoadRoleFromWaitingList(OtherRoleItem? item)
    {
        if (item?.RoleData is not { } role || Global.Data?.OtherRoles.ContainsKey(role.RoleID) != true)
        {
            return;
        }

        if (FindSprite(role.RoleID) is { } old && old.SpriteType == GSpriteTypes.Other)
        {
            old.Destroy();
        }

        LoadRole(role, item.X, item.Y, item.Direction, item.CurrentAction);
        SafeInvoke.Send(game => game.SpriteLoadAlready(role.RoleID));
    }
}
