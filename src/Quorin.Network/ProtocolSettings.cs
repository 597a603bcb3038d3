using System.Text.Json;

namespace Quorin.Network;

/// <summary>
/// The built-in constants of the protocol, read from the settings file shipped beside the
/// executable (Content/protocol.json). The client and the sandbox read the same file, so both
/// sides derive the same session offset and send key. Values are secrets of the deployment:
/// nothing here is ever logged, shown or put in an exception message.
/// </summary>
public sealed class ProtocolSettings
{
    public const string FileName = "protocol.json";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly Lock CurrentLock = new();
    private static ProtocolSettings? current;

    /// <summary>Frame scrambling and the session offset and key derivations.</summary>
    public required TransportSettings Transport { get; init; }

    /// <summary>The two resource cipher keys; absent from settings that do not need them.</summary>
    public ResourceCipherSettings? ResourceCipher { get; init; }

    /// <summary>The table, salt and vector of the game-master command cipher; absent from settings that do not need them.</summary>
    public TextCipherSettings? TextCipher { get; init; }

    /// <summary>The verification salt, the placeholder e-mail and the community pages; absent from files that predate it.</summary>
    public AccountSettings? Account { get; init; }

    /// <summary>Where the shipped file sits: Content/protocol.json beside the executable.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Content", FileName);

    /// <summary>
    /// The settings in force. Loaded from <see cref="ShippedPath"/> on first use unless start-up
    /// (or a test) has set them; a missing or invalid file throws <see cref="ProtocolSettingsException"/>.
    /// </summary>
    public static ProtocolSettings Current
    {
        get
        {
            var settings = Volatile.Read(ref current);
            if (settings != null)
            {
                return settings;
            }

            lock (CurrentLock)
            {
                current ??= Load(ShippedPath);
                return current;
            }
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Volatile.Write(ref current, value);
        }
    }

    /// <summary>Reads and checks the settings file at <paramref name="path"/>.</summary>
    public static ProtocolSettings Load(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ProtocolSettingsException($"The protocol settings file cannot be read: {path}", exception);
        }

        return Parse(json);
    }

    /// <summary>Parses and checks settings text. Error messages name the setting, never its value.</summary>
    public static ProtocolSettings Parse(string json)
    {
        ProtocolSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<ProtocolSettings>(json, JsonOptions);
        }
        catch (JsonException exception)
        {
            // The serializer's message names the path and line only; it never quotes the value.
            throw new ProtocolSettingsException(
                $"The protocol settings are malformed at {exception.Path ?? "$"} (line {exception.LineNumber}).");
        }

        if (settings?.Transport == null)
        {
            throw new ProtocolSettingsException("The protocol settings have no transport section.");
        }

        settings.Transport.Validate("transport");
        settings.ResourceCipher?.Validate("resourceCipher");
        settings.TextCipher?.Validate("textCipher");
        settings.Account?.Validate("account");
        return settings;
    }
}
