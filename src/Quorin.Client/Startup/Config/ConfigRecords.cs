using System.Xml.Linq;
using Quorin.Client.World;

namespace Quorin.Client.Startup;

/// <summary>
/// Reading the records of one configuration document one by one. A record that cannot be read is
/// logged with the document and the record's identifier and left out; the rest of the document
/// still loads, so one bad line never empties a whole table.
/// </summary>
public static class ConfigRecords
{
    // Attributes that identify a record in the log, in order of preference.
    private static readonly string[] KeyAttributes =
        ["ID", "Id", "ItemID", "RefineId", "RefineLineId", "SuiteID", "KindId", "Level", "Name", "Category", "Series"];

    /// <summary>Calls <paramref name="read"/> for each element; a <see cref="ConfigFormatException"/> skips that element.</summary>
    public static void ForEach(string document, IEnumerable<XElement> elements, Action<XElement> read)
    {
        var position = 0;
        foreach (var element in elements)
        {
            position++;
            try
            {
                read(element);
            }
            catch (ConfigFormatException error)
            {
                Skipped(document, element.Name.LocalName, Identify(element, position), error.Message);
            }
        }
    }

    /// <summary>Logs a record left out: "{document}: {element} {identity} skipped: {reason}".</summary>
    public static void Skipped(string document, string elementName, string identity, string reason) =>
        QNDebug.LogError("{0}: {1} {2} skipped: {3}", document, elementName, identity, reason);

    /// <summary>Logs a fault of the document as a whole (a missing element of the root and the like).</summary>
    public static void DocumentError(string document, string reason) => QNDebug.LogError("{0}: {1}", document, reason);

    /// <summary>Logs something doubtful in a record that is still loaded.</summary>
    public static void Warning(string document, XElement element, string reason) =>
        QNDebug.LogWarning("{0}: {1} {2}: {3}", document, element.Name.LocalName, Identify(element, 0), reason);

    /// <summary>The record's identifying attribute as "ID=1001", else its position among its siblings.</summary>
    public static string Identify(XElement element, int position)
    {
        foreach (var name in KeyAttributes)
        {
            if (element.Attribute(name) is { } attribute)
            {
                return $"{name}=\"{attribute.Value}\"";
            }
        }

        return position > 0 ? $"#{position}" : "(no identifier)";
    }
}
