/*
 * Checks how a resource name becomes a path in one of two folders, a writable one that is tried
 * first and a shipped one behind it. Each test gets its own temporary folder holding both roots,
 * removed on disposal. A name that could lead outside its root gives null instead of a path.
 */
using Quorin.Client.Startup;
using Quorin.Tests.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Startup;

public class ResourcePathsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ResourcePaths _paths;

    public ResourcePathsTests()
    {
        _paths = new ResourcePaths(_folder.File("data"), _folder.File("content"));
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_name_resolves_to_the_writable_copy_when_it_exists_else_to_the_shipped_one()
    {
        var shipped = Path.Combine(_folder.Path, "content", "Data", "Config.respak");
        // Nothing was written at the shipped path, so it is returned without a check that the file
        // exists.
        Assert.Equal(shipped, _paths.Resolve("Data/Config.respak"));

        var writable = Path.Combine(_folder.Path, "data", "Data", "Config.respak");
        Directory.CreateDirectory(Path.GetDirectoryName(writable)!);
        File.WriteAllText(writable, "x");
        Assert.Equal(writable, _paths.Resolve("Data/Config.respak"));
    }

    [Theory]
    [InlineData("Version.xml", true)]
    [InlineData("Data/Resources/UI/Icons.respak", true)]
    [InlineData("Data/a..b/c.respak", true)]
    [InlineData("../Version.xml", false)]
    [InlineData("Data/../../Version.xml", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:/Windows/win.ini", false)]
    [InlineData("Data\\..\\..\\x", false)]
    [InlineData("Data/./x", false)]
    [InlineData("Data//x", false)]
    [InlineData("Data/x/", false)]
    [InlineData("Data/.. /x", false)]
    [InlineData("", false)]
    public void Only_names_that_stay_inside_their_folder_resolve(string name, bool resolves)
    {
        var path = _paths.Resolve(name);
        Assert.Equal(resolves, path != null);
        if (path != null)
        {
            // No writable copy exists here, so accepted names land in the shipped root. The added
            // separator keeps a sibling folder such as "content2" from passing as "content".
            Assert.StartsWith(_paths.ShippedRoot + Path.DirectorySeparatorChar, path, StringComparison.Ordinal);
        }
    }
}
