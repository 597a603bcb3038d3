using System.Xml;
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// Feeds the attributes of one element to an <see cref="IConfigAttributes"/> record, from a parsed
/// element or from a reader standing on the element. Attributes in a namespace are not the record's
/// and are left out. A malformed value fails with the element named, as <see cref="XmlAttributes"/> does.
/// </summary>
public static class ConfigAttributeReader
{
    public static T FromElement<T>(XElement element)
        where T : IConfigAttributes, new()
    {
        var record = new T();
        for (var attribute = element.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
        {
            if (attribute.Name.Namespace == XNamespace.None)
            {
                Take(record, attribute.Name.LocalName, attribute.Value, element.Name.LocalName, element);
            }
        }

        return record;
    }

    /// <summary>Reads the record from the element the reader stands on and moves past the element, whatever it holds.</summary>
    public static T FromReader<T>(XmlReader reader)
        where T : IConfigAttributes, new()
    {
        var record = new T();
        var error = TakeAttributes(record, reader);
        reader.Skip();
        return error is null ? record : throw error;
    }

    /// <summary>
    /// Gives the record every attribute of the element the reader stands on and leaves the reader on
    /// the element. The first malformed value is returned rather than thrown, so that the caller can
    /// move past the element before failing.
    /// </summary>
    public static ConfigFormatException? TakeAttributes(IConfigAttributes record, XmlReader reader)
    {
        ConfigFormatException? first = null;
        var elementName = reader.LocalName;
        var lineInfo = reader as IXmlLineInfo;
        while (reader.MoveToNextAttribute())
        {
            if (reader.NamespaceURI.Length != 0)
            {
                continue;
            }

            try
            {
                record.Take(reader.LocalName, reader.Value);
            }
            catch (ConfigFormatException error)
            {
                first ??= new ConfigFormatException($"{XmlAttributes.Describe(elementName, lineInfo)}: {error.Message}");
            }
        }

        reader.MoveToElement();
        return first;
    }

    private static void Take(IConfigAttributes record, string name, string value, string elementName, IXmlLineInfo lineInfo)
    {
        try
        {
            record.Take(name, value);
        }
        catch (ConfigFormatException error)
        {
            throw new ConfigFormatException($"{XmlAttributes.Describe(elementName, lineInfo)}: {error.Message}");
        }
    }
}
