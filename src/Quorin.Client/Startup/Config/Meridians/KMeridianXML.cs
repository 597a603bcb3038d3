using System.Globalization;
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>One meridian line of a floor: its upgrade materials, pictures and steps.</summary>
public sealed class KMeridianXML
{
    public int ID { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>Item template of the first upgrade material.</summary>
    public int UpgradeID { get; set; }

    public int UpgradeNum { get; set; }

    /// <summary>Item template of the second upgrade material.</summary>
    public int UpgradeID1 { get; set; }

    public int UpgradeNum1 { get; set; }

    /// <summary>Item template of the book needed to go on after the line's last step.</summary>
    public int UnlockEndID { get; set; }

    public int UnlockEndNum { get; set; }

    public string BundleDir { get; set; } = string.Empty;

    public string Alias { get; set; } = string.Empty;

    public string Image { get; set; } = string.Empty;

    public List<KStepMeridian> StepMeridians { get; set; } = new();

    public static KMeridianXML Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        Name = XmlAttributes.Text(element, "Name"),
        UpgradeID = XmlAttributes.Int(element, "UpgradeID"),
        UpgradeNum = XmlAttributes.Int(element, "UpgradeNum"),
        UpgradeID1 = XmlAttributes.Int(element, "UpgradeID1"),
        UpgradeNum1 = XmlAttributes.Int(element, "UpgradeNum1"),
        UnlockEndID = XmlAttributes.Int(element, "UnlockEndID"),
        UnlockEndNum = XmlAttributes.Int(element, "UnlockEndNum"),
        BundleDir = XmlAttributes.Text(element, "BundleDir"),
        Alias = XmlAttributes.Text(element, "Alias"),
        Image = XmlAttributes.Text(element, "Image"),
        StepMeridians = element.Elements("Step").Select(KStepMeridian.Parse).ToList(),
    };

    /// <summary>The first step with that ID, or null.</summary>
    public KStepMeridian? GetStep(int id) => StepMeridians.FirstOrDefault(step => step.ID == id);

    /// <summary>Whether going on from <paramref name="playerStep"/> also needs the <see cref="UnlockEndID"/> book: the player stands on the last step.</summary>
    public bool NeedsUnlockEnd(int playerStep) => playerStep == StepMeridians.Count;

    /// <summary>The tab name: the line's name and the floor's, the floor's left empty on floor 1.</summary>
    public string GetTabName(KFloorMeridianXML floor) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", Name, floor.ID == 1 ? string.Empty : floor.Name);
}
