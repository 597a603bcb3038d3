/*
 * Turns one activity element into a record through Parse, which takes the single values from
 * attributes and the rewards and start times from child elements. DayOfWeek comes from one
 * space-separated attribute, while ItemReward and Time get one entry per child element and stay
 * empty when there is none. The state goes through ParseState, which accepts a name or a number.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>A timed activity: where it is joined, when it runs and what it gives.</summary>
public sealed class ActivityXML
{
    public int ID { get; set; }

    public string ActivityName { get; set; } = string.Empty;

    public int MapCode { get; set; }

    public int NPCID { get; set; }

    public int LevelJoin { get; set; }

    /// <summary>
    /// Read with an empty fallback, unlike the activity's name, so an element may leave it out.
    /// </summary>
    public string MsgTips { get; set; } = string.Empty;

    public ActivityState State { get; set; }

    /// <summary>Days of the week the activity runs, in document order.</summary>
    public List<int> DayOfWeek { get; set; } = new();

    public List<int> ItemReward { get; set; } = new();

    /// <summary>
    /// One entry per "Time" child, in document order; the hour comes from the attribute "Hours",
    /// not "Hour".
    /// </summary>
    public List<ActivityTime> Time { get; set; } = new();

    public static ActivityXML Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        ActivityName = XmlAttributes.Text(element, "ActivityName"),
        MapCode = XmlAttributes.Int(element, "MapCode"),
        NPCID = XmlAttributes.Int(element, "NPCID"),
        LevelJoin = XmlAttributes.Int(element, "LevelJoin"),
        MsgTips = XmlAttributes.Text(element, "MsgTips", ""),
        State = ParseState(element),
        DayOfWeek = XmlAttributes.IntList(element, "DayOfWeek", ' '),
        ItemReward = element.Elements("ItemReward").Select(XmlAttributes.ContentInt).ToList(),
        Time = element.Elements("Time").Select(time => new ActivityTime
        {
            Hour = XmlAttributes.Int(time, "Hours"),
            Minute = XmlAttributes.Int(time, "Minute"),
        }).ToList(),
    };

    /// <summary>A state name, matched case-sensitively, or its decimal number.</summary>
    private static ActivityState ParseState(XElement element)
    {
        var text = XmlAttributes.Text(element, "_State");
        foreach (var state in Enum.GetValues<ActivityState>())
        {
            if (text == state.ToString())
            {
                return state;
            }
        }

        // Any integer is taken: "2" gives HASEND, while "7" gives a value that has no name in the
        // enum. Text that is neither a name nor an integer, such as "open", fails with the element
        // named.
        return XmlAttributes.TryParseInt(text, out var number)
            ? (ActivityState)number
            : throw XmlAttributes.Bad(element, "_State", text, "CANJOIN, OPEN, HASEND, NOTOPEN or a number");
    }
}
