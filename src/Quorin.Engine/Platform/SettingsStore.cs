using System.Globalization;
using System.Text.Json;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Platform;

/// <summary>
/// The stored key-value settings: one JSON object in "settings.json" in the data folder
/// (docs/settings.md). Values are strings, whole numbers, floats or booleans; a getter asked for
/// another type than the stored one gives its default (a float getter also reads whole numbers).
/// Changes stay in memory until <see cref="Save"/>, which replaces the file atomically. A damaged
/// file is logged and read as empty. Safe to use from any thread.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Action<string, string>? _replaceFile;

    /// <summary>Opens the settings file at <paramref name="filePath"/>; a missing file means no settings yet.</summary>
    public SettingsStore(string filePath)
        : this(filePath, replaceFile: null)
    {
    }

    /// <param name="replaceFile">The rename step of an atomic save; a seam for tests that simulate a crash.</param>
    internal SettingsStore(string filePath, Action<string, string>? replaceFile)
    {
        FilePath = Path.GetFullPath(filePath);
        _replaceFile = replaceFile;
        Load();
    }

    public string FilePath { get; }

    /// <summary>True when there are changes not saved yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The settings of a data folder.</summary>
    public static SettingsStore Open(DataFolders folders) => new(Path.Combine(folders.DataPath, FileName));

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            IsDirty |= _values.Remove(key);
        }
    }

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out var value) switch
            {
                true when value is float f => f,
                true when value is int i => i,
                _ => defaultValue,
            };
        }
    }

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public void SetInt(string key, int value) => Set(key, value);

    public void SetBool(string key, bool value) => Set(key, value);

    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number (JSON cannot hold it).</exception>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "A stored setting must be a finite number.");
        }

        Set(key, value);
    }

    /// <summary>Writes the settings to the file atomically.</summary>
    /// <returns>False, with a log line, when the file could not be written; the settings stay in memory.</returns>
    public bool Save()
    {
        byte[] json;
        lock (_gate)
        {
            json = Serialize();
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, json, _replaceFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(e, $"The settings could not be saved to '{FilePath}'.");
            return false;
        }

        lock (_gate)
        {
            IsDirty = false;
        }

        return true;
    }

    /// <summary>The stored value as it is (string, int, float or bool), for callers that care about its type.</summary>
    internal bool TryGetValue(string key, out object? value)
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out value);
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = value;
            IsDirty = true;
        }
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(e, $"The settings file '{FilePath}' could not be read; starting with empty settings.");
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("The settings file does not hold a JSON object.");
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (ReadValue(property.Value) is { } value)
                {
                    _values[property.Name] = value;
                }
                else
                {
                    EngineLog.Warning($"Setting '{property.Name}' in '{FilePath}' has a value of an unknown kind and is ignored.");
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The reader checks UTF-8 only when a name or a text is taken out: a bad byte there
            // throws InvalidOperationException rather than JsonException.
            _values.Clear();
            EngineLog.Warning($"The settings file '{FilePath}' is damaged and is read as empty: {e.Message}");
        }
    }

    /// <summary>A number written with a point or an exponent is a float, one without is a whole number.</summary>
    private static object? ReadValue(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return element.GetString();
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            case JsonValueKind.Number:
                var raw = element.GetRawText();
                if (raw.IndexOfAny(['.', 'e', 'E']) < 0 && element.TryGetInt32(out var whole))
                {
                    return whole;
                }

                return element.TryGetSingle(out var number) && float.IsFinite(number) ? number : null;
            default:
                return null;
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in _values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                json.WritePropertyName(key);
                switch (value)
                {
                    case string text:
                        json.WriteStringValue(text);
                        break;
                    case int whole:
                        json.WriteNumberValue(whole);
                        break;
                    case bool flag:
                        json.WriteBooleanValue(flag);
                        break;
                    case float number:
                        json.WriteRawValue(FloatText(number));
                        break;
                }
            }

            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>The shortest text that reads back as the same float, always with a point or an exponent.</summary>
    private static string FloatText(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.IndexOfAny(['.', 'E', 'e']) < 0 ? text + ".0" : text;
    }
}
