using System.Globalization;
using System.Text;
using Quorin.Engine.Platform;

namespace Quorin.ContentBuilder.Steps;

/// <summary>
/// Writes <see cref="FileName"/> at the root of the output: one line per file built so far,
/// "{path}\t{MD5}\t{size}", in ordinal order of the paths. It runs last.
/// </summary>
public sealed class FileListStep : IContentStep
{
    public const string FileName = "content-files.txt";

    public string Name => "file list";

    public void Run(ContentBuildContext context)
    {
        var text = new StringBuilder();
        foreach (var file in context.Files.Where(f => f.RelativePath != FileName))
        {
            text.Append(file.RelativePath).Append('\t').Append(file.Md5).Append('\t')
                .Append(file.Size.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }

        AtomicFile.WriteAllBytes(context.OutputPath(FileName), new UTF8Encoding(false).GetBytes(text.ToString()));
    }
}
