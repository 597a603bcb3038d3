/*
 * Times the loader's table readers against an XmlReader pass over the same in-memory documents.
 * Setup generates the set, runs the readers once while recording the names they ask for, and keeps
 * those XML documents as the input of the bare pass. The loader benchmark then feeds the set to
 * ConfigTableReaders.ReadAll through three lookups, which answer null for a name the set lacks.
 * Loaded tables land in the static Loader, which Setup checks and the benchmark reads its result
 * from.
 */
using System.Xml;
using BenchmarkDotNet.Attributes;
using Quorin.Client.Startup;
using Quorin.Client.World;

namespace Quorin.Bench.Config;

/// <summary>
/// Loading a large synthetic table set (<see cref="SyntheticConfigSet"/>: 40 000 items, 300 maps, 600
/// monsters, 300 NPCs and the rest of the sample tables) through the configuration loader's readers,
/// against a bare XmlReader pass over the same XML documents that reads every element and every
/// attribute value and builds nothing. Both start from the documents' bytes in memory.
/// </summary>
[MemoryDiagnoser]
public class ConfigLoadingBenchmarks
{
    private static readonly XmlReaderSettings BareSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
    };

    private SyntheticConfigSet set = null!;
    private List<byte[]> readDocuments = [];

    [GlobalSetup]
    public void Setup()
    {
        set = SyntheticConfigSet.Generate();
        // A set, so a document that several readers request is still walked only once by the bare
        // pass.
        var asked = new HashSet<string>(StringComparer.Ordinal);
        var problems = new List<string>();
        void Record(QNDebugLevel level, string line)
        {
            if (level != QNDebugLevel.Log)
            {
                problems.Add(line);
            }
        }

        // Debug output is on for this checking load only; the finally block detaches Record even
        // when a reader throws, so the handler does not run inside the timed loads.
        QNDebug.EnableDebug = true;
        QNDebug.LineWritten += Record;
        try
        {
            ConfigTableReaders.ReadAll(
                name =>
                {
                    asked.Add(name);
                    return Xml(name);
                },
                name =>
                {
                    asked.Add(name);
                    return Reader(name);
                },
                Bytes);
        }
        finally
        {
            QNDebug.LineWritten -= Record;
            QNDebug.EnableDebug = false;
        }

        // Fails the run rather than time a partial load. The expected item count is the sample's
        // own records plus the 40 000 copies, while the 300 maps already include the sample's.
        if (problems.Count > 0 || Loader.Items.Count != set.Items || Loader.Maps.Count != set.Maps)
        {
            throw new InvalidOperationException(
                $"The synthetic set does not load cleanly: {Loader.Items.Count} items, {Loader.Maps.Count} maps; {string.Join(" | ", problems.Take(5))}");
        }

        // Names that the set lacks are dropped here, so the indexer cannot throw on them.
        readDocuments = asked.Where(set.XmlDocuments.ContainsKey).Select(name => set.XmlDocuments[name]).ToList();
        Console.WriteLine($"// {set.Items} items, {set.Maps} maps, {set.Monsters} monsters, {set.Npcs} NPCs; " +
                          $"{readDocuments.Count} XML documents, {readDocuments.Sum(bytes => (long)bytes.Length) / 1024} KiB");
    }

    [Benchmark(Baseline = true)]
    public long BareXmlReaderPass()
    {
        long seen = 0;
        foreach (var bytes in readDocuments)
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes, writable: false), BareSettings);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element)
                {
                    continue;
                }

                // The result mixes elements and attribute characters: an element with the values
                // "12" and "abc" adds 1 + 2 + 3 = 6. Reading Value makes the reader produce each
                // string, and returning the sum keeps the work from being optimised away.
                seen++;
                if (reader.MoveToFirstAttribute())
                {
                    do
                    {
                        seen += reader.Value.Length;
                    }
                    while (reader.MoveToNextAttribute());

                    reader.MoveToElement();
                }
            }
        }

        return seen;
    }

    [Benchmark]
    public int LoaderReaders()
    {
        ConfigTableReaders.ReadAll(Xml, Reader, Bytes);
        return Loader.Items.Count;
    }

    private System.Xml.Linq.XElement? Xml(string name) =>
        set.Documents.TryGetValue(name, out var bytes) ? ResourceLoader.ParseDocument(bytes, name) : null;

    private XmlReader? Reader(string name) =>
        set.Documents.TryGetValue(name, out var bytes) ? XmlReader.Create(new MemoryStream(bytes, writable: false), ResourceLoader.DocumentSettings) : null;

    private byte[]? Bytes(string name) => set.Documents.GetValueOrDefault(name);
}
