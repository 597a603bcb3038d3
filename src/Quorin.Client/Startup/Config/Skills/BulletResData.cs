/*
 * Describes how one projectile is drawn: its sprite package, the actions it has, its trail and its
 * offsets. BulletActionSetXML.Parse calls Parse for each "Bullet" element and stores the result in
 * its ResDatas dictionary.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The sprites of one projectile in "BulletActionSet.xml".</summary>
public sealed class BulletResData
{
    /// <summary>
    /// Read from the attribute "ID", not "ResID". It is the key in ResDatas, where a later record
    /// with the same ID replaces the earlier one.
    /// </summary>
    public int ResID { get; set; }
    public string Name { get; set; } = "";
    public string BundleDir { get; set; } = "";
    public bool HasFlyAction { get; set; }
    public bool HasFadeOutAction { get; set; }
    public bool HasExplodeAction { get; set; }
    public bool Use16Dir { get; set; }
    public bool AutoRotate { get; set; }
    public bool UseTrailEffect { get; set; }
    /// <summary>
    /// Both trail times are read as floats, so fractions are kept; they are stored whether or not
    /// UseTrailEffect is set.
    /// </summary>
    public float TrailDuration { get; set; }
    public float TrailPeriod { get; set; }
    public int PosX { get; set; }
    public int PosY { get; set; }
    /// <summary>
    /// A second pair of offsets, read independently of PosX and PosY and of HasExplodeAction.
    /// </summary>
    public int ExplodePosX { get; set; }
    public int ExplodePosY { get; set; }

    public static BulletResData Parse(XElement element) => new()
    {
        ResID = XmlAttributes.Int(element, "ID"),
        Name = XmlAttributes.Text(element, "Name"),
        BundleDir = XmlAttributes.Text(element, "BundleDir"),
        HasFlyAction = XmlAttributes.Flag(element, "HasFlyAction"),
        HasFadeOutAction = XmlAttributes.Flag(element, "HasFadeOutAction"),
        HasExplodeAction = XmlAttributes.Flag(element, "HasExplodeAction"),
        Use16Dir = XmlAttributes.Flag(element, "Use16Dir"),
        AutoRotate = XmlAttributes.Flag(element, "AutoRotate"),
        UseTrailEffect = XmlAttributes.Flag(element, "UseTrailEffect"),
        TrailDuration = XmlAttributes.Float(element, "TrailDuration"),
        TrailPeriod = XmlAttributes.Float(element, "TrailPeriod"),
        PosX = XmlAttributes.Int(element, "PosX"),
        PosY = XmlAttributes.Int(element, "PosY"),
        ExplodePosX = XmlAttributes.Int(element, "ExplodePosX"),
        ExplodePosY = XmlAttributes.Int(element, "ExplodePosY"),
    };
}
