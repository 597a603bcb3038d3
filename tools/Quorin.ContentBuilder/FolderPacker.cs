using System.Text;
using System.Text.Json;
using Quorin.Engine.Resources;

namespace Quorin.ContentBuilder;

/// <summary>
/// Packs every file of a folder into a package, in ordinal order of their paths (so the same folder
/// always packs to the same bytes). Asset names are the '/'-separated paths inside the folder:
/// <list type="bullet">
/// <item>"x.png" is the texture "x", or the atlas "x" when "x.sprites.json" lies beside it (that
/// file lists the sprites: <c>{ "sprites": [ { "name", "x", "y", "width", "height", "pivotX", "pivotY" } ] }</c>);</item>
/// <item>".wav" and ".ogg" files are sounds, ".txt", ".xml", ".json" and ".csv" files are texts, and
/// other files are bytes, each named with its extension.</item>
/// </list>
/// A name that would leave the package is refused (the writer's naming rule).
/// </summary>
public static class FolderPacker
{
    public const string SpritesSuffix = ".sprites.json";

    private static readonly HashSet<string> TextExtensions = new(StringComparer.OrdinalIgnoreCase) { ".txt", ".xml", ".json", ".csv" };
    private static readonly HashSet<string> SoundExtensions = new(StringComparer.OrdinalIgnoreCase) { ".wav", ".ogg" };
    private static readonly JsonSerializerOptions JsonOptions = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public static ResPakWriter Pack(string folder)
    {
        var root = Path.GetFullPath(folder);
        if (!Directory.Exists(root))
        {
            throw new DirectoryNotFoundException($"The folder '{folder}' does not exist.");
        }

        var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/'))
            .OrderBy(name => name, StringComparer.Ordinal)
            .ToList();
        var writer = new ResPakWriter();
        foreach (var name in files)
        {
            if (name.EndsWith(SpritesSuffix, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            var path = Path.Combine(root, name);
            var extension = Path.GetExtension(name);
            if (extension.Equals(".png", StringComparison.OrdinalIgnoreCase))
            {
                var assetName = name[..^extension.Length];
                var sprites = Path.Combine(root, assetName + SpritesSuffix);
                if (File.Exists(sprites))
                {
                    writer.AddSpriteAtlas(assetName, File.ReadAllBytes(path), ReadSprites(sprites));
                }
                else
                {
                    writer.AddTexture(assetName, File.ReadAllBytes(path));
                }
            }
            else if (SoundExtensions.Contains(extension))
            {
                writer.AddSound(name, File.ReadAllBytes(path));
            }
            else if (TextExtensions.Contains(extension))
            {
                writer.AddText(name, File.ReadAllText(path, Encoding.UTF8));
            }
            else
            {
                writer.AddBytes(name, File.ReadAllBytes(path));
            }
        }

        return writer;
    }

    private static List<SpriteRect> ReadSprites(string path)
    {
        try
        {
            var sheet = JsonSerializer.Deserialize<SpriteSheetFile>(File.ReadAllText(path), JsonOptions);
            return sheet?.Sprites ?? throw new InvalidDataException($"'{path}' lists no sprites.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"'{path}' is not a sprite list: {exception.Message}", exception);
        }
    }

    private sealed record SpriteSheetFile(List<SpriteRect>? Sprites);
}
