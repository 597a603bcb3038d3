using Quorin.Sandbox.Launcher;
using Xunit;

namespace Quorin.Tests.Sandbox;

public class ClientLauncherTests
{
    [Fact]
    public void The_built_client_is_started_with_each_parameter_as_its_own_argument()
    {
        var launcher = new ClientLauncher(new Dictionary<string, string> { ["serverip"] = "127.0.0.1", ["gameport"] = "4503" });
        var arguments = launcher.BuildArguments("/repo/bin/Quorin.dll");

        Assert.Equal(["/repo/bin/Quorin.dll", "--param", "gameport=4503", "--param", "serverip=127.0.0.1"], arguments);
    }

    [Fact]
    public void A_content_folder_is_handed_to_the_client_and_the_client_is_built_from_its_project()
    {
        var launcher = new ClientLauncher(new Dictionary<string, string>(), "/repo/out/content");
        Assert.Equal(["/repo/bin/Quorin.dll", "--content", "/repo/out/content"], launcher.BuildArguments("/repo/bin/Quorin.dll"));
        Assert.Equal(["build", Path.Combine("/repo", ClientLauncher.ClientProject), "-c", "Release"], new ClientBuild("/repo").BuildArguments().Take(4));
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
