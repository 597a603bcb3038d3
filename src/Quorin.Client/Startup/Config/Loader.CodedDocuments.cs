namespace Quorin.Client.Startup;

public static partial class Loader
{
    /// <summary>
    /// Turns the readable source of a coded document (docs/coded-documents.md) into its bytes: every
    /// line that is neither empty nor a "#" comment is one record, its tab-separated fields are its
    /// strings in order, and the records follow one another with nothing between them. A line whose
    /// field count differs from <paramref name="fieldsPerRecord"/> (when given) is refused.
    /// </summary>
    public static byte[] WriteCodedDocument(string source, int fieldsPerRecord = 0) => WriteCodedDocument(source, fieldsPerRecord, 0);

    /// <summary>
    /// As <see cref="WriteCodedDocument(string, int)"/> for a document that opens with a record of its
    /// own width: the first record has <paramref name="headerFields"/> fields (when above 0), every
    /// later one <paramref name="fieldsPerRecord"/>.
    /// </summary>
    public static byte[] WriteCodedDocument(string source, int fieldsPerRecord, int headerFields)
    {
        var fields = new List<string>();
        var records = 0;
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
            var width = records++ == 0 && headerFields > 0 ? headerFields : fieldsPerRecord;
            if (width > 0 && record.Length != width)
            {
                throw new FormatException($"Line {lineNumber} has {record.Length} fields; the document's records here have {width}.");
            }

            fields.AddRange(record);
        }

        return WriteCodedStrings(fields);
    }

    /// <summary>The extension of a coded document's readable source in content/.</summary>
    public const string CodedSourceExtension = ".tsv";

    public const string MonsterActionSetSoundDocument = "Assets/Config/MonsterActionSet/MonsterActionSetSound.xml";

    /// <summary>
    /// The package name of a coded document from the name of its source: the ".tsv" goes, and ".xml"
    /// is added unless the rest already ends with it ("A/B.xml.tsv" and "A/B.tsv" both give "A/B.xml").
    /// </summary>
    public static string CodedDocumentName(string sourceName)
    {
        if (!sourceName.EndsWith(CodedSourceExtension, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{sourceName}' is not a coded document source.", nameof(sourceName));
        }

        var name = sourceName[..^CodedSourceExtension.Length];
        return name.EndsWith(".xml", StringComparison.Ordinal) ? name : name + ".xml";
    }

    /// <summary>
    /// The bytes of the coded document <paramref name="packageName"/> from its source text: the monster
    /// sounds through <see cref="MonsterActionSetSoundSource"/>, the character action sounds with their
    /// package name line first and records of three fields after it, every other one through
    /// <see cref="WriteCodedDocument"/> with its record width from <see cref="CodedDocumentFields"/>
    /// (unchecked when it has none). A malformed source throws a <see cref="FormatException"/>.
    /// </summary>
    public static byte[] EncodeCodedDocument(string packageName, string source)
    {
        try
        {
            return packageName switch
            {
                MonsterActionSetSoundDocument => MonsterActionSetSoundSource.Encode(source),
                CharacterActionSetSoundDocument => WriteCodedDocument(source, ActionSoundFields, headerFields: 1),
                _ => WriteCodedDocument(source, CodedDocumentFields.GetValueOrDefault(packageName)),
            };
        }
        catch (ArgumentException error)
        {
            throw new FormatException(error.Message, error);
        }
    }

    /// <summary>The record width of each coded document whose source is in content/, by its name in the package.</summary>
    public static IReadOnlyDictionary<string, int> CodedDocumentFields { get; } = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        [BulletActionSetSoundDocument] = BulletSoundFields,
        [ActionConfigDocument] = ActionConfigFields,
    };
}
