using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Events;

/// <summary>
/// The server's own doings that reach every player (system messages, a timed event) and the escort
/// chief's errands (the escort task, the captcha, the message boxes, the item dialog). Tests change
/// them before the server starts.
/// </summary>
public sealed class SandboxEventsOptions
{
    /// <summary>How often (world time) a system message runs along every player's strip; null: never.</summary>
    public TimeSpan? SystemMessageInterval { get; set; } = TimeSpan.FromMinutes(3);

    /// <summary>The messages, one after the other.</summary>
    public List<string> SystemMessages { get; set; } =
    [
        "Chào mừng các hiệp khách đến với <color=yellow>Trấn Hoa Mai</color>!",
        "Tiêu cục phía tây trấn đang cần người áp tiêu, thưởng hậu hĩnh.",
        "Chiến trường Liên Đấu mở vào đầu mỗi nửa giờ, hãy đến gặp Sứ Giả Liên Đấu.",
    ];

    /// <summary>The timed event; null (the default, so that tests on the real clock repeat): none. The sandbox program runs the sample one.</summary>
    public SandboxEventWindow? Event { get; set; }

    /// <summary>The escort chief, the escort task he gives and its receiver.</summary>
    public SandboxEscortOptions Escort { get; set; } = new();
}

/// <summary>
/// An event on the server's clock: it runs for <see cref="Length"/> from <see cref="Opening"/> into
/// every <see cref="Period"/> (counted from midnight), and while it runs every player sees its board
/// and its button, and is pointed to its NPC.
/// </summary>
public sealed class SandboxEventWindow
{
    /// <summary>The event's number; 20 lights the battlefield button of the event bar.</summary>
    public int EventID { get; set; } = 20;

    public string Name { get; set; } = "Chiến Trường Liên Đấu";

    public TimeSpan Period { get; set; } = TimeSpan.FromMinutes(30);

    public TimeSpan Opening { get; set; } = TimeSpan.Zero;

    public TimeSpan Length { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>The map and NPC template of the event's NPC, where the action notice leads.</summary>
    public int NpcMapCode { get; set; } = 1;

    public int NpcCode { get; set; } = 2005;

    public string ActionName { get; set; } = "Báo danh Chiến Trường Liên Đấu";

    /// <summary>How long the action notice stays (s).</summary>
    public int ActionWaitTime { get; set; } = 60;

    /// <summary>The board's text lines.</summary>
    public List<string> Lines { get; set; } =
    [
        "Báo danh tại <color=yellow>Sứ Giả Liên Đấu</color> (Trấn Hoa Mai).",
        "Cấp yêu cầu: <color=green>10</color> trở lên.",
        "Phần thưởng: <color=#ff8438>Kinh nghiệm, Bạc khóa</color>.",
    ];

    /// <summary>Whether the event runs at <paramref name="serverTime"/>.</summary>
    public bool RunsAt(DateTime serverTime) => Remaining(serverTime) > TimeSpan.Zero;

    /// <summary>How long the event still runs at <paramref name="serverTime"/>; zero when it does not run.</summary>
    public TimeSpan Remaining(DateTime serverTime)
    {
        if (Period <= TimeSpan.Zero || Length <= TimeSpan.Zero)
        {
            return TimeSpan.Zero;
        }

        var into = TimeSpan.FromTicks(((serverTime.TimeOfDay - Opening).Ticks % Period.Ticks + Period.Ticks) % Period.Ticks);
        return into < Length ? Length - into : TimeSpan.Zero;
    }
}

/// <summary>The escort chief and his errands: where he stands, the task's route, time, carriage and rewards.</summary>
public sealed class SandboxEscortOptions
{
    public int MapCode { get; set; } = 1;

    /// <summary>The chief: his server identifier, look (an NPC template), name and place.</summary>
    public SandboxNpcSpawn Chief { get; set; } = new(900, 2006, "Tiêu Đầu Vương Uy", 1000, 1170, true);

    /// <summary>Who takes the goods at the road's end.</summary>
    public SandboxNpcSpawn Receiver { get; set; } = new(901, 2006, "Chưởng Quỹ Đông Môn", 2500, 1170, true);

    /// <summary>The carriage's road, from the chief to the receiver.</summary>
    public List<(int X, int Y)> Route { get; set; } = [(1060, 1170), (2440, 1170)];

    /// <summary>The carriage's look (a monster or NPC template), speed and life.</summary>
    public int CarriageResID { get; set; } = 2004;

    public int CarriageMoveSpeed { get; set; } = 4;

    public int CarriageHP { get; set; } = 5000;

    /// <summary>The kind of carriage: 1 ordinary, 2 platinum, 3 gold.</summary>
    public int CarriageType { get; set; } = 2;

    /// <summary>How long the player has to bring the goods.</summary>
    public TimeSpan TimeLimit { get; set; } = TimeSpan.FromMinutes(5);

    public int RequireBoundMoney { get; set; } = 5000;

    public int AwardMoney { get; set; } = 12000;

    public int AwardBoundToken { get; set; } = 20;

    /// <summary>The award items: template and count.</summary>
    public List<(int ItemID, int Quantity)> AwardItems { get; set; } = [(7001, 5), (7102, 1)];

    /// <summary>How far from an NPC a role may talk to it, in world units on either axis.</summary>
    public int TalkReach { get; set; } = 400;

    /// <summary>The item whose dialog the chief shows (the beginner's gift bag) and what it offers.</summary>
    public int GiftItemID { get; set; } = 7102;

    public List<(int ItemID, int Quantity)> GiftChoices { get; set; } = [(7001, 5), (7002, 5), (7003, 10)];

    /// <summary>The NPC template whose shop of the content the chief opens (the general trader's), so its goods are bought as there.</summary>
    public int ShopNpcCode { get; set; } = 2007;

    /// <summary>Where the chief's ride takes the role: the bamboo forest by its eastern road.</summary>
    public (int MapCode, int X, int Y) Ride { get; set; } = (2, 640, 600);
}
