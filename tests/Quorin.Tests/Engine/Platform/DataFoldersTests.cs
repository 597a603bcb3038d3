/*
 * Pins how DataFolders chooses the data and content folders from overrides, an environment lookup,
 * the home folder and the program folder. Resolve receives these as arguments, so the tests leave
 * the real environment alone.
 */
using Quorin.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Engine.Platform;

public class DataFoldersTests
{
    [Theory]
    [InlineData("/home/an/.xdg", null, "/home/an/.xdg/Quorin")]
    [InlineData(null, null, "/home/an/.local/share/Quorin")]
    [InlineData("", null, "/home/an/.local/share/Quorin")]
    [InlineData("relative/xdg", null, "/home/an/.local/share/Quorin")]
    [InlineData("/home/an/.xdg", "/srv/quorin-data", "/srv/quorin-data")]
    [InlineData(null, "/srv/a/../quorin-data", "/srv/quorin-data")]
    public void The_data_folder_follows_the_xdg_data_home_unless_given(string? xdgDataHome, string? dataOverride, string expected)
    {
        // The lookup answers for XDG_DATA_HOME alone. An unset, empty or relative value falls back
        // to .local/share under the home folder, while an override wins over both and is
        // normalised: /srv/a/../quorin-data becomes /srv/quorin-data.
        var folders = DataFolders.Resolve(dataOverride, null, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/an", "/opt/quorin");

        Assert.Equal(expected, folders.DataPath);
    }

    [Theory]
    [InlineData(null, "/opt/quorin/Content")]
    [InlineData("", "/opt/quorin/Content")]
    [InlineData("/work/content-build", "/work/content-build")]
    public void The_content_folder_sits_beside_the_executable_unless_given(string? contentOverride, string expected)
    {
        // The program folder ends in a slash here, yet the expected path has no doubled separator.
        var folders = DataFolders.Resolve(null, contentOverride, _ => null, "/home/an", "/opt/quorin/");

        Assert.Equal(expected, folders.ContentPath);
    }

    [Fact]
    public void A_relative_override_is_taken_from_the_working_folder()
    {
        var folders = DataFolders.Resolve("my-data", "my-content", _ => null, "/home/an", "/opt/quorin");

        Assert.Equal(Path.GetFullPath("my-data"), folders.DataPath);
        Assert.Equal(Path.GetFullPath("my-content"), folders.ContentPath);
    }

    [Fact]
    public void The_data_folder_is_made_on_demand()
    {
        using var temp = new TempFolder();
        var folders = new DataFolders(Path.Combine(temp.Path, "a", "Quorin"), temp.Path);

        // Two levels, "a" and "Quorin", are missing at this point, so parent folders must be
        // created too.
        folders.EnsureDataFolder();

        Assert.True(Directory.Exists(folders.DataPath));
    }
}
