using System.Collections.Concurrent;
using System.Globalization;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Chat;
using Quorin.Sandbox.GameServer.Mail;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Welfare;

/// <summary>
/// The welfare rewards of a role in play, from its own state: time online this session (541, 542),
/// days in a row and days in all it entered the game (543, 544, 553, 554), its level (634, 635), the
/// recharge rewards (637, 638) and the month card (850, 851, buying it: 811). Awards taken are kept
/// in the store; what an award gives goes to the role's client. Nobody can recharge or buy with coins
/// on the sandbox, so those rewards answer as for a role that never did.
/// </summary>
public sealed class SandboxWelfare
{
    public const string OnlineNotYetText = "Chưa đủ thời gian trực tuyến để nhận quà này.";
    public const string LoginNotYetText = "Chưa đủ số ngày đăng nhập liên tục để nhận quà này.";
    public const string MonthCardNoCoinsText = "Không đủ Đồng để mua thẻ tháng!";

    // Award kinds in the store.
    private const int OnlineKind = 1;
    private const int SevenDayKind = 2;
    private const int SeriesKind = 3;
    private const int LevelUpKind = 4;

    // Answers of the award requests.
    private const int Taken = 1;
    private const int SeriesAlreadyTaken = -2;
    private const int SeriesNotReached = -3;
    private const int LevelTooLow = -101;
    private const int LevelUpAlreadyTaken = -103;
    private const int NoRecharge = -10;
    private const int DailyNotEnough = -5;
    private const int NotEnough = -30;
    private const int NoMonthCard = 1;

    private static readonly (int Step, int Seconds, AwardItem[] Roll)[] OnlineSteps =
    [
        (1, 5 * 60, [new() { ItemID = 7001, Number = 2, Rate = 50 }, new() { ItemID = 7003, Number = 3, Rate = 50 }]),
        (2, 15 * 60, [new() { ItemID = 7002, Number = 3, Rate = 60 }, new() { ItemID = 7005, Number = 2, Rate = 40 }]),
        (3, 30 * 60, [new() { ItemID = 7101, Number = 1, Rate = 70 }, new() { ItemID = 7103, Number = 1, Rate = 30 }]),
        (4, 60 * 60, [new() { ItemID = 7108, Number = 1, Rate = 100 }]),
    ];

    private static readonly (int Day, RollAwardItem[] Roll)[] SevenDaySteps =
    [
        (1, [new() { ItemID = 7001, Number = 5, Rate = 100 }]),
        (2, [new() { ItemID = 7002, Number = 5, Rate = 100 }]),
        (3, [new() { ItemID = 7003, Number = 5, Rate = 100 }]),
        (4, [new() { ItemID = 7101, Number = 2, Rate = 100 }]),
        (5, [new() { ItemID = 7005, Number = 5, Rate = 100 }]),
        (6, [new() { ItemID = 7103, Number = 1, Rate = 100 }]),
        (7, [new() { ItemID = 7104, Number = 1, Rate = 100 }]),
    ];

    private static readonly (int ID, int Days, int ItemID, int Count)[] SeriesGifts = [(1, 1, 7001, 5), (2, 3, 7002, 5), (3, 7, 7101, 2), (4, 15, 7103, 1)];

    private static readonly (int ID, int Level, int ItemID, int Count)[] LevelUpGifts = [(1, 10, 7001, 10), (2, 20, 3102, 1), (3, 30, 7103, 1), (4, 50, 7108, 1)];

    private readonly SandboxWelfareStore store;
    private readonly SandboxWorld world;
    private readonly Func<DateTime> clock;
    private readonly Random random;
    private readonly ConcurrentDictionary<int, DateTime> enteredAt = new();

    internal SandboxWelfare(SandboxWelfareStore store, SandboxWorld world, Func<DateTime> clock, Random random)
    {
        this.store = store;
        this.world = world;
        this.clock = clock;
        this.random = random;
        world.Admitted += Entered;
    }

    internal void Register(SandboxCommandTable commands)
    {
        commands.Register((int)TCPGameServerCmds.CMD_SPR_UPDATEEVERYDAYONLINEAWARDGIFTINFO, (s, _) => WithRole(s, role => s.SendRecord((int)TCPGameServerCmds.CMD_SPR_UPDATEEVERYDAYONLINEAWARDGIFTINFO, Online(s, role))));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_GETEVERYDAYONLINEAWARDGIFT, (s, _) => WithRole(s, role => TakeOnline(s, role)));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_UPDATEEVERYDAYSERIESLOGININFO, (s, _) => WithRole(s, role => s.SendRecord((int)TCPGameServerCmds.CMD_SPR_UPDATEEVERYDAYSERIESLOGININFO, SevenDays(role))));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_GETEVERYDAYSERIESLOGINAWARDGIFT, (s, _) => WithRole(s, role => TakeSevenDay(s, role)));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_QUERYTOTALLOGININFO, (s, _) => WithRole(s, role => s.SendRecord((int)TCPGameServerCmds.CMD_SPR_QUERYTOTALLOGININFO, Series(role))));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_GETTOTALLOGINAWARD, (s, c) => WithRole(s, role => TakeSeries(s, role, Int(c.Fields, 1))));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_QUERYUPLEVELGIFTINFO, (s, _) => WithRole(s, role => s.SendRecord((int)TCPGameServerCmds.CMD_SPR_QUERYUPLEVELGIFTINFO, LevelUp(role))));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_GETUPLEVELGIFTAWARD, (s, c) => WithRole(s, role => TakeLevelUp(s, role, Int(c.Fields, 1))));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_QUERY_REPAYACTIVEINFO, (s, _) => WithRole(s, _ => s.SendRecord((int)TCPGameServerCmds.CMD_SPR_QUERY_REPAYACTIVEINFO, Recharge())));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_GET_REPAYACTIVEAWARD, (s, c) => WithRole(s, _ => RefuseRecharge(s, Int(c.Fields, 1))));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_GET_YUEKA_DATA, (s, _) => WithRole(s, _ => s.SendRecord((int)TCPGameServerCmds.CMD_SPR_GET_YUEKA_DATA, MonthCard())));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_GET_YUEKA_AWARD, (s, _) => WithRole(s, role => s.SendText((int)TCPGameServerCmds.CMD_SPR_GET_YUEKA_AWARD, WorldText.Fields(role.RoleID, NoMonthCard))));
        commands.Register((int)TCPGameServerCmds.CMD_SPR_WING_ZHUHUN, (s, _) => WithRole(s, _ => SandboxChat.Notice(s, MonthCardNoCoinsText)));
    }

    private static int Int(string[] fields, int index) =>
        index < fields.Length && int.TryParse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : -1;

    private static string Day(DateTime time) => time.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static string Gift(int itemID, int count) => string.Create(CultureInfo.InvariantCulture, $"{itemID},{count}");

    private static List<int> Bits(IEnumerable<int> taken)
    {
        var flags = new List<int>();
        foreach (var id in taken.Where(id => id >= 0))
        {
            while (flags.Count <= id / 32)
            {
                flags.Add(0);
            }

            flags[id / 32] |= 1 << (id % 32);
        }

        return flags;
    }

    private void WithRole(SandboxGameSession session, Action<SandboxRole> answer)
    {
        if (world.RoleOf(session) is { } role)
        {
            answer(role);
        }
    }

    private void Entered(SandboxGameSession session, SandboxRole role)
    {
        var now = clock();
        enteredAt[session.Id] = now;
        store.RecordLogin(role.RoleID, Day(now));
    }

    private int OnlineSeconds(SandboxGameSession session)
    {
        var now = clock();
        var since = enteredAt.TryGetValue(session.Id, out var at) && at.Date == now.Date ? at : now.Date;
        return (int)Math.Max(0, (now - since).TotalSeconds);
    }

    private int LastStep(SandboxRole role, int kind, string day = "") => store.Taken(role.RoleID, kind, day).DefaultIfEmpty(0).Max();

    // Days in a row, today the last one.
    private int DaysInARow(SandboxRole role)
    {
        var days = store.LoginDays(role.RoleID).ToHashSet(StringComparer.Ordinal);
        var count = 0;
        for (var day = clock().Date; days.Contains(Day(day)); day = day.AddDays(-1))
        {
            count++;
        }

        return count;
    }

    private EveryDayOnLineEvent Online(SandboxGameSession session, SandboxRole role) => new()
    {
        Name = "Quà trực tuyến mỗi ngày",
        IsOpen = true,
        Item = OnlineSteps.Select(s => new EveryDayOnLine { StepID = s.Step, TimeSecs = s.Seconds, RollAwardItem = [.. s.Roll] }).ToList(),
        DayOnlineSecond = OnlineSeconds(session),
        EveryDayOnLineAwardStep = LastStep(role, OnlineKind, Day(clock())),
    };

    private SevenDaysLogin SevenDays(SandboxRole role) => new()
    {
        Name = "Đăng nhập 7 ngày",
        IsOpen = true,
        SevenDaysLoginItem = SevenDaySteps.Select(s => new SevenDaysLoginItem { ID = s.Day, Days = s.Day, RollAwardItem = [.. s.Roll] }).ToList(),
        SeriesLoginNum = Math.Min(DaysInARow(role), SevenDaySteps.Length),
        SeriesLoginGetAwardStep = LastStep(role, SevenDayKind),
    };

    private TotalDayLoginSeries Series(SandboxRole role) => new()
    {
        Name = "Đăng nhập tích lũy",
        IsOpen = true,
        Gift = SeriesGifts.Select(g => new Gift { ID = g.ID, TimeOl = g.Days, GoodsID = Gift(g.ItemID, g.Count) }).ToList(),
        LoginNum = store.LoginDays(role.RoleID).Count,
        Flag = Bits(store.Taken(role.RoleID, SeriesKind)).FirstOrDefault(),
    };

    private LevelUpGiftConfig LevelUp(SandboxRole role) => new()
    {
        LevelUpItem = LevelUpGifts.Select(g => new LevelUpItem { ID = g.ID, ToLevel = g.Level, LevelUpGift = Gift(g.ItemID, g.Count) }).ToList(),
        BitFlags = Bits(store.Taken(role.RoleID, LevelUpKind)),
    };

    private static RechageAcitivty Recharge() => new()
    {
        _FistRechage = new FistRechage { AtivityID = 1, Title = "Nạp thẻ lần đầu nhận ngay Trứng Hồ Ly", TotalItem = [new() { ItemID = 7104, Number = 1 }] },
        _DayRechage = new DayRechage { DayRechageAward = [new() { ID = 1, MinYuanBao = 100, GoodsIDs = Gift(7001, 10) }] },
        _TotalRechage = new TotalRechage { TotalRechageAward = [new() { ID = 1, MinYuanBao = 1000, GoodsIDs = Gift(7103, 1) }] },
        _TotalConsume = new TotalConsume { ConsumeAward = [new() { ID = 1, MinYuanBao = 500, GoodsIDs = Gift(7002, 10) }] },
    };

    private static YueKaData MonthCard() => new()
    {
        HasYueKa = false,
        BoundToken = 300,
        Config = new ConfigCard { Card = Enumerable.Range(1, 7).Select(day => new Card { Day = day, ItemCard = Gift(day % 2 == 0 ? 7002 : 7001, 2) }).ToList() },
    };

    // The next online step, once the role has been online long enough: "role:1:step:step:item,count".
    private void TakeOnline(SandboxGameSession session, SandboxRole role)
    {
        var today = Day(clock());
        var step = LastStep(role, OnlineKind, today) + 1;
        if (Array.Find(OnlineSteps, s => s.Step == step) is not { Roll: not null } next || OnlineSeconds(session) < next.Seconds || !store.Take(role.RoleID, OnlineKind, step, today))
        {
            SandboxChat.Notice(session, OnlineNotYetText);
            return;
        }

        var award = Draw(next.Roll.Select(a => (a.ItemID, a.Number, a.Rate)));
        SandboxGifts.Give(world, session, award.ItemID, award.Count);
        session.SendText((int)TCPGameServerCmds.CMD_SPR_GETEVERYDAYONLINEAWARDGIFT, WorldText.Fields(role.RoleID, Taken, step, step) + ":" + Gift(award.ItemID, award.Count));
    }

    // The next day of the seven, once the role has entered that many days in a row.
    private void TakeSevenDay(SandboxGameSession session, SandboxRole role)
    {
        var step = LastStep(role, SevenDayKind) + 1;
        if (Array.Find(SevenDaySteps, s => s.Day == step) is not { Roll: not null } next || DaysInARow(role) < step || !store.Take(role.RoleID, SevenDayKind, step))
        {
            SandboxChat.Notice(session, LoginNotYetText);
            return;
        }

        var award = Draw(next.Roll.Select(a => (a.ItemID, a.Number, a.Rate)));
        SandboxGifts.Give(world, session, award.ItemID, award.Count);
        session.SendText((int)TCPGameServerCmds.CMD_SPR_GETEVERYDAYSERIESLOGINAWARDGIFT, WorldText.Fields(role.RoleID, Taken, step, step) + ":" + Gift(award.ItemID, award.Count));
    }

    // "role:award:result".
    private void TakeSeries(SandboxGameSession session, SandboxRole role, int giftID)
    {
        var gift = Array.Find(SeriesGifts, g => g.ID == giftID);
        var result = gift.ID == 0 || store.LoginDays(role.RoleID).Count < gift.Days ? SeriesNotReached
            : !store.Take(role.RoleID, SeriesKind, giftID) ? SeriesAlreadyTaken
            : Taken;
        if (result == Taken)
        {
            SandboxGifts.Give(world, session, gift.ItemID, gift.Count);
        }

        session.SendText((int)TCPGameServerCmds.CMD_SPR_GETTOTALLOGINAWARD, WorldText.Fields(role.RoleID, giftID, result));
    }

    // "result:award".
    private void TakeLevelUp(SandboxGameSession session, SandboxRole role, int giftID)
    {
        var gift = Array.Find(LevelUpGifts, g => g.ID == giftID);
        var result = gift.ID == 0 || role.Level < gift.Level ? LevelTooLow
            : !store.Take(role.RoleID, LevelUpKind, giftID) ? LevelUpAlreadyTaken
            : Taken;
        if (result == Taken)
        {
            SandboxGifts.Give(world, session, gift.ItemID, gift.Count);
        }

        session.SendText((int)TCPGameServerCmds.CMD_SPR_GETUPLEVELGIFTAWARD, WorldText.Fields(result, giftID));
    }

    // Nobody recharges or spends coins here: "result:activity:0" as for a role that never did.
    private static void RefuseRecharge(SandboxGameSession session, int activity)
    {
        var result = activity switch
        {
            1 => NoRecharge,
            27 => DailyNotEnough,
            _ => NotEnough,
        };
        session.SendText((int)TCPGameServerCmds.CMD_SPR_GET_REPAYACTIVEAWARD, WorldText.Fields(result, activity, 0));
    }

    // One award of a roll, by its rates (the server's seeded chance).
    private (int ItemID, int Count) Draw(IEnumerable<(int ItemID, int Count, int Rate)> roll)
    {
        var awards = roll.ToList();
        int pick;
        lock (random)
        {
            pick = random.Next(Math.Max(1, awards.Sum(a => a.Rate)));
        }

        foreach (var (itemID, count, rate) in awards)
        {
            if (pick < rate)
            {
                return (itemID, count);
            }

            pick -= rate;
        }

        return (awards[^1].ItemID, awards[^1].Count);
    }
}
