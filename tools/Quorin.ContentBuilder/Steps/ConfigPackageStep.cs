using System.Text;
using Quorin.Client.Startup;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder.Steps;

/// <summary>
/// Packs the configuration documents of "config/" into "Data/Config.respak", enciphered with the
/// second resource key (the loader opens it as enciphered). Every ".xml" file becomes a text under its
/// path ("Assets/Config/MapConfig.xml"); every ".tsv" file is the source of a coded document and
/// becomes its bytes under the document's name (docs/coded-documents.md). Other files stop the build.
/// </summary>
public sealed class ConfigPackageStep : IContentStep
{
    public const string Folder = "config";

    public const string PackagePath = "Data/" + LoadConfig.ConfigPackageName;

    public string Name => "configuration tables";

    public void Run(ContentBuildContext context) =>
        context.WritePackage(PackagePath, Pack(context.SourcePath(Folder)), enciphered: true);

    /// <summary>The package of a configuration folder, its files in ordinal order of their paths.</summary>
    public static ResPakWriter Pack(string folder)
    {
        if (!Directory.Exists(folder))
        {
            throw new DirectoryNotFoundException($"The configuration folder '{folder}' does not exist.");
        }

        var writer = new ResPakWriter();
        var names = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal);
        foreach (var name in names)
        {
            var path = Path.Combine(folder, name);
            if (name.EndsWith(".xml", StringComparison.Ordinal))
            {
                writer.AddText(name, File.ReadAllText(path, Encoding.UTF8));
            }
            else if (name.EndsWith(Loader.CodedSourceExtension, StringComparison.Ordinal))
            {
                var document = Loader.CodedDocumentName(name);
                try
                {
                    writer.AddBytes(document, Loader.EncodeCodedDocument(document, File.ReadAllText(path, Encoding.UTF8)));
                }
                catch (FormatException error)
                {
                    throw new InvalidDataException($"'{name}' cannot be coded: {error.Message}", error);
                }
            }
            else
            {
                throw new InvalidDataException($"'{name}' is neither a configuration document (.xml) nor a coded document source (.tsv).");
            }
        }

        return writer;
    }
}
