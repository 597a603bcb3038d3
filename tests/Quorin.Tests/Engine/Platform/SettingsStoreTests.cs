/*
 * Exercises SettingsStore, a typed key-value store kept in a JSON file. Most tests set values,
 * call Save and open a second store on the same path, since only a new instance proves what
 * reached the disk. Others plant damaged or odd files first, or make the write fail, and check
 * that the store stays usable and logs the trouble. The captured log is static state, hence the
 * collection.
 */
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Engine.Platform;

[Collection(StaticStateCollection.Name)]
public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly LogCapture _log = new();

    private string SettingsPath => _temp.File(SettingsStore.FileName);

    public void Dispose()
    {
        _log.Dispose();
        _temp.Dispose();
    }

    [Fact]
    public void Every_type_survives_a_save_and_a_reload()
    {
        var settings = new SettingsStore(SettingsPath);
        settings.SetString("LastServer", "Máy chủ Thiên Long");
        settings.SetInt("ServerId", -42);
        settings.SetFloat("MusicVolume", 0.75f);
        settings.SetFloat("Whole", 3f);
        // A float this small is normally written with an exponent, so the reader must accept that
        // form.
        settings.SetFloat("Tiny", 1e-7f);
        settings.SetBool("Fullscreen", true);
        Assert.True(settings.Save());

        var reloaded = new SettingsStore(SettingsPath);

        Assert.Equal("Máy chủ Thiên Long", reloaded.GetString("LastServer"));
        Assert.Equal(-42, reloaded.GetInt("ServerId"));
        Assert.Equal(0.75f, reloaded.GetFloat("MusicVolume"));
        Assert.Equal(1e-7f, reloaded.GetFloat("Tiny"));
        Assert.True(reloaded.GetBool("Fullscreen"));

        // A float stays a float and an int an int: the types read back as they were set.
        Assert.Equal(3f, reloaded.GetFloat("Whole"));
        // Reading a float as an int gives the default even when it is whole: 3f was saved, yet -1
        // comes back. The file must therefore keep 3f distinguishable from the int 3.
        Assert.Equal(-1, reloaded.GetInt("Whole", -1));
        // The other direction is allowed: the int -42 reads as -42f.
        Assert.Equal(-42f, reloaded.GetFloat("ServerId"));
        // Loading does not count as a change, so a freshly opened store has nothing to save.
        Assert.False(reloaded.IsDirty);
    }

    [Fact]
    public void Missing_keys_and_other_types_give_the_default()
    {
        var settings = new SettingsStore(SettingsPath);
        settings.SetString("Name", "7");

        Assert.Equal("fallback", settings.GetString("Missing", "fallback"));
        // The text "7" is not parsed into a number; a value of another type is treated like a
        // missing key.
        Assert.Equal(9, settings.GetInt("Name", 9));
        Assert.True(settings.GetBool("Name", true));
        Assert.Equal(1.5f, settings.GetFloat("Name", 1.5f));
        // NaN has no JSON number form, so it is refused when set and not later during Save.
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.SetFloat("Bad", float.NaN));
    }

    [Fact]
    public void Keys_can_be_tested_and_deleted()
    {
        var settings = new SettingsStore(SettingsPath);
        settings.SetInt("A", 1);
        settings.SetInt("B", 2);
        settings.DeleteKey("A");
        // Deleting an absent key must do nothing, neither throw nor disturb "B".
        settings.DeleteKey("never there");
        settings.Save();

        var reloaded = new SettingsStore(SettingsPath);

        Assert.False(reloaded.HasKey("A"));
        Assert.True(reloaded.HasKey("B"));
        // Keys are case-sensitive: "B" exists, "b" does not.
        Assert.False(reloaded.HasKey("b"));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_old_settings()
    {
        var settings = new SettingsStore(SettingsPath);
        settings.SetString("LastServer", "old");
        settings.Save();

        // The injected step replaces the settings file with the temporary one. Throwing from it
        // stops the save after the new content is written but before the old file is touched.
        var crashing = new SettingsStore(SettingsPath, replaceFile: (_, _) => throw new IOException("power lost"));
        crashing.SetString("LastServer", "new");
        Assert.False(crashing.Save());

        // The leftover temporary file shows that the write came first, and the next line shows
        // that a reader ignores it.
        Assert.True(File.Exists(SettingsPath + ".tmp"));
        Assert.Equal("old", new SettingsStore(SettingsPath).GetString("LastServer"));

        // The next good save replaces both the old file and the stale temporary one.
        var next = new SettingsStore(SettingsPath);
        next.SetString("LastServer", "newer");
        Assert.True(next.Save());
        Assert.False(File.Exists(SettingsPath + ".tmp"));
        Assert.Equal("newer", new SettingsStore(SettingsPath).GetString("LastServer"));
    }

    [Theory]
    [InlineData("{\"LastServer\": \"old\",")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_logged_and_read_as_empty(string content)
    {
        // The cases are cut-off JSON, a valid array where an object is needed, an empty file and
        // binary rubbish.
        File.WriteAllText(SettingsPath, content);

        var settings = new SettingsStore(SettingsPath);

        Assert.False(settings.HasKey("LastServer"));
        Assert.Single(_log.Lines, line => line.Level == EngineLogLevel.Warning && line.Message.Contains("is damaged"));
        // The store must still accept and save values after a failed load, replacing the damaged
        // file.
        settings.SetInt("Fresh", 1);
        Assert.True(settings.Save());
        Assert.Equal(1, new SettingsStore(SettingsPath).GetInt("Fresh"));
    }

    /// <summary>JSON that parses but holds a byte that is not UTF-8 (written "<FF>") in a name or a text.</summary>
    [Theory]
    [InlineData("{\"Last<FF>Server\": \"old\"}")]
    [InlineData("{\"LastServer\": \"ol<FF>d\"}")]
    [InlineData("{\"Good\": 1, \"<FF>\": true}")]
    public void A_file_with_a_byte_that_is_not_UTF8_is_logged_and_read_as_empty(string template)
    {
        // Attribute arguments here are strings and cannot carry a raw 0xFF byte, so the marker is
        // cut out and the byte put between the pieces. A template with one marker gives two parts
        // and one 0xFF.
        var parts = template.Split("<FF>");
        var bytes = new List<byte>();
        for (int i = 0; i < parts.Length; i++)
        {
            bytes.AddRange(System.Text.Encoding.UTF8.GetBytes(parts[i]));
            // The last part has no marker after it, so no byte is added there.
            if (i < parts.Length - 1)
            {
                bytes.Add(0xFF);
            }
        }

        File.WriteAllBytes(SettingsPath, bytes.ToArray());

        var settings = new SettingsStore(SettingsPath);

        // "Good" is checked too: the third case has a sound entry before the bad name, and it must
        // not survive a partial load.
        Assert.False(settings.HasKey("LastServer") || settings.HasKey("Good"));
        Assert.Single(_log.Lines, line => line.Level == EngineLogLevel.Warning && line.Message.Contains("is damaged"));
        settings.SetInt("Fresh", 1);
        Assert.True(settings.Save());
        Assert.Equal(1, new SettingsStore(SettingsPath).GetInt("Fresh"));
    }

    [Fact]
    public void Values_of_an_unknown_kind_are_skipped_and_the_rest_is_kept()
    {
        // 1e400 is valid JSON but beyond the range of a double, so it is skipped like the list and
        // the null.
        File.WriteAllText(SettingsPath, """{"Good": 5, "List": [1, 2], "Nothing": null, "Huge": 1e400}""");

        var settings = new SettingsStore(SettingsPath);

        Assert.Equal(5, settings.GetInt("Good"));
        Assert.False(settings.HasKey("List") || settings.HasKey("Nothing") || settings.HasKey("Huge"));
    }

    [Fact]
    public void A_save_that_cannot_write_reports_false_and_keeps_the_values()
    {
        // A plain file takes the place of the parent folder, so the folder cannot be created and
        // the write fails.
        var blocker = _temp.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var settings = new SettingsStore(Path.Combine(blocker, SettingsStore.FileName));
        settings.SetInt("A", 1);

        Assert.False(settings.Save());
        // The store stays dirty after a failed save, so a later Save still knows there are changes
        // to write.
        Assert.True(settings.IsDirty);
        Assert.Equal(1, settings.GetInt("A"));
        Assert.Contains(_log.Lines, line => line.Level == EngineLogLevel.Exception);
    }
}
