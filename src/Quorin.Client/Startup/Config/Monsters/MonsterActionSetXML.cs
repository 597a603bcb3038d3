using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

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

        public static Component Parse(XElement element) => new()
        {
            ID = ReadText(element, "ID"),
            Use8Dir = ReadBool(element, "Use8Dir"),
            BundleDir = ReadText(element, "BundleDir"),
            AutoFlip = ReadOptionalBool(element, "AutoFlip"),
            IsSpecialBoss = ReadOptionalBool(element, "IsSpecialBoss"),
            PosX = ReadOptionalShort(element, "PosX", 0),
            PosY = ReadOptionalShort(element, "PosY", 0),
            Height = ReadOptionalShort(element, "Height", 0),
        };
    }
}
