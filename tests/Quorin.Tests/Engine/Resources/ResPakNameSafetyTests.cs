/*
 * Checks that asset and entry names which could lead outside a package are refused by both
 * ResPakWriter and ResPakReader. One list of bad names feeds three theories: adding through the
 * writer, naming an asset in a manifest, and naming a zip entry. ResPakFixtures builds the
 * reader's input, because the writer would reject such names. CaptureWarnings swaps the static log
 * sink, so the class belongs to the static-state collection.
 */
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Resources;
using Xunit;

namespace Quorin.Tests.Engine.Resources;

[Collection(StaticStateCollection.Name)]
public class ResPakNameSafetyTests
{
    /// <summary>
    /// Covers empty and dot-only segments, also with spaces around the dots, rooted and drive
    /// paths, backslashes and control characters. "ui/" is refused because its last segment is
    /// empty.
    /// </summary>
    private static readonly string[] Refused =
    [
        "",
        "..",
        ".",
        "...",
        "../secret",
        "ui/../../secret",
        "ui/./icon",
        "ui/ ../icon",
        "ui/.. /icon",
        "/etc/passwd",
        "ui//icon",
        "ui/",
        "C:/Windows/win.ini",
        "c:icon",
        "ui\\icon",
        "..\\secret",
        "ui/icon\0.png",
        "ui/icon\n",
    ];

    public static TheoryData<string> RefusedNames() => [.. Refused];

    /// <summary>The names a hand-made archive can actually hold (a zip entry cannot be unnamed).</summary>
    public static TheoryData<string> RefusedEntryNames() => [.. Refused.Where(n => n.Length > 0)];

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public void The_writer_refuses_names_that_leave_the_package(string name)
    {
        var writer = new ResPakWriter();

        Assert.Throws<ArgumentException>(() => writer.AddBytes(name, [1, 2, 3]));
        // A refused name must leave nothing behind in the writer.
        Assert.Equal(0, writer.Count);
    }

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public void The_reader_refuses_a_manifest_naming_such_an_asset(string name)
    {
        // The entry name is ordinary here, so the asset name is the one thing that can cause the
        // refusal.
        var bytes = ResPakFixtures.Package(
            ResPakFixtures.Manifest(ResPakFixtures.OneAsset(name, "assets/x")),
            ("assets/x", [1]));

        var warnings = CaptureWarnings(() =>
        {
            var e = Assert.Throws<ResPakFormatException>(() => ResPakReader.Open(bytes, "evil.respak"));
            Assert.Contains("would leave the package", e.Message);
        });

        // A refusal is logged once as well as thrown.
        Assert.Single(warnings);
    }

    [Theory]
    [MemberData(nameof(RefusedEntryNames))]
    public void The_reader_refuses_an_archive_holding_such_an_entry(string entryName)
    {
        // Listed or not, an entry that could land outside the package condemns the whole package.
        var listed = ResPakFixtures.Package(
            ResPakFixtures.Manifest(ResPakFixtures.OneAsset("innocent", entryName)),
            (entryName, [1]));
        // The manifest is sound and points at a good entry; the bad one is an extra that no asset
        // uses.
        var unlisted = ResPakFixtures.Package(
            ResPakFixtures.Manifest(ResPakFixtures.OneAsset("innocent", "assets/x")),
            ("assets/x", [1]),
            (entryName, [2]));

        var warnings = CaptureWarnings(() =>
        {
            Assert.Throws<ResPakFormatException>(() => ResPakReader.Open(listed, "evil.respak"));
            Assert.Throws<ResPakFormatException>(() => ResPakReader.Open(unlisted, "evil.respak"));
        });

        // One warning for each of the two refused packages.
        Assert.Equal(2, warnings.Count);
    }

    /// <summary>
    /// Guards against over-strict checks: dots inside a segment, as in "c..d", a leading dot,
    /// spaces within a name, upper case and accented letters are allowed.
    /// </summary>
    [Theory]
    [InlineData("ui/icons/sword")]
    [InlineData("UI/Icons/Sword")]
    [InlineData("a.b/c..d/.hidden")]
    [InlineData("nhân_vật/đi bộ")]
    [InlineData("Data/spenc/bundle")]
    public void Ordinary_names_are_accepted_both_ways(string name)
    {
        var writer = new ResPakWriter();
        writer.AddBytes(name, [42]);

        using var package = ResPakReader.Open(writer.ToArray());

        Assert.Equal([42], package.ReadBytes(name));
    }

    /// <summary>
    /// Runs the action with a sink that keeps warnings and drops other levels, then returns them in
    /// order.
    /// </summary>
    private static List<string> CaptureWarnings(Action action)
    {
        var warnings = new List<string>();
        var previous = EngineLog.Sink;
        EngineLog.Sink = (level, message, _) =>
        {
            if (level == EngineLogLevel.Warning)
            {
                warnings.Add(message);
            }
        };
        try
        {
            action();
        }
        finally
        {
            // Restored in a finally block, so a failing assertion inside the action does not leave
            // later tests with this sink.
            EngineLog.Sink = previous;
        }

        return warnings;
    }
}
