using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// Reading and writing of the start-up's XML files (version file, update list): UTF-8, a leading
/// byte-order mark removed before parsing, no document type definitions (they are refused, so a
/// downloaded file cannot expand entities or reach other files).
/// </summary>
internal static class StartupXml
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>The root element of the document in <paramref name="bytes"/>.</summary>
    /// <exception cref="FormatException">The bytes are not UTF-8 XML with a root element.</exception>
    public static XElement ParseRoot(ReadOnlySpan<byte> bytes)
    {
        var preamble = Encoding.UTF8.Preamble;
        if (bytes.StartsWith(preamble))
        {
            bytes = bytes[preamble.Length..];
        }

        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException exception)
        {
            throw new FormatException("The document is not UTF-8 text.", exception);
        }

        try
        {
            using var reader = XmlReader.Create(new StringReader(text), ReaderSettings);
            var document = XDocument.Load(reader, LoadOptions.SetLineInfo);
            return document.Root ?? throw new FormatException("The document has no root element.");
        }
        catch (XmlException exception)
        {
            throw new FormatException("The document is not well-formed XML: " + exception.Message, exception);
        }
    }

    /// <summary>The element as an indented UTF-8 document with its declaration, without a byte-order mark.</summary>
    public static byte[] ToBytes(XElement root)
    {
        using var buffer = new MemoryStream();
        var settings = new XmlWriterSettings { Encoding = StrictUtf8, Indent = true };
        using (var writer = XmlWriter.Create(buffer, settings))
        {
            new XDocument(new XDeclaration("1.0", "utf-8", null), root).Save(writer);
        }

        return buffer.ToArray();
    }
}
