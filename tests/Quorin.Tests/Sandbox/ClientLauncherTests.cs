using Quorin.Sandbox.Launcher;
using Xunit;

namespace Quorin.Tests.Sandbox;

public class ClientLauncherTests
{
    [Fact]
    public void The_client_is_run_from_source_with_each_parameter_as_its_own_argument()
    {
        var launcher = new ClientLauncher(new Dictionary<string, string> { ["serverip"] = "127.0.0.1", ["gameport"] = "4503" });
        var arguments = launcher.BuildArguments("/repo");

        Assert.Equal(
            ["run", "--project", Path.Combine("/repo", ClientLauncher.ClientProject), "-c", "Release", "--", "--param", "gameport=4503", "--param", "serverip=127.0.0.1"],
            arguments);
    }

    [Fact]
    public void A_content_folder_is_handed_to_the_client()
    {
        var launcher = new ClientLauncher(new Dictionary<string, string>(), "/repo/out/content");
        var arguments = launcher.BuildArguments("/repo");
        Assert.Equal(["--", "--content", "/repo/out/content"], arguments.Skip(5));
    }

    [Fact]
    public void The_sample_content_is_built_from_the_repository_pointing_at_the_web_port()
    {
        var build = new SampleContentBuild("/repo", 4600);
        Assert.Equal("http://127.0.0.1:4600/", build.BaseUrl);
        Assert.Equal(Path.Combine("/repo", "out", "content", SampleContentBuild.ServedFolderName), build.ServedFolder);
        Assert.Equal(["build", Path.Combine("/repo", "content"), Path.Combine("/repo", "out", "content"), "--base-url", "http://127.0.0.1:4600/"], build.BuildArguments().Skip(6));
    }

    [Fact]
    public void The_repository_root_is_found_above_the_build_output()
    {
        var root = ClientLauncher.FindRepositoryRoot(AppContext.BaseDirectory);
        Assert.NotNull(root);
        Assert.True(File.Exists(Path.Combine(root, ClientLauncher.SolutionFileName)));
    }
}
