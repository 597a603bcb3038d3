using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// The attribute symbol table, looked up by identifier and by symbol. Filled once at start-up from
/// "Assets/Config/PropertyDictionary.xml" before the skill documents, which refer to its symbols.
/// </summary>
public static class PropertyDefine
{
    public const string Document = "Assets/Config/PropertyDictionary.xml";

    public static Dictionary<short, Property> PropertiesByID { get; } = new();

    public static Dictionary<string, Property> PropertiesBySymbolName { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Empties the table and reads the document's "Property" elements. An entry whose identifier or
    /// symbol is already taken is logged and left out, so both look-ups always name the same entries.
    /// </summary>
    public static void Load(XElement? root)
    {
        Clear();
        if (root is null)
        {
            return;
        }

        ConfigRecords.ForEach(Document, root.Elements("Property"), element =>
        {
            var property = Property.Parse(element);
            if (PropertiesByID.ContainsKey(property.ID))
            {
                throw new ConfigFormatException($"the identifier {property.ID} is already defined");
            }

            if (PropertiesBySymbolName.ContainsKey(property.SymbolName))
            {
                throw new ConfigFormatException($"the symbol \"{property.SymbolName}\" is already defined");
            }

            PropertiesByID.Add(property.ID, property);
            PropertiesBySymbolName.Add(property.SymbolName, property);
        });
    }

    public static void Clear()
    {
        PropertiesByID.Clear();
        PropertiesBySymbolName.Clear();
    }

    public static bool TryGetID(string symbolName, out short id)
    {
        if (PropertiesBySymbolName.TryGetValue(symbolName, out var property))
        {
            id = property.ID;
            return true;
        }

        id = 0;
        return false;
    }
}
