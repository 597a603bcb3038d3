namespace Quorin.Client.Startup;

public static partial class Loader
{
    /// <summary>
    /// Turns the readable source of a coded document (docs/coded-documents.md) into its bytes: every
    /// line that is neither empty nor a "#" comment is one record, its tab-separated fields are its
    /// strings in order, and the records follow one another with nothing between them. A line whose
    /// field count differs from <paramref name="fieldsPerRecord"/> (when given) is refused.
    /// </summary>
    public static byte[] WriteCodedDocument(string source, int fieldsPerRecord = 0)
    {
        var fields = new List<string>();
        var lineNumber = 0;
        foreach (var rawLine in source.Split('\n'))
        {
            lineNumber++;
            var line = rawLine.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var record = line.Split('\t');
            if (fieldsPerRecord > 0 && record.Length != fieldsPerRecord)
            {
                throw new FormatException($"Line {lineNumber} has {record.Length} fields; the document's records have {fieldsPerRecord}.");
            }

            fields.AddRange(record);
        }

        return WriteCodedStrings(fields);
    }

    /// <summary>The record width of each coded document whose source is in content/, by its name in the package.</summary>
    public static IReadOnlyDictionary<string, int> CodedDocumentFields { get; } = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        [BulletActionSetSoundDocument] = BulletSoundFields,
    };
}
