using Quorin.Sandbox.GameServer.Combat;
using Quorin.Sandbox.GameServer.Items;
using Quorin.Sandbox.GameServer.Roles;

namespace Quorin.Sandbox.GameServer.World;

/// <summary>The rules and the sandbox's own population of the world the game server runs; tests change them before the server starts.</summary>
public sealed class SandboxWorldOptions
{
    /// <summary>How often the world steps on its own; null: only when <see cref="SandboxWorld.Step"/> is called (tests).</summary>
    public TimeSpan? TickInterval { get; set; } = TimeSpan.FromMilliseconds(100);

    /// <summary>The content sources whose maps the world runs; null: the repository's <c>content/</c>, found above the program.</summary>
    public string? ContentFolder { get; set; }

    /// <summary>Half the width and height of the rectangle around a role inside which objects are in its view.</summary>
    public int ViewRangeX { get; set; } = 1000;

    public int ViewRangeY { get; set; } = 700;

    /// <summary>How far past the view range an object in view must go before it leaves the view, so that one at the edge does not flicker.</summary>
    public int LeaveMargin { get; set; } = 100;

    /// <summary>How far a move's start or a reported position may lie from where the server has the role before it is corrected.</summary>
    public int MaxMoveDrift { get; set; } = 400;

    /// <summary>Most points a move's path may have.</summary>
    public int MaxPathPoints { get; set; } = 256;

    /// <summary>How far beyond a teleport's radius a role may stand and still pass through it.</summary>
    public int TeleportReach { get; set; } = 100;

    /// <summary>How far from a carriage driver a role may stand and still ride.</summary>
    public int TransferReach { get; set; } = 300;

    /// <summary>How far from its spawn a monster wanders.</summary>
    public int WanderRadius { get; set; } = 200;

    /// <summary>How long a monster stands between two walks, in milliseconds (a random time between the two).</summary>
    public int IdleMinMilliseconds { get; set; } = 2000;

    public int IdleMaxMilliseconds { get; set; } = 6000;

    public int MonsterMoveSpeed { get; set; } = 5;

    public int WalkerMoveSpeed { get; set; } = 8;

    /// <summary>The camp of monsters: any camp but a role's makes them enemies of roles.</summary>
    public int MonsterCamp { get; set; } = 1;

    /// <summary>The rules of fights that the sample tables do not give.</summary>
    public SandboxCombatOptions Combat { get; set; } = new();

    /// <summary>The rules of goods, money, shops, trade and stalls that the tables do not give.</summary>
    public SandboxItemOptions Items { get; set; } = new();

    /// <summary>The rules of teams, duels, rankings and the player search.</summary>
    public Players.SandboxPlayersOptions Players { get; set; } = new();

    /// <summary>The role rules (levels, potential points, attributes, what a new role owns) that the tables do not give.</summary>
    public SandboxRoleOptions Roles { get; set; } = new();

    /// <summary>The roles the sandbox walks.</summary>
    public List<SandboxWalkerRoute> Walkers { get; set; } =
    [
        new(1, "Lính Tuần Tra", 0, 1, 20, [(800, 1170), (2500, 1170)]),
        new(1, "Khách Bộ Hành", 1, 2, 8, [(1550, 420), (1550, 1800)]),
        new(2, "Tiều Phu", 0, 1, 12, [(400, 1800), (2900, 1800), (3000, 1000)]),
    ];

    /// <summary>What the roles the sandbox walks say on the near channel now and then, picked at random; markers become links as in players' lines.</summary>
    public List<string> WalkerLines { get; set; } =
    [
        "Trời hôm nay đẹp quá!",
        "Ai đi săn sói ở rừng không? Gặp nhau ở @GOTO_1_1550_1150 nhé.",
        "Cẩn thận, ngoài cổng thành có thú dữ.",
        "#0 Chúc mọi người một ngày vui vẻ!",
        "Đường đi qua cầu vẫn còn tốt, cứ yên tâm mà đi.",
        "Ta đi cả buổi rồi mà chưa thấy mệt #6",
    ];

    /// <summary>How long a walking role keeps quiet between two lines, in milliseconds (a random time between the two).</summary>
    public int WalkerLineMinMilliseconds { get; set; } = 20_000;

    public int WalkerLineMaxMilliseconds { get; set; } = 60_000;

    /// <summary>The goods packs lying on the maps when the world starts.</summary>
    public List<SandboxGoodsPackSeed> GoodsPacks { get; set; } =
    [
        new(1, 7001, 1, 1480, 1100),
        new(1, 7003, 2, 1650, 1080),
        new(2, 7002, 1, 520, 1760),
    ];
}
