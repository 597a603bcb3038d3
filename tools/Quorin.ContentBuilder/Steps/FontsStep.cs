namespace Quorin.ContentBuilder.Steps;

/// <summary>Copies the fonts and their licence as they are: "fonts/" of the source to "fonts/" of the output.</summary>
public sealed class FontsStep : IContentStep
{
    public const string Folder = "fonts";

    public string Name => "fonts";

    public void Run(ContentBuildContext context)
    {
        var source = context.SourcePath(Folder);
        if (!Directory.Exists(source))
        {
            context.Log.WriteLine("  no fonts folder; skipped");
            return;
        }

        foreach (var path in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Folder + "/" + Path.GetRelativePath(source, path).Replace(Path.DirectorySeparatorChar, '/');
            context.WriteFile(relative, File.ReadAllBytes(path));
        }
    }
}
