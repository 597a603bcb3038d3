/*
 * Pairs a level with its experience; LifeSkill.Parse adds each to a plain list, so a repeated
 * Level stays as a second entry.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The experience a life-skill level needs.</summary>
public sealed class LifeSkillExp
{
    public short Level { get; set; }
    public int Exp { get; set; }

    public static LifeSkillExp Parse(XElement element) => new()
    {
        Level = XmlAttributes.Short(element, "Level"),
        Exp = XmlAttributes.Int(element, "Exp"),
    };
}
