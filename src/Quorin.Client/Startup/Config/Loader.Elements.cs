/*
 * Loads the element record, which is replaced as a whole, and the faction table, which is emptied
 * and refilled by ID.
 */
using System.Xml.Linq;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    public const string FactionDocument = "Assets/Config/Faction.xml";

    /// <summary>
    /// LoadInitResource builds the Elements table from this record, so LoadElement must run before
    /// it.
    /// </summary>
    public static ElementXML ElementXML { get; set; } = new();

    public static Dictionary<int, FactionXML> Factions { get; } = new();

    /// <summary>"Element.xml"; a root without its sprite package or sheet is logged and the earlier record stays.</summary>
    public static void LoadElement(XElement? root)
    {
        if (root is null)
        {
            return;
        }

        try
        {
            // The assignment happens only once Parse has returned, so a ConfigFormatException
            // leaves the earlier record untouched.
            ElementXML = ElementXML.Parse(root);
        }
        catch (ConfigFormatException error)
        {
            ConfigRecords.DocumentError(ElementXML.Document, error.Message);
        }
    }

    public static void LoadFaction(XElement? root)
    {
        Factions.Clear();
        if (root is null)
        {
            return;
        }

        ConfigRecords.ForEach(FactionDocument, root.Elements("Faction"), element =>
        {
            var faction = FactionXML.Parse(element);
            Factions[faction.ID] = faction;
        });
    }
}
