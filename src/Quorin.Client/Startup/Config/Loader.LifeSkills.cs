/*
 * Holds the parsed life skill document; a null root keeps the current value, and ResetTables swaps
 * in an empty one.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    public static LifeSkill LifeSkills { get; set; } = new();

    /// <summary>"LifeSkill.xml"; the parsed document replaces <see cref="LifeSkills"/>.</summary>
    public static void LoadLifeSkills(XElement? root)
    {
        if (root is not null)
        {
            LifeSkills = LifeSkill.Parse(root);
        }
    }
}
