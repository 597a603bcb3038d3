/*
 * Keeps prayer results, timed activities, the bonus download record and the seashell circle record
 * in static properties, filled from parsed XML roots. The two tables are emptied and refilled in
 * place, so references to them stay valid, while the two single records are replaced by new
 * objects. A null root leaves an empty table or a default object, so nothing from an earlier load
 * survives.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    /// <summary>Prayer results by result text.</summary>
    public static Dictionary<string, PlayerPrayXML> PlayerPrays { get; } = new();

    /// <summary>Timed activities by ID.</summary>
    public static Dictionary<int, ActivityXML> Activities { get; } = new();

    public static BonusDownloadXML BonusDownloads { get; private set; } = new();

    public static QNSeashellCircle SeashellCircleInfo { get; private set; } = new();

    public static void LoadPlayerPray(XElement? root)
    {
        PlayerPrays.Clear();
        if (root is null)
        {
            return;
        }

        foreach (var element in root.Elements("Pray"))
        {
            var pray = PlayerPrayXML.Parse(element);
            // The indexer lets a later element with the same result text replace the earlier one,
            // where Add would throw.
            PlayerPrays[pray.Result] = pray;
        }
    }

    public static void LoadActivities(XElement? root)
    {
        Activities.Clear();
        if (root is null)
        {
            return;
        }

        foreach (var element in root.Elements("_Act"))
        {
            var activity = ActivityXML.Parse(element);
            Activities[activity.ID] = activity;
        }
    }

    public static void LoadBonusDownload(XElement? root) =>
        BonusDownloads = root is null ? new BonusDownloadXML() : BonusDownloadXML.Parse(root);

    public static void LoadSeashellCircle(XElement? root) =>
        SeashellCircleInfo = root is null ? new QNSeashellCircle() : QNSeashellCircle.Parse(root);
}
