/*
 * Pins the exact texts that QNGlobal builds for money, numbers, sizes, names and durations, and
 * the clock values it returns. The format tests hand one input to a static method and compare the
 * whole result, so a data row stands for a boundary or a rule of the format. The clock tests work
 * on static state instead: a manual clock and two offsets are set before the calls and put back
 * after each test.
 */
using Quorin.Client;
using Quorin.Client.UI.Kit;
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.UI.Kit;

public sealed class DisplayFormatTests
{
    /// <summary>
    /// The amount is split at 100,000,000 (Ức) and at 10,000 (Vạn), and groups that are zero are
    /// left out: 1,234,567,890 is 12 × 100,000,000 + 3456 × 10,000 + 7890. The smallest long has no
    /// positive counterpart in a long, so the row ending in 5808 fails if the amount is simply
    /// negated.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(7_890L, "7890")]
    [InlineData(10_000L, "1 Vạn")]
    [InlineData(10_005L, "1 Vạn 5")]
    [InlineData(50_000L, "5 Vạn")]
    [InlineData(1_000_010L, "100 Vạn 10")]
    [InlineData(99_999_999L, "9999 Vạn 9999")]
    [InlineData(100_000_000L, "1 Ức")]
    [InlineData(100_000_001L, "1 Ức 1")]
    [InlineData(1_234_567_890L, "12 Ức 3456 Vạn 7890")]
    [InlineData(9_223_372_036_854_775_807L, "92233720368 Ức 5477 Vạn 5807")]
    [InlineData(-50_000L, "-5 Vạn")]
    [InlineData(-9_223_372_036_854_775_808L, "-92233720368 Ức 5477 Vạn 5808")]
    public void Money_is_written_in_groups_of_four_digits(long amount, string text) =>
        Assert.Equal(text, QNGlobal.GetDisplayMoney(amount));

    /// <summary>
    /// The minus sign does not count as a digit, so -123456 becomes -123.456 with no dot after the
    /// sign. Both ends of the long range are included because negating the lower one overflows.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(123L, "123")]
    [InlineData(999L, "999")]
    [InlineData(1_000L, "1.000")]
    [InlineData(1_234_567L, "1.234.567")]
    [InlineData(100_000L, "100.000")]
    [InlineData(-123L, "-123")]
    [InlineData(-1_234L, "-1.234")]
    [InlineData(-123_456L, "-123.456")]
    [InlineData(long.MaxValue, "9.223.372.036.854.775.807")]
    [InlineData(long.MinValue, "-9.223.372.036.854.775.808")]
    public void Numbers_get_a_dot_between_groups_of_three(long number, string text) =>
        Assert.Equal(text, QNGlobal.GetDisplayNumber(number));

    /// <summary>
    /// Null gives an empty text, which keeps an absent value apart from a real zero, shown as "0".
    /// </summary>
    [Fact]
    public void An_absent_number_is_empty() => Assert.Equal(string.Empty, QNGlobal.GetDisplayNumber(null));

    /// <summary>
    /// A quotient of exactly one does not earn the unit, so 1,024 stays 1024B. Rounding comes
    /// before that comparison: 1,126 / 1,024 is about 1.0996, which is 1.1KB with one decimal but
    /// rounds to 1 with none and stays 1126B. The sign plays no part in choosing the unit, and a
    /// negative number of decimals counts as none, so 1,536 with -4 gives 2KB.
    /// </summary>
    [Theory]
    [InlineData(0L, 2, "0B")]
    [InlineData(500L, 2, "500B")]
    [InlineData(1_024L, 2, "1024B")]
    [InlineData(1_536L, 2, "1.5KB")]
    [InlineData(1_048_576L, 2, "1024KB")]
    [InlineData(1_572_864L, 2, "1.5MB")]
    [InlineData(5_368_709_120L, 2, "5GB")]
    [InlineData(1_099_511_627_776L * 3, 0, "3TB")]
    [InlineData(1_126L, 1, "1.1KB")]
    [InlineData(1_126L, 0, "1126B")]
    [InlineData(-1_536L, 2, "-1.5KB")]
    [InlineData(1_536L, -4, "2KB")]
    public void Sizes_take_the_first_unit_whose_rounded_quotient_is_above_one(long bytes, int decimals, string text) =>
        Assert.Equal(text, QNGlobal.ToPrettySize(bytes, decimals));

    /// <summary>
    /// 2,464,153 / 1,048,576 is about 2.3499994, so cutting off after two decimals instead of
    /// rounding would give 2.34MB.
    /// </summary>
    [Fact]
    public void Byte_counts_for_downloads_use_two_decimals() => Assert.Equal("2.35MB", QNGlobal.BytesToString(2_464_153));

    [Theory]
    [InlineData(MoneyType.BacKhoa, "Bạc khóa")]
    [InlineData(MoneyType.Bac, "Bạc")]
    [InlineData(MoneyType.Dong, "Đồng")]
    [InlineData(MoneyType.DongKhoa, "Đòng khóa")]
    [InlineData((MoneyType)4, "Unknow")]
    public void Money_names(MoneyType type, string name) => Assert.Equal(name, QNGlobal.GetMoneyName(type));

    [Theory]
    [InlineData(MoneyType.Bac, "Icon_Bac")]
    [InlineData(MoneyType.BacKhoa, "Icon_BacKhoa")]
    [InlineData(MoneyType.Dong, "Icon_Gold")]
    [InlineData(MoneyType.DongKhoa, "Icon_GoldKhoa")]
    public void Money_icons_live_in_the_bag_package(MoneyType type, string sprite)
    {
        QNGlobal.GetMoneyDisplayImage(type, out var bundle, out var atlas, out var name);
        Assert.Equal(("MainGame/Bag.respak", "Bag", sprite), (bundle, atlas, name));
    }

    /// <summary>
    /// The three out values are empty strings and not null, so callers can compare or join them
    /// without a null check.
    /// </summary>
    [Fact]
    public void An_unknown_money_kind_has_no_icon()
    {
        QNGlobal.GetMoneyDisplayImage((MoneyType)7, out var bundle, out var atlas, out var name);
        Assert.Equal((string.Empty, string.Empty, string.Empty), (bundle, atlas, name));
    }

    [Theory]
    [InlineData(0, "Nam")]
    [InlineData(1, "Nữ")]
    [InlineData(2, "Không rõ")]
    [InlineData(-1, "Không rõ")]
    public void Sex_names(int sex, string name) => Assert.Equal(name, QNGlobal.SexToString(sex));

    /// <summary>
    /// The two ends fall back differently: -1 and 0 read as a plain member, while numbers past the
    /// last named rank, 4, read as unknown.
    /// </summary>
    [Theory]
    [InlineData(-1, "Bang chúng")]
    [InlineData(0, "Bang chúng")]
    [InlineData(1, "Bang chủ")]
    [InlineData(2, "Phó bang chủ")]
    [InlineData(3, "Trưởng lão")]
    [InlineData(4, "Tinh anh")]
    [InlineData(5, "Không rõ")]
    [InlineData(int.MaxValue, "Không rõ")]
    public void Guild_rank_names(int rank, string name) => Assert.Equal(name, QNGlobal.GetGuildRankName(rank));

    [Theory]
    [InlineData(int.MinValue, "Thành viên")]
    [InlineData(0, "Thành viên")]
    [InlineData(1, "Tộc trưởng")]
    [InlineData(2, "Tộc phó")]
    [InlineData(3, "Không rõ")]
    [InlineData(7, "Không rõ")]
    public void Family_rank_names(int rank, string name) => Assert.Equal(name, QNGlobal.GetFamilyRankName(rank));

    /// <summary>
    /// Zero takes a plus sign, and so does negative zero: -0f must give "+0" and not "-0". The
    /// minimum values guard against building the text from a negated number, which would overflow.
    /// </summary>
    [Fact]
    public void Signed_attribute_texts_for_every_width()
    {
        Assert.Equal(
            ["+0", "-5", "+12", "-2147483648", "-32768", "+255", "-9223372036854775808", "+1.5", "-0.25", "+0", "-2.5", "+0"],
            new[]
            {
                QNGlobal.AttributeToString(0),
                QNGlobal.AttributeToString(-5),
                QNGlobal.AttributeToString(12),
                QNGlobal.AttributeToString(int.MinValue),
                QNGlobal.AttributeToString(short.MinValue),
                QNGlobal.AttributeToString((byte)255),
                QNGlobal.AttributeToString(long.MinValue),
                QNGlobal.AttributeToString(1.5f),
                QNGlobal.AttributeToString(-0.25f),
                QNGlobal.AttributeToString(-0f),
                QNGlobal.AttributeToString(-2.5d),
                QNGlobal.AttributeToString(0d),
            });
    }

    /// <summary>
    /// Seconds are cut and not rounded, so 9.99 gives 0:09. From 3,600 on only the largest whole
    /// unit remains: 200,000 / 86,400 is about 2.3 and shows as 2 days. Negative input and NaN
    /// count as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(9f, "0:09")]
    [InlineData(9.99f, "0:09")]
    [InlineData(307f, "5:07")]
    [InlineData(3_599f, "59:59")]
    [InlineData(3_600f, "1 giờ")]
    [InlineData(86_399f, "23 giờ")]
    [InlineData(86_400f, "1 ngày")]
    [InlineData(200_000f, "2 ngày")]
    [InlineData(-5f, "0:00")]
    [InlineData(float.NaN, "0:00")]
    public void Short_countdowns(float seconds, string text) => Assert.Equal(text, QNGlobal.DisplayTime(seconds));

    /// <summary>
    /// 93,784 is 86,400 + 2 × 3,600 + 3 × 60 + 4. Full names skip the parts that are zero, but a
    /// total of zero still shows its seconds. The clock form pads minutes and seconds to two digits
    /// and puts unpadded hours in front only when there are some.
    /// </summary>
    [Theory]
    [InlineData(0f, true, "0 giây")]
    [InlineData(60f, true, "1 phút")]
    [InlineData(3_600f, true, "1 giờ")]
    [InlineData(3_601f, true, "1 giờ 1 giây")]
    [InlineData(93_784f, true, "1 ngày 2 giờ 3 phút 4 giây")]
    [InlineData(86_400f, true, "1 ngày")]
    [InlineData(0f, false, "00:00")]
    [InlineData(65f, false, "01:05")]
    [InlineData(3_725f, false, "1:02:05")]
    [InlineData(3_600f, false, "1:00:00")]
    [InlineData(93_784f, false, "1 ngày 2:03:04")]
    public void Durations_with_days(float seconds, bool fullNames, string text) =>
        Assert.Equal(text, QNGlobal.DisplayFullDateAndTime(seconds, fullNames));

    /// <summary>
    /// Days are folded into the hours, so the same 93,784 seconds give 24 + 2 = 26 hours.
    /// </summary>
    [Theory]
    [InlineData(93_784f, true, "26 giờ 3 phút 4 giây")]
    [InlineData(59f, true, "59 giây")]
    [InlineData(0f, true, "0 giây")]
    [InlineData(93_784f, false, "26:03:04")]
    [InlineData(0f, false, "00:00")]
    public void Durations_without_days(float seconds, bool fullNames, string text) =>
        Assert.Equal(text, QNGlobal.DisplayTimeHourMinuteSecondOnly(seconds, fullNames));

    /// <summary>
    /// 1,099,511,627,776 does not fit in an int, so the last constant has to be computed in 64
    /// bits.
    /// </summary>
    [Fact]
    public void Large_constants_are_64_bit() =>
        Assert.Equal((1024L, 1_048_576L, 1_073_741_824L, 1_099_511_627_776L), (QNGlobal.OneKb, QNGlobal.OneMb, QNGlobal.OneGb, QNGlobal.OneTb));
}

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other; the clock and the offsets
/// are static, so a parallel test could change them between two reads.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class ServerClockTests : IDisposable
{
    private readonly ManualClock _clock = new();

    public ServerClockTests()
    {
        MyDateTime.Clock = _clock;
        QNGlobal.LastDiffTimeToServer = 0;
    }

    public void Dispose()
    {
        MyDateTime.Clock = null!;
        QNGlobal.LastDiffTimeToServer = 0;
        TimeManager.LocalTimeSubServerTime = 0;
    }

    [Fact]
    public void The_server_time_is_the_local_milliseconds_plus_the_last_offset()
    {
        var local = QNGlobal.GetCurrentTimeMilis();
        Assert.Equal(new DateTime(2030, 5, 6, 7, 8, 9).Ticks / TimeSpan.TicksPerMillisecond, local);
        Assert.Equal(local, QNGlobal.GetServerTime());

        // LocalNow stays fixed while TickCount moves, so the expected value, local - 1,250, is
        // reached only if elapsed time is taken from the tick count.
        QNGlobal.LastDiffTimeToServer = -1_500;
        _clock.TickCount += 250;
        Assert.Equal(local + 250 - 1_500, QNGlobal.GetServerTime());
    }

    [Fact]
    public void The_time_stamp_is_the_transports_own()
    {
        // The offset is in ticks and is subtracted from the local time: one second turns 07:08:09
        // into 07:08:08. The stamp counts milliseconds from the start of 2000, unlike
        // GetCurrentTimeMilis, which counts from year 1.
        TimeManager.LocalTimeSubServerTime = TimeSpan.TicksPerSecond;
        Assert.Equal(TimeManager.GetTimeStamp(), QNGlobal.GetTimeStamp());
        Assert.Equal((new DateTime(2030, 5, 6, 7, 8, 8) - new DateTime(2000, 1, 1)).Ticks / TimeSpan.TicksPerMillisecond, QNGlobal.GetTimeStamp());
    }

    private sealed class ManualClock : IDeviceClock
    {
        public DateTime LocalNow { get; set; } = new(2030, 5, 6, 7, 8, 9);

        public long TickCount { get; set; } = 1_000;
    }
}
