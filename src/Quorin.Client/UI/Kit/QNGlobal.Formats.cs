using System.Globalization;
using System.Text;
using Quorin.Client.UI.Kit;

namespace Quorin.Client;

/// <summary>
/// Display formats: amounts, grouped numbers, sizes, names by code, signed attribute values and
/// durations, as every window shows them. All are pure and use the invariant culture. Negative
/// numbers keep their sign in front of the whole text and 64-bit amounts never overflow.
/// </summary>
public static partial class QNGlobal
{
    public const long OneKb = 1024L;
    public const long OneMb = 1024L * 1024;
    public const long OneGb = 1024L * 1024 * 1024;
    public const long OneTb = 1024L * 1024 * 1024 * 1024;

    public const string MoneyIconBundleDir = "MainGame/Bag.respak";
    public const string MoneyIconAtlasName = "Bag";

    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 86400;
    private const ulong TenThousand = 10_000UL;
    private const ulong HundredMillion = 100_000_000UL;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Sprite names of the money icons by kind.</summary>
    public static IReadOnlyDictionary<MoneyType, string> MoneySpriteName { get; } = new Dictionary<MoneyType, string>
    {
        [MoneyType.Bac] = "Icon_Bac",
        [MoneyType.BacKhoa] = "Icon_BacKhoa",
        [MoneyType.Dong] = "Icon_Gold",
        [MoneyType.DongKhoa] = "Icon_GoldKhoa",
    };

    /// <summary>
    /// Money in groups of four digits: hundred-millions "Ức", ten-thousands "Vạn", then the units;
    /// empty groups are left out, 0 gives "0" (1,234,567,890 is "12 Ức 3456 Vạn 7890").
    /// </summary>
    public static string GetDisplayMoney(long amount)
    {
        var magnitude = Magnitude(amount);
        var yi = magnitude / HundredMillion;
        var wan = magnitude / TenThousand % TenThousand;
        var units = magnitude % TenThousand;
        var text = new StringBuilder();
        if (yi > 0)
        {
            text.Append(yi.ToString(Invariant)).Append(" Ức ");
        }

        if (wan > 0)
        {
            text.Append(wan.ToString(Invariant)).Append(" Vạn ");
        }

        if (units > 0)
        {
            text.Append(units.ToString(Invariant));
        }

        var result = text.ToString().Trim();
        if (result.Length == 0)
        {
            return "0";
        }

        return amount < 0 ? "-" + result : result;
    }

    /// <summary>The number with "." between groups of three digits (1234567 is "1.234.567"); null gives "".</summary>
    public static string GetDisplayNumber(long? number)
    {
        if (number is not { } value)
        {
            return string.Empty;
        }

        var digits = Magnitude(value).ToString(Invariant);
        var text = new StringBuilder(digits.Length + (digits.Length / 3) + 1);
        if (value < 0)
        {
            text.Append('-');
        }

        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0)
            {
                text.Append('.');
            }

            text.Append(digits[i]);
        }

        return text.ToString();
    }

    /// <summary>
    /// A byte count in the first unit (TB, GB, MB, KB) whose quotient, rounded to
    /// <paramref name="decimalPlaces"/> (halves to even), is above 1; otherwise in bytes
    /// (1,024 bytes are "1024B", 1,536 are "1.5KB"). A negative count keeps its sign.
    /// </summary>
    public static string ToPrettySize(long bytes, int decimalPlaces)
    {
        var places = Math.Clamp(decimalPlaces, 0, 15);
        var sign = bytes < 0 ? "-" : string.Empty;
        double magnitude = Magnitude(bytes);
        foreach (var (size, unit) in SizeUnits)
        {
            var quotient = Math.Round(magnitude / size, places, MidpointRounding.ToEven);
            if (quotient > 1)
            {
                return sign + quotient.ToString(Invariant) + unit;
            }
        }

        return sign + Math.Round(magnitude, places, MidpointRounding.ToEven).ToString(Invariant) + "B";
    }

    /// <summary><see cref="ToPrettySize"/> with two decimals.</summary>
    public static string BytesToString(long bytes) => ToPrettySize(bytes, 2);

    public static string GetMoneyName(MoneyType type) => type switch
    {
        MoneyType.BacKhoa => "Bạc khóa",
        MoneyType.Bac => "Bạc",
        MoneyType.Dong => "Đồng",
        MoneyType.DongKhoa => "Đòng khóa",
        _ => "Unknow",
    };

    /// <summary>Where the icon of a money kind lives; all three texts are empty for an unknown kind.</summary>
    public static void GetMoneyDisplayImage(MoneyType type, out string bundleDir, out string atlasName, out string spriteName)
    {
        if (MoneySpriteName.TryGetValue(type, out var sprite))
        {
            bundleDir = MoneyIconBundleDir;
            atlasName = MoneyIconAtlasName;
            spriteName = sprite;
            return;
        }

        bundleDir = atlasName = spriteName = string.Empty;
    }

    public static string SexToString(int sex) => sex switch
    {
        0 => "Nam",
        1 => "Nữ",
        _ => "Không rõ",
    };

    public static string GetGuildRankName(int rank) => rank switch
    {
        <= (int)GuildRank.Member => "Bang chúng",
        (int)GuildRank.Master => "Bang chủ",
        (int)GuildRank.ViceMaster => "Phó bang chủ",
        (int)GuildRank.Ambassador => "Trưởng lão",
        (int)GuildRank.Elite => "Tinh anh",
        _ => "Không rõ",
    };

    public static string GetFamilyRankName(int rank) => rank switch
    {
        <= (int)FamilyRank.Member => "Thành viên",
        (int)FamilyRank.Master => "Tộc trưởng",
        (int)FamilyRank.ViceMaster => "Tộc phó",
        _ => "Không rõ",
    };

    /// <summary>"-" and the magnitude for a negative value, "+" and the value otherwise (0 is "+0").</summary>
    public static string AttributeToString(int value) => Signed(value < 0, Magnitude(value).ToString(Invariant));

    public static string AttributeToString(short value) => Signed(value < 0, Magnitude(value).ToString(Invariant));

    public static string AttributeToString(byte value) => Signed(false, value.ToString(Invariant));

    public static string AttributeToString(long value) => Signed(value < 0, Magnitude(value).ToString(Invariant));

    public static string AttributeToString(float value) => Signed(value < 0, Math.Abs(value).ToString(Invariant));

    public static string AttributeToString(double value) => Signed(value < 0, Math.Abs(value).ToString(Invariant));

    /// <summary>A short countdown: "{0} ngày" above a day, "{0} giờ" from an hour, else "m:ss" (307 s is "5:07").</summary>
    public static string DisplayTime(float seconds)
    {
        var t = WholeSeconds(seconds);
        if (t > SecondsPerDay - 1)
        {
            return (t / SecondsPerDay).ToString(Invariant) + " ngày";
        }

        if (t < SecondsPerHour)
        {
            return (t / SecondsPerMinute).ToString(Invariant) + ":" + (t % SecondsPerMinute).ToString("00", Invariant);
        }

        return (t / SecondsPerHour).ToString(Invariant) + " giờ";
    }

    /// <summary>
    /// A duration with days: with <paramref name="fullNames"/> "1 ngày 2 giờ 3 phút 4 giây" (parts that are
    /// zero are left out, nothing left is "0 giây"); without, the compact clock "1 ngày 2:03:04" (see
    /// <see cref="CompactClock"/>).
    /// </summary>
    public static string DisplayFullDateAndTime(float seconds, bool fullNames)
    {
        var t = WholeSeconds(seconds);
        var days = t > SecondsPerDay - 1 ? t / SecondsPerDay : 0;
        return Duration(days, t % SecondsPerDay, fullNames);
    }

    /// <summary>As <see cref="DisplayFullDateAndTime"/> without the days part (hours may exceed 23).</summary>
    public static string DisplayTimeHourMinuteSecondOnly(float seconds, bool fullNames) =>
        Duration(0, WholeSeconds(seconds), fullNames);

    private static readonly (double Size, string Unit)[] SizeUnits =
    [
        (OneTb, "TB"),
        (OneGb, "GB"),
        (OneMb, "MB"),
        (OneKb, "KB"),
    ];

    private static string Duration(long days, long rest, bool fullNames)
    {
        var hours = rest / SecondsPerHour;
        var minutes = rest % SecondsPerHour / SecondsPerMinute;
        var secs = rest % SecondsPerMinute;
        if (!fullNames)
        {
            return CompactClock(days, hours, minutes, secs);
        }

        var parts = new List<string>(4);
        if (days > 0)
        {
            parts.Add(days.ToString(Invariant) + " ngày");
        }

        if (hours > 0)
        {
            parts.Add(hours.ToString(Invariant) + " giờ");
        }

        if (minutes > 0)
        {
            parts.Add(minutes.ToString(Invariant) + " phút");
        }

        if (secs > 0)
        {
            parts.Add(secs.ToString(Invariant) + " giây");
        }

        return parts.Count == 0 ? "0 giây" : string.Join(" ", parts);
    }

    /// <summary>
    /// The compact clock text: "mm:ss" under an hour, "h:mm:ss" from an hour, each preceded by
    /// "{0} ngày " when there are days; nothing left is "00:00". Minutes and seconds are always two
    /// digits, so the parts can be told apart.
    /// </summary>
    private static string CompactClock(long days, long hours, long minutes, long seconds)
    {
        var clock = hours > 0
            ? hours.ToString(Invariant) + ":" + minutes.ToString("00", Invariant) + ":" + seconds.ToString("00", Invariant)
            : minutes.ToString("00", Invariant) + ":" + seconds.ToString("00", Invariant);
        return days > 0 ? days.ToString(Invariant) + " ngày " + clock : clock;
    }

    /// <summary>Seconds cut to a whole number; negative or not-a-number times count as 0.</summary>
    private static long WholeSeconds(float seconds)
    {
        if (float.IsNaN(seconds) || seconds <= 0f)
        {
            return 0;
        }

        return seconds >= long.MaxValue ? long.MaxValue : (long)seconds;
    }

    private static string Signed(bool negative, string magnitude) => (negative ? "-" : "+") + magnitude;

    private static ulong Magnitude(long value) => value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
}
