using Quorin.Sandbox.Launcher;
using Quorin.Tests.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>The digest of a build's inputs and the note beside its output, on a small repository of their own.</summary>
public sealed class BuildSkipTests : IDisposable
{
    private readonly TempFolder _repository = new();

    public BuildSkipTests()
    {
        Write("Directory.Build.props", "<Project />");
        Write("content/config/Items.xml", "<Items />");
        Write("content/fonts/Font.ttf", "font");
        Write("tools/Builder/Builder.csproj", """<Project><ItemGroup><ProjectReference Include="..\..\src\Art\Art.csproj" /></ItemGroup></Project>""");
        Write("tools/Builder/Program.cs", "class Program {}");
        Write("src/Art/Art.csproj", "<Project />");
        Write("src/Art/Painter.cs", "class Painter {}");
        Write("src/Other/Other.cs", "class Other {}");
    }

    public void Dispose() => _repository.Dispose();

    [Theory]
    [InlineData("content/config/Items.xml", true)]
    [InlineData("content/config/New.xml", true)]
    [InlineData("tools/Builder/Program.cs", true)]
    [InlineData("src/Art/Painter.cs", true)]
    [InlineData("Directory.Build.props", true)]
    [InlineData("src/Art/bin/Release/Art.dll", false)]
    [InlineData("tools/Builder/obj/project.assets.json", false)]
    [InlineData("src/Other/Other.cs", false)]
    public void The_digest_follows_the_sources_the_builder_and_the_code_it_uses_but_not_build_output(string file, bool changes)
    {
        var before = Inputs().Digest();

        Write(file, "changed");

        Assert.Equal(changes, Inputs().Digest() != before);
    }

    [Fact]
    public void A_renamed_or_removed_file_and_other_arguments_change_the_digest()
    {
        var first = Inputs().Digest();
        File.Move(Path("content/config/Items.xml"), Path("content/config/Things.xml"));
        var renamed = Inputs().Digest();
        File.Delete(Path("content/fonts/Font.ttf"));
        var removed = Inputs().Digest();
        var otherPort = Inputs(["--base-url", "http://127.0.0.1:4600/"]).Digest();

        Assert.Equal(4, new[] { first, renamed, removed, otherPort }.Distinct().Count());
        Assert.Equal(["content", "src/Art", "tools/Builder"], Inputs().Folders);
    }

    [Fact]
    public async Task The_content_build_is_skipped_while_its_inputs_and_its_listed_output_are_unchanged()
    {
        var build = new SampleContentBuild(_repository.Path, 4500);
        Write(SampleContentBuild.BuilderProject, """<Project><ItemGroup><ProjectReference Include="..\..\src\Art\Art.csproj" /></ItemGroup></Project>""");
        WriteOutput(build, ("fonts/Font.ttf", "font"), ("Data/Config.respak", "tables"));
        var stamp = new BuildStamp(build.StampPath);
        stamp.Write(build.Inputs().Digest(), build.OutputFingerprint()!);
        var log = new StringWriter();

        Assert.True(await build.EnsureBuiltAsync(log, CancellationToken.None));
        Assert.Equal(SampleContentBuild.SkippedMessage + Environment.NewLine, log.ToString());

        // A listed file gone or of another size: the output is not what the build left.
        File.WriteAllText(System.IO.Path.Combine(build.OutputFolder, "Data/Config.respak"), "other tables");
        Assert.Null(build.OutputFingerprint());
        File.Delete(System.IO.Path.Combine(build.OutputFolder, "Data/Config.respak"));
        Assert.Null(build.OutputFingerprint());
        Assert.False(stamp.Matches(build.Inputs().Digest(), _ => build.OutputFingerprint()));
    }

    [Fact]
    public void The_client_build_is_skipped_while_its_assemblies_are_the_ones_it_left()
    {
        var assembly = Path("src/App/bin/Release/net10.0/Quorin.dll");
        Write("src/App/bin/Release/net10.0/Quorin.dll", "app");
        Write("src/App/bin/Release/net10.0/Quorin.Client.dll", "client");
        var fingerprint = ClientBuild.OutputFingerprint(assembly);

        Write("src/App/bin/Release/net10.0/Quorin.Client.dll", "another client");
        File.SetLastWriteTimeUtc(Path("src/App/bin/Release/net10.0/Quorin.Client.dll"), DateTime.UtcNow.AddMinutes(1));

        Assert.NotNull(fingerprint);
        Assert.NotEqual(fingerprint, ClientBuild.OutputFingerprint(assembly));
        Assert.Null(ClientBuild.OutputFingerprint(Path("src/App/bin/Debug/net10.0/Quorin.dll")));
    }

    private BuildInputs Inputs(string[]? arguments = null) =>
        new BuildInputs(_repository.Path).AddFolder("content").AddProject("tools/Builder/Builder.csproj").AddArguments(arguments ?? []);

    private void WriteOutput(SampleContentBuild build, params (string Path, string Text)[] files)
    {
        var list = new List<string>();
        foreach (var (path, text) in files)
        {
            var full = System.IO.Path.Combine(build.OutputFolder, path);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
            list.Add($"{path}\t00\t{new FileInfo(full).Length}");
        }

        File.WriteAllLines(System.IO.Path.Combine(build.OutputFolder, SampleContentBuild.FileListName), list);
    }

    private string Path(string relative) => System.IO.Path.Combine(_repository.Path, relative);

    private void Write(string relative, string text)
    {
        var full = Path(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
