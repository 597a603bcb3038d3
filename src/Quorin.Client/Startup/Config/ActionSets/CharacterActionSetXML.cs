using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// The character resource table ("CharacterActionSet.xml"): which sprite folder belongs to each
/// appearance of each part, per sex (horses are shared), by appearance code (<see cref="Component.ID"/>)
/// and by the resource number item templates carry (<see cref="Component.Code"/>).
/// </summary>
public sealed class CharacterActionSetXML
{
    public const string Document = "Assets/Config/CharacterActionSet.xml";
    public const string AdditionDocument = "Assets/Config/CharacterActionSet/CharacterActionSetAddition.xml";

    public Dictionary<string, Component> MaleArmor { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, Component> FemaleArmor { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, Component> MaleHead { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, Component> FemaleHead { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, Component> MaleMantle { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, Component> FemaleMantle { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, Component> MaleSwing { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, Component> FemaleSwing { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, Component> MaleWeapon { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, Component> FemaleWeapon { get; } = new(StringComparer.Ordinal);

    /// <summary>Horses by appearance code, one table for both sexes.</summary>
    public Dictionary<string, Component> Rider { get; } = new(StringComparer.Ordinal);

    public Dictionary<int, Component> MaleArmorByCode { get; } = new();
    public Dictionary<int, Component> MaleHeadByCode { get; } = new();
    public Dictionary<int, Component> MaleMantleByCode { get; } = new();
    public Dictionary<int, Component> MaleSwingByCode { get; } = new();
    public Dictionary<int, Component> MaleWeaponByCode { get; } = new();
    public Dictionary<int, Component> FemaleArmorByCode { get; } = new();
    public Dictionary<int, Component> FemaleHeadByCode { get; } = new();
    public Dictionary<int, Component> FemaleMantleByCode { get; } = new();
    public Dictionary<int, Component> FemaleSwingByCode { get; } = new();
    public Dictionary<int, Component> FemaleWeaponByCode { get; } = new();

    /// <summary>Horses by resource number, one table for both sexes.</summary>
    public Dictionary<int, Component> RiderByCode { get; } = new();

    /// <summary>
    /// The table from the root of a resource document (<paramref name="document"/> names it in the
    /// log): the "Set" records of "Male" and "Female" → "Armor", "Head", "Mantle", "Swing", "Weapon",
    /// and of "Rider". Each is stored under its ID and under its Code, a later one replacing an
    /// earlier one of the same key; a record that cannot be read is logged and left out. A group the
    /// document lacks stays empty.
    /// </summary>
    public static CharacterActionSetXML Parse(XElement root, string document = Document)
    {
        var table = new CharacterActionSetXML();
        foreach (var (sexName, male) in new[] { ("Male", true), ("Female", false) })
        {
            var sex = root.Element(sexName);
            table.ReadGroup(document, sex?.Element("Armor"), male ? table.MaleArmor : table.FemaleArmor, male ? table.MaleArmorByCode : table.FemaleArmorByCode, false);
            table.ReadGroup(document, sex?.Element("Head"), male ? table.MaleHead : table.FemaleHead, male ? table.MaleHeadByCode : table.FemaleHeadByCode, false);
            table.ReadGroup(document, sex?.Element("Mantle"), male ? table.MaleMantle : table.FemaleMantle, male ? table.MaleMantleByCode : table.FemaleMantleByCode, false);
            table.ReadGroup(document, sex?.Element("Swing"), male ? table.MaleSwing : table.FemaleSwing, male ? table.MaleSwingByCode : table.FemaleSwingByCode, false);
            table.ReadGroup(document, sex?.Element("Weapon"), male ? table.MaleWeapon : table.FemaleWeapon, male ? table.MaleWeaponByCode : table.FemaleWeaponByCode, false);
        }

        table.ReadGroup(document, root.Element("Rider"), table.Rider, table.RiderByCode, true);
        return table;
    }

    /// <summary>Copies the male and female weapon records of <paramref name="addition"/> into this table, by ID and by Code, replacing records with the same key.</summary>
    public void AddWeapons(CharacterActionSetXML addition)
    {
        Copy(addition.MaleWeapon, addition.MaleWeaponByCode, MaleWeapon, MaleWeaponByCode);
        Copy(addition.FemaleWeapon, addition.FemaleWeaponByCode, FemaleWeapon, FemaleWeaponByCode);
    }

    private static void Copy(Dictionary<string, Component> byID, Dictionary<int, Component> byCode, Dictionary<string, Component> intoByID, Dictionary<int, Component> intoByCode)
    {
        foreach (var (id, component) in byID)
        {
            intoByID[id] = component;
        }

        foreach (var (code, component) in byCode)
        {
            intoByCode[code] = component;
        }
    }

    private void ReadGroup(string document, XElement? group, Dictionary<string, Component> byID, Dictionary<int, Component> byCode, bool isRider)
    {
        if (group is null)
        {
            return;
        }

        ConfigRecords.ForEach(document, group.Elements("Set"), element =>
        {
            var component = Component.Parse(element, isRider);
            byID[component.ID] = component;
            byCode[component.Code] = component;
        });
    }

    /// <summary>One appearance of a character part.</summary>
    public sealed class Component : IConfigAttributes
    {
        private Seen _seen;

        [Flags]
        private enum Seen
        {
            None = 0,
            Code = 1,
            ID = 2,
            BundleDir = 4,
            PosX = 8,
            PosY = 16,
        }

        /// <summary>The resource number item templates carry.</summary>
        public int Code { get; set; }

        /// <summary>The appearance code (the sprite set's name).</summary>
        public string ID { get; set; } = string.Empty;

        /// <summary>Folder of the part's sprite packages.</summary>
        public string BundleDir { get; set; } = string.Empty;

        /// <summary>The offset of the horse parts from the rider (horses only).</summary>
        public ResPosition Position { get; set; } = new();

        /// <summary>
        /// A "Set": "Code" (integer), "ID" (not empty) and "BundleDir" (a relative package folder that
        /// stays inside the data folder), and for a horse also "PosX" and "PosY" (integers).
        /// </summary>
        /// <exception cref="ConfigFormatException">An attribute is missing or malformed.</exception>
        public static Component Parse(XElement element, bool isRider)
        {
            var component = ConfigAttributeReader.FromElement<Component>(element);
            var required = Seen.Code | Seen.ID | Seen.BundleDir | (isRider ? Seen.PosX | Seen.PosY : Seen.None);
            foreach (var attribute in Enum.GetValues<Seen>())
            {
                if (attribute != Seen.None && required.HasFlag(attribute) && !component._seen.HasFlag(attribute))
                {
                    throw XmlAttributes.Missing(element, attribute.ToString());
                }
            }

            if (component.ID.Length == 0)
            {
                throw XmlAttributes.Bad(element, "ID", component.ID, "an appearance code");
            }

            if (!ResourcePaths.IsSafeRelativeName(component.BundleDir))
            {
                throw XmlAttributes.Bad(element, "BundleDir", ResourcePaths.Printable(component.BundleDir), "a package folder inside the data folder");
            }

            return component;
        }

        public void Take(string name, ConfigAttributeValue value)
        {
            switch (name)
            {
                case "Code": Code = XmlAttributes.ParseInt(value.Chars, name); _seen |= Seen.Code; break;
                case "ID": ID = value.Text; _seen |= Seen.ID; break;
                case "BundleDir": BundleDir = value.Text; _seen |= Seen.BundleDir; break;
                case "PosX": Position.PosX = XmlAttributes.ParseInt(value.Chars, name); _seen |= Seen.PosX; break;
                case "PosY": Position.PosY = XmlAttributes.ParseInt(value.Chars, name); _seen |= Seen.PosY; break;
            }
        }
    }

    /// <summary>An offset in whole units.</summary>
    public sealed class ResPosition
    {
        public int PosX { get; set; }
        public int PosY { get; set; }
    }
}
