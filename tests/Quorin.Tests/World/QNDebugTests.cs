/*
 * Tests the static logger QNDebug by listening to its LineWritten event and collecting each line
 * with its level. The event, the EnableDebug switch and the log file outlive a test, so Dispose
 * unsubscribes, switches logging off and closes the file, and the class joins the static state
 * collection.
 */
using Quorin.Client.World;
using Xunit;

namespace Quorin.Tests.World;

[Collection(StaticStateCollection.Name)]
public class QNDebugTests : IDisposable
{
    private readonly List<(QNDebugLevel Level, string Text)> _lines = new();

    public QNDebugTests()
    {
        QNDebug.LineWritten += Record;
    }

    public void Dispose()
    {
        QNDebug.LineWritten -= Record;
        QNDebug.EnableDebug = false;
        QNDebug.CloseLogFile();
    }

    [Fact]
    public void Nothing_is_written_while_logging_is_off()
    {
        QNDebug.EnableDebug = false;
        QNDebug.Log("a");
        QNDebug.LogWarning("{0}", 1);
        QNDebug.LogError("{0}", 2);
        QNDebug.LogException(new InvalidOperationException());
        Assert.Empty(_lines);
    }

    [Fact]
    public void The_one_argument_error_log_is_silent_but_the_format_form_writes()
    {
        QNDebug.EnableDebug = true;
        QNDebug.LogError("dropped");
        QNDebug.LogError("kept {0}", 1.5);
        Assert.Equal([(QNDebugLevel.Error, "kept 1.5")], _lines);
    }

    [Fact]
    public void Lines_reach_the_log_file()
    {
        // A fresh folder for each run lets the test expect exactly one file in it.
        var folder = Path.Combine(Path.GetTempPath(), "quorin-log-" + Guid.NewGuid().ToString("N"));
        QNDebug.EnableDebug = true;
        QNDebug.OpenLogFile(folder);
        QNDebug.Log("hello {0}", 42);
        QNDebug.LogException(new InvalidOperationException("boom"));
        // Closing comes before reading, so that the lines are on disk and no open handle hinders
        // the read or the delete.
        QNDebug.CloseLogFile();

        var text = File.ReadAllText(Directory.GetFiles(folder).Single());
        Assert.Contains("hello 42", text);
        Assert.Contains("boom", text);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_broken_format_writes_the_format_itself()
    {
        QNDebug.EnableDebug = true;
        // The format asks for two arguments and gets one, which string.Format rejects with an
        // exception; the logger must write the raw format and not throw.
        QNDebug.Log("{0} {1}", "only one");
        Assert.Equal("{0} {1}", _lines.Single().Text);
    }

    private void Record(QNDebugLevel level, string text) => _lines.Add((level, text));
}
