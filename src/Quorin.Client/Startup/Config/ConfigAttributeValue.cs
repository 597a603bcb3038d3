using System.Runtime.CompilerServices;
using System.Xml;

namespace Quorin.Client.Startup;

/// <summary>
/// The value of one attribute as a record takes it (<see cref="IConfigAttributes.Take"/>). A text the
/// record keeps is asked for as <see cref="Text"/>; a number or a repeated symbol as
/// <see cref="Chars"/>, which a reader copies into a buffer rather than making a string of it, so
/// that the large tables leave no string behind for each number. Valid for the length of the call;
/// a record asks for the value once (the characters come from the reader as they are asked for).
/// </summary>
public readonly ref struct ConfigAttributeValue
{
    // The value's string, or the reader standing on the attribute.
    private readonly object source;
    private readonly ref char[] buffer;

    // The reader holds each value whole (ConfigAttributeReader.ReadValue).
    private readonly bool whole;

    /// <summary>A value given as a string (an attribute of a parsed element).</summary>
    public ConfigAttributeValue(string text)
    {
        source = text;
        buffer = ref Unsafe.NullRef<char[]>();
    }

    /// <summary>The value of the attribute <paramref name="reader"/> stands on, copied on demand into <paramref name="buffer"/> (which grows as needed).</summary>
    internal ConfigAttributeValue(XmlReader reader, ref char[] buffer, bool whole)
    {
        source = reader;
        this.buffer = ref buffer;
        this.whole = whole;
    }

    /// <summary>The value as a string of its own.</summary>
    public string Text => source as string ?? ((XmlReader)source).Value;

    /// <summary>The value's characters, lent until the record's call returns.</summary>
    public ReadOnlySpan<char> Chars => source is string text ? text : ConfigAttributeReader.ReadValue((XmlReader)source, ref buffer, whole);
}
