/*
 * Holds the movement and damage settings of one projectile; Parse copies them from one element,
 * reading numbers with Int and the two switches with Flag. Values are stored in the document's own
 * units, without conversion.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>How a projectile of "BulletConfig.xml" moves and hurts (<see cref="LifeTime"/> in logic frames, 18 a second).</summary>
public sealed class BulletConfig
{
    public int ID { get; set; }
    public string Name { get; set; } = "";
    public int MoveKind { get; set; }
    public bool IsFollowTarget { get; set; }
    public int StartHeight { get; set; }
    public int ExplodeRadius { get; set; }
    public int DamageInterval { get; set; }
    /// <summary>
    /// Divide by 18 to get seconds: a value of 90 lasts 5 seconds.
    /// </summary>
    public int LifeTime { get; set; }
    public int MoveSpeed { get; set; }
    public bool LoopAnimation { get; set; }
    public int ExplodeRadiusAddTimes { get; set; }

    /// <summary>Not read from the document.</summary>
    public int IsComeback { get; set; }

    /// <summary>
    /// IsComeback is not assigned here, so it is 0 on a fresh record. The attribute names match the
    /// property names, and ID is kept as read, with no check for duplicates at this point.
    /// </summary>
    public static BulletConfig Parse(XElement element) => new()
    {
        ID = XmlAttributes.Int(element, "ID"),
        Name = XmlAttributes.Text(element, "Name"),
        MoveKind = XmlAttributes.Int(element, "MoveKind"),
        IsFollowTarget = XmlAttributes.Flag(element, "IsFollowTarget"),
        StartHeight = XmlAttributes.Int(element, "StartHeight"),
        ExplodeRadius = XmlAttributes.Int(element, "ExplodeRadius"),
        DamageInterval = XmlAttributes.Int(element, "DamageInterval"),
        LifeTime = XmlAttributes.Int(element, "LifeTime"),
        MoveSpeed = XmlAttributes.Int(element, "MoveSpeed"),
        LoopAnimation = XmlAttributes.Flag(element, "LoopAnimation"),
        ExplodeRadiusAddTimes = XmlAttributes.Int(element, "ExplodeRadiusAddTimes"),
    };
}
