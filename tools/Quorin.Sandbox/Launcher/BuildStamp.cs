namespace Quorin.Sandbox.Launcher;

/// <summary>
/// The note a build leaves beside its output: the digest of the inputs it was built from
/// (<see cref="BuildInputs"/>), a fingerprint of the output as the build left it, and any other
/// values the next start needs. A later start skips the build while both still match; a build that
/// starts clears the note first, so one that fails or is stopped leaves none.
/// </summary>
public sealed class BuildStamp(string path)
{
    public const string InputsKey = "inputs";
    public const string OutputKey = "output";

    public string Path { get; } = path;

    /// <summary>The values of the note; empty when there is none or it cannot be read.</summary>
    public IReadOnlyDictionary<string, string> Read()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (File.Exists(Path))
            {
                foreach (var line in File.ReadAllLines(Path))
                {
                    var space = line.IndexOf(' ');
                    if (space > 0)
                    {
                        values[line[..space]] = line[(space + 1)..];
                    }
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            values.Clear();
        }

        return values;
    }

    /// <summary>True when the note was written for these inputs and an output that still has this fingerprint.</summary>
    public bool Matches(string inputs, Func<IReadOnlyDictionary<string, string>, string?> outputFingerprint)
    {
        var values = Read();
        return values.TryGetValue(InputsKey, out var recorded) && recorded == inputs
            && values.TryGetValue(OutputKey, out var output) && outputFingerprint(values) is { } now && now == output;
    }

    public void Clear()
    {
        if (File.Exists(Path))
        {
            File.Delete(Path);
        }
    }

    public void Write(string inputs, string output, IEnumerable<KeyValuePair<string, string>>? values = null)
    {
        var lines = new List<string> { InputsKey + " " + inputs, OutputKey + " " + output };
        lines.AddRange((values ?? []).Select(v => v.Key + " " + v.Value));
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
        File.WriteAllLines(Path, lines);
    }
}
