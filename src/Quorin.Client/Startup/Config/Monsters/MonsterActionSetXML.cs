/*
 * Builds a lookup table from appearance code to sprite folder and drawing options. Parse walks the
 * direct "Set" children of the root, has Component.Parse read each one, and files the result under
 * its own ID. The ResID of a MonsterDataXML is the key to look up here, compared with case.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>The monster appearances: for each appearance code, its sprite folder and drawing options.</summary>
public sealed class MonsterActionSetXML
{
    public Dictionary<string, Component> Monsters { get; set; } = new();

    public static MonsterActionSetXML Parse(XElement root)
    {
        var result = new MonsterActionSetXML();
        foreach (var element in root.Elements("Set"))
        {
            var component = Component.Parse(element);
            // Assigning through the indexer lets a later "Set" with the same ID replace the
            // earlier one, where Add would throw.
            result.Monsters[component.ID] = component;
        }

        return result;
    }

    /// <summary>One monster appearance.</summary>
    public sealed class Component
    {
        public string ID { get; set; } = string.Empty;

        public bool Use8Dir { get; set; }

        /// <summary>Folder of the appearance's sprite packages, as the document gives it.</summary>
        public string BundleDir { get; set; } = string.Empty;

        public bool AutoFlip { get; set; }

        public bool IsSpecialBoss { get; set; }

        public short PosX { get; set; }

        public short PosY { get; set; }

        public short Height { get; set; }

        /// <summary>
        /// AutoFlip, IsSpecialBoss, PosX, PosY and Height pass their own fallback, false or 0; ID,
        /// Use8Dir and BundleDir pass none.
        /// </summary>
        public static Component Parse(XElement element) => new()
        {
            ID = XmlAttributes.Text(element, "ID"),
            Use8Dir = XmlAttributes.Boolean(element, "Use8Dir"),
            BundleDir = XmlAttributes.Text(element, "BundleDir"),
            AutoFlip = XmlAttributes.Boolean(element, "AutoFlip", false),
            IsSpecialBoss = XmlAttributes.Boolean(element, "IsSpecialBoss", false),
            PosX = XmlAttributes.Short(element, "PosX", 0),
            PosY = XmlAttributes.Short(element, "PosY", 0),
            Height = XmlAttributes.Short(element, "Height", 0),
        };
    }
}
