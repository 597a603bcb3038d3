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
    private const int InitialValueBuffer = 256;

    // The parser XmlReader.Create makes holds an attribute's value whole once it stands on the
    // attribute, so a chunk shorter than the room offered is all of it. Other readers that hand
    // values over in chunks are asked until they have nothing more.
    private static readonly Type WholeValueReader = ParserType();

    // Attribute values a record takes as characters are copied here from readers that can hand them
    // over in chunks (ConfigAttributeValue.Chars). One per thread: a value is lent to the record for
    // the length of one Take.
    [ThreadStatic]
    private static char[]? valueBuffer;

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
        where T : IConfigAttributes, new() => FromReader(reader, new T());

    /// <summary>As <see cref="FromReader{T}(XmlReader)"/>, into a record the caller made.</summary>
    public static T FromReader<T>(XmlReader reader, T record)
        where T : IConfigAttributes
    {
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
        var inChunks = reader.CanReadValueChunk;
        var whole = inChunks && HoldsValuesWhole(reader);
        var buffer = inChunks ? valueBuffer ??= new char[InitialValueBuffer] : [];
        while (true)
        {
            // A malformed value is noted and the attributes after it are still given: the loop
            // goes on from the attribute the reader stands on.
            try
            {
                while (reader.MoveToNextAttribute())
                {
                    if (reader.NamespaceURI.Length == 0)
                    {
                        record.Take(reader.LocalName, inChunks ? new ConfigAttributeValue(reader, ref buffer, whole) : new ConfigAttributeValue(reader.Value));
                    }
                }

                break;
            }
            catch (ConfigFormatException error)
            {
                first ??= new ConfigFormatException($"{XmlAttributes.Describe(elementName, reader as IXmlLineInfo)}: {error.Message}");
            }
        }

        reader.MoveToElement();
        return first;
    }

    /// <summary>Whether <paramref name="reader"/> holds an attribute's value whole (see <see cref="ReadValue"/>).</summary>
    internal static bool HoldsValuesWhole(XmlReader reader) => reader.GetType() == WholeValueReader;

    /// <summary>
    /// The value of the attribute the reader stands on, copied into <paramref name="buffer"/>, which
    /// grows (for this thread) when the value needs it; <paramref name="whole"/> as
    /// <see cref="HoldsValuesWhole"/> tells for the reader.
    /// </summary>
    internal static ReadOnlySpan<char> ReadValue(XmlReader reader, ref char[] buffer, bool whole)
    {
        var length = 0;
        while (true)
        {
            // Room for two characters at least, so that a surrogate pair always fits.
            if (buffer.Length - length < 2)
            {
                Array.Resize(ref buffer, buffer.Length * 2);
                valueBuffer = buffer;
            }

            // A reader holds back a high surrogate that would end the chunk, so one character
            // short of the room may still leave the rest of a pair to come.
            var room = buffer.Length - length;
            var read = reader.ReadValueChunk(buffer, length, room);
            length += read;
            if (read == 0 || (whole && read < room - 1))
            {
                return buffer.AsSpan(0, length);
            }
        }
    }

    private static Type ParserType()
    {
        using var probe = XmlReader.Create(new StringReader("<a/>"));
        return probe.GetType();
    }

    private static void Take(IConfigAttributes record, string name, string value, string elementName, IXmlLineInfo lineInfo)
    {
        try
        {
            record.Take(name, new ConfigAttributeValue(value));
        }
        catch (ConfigFormatException error)
        {
            throw new ConfigFormatException($"{XmlAttributes.Describe(elementName, lineInfo)}: {error.Message}");
        }
    }
}
