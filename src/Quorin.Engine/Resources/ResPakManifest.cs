using System.Text.Json;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Resources;

/// <summary>Writes and parses the manifest JSON of a package (docs/respak.md).</summary>
internal static class ResPakManifest
{
    internal sealed record Entry(string Name, ResPakAssetKind Kind, string EntryName, IReadOnlyList<SpriteRect> Sprites);

    public static string KindText(ResPakAssetKind kind) => kind switch
    {
        ResPakAssetKind.Texture => "texture",
        ResPakAssetKind.SpriteAtlas => "atlas",
        ResPakAssetKind.Text => "text",
        ResPakAssetKind.Bytes => "bytes",
        ResPakAssetKind.Sound => "sound",
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    public static void Write(Stream output, IEnumerable<Entry> entries)
    {
        using var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("format", ResPak.FormatVersion);
        json.WriteStartArray("assets");
        foreach (var entry in entries)
        {
            json.WriteStartObject();
            json.WriteString("name", entry.Name);
            json.WriteString("kind", KindText(entry.Kind));
            json.WriteString("entry", entry.EntryName);
            if (entry.Kind == ResPakAssetKind.SpriteAtlas)
            {
                json.WriteStartArray("sprites");
                foreach (var sprite in entry.Sprites)
                {
                    json.WriteStartObject();
                    json.WriteString("name", sprite.Name);
                    json.WriteNumber("x", sprite.X);
                    json.WriteNumber("y", sprite.Y);
                    json.WriteNumber("width", sprite.Width);
                    json.WriteNumber("height", sprite.Height);
                    json.WriteNumber("pivotX", sprite.PivotX);
                    json.WriteNumber("pivotY", sprite.PivotY);
                    json.WriteEndObject();
                }

                json.WriteEndArray();
            }

            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>Parses and checks a manifest; every fault is a <see cref="ResPakFormatException"/>.</summary>
    public static List<Entry> Parse(byte[] utf8, string packageName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8, new JsonDocumentOptions { MaxDepth = 16 });
        }
        catch (JsonException e)
        {
            throw Malformed(packageName, "it is not valid JSON", e);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw Malformed(packageName, "it is not a JSON object");
            }

            if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out var version) || version < 1)
            {
                throw Malformed(packageName, "it has no format number");
            }

            if (version > ResPak.FormatVersion)
            {
                throw new ResPakFormatException(
                    $"Package '{packageName}' has manifest format {version}; this client reads up to {ResPak.FormatVersion}.");
            }

            if (!root.TryGetProperty("assets", out var assets) || assets.ValueKind != JsonValueKind.Array)
            {
                throw Malformed(packageName, "it has no asset list");
            }

            var result = new List<Entry>(assets.GetArrayLength());
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var asset in assets.EnumerateArray())
            {
                var entry = ParseAsset(asset, packageName);
                if (!names.Add(entry.Name))
                {
                    throw Malformed(packageName, $"asset '{entry.Name}' is listed twice");
                }

                result.Add(entry);
            }

            return result;
        }
    }

    private static Entry ParseAsset(JsonElement asset, string packageName)
    {
        if (asset.ValueKind != JsonValueKind.Object)
        {
            throw Malformed(packageName, "an asset is not a JSON object");
        }

        var name = RequireString(asset, "name", packageName, "an asset");
        if (!ResPakNames.IsSafe(name))
        {
            throw UnsafeName(packageName, "asset name", name);
        }

        var kindText = RequireString(asset, "kind", packageName, $"asset '{name}'");
        var kind = kindText switch
        {
            "texture" => ResPakAssetKind.Texture,
            "atlas" => ResPakAssetKind.SpriteAtlas,
            "text" => ResPakAssetKind.Text,
            "bytes" => ResPakAssetKind.Bytes,
            "sound" => ResPakAssetKind.Sound,
            _ => throw Malformed(packageName, $"asset '{name}' has the unknown kind '{kindText}'"),
        };

        var entryName = RequireString(asset, "entry", packageName, $"asset '{name}'");
        if (!ResPakNames.IsSafe(entryName))
        {
            throw UnsafeName(packageName, "entry name", entryName);
        }

        var hasSprites = asset.TryGetProperty("sprites", out var sprites);
        if (kind != ResPakAssetKind.SpriteAtlas)
        {
            if (hasSprites)
            {
                throw Malformed(packageName, $"asset '{name}' has sprites but is not an atlas");
            }

            return new Entry(name, kind, entryName, []);
        }

        if (!hasSprites || sprites.ValueKind != JsonValueKind.Array)
        {
            throw Malformed(packageName, $"atlas '{name}' has no sprite list");
        }

        var list = new List<SpriteRect>(sprites.GetArrayLength());
        var spriteNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in sprites.EnumerateArray())
        {
            var rect = ParseSprite(sprite, name, packageName);
            if (!spriteNames.Add(rect.Name))
            {
                throw Malformed(packageName, $"atlas '{name}' lists sprite '{rect.Name}' twice");
            }

            list.Add(rect);
        }

        return new Entry(name, kind, entryName, list);
    }

    private static SpriteRect ParseSprite(JsonElement sprite, string atlasName, string packageName)
    {
        var what = $"a sprite of atlas '{atlasName}'";
        if (sprite.ValueKind != JsonValueKind.Object)
        {
            throw Malformed(packageName, $"{what} is not a JSON object");
        }

        var rect = new SpriteRect(
            RequireString(sprite, "name", packageName, what),
            RequireInt(sprite, "x", packageName, what),
            RequireInt(sprite, "y", packageName, what),
            RequireInt(sprite, "width", packageName, what),
            RequireInt(sprite, "height", packageName, what),
            RequireFloat(sprite, "pivotX", packageName, what),
            RequireFloat(sprite, "pivotY", packageName, what));
        var fault = SpriteFault(rect);
        if (fault != null)
        {
            throw Malformed(packageName, $"sprite '{rect.Name}' of atlas '{atlasName}' {fault}");
        }

        return rect;
    }

    /// <summary>Why a sprite rectangle is unusable, or null when it is fine. Shared with the writer.</summary>
    public static string? SpriteFault(SpriteRect sprite)
    {
        if (string.IsNullOrEmpty(sprite.Name))
        {
            return "has no name";
        }

        if (sprite.X < 0 || sprite.Y < 0 || sprite.Width < 0 || sprite.Height < 0)
        {
            return "has a negative position or size";
        }

        if (!float.IsFinite(sprite.PivotX) || !float.IsFinite(sprite.PivotY))
        {
            return "has a pivot that is not a finite number";
        }

        return null;
    }

    private static string RequireString(JsonElement element, string property, string packageName, string what)
    {
        if (element.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String)
        {
            return value.GetString()!;
        }

        throw Malformed(packageName, $"{what} has no text '{property}'");
    }

    private static int RequireInt(JsonElement element, string property, string packageName, string what)
    {
        if (element.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
        {
            return number;
        }

        throw Malformed(packageName, $"{what} has no whole number '{property}'");
    }

    private static float RequireFloat(JsonElement element, string property, string packageName, string what)
    {
        if (element.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number))
        {
            return number;
        }

        throw Malformed(packageName, $"{what} has no number '{property}'");
    }

    private static ResPakFormatException Malformed(string packageName, string detail, Exception? inner = null)
    {
        var message = $"Package '{packageName}' has a malformed manifest: {detail}.";
        return inner == null ? new ResPakFormatException(message) : new ResPakFormatException(message, inner);
    }

    /// <summary>The refusal of a name that would leave the package; logged here, as every such refusal is.</summary>
    public static ResPakFormatException UnsafeName(string packageName, string what, string name)
    {
        var message = $"Package '{packageName}' is refused: the {what} '{Printable(name)}' would leave the package.";
        EngineLog.Warning(message);
        return new ResPakFormatException(message);
    }

    /// <summary>A name as it may be shown in a message: control characters escaped, long names cut.</summary>
    public static string Printable(string name)
    {
        var builder = new System.Text.StringBuilder(Math.Min(name.Length, 80));
        foreach (var c in name)
        {
            if (builder.Length >= 80)
            {
                builder.Append('…');
                break;
            }

            builder.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        }

        return builder.ToString();
    }
}
