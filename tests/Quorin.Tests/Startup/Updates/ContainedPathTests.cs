/*
 * Checks that a relative name is turned into a full path only when it stays below a given root.
 * Accepted names are compared with the exact path; refused ones go through both the Try form,
 * which returns false, and the throwing form. The last test covers the choice between a written
 * copy and a shipped one.
 */
using Quorin.Client.Startup;
using Quorin.Tests.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Startup.Updates;

public sealed class ContainedPathTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Backslashes count as separators on every platform and a leading "./" is dropped, while two
    /// dots inside a file name are ordinary characters.
    /// </summary>
    [Theory]
    [InlineData("a.respak", "a.respak")]
    [InlineData("Data/UI/a.respak", "Data/UI/a.respak")]
    [InlineData("Data\\UI\\a.respak", "Data/UI/a.respak")]
    [InlineData("./Data/a.respak", "Data/a.respak")]
    [InlineData("Temp/x..y.zip", "Temp/x..y.zip")]
    public void Names_inside_the_root_resolve_under_it(string name, string expected)
    {
        Assert.True(ContainedPath.TryResolve(_folder.Path, name, out var full));
        Assert.Equal(Path.Combine(_folder.Path, expected.Replace('/', Path.DirectorySeparatorChar)), full);
    }

    /// <summary>
    /// "." is refused because it names the root itself. "a/../../b" goes one level down and two up,
    /// ending outside; "C:a" has a drive but no leading separator, and " .. " is refused despite
    /// its spaces.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../a")]
    [InlineData("a/../../b")]
    [InlineData("a\\..\\..\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("\\server\\share")]
    [InlineData("C:\\a")]
    [InlineData("C:a")]
    [InlineData("a\0b")]
    [InlineData("a/ .. /b")]
    public void Names_that_leave_the_root_or_name_it_are_refused(string name)
    {
        Assert.False(ContainedPath.TryResolve(_folder.Path, name, out _));
        Assert.Throws<UnsafePathException>(() => ContainedPath.Resolve(_folder.Path, name));
    }

    [Fact]
    public void The_resource_path_rule_prefers_the_written_copy_and_falls_back_to_the_shipped_one()
    {
        var folders = new Quorin.Engine.Platform.DataFolders(Path.Combine(_folder.Path, "data"), Path.Combine(_folder.Path, "shipped"));

        // Neither copy exists yet, so the shipped path is the answer even for a missing file.
        Assert.Equal(Path.Combine(folders.ContentPath, "Version.xml"), ResourcePath.Resolve(folders, "Version.xml"));

        Directory.CreateDirectory(folders.DataPath);
        File.WriteAllText(Path.Combine(folders.DataPath, "Version.xml"), "x");

        Assert.Equal(Path.Combine(folders.DataPath, "Version.xml"), ResourcePath.Resolve(folders, "Version.xml"));
    }
}
